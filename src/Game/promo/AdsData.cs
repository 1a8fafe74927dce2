namespace CatwalkDuel.Game;

/// <summary>The feed's choice of ad networks; read into memory, used by nothing else.</summary>
public sealed class AdsData
{
    public bool canShowVorelBanner;
    public string bannerAdSequence = "Admob";
    public string interstitialAdSequence = "Admob";
    public string rewardedAdSequence = "Admob";
}
