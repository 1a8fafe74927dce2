namespace CatwalkDuel.Engine.Ads;

/// <summary>
/// Decides whether a full-screen ad the game asks for is shown. The game asks at fixed moments; the player
/// sees none until the first match is over, and then at most one every <see cref="GapSeconds"/>. Ads the player
/// asks for (rewarded videos) are always shown, and count as the last one seen.
/// </summary>
public sealed class FullScreenAdPolicy
{
    public const double GapSeconds = 180;

    private readonly Func<bool> _firstMatchPlayed;
    private double? _lastShownAt;

    /// <param name="firstMatchPlayed">Whether the player has finished a match, in this run or an earlier one.</param>
    public FullScreenAdPolicy(Func<bool> firstMatchPlayed)
    {
        _firstMatchPlayed = firstMatchPlayed;
    }

    /// <summary>Why an unasked-for ad is held back at real time <paramref name="now"/>, or null to show it.</summary>
    public string? SkipReason(double now) =>
        !_firstMatchPlayed() ? "before the first match"
        : _lastShownAt is { } at && now - at < GapSeconds ? "frequency cap"
        : null;

    public void Shown(double now) => _lastShownAt = now;
}
