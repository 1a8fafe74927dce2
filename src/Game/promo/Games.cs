using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>One game of a developer list.</summary>
public sealed class Games
{
    public Games(string name, Sprite? icon, string bundleID, string appID)
    {
        Name = name;
        Icon = icon;
        BundleID = bundleID;
        AppID = appID;
    }

    public string Name { get; }

    /// <summary>Absent when the list names a game whose icon the app does not carry.</summary>
    public Sprite? Icon { get; }

    /// <summary>The store's package identifier, also the icon's resource name.</summary>
    public string BundleID { get; }

    public string AppID { get; }
}
