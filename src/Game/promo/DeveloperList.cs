using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Reads a developer's built-in game list: an XML document whose root holds one element per game.</summary>
public static class DeveloperList
{
    public const string DocumentFolder = "CrossPromotion/Developers/";
    public const string IconFolder = "CrossPromotion/Icons/";

    /// <summary>The resource path of a developer's document (the file carries an ".xml" ending).</summary>
    public static string DocumentPath(Developers developer) => DocumentFolder + developer;

    public static string IconPath(Developers developer, string bundleId) => IconFolder + developer + "/" + bundleId;

    /// <summary>
    /// The games of <paramref name="document"/>, in order. A game element without its "name", "bundleid" and
    /// "appid" children, or with an empty name or bundle id, is skipped; a missing or broken document gives none.
    /// Every problem is logged.
    /// </summary>
    public static List<Games> Read(string? document, Developers developer, Resources resources, ILog log)
    {
        var games = new List<Games>();
        string source = DocumentPath(developer);
        if (document == null)
        {
            return games;
        }
        var root = XmlTree.TryParse(document, log, source);
        if (root == null)
        {
            return games;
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
            games.Add(new Games(name, resources.LoadSprite(IconPath(developer, bundle)), bundle, appId));
        }
        if (games.Count == 0)
        {
            log.Warn($"'{source}' lists no game.");
        }
        return games;
    }
}
