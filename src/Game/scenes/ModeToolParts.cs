using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game.SceneSetup;

public static partial class ModeScene
{
    // Beside the background button, left of the model's feet.
    private const float ToolsY = -460, ToolButton = 110;

    private static void DressingTools(UiKit kit, Transform canvas, Transform controls, ModeController c)
    {
        Button Tool(string name, string color, string icon, float x, Action click, string hover)
        {
            var b = kit.RoundButton(controls, name, color, icon, x, ToolsY, click, ToolButton);
            // The grey skin says "nothing to step to" by itself; the engine's dimming on top would muddy it.
            b.DisabledColor = Color.White;
            b.GameObject.AddComponent<HoverLabel>(h => h.Text = hover);
            return b;
        }
        var handles = canvas.GameObject.AddComponent<DressingToolHandles>(h =>
        {
            h.Surprise = Tool("SurpriseButton", "gold", "surprise", -560, c.SurpriseMe, "Surprise me");
            h.Undo = Tool("UndoButton", "violet", "undo", -440, c.Undo, "Undo");
            h.Redo = Tool("RedoButton", "violet", "redo", -320, c.Redo, "Redo");
        });
        canvas.GameObject.AddComponent<DressingToolKeys>(k =>
        {
            k.Controller = c;
            k.Handles = handles;
            k.Live = kit.Sprite("ui/round/violet");
            k.Greyed = kit.Sprite("ui/round/grey");
        });
    }
}
