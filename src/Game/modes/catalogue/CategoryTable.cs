using System.Numerics;
using System.Runtime.CompilerServices;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>A field of <typeparamref name="TOwner"/>, read and written in place.</summary>
public delegate ref T FieldRef<in TOwner, T>(TOwner owner);

/// <summary>
/// One dress-up category of a mode: its enumeration value, the index its category button passes, and where its scene
/// references, sprites, buttons and lock list live on the mode's controller, holder and lock record.
/// </summary>
public sealed class CategoryRow
{
    private readonly FieldRef<ModeUI, GameObject?> _scroller;
    private readonly FieldRef<ModeController, Sprite[]> _sprites;
    private readonly FieldRef<ModeController, Sprite[]>? _icons;
    private readonly Func<ModeController, List<ItemInfo>> _buttons;
    private readonly Func<LockTable, List<bool>> _locks;
    private readonly FieldRef<ModeUI, Image?> _player;
    private readonly FieldRef<ModeUI, Image?>? _opponent;

    internal CategoryRow(int value, CategoryKind kind, int buttonIndex, int buildStep,
        (FieldRef<ModeUI, GameObject?> Field, string Name) scroller,
        FieldRef<ModeController, Sprite[]> sprites, FieldRef<ModeController, Sprite[]>? icons,
        Func<ModeController, List<ItemInfo>> buttons, Func<LockTable, List<bool>> locks,
        (FieldRef<ModeUI, Image?> Field, string Name) player, (FieldRef<ModeUI, Image?> Field, string Name)? opponent)
    {
        Value = value;
        Kind = kind;
        ButtonIndex = buttonIndex;
        BuildStep = buildStep;
        (_scroller, Scroller) = scroller;
        _sprites = sprites;
        _icons = icons;
        _buttons = buttons;
        _locks = locks;
        (_player, PlayerImage) = player;
        _opponent = opponent?.Field;
        OpponentImage = opponent?.Name;
    }

    /// <summary>The mode's <c>SelectedItem</c> value.</summary>
    public int Value { get; }

    public CategoryKind Kind { get; }

    /// <summary>The category's name in content and art keys.</summary>
    public string Category => Kind.Name;

    public int ButtonIndex { get; }

    /// <summary>When the build reaches this category (its lock list's first save keeps this order).</summary>
    public int BuildStep { get; }

    public Pose Pose => Kind.Pose;

    /// <summary>Scene object names: the item list and the images on both characters (none on the rival for some).</summary>
    public string Scroller { get; }
    public string PlayerImage { get; }
    public string? OpponentImage { get; }

    /// <summary>The tiles show drawn icons rather than the worn pictures.</summary>
    public bool HasIcons => _icons != null;

    public bool HasOpponent => _opponent != null;

    public ref GameObject? ScrollerOf(ModeUI ui) => ref _scroller(ui);

    public ref Sprite[] SpritesOf(ModeController c) => ref _sprites(c);

    public ref Sprite[] IconsOf(ModeController c) => ref (_icons ?? _sprites)(c);

    public List<ItemInfo> ButtonsOf(ModeController c) => _buttons(c);

    public List<bool> LocksOf(LockTable record) => _locks(record);

    public ref Image? PlayerOf(ModeUI ui) => ref _player(ui);

    /// <summary>The rival's image; only for rows with <see cref="HasOpponent"/>.</summary>
    public ref Image? OpponentOf(ModeUI ui) => ref _opponent!(ui);

    public override string ToString() => Category;
}

/// <summary>Writes a mode's rows against its own controller, holder and lock record, so a misspelt member fails to build.</summary>
public sealed class RowsOf<TMode, TUI, TItems>
    where TMode : ModeController
    where TUI : ModeUI
    where TItems : LockTable
{
    internal RowsOf()
    {
    }

    public CategoryRow Row(int value, CategoryKind kind, int buttonIndex, int buildStep,
        FieldRef<TUI, GameObject?> scroller, FieldRef<TMode, Sprite[]> sprites, Func<TMode, List<ItemInfo>> buttons,
        Func<TItems, List<bool>> locks, FieldRef<TUI, Image?> player, FieldRef<TUI, Image?>? opponent = null,
        FieldRef<TMode, Sprite[]>? icons = null,
        [CallerArgumentExpression(nameof(scroller))] string scrollerName = "",
        [CallerArgumentExpression(nameof(player))] string playerName = "",
        [CallerArgumentExpression(nameof(opponent))] string opponentName = "")
    {
        FieldRef<ModeController, Sprite[]>? iconsOf = icons == null ? null : c => ref icons((TMode)c);
        (FieldRef<ModeUI, Image?>, string)? opponentOf = opponent == null ? null : (ui => ref opponent((TUI)ui), MemberName(opponentName));
        return new CategoryRow(value, kind, buttonIndex, buildStep,
            (ui => ref scroller((TUI)ui), MemberName(scrollerName)),
            c => ref sprites((TMode)c), iconsOf,
            c => buttons((TMode)c), r => locks((TItems)r),
            (ui => ref player((TUI)ui), MemberName(playerName)), opponentOf);
    }

    // A scene object takes the name of the holder field it fills ("ui => ref ui.PlayerBangles" names "PlayerBangles").
    private static string MemberName(string accessor)
    {
        string name = accessor[(accessor.LastIndexOf('.') + 1)..].Trim();
        if (name.Length == 0 || !name.All(ch => char.IsAsciiLetterOrDigit(ch) || ch == '_'))
        {
            throw new ArgumentException($"'{accessor}' is not a field accessor.", nameof(accessor));
        }
        return name;
    }
}

/// <summary>The opponent's outfit groups, drawn in the judgement's three phases.</summary>
public sealed record OpponentGroups(
    CategoryKind[] DressingExtras,
    CategoryKind[] DressingBase,
    CategoryKind[] JewelleryExtras,
    CategoryKind[] MakeupExtras,
    CategoryKind[] MakeupBase);

/// <summary>A mode's whole configuration: its rows, poses, lock record, first-phase ranks and opponent groups.</summary>
public sealed class CategoryTable
{
    private readonly Dictionary<int, CategoryRow> _byValue;
    private readonly Dictionary<int, CategoryRow> _byButton;
    private readonly Func<SaveData, LockTable> _lockRecord;
    private readonly FieldRef<ModeController, int> _firstRank;
    private readonly FieldRef<ModeController, int> _thirdRank;

    private readonly Func<ModeController> _create;

    private CategoryTable(string mode, Func<ModeController> create, IReadOnlyList<CategoryRow> rows, Vector3 fullPose,
        Vector3 closePose, OpponentGroups opponent, Func<SaveData, LockTable> lockRecord,
        FieldRef<ModeController, int> firstRank, FieldRef<ModeController, int> thirdRank)
    {
        Mode = mode;
        _create = create;
        Rows = rows;
        FullPose = fullPose;
        ClosePose = closePose;
        Opponent = opponent;
        _lockRecord = lockRecord;
        _firstRank = firstRank;
        _thirdRank = thirdRank;
        _byValue = rows.ToDictionary(r => r.Value);
        _byButton = rows.ToDictionary(r => r.ButtonIndex);
        BuildOrder = rows.OrderBy(r => r.BuildStep).ToList();
    }

    /// <summary>
    /// A mode's table. <paramref name="lockRecord"/> is the save record's member holding its lock lists; the ranks are
    /// the controller's first-phase flags: the first category's and the third one.
    /// </summary>
    public static CategoryTable Of<TMode, TUI, TItems>(string mode, Func<SaveData, TItems> lockRecord,
        FieldRef<TMode, int> firstRank, FieldRef<TMode, int> thirdRank,
        Func<RowsOf<TMode, TUI, TItems>, IReadOnlyList<CategoryRow>> rows,
        Vector3 fullPose, Vector3 closePose, OpponentGroups opponent)
        where TMode : ModeController, new()
        where TUI : ModeUI
        where TItems : LockTable =>
        new(mode, () => new TMode(), rows(new RowsOf<TMode, TUI, TItems>()), fullPose, closePose, opponent, s => lockRecord(s),
            c => ref firstRank((TMode)c), c => ref thirdRank((TMode)c));

    /// <summary>The controller class and scene name.</summary>
    public string Mode { get; }

    /// <summary>A fresh controller of this mode.</summary>
    public ModeController CreateController() => _create();

    public IReadOnlyList<CategoryRow> Rows { get; }
    public IReadOnlyList<CategoryRow> BuildOrder { get; }
    public Vector3 FullPose { get; }
    public Vector3 ClosePose { get; }
    public OpponentGroups Opponent { get; }

    /// <summary>This mode's lock lists in <paramref name="save"/>.</summary>
    public LockTable LockRecord(SaveData save) => _lockRecord(save);

    public ref int FirstRank(ModeController c) => ref _firstRank(c);

    public ref int ThirdRank(ModeController c) => ref _thirdRank(c);

    public CategoryRow? ByValue(int value) => _byValue.GetValueOrDefault(value);

    public CategoryRow? ByButtonIndex(int index) => _byButton.GetValueOrDefault(index);

    public CategoryRow? ByKind(CategoryKind kind) => Rows.FirstOrDefault(r => r.Kind == kind);

    public CategoryRow? ByCategory(string category) => Rows.FirstOrDefault(r => r.Category == category);

    public Vector3 PoseOf(CategoryRow row) => row.Pose == Pose.Full ? FullPose : ClosePose;
}
