using System.Collections;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>
/// Downloads the promotion feed when its scene starts, then the icons of the first <see cref="maxLoads"/> games.
/// Every failure leaves the shared data as it was and is logged in one line; the player never sees one. With
/// <see cref="keepFeedHours"/> set, the accepted feed and its icons are kept in the data folder, and a scene that
/// starts within that many hours of the last ask (answered or not) shows the kept ones without asking again.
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

    /// <summary>Hours the last ask of the feed holds; 0 asks at every start and keeps nothing (scene setting).</summary>
    public float keepFeedHours;

    private KeptFeed? kept;
    private string iconName = "";
    private string serverPath = "";

    protected override void Start()
    {
        _ = GamesInfo.Instance;
        StartTask(GetText());
    }

    /// <summary>Downloads the feed onto the shared data and starts the icon downloads, or shows the kept ones.</summary>
    public IEnumerator GetText()
    {
        // The download starts once the scene's first frame is up, not before it.
        yield return null;
        string url = Addresses.FeedUrl;
        kept = keepFeedHours > 0 ? new KeptFeed(Engine.Data.Root, url, Engine.Log) : null;
        if (kept != null && kept.AskedWithin(TimeSpan.FromHours(keepFeedHours), DateTime.UtcNow))
        {
            ShowKept(url);
            yield break;
        }
        kept?.MarkAsked();
        var op = Engine.Http.GetText(url, MaxFeedBytes, TimeSpan.FromSeconds(downloadSeconds));
        yield return op;
        // Network errors, error statuses, time-outs and oversize bodies are logged by the download itself.
        if (op.Result is not { Ok: true } result || !Arrived(result))
        {
            ShowKept(url);
            yield break;
        }
        if (!PromotionFeed.TryApply(result.Body!, GamesInfo.Instance, out var error))
        {
            Engine.Log.Warn($"Promotion feed '{url}' ignored: {error}.");
            ShowKept(url);
            yield break;
        }
        kept?.KeepFeed(result.Body!);
        GamesInfo.Instance.keptFrom = null;
        var games = GamesInfo.Instance.gamesData;
        kept?.ForgetIconsBut(games.Take(maxLoads).Select(g => g.appName));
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

    /// <summary>The kept feed and icons, when there are any and they still check out; otherwise nothing changes.</summary>
    private void ShowKept(string url)
    {
        if (GamesInfo.Instance.keptFrom == url || kept?.Feed() is not { } body)
        {
            return;
        }
        if (!PromotionFeed.TryApply(body, GamesInfo.Instance, out var error))
        {
            Engine.Log.Warn($"Kept promotion feed of '{url}' ignored: {error}.");
            return;
        }
        GamesInfo.Instance.keptFrom = url;
        var games = GamesInfo.Instance.gamesData;
        for (int i = 0; i < games.Count && i < maxLoads; i++)
        {
            if (games[i].appName.Length > 0)
            {
                StartTask(UseIcon(i, games, "kept icon of " + games[i].appName, null));
            }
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
        yield return UseIcon(listIndex, list, url, result.Body!);
    }

    /// <summary>
    /// Decodes an icon into entry <paramref name="listIndex"/>: <paramref name="downloaded"/> bytes, kept once they
    /// decode, or with null the kept icon of that entry's game.
    /// </summary>
    private IEnumerator UseIcon(int listIndex, List<GamesData> list, string source, byte[]? downloaded)
    {
        var keep = kept;
        string name = list[listIndex].appName;
        // Reading and decoding a large picture would stall a frame, so they happen beside the game.
        var decode = new TaskOperation<(Sprite? Sprite, string? Error)>(Task.Run(() =>
        {
            var bytes = downloaded ?? keep?.Icon(name);
            if (bytes == null)
            {
                return (null, null);
            }
            var decoded = IconPicture.Decode(bytes, MaxIconSide, "promo icon " + listIndex);
            if (decoded.Sprite != null && downloaded != null)
            {
                keep?.KeepIcon(name, bytes);
            }
            return decoded;
        }));
        yield return decode;
        var (sprite, error) = decode.Result;
        if (sprite == null)
        {
            // A kept icon that is missing is no news; one that no longer decodes is.
            if (downloaded != null || error != null || decode.Error != null)
            {
                Engine.Log.Warn($"Promotion icon '{source}' ignored: {error ?? decode.Error?.Message}.");
            }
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
