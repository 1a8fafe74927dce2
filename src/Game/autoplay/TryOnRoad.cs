using CatwalkDuel.Engine;

namespace CatwalkDuel.Game.Autoplay;

public sealed partial class AutoPlayer
{
    /// <summary>Locked items the bot has rested the pointer on, trying them on.</summary>
    public int TryOns { get; private set; }

    private const int TryOnFrames = 40;

    /// <summary>Now and then rests the pointer on a locked tile of the open list for a moment, as a shopper would.</summary>
    private bool TryOnLocked(ModeController mode)
    {
        if (Pointer == null || mode.Table.ByValue(mode.SelectedValue) is not { } row || !Chance(0.15))
        {
            return false;
        }
        var locked = mode.ButtonList(row).Where(i => i.isLocked && TapPoint(i.GameObject, out _)).ToList();
        if (locked.Count == 0 || !TapPoint(locked[_rng.Next(locked.Count)].GameObject, out var point))
        {
            return false;
        }
        TryOns++;
        Pointer.Set(Engine, point, false);
        for (int i = 0; i < TryOnFrames; i++)
        {
            _gesture.Enqueue((point, false));
        }
        return true;
    }
}
