using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>One level of the play scene: its content, where the player stands, its clock and its rewards.</summary>
public sealed class Gameplay_Level_Props
{
    public GameObject? gameLevel;
    public Transform? spawnPoint;
    public int winReward;
    public int loseReward;
    public bool isKillingIncluded;
    public int targetsToKill;
    public int perKillReward;
    public bool isObjecttiveIncluded;
    public int totalObjectives;
    public int perObjectiveReward;
    public bool isTimeBased;
    public int timeInSeconds;
    public int timeReward;
    public bool failOnTimeUp;
    public bool showInstruction;
    public string levelInstruction = "";
}
