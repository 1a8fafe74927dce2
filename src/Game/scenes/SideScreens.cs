/*
 * Builds three menu screens in code and supplies small components that run on them. Hub,
 * ModeSelection and Carousel each create a canvas, add the screen's controller, bind buttons to it
 * and give it the panels, labels and sounds it works with. Hub's doors lead to the other two
 * screens or to the style challenges, and the back button of ModeSelection loads the hub again.
 * While mode selection runs, ModeSelectionVideos turns taps into rewarded videos and reports
 * finished ones to the controller, and ModeCardState keeps the lock and Play pictures in step with
 * it.
 */
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Ads;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>
/// Builders of the side screens: the events menu (the hub of the side roads), the pick of three events with their
/// coin and video locks, and the carousel of four event cards.
/// </summary>
public static class SideScreens
{
    /// <summary>
    /// These two are scene names passed to the scene loading code, so they must match the names the
    /// scenes are known by; the player selection's back button uses HubScene too.
    /// </summary>
    public const string HubScene = "EventsMenu";
    public const string CarouselScene = "EventCarousel";
    /// <summary>
    /// This is a door's object name and its key in the hub's button dictionary, not a scene; the
    /// door's scene is given in HubDoors.
    /// </summary>
    public const string ChallengeDoor = "ChallengeDoor";

    /// <summary>Mode selection's three events in screen order: their unlock settings as the scene gives them.</summary>
    public static readonly IReadOnlyList<(bool Locked, bool Video, bool Coins, int Price)> ModeLocks =
    [
        (false, false, false, 0),
        (true, false, true, 500),
        (true, true, false, 0),
    ];

    /// <summary>A door of the hub: its object name, caption, blurb, picture and the scene it opens (null: play).</summary>
    public sealed record Door(string Name, string Caption, string Blurb, string Picture, string Button, string? Scene);

    /// <summary>The hub's doors, left to right. A new side road adds its door here.</summary>
    public static readonly IReadOnlyList<Door> HubDoors =
    [
        new("PlayDoor", "Event Picks", "Three events: one open, two to unlock with coins or a video.", SideScreensArt.DoorKey("picks"), "Play", null),
        new("CarouselDoor", "Event Tour", "A royal ball, a party night, the beach and a palace wedding.", SideScreensArt.DoorKey("tour"), "Browse", CarouselScene),
        new(ChallengeDoor, "Style Challenges", "Beat the clock: drag the named pieces onto your model.", ChallengeArt.DoorKey, "Play", nameof(Scenes.MyPlayerSelection)),
    ];

    // ---- the events menu ----

    public static void Hub(World world)
    {
        var content = world.Engine.GetService<GameContent>();
        var kit = content.Kit;
        var canvas = world.Create("Canvas").Transform;
        var menu = world.Create("EventsMenu").AddComponent<IndianDressup_MainMenu>(m =>
        {
            // The door without a scene name calls PlayBtn, which takes no argument, so its
            // destination has to be set here beforehand.
            m.NextScene = Scenes.ModeSelection;
            m.loadTime = 4f;
            m.playerAvatars = [kit.Sprite("people/player")];
        });
        kit.Image(canvas, "Background", SideScreensArt.HubKey, 0, 0, 1920, 1080);
        var ui = UiKit.Node(canvas, "uiPanel", 0, 0);
        // The title, cards, coins and home button hang under this one node, while the background
        // and loading panel do not. The menu can thus hide its controls and still show the loading
        // bar.
        menu.menu_UI.uiPanel = ui;
        var title = UiKit.Text(ui.Transform, "Title", "Style Events", 0, 400, 1100, 130, 100, Color.White, outline: 6);
        title.OutlineColor = new Color(150, 20, 90);
        UiKit.Text(ui.Transform, "Subtitle", "Special events off the main stage", 0, 305, 1100, 60, 44, UiKit.Cream, outline: 3);
        Coins(kit, ui.Transform, 720, 440);

        const float cardW = 560, cardH = 640, gap = 80;
        // Centres the row: three doors give x0 = -2 * 640 / 2 = -640, so the cards stand at -640,
        // 0 and 640. Their outer edges reach 920 of the 960 units on each side, so a fourth door
        // also needs smaller cards.
        float x0 = -(HubDoors.Count - 1) * (cardW + gap) / 2;
        var doors = new Dictionary<string, Button>();
        for (int i = 0; i < HubDoors.Count; i++)
        {
            var door = HubDoors[i];
            float x = x0 + i * (cardW + gap);
            var card = kit.Image(ui.Transform, door.Name, "ui/panel/small", x, -60, cardW, cardH);
            var picture = kit.Image(card.Transform, "Picture", door.Picture, 0, 110, cardW - 60, 300);
            picture.PreserveAspect = false;
            UiKit.Text(card.Transform, "Caption", door.Caption, 0, -80, cardW - 40, 70, 54, Color.White, outline: 4);
            UiKit.Text(card.Transform, "Blurb", door.Blurb, 0, -165, cardW - 80, 100, 30, UiKit.Ink, bold: false);
            string? scene = door.Scene;
            // A null scene is the mark for the menu's own play route; a named one is opened
            // directly. The local is declared inside the loop, so each handler keeps its own
            // door's scene.
            Action open = scene == null ? menu.PlayBtn : () => menu.Open(scene);
            // Buttons are kept by door name, and a repeated name would silently replace the
            // earlier entry, so names in HubDoors must be unique.
            doors[door.Name] = kit.Button(card.Transform, "Button", "ui/button/pink", 0, -262, 320, 104, open, door.Button, "ui/icon/play");
        }
        var home = kit.RoundButton(ui.Transform, "HomeButton", "pink", "home", -860, 440, menu.BackToMainMenu, 100);
        UiKit.EscapePresses(canvas.GameObject, home);
        canvas.GameObject.AddComponent<EventsMenuHandles>(h => (h.Doors, h.Home) = (doors, home));

        var loading = kit.LoadingPanel(canvas);
        menu.menu_UI.loadingPanel = loading.Panel;
        menu.menu_UI.fillBar = loading.Bar;
        MenuScenes.MusicCarrier(world, content);
    }

    private static void Coins(UiKit kit, Transform parent, float x, float y)
    {
        // No "+" on this slot: nothing on this screen sells coins.
        var slot = kit.Image(parent, "CoinSlot", "ui/slot/plain", x, y, 300, 90);
        kit.Image(slot.Transform, "Coin", "ui/coin", -115, 0, 70, 70);
        var label = UiKit.Text(slot.Transform, "totalCoins", "0", 5, 0, 170, 64, 40, Color.White, outline: 3);
        // The label's "0" is a starting text; BalanceLabels gets the label so that it can show the
        // balance.
        slot.GameObject.AddComponent<BalanceLabels>(b => b.Coins = label);
    }

    // ---- mode selection ----

    public static void ModeSelection(World world)
    {
        var engine = world.Engine;
        var content = engine.GetService<GameContent>();
        var kit = content.Kit;
        var canvas = world.Create("Canvas").Transform;
        var c = world.Create("ModeSelection").AddComponent<Game.ModeSelection>();
        var ui = c.uIElements;
        kit.Image(canvas, "Background", SideScreensArt.PicksKey, 0, 0, 1920, 1080);

        var panel = UiKit.Node(canvas, "modePanel", 0, 0);
        ui.modePanel = panel;
        var title = UiKit.Text(panel.Transform, "Title", "Pick your event", 0, 410, 1100, 120, 88, Color.White, outline: 6);
        title.OutlineColor = new Color(150, 20, 90);
        var videos = panel.AddComponent<ModeSelectionVideos>(v => v.Selection = c);
        var list = panel.AddComponent<ItemList>();
        // ModeScenes decides how many cards there are, and ModeLocks is read at the same index, so
        // a scene added there needs a row in ModeLocks or the build throws. The Game prefix is
        // needed because ModeSelection alone would mean this method.
        var values = new ItemValues[Game.ModeSelection.ModeScenes.Count];
        var cards = new Button[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            // The exclamation mark only silences the compiler: a scene name without an event would
            // fail at the first use of ev.
            var ev = ModeSceneSettings.Event(Game.ModeSelection.ModeScenes[i])!;
            var (locked, video, coins, price) = ModeLocks[i];
            // Places the cards at -590, 0 and 590. The 1 is the middle index of three, so another
            // count would leave the row off centre.
            float x = (i - 1) * 590;
            // A glow in the event's colour behind its card.
            kit.Image(panel.Transform, "Glow" + i, "ui/tile/selected", x, -60, 580, 700, Color.Hex(ev.Accent));
            // No press handler is given here because the video listener needs the card's index and
            // is added once the card is complete.
            var card = cards[i] = kit.Button(panel.Transform, "Mode" + i, "ui/tile", x, -60, 540, 660, null);
            var picture = kit.Image(card.Transform, "Picture", SideScreensArt.CardKey(ev.Scene), 0, 90, 480, 400);
            picture.PreserveAspect = false;
            UiKit.Text(card.Transform, "Name", ev.Title, 0, -140, 500, 64, 46, Color.Hex(ev.Accent), outline: 0);
            UiKit.Text(card.Transform, "TagLine", ev.TagLine, 0, -203, 480, 76, 26, UiKit.Ink, bold: false);
            var info = card.GameObject.AddComponent<ItemInfo>(it => it.itemBtn = card);
            // The lock shows over the picture while either badge is up.
            var lockIcon = kit.Image(card.Transform, "Lock", "ui/lock", 0, 90, 150, 150);
            // The free-coins button's colour and icon: both start a video.
            var videoBadge = kit.Image(card.Transform, "videoBtn", "ui/button/teal", 0, -288, 220, 76);
            kit.Image(videoBadge.Transform, "Icon", "ui/icon/video", -66, 0, 46, 46);
            UiKit.Text(videoBadge.Transform, "Caption", "Watch", 26, 2, 130, 56, 32, Color.White, outline: 2);
            // The video badge, the price badge and Play share one spot, (0, -288) at 220 by 76.
            // The two badges start hidden and Play starts visible; ModeCardState then hides Play
            // on a locked card, which leaves the spot free for a badge.
            videoBadge.GameObject.SetActive(false);
            info.videoBtn = videoBadge.GameObject;
            var priceBadge = kit.Image(card.Transform, "coinSlot", "ui/badge/price", 0, -288, 220, 76);
            info.unlockCoins = UiKit.Text(priceBadge.Transform, "unlockCoins", "0", 26, 0, 140, 56, 38, Color.White, outline: 2);
            priceBadge.GameObject.SetActive(false);
            info.coinSlot = priceBadge.GameObject;
            var open = kit.Image(card.Transform, "Open", "ui/button/pink", 0, -288, 220, 76);
            UiKit.Text(open.Transform, "Caption", "Play", 0, 2, 200, 56, 36, Color.White, outline: 3);
            card.GameObject.AddComponent<ModeItem>(m =>
            {
                m.itemBtn = card;
                m.lockIcon = lockIcon.GameObject;
                m.coinSlot = priceBadge.GameObject;
                m.unlockCoins = info.unlockCoins;
                m.isLocked = locked;
                m.coinsUnlock = coins;
                m.requiredCoins = price;
                m.itemRank = i;
            });
            card.GameObject.AddComponent<ModeCardState>(s =>
            {
                s.Selection = c;
                s.Index = i;
                s.Lock = lockIcon.GameObject;
                s.Open = open.GameObject;
            });
            // Presses arrive after the loop, when i equals the number of cards, so the listener
            // captures this copy instead.
            int index = i;
            card.OnClick.AddListener(() => videos.ForMode(index));
            // The list entry and the ModeItem above are filled from the same ModeLocks row, so
            // they start out agreeing: the second event is locked, opens for coins and costs 500
            // in both.
            values[i] = new ItemValues { itemInfo = info, isLocked = locked, videoUnlock = video, coinsUnlock = coins, requiredCoins = price };
        }
        list.itemValues = values;

        var top = UiKit.Node(canvas, "TopBar", 0, 0);
        // The free-coins button below is the way to more coins; the slot itself carries no "+".
        var coinSlot = kit.Image(top.Transform, "CoinSlot", "ui/slot/plain", 720, 440, 300, 90);
        kit.Image(coinSlot.Transform, "Coin", "ui/coin", -115, 0, 70, 70);
        ui.totalCoins = UiKit.Text(coinSlot.Transform, "totalCoins", "0", 5, 0, 170, 64, 40, Color.White, outline: 3);
        var freeCoins = kit.Button(top.Transform, "FreeCoins", "ui/button/teal", 720, 345, 280, 86, videos.ForCoins, "+" + Game.ModeSelection.RewardedCoins, "ui/icon/video", 34);
        var back = kit.RoundButton(top.Transform, "BackButton", "pink", "back", -860, 440, () => engine.Scenes.LoadScene(HubScene), 100);
        UiKit.EscapePresses(canvas.GameObject, back);

        var (notEnough, notEnoughPanel) = kit.Dialog(canvas, "notEnoughPanel", "Not enough coins", "Win matches or watch a video for free coins.");
        ui.notEnoughPanel = notEnough;
        // Both helpers hand the button back, so the calls can be nested and Enter and Escape press
        // the same OK. Closing hides the dialog without destroying it, so it can be shown again.
        var notEnoughClose = UiKit.EscapePresses(notEnough, UiKit.EnterPresses(kit.Button(notEnoughPanel, "Close", "ui/button/pink", 0, -170, 300, 100, () => notEnough.SetActive(false), "OK")));
        var (noVideo, noVideoPanel) = kit.Dialog(canvas, "noVideoPanel", "No video right now", "Please try again in a little while.");
        ui.noVideoPanel = noVideo;
        var noVideoClose = UiKit.EscapePresses(noVideo, UiKit.EnterPresses(kit.Button(noVideoPanel, "Close", "ui/button/pink", 0, -170, 300, 100, () => noVideo.SetActive(false), "OK")));
        canvas.GameObject.AddComponent<EventPicksHandles>(h =>
        {
            h.Cards = cards;
            h.FreeCoins = freeCoins;
            h.Back = back;
            h.NotEnoughClose = notEnoughClose;
            h.NoVideoClose = noVideoClose;
        });

        var loading = kit.LoadingPanel(canvas);
        ui.loadingPanel = loading.Panel;
        ui.fillBar = loading.Bar;

        var sounds = world.Create("Sounds");
        c.soundProps.selectionBtnSFX = UiKit.Sound(sounds, "Selection", content.Sounds.CategoryTap);
        c.soundProps.purchaseSFX = UiKit.Sound(sounds, "Purchase", content.Sounds.Purchase);
        c.soundProps.defaultBtnSFX = UiKit.Sound(sounds, "Default", content.Sounds.Button);
        MenuScenes.MusicCarrier(world, content);
    }

    // ---- the carousel ----

    public static void Carousel(World world)
    {
        var content = world.Engine.GetService<GameContent>();
        var kit = content.Kit;
        var canvas = world.Create("Canvas").Transform;
        var c = world.Create("LevelSelection").AddComponent<GameQuillon_LevelSelection>();
        kit.Image(canvas, "Background", SideScreensArt.TourKey, 0, 0, 1920, 1080);
        var ui = UiKit.Node(canvas, "uiPanel", 0, 0);
        c.uiPanel = ui;
        var title = UiKit.Text(ui.Transform, "Title", "Event Tour", 0, 440, 1000, 110, 84, Color.White, outline: 6);
        title.OutlineColor = new Color(150, 20, 90);

        // The cards slide inside a window the size of the screen; the one in the middle is the only one in view.
        var track = UiKit.Node(ui.Transform, "Cards", 0, 0, 1400, 1080);
        track.AddComponent<RectMask>();
        // The enum's names serve as scene names and set both the number and the order of the
        // cards, since GetNames sorts by value. A new member therefore needs a matching event in
        // ModeSceneSettings, or the build fails on its card.
        var names = Enum.GetNames<GameQuillon_LevelSelection.LoadLevel>();
        var cards = new LinearMotion?[names.Length];
        var cardButtons = new Button[names.Length];
        var chooseButtons = new Button[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var ev = ModeSceneSettings.Event(names[i])!;
            int index = i;
            // The first card starts in the middle and the rest wait together at OffScreenX,
            // outside the masked window, until they are slid in.
            float x = i == 0 ? 0 : GameQuillon_LevelSelection.OffScreenX;
            // The whole card chooses it, as its Play button does.
            var card = cardButtons[i] = kit.Button(track.Transform, "Card" + i, "ui/panel/large", x, GameQuillon_LevelSelection.CardY, 1100, 760, () => c.SelectItem(index));
            card.PressedScale = 0.98f;
            // The coloured rectangle is 16 units wider and higher than the picture laid over it,
            // so it shows as a border of 8 on each side.
            UiKit.Rect(card.Transform, "Frame", 0, 80, 976, 436, Color.Hex(ev.Accent), blocks: false);
            kit.Image(card.Transform, "Picture", SideScreensArt.CardKey(ev.Scene), 0, 80, 960, 420).PreserveAspect = false;
            UiKit.Text(card.Transform, "Name", ev.Title, 0, -170, 1000, 80, 64, Color.Hex(ev.Accent), outline: 3, outlineColor: Color.White);
            UiKit.Text(card.Transform, "TagLine", ev.TagLine, 0, -230, 940, 60, 32, UiKit.Ink, bold: false);
            UiKit.Text(card.Transform, "Number", $"{i + 1} / {names.Length}", 440, 330, 160, 50, 32, Color.Hex(ev.Accent), outline: 0);
            chooseButtons[i] = kit.Button(card.Transform, "Choose", "ui/button/pink", 0, -305, 380, 104, () => c.SelectItem(index), "Play", "ui/icon/play");
            cards[i] = card.GameObject.AddComponent<LinearMotion>();
        }
        // The motions are in card order, the same index that SelectItem receives, so the
        // controller can slide a card and open its event by one number.
        c.modesInfo = cards;
        var left = kit.RoundButton(ui.Transform, "LeftButton", "violet", "back", -820, GameQuillon_LevelSelection.CardY, c.LeftSelectionBtn, 140);
        var right = kit.RoundButton(ui.Transform, "RightButton", "violet", "next", 820, GameQuillon_LevelSelection.CardY, c.RightSeletionBtn, 140);
        var menuButton = kit.Button(ui.Transform, "MenuButton", "ui/button/gold", 700, -470, 330, 100, c.Menu, "Menu", "ui/icon/home");
        var back = kit.RoundButton(ui.Transform, "BackButton", "pink", "back", -860, 440, c.Back_fun, 100);
        UiKit.EscapePresses(canvas.GameObject, back);
        canvas.GameObject.AddComponent<EventTourHandles>(h =>
        {
            h.Cards = cardButtons;
            h.Choose = chooseButtons;
            (h.Left, h.Right, h.Menu, h.Back) = (left, right, menuButton, back);
        });

        var loading = kit.LoadingPanel(canvas);
        c.loadingPanel = loading.Panel;
        c.fillBar = loading.Bar;
        c.selectionSFX = MenuScenes.Sfx(world, "SelectionSfx", content.Sounds.CategoryTap);
        MenuScenes.MusicCarrier(world, content);
    }
}

/// <summary>Scene content: the mode selection's videos, asked for by the video badges and the free-coins button.</summary>
public sealed class ModeSelectionVideos : Component
{
    public Game.ModeSelection? Selection { get; set; }

    /// <summary>A tap on a card: a locked video event starts its video.</summary>
    public void ForMode(int index)
    {
        // Every card has this listener, so the check must turn away open events, coin events and
        // taps during loading. The index serves just for this test and is not passed on to the
        // video.
        if (Selection != null && !Selection.Loading && Selection.UnlocksByVideo(index))
        {
            Watch();
        }
    }

    /// <summary>The free-coins button.</summary>
    public void ForCoins()
    {
        // This comes before the video because OnRewardedVideoComplete takes no argument: the
        // selection must already know that the reward is coins when the video ends.
        Selection?.GetRewardedCoins();
        Watch();
    }

    private void Watch()
    {
        var ads = Engine.TryGetService<IAdService>();
        // A missing ad service and a service with no video ready are treated alike: the player
        // sees the no-video dialog and nothing is rewarded.
        if (ads == null || !ads.IsRewardedVideoAvailable())
        {
            Selection?.uIElements.noVideoPanel?.SetActive(true);
            return;
        }
        // The answer can come much later, when the player may have left the screen, so the
        // selection is tested again, including for having been destroyed. A video that was not
        // watched to its reward changes nothing.
        ads.ShowRewardedVideo(watched =>
        {
            if (watched && Selection != null && !Selection.IsDestroyed)
            {
                Selection.OnRewardedVideoComplete();
            }
        });
    }
}

/// <summary>Scene content: a locked mode card shows its lock over the picture, an open one "Play".</summary>
public sealed class ModeCardState : Component
{
    public Game.ModeSelection? Selection { get; set; }
    public int Index { get; set; }
    public GameObject? Lock { get; set; }
    public GameObject? Open { get; set; }

    /// <summary>
    /// Asks the selection for the lock state on each late update, so an unlock shows without anyone
    /// notifying the card. The component sits on the card, not on the pictures it hides, so hiding
    /// them does not stop it.
    /// </summary>
    protected override void LateUpdate()
    {
        if (Selection == null)
        {
            return;
        }
        bool locked = Selection.IsLocked(Index);
        if (Lock != null && Lock.ActiveSelf != locked)
        {
            Lock.SetActive(locked);
        }
        // Open must be the opposite of locked, so equality means it is out of step: locked with
        // Play visible is true == true, and Play is hidden. Testing first avoids repeated
        // SetActive calls.
        if (Open != null && Open.ActiveSelf == locked)
        {
            Open.SetActive(!locked);
        }
    }
}

/// <summary>Scene content: one object is shown exactly while another is.</summary>
public sealed class ShownWith : Component
{
    public GameObject? Follower { get; set; }
    public GameObject? Leader { get; set; }

    /// <summary>
    /// Copies the leader's own active flag, not whether its parents are visible, and does nothing
    /// while either object is missing. Put this component on an object other than the follower:
    /// once hidden, the follower would stop its updates and could not come back.
    /// </summary>
    protected override void LateUpdate()
    {
        if (Follower != null && Leader != null && Follower.ActiveSelf != Leader.ActiveSelf)
        {
            Follower.SetActive(Leader.ActiveSelf);
        }
    }
}
