using System.Globalization;
using System.Text;

namespace CatwalkDuel.Engine.Ads;

/// <summary>One thing the house ads promote. Its name is what a tap on the banner hands back to the game.</summary>
public sealed record HouseAdEvent(string Name, string Headline, string Tagline, Color From, Color To, Color Gown);

/// <summary>The card that greets a launch: its lines, its backdrop and the two figures that face each other.</summary>
public sealed record HouseAdWelcome(
    string Title,
    string Subtitle,
    string Action,
    string Badge,
    Color From,
    Color To,
    (Color Gown, Color Skin) Left,
    (Color Gown, Color Skin) Right);

/// <summary>The rewarded video's lines. <see cref="Countdown"/> is a format with the whole seconds left as {0}.</summary>
public sealed record HouseAdRewardLines(string Prompt, string Countdown, string Earned, string EarnedNote);

/// <summary>
/// Everything the house ads show, handed in by the game: the service only lays it out, animates it and runs the
/// ads' rules. The events take turns on the banner, the rectangle and the interstitial, and the rewarded video
/// passes through them in order.
/// </summary>
public sealed record HouseAdCreatives(
    IReadOnlyList<HouseAdEvent> Events,
    string BannerAction,
    string InterstitialAction,
    HouseAdWelcome Welcome,
    HouseAdRewardLines Reward,
    Color Skin)
{
    /// <summary>Fails at once on creatives the service could not show, rather than on the frame that draws them.</summary>
    internal CompositeFormat Check()
    {
        if (Events.Count == 0)
        {
            throw new ArgumentException("House ads need at least one event to show.", nameof(Events));
        }
        var countdown = CompositeFormat.Parse(Reward.Countdown);
        _ = string.Format(CultureInfo.InvariantCulture, countdown, 1);
        return countdown;
    }
}
