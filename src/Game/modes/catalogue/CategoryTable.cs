using System.Numerics;

namespace CatwalkDuel.Game;

/// <summary>Where a category puts the character: the whole body or the face close up.</summary>
public enum Pose
{
    Full,
    Close,
}

/// <summary>
/// One dress-up category of a mode: its enumeration value, the index its category button passes, and the names of the
/// scene references, sprite array, button list and lock list that serve it.
/// </summary>
public sealed record CategoryRow(
    int Value,
    string Category,
    int ButtonIndex,
    string Scroller,
    string Sprites,
    string ButtonList,
    string LockList,
    string PlayerImage,
    string? OpponentImage,
    Pose Pose,
    int BuildStep)
{
    /// <summary>The icon array where it differs from the sprite array.</summary>
    public string? Icons { get; init; }
}

/// <summary>The opponent's outfit groups, drawn in the judgement's three phases.</summary>
public sealed record OpponentGroups(
    string[] DressingExtras,
    string[] DressingBase,
    string[] JewelleryExtras,
    string[] MakeupExtras,
    string[] MakeupBase);

/// <summary>A mode's whole configuration: its rows, poses, lock record and opponent groups.</summary>
public sealed class CategoryTable
{
    private readonly Dictionary<int, CategoryRow> _byValue;
    private readonly Dictionary<int, CategoryRow> _byButton;

    public CategoryTable(string mode, IReadOnlyList<CategoryRow> rows, Vector3 fullPose, Vector3 closePose,
        OpponentGroups opponent, string firstRank, string thirdRank)
    {
        Mode = mode;
        Rows = rows;
        FullPose = fullPose;
        ClosePose = closePose;
        Opponent = opponent;
        FirstRank = firstRank;
        ThirdRank = thirdRank;
        _byValue = rows.ToDictionary(r => r.Value);
        _byButton = rows.ToDictionary(r => r.ButtonIndex);
        BuildOrder = rows.OrderBy(r => r.BuildStep).ToList();
    }

    /// <summary>The controller class and scene name.</summary>
    public string Mode { get; }

    /// <summary>The save record's member (and type) holding this mode's lock lists.</summary>
    public string LockRecord => Mode + "Items";

    public IReadOnlyList<CategoryRow> Rows { get; }
    public IReadOnlyList<CategoryRow> BuildOrder { get; }
    public Vector3 FullPose { get; }
    public Vector3 ClosePose { get; }
    public OpponentGroups Opponent { get; }

    /// <summary>Rank fields of the first judging phase: the first category's and the third one.</summary>
    public string FirstRank { get; }
    public string ThirdRank { get; }

    public CategoryRow? ByValue(int value) => _byValue.GetValueOrDefault(value);

    public CategoryRow? ByButtonIndex(int index) => _byButton.GetValueOrDefault(index);

    public CategoryRow? ByCategory(string category) => Rows.FirstOrDefault(r => r.Category == category);

    public Vector3 PoseOf(CategoryRow row) => row.Pose == Pose.Full ? FullPose : ClosePose;

    /// <summary>The rank field that wearing an item of this category sets, if any.</summary>
    public string? WearRank(CategoryRow row) => row.Category switch
    {
        "LongDress" or "Tops" => FirstRank,
        "Lips" => "lipsRank",
        "Earrings" => "earringsRank",
        "Necklace" => "necklaceRank",
        _ => null,
    };
}
