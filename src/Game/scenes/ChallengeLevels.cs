/*
 * Holds the style challenges as fixed data and words the instruction for each. A piece is only a
 * reference, made of mode, category and index, which ChallengeModels turns into wardrobe pictures
 * and names; reordering the wardrobe's items therefore changes what a level asks for. Instruction
 * is put together from the level's scene, target labels and seconds on each read, so it follows
 * the table without separate text to maintain.
 */
namespace CatwalkDuel.Game.SceneSetup;

/// <summary>A wardrobe item as a challenge uses it: where its pictures are and what the instruction calls it.</summary>
public sealed record ChallengePiece(string Mode, string Category, int Index, string Label);

/// <summary>One timed styling challenge: the look to put together, the decoys beside it, the clock and the pay.</summary>
public sealed record ChallengeLevel(
    string Title,
    string Scene,
    string Background,
    int Seconds,
    IReadOnlyList<ChallengePiece> Targets,
    IReadOnlyList<ChallengePiece> Decoys,
    int WinReward)
{
    /// <summary>"A beach day: find a sun hat, sunglasses and sandals in 40 seconds!"</summary>
    public string Instruction
    {
        get
        {
            var names = Targets.Select(t => t.Label).ToList();
            // Commas between the labels and "and" before the last: two give "a jersey and
            // sneakers", three give "a cheer top, a skater skirt and pom-poms". A level needs at
            // least one target, because names[^1] throws on an empty list.
            string list = names.Count == 1 ? names[0] : string.Join(", ", names.Take(names.Count - 1)) + " and " + names[^1];
            // Labels go in as written, so they carry their own article. The 3 seconds are part of
            // the text, not a field of the level: a different penalty needs this sentence changed
            // as well.
            return $"{Scene}: find {list} in {Seconds} seconds! Drag each one onto the model. A wrong pick costs 3 seconds.";
        }
    }
}

/// <summary>The challenges, easiest first: more to find, closer decoys and less time as they go.</summary>
public static class ChallengeLevels
{
    /// <summary>
    /// Mode keys as the wardrobe spells them. They are part of the sprite key, and
    /// ChallengeModels.Piece returns null when no art exists under that key, so a misspelt one
    /// shows up as a missing picture, not as a build error.
    /// </summary>
    private const string Sport = "SportsGalaLookModeSeven", White = "WhitePartyModeFive", Dinner = "DinnerStyleModeTwo",
        Glam = "FashionGlamModeThree", Diva = "GlamDivaFashionModeSix", Party = "IndianPartyModeFour", Wedding = "IndianWeddingModeOne";

    /// <summary>
    /// Keeps the rows below short. Decoys leave the label out because Instruction reads the labels
    /// of targets only; a target without one would leave a gap in the sentence.
    /// </summary>
    private static ChallengePiece P(string mode, string category, int index, string label = "") => new(mode, category, index, label);

    /// <summary>
    /// From first to last the clock falls from 55 to 36 seconds, the pay rises from 100 to 320, and
    /// targets grow from two to six. Within a level no two targets share a category, matching the
    /// single image CharacterBuilder makes per category, and no piece is both target and decoy.
    /// From "Dinner date" on, each decoy has the mode and category of one of the targets and
    /// differs only by index, so the player must tell apart items of the same kind.
    /// </summary>
    public static readonly IReadOnlyList<ChallengeLevel> All =
    [
        new("Gym warm-up", "A morning at the gym", Sport, 55,
            [P(Sport, "Tops", 3, "a jersey"), P(Sport, "Shoes", 0, "sneakers")],
            [P(Dinner, "LongDress", 6), P(Dinner, "Shoes", 1)],
            100),
        new("Park picnic", "A picnic in the park", White, 50,
            [P(White, "LongDress", 0, "a white A-line dress"), P(Dinner, "Bags", 1, "a tote bag"), P(Dinner, "Shoes", 8, "flats")],
            [P(Sport, "Balls", 0), P(Diva, "LongDress", 1), P(Sport, "Shoes", 6)],
            120),
        new("Team spirit", "Cheering for the team", Sport, 48,
            [P(Sport, "Tops", 9, "a cheer top"), P(Sport, "Bottom", 1, "a skater skirt"), P(Sport, "PomPom", 0, "pom-poms")],
            [P(Sport, "Bottom", 3), P(Sport, "Tops", 0), P(Dinner, "Bags", 0), P(Glam, "LongDress", 0)],
            140),
        new("Dinner date", "A candlelit dinner date", Dinner, 46,
            [P(Dinner, "LongDress", 3, "a halter gown"), P(Dinner, "Earrings", 3, "chandelier earrings"), P(Dinner, "Bags", 0, "a clutch"), P(Dinner, "Shoes", 1, "stilettos")],
            [P(Dinner, "LongDress", 0), P(Dinner, "Earrings", 1), P(Dinner, "Bags", 1), P(Dinner, "Shoes", 5)],
            160),
        new("Festival night", "A festival night", Party, 44,
            [P(Party, "LongDress", 1, "a lehenga"), P(Party, "Bangles", 3, "stacked bangles"), P(Party, "Bindi", 4, "a star bindi"), P(Party, "Bags", 0, "a potli bag")],
            [P(Party, "LongDress", 2), P(Party, "LongDress", 0), P(Party, "Bangles", 1), P(Party, "Bindi", 1), P(Party, "Bags", 1)],
            180),
        new("Match day", "Match day in the stands", Sport, 43,
            [P(Sport, "Tops", 6, "a varsity jacket"), P(Sport, "Bottom", 7, "track pants"), P(Sport, "Shoes", 6, "cleats"), P(Sport, "Balls", 1, "a soccer ball"), P(Sport, "Socks", 2, "knee socks")],
            [P(Sport, "Tops", 5), P(Sport, "Bottom", 4), P(Sport, "Shoes", 1), P(Sport, "Balls", 0), P(Sport, "Socks", 3)],
            200),
        new("All in white", "An all-white party", White, 41,
            [P(White, "LongDress", 3, "a column gown"), P(White, "Necklace", 2, "a pearl strand"), P(White, "Earrings", 0, "pearl studs"), P(White, "Braclets", 6, "a watch"), P(White, "Bags", 4, "a box bag")],
            [P(White, "LongDress", 8), P(White, "Necklace", 0), P(White, "Earrings", 1), P(White, "Braclets", 2), P(White, "Bags", 0), P(White, "Bags", 7)],
            220),
        new("Red carpet", "The red carpet", Diva, 40,
            [P(Diva, "LongDress", 3, "a one-shoulder gown"), P(Diva, "Hair", 4, "a high bun"), P(Diva, "Necklace", 4, "a collar necklace"), P(Diva, "Earrings", 3, "chandelier earrings"), P(Diva, "Shoes", 7, "slingbacks"), P(Diva, "Bags", 3, "a minaudière")],
            [P(Diva, "LongDress", 7), P(Diva, "Hair", 0), P(Diva, "Necklace", 0), P(Diva, "Earrings", 2), P(Diva, "Shoes", 0), P(Diva, "Bags", 0)],
            250),
        new("Wedding guest", "A wedding celebration", Wedding, 38,
            [P(Wedding, "LongDress", 1, "a saree"), P(Wedding, "MathPatti", 1, "a maang tikka"), P(Wedding, "Jhumka", 2, "chandbali earrings"), P(Wedding, "Mehndi", 1, "mandala mehndi"), P(Wedding, "NoseRing", 0, "a nath"), P(Wedding, "Bangles", 6, "a chooda")],
            [P(Wedding, "LongDress", 0), P(Wedding, "MathPatti", 0), P(Wedding, "Jhumka", 0), P(Wedding, "Mehndi", 0), P(Wedding, "NoseRing", 1), P(Wedding, "Bangles", 0)],
            280),
        new("Runway finale", "The runway finale", Glam, 36,
            [P(Glam, "LongDress", 7, "a cape gown"), P(Glam, "Hair", 11, "a pixie cut"), P(Glam, "Eyes", 1, "winged liner"), P(Glam, "Lips", 3, "bold lips"), P(Glam, "Bags", 5, "an envelope bag"), P(Glam, "Shoes", 3, "platforms")],
            [P(Glam, "LongDress", 0), P(Glam, "Hair", 2), P(Glam, "Eyes", 2), P(Glam, "Lips", 1), P(Glam, "Bags", 0), P(Glam, "Shoes", 0)],
            320),
    ];
}
