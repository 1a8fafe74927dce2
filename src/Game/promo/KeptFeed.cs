using System.IO.Hashing;
using System.Text;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>
/// The last promotion feed the game accepted and its icons, kept in the data folder ("cache/promo/") with the time
/// its address was last asked, so a launch soon after asks the server nothing. Every file is named by the game, never
/// by what a feed says, and is bounded and checked again when read: a damaged one is simply not used.
/// </summary>
internal sealed class KeptFeed
{
    private readonly string _url;
    private readonly ILog _log;

    public KeptFeed(string dataRoot, string url, ILog log)
    {
        Folder = Path.Combine(dataRoot, "cache", "promo");
        _url = url;
        _log = log;
    }

    public string Folder { get; }

    /// <summary>Names the address last asked; its write time is when.</summary>
    public string AskedFile => Path.Combine(Folder, "asked.txt");

    private string FeedFile => Path.Combine(Folder, "feed.json");

    private string IconFile(string appName) =>
        Path.Combine(Folder, "icon-" + Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(appName))) + ".png");

    /// <summary>True when this address was asked less than <paramref name="span"/> before <paramref name="now"/>.</summary>
    public bool AskedWithin(TimeSpan span, DateTime now)
    {
        try
        {
            if (Read(AskedFile, 4096) is not { } bytes || Encoding.UTF8.GetString(bytes) != _url)
            {
                return false;
            }
            var asked = File.GetLastWriteTimeUtc(AskedFile);
            // A time ahead of the clock (the clock was set back) asks again.
            return asked <= now && now - asked < span;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Notes that the address is being asked now, whatever the answer will be.</summary>
    public void MarkAsked() => Write(AskedFile, Encoding.UTF8.GetBytes(_url));

    /// <summary>The kept feed of this address, or null.</summary>
    public string? Feed()
    {
        if (Read(FeedFile, CrossPromotionManager.MaxFeedBytes + 4096) is not { } bytes)
        {
            return null;
        }
        var text = Encoding.UTF8.GetString(bytes);
        int eol = text.IndexOf('\n');
        return eol >= 0 && text.AsSpan(0, eol).SequenceEqual(_url) ? text[(eol + 1)..] : null;
    }

    public void KeepFeed(string body) => Write(FeedFile, Encoding.UTF8.GetBytes(_url + "\n" + body));

    /// <summary>The kept icon of a game, or null.</summary>
    public byte[]? Icon(string appName) => Read(IconFile(appName), CrossPromotionManager.MaxIconBytes);

    public void KeepIcon(string appName, byte[] png) => Write(IconFile(appName), png);

    /// <summary>Deletes the kept icons of every game but these.</summary>
    public void ForgetIconsBut(IEnumerable<string> appNames)
    {
        var keep = appNames.Select(n => Path.GetFileName(IconFile(n))).ToHashSet(StringComparer.Ordinal);
        try
        {
            if (!Directory.Exists(Folder))
            {
                return;
            }
            foreach (var file in Directory.GetFiles(Folder, "icon-*.png"))
            {
                if (!keep.Contains(Path.GetFileName(file)))
                {
                    File.Delete(file);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"Could not remove an old promotion icon: {ex.Message}");
        }
    }

    // Only a regular file within the bound is read; anything else counts as none.
    private static byte[]? Read(string path, long maxBytes) => DataFolder.ReadFile(path, maxBytes, out _);

    // Not flushed to disk: a file cut short by a crash is refused when read, and costs one download.
    private void Write(string path, byte[] bytes) => DataFolder.WriteAtomic(path, bytes, _log, flushToDisk: false);
}
