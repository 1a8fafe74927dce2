using System.Collections;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>
/// Downloads the promotion feed each time its scene starts, then the icons of the first <see cref="maxLoads"/> games.
/// Every failure leaves the shared data as it was and is logged in one line; the player never sees one.
/// </summary>
public sealed class CrossPromotionManager : Component
{
    public const long MaxFeedBytes = 1024 * 1024;
    public const long MaxIconBytes = 512 * 1024;
    public const int MaxIconSide = 1024;

    public int maxLoads = 2;

    /// <summary>The feed and icon addresses (scene settings).</summary>
    public PromoAddresses Addresses = PromoAddresses.BuildDefault;

    /// <summary>Seconds allowed for each download, the feed and every icon.</summary>
    public float downloadSeconds = 5f;

    private string iconName = "";
    private string serverPath = "";

    protected override void Start()
    {
        _ = GamesInfo.Instance;
        StartTask(GetText());
    }

    /// <summary>Downloads the feed onto the shared data and starts the icon downloads.</summary>
    public IEnumerator GetText()
    {
        // The download starts once the scene's first frame is up, not before it.
        yield return null;
        string url = Addresses.FeedUrl;
        var op = Engine.Http.GetText(url, MaxFeedBytes, TimeSpan.FromSeconds(downloadSeconds));
        yield return op;
        // Network errors, error statuses, time-outs and oversize bodies are logged by the download itself.
        if (op.Result is not { Ok: true } result || !Arrived(result))
        {
            yield break;
        }
        if (!PromotionFeed.TryApply(result.Body!, GamesInfo.Instance, out var error))
        {
            Engine.Log.Warn($"Promotion feed '{url}' ignored: {error}.");
            yield break;
        }
        var games = GamesInfo.Instance.gamesData;
        for (int i = 0; i < games.Count && i < maxLoads; i++)
        {
            iconName = games[i].appName;
            if (iconName.Length == 0)
            {
                Engine.Log.Warn($"Promotion feed '{url}': game {i} has no appName, so no icon.");
                continue;
            }
            // The name is one escaped path segment: "a/../b" or "x?y" cannot leave the icon folder or add a query.
            serverPath = Addresses.IconBase + Uri.EscapeDataString(iconName) + ".png";
            StartTask(GetTexture(i));
        }
    }

    /// <summary>Downloads one icon (from the address set just before) into entry <paramref name="listIndex"/>.</summary>
    public IEnumerator GetTexture(int listIndex)
    {
        string url = serverPath;
        var list = GamesInfo.Instance.gamesData;
        var op = Engine.Http.GetBytes(url, MaxIconBytes, TimeSpan.FromSeconds(downloadSeconds));
        yield return op;
        if (op.Result is not { Ok: true } result || !Arrived(result))
        {
            yield break;
        }
        // Decoding a large picture would stall a frame, so it happens beside the game.
        var bytes = result.Body!;
        var decode = new TaskOperation<(Sprite? Sprite, string? Error)>(Task.Run(() => IconPicture.Decode(bytes, MaxIconSide, "promo icon " + listIndex)));
        yield return decode;
        var (sprite, error) = decode.Result;
        if (sprite == null)
        {
            Engine.Log.Warn($"Promotion icon '{url}' ignored: {error ?? decode.Error?.Message}.");
            yield break;
        }
        if (!ReferenceEquals(list, GamesInfo.Instance.gamesData) || listIndex >= list.Count)
        {
            yield break; // a newer feed replaced the list meanwhile
        }
        list[listIndex].appIcon = sprite;
    }

    // The answer came from an address we accept, after any redirects.
    private bool Arrived<T>(HttpResult<T> result) where T : class
    {
        if (result.FinalUri == null || PromoAddresses.IsAllowed(result.FinalUri))
        {
            return true;
        }
        Engine.Log.Warn($"Promotion download '{result.Url}' ignored: it was redirected to '{result.FinalUri.GetLeftPart(UriPartial.Path)}'.");
        return false;
    }
}
