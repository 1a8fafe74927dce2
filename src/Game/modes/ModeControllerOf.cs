using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>The part every mode class shares: its holder, its open category and its pending reward, typed by the mode's own enumerations.</summary>
public abstract class ModeController<TSelected, TReward, TUI> : ModeController
    where TSelected : struct, Enum
    where TReward : struct, Enum
    where TUI : ModeUI, new()
{
    public TUI uIElements = new();
    public TSelected selectedItem;
    public TReward rewardType;

    protected ModeController(CategoryTable table)
        : base(table)
    {
    }

    public override ModeUI UI => uIElements;

    public override int SelectedValue
    {
        get => Convert.ToInt32(selectedItem, System.Globalization.CultureInfo.InvariantCulture);
        set => selectedItem = (TSelected)Enum.ToObject(typeof(TSelected), value);
    }

    public override int RewardValue
    {
        get => Convert.ToInt32(rewardType, System.Globalization.CultureInfo.InvariantCulture);
        set => rewardType = (TReward)Enum.ToObject(typeof(TReward), value);
    }
}
