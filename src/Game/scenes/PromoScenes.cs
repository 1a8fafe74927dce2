using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>The promotions as scenes place them: the downloaded feed's shelf, the developer-list banner and frame.</summary>
public static class PromoScenes
{
    /// <summary>Where the feed's icon ads sit on the shelf picture (centre offsets of each icon's well).</summary>
    private static readonly (float X, float Y)[] ShelfSpots = [(-75, 62), (75, 62), (-75, -110), (75, -110)];

    /// <summary>
    /// The feed's downloader and a "More games" wall shelf with an icon ad for each of the first four games; the shelf
    /// shows only while one of them has a game to show.
    /// </summary>
    public static MoreGamesShelf MoreGamesShelf(UiKit kit, Transform parent, float x, float y, float scale, PromoAddresses addresses)
    {
        var root = UiKit.Node(parent, "MoreGames", x, y, 340, 420);
        root.Transform.LocalScale = new Vector3(scale, scale, 1);
        root.AddComponent<CrossPromotionManager>(m =>
        {
            m.Addresses = addresses;
            // The game's own feed changes seldom: asked once in six hours, a launch in between shows the kept one.
            // A feed given on the command line (a preview or a test server) is asked at every start.
            m.keepFeedHours = ReferenceEquals(addresses, PromoAddresses.BuildDefault) ? 6 : 0;
        });
        var board = Board(kit, root.Transform, "Board", PromoArt.ShelfKey, 420);
        var shortBoard = Board(kit, root.Transform, "ShortBoard", PromoArt.ShortShelfKey, 248);
        var ads = new IconAd[ShelfSpots.Length];
        for (int i = 0; i < ShelfSpots.Length; i++)
        {
            var (sx, sy) = ShelfSpots[i];
            var slot = UiKit.Node(root.Transform, "IconAd" + i, sx, sy, 132, 132);
            var well = kit.Image(slot.Transform, "Frame", PromoArt.SlotKey, 0, 0, 132, 132);
            var icon = kit.Button(well.Transform, "Icon", PromoArt.TeaserKey, 0, 0, 116, 116, null);
            var ad = slot.AddComponent<IconAd>(a =>
            {
                a.iconIndex = i;
                a.adIcon = well.GameObject;
                a.iconBtn = icon;
                a.iconImage = icon.GameObject.GetComponent<Image>();
            });
            icon.OnClick.AddListener(ad.OpenLink);
            ads[i] = ad;
        }
        return root.AddComponent<MoreGamesShelf>(s =>
        {
            s.Board = board;
            s.ShortBoard = shortBoard;
            s.Ads = ads;
        });
    }

    // A shelf picture whose sign sits at the top of the tall one, whatever its own height.
    private static GameObject Board(UiKit kit, Transform parent, string name, string key, float height)
    {
        var board = kit.Image(parent, name, key, 0, 210 - height / 2, 340, height);
        UiKit.Text(board.Transform, "Sign", "More games", 0, height / 2 - 37, 240, 52, 34, Color.White, outline: 3);
        board.GameObject.SetActive(false);
        return board.GameObject;
    }

    /// <summary>A banner that cycles through a developer's games: icon, name and a "Get" pill; a tap opens the store page.</summary>
    public static Kivo_CrossPromotion DeveloperBanner(UiKit kit, Transform parent, float x, float y, Developers developer)
    {
        var (promo, panel) = Promotion(parent, "CrossPromotion", developer, Promo.Banner);
        var banner = kit.Button(panel.Transform, "BannerPanel", PromoArt.BannerKey, x, y, 560, 124, promo.OpenPromoGame);
        banner.PressedScale = 0.97f;
        promo.BannerPanel = banner.GameObject;
        promo.Icon_banner = kit.Image(banner.Transform, "Icon", PromoArt.TeaserKey, -213, 0, 90, 90);
        promo.Name_banner = UiKit.Text(banner.Transform, "Name", "Games we love", -5, 16, 300, 46, 32, UiKit.Ink, TextAlign.MiddleLeft);
        UiKit.Text(banner.Transform, "Tagline", "Free to play - tap to try it", -5, -24, 290, 34, 22, new Color(150, 80, 130),
            TextAlign.MiddleLeft, bold: false);
        var pill = kit.Image(banner.Transform, "Pill", PromoArt.PillKey, 200, 0, 120, 60);
        UiKit.Text(pill.Transform, "Caption", "Get", 0, 2, 100, 50, 30, Color.White, outline: 2);
        return promo;
    }

    /// <summary>A gilded frame that cycles through a developer's games' icons; a tap opens the store page.</summary>
    public static Kivo_CrossPromotion DeveloperFrame(UiKit kit, Transform parent, float x, float y, float scale, Developers developer)
    {
        var (promo, panel) = Promotion(parent, "CrossPromotion", developer, Promo.Frame);
        var frame = kit.Button(panel.Transform, "FramePanel", PromoArt.FrameKey, x, y, 220, 250, promo.OpenPromoGame);
        frame.Transform.LocalScale = new Vector3(scale, scale, 1);
        promo.FramePanel = frame.GameObject;
        promo.Icon_frame = kit.Image(frame.Transform, "Icon", PromoArt.TeaserKey, 0, 15, 150, 150);
        UiKit.Text(frame.Transform, "Ribbon", "New game!", 0, -94, 180, 40, 26, Color.White, outline: 2);
        return promo;
    }

    // The component sits on its own object, so hiding the panel never stops its timer.
    private static (Kivo_CrossPromotion Promo, GameObject Panel) Promotion(Transform parent, string name, Developers developer, Promo type)
    {
        var root = UiKit.Node(parent, name, 0, 0);
        var panel = UiKit.Node(root.Transform, "PromotionPanel", 0, 0);
        var promo = root.AddComponent<Kivo_CrossPromotion>(p =>
        {
            p.Developr = developer;
            p.PromoType = type;
            p.PromotionPanel = panel;
        });
        return (promo, panel);
    }
}
