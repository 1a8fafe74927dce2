namespace CatwalkDuel.Game;

/// <summary>One entry of <see cref="SaveData.Players"/>: the lock state of the mode or character at that position.</summary>
public sealed class PlayerProps
{
    public string? playerName;
    public int playerHealth;
    public int playerDamage;
    public int playerRange;
    public bool isLocked = true;
}
