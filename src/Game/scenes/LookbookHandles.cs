using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>One look's card: its buttons, its texts, and the picture (the photo, once read, over the portrait).</summary>
public sealed record LookCard(GameObject Root, Look Look, Button WearAgain, Button Delete, Label Title, Label Date, Label Result,
    Image Photo, GameObject Portrait);

/// <summary>The "Delete this look?" dialog.</summary>
public sealed record DeleteLookDialog(GameObject Root, Button Delete, Button Keep);

/// <summary>The lookbook screen; its cards change with the tab, so they are read from <see cref="Screen"/>.</summary>
public sealed class LookbookHandles : Component
{
    public Button Back { get; set; } = null!;
    public Button MyLooks { get; set; } = null!;
    public Button History { get; set; } = null!;
    public DeleteLookDialog DeleteDialog { get; set; } = null!;

    /// <summary>The kind words shown while the tab has no looks.</summary>
    public Label Empty { get; set; } = null!;
    public LookbookScreen Screen { get; set; } = null!;
}
