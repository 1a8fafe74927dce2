using System.Numerics;

namespace CatwalkDuel.Game;

/// <summary>The seven modes' category tables.</summary>
public static class ModeCatalog
{
    public static readonly CategoryTable IndianWeddingModeOne = new(
        nameof(IndianWeddingModeOne),
        new CategoryRow[]
        {
            new(1, "LongDress", 0, "LongDressScroller", "LongDressSprites", "longDressList", "DressLock", "PlayerLongDress", "OpponentLongDress", Pose.Full, 1),
            new(2, "Hair", 3, "HairScroller", "HairSprites", "hairList", "HairLock", "PlayerHair", "OpponentHair", Pose.Close, 2),
            new(3, "Eyes", 1, "EyesScroller", "EyesSprites", "eyesList", "EyesLock", "PlayerEyes", "OpponentEyes", Pose.Close, 5),
            new(4, "Lips", 2, "LipScroller", "LipSprites", "lipsList", "LipsLock", "PlayerLips", "OpponentLips", Pose.Close, 6),
            new(5, "Earrings", 4, "EarringScroller", "EarringSprites", "earringsList", "EarringsLock", "PlayerEarrings", "OpponentEarrings", Pose.Close, 4),
            new(6, "Necklace", 6, "NecklaceScroller", "NecklaceSprites", "necklaceList", "NecklaceLock", "PlayerNecklace", "OpponentNecklace", Pose.Close, 3),
            new(7, "MathPatti", 8, "MathPattiScroller", "MathPattiSprites", "MathPattiList", "MathPattiLock", "PlayerMathPatti", "OpponentMathPatti", Pose.Close, 7),
            new(8, "Bangles", 10, "BanglesScroller", "BanglesSprites", "BanglesList", "BanglesLock", "PlayerBangles", "OpponentBangles", Pose.Full, 8),
            new(9, "Mehndi", 12, "MehndiScroller", "MehndiSprites", "MehndiList", "MehndiLock", "PlayerMehndi", null, Pose.Full, 9),
            new(10, "Dupatta", 13, "DupattaScroller", "DupattaSprites", "DupattaList", "DupattaLock", "PlayerDupatta", "OpponentDupatta", Pose.Full, 10),
            new(11, "Blush", 7, "BlushScroller", "BlushSprites", "BlushList", "BlushLock", "PlayerBlush", "OpponentBlush", Pose.Close, 12),
            new(12, "NoseRing", 5, "NoseRingScroller", "NoseRingSprites", "NoseRingList", "NoseRingLock", "PlayerNoseRing", "OpponentNoseRing", Pose.Close, 13),
            new(13, "Bindi", 9, "BindiScroller", "BindiSprites", "BindiList", "BindiLock", "PlayerBindi", "OpponentBindi", Pose.Close, 11),
            new(14, "Jhumka", 11, "JhumkaScroller", "JhumkaSprites", "JhumkaList", "JhumkaLock", "PlayerJhumka", "OpponentJhumka", Pose.Full, 14),
        },
        new Vector3(50, -50, 300),
        new Vector3(20, -600, -900),
        new OpponentGroups(new[] { "Dupatta" }, new[] { "LongDress", "Hair" }, new[] { "Earrings", "NoseRing", "Jhumka", "Bangles" }, new[] { "MathPatti", "Lips", "Blush", "Bindi" }, new[] { "Eyes" }),
        "longDressRank", "shoesRank");

    public static readonly CategoryTable DinnerStyleModeTwo = new(
        nameof(DinnerStyleModeTwo),
        new CategoryRow[]
        {
            new(1, "LongDress", 0, "LongDressScroller", "LongDressSprites", "longDressList", "DressLock", "PlayerLongDress", "OpponentLongDress", Pose.Full, 1) { Icons = "LongDressIconSprites" },
            new(2, "Hair", 3, "HairScroller", "HairSprites", "hairList", "HairLock", "PlayerHair", "OpponentHair", Pose.Close, 2) { Icons = "HairIconSprites" },
            new(3, "Eyes", 1, "EyesScroller", "EyesSprites", "eyesList", "EyesLock", "PlayerEyes", "OpponentEyes", Pose.Close, 5),
            new(4, "Lips", 2, "LipScroller", "LipSprites", "lipsList", "LipsLock", "PlayerLips", "OpponentLips", Pose.Close, 6),
            new(5, "Earrings", 4, "EarringScroller", "EarringSprites", "earringsList", "EarringsLock", "PlayerEarrings", "OpponentEarrings", Pose.Close, 4),
            new(6, "Necklace", 5, "NecklaceScroller", "NecklaceSprites", "necklaceList", "NecklaceLock", "PlayerNecklace", "OpponentNecklace", Pose.Close, 3),
            new(7, "Braclets", 6, "BracletsScroller", "BracletsSprites", "BracletsList", "BracletsLock", "PlayerBraclets", "OpponentBraclets", Pose.Full, 7),
            new(8, "Bags", 7, "BagsScroller", "BagsSprites", "BagsList", "BagsLock", "PlayerBags", null, Pose.Full, 8),
            new(9, "Shoes", 8, "ShoesScroller", "ShoesSprites", "ShoesList", "ShoesLock", "PlayerShoes", "OpponentShoes", Pose.Full, 9) { Icons = "ShoesIconSprites" },
        },
        new Vector3(20, -50, 300),
        new Vector3(-10, -600, -900),
        new OpponentGroups(Array.Empty<string>(), new[] { "LongDress", "Hair" }, new[] { "Earrings", "Shoes", "Braclets" }, new[] { "Lips" }, new[] { "Eyes" }),
        "longDressRank", "shoesRank");

    public static readonly CategoryTable FashionGlamModeThree = new(
        nameof(FashionGlamModeThree),
        new CategoryRow[]
        {
            new(1, "LongDress", 0, "LongDressScroller", "LongDressSprites", "longDressList", "DressLock", "PlayerLongDress", "OpponentLongDress", Pose.Full, 1),
            new(2, "Hair", 3, "HairScroller", "HairSprites", "hairList", "HairLock", "PlayerHair", "OpponentHair", Pose.Close, 2),
            new(3, "Eyes", 1, "EyesScroller", "EyesSprites", "eyesList", "EyesLock", "PlayerEyes", "OpponentEyes", Pose.Close, 5),
            new(4, "Lips", 2, "LipScroller", "LipSprites", "lipsList", "LipsLock", "PlayerLips", "OpponentLips", Pose.Close, 6),
            new(5, "Earrings", 4, "EarringScroller", "EarringSprites", "earringsList", "EarringsLock", "PlayerEarrings", "OpponentEarrings", Pose.Close, 4),
            new(6, "Necklace", 5, "NecklaceScroller", "NecklaceSprites", "necklaceList", "NecklaceLock", "PlayerNecklace", "OpponentNecklace", Pose.Close, 3),
            new(7, "Blush", 6, "BlushScroller", "BlushSprites", "BlushList", "BlushLock", "PlayerBlush", "OpponentBlush", Pose.Close, 7),
            new(8, "Bags", 7, "BagsScroller", "BagsSprites", "BagsList", "BagsLock", "PlayerBags", null, Pose.Full, 8),
            new(9, "Shoes", 8, "ShoesScroller", "ShoesSprites", "ShoesList", "ShoesLock", "PlayerShoes", "OpponentShoes", Pose.Full, 9),
        },
        new Vector3(50, -50, 300),
        new Vector3(20, -600, -900),
        new OpponentGroups(Array.Empty<string>(), new[] { "LongDress", "Hair" }, new[] { "Earrings", "Shoes", "Blush" }, new[] { "Lips" }, new[] { "Eyes" }),
        "longDressRank", "shoesRank");

    public static readonly CategoryTable IndianPartyModeFour = new(
        nameof(IndianPartyModeFour),
        new CategoryRow[]
        {
            new(1, "LongDress", 0, "LongDressScroller", "LongDressSprites", "longDressList", "DressLock", "PlayerLongDress", "OpponentLongDress", Pose.Full, 1),
            new(2, "Hair", 3, "HairScroller", "HairSprites", "hairList", "HairLock", "PlayerHair", "OpponentHair", Pose.Close, 2),
            new(3, "Eyes", 1, "EyesScroller", "EyesSprites", "eyesList", "EyesLock", "PlayerEyes", "OpponentEyes", Pose.Close, 5),
            new(4, "Lips", 2, "LipScroller", "LipSprites", "lipsList", "LipsLock", "PlayerLips", "OpponentLips", Pose.Close, 6),
            new(5, "Earrings", 4, "EarringScroller", "EarringSprites", "earringsList", "EarringsLock", "PlayerEarrings", "OpponentEarrings", Pose.Close, 4),
            new(6, "Necklace", 6, "NecklaceScroller", "NecklaceSprites", "necklaceList", "NecklaceLock", "PlayerNecklace", "OpponentNecklace", Pose.Close, 3),
            new(7, "Bangles", 8, "BanglesScroller", "BanglesSprites", "BanglesList", "BanglesLock", "PlayerBangles", "OpponentBangles", Pose.Full, 7),
            new(8, "Bags", 9, "BagsScroller", "BagsSprites", "BagsList", "BagsLock", "PlayerBags", null, Pose.Full, 9),
            new(9, "Blush", 5, "BlushScroller", "BlushSprites", "BlushList", "BlushLock", "PlayerBlush", "OpponentBlush", Pose.Close, 10),
            new(10, "Bindi", 7, "BindiScroller", "BindiSprites", "BindiList", "BindiLock", "PlayerBindi", "OpponentBindi", Pose.Close, 8),
        },
        new Vector3(50, -50, 300),
        new Vector3(20, -600, -900),
        new OpponentGroups(Array.Empty<string>(), new[] { "LongDress", "Hair" }, new[] { "Earrings", "Blush", "Bangles" }, new[] { "Lips", "Bindi" }, new[] { "Eyes" }),
        "longDressRank", "BlushRank");

    public static readonly CategoryTable WhitePartyModeFive = new(
        nameof(WhitePartyModeFive),
        new CategoryRow[]
        {
            new(1, "LongDress", 0, "LongDressScroller", "LongDressSprites", "longDressList", "DressLock", "PlayerLongDress", "OpponentLongDress", Pose.Full, 1),
            new(2, "Hair", 3, "HairScroller", "HairSprites", "hairList", "HairLock", "PlayerHair", "OpponentHair", Pose.Close, 2),
            new(3, "Eyes", 1, "EyesScroller", "EyesSprites", "eyesList", "EyesLock", "PlayerEyes", "OpponentEyes", Pose.Close, 5),
            new(4, "Lips", 2, "LipScroller", "LipSprites", "lipsList", "LipsLock", "PlayerLips", "OpponentLips", Pose.Close, 6),
            new(5, "Earrings", 4, "EarringScroller", "EarringSprites", "earringsList", "EarringsLock", "PlayerEarrings", "OpponentEarrings", Pose.Close, 4),
            new(6, "Necklace", 6, "NecklaceScroller", "NecklaceSprites", "necklaceList", "NecklaceLock", "PlayerNecklace", "OpponentNecklace", Pose.Close, 3),
            new(7, "Braclets", 7, "BracletsScroller", "BracletsSprites", "BracletsList", "BracletsLock", "PlayerBraclets", "OpponentBraclets", Pose.Full, 7),
            new(8, "Bags", 8, "BagsScroller", "BagsSprites", "BagsList", "BagsLock", "PlayerBags", null, Pose.Full, 8),
            new(9, "Blush", 5, "BlushScroller", "BlushSprites", "BlushList", "BlushLock", "PlayerBlush", "OpponentBlush", Pose.Close, 9),
        },
        new Vector3(50, -50, 300),
        new Vector3(20, -600, -900),
        new OpponentGroups(Array.Empty<string>(), new[] { "LongDress", "Hair" }, new[] { "Earrings", "Blush", "Braclets" }, new[] { "Lips" }, new[] { "Eyes" }),
        "longDressRank", "BlushRank");

    public static readonly CategoryTable GlamDivaFashionModeSix = new(
        nameof(GlamDivaFashionModeSix),
        new CategoryRow[]
        {
            new(1, "LongDress", 0, "LongDressScroller", "LongDressSprites", "longDressList", "DressLock", "PlayerLongDress", "OpponentLongDress", Pose.Full, 1),
            new(2, "Hair", 4, "HairScroller", "HairSprites", "hairList", "HairLock", "PlayerHair", "OpponentHair", Pose.Close, 3),
            new(3, "Eyes", 1, "EyesScroller", "EyesSprites", "eyesList", "EyesLock", "PlayerEyes", "OpponentEyes", Pose.Close, 6),
            new(4, "Lips", 3, "LipScroller", "LipSprites", "lipsList", "LipsLock", "PlayerLips", "OpponentLips", Pose.Close, 7),
            new(5, "Earrings", 5, "EarringScroller", "EarringSprites", "earringsList", "EarringsLock", "PlayerEarrings", "OpponentEarrings", Pose.Close, 5),
            new(6, "Necklace", 7, "NecklaceScroller", "NecklaceSprites", "necklaceList", "NecklaceLock", "PlayerNecklace", "OpponentNecklace", Pose.Close, 4),
            new(7, "Shoes", 9, "ShoesScroller", "ShoesSprites", "ShoesList", "ShoesLock", "PlayerShoes", "OpponentShoes", Pose.Full, 8),
            new(8, "Bags", 8, "BagsScroller", "BagsSprites", "BagsList", "BagsLock", "PlayerBags", null, Pose.Full, 9),
            new(9, "Blush", 6, "BlushScroller", "BlushSprites", "BlushList", "BlushLock", "PlayerBlush", "OpponentBlush", Pose.Close, 10),
            new(10, "EyeBrows", 2, "EyeBrowsScroller", "EyeBrowsSprites", "EyeBrowsList", "EyeBrowsLock", "PlayerEyeBrows", "OpponentEyeBrows", Pose.Close, 2),
        },
        new Vector3(50, -50, 300),
        new Vector3(20, -600, -900),
        new OpponentGroups(Array.Empty<string>(), new[] { "LongDress", "Hair" }, new[] { "Earrings", "Blush", "Shoes" }, new[] { "Lips" }, new[] { "Eyes", "EyeBrows" }),
        "longDressRank", "BlushRank");

    public static readonly CategoryTable SportsGalaLookModeSeven = new(
        nameof(SportsGalaLookModeSeven),
        new CategoryRow[]
        {
            new(1, "Tops", 0, "TopsScroller", "TopsSprites", "TopsList", "DressLock", "PlayerTops", "OpponentTops", Pose.Full, 1),
            new(2, "Bottom", 1, "BottomScroller", "BottomSprites", "BottomList", "BottomLock", "PlayerBottom", "OpponentBottom", Pose.Full, 15),
            new(3, "Hair", 5, "HairScroller", "HairSprites", "hairList", "HairLock", "PlayerHair", "OpponentHair", Pose.Close, 3),
            new(4, "Eyes", 2, "EyesScroller", "EyesSprites", "eyesList", "EyesLock", "PlayerEyes", "OpponentEyes", Pose.Close, 6),
            new(5, "Lips", 4, "LipScroller", "LipSprites", "lipsList", "LipsLock", "PlayerLips", "OpponentLips", Pose.Close, 7),
            new(6, "Earrings", 7, "EarringScroller", "EarringSprites", "earringsList", "EarringsLock", "PlayerEarrings", "OpponentEarrings", Pose.Close, 5),
            new(7, "Necklace", 9, "NecklaceScroller", "NecklaceSprites", "necklaceList", "NecklaceLock", "PlayerNecklace", "OpponentNecklace", Pose.Close, 4),
            new(8, "Shoes", 13, "ShoesScroller", "ShoesSprites", "ShoesList", "ShoesLock", "PlayerShoes", "OpponentShoes", Pose.Full, 8),
            new(9, "Bags", 10, "BagsScroller", "BagsSprites", "BagsList", "BagsLock", "PlayerBags", null, Pose.Full, 9),
            new(10, "Blush", 8, "BlushScroller", "BlushSprites", "BlushList", "BlushLock", "PlayerBlush", "OpponentBlush", Pose.Close, 10),
            new(11, "EyeBrows", 3, "EyeBrowsScroller", "EyeBrowsSprites", "EyeBrowsList", "EyeBrowsLock", "PlayerEyeBrows", "OpponentEyeBrows", Pose.Close, 2),
            new(12, "Balls", 14, "BallsScroller", "BallsSprites", "BallsList", "BallsLock", "PlayerBalls", null, Pose.Full, 12),
            new(13, "PomPom", 11, "PomPomScroller", "PomPomSprites", "PomPomList", "PomPomLock", "PlayerPomPom", "OpponentPomPom", Pose.Full, 13),
            new(14, "HairBands", 6, "HairBandsScroller", "HairBandsSprites", "HairBandsList", "HairBandsLock", "PlayerHairBands", "OpponentHairBand", Pose.Close, 11),
            new(15, "Socks", 12, "SocksScroller", "SocksSprites", "SocksList", "SocksLock", "PlayerSocks", "OpponentSocks", Pose.Full, 14),
        },
        new Vector3(50, -50, 300),
        new Vector3(20, -600, -900),
        new OpponentGroups(new[] { "HairBands", "PomPom", "Socks" }, new[] { "Tops", "Bottom", "Hair" }, new[] { "Earrings", "Blush", "Shoes" }, new[] { "Lips" }, new[] { "Eyes", "EyeBrows" }),
        "TopsRank", "BlushRank");

    public static readonly IReadOnlyList<CategoryTable> All = new[]
    {
        IndianWeddingModeOne,
        DinnerStyleModeTwo,
        FashionGlamModeThree,
        IndianPartyModeFour,
        WhitePartyModeFive,
        GlamDivaFashionModeSix,
        SportsGalaLookModeSeven,
    };

    public static CategoryTable? ByMode(string mode) => All.FirstOrDefault(t => t.Mode == mode);
}
