using System.Text.Json.Serialization.Metadata;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>
/// The player's progress: one live record per run, reached through <see cref="Instance"/>.
/// Members are written to the save file in this order; do not reorder them.
/// </summary>
public sealed class SaveData : IJsonRecord<SaveData>
{
    private static SaveData? instance;

    public int LevelsUnlocked;
    public int EventsUnlocked;
    public int SelectedAvatar;
    public string? ProfileName;
    public bool ProfileCreated;
    public bool isSound;
    public bool isMusic;
    public bool isVibration;
    public bool isRightControls;
    public int Coins;
    public int Star;
    public List<PlayerProps> Players;
    public IndianWeddingModeOneItems IndianWeddingModeOneItems;
    public DinnerStyleModeTwoItems DinnerStyleModeTwoItems;
    public FashionGlamModeThreeItems FashionGlamModeThreeItems;
    public IndianPartyModeFourItems IndianPartyModeFourItems;
    public WhitePartyModeFiveItems WhitePartyModeFiveItems;
    public GlamDivaFashionModeSixItems GlamDivaFashionModeSixItems;
    public SportsGalaLookModeSevenItems SportsGalaLookModeSevenItems;
    public string? hashOfSaveData;

    /// <summary>A new player's record: 100000 coins, one star, one open level, settings on, every list empty.</summary>
    public SaveData()
    {
        LevelsUnlocked = 1;
        EventsUnlocked = 0;
        SelectedAvatar = 0;
        ProfileName = null;
        ProfileCreated = false;
        isSound = true;
        isMusic = true;
        isVibration = true;
        isRightControls = true;
        Coins = 100000;
        Star = 1;
        Players = new List<PlayerProps>();
        IndianWeddingModeOneItems = new IndianWeddingModeOneItems();
        DinnerStyleModeTwoItems = new DinnerStyleModeTwoItems();
        FashionGlamModeThreeItems = new FashionGlamModeThreeItems();
        IndianPartyModeFourItems = new IndianPartyModeFourItems();
        WhitePartyModeFiveItems = new WhitePartyModeFiveItems();
        GlamDivaFashionModeSixItems = new GlamDivaFashionModeSixItems();
        SportsGalaLookModeSevenItems = new SportsGalaLookModeSevenItems();
        hashOfSaveData = null;
    }

    /// <summary>
    /// The canonical copy the digest is computed from: defaults everywhere except the progress members given here.
    /// The list and the tables are shared with the caller, not copied.
    /// </summary>
    public SaveData(int levelsUnlocked, int coins, int star, List<PlayerProps> players,
        IndianWeddingModeOneItems indianWeddingModeOneItems, DinnerStyleModeTwoItems dinnerStyleModeTwoItems,
        FashionGlamModeThreeItems fashionGlamModeThreeItems, IndianPartyModeFourItems indianPartyModeFourItems,
        WhitePartyModeFiveItems whitePartyModeFiveItems, GlamDivaFashionModeSixItems glamDivaFashionModeSixItems,
        SportsGalaLookModeSevenItems sportsGalaLookModeSevenItems)
        : this()
    {
        LevelsUnlocked = levelsUnlocked;
        Coins = coins;
        Star = star;
        Players = players;
        IndianWeddingModeOneItems = indianWeddingModeOneItems;
        DinnerStyleModeTwoItems = dinnerStyleModeTwoItems;
        FashionGlamModeThreeItems = fashionGlamModeThreeItems;
        IndianPartyModeFourItems = indianPartyModeFourItems;
        WhitePartyModeFiveItems = whitePartyModeFiveItems;
        GlamDivaFashionModeSixItems = glamDivaFashionModeSixItems;
        SportsGalaLookModeSevenItems = sportsGalaLookModeSevenItems;
    }

    public static JsonTypeInfo<SaveData> JsonContract => SaveDataJson.Default.SaveData;

    /// <summary>The live record, created with the defaults on first use. The object is never swapped during a run.</summary>
    public static SaveData Instance => instance ??= new SaveData();

    /// <summary>Drops the live record so the next use starts from the defaults (tests only).</summary>
    internal static void ResetForTests() => instance = null;
}
