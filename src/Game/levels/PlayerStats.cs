using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>The three stat bars of the character on display.</summary>
public sealed class PlayerStats
{
    public Label? playerName;
    public Image? healthFill;
    public Image? damageFill;
    public Image? rangeFill;
}
