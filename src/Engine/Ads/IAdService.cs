namespace CatwalkDuel.Engine.Ads;

/// <summary>
/// The ad service the game calls. Every call comes from the main thread and every callback is delivered on
/// the main thread in a later frame. Register one with <c>engine.SetService&lt;IAdService&gt;(...)</c>.
/// </summary>
public interface IAdService
{
    /// <summary>Prepares the service; calling it again does nothing.</summary>
    void Initialize();

    /// <summary>Shows the banner strip at the top of the screen.</summary>
    void ShowBanner();
    void HideBanner();

    /// <summary>Shows the medium rectangle at the bottom of the screen.</summary>
    void ShowMediumRectangle();
    void HideMediumRectangle();

    /// <summary>Shows a full-screen interstitial; nothing is reported when it closes.</summary>
    void ShowInterstitial();

    /// <summary>Shows the full-screen ad that greets a launch.</summary>
    void ShowAppOpenAd();

    bool IsRewardedVideoAvailable();

    /// <summary>
    /// Shows a rewarded video. <paramref name="onComplete"/> runs once, in a later frame, with true when the
    /// video was watched to the end and false when it was closed early or could not be shown.
    /// </summary>
    void ShowRewardedVideo(Action<bool> onComplete);

    /// <summary>True while a full-screen ad (interstitial, app-open or rewarded) covers the game.</summary>
    bool IsFullScreenAdShowing { get; }
}
