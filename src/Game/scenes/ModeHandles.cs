using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>
/// What a mode scene's builder hands out beside the controller's holder: the buttons and pieces the holder has no
/// field for (the panels themselves are shown and hidden through the holder). It sits on the scene's canvas and is
/// found with World.FindFirst, as the menus' handles are.
/// </summary>
public sealed class ModeHandles : Component
{
    /// <summary>The start panel's Play.</summary>
    public Button Play { get; set; } = null!;

    /// <summary>The start panel's title: the event's own.</summary>
    public Label Title { get; set; } = null!;

    /// <summary>Back to the menu, in the corner.</summary>
    public Button Back { get; set; } = null!;

    /// <summary>Another event, in the corner.</summary>
    public Button Next { get; set; } = null!;

    /// <summary>Cycles the backdrop.</summary>
    public Button Background { get; set; } = null!;

    /// <summary>The result panel's "New event" and "Menu".</summary>
    public Button ResultNext { get; set; } = null!;
    public Button ResultBack { get; set; } = null!;

    /// <summary>The preview's buttons.</summary>
    public Button Restyle { get; set; } = null!;
    public Button Camera { get; set; } = null!;
    public Button Share { get; set; } = null!;
    public Button PreviewSubmit { get; set; } = null!;

    /// <summary>The preview's "Save look": the look goes into the lookbook.</summary>
    public Button SaveLook { get; set; } = null!;

    /// <summary>The preview's "Lookbook": the look is kept, the lookbook opens, and Back wears the look again.</summary>
    public Button Lookbook { get; set; } = null!;

    /// <summary>The photo panel's buttons.</summary>
    public Button PhotoSave { get; set; } = null!;
    public Button PhotoClose { get; set; } = null!;

    /// <summary>The one button of each notice.</summary>
    public Button NotReadyOk { get; set; } = null!;
    public Button NotEnoughOk { get; set; } = null!;
    public Button NotAvailableOk { get; set; } = null!;

    /// <summary>The scores and portraits.</summary>
    public GameObject Hud { get; set; } = null!;

    /// <summary>The count of openings and try-ons beside Preview.</summary>
    public GameObject ReadyMeter { get; set; } = null!;

    /// <summary>The panels behind the category bar and the item lists.</summary>
    public GameObject CategoryBar { get; set; } = null!;
    public GameObject ItemsBack { get; set; } = null!;

    /// <summary>The not-owned tag beside the model while she tries an item on.</summary>
    public NotOwnedTag TryOnTag { get; set; } = null!;

    /// <summary>The close views this mode has: only those some category of it opens.</summary>
    public IReadOnlyDictionary<DetailInset, GameObject> Insets { get; set; } = null!;
}
