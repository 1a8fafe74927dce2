using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>The mode scene's lookbook pieces: "Save look" in the preview, and a look worn again once the lists are built.</summary>
public static class ModeLookbookParts
{
    /// <summary>
    /// Above Photo, so the look in the middle stays uncovered; the place above Share, its mirror, is kept for the
    /// lookbook's own door.
    /// </summary>
    public static readonly Vector2 SaveLookAt = new(-410, -330);

    public static void Build(UiKit kit, ModeController c, ModeUI ui, ModeHandles handles)
    {
        var save = kit.Button(ui.previewPanel!.Transform, "SaveLook", "ui/button/gold", SaveLookAt.X, SaveLookAt.Y, 300, 100,
            c.TovalinSaveLook, "Save look", "ui/icon/star");
        save.GameObject.AddComponent<HoverLabel>(h => h.Text = "Keep this look in your lookbook");
        handles.SaveLook = save;
        c.GameObject.AddComponent<WearLookWhenBuilt>(w => w.Controller = c);
    }
}
