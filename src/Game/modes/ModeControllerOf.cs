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

    // The five categories every mode has; the mode classes declare their own others.
    public Sprite[] HairSprites = Array.Empty<Sprite>();
    public Sprite[] EyesSprites = Array.Empty<Sprite>();
    public Sprite[] LipSprites = Array.Empty<Sprite>();
    public Sprite[] EarringSprites = Array.Empty<Sprite>();
    public Sprite[] NecklaceSprites = Array.Empty<Sprite>();

    public List<ItemInfo> hairList = new();
    public List<ItemInfo> eyesList = new();
    public List<ItemInfo> lipsList = new();
    public List<ItemInfo> earringsList = new();
    public List<ItemInfo> necklaceList = new();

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
