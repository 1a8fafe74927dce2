/*
 * Builds house ad creatives whose headline and tagline derive from each event's name, so a test
 * can work out the expected texts from the names it passed in.
 */
using CatwalkDuel.Engine.Ads;

namespace CatwalkDuel.Engine.Tests.Ads;

/// <summary>Plain creatives for the house ad tests: three events, so turns and wrap-around both show.</summary>
internal static class SampleCreatives
{
    /// <summary>
    /// Created once when the type is first used, so each read returns the same instance.
    /// </summary>
    public static HouseAdCreatives Three { get; } = With(["Alpha", "Beta", "Gamma"]);

    public static HouseAdCreatives With(IReadOnlyList<string> names, string countdown = "{0} s left") => new(
        names.Select(n => new HouseAdEvent(n, n + " headline", n + " tagline", new Color(10, 20, 30), new Color(200, 100, 50), Color.White)).ToArray(),
        "Open",
        "Continue",
        new HouseAdWelcome("Hello", "Again", "Start", "!", Color.Black, Color.White, (Color.White, Color.Black), (Color.Black, Color.White)),
        new HouseAdRewardLines("Watch", countdown, "Done", "Thanks"),
        new Color(200, 160, 130));
}
