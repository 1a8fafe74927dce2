/*
 * Describes the dress-up categories of seven game modes as static data, so that code holding a
 * mode name can reach that mode's controller, UI holder and lock record through one CategoryTable.
 * Each table field calls CategoryTable.Of, which runs the row callback at once but only stores the
 * accessor lambdas; they touch a controller, holder or save when a table or row method is later
 * given one. The field initializers run in textual order, All gathers the finished tables, and
 * ByMode searches All. A value or button index repeated within one table throws during this type
 * initialization, which makes the whole catalogue unusable.
 */
using System.Numerics;

namespace CatwalkDuel.Game;

/// <summary>The seven modes' category tables, each row naming its mode's own members.</summary>
public static class ModeCatalog
{
    /// <summary>
    /// The three integers in a row are value, button index and build step, and the compiler can't
    /// catch a swap. Blush is 11, 7, 12, so ByButtonIndex(7) finds Blush while ByValue(7) finds
    /// MathPatti. Sorting by build step gives LongDress, Hair, Necklace, Earrings, Eyes, Lips,
    /// MathPatti, Bangles, Mehndi, Dupatta, Bindi, Blush, NoseRing, Jhumka. Mehndi passes no
    /// opponent accessor, so its HasOpponent is false, OpponentOf can't be called for it, and it is
    /// in no opponent group. Necklace does have an opponent image but is in no group either, here
    /// and in the other tables.
    /// </summary>
    public static readonly CategoryTable IndianWeddingModeOne = CategoryTable.Of<IndianWeddingModeOne, IndianWeddingModeOne_UI, IndianWeddingModeOneItems>(
        nameof(IndianWeddingModeOne), s => s.IndianWeddingModeOneItems, c => ref c.longDressRank, c => ref c.shoesRank,
        r =>
        [
            r.Row(1, CategoryKind.LongDress, 0, 1, ui => ref ui.LongDressScroller, c => ref c.LongDressSprites, c => c.longDressList, l => l.DressLock, ui => ref ui.PlayerLongDress, ui => ref ui.OpponentLongDress),
            r.Row(2, CategoryKind.Hair, 3, 2, ui => ref ui.HairScroller, c => ref c.HairSprites, c => c.hairList, l => l.HairLock, ui => ref ui.PlayerHair, ui => ref ui.OpponentHair),
            r.Row(3, CategoryKind.Eyes, 1, 5, ui => ref ui.EyesScroller, c => ref c.EyesSprites, c => c.eyesList, l => l.EyesLock, ui => ref ui.PlayerEyes, ui => ref ui.OpponentEyes),
            r.Row(4, CategoryKind.Lips, 2, 6, ui => ref ui.LipScroller, c => ref c.LipSprites, c => c.lipsList, l => l.LipsLock, ui => ref ui.PlayerLips, ui => ref ui.OpponentLips),
            r.Row(5, CategoryKind.Earrings, 4, 4, ui => ref ui.EarringScroller, c => ref c.EarringSprites, c => c.earringsList, l => l.EarringsLock, ui => ref ui.PlayerEarrings, ui => ref ui.OpponentEarrings),
            r.Row(6, CategoryKind.Necklace, 6, 3, ui => ref ui.NecklaceScroller, c => ref c.NecklaceSprites, c => c.necklaceList, l => l.NecklaceLock, ui => ref ui.PlayerNecklace, ui => ref ui.OpponentNecklace),
            r.Row(7, CategoryKind.MathPatti, 8, 7, ui => ref ui.MathPattiScroller, c => ref c.MathPattiSprites, c => c.MathPattiList, l => l.MathPattiLock, ui => ref ui.PlayerMathPatti, ui => ref ui.OpponentMathPatti),
            r.Row(8, CategoryKind.Bangles, 10, 8, ui => ref ui.BanglesScroller, c => ref c.BanglesSprites, c => c.BanglesList, l => l.BanglesLock, ui => ref ui.PlayerBangles, ui => ref ui.OpponentBangles),
            r.Row(9, CategoryKind.Mehndi, 12, 9, ui => ref ui.MehndiScroller, c => ref c.MehndiSprites, c => c.MehndiList, l => l.MehndiLock, ui => ref ui.PlayerMehndi),
            r.Row(10, CategoryKind.Dupatta, 13, 10, ui => ref ui.DupattaScroller, c => ref c.DupattaSprites, c => c.DupattaList, l => l.DupattaLock, ui => ref ui.PlayerDupatta, ui => ref ui.OpponentDupatta),
            r.Row(11, CategoryKind.Blush, 7, 12, ui => ref ui.BlushScroller, c => ref c.BlushSprites, c => c.BlushList, l => l.BlushLock, ui => ref ui.PlayerBlush, ui => ref ui.OpponentBlush),
            r.Row(12, CategoryKind.NoseRing, 5, 13, ui => ref ui.NoseRingScroller, c => ref c.NoseRingSprites, c => c.NoseRingList, l => l.NoseRingLock, ui => ref ui.PlayerNoseRing, ui => ref ui.OpponentNoseRing),
            r.Row(13, CategoryKind.Bindi, 9, 11, ui => ref ui.BindiScroller, c => ref c.BindiSprites, c => c.BindiList, l => l.BindiLock, ui => ref ui.PlayerBindi, ui => ref ui.OpponentBindi),
            r.Row(14, CategoryKind.Jhumka, 11, 14, ui => ref ui.JhumkaScroller, c => ref c.JhumkaSprites, c => c.JhumkaList, l => l.JhumkaLock, ui => ref ui.PlayerJhumka, ui => ref ui.OpponentJhumka),
        ],
        new Vector3(50, -50, 300),
        new Vector3(20, -600, -900),
        new OpponentGroups([CategoryKind.Dupatta], [CategoryKind.LongDress, CategoryKind.Hair], [CategoryKind.Earrings, CategoryKind.NoseRing, CategoryKind.Jhumka, CategoryKind.Bangles], [CategoryKind.MathPatti, CategoryKind.Lips, CategoryKind.Blush, CategoryKind.Bindi], [CategoryKind.Eyes]));

    /// <summary>
    /// The one table whose rows pass icons: LongDress, Hair and Shoes have a separate icon array,
    /// so HasIcons is true for them and IconsOf returns that array. For the other six rows IconsOf
    /// falls back to the worn sprites, and writing through the returned reference would then
    /// replace the worn array itself. Both poses also differ from the other tables, with x at 20
    /// and -10 instead of 50 and 20. The full pose comes first and the close one second; both are
    /// Vector3, so exchanging them still compiles but makes PoseOf return the wrong one for each
    /// row.
    /// </summary>
    public static readonly CategoryTable DinnerStyleModeTwo = CategoryTable.Of<DinnerStyleModeTwo, DinnerStyleModeTwo_UI, DinnerStyleModeTwoItems>(
        nameof(DinnerStyleModeTwo), s => s.DinnerStyleModeTwoItems, c => ref c.longDressRank, c => ref c.shoesRank,
        r =>
        [
            r.Row(1, CategoryKind.LongDress, 0, 1, ui => ref ui.LongDressScroller, c => ref c.LongDressSprites, c => c.longDressList, l => l.DressLock, ui => ref ui.PlayerLongDress, ui => ref ui.OpponentLongDress, icons: c => ref c.LongDressIconSprites),
            r.Row(2, CategoryKind.Hair, 3, 2, ui => ref ui.HairScroller, c => ref c.HairSprites, c => c.hairList, l => l.HairLock, ui => ref ui.PlayerHair, ui => ref ui.OpponentHair, icons: c => ref c.HairIconSprites),
            r.Row(3, CategoryKind.Eyes, 1, 5, ui => ref ui.EyesScroller, c => ref c.EyesSprites, c => c.eyesList, l => l.EyesLock, ui => ref ui.PlayerEyes, ui => ref ui.OpponentEyes),
            r.Row(4, CategoryKind.Lips, 2, 6, ui => ref ui.LipScroller, c => ref c.LipSprites, c => c.lipsList, l => l.LipsLock, ui => ref ui.PlayerLips, ui => ref ui.OpponentLips),
            r.Row(5, CategoryKind.Earrings, 4, 4, ui => ref ui.EarringScroller, c => ref c.EarringSprites, c => c.earringsList, l => l.EarringsLock, ui => ref ui.PlayerEarrings, ui => ref ui.OpponentEarrings),
            r.Row(6, CategoryKind.Necklace, 5, 3, ui => ref ui.NecklaceScroller, c => ref c.NecklaceSprites, c => c.necklaceList, l => l.NecklaceLock, ui => ref ui.PlayerNecklace, ui => ref ui.OpponentNecklace),
            r.Row(7, CategoryKind.Braclets, 6, 7, ui => ref ui.BracletsScroller, c => ref c.BracletsSprites, c => c.BracletsList, l => l.BracletsLock, ui => ref ui.PlayerBraclets, ui => ref ui.OpponentBraclets),
            r.Row(8, CategoryKind.Bags, 7, 8, ui => ref ui.BagsScroller, c => ref c.BagsSprites, c => c.BagsList, l => l.BagsLock, ui => ref ui.PlayerBags),
            r.Row(9, CategoryKind.Shoes, 8, 9, ui => ref ui.ShoesScroller, c => ref c.ShoesSprites, c => c.ShoesList, l => l.ShoesLock, ui => ref ui.PlayerShoes, ui => ref ui.OpponentShoes, icons: c => ref c.ShoesIconSprites),
        ],
        new Vector3(20, -50, 300),
        new Vector3(-10, -600, -900),
        new OpponentGroups([], [CategoryKind.LongDress, CategoryKind.Hair], [CategoryKind.Earrings, CategoryKind.Shoes, CategoryKind.Braclets], [CategoryKind.Lips], [CategoryKind.Eyes]));

    /// <summary>
    /// The field shares its name with the controller class. In the type arguments the name means
    /// the class, while elsewhere in this catalogue it means the table; nameof yields the same text
    /// for both, and that text becomes Mode, the key ByMode compares. The accessors are typed
    /// against this mode's own classes but stored against the base types with a cast inside, so
    /// handing a row another mode's controller, holder or lock record compiles and then throws
    /// InvalidCastException. Value, button index and build step match the previous table row for
    /// row, with Blush as 7, 6, 7 where that one has Braclets.
    /// </summary>
    public static readonly CategoryTable FashionGlamModeThree = CategoryTable.Of<FashionGlamModeThree, FashionGlamModeThree_UI, FashionGlamModeThreeItems>(
        nameof(FashionGlamModeThree), s => s.FashionGlamModeThreeItems, c => ref c.longDressRank, c => ref c.shoesRank,
        r =>
        [
            r.Row(1, CategoryKind.LongDress, 0, 1, ui => ref ui.LongDressScroller, c => ref c.LongDressSprites, c => c.longDressList, l => l.DressLock, ui => ref ui.PlayerLongDress, ui => ref ui.OpponentLongDress),
            r.Row(2, CategoryKind.Hair, 3, 2, ui => ref ui.HairScroller, c => ref c.HairSprites, c => c.hairList, l => l.HairLock, ui => ref ui.PlayerHair, ui => ref ui.OpponentHair),
            r.Row(3, CategoryKind.Eyes, 1, 5, ui => ref ui.EyesScroller, c => ref c.EyesSprites, c => c.eyesList, l => l.EyesLock, ui => ref ui.PlayerEyes, ui => ref ui.OpponentEyes),
            r.Row(4, CategoryKind.Lips, 2, 6, ui => ref ui.LipScroller, c => ref c.LipSprites, c => c.lipsList, l => l.LipsLock, ui => ref ui.PlayerLips, ui => ref ui.OpponentLips),
            r.Row(5, CategoryKind.Earrings, 4, 4, ui => ref ui.EarringScroller, c => ref c.EarringSprites, c => c.earringsList, l => l.EarringsLock, ui => ref ui.PlayerEarrings, ui => ref ui.OpponentEarrings),
            r.Row(6, CategoryKind.Necklace, 5, 3, ui => ref ui.NecklaceScroller, c => ref c.NecklaceSprites, c => c.necklaceList, l => l.NecklaceLock, ui => ref ui.PlayerNecklace, ui => ref ui.OpponentNecklace),
            r.Row(7, CategoryKind.Blush, 6, 7, ui => ref ui.BlushScroller, c => ref c.BlushSprites, c => c.BlushList, l => l.BlushLock, ui => ref ui.PlayerBlush, ui => ref ui.OpponentBlush),
            r.Row(8, CategoryKind.Bags, 7, 8, ui => ref ui.BagsScroller, c => ref c.BagsSprites, c => c.BagsList, l => l.BagsLock, ui => ref ui.PlayerBags),
            r.Row(9, CategoryKind.Shoes, 8, 9, ui => ref ui.ShoesScroller, c => ref c.ShoesSprites, c => c.ShoesList, l => l.ShoesLock, ui => ref ui.PlayerShoes, ui => ref ui.OpponentShoes),
        ],
        new Vector3(50, -50, 300),
        new Vector3(20, -600, -900),
        new OpponentGroups([], [CategoryKind.LongDress, CategoryKind.Hair], [CategoryKind.Earrings, CategoryKind.Shoes, CategoryKind.Blush], [CategoryKind.Lips], [CategoryKind.Eyes]));

    /// <summary>
    /// The two rank accessors are both int references passed by position, first rank and then third
    /// rank, so their order matters and isn't checked by the compiler. Here FirstRank reaches
    /// longDressRank and ThirdRank reaches BlushRank, where the three tables above use shoesRank;
    /// this table has no Shoes row. Both return a reference, so assigning to the result changes the
    /// controller's field. The last rows are not listed in build order: Bangles has step 7, Bindi
    /// 8, Bags 9 and Blush 10, although Bindi is written last with value 10. Bags has no opponent
    /// image and is in no opponent group.
    /// </summary>
    public static readonly CategoryTable IndianPartyModeFour = CategoryTable.Of<IndianPartyModeFour, IndianPartyModeFour_UI, IndianPartyModeFourItems>(
        nameof(IndianPartyModeFour), s => s.IndianPartyModeFourItems, c => ref c.longDressRank, c => ref c.BlushRank,
        r =>
        [
            r.Row(1, CategoryKind.LongDress, 0, 1, ui => ref ui.LongDressScroller, c => ref c.LongDressSprites, c => c.longDressList, l => l.DressLock, ui => ref ui.PlayerLongDress, ui => ref ui.OpponentLongDress),
            r.Row(2, CategoryKind.Hair, 3, 2, ui => ref ui.HairScroller, c => ref c.HairSprites, c => c.hairList, l => l.HairLock, ui => ref ui.PlayerHair, ui => ref ui.OpponentHair),
            r.Row(3, CategoryKind.Eyes, 1, 5, ui => ref ui.EyesScroller, c => ref c.EyesSprites, c => c.eyesList, l => l.EyesLock, ui => ref ui.PlayerEyes, ui => ref ui.OpponentEyes),
            r.Row(4, CategoryKind.Lips, 2, 6, ui => ref ui.LipScroller, c => ref c.LipSprites, c => c.lipsList, l => l.LipsLock, ui => ref ui.PlayerLips, ui => ref ui.OpponentLips),
            r.Row(5, CategoryKind.Earrings, 4, 4, ui => ref ui.EarringScroller, c => ref c.EarringSprites, c => c.earringsList, l => l.EarringsLock, ui => ref ui.PlayerEarrings, ui => ref ui.OpponentEarrings),
            r.Row(6, CategoryKind.Necklace, 6, 3, ui => ref ui.NecklaceScroller, c => ref c.NecklaceSprites, c => c.necklaceList, l => l.NecklaceLock, ui => ref ui.PlayerNecklace, ui => ref ui.OpponentNecklace),
            r.Row(7, CategoryKind.Bangles, 8, 7, ui => ref ui.BanglesScroller, c => ref c.BanglesSprites, c => c.BanglesList, l => l.BanglesLock, ui => ref ui.PlayerBangles, ui => ref ui.OpponentBangles),
            r.Row(8, CategoryKind.Bags, 9, 9, ui => ref ui.BagsScroller, c => ref c.BagsSprites, c => c.BagsList, l => l.BagsLock, ui => ref ui.PlayerBags),
            r.Row(9, CategoryKind.Blush, 5, 10, ui => ref ui.BlushScroller, c => ref c.BlushSprites, c => c.BlushList, l => l.BlushLock, ui => ref ui.PlayerBlush, ui => ref ui.OpponentBlush),
            r.Row(10, CategoryKind.Bindi, 7, 8, ui => ref ui.BindiScroller, c => ref c.BindiSprites, c => c.BindiList, l => l.BindiLock, ui => ref ui.PlayerBindi, ui => ref ui.OpponentBindi),
        ],
        new Vector3(50, -50, 300),
        new Vector3(20, -600, -900),
        new OpponentGroups([], [CategoryKind.LongDress, CategoryKind.Hair], [CategoryKind.Earrings, CategoryKind.Blush, CategoryKind.Bangles], [CategoryKind.Lips, CategoryKind.Bindi], [CategoryKind.Eyes]));

    /// <summary>
    /// Scene object names are taken from the text of the accessor lambdas, so the field spelling is
    /// data: the Braclets row gets BracletsScroller, PlayerBraclets and OpponentBraclets as its
    /// names. Renaming such a holder field changes the name the row reports, even though the code
    /// still compiles. The lambda must end in a plain field name, because MemberName keeps what
    /// follows the last dot and throws on anything but ASCII letters, digits and underscores. Blush
    /// is value 9 but button 5, which moves Necklace to button 6, so ByValue(5) is Earrings and
    /// ByButtonIndex(5) is Blush.
    /// </summary>
    public static readonly CategoryTable WhitePartyModeFive = CategoryTable.Of<WhitePartyModeFive, WhitePartyModeFive_UI, WhitePartyModeFiveItems>(
        nameof(WhitePartyModeFive), s => s.WhitePartyModeFiveItems, c => ref c.longDressRank, c => ref c.BlushRank,
        r =>
        [
            r.Row(1, CategoryKind.LongDress, 0, 1, ui => ref ui.LongDressScroller, c => ref c.LongDressSprites, c => c.longDressList, l => l.DressLock, ui => ref ui.PlayerLongDress, ui => ref ui.OpponentLongDress),
            r.Row(2, CategoryKind.Hair, 3, 2, ui => ref ui.HairScroller, c => ref c.HairSprites, c => c.hairList, l => l.HairLock, ui => ref ui.PlayerHair, ui => ref ui.OpponentHair),
            r.Row(3, CategoryKind.Eyes, 1, 5, ui => ref ui.EyesScroller, c => ref c.EyesSprites, c => c.eyesList, l => l.EyesLock, ui => ref ui.PlayerEyes, ui => ref ui.OpponentEyes),
            r.Row(4, CategoryKind.Lips, 2, 6, ui => ref ui.LipScroller, c => ref c.LipSprites, c => c.lipsList, l => l.LipsLock, ui => ref ui.PlayerLips, ui => ref ui.OpponentLips),
            r.Row(5, CategoryKind.Earrings, 4, 4, ui => ref ui.EarringScroller, c => ref c.EarringSprites, c => c.earringsList, l => l.EarringsLock, ui => ref ui.PlayerEarrings, ui => ref ui.OpponentEarrings),
            r.Row(6, CategoryKind.Necklace, 6, 3, ui => ref ui.NecklaceScroller, c => ref c.NecklaceSprites, c => c.necklaceList, l => l.NecklaceLock, ui => ref ui.PlayerNecklace, ui => ref ui.OpponentNecklace),
            r.Row(7, CategoryKind.Braclets, 7, 7, ui => ref ui.BracletsScroller, c => ref c.BracletsSprites, c => c.BracletsList, l => l.BracletsLock, ui => ref ui.PlayerBraclets, ui => ref ui.OpponentBraclets),
            r.Row(8, CategoryKind.Bags, 8, 8, ui => ref ui.BagsScroller, c => ref c.BagsSprites, c => c.BagsList, l => l.BagsLock, ui => ref ui.PlayerBags),
            r.Row(9, CategoryKind.Blush, 5, 9, ui => ref ui.BlushScroller, c => ref c.BlushSprites, c => c.BlushList, l => l.BlushLock, ui => ref ui.PlayerBlush, ui => ref ui.OpponentBlush),
        ],
        new Vector3(50, -50, 300),
        new Vector3(20, -600, -900),
        new OpponentGroups([], [CategoryKind.LongDress, CategoryKind.Hair], [CategoryKind.Earrings, CategoryKind.Blush, CategoryKind.Braclets], [CategoryKind.Lips], [CategoryKind.Eyes]));

    /// <summary>
    /// EyeBrows has the highest value, 10, but button index 2 and build step 2, so the numbers of
    /// other rows make room for it. Compared with the tables above, Hair moves from step 2 to 3,
    /// Necklace from 3 to 4, Earrings from 4 to 5, Eyes from 5 to 6 and Lips from 6 to 7. A
    /// repeated button index would throw, but a repeated build step would not: OrderBy is stable,
    /// so tied rows would silently keep their written order. EyeBrows joins Eyes in the last
    /// opponent group, MakeupBase, which holds a single kind in the earlier tables.
    /// </summary>
    public static readonly CategoryTable GlamDivaFashionModeSix = CategoryTable.Of<GlamDivaFashionModeSix, GlamDivaFashionModeSix_UI, GlamDivaFashionModeSixItems>(
        nameof(GlamDivaFashionModeSix), s => s.GlamDivaFashionModeSixItems, c => ref c.longDressRank, c => ref c.BlushRank,
        r =>
        [
            r.Row(1, CategoryKind.LongDress, 0, 1, ui => ref ui.LongDressScroller, c => ref c.LongDressSprites, c => c.longDressList, l => l.DressLock, ui => ref ui.PlayerLongDress, ui => ref ui.OpponentLongDress),
            r.Row(2, CategoryKind.Hair, 4, 3, ui => ref ui.HairScroller, c => ref c.HairSprites, c => c.hairList, l => l.HairLock, ui => ref ui.PlayerHair, ui => ref ui.OpponentHair),
            r.Row(3, CategoryKind.Eyes, 1, 6, ui => ref ui.EyesScroller, c => ref c.EyesSprites, c => c.eyesList, l => l.EyesLock, ui => ref ui.PlayerEyes, ui => ref ui.OpponentEyes),
            r.Row(4, CategoryKind.Lips, 3, 7, ui => ref ui.LipScroller, c => ref c.LipSprites, c => c.lipsList, l => l.LipsLock, ui => ref ui.PlayerLips, ui => ref ui.OpponentLips),
            r.Row(5, CategoryKind.Earrings, 5, 5, ui => ref ui.EarringScroller, c => ref c.EarringSprites, c => c.earringsList, l => l.EarringsLock, ui => ref ui.PlayerEarrings, ui => ref ui.OpponentEarrings),
            r.Row(6, CategoryKind.Necklace, 7, 4, ui => ref ui.NecklaceScroller, c => ref c.NecklaceSprites, c => c.necklaceList, l => l.NecklaceLock, ui => ref ui.PlayerNecklace, ui => ref ui.OpponentNecklace),
            r.Row(7, CategoryKind.Shoes, 9, 8, ui => ref ui.ShoesScroller, c => ref c.ShoesSprites, c => c.ShoesList, l => l.ShoesLock, ui => ref ui.PlayerShoes, ui => ref ui.OpponentShoes),
            r.Row(8, CategoryKind.Bags, 8, 9, ui => ref ui.BagsScroller, c => ref c.BagsSprites, c => c.BagsList, l => l.BagsLock, ui => ref ui.PlayerBags),
            r.Row(9, CategoryKind.Blush, 6, 10, ui => ref ui.BlushScroller, c => ref c.BlushSprites, c => c.BlushList, l => l.BlushLock, ui => ref ui.PlayerBlush, ui => ref ui.OpponentBlush),
            r.Row(10, CategoryKind.EyeBrows, 2, 2, ui => ref ui.EyeBrowsScroller, c => ref c.EyeBrowsSprites, c => c.EyeBrowsList, l => l.EyeBrowsLock, ui => ref ui.PlayerEyeBrows, ui => ref ui.OpponentEyeBrows),
        ],
        new Vector3(50, -50, 300),
        new Vector3(20, -600, -900),
        new OpponentGroups([], [CategoryKind.LongDress, CategoryKind.Hair], [CategoryKind.Earrings, CategoryKind.Blush, CategoryKind.Shoes], [CategoryKind.Lips], [CategoryKind.Eyes, CategoryKind.EyeBrows]));

    /// <summary>
    /// Tops and Bottom take the place of LongDress, so ByKind(CategoryKind.LongDress) returns null
    /// here and the shared categories have other values: Hair is 3 rather than 2, and Eyes 4 rather
    /// than 3. Values therefore have meaning only together with their table. Tops keeps its locks
    /// in DressLock, and FirstRank reaches TopsRank. Bottom is the second row and second button but
    /// is built last, at step 15. The HairBands row reports PlayerHairBands and OpponentHairBand,
    /// each copied from its own field. Bags and Balls have no opponent image, and DressingBase
    /// holds three kinds instead of two.
    /// </summary>
    public static readonly CategoryTable SportsGalaLookModeSeven = CategoryTable.Of<SportsGalaLookModeSeven, SportsGalaLookModeSeven_UI, SportsGalaLookModeSevenItems>(
        nameof(SportsGalaLookModeSeven), s => s.SportsGalaLookModeSevenItems, c => ref c.TopsRank, c => ref c.BlushRank,
        r =>
        [
            r.Row(1, CategoryKind.Tops, 0, 1, ui => ref ui.TopsScroller, c => ref c.TopsSprites, c => c.TopsList, l => l.DressLock, ui => ref ui.PlayerTops, ui => ref ui.OpponentTops),
            r.Row(2, CategoryKind.Bottom, 1, 15, ui => ref ui.BottomScroller, c => ref c.BottomSprites, c => c.BottomList, l => l.BottomLock, ui => ref ui.PlayerBottom, ui => ref ui.OpponentBottom),
            r.Row(3, CategoryKind.Hair, 5, 3, ui => ref ui.HairScroller, c => ref c.HairSprites, c => c.hairList, l => l.HairLock, ui => ref ui.PlayerHair, ui => ref ui.OpponentHair),
            r.Row(4, CategoryKind.Eyes, 2, 6, ui => ref ui.EyesScroller, c => ref c.EyesSprites, c => c.eyesList, l => l.EyesLock, ui => ref ui.PlayerEyes, ui => ref ui.OpponentEyes),
            r.Row(5, CategoryKind.Lips, 4, 7, ui => ref ui.LipScroller, c => ref c.LipSprites, c => c.lipsList, l => l.LipsLock, ui => ref ui.PlayerLips, ui => ref ui.OpponentLips),
            r.Row(6, CategoryKind.Earrings, 7, 5, ui => ref ui.EarringScroller, c => ref c.EarringSprites, c => c.earringsList, l => l.EarringsLock, ui => ref ui.PlayerEarrings, ui => ref ui.OpponentEarrings),
            r.Row(7, CategoryKind.Necklace, 9, 4, ui => ref ui.NecklaceScroller, c => ref c.NecklaceSprites, c => c.necklaceList, l => l.NecklaceLock, ui => ref ui.PlayerNecklace, ui => ref ui.OpponentNecklace),
            r.Row(8, CategoryKind.Shoes, 13, 8, ui => ref ui.ShoesScroller, c => ref c.ShoesSprites, c => c.ShoesList, l => l.ShoesLock, ui => ref ui.PlayerShoes, ui => ref ui.OpponentShoes),
            r.Row(9, CategoryKind.Bags, 10, 9, ui => ref ui.BagsScroller, c => ref c.BagsSprites, c => c.BagsList, l => l.BagsLock, ui => ref ui.PlayerBags),
            r.Row(10, CategoryKind.Blush, 8, 10, ui => ref ui.BlushScroller, c => ref c.BlushSprites, c => c.BlushList, l => l.BlushLock, ui => ref ui.PlayerBlush, ui => ref ui.OpponentBlush),
            r.Row(11, CategoryKind.EyeBrows, 3, 2, ui => ref ui.EyeBrowsScroller, c => ref c.EyeBrowsSprites, c => c.EyeBrowsList, l => l.EyeBrowsLock, ui => ref ui.PlayerEyeBrows, ui => ref ui.OpponentEyeBrows),
            r.Row(12, CategoryKind.Balls, 14, 12, ui => ref ui.BallsScroller, c => ref c.BallsSprites, c => c.BallsList, l => l.BallsLock, ui => ref ui.PlayerBalls),
            r.Row(13, CategoryKind.PomPom, 11, 13, ui => ref ui.PomPomScroller, c => ref c.PomPomSprites, c => c.PomPomList, l => l.PomPomLock, ui => ref ui.PlayerPomPom, ui => ref ui.OpponentPomPom),
            r.Row(14, CategoryKind.HairBands, 6, 11, ui => ref ui.HairBandsScroller, c => ref c.HairBandsSprites, c => c.HairBandsList, l => l.HairBandsLock, ui => ref ui.PlayerHairBands, ui => ref ui.OpponentHairBand),
            r.Row(15, CategoryKind.Socks, 12, 14, ui => ref ui.SocksScroller, c => ref c.SocksSprites, c => c.SocksList, l => l.SocksLock, ui => ref ui.PlayerSocks, ui => ref ui.OpponentSocks),
        ],
        new Vector3(50, -50, 300),
        new Vector3(20, -600, -900),
        new OpponentGroups([CategoryKind.HairBands, CategoryKind.PomPom, CategoryKind.Socks], [CategoryKind.Tops, CategoryKind.Bottom, CategoryKind.Hair], [CategoryKind.Earrings, CategoryKind.Blush, CategoryKind.Shoes], [CategoryKind.Lips], [CategoryKind.Eyes, CategoryKind.EyeBrows]));
    /// <summary>
    /// Must stay below the table fields. Static field initializers run from top to bottom, so a
    /// table declared after this array would still be null when the array is filled, and that null
    /// would stay in the list; ByMode would then throw on reading its Mode as soon as a search got
    /// that far. A new mode needs both its own field and an entry here, since a table left out
    /// can't be found by name. The entries are the same instances as the fields, and positions
    /// count from 0, so SportsGalaLookModeSeven is at index 6.
    /// </summary>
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

    /// <summary>
    /// Walks All from the start and returns the first table whose Mode equals the given text, so
    /// ByMode("DinnerStyleModeTwo") stops at the second entry. The comparison is ordinal and
    /// case-sensitive: "dinnerstylemodetwo" finds nothing. An unknown, empty or null name gives
    /// null rather than an exception, so callers have to check the result before using it. If two
    /// tables ever had the same Mode, the later one could not be reached from here. The result is
    /// the shared table, not a copy; fresh state for a round comes from calling CreateController on
    /// it.
    /// </summary>
    public static CategoryTable? ByMode(string mode) => All.FirstOrDefault(t => t.Mode == mode);
}
