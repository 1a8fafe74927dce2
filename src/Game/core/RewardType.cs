namespace CatwalkDuel.Game;

/// <summary>What a requested rewarded video pays for.</summary>
public enum RewardType
{
    none = 0,
    SelectionItem = 1,
    Coins = 2,
    DoubleReward = 3,
}
