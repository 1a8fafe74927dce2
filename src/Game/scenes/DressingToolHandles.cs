using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>The dressing screen's tools: "Surprise me", undo and redo, for the tests and the bot to tap.</summary>
public sealed class DressingToolHandles : Component
{
    public Button Surprise { get; set; } = null!;
    public Button Undo { get; set; } = null!;
    public Button Redo { get; set; } = null!;
}
