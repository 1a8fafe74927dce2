/*
 * Turns the launcher's arguments into an AppOptions object. Parse walks the list once: it splits
 * off a value written as --name=value, sets plain switches at once, and for other options fetches
 * the value through its local function before checking and storing it. The first mistake ends the
 * walk with null and a message, so a caller gets no half-filled object. The setters are private,
 * which leaves Parse as the place where options are filled in.
 */
using System.Globalization;
using CatwalkDuel.Game;

namespace CatwalkDuel.App;

/// <summary>The launcher's command line.</summary>
public sealed class AppOptions
{
    public const string Usage = """
        Usage: CatwalkDuel [options]

          --scene NAME        start in the named scene instead of the first one
          --data-dir DIR      keep saves, preferences and the log in DIR
          --seed N            seed the game's random numbers (a whole number)
          --fullscreen        start full screen (F11 toggles it while playing)
          --headless          run without a window on a fixed clock (600 frames unless --frames is given)
          --frames N          quit after N frames
          --screenshot FILE   save the last drawn frame as a PNG when the run ends
          --art-sheet DIR     write contact sheets of every picture into DIR as PNGs and exit (no window)
          --icons DIR         write the game's icon in the packaging sizes (PNGs and an .ico) into DIR and exit
          --autoplay          a bot plays the game through its buttons
          --ads on|off        off makes every rewarded video unavailable (default on)
          --fast-art          flat placeholder pictures instead of the drawn art (quick soak runs)
          --version           print the game's version
          --promo-feed URL    download the promotion feed from URL (https, or http on this machine) and its icons
                              from that folder's Icons/
          --help              show this text
        """;

    public string? Scene { get; private set; }
    public string? DataDirectory { get; private set; }
    /// <summary>
    /// Null means the option was not given, which keeps it apart from a seed of 0.
    /// </summary>
    public int? Seed { get; private set; }
    public bool Fullscreen { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Stays null when not given, even with --headless; Parse does not fill in the 600 frames that
    /// the usage text mentions.
    /// </summary>
    public long? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public string? ArtSheet { get; private set; }
    public string? Icons { get; private set; }
    public bool Help { get; private set; }
    public bool Version { get; private set; }
    public bool Autoplay { get; private set; }
    public bool AdsEnabled { get; private set; } = true;
    public bool FastArt { get; private set; }
    public PromoAddresses? PromoFeed { get; private set; }

    /// <summary>Reads the arguments; on a mistake returns null and a message naming it.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new AppOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inlineValue = null;
            // Only the first equals sign splits, so --scene=a=b gives the value a=b. The sign must
            // come after at least one character of name: --= is left whole and ends up as an
            // unknown option.
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inlineValue = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Prefers the inline value, otherwise takes the next argument and moves i past it, so
            // the loop does not read that value as an option. A next argument starting with two
            // dashes is not taken, but one dash is fine: --seed -5 works. Because it can move i,
            // call it once per option.
            string? Value()
            {
                if (inlineValue != null)
                {
                    return inlineValue;
                }
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return args[++i];
                }
                return null;
            }

            // A new switch belongs in this test as well as in the switch statement below; left out
            // here, it would accept an inline value and ignore it.
            bool flag = arg is "--fullscreen" or "--headless" or "--help" or "-h" or "--version" or "--autoplay" or "--fast-art";
            if (flag && inlineValue != null)
            {
                error = $"Option {arg} takes no value.";
                return null;
            }
            // In this first switch, continue goes on to the next argument, while break falls
            // through to the code that fetches a value.
            switch (arg)
            {
                case "--fullscreen":
                    o.Fullscreen = true;
                    continue;
                case "--headless":
                    o.Headless = true;
                    continue;
                case "--help" or "-h":
                    // Parsing goes on after this, so a mistake later in the line still returns
                    // null and an error.
                    o.Help = true;
                    continue;
                case "--version":
                    o.Version = true;
                    continue;
                case "--autoplay":
                    o.Autoplay = true;
                    continue;
                case "--fast-art":
                    o.FastArt = true;
                    continue;
                case "--scene" or "--data-dir" or "--seed" or "--frames" or "--screenshot" or "--art-sheet" or "--icons" or "--ads" or "--promo-feed":
                    break;
                default:
                    // Shows the argument as typed, since arg may have lost its =value part by now.
                    error = $"Unknown option '{args[i]}'.";
                    return null;
            }
            string? value = Value();
            // Also catches an empty inline value, as in --scene=, and one made of spaces.
            if (string.IsNullOrWhiteSpace(value))
            {
                error = $"Option {arg} needs a value.";
                return null;
            }
            switch (arg)
            {
                case "--scene":
                    o.Scene = value;
                    break;
                case "--data-dir":
                    o.DataDirectory = value;
                    break;
                case "--screenshot":
                    o.Screenshot = value;
                    break;
                case "--ads":
                    // The match is case-sensitive, so ON is refused.
                    if (value is not ("on" or "off"))
                    {
                        error = $"--ads needs 'on' or 'off', not '{value}'.";
                        return null;
                    }
                    o.AdsEnabled = value == "on";
                    break;
                case "--art-sheet":
                    o.ArtSheet = value;
                    break;
                case "--icons":
                    o.Icons = value;
                    break;
                case "--promo-feed":
                    // On failure, FromFeed's own message is kept and prefixed with the option's
                    // name.
                    o.PromoFeed = PromoAddresses.FromFeed(value, out error);
                    if (o.PromoFeed == null)
                    {
                        error = "--promo-feed: " + error;
                        return null;
                    }
                    break;
                case "--seed":
                    // Accepts digits with an optional leading sign, whatever the system's culture.
                    // Spaces, separators, decimals and numbers outside the int range are refused.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    {
                        error = $"--seed needs a whole number, not '{value}'.";
                        return null;
                    }
                    o.Seed = seed;
                    break;
                case "--frames":
                    // NumberStyles.None allows digits only, so -1 and +1 fail to parse; 0 does
                    // parse and is turned away by the range test.
                    if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long frames) || frames < 1)
                    {
                        error = $"--frames needs a positive whole number, not '{value}'.";
                        return null;
                    }
                    o.Frames = frames;
                    break;
            }
        }
        // Options are not checked against each other, and when one that takes a value is repeated,
        // the last value wins.
        return o;
    }
}
