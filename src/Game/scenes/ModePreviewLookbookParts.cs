/*
 * Adds the teal button that leads from the preview to the lookbook and hands it out through the
 * handles; the preview panel must already be set on the UI.
 */
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>The preview's way to the lookbook, above Share (mirroring "Save look" above Photo).</summary>
public static class ModePreviewLookbookParts
{
    /// <summary>
    /// Share's centre plus 120 units: two buttons 100 high keep a gap of 20.
    /// </summary>
    public static readonly Vector2 At = new(410, -330);

    public static void Build(UiKit kit, ModeController c, ModeUI ui, ModeHandles handles)
    {
        var open = kit.Button(ui.previewPanel!.Transform, "Lookbook", "ui/button/teal", At.X, At.Y, 300, 100,
            () => LookbookScreen.OpenFromPreview(c), "Lookbook", LookbookArt.Icon, 34);
        open.GameObject.AddComponent<HoverLabel>(h => h.Text = "Keep this look and open your lookbook");
        handles.Lookbook = open;
    }
}
