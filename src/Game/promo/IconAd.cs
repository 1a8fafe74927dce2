using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>
/// Shows one game of the downloaded feed as a tappable icon. It picks up the feed only when it is enabled, so an icon
/// that arrives while it is shown waits for the next time its panel or scene opens.
/// </summary>
public sealed class IconAd : Component
{
    public GameObject? adIcon;
    public Image? iconImage;
    public Button? iconBtn;
    public int iconIndex;

    private string appLink = "";

    /// <summary>True while the icon is shown.</summary>
    public bool Showing { get; private set; }

    protected override void OnEnable()
    {
        HandleIcon(false);
        if (iconIndex >= 0 && iconIndex < GamesInfo.Instance.gamesData.Count)
        {
            ManageIconAd();
        }
    }

    /// <summary>Shows the entry when it has a web link and an icon, otherwise hides the ad.</summary>
    public void ManageIconAd()
    {
        var game = GamesInfo.Instance.gamesData[iconIndex];
        // A link that would not open would make a button that does nothing.
        if (IsWebLink(game.appLink) && game.appIcon != null)
        {
            appLink = game.appLink;
            if (iconImage != null)
            {
                iconImage.Sprite = game.appIcon;
            }
            HandleIcon(true);
        }
        else
        {
            HandleIcon(false);
        }
    }

    public void HandleIcon(bool isTrue)
    {
        Showing = isTrue;
        if (iconBtn != null)
        {
            iconBtn.Interactable = isTrue;
        }
        if (iconImage != null)
        {
            iconImage.Enabled = isTrue;
        }
        adIcon?.SetActive(isTrue);
    }

    /// <summary>Opens the shown game's store link.</summary>
    public void OpenLink()
    {
        if (!IsWebLink(appLink))
        {
            Engine.Log.Warn($"Icon ad {iconIndex}: only http and https links are opened, not '{appLink}'.");
            return;
        }
        Engine.Urls.Open(appLink);
    }

    private static bool IsWebLink(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Host.Length > 0
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
