using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>One promoted game of the downloaded feed.</summary>
public sealed class GamesData
{
    public string appVersion = "";

    /// <summary>The game's name, also its icon's file name without ".png".</summary>
    public string appName = "";

    /// <summary>The store link a tap on its icon opens; an empty link hides the icon.</summary>
    public string appLink = "";

    /// <summary>Not in the feed: filled when the icon has been downloaded.</summary>
    public Sprite? appIcon;
}
