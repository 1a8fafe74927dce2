namespace CatwalkDuel.Game;

/// <summary>The game's own ad hook. Its operations do nothing: real ads go to the ad service directly.</summary>
public static class Kivo_AdsManager
{
    public static void ShowInterstitial(int sequenceID, string? SceneName) { }
    public static void ShowRewardedVideo(int sequenceID, string? SceneName) { }
    public static void ShowBanner(int sequenceID, string? SceneName) { }
    public static void HideBanner() { }
}
