/*
 * Builds three scenes, consent, splash and opponent search, each by one method that fills an empty
 * world. Each takes GameContent from the engine, lays its pictures and buttons on a canvas, and
 * gives a controller the objects it drives. It then puts a handles component on the canvas with
 * the scene's buttons. MusicCarrier and Sfx are shared helpers for sound; the main menu uses
 * MusicCarrier as well.
 */
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>Builders of the scenes on the road from launch to a mode: consent, splash and the opponent search.</summary>
public static class MenuScenes
{
    public const string ConsentScene = "ConsentScene";

    /// <summary>
    /// The controller is created before the dialog because the buttons bind to its methods, and it
    /// gets the dialog as soon as that exists.
    /// </summary>
    public static void Consent(World world)
    {
        var content = world.Engine.GetService<GameContent>();
        var kit = content.Kit;
        var canvas = world.Create("Canvas").Transform;
        kit.Image(canvas, "Background", "places/splash", 0, 0, 1920, 1080);
        var consent = world.Create("Consent").AddComponent<Kivo_ConsentScript>(c => c.SplashScreen = Scenes.MySplashScreen.ToString());
        var (dialog, panel) = kit.Dialog(canvas, "dialog", "Before you play",
            "Catwalk Duel keeps your progress on this computer and shows its own promotions. " +
            "Please read our privacy policy and terms. Do you agree?", large: true);
        consent.dialog = dialog;
        // Raises the dialog's text to make room for the link row at -90 and the answers at -230.
        // It relies on kit.Dialog naming its text child "Body".
        panel.Find("Body")!.LocalPosition = new Vector3(0, 90, 0);
        var privacy = kit.Button(panel, "Privacy", "ui/button/violet", -230, -90, 400, 90, consent.openPrivacyPolicy, "Privacy Policy", "ui/icon/privacy", 30);
        var terms = kit.Button(panel, "Terms", "ui/button/violet", 230, -90, 400, 90, consent.openTermPolicy, "Terms", "ui/icon/privacy", 30);
        // Enter agrees; No has no key bound here and takes a press of its own button.
        var yes = UiKit.EnterPresses(kit.Button(panel, "Yes", "ui/button/pink", 200, -230, 340, 110, consent.Yes, "Yes", "ui/icon/check"));
        var no = kit.Button(panel, "No", "ui/button/grey", -200, -230, 340, 110, consent.No, "No", "ui/icon/close");
        canvas.GameObject.AddComponent<ConsentHandles>(h => (h.Yes, h.No, h.Privacy, h.Terms) = (yes, no, privacy, terms));
    }

    /// <summary>
    /// Builds the picture, the progress bar and a tap area, and passes the first two to the
    /// controller through splashProps.
    /// </summary>
    public static void Splash(World world)
    {
        var content = world.Engine.GetService<GameContent>();
        var kit = content.Kit;
        var canvas = world.Create("Canvas").Transform;
        var art = kit.Image(canvas, "splashImage", "places/splash", 0, 0, 1920, 1080);
        var splash = world.Create("Splash").AddComponent<GameQuillon_SplashScreen>();
        splash.splashProps.splashImage = art;
        splash.splashProps.waitTime = 3f;
        kit.Image(canvas, "BarBack", "ui/bar/back", 0, -430, 900, 60);
        // Smaller than its back by 20 across and 16 in height, so a rim of 10 and 8 units shows
        // around it. Horizontal filling lets it grow along its length.
        var bar = kit.Image(canvas, "fillBar", "ui/bar/fill", 0, -430, 880, 44);
        bar.FillMethod = FillMethod.Horizontal;
        splash.splashProps.fillBar = bar;
        UiKit.Text(canvas, "Loading", "Loading...", 0, -370, 600, 60, 40, Color.White, outline: 3);
        // Invisible but as large as the screen and added after the pictures, so a tap anywhere
        // reaches this button.
        var tap = UiKit.Rect(canvas, "TapToContinue", 0, 0, 1920, 1080, Color.Clear);
        var tapButton = tap.GameObject.AddComponent<Button>();
        tapButton.OnClick.AddListener(splash.TaptoContinue);
        canvas.GameObject.AddComponent<SplashHandles>(h => h.TapToContinue = tapButton);
        splash.Preload = content.Preload;
        MusicCarrier(world, content);
    }

    /// <summary>The opponent search: versus panel with flickering portraits, then the panel of the seven modes.</summary>
    public static void OpponentSearch(World world)
    {
        // The scene has two stages under one panel: the versus panel is active from the start and
        // the mode panel is hidden. Both Animators are added disabled, and nothing in this builder
        // starts them.
        var content = world.Engine.GetService<GameContent>();
        var kit = content.Kit;
        var canvas = world.Create("Canvas").Transform;
        var c = world.Create("LevelSelection").AddComponent<IndianGame_LevelSekection>();
        var ui = UiKit.Node(canvas, "uiPanel", 0, 0);
        c.uiPanel = ui;
        kit.Image(ui.Transform, "Background", "places/versus", 0, 0, 1920, 1080);

        var vs = UiKit.Node(ui.Transform, "vsPanelAnim", 0, 0);
        c.vsPanelAnim = vs;
        var you = kit.Image(vs.Transform, "PlayerAvatar", CharacterArt.PortraitKey(CharacterArt.Player), -480, 40, 384, 384);
        c.PlayerAvatar = you;
        UiKit.Text(vs.Transform, "YouName", "You", -480, -272, 400, 70, 56, Color.White, outline: 4);
        kit.Image(vs.Transform, "VS", "ui/vs", 0, 40, 300, 300);
        // The first rival is only the opening portrait; the controller gets the full set to choose
        // from in opponentAvatars below.
        c.OpponentAvtar = kit.Image(vs.Transform, "OpponentAvtar", CharacterArt.PortraitKey(CharacterArt.Rivals[0]), 480, 40, 384, 384);
        UiKit.Text(vs.Transform, "RivalName", "Rival", 480, -272, 400, 70, 56, Color.White, outline: 4);
        UiKit.Text(vs.Transform, "Searching", "Finding an opponent...", 0, -380, 1000, 80, 54, Color.White, outline: 4);
        // Shares its place with "Searching", so only one of them may be visible; the clip swaps
        // them at 5.
        UiKit.Text(vs.Transform, "Found", "Your rival is ready!", 0, -380, 1000, 80, 54, UiKit.Gold, outline: 4).GameObject.SetActive(false);
        // The portraits slide in from beyond the screen's edges and stop at 480 either side, where
        // they were built, so the two sets of numbers must agree. The VS sign overshoots to 1.15
        // before settling at 1.
        vs.AddComponent<Animator>(a =>
        {
            a.Clip = new AnimationClip("VsIntro")
                .Position("PlayerAvatar", (0f, new Vector3(-1300, 40, 0)), (0.5f, new Vector3(-480, 40, 0)))
                .Position("OpponentAvtar", (0f, new Vector3(1300, 40, 0)), (0.5f, new Vector3(480, 40, 0)))
                .Scale("VS", (0f, new Vector3(0.2f, 0.2f, 1)), (0.5f, new Vector3(1.15f, 1.15f, 1)), (0.7f, Vector3.One))
                .Active("Searching", (0f, true), (5f, false))
                .Active("Found", (0f, false), (5f, true));
            a.Enabled = false;
        });
        c.opponentAvatars = content.OpponentPortraits();
        c.opponentSfx = Sfx(world, "OpponentSfx", content.Sounds.OpponentSearch);
        c.selectionSFX = Sfx(world, "SelectionSfx", content.Sounds.CategoryTap);

        var modePanel = UiKit.Node(ui.Transform, "modePanel", 0, 0, active: false);
        c.modePanel = modePanel;
        UiKit.Rect(modePanel.Transform, "Dim", 0, 0, 1920, 1080, new Color(25, 10, 35, 200));
        UiKit.Text(modePanel.Transform, "Title", "Choose your event", 0, 440, 1200, 100, 72, Color.White, outline: 5);
        var highlights = new List<GameObject?>();
        var motions = new List<LinearMotion?>();
        var cards = new List<Button>();
        // Four cards fill the upper row at -675, -225, 225 and 675, and the next three the lower
        // one at -450, 0 and 450. Highlights, motions and cards gain one entry per pass, so one
        // index fits all three lists.
        for (int i = 0; i < ModeSceneSettings.All.Count; i++)
        {
            var s = ModeSceneSettings.All[i];
            // Copied for the click handler, which would otherwise see the loop's final i on every
            // card.
            int index = i;
            float x = i < 4 ? -675 + i * 450 : -450 + (i - 4) * 450;
            float y = i < 4 ? 170 : -170;
            // The highlight sits behind its card, a little larger, so the card stays readable.
            var glow = kit.Image(modePanel.Transform, "Highlight" + i, "ui/tile/selected", x, y, 450, 340);
            // The first mode starts out highlighted.
            glow.GameObject.SetActive(i == 0);
            highlights.Add(glow.GameObject);
            var card = kit.Button(modePanel.Transform, "Mode" + i, "ui/tile", x, y, 410, 300, () => c.selectModeIndx(index));
            var thumb = kit.Image(card.Transform, "Picture", ArtRegistry.CardPicture(s.Mode), 0, 22, 370, 208);
            // The picture fills its 370 by 208 box even when its own proportions differ.
            thumb.PreserveAspect = false;
            UiKit.Text(card.Transform, "Name", s.Title, 0, -112, 380, 56, 40, Color.Hex(s.Accent), outline: 0);
            motions.Add(card.GameObject.AddComponent<LinearMotion>());
            cards.Add(card);
        }
        // Order is the contract: the index a card passes to selectModeIndx is its place in
        // ModeSceneSettings.All, in this array and in modesInfo.
        c.ModeChild = highlights.ToArray();
        c.modesInfo = motions.ToArray();
        modePanel.AddComponent<Animator>(a =>
        {
            a.Clip = new AnimationClip("ModesIn").Scale("", (0f, new Vector3(0.85f, 0.85f, 1)), (0.25f, Vector3.One));
            a.Enabled = false;
        });
        var start = kit.Button(modePanel.Transform, "StartButton", "ui/button/pink", 620, -420, 380, 120, c.StartGame, "Start", "ui/icon/play");
        var menu = kit.Button(modePanel.Transform, "MenuButton", "ui/button/gold", -620, -420, 330, 110, c.Menu, "Menu", "ui/icon/home");
        // Top right, above the event cards and over the mode panel's dim.
        PromoScenes.DeveloperFrame(kit, canvas, 815, 418, 0.86f, Developers.Lunthar);
        // A child of the canvas, not of either panel, so it stays available in both stages; the
        // loading panel added after it covers it.
        var back = kit.RoundButton(canvas, "BackButton", "pink", "back", -880, 460, c.BackFun, 100);
        canvas.GameObject.AddComponent<OpponentSearchHandles>(h => (h.Modes, h.StartButton, h.Menu, h.Back) = (cards, start, menu, back));

        var loading = kit.LoadingPanel(canvas);
        c.loadingPanel = loading.Panel;
        c.fillBar = loading.Bar;
        MusicCarrier(world, content);
    }

    /// <summary>The background-music carrier; the first scene's copy survives, later copies remove themselves.</summary>
    public static void MusicCarrier(World world, GameContent content)
    {
        var go = world.Create("BackgroundMusic");
        var music = content.Sounds.WhenMade(nameof(GameSounds.Music));
        var source = go.AddComponent<AudioSource>(a =>
        {
            // The result is taken only from a completed read, so this line never blocks. Otherwise
            // the source starts without a clip.
            a.Clip = music.IsCompleted ? music.GetAwaiter().GetResult() : null;
            a.Loop = true;
            a.Volume = 0.55f;
        });
        var carrier = go.AddComponent<BgSoundController>(b => b.Music = source);
        // Adding the carrier can already have removed this object if another copy is playing, so a
        // destroyed one gets no pending clip. When the clip does arrive, ApplySetting is called on
        // the carrier.
        if (!music.IsCompleted && !go.IsDestroyed)
        {
            // The first scene shows before the music is read: it starts playing as soon as it is.
            go.AddComponent<PendingClip>(p => (p.Clip, p.Target, p.Arrived) = (music, source, carrier.ApplySetting));
        }
    }

    /// <summary>
    /// Effects share one "Sounds" object: the first call in a world creates it and later calls find
    /// it.
    /// </summary>
    public static AudioSource? Sfx(World world, string name, AudioClip? clip) =>
        UiKit.Sound(world.Find("Sounds") ?? world.Create("Sounds"), name, clip);
}

/// <summary>Keys of the place pictures.</summary>
public static class PlacesArtKeys
{
    /// <summary>
    /// For example, mode "Beach" and index 2 give "places/Beach/bg/2".
    /// </summary>
    public static string Background(string mode, int i) => $"places/{mode}/bg/{i}";
}
