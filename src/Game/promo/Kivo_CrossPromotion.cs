using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>
/// Shows the games of a built-in developer list one after another in a banner or a frame; a tap opens the shown
/// game's store page. The list is read once per run by the first promotion that finds games, and shared.
/// </summary>
public sealed class Kivo_CrossPromotion : Component
{
    public bool EnabePromotion = true;
    public Developers Developr = Developers.Quorvia;
    public Promo PromoType = Promo.Banner;
    public float RepeatRate = 5f;
    public GameObject? PromotionPanel;
    public GameObject? BannerPanel;
    public GameObject? FramePanel;
    public Image? Icon_banner;
    public Image? Icon_frame;
    public Label? Name_banner;

    /// <summary>The store's app-details address; the shown game's bundle ID is appended as the "id" value.</summary>
    public string StoreDetailsAddress = "https://www.example.com/store/apps/details?id=";

    public static bool Initialized;

    public static List<Games> PromoGames { get; } = new();

    private string? DeveloperFile;
    private string promoLink = "";
    private string promoName = "";
    private int index;

    // The shown game's bundle until its address is first asked for: a turn every few seconds makes no garbage.
    private string? shownBundle;

    /// <summary>The address a tap opens now (empty until the first game is shown).</summary>
    public string PromoLink
    {
        get
        {
            if (shownBundle != null)
            {
                promoLink = StoreDetailsAddress + Uri.EscapeDataString(shownBundle);
                shownBundle = null;
            }
            return promoLink;
        }
    }

    public string PromoName => promoName;

    protected override void Start()
    {
        // A switched-off promotion leaves the list alone, so the next one reads its own developer's.
        if (!EnabePromotion)
        {
            PromotionPanel?.SetActive(false);
            return;
        }
        // The list is read once the scene's first frame is up: its first game shows a second later anyway.
        StartTask(ShowGames());
    }

    private System.Collections.IEnumerator ShowGames()
    {
        yield return null;
        if (!Initialized)
        {
            GetGames();
        }
        if (PromoGames.Count == 0)
        {
            // Nothing to advertise: no empty banner.
            Engine.Log.Warn($"Promotion '{GameObject.Path}' hidden: its developer list has no game.");
            PromotionPanel?.SetActive(false);
            yield break;
        }
        // Every name of the list is laid out now and kept, so no turn measures or allocates, the first round's included.
        Name_banner?.LayOutAhead(PromoGames.ConvertAll(g => g.Name));
        InvokeRepeating(RepeatPromo, 1f, RepeatRate);
        PromotionPanel?.SetActive(true);
        BannerPanel?.SetActive(PromoType == Promo.Banner);
        FramePanel?.SetActive(PromoType == Promo.Frame);
    }

    /// <summary>Shows the next game of the list.</summary>
    public void RepeatPromo()
    {
        if (PromoGames.Count == 0)
        {
            return;
        }
        if (index >= PromoGames.Count)
        {
            index = 0;
        }
        var game = PromoGames[index];
        promoName = game.Name;
        if (PromoType == Promo.Banner)
        {
            ShowIcon(Icon_banner, game.Icon);
            if (Name_banner != null)
            {
                Name_banner.Text = promoName;
            }
        }
        else
        {
            ShowIcon(Icon_frame, game.Icon);
        }
        shownBundle = game.BundleID;
        index = (index + 1) % PromoGames.Count;
    }

    // A game without an icon shows no picture on its turn.
    private static void ShowIcon(Image? image, Sprite? icon)
    {
        if (image == null)
        {
            return;
        }
        image.Sprite = icon;
        image.Enabled = icon != null;
    }

    /// <summary>Opens the shown game's store page.</summary>
    public void OpenPromoGame()
    {
        var link = PromoLink;
        if (link.Length == 0)
        {
            Engine.Log.Info("Promotion tapped before its first game was shown; nothing opened.");
            return;
        }
        Links.Open(Engine, link);
    }

    /// <summary>Reads this promotion's developer list into the shared list.</summary>
    public void GetGames()
    {
        DeveloperFile = Engine.Resources.LoadText(DeveloperList.DocumentPath(Developr) + ".xml");
        var games = DeveloperList.Read(DeveloperFile, Developr, Engine.Resources, Engine.Log, Path.Combine(Engine.Data.Root, "cache", "promo"));
        PromoGames.AddRange(games);
        // A list that gave nothing leaves the next promotion free to try its own.
        Initialized = games.Count > 0;
    }

    /// <summary>The shared list starts over (tests, a new run in one process).</summary>
    public static void ResetForTests()
    {
        Initialized = false;
        PromoGames.Clear();
    }
}
