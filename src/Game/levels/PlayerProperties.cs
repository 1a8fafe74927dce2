using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>One character of the selection, as the scene sets it up.</summary>
public sealed class PlayerProperties
{
    public string playerName = "";
    public int playerHealth;
    public int playerDamage;
    public int playerRange;
    public GameObject? playerObject;
    public bool isLocked;
    public int unlockCoins;
    public bool updateNow;
}
