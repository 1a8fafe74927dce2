namespace CatwalkDuel.Game;

/// <summary>Where the promotion feed and its icons are downloaded from.</summary>
public sealed record PromoAddresses(string FeedUrl, string IconBase)
{
    public const string FeedFileName = "LinksForCustomAdSequence.json";

    /// <summary>The game's own promotion server, fixed in the build.</summary>
    public static PromoAddresses BuildDefault { get; } = new(
        "https://www.example.com/catwalk-duel/promo/" + FeedFileName,
        "https://www.example.com/catwalk-duel/promo/Icons/");

    /// <summary>
    /// An address the game downloads promotions from: https, or plain http on this machine only (a local preview or a
    /// test server). No user name or password, which would end up in the log.
    /// </summary>
    public static bool IsAllowed(Uri? uri) =>
        uri is { IsAbsoluteUri: true } && uri.Host.Length > 0 && uri.UserInfo.Length == 0
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <summary>A feed address given on the command line, with the icons in its folder's "Icons/"; or null and why not.</summary>
    public static PromoAddresses? FromFeed(string url, out string? error)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !IsAllowed(uri))
        {
            error = $"'{url}' is not a usable feed address: give an https address, or http on 127.0.0.1, ::1 or localhost, without a user name.";
            return null;
        }
        error = null;
        var folder = new Uri(uri, ".");
        return new PromoAddresses(uri.AbsoluteUri, folder.AbsoluteUri + "Icons/");
    }
}
