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
        // Read without boxing: the open category is asked for every frame. The mode enumerations are int-backed.
        get => System.Runtime.CompilerServices.Unsafe.As<TSelected, int>(ref selectedItem);
        set => selectedItem = System.Runtime.CompilerServices.Unsafe.As<int, TSelected>(ref value);
    }

    public override int RewardValue
    {
        get => System.Runtime.CompilerServices.Unsafe.As<TReward, int>(ref rewardType);
        set => rewardType = System.Runtime.CompilerServices.Unsafe.As<int, TReward>(ref value);
    }
}
