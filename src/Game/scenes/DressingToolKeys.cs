using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>
/// Scene content: greys undo and redo out while there is nothing to step to, and lets Ctrl+Z and Ctrl+Y press them
/// when the pointer could (no dialog over them, the look not yet submitted).
/// </summary>
public sealed class DressingToolKeys : Component
{
    public ModeController? Controller { get; set; }
    public DressingToolHandles? Handles { get; set; }

    /// <summary>The round skins of a tool that can step and of one that cannot.</summary>
    public Sprite? Live { get; set; }
    public Sprite? Greyed { get; set; }

    protected override void Update()
    {
        if (Controller == null || Handles == null)
        {
            return;
        }
        var events = Engine.Events;
        var input = Engine.Platform.Input;
        if (events.SceneInputEnabled && !events.KeysTaken)
        {
            var key = input.KeyPressed(Key.Undo) ? Handles.Undo : input.KeyPressed(Key.Redo) ? Handles.Redo : null;
            if (key != null && Engine.Focus.Reachable().Contains(key))
            {
                key.Click();
            }
        }
        Show(Handles.Undo, Controller.CanUndo);
        Show(Handles.Redo, Controller.CanRedo);
    }

    private void Show(Button b, bool live)
    {
        if (b.Interactable == live && b.TargetGraphic?.Sprite == (live ? Live : Greyed))
        {
            return;
        }
        b.Interactable = live;
        if (b.TargetGraphic != null)
        {
            b.TargetGraphic.Sprite = live ? Live : Greyed;
        }
        if (b.Transform.Find("Icon")?.GameObject.GetComponent<Image>() is { } icon)
        {
            icon.Color = live ? Color.White : new Color(255, 255, 255, 150);
        }
    }
}
