using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>One offer of the wall: what it grants, its panel and its video button.</summary>
public sealed class Rewarded_Videos_Properties
{
    public enum RewardType
    {
        coinsBoost = 0,
        revivePlayer = 1,
        skipLevel = 2,
    }

    public RewardType rewardType;
    public GameObject? rewardPanel;
    public Button? AdVideoBtn;
}
