using System.IO.Hashing;
using System.Text;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Reads a developer's built-in game list: an XML document whose root holds one element per game.</summary>
public static class DeveloperList
{
    public const string DocumentFolder = "CrossPromotion/Developers/";
    public const string IconFolder = "CrossPromotion/Icons/";

    private const string KeptHeader = "developers 1 ";
    private const long MaxKeptBytes = 64 * 1024;

    /// <summary>The resource path of a developer's document (the file carries an ".xml" ending).</summary>
    public static string DocumentPath(Developers developer) => DocumentFolder + developer;

    public static string IconPath(Developers developer, string bundleId) => IconFolder + developer + "/" + bundleId;

    /// <summary>
    /// The games of <paramref name="document"/>, in order. A game element without its "name", "bundleid" and
    /// "appid" children, or with an empty name or bundle id, is skipped; a missing or broken document gives none.
    /// Every problem is logged. With <paramref name="keepIn"/>, the games read are kept in a small file there, and a
    /// later read of the same document takes them from it: the XML library is not loaded for a list that has not
    /// changed. A kept file that does not match the document and itself in every respect is read from the document again.
    /// </summary>
    public static List<Games> Read(string? document, Developers developer, Resources resources, ILog log, string? keepIn = null)
    {
        var games = new List<Games>();
        if (document == null)
        {
            return games;
        }
        string? keptFile = keepIn == null ? null : Path.Combine(keepIn, $"developers-{developer}.txt");
        string stamp = Digest(document);
        var entries = keptFile != null ? ReadKept(keptFile, stamp) : null;
        if (entries == null)
        {
            entries = ReadDocument(document, developer, log, out bool keep);
            if (keptFile != null && keep)
            {
                Keep(keptFile, stamp, entries, log);
            }
        }
        foreach (var (name, bundle, appId) in entries)
        {
            games.Add(new Games(name, resources.LoadSprite(IconPath(developer, bundle)), bundle, appId));
        }
        return games;
    }

    private static List<(string Name, string Bundle, string AppId)> ReadDocument(string document, Developers developer, ILog log, out bool keep)
    {
        var entries = new List<(string Name, string Bundle, string AppId)>();
        string source = DocumentPath(developer);
        keep = false;
        var root = XmlTree.TryParse(document, log, source);
        if (root == null)
        {
            return entries;
        }
        for (int i = 0; i < root.Children.Count; i++)
        {
            var game = root.Children[i];
            string? name = game.ChildText("name"), bundle = game.ChildText("bundleid"), appId = game.ChildText("appid");
            if (name == null || bundle == null || appId == null)
            {
                log.Warn($"'{source}': game {i + 1} lacks its name, bundleid or appid element and is skipped.");
                continue;
            }
            if (name.Length == 0 || bundle.Length == 0)
            {
                log.Warn($"'{source}': game {i + 1} has an empty name or bundle id and is skipped.");
                continue;
            }
            entries.Add((name, bundle, appId));
        }
        if (entries.Count == 0)
        {
            log.Warn($"'{source}' lists no game.");
        }
        // Only a list read without a complaint is kept, so a faulty document says so at every launch.
        keep = entries.Count == root.Children.Count && entries.Count > 0;
        return entries;
    }

    private static string Digest(string text) => Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(text)));

    private static List<(string Name, string Bundle, string AppId)>? ReadKept(string path, string stamp)
    {
        if (DataFolder.ReadFile(path, MaxKeptBytes, out _) is not { } bytes)
        {
            return null;
        }
        var text = Encoding.UTF8.GetString(bytes);
        int eol = text.IndexOf('\n');
        string body = eol < 0 ? "" : text[(eol + 1)..];
        if (eol < 0 || text[..eol] != KeptHeader + stamp + " " + Digest(body))
        {
            return null;
        }
        var entries = new List<(string Name, string Bundle, string AppId)>();
        foreach (var line in body.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var cells = line.Split('\t');
            if (cells.Length != 3 || cells[0].Length == 0 || cells[1].Length == 0)
            {
                return null;
            }
            entries.Add((cells[0], cells[1], cells[2]));
        }
        return entries.Count > 0 ? entries : null;
    }

    private static void Keep(string path, string stamp, List<(string Name, string Bundle, string AppId)> entries, ILog log)
    {
        var body = new StringBuilder();
        foreach (var (name, bundle, appId) in entries)
        {
            // A value that would break its line is read from the document at every launch.
            if ($"{name}{bundle}{appId}".AsSpan().IndexOfAny('\t', '\n', '\r') >= 0)
            {
                return;
            }
            body.Append(name).Append('\t').Append(bundle).Append('\t').Append(appId).Append('\n');
        }
        var text = body.ToString();
        // Not flushed to disk: a file cut short by a crash is refused when read, and costs one read of the document.
        DataFolder.WriteAtomic(path, Encoding.UTF8.GetBytes(KeptHeader + stamp + " " + Digest(text) + "\n" + text), log, flushToDisk: false);
    }
}
