/*
 * Builds the screen on which the player picks or buys a model and picks a level, then leaves
 * control to a Kivo_PlayerSelection component. Build creates the pictures, labels and buttons in
 * code, stores those the screen works with in that component's uIElements, playerStats and
 * soundProps, and binds the buttons to its methods. The models, their thumbnails and their lock
 * pictures share one index, the position in ChallengeModels.All. BuildLevelStrip does the same for
 * the levels through a LevelPicker. Later pictures lie over earlier ones, so the popup and the
 * loading panel come last.
 */
using System.Globalization;
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>The model and level choice before a style challenge: the models with their stats, buying, and the level strip.</summary>
public static class PlayerSelectionScene
{
    /// <summary>The stat bars' captions (the three stats of a model).</summary>
    public static readonly string[] StatNames = ["Style", "Grace", "Charm"];

    private static readonly Vector3 ModelAt = new(0, -25, 0);
    private const float ModelScale = 0.52f;

    public static void Build(World world)
    {
        var content = world.Engine.GetService<GameContent>();
        var kit = content.Kit;
        var sounds = content.Sounds;
        var canvas = world.Create("Canvas").Transform;
        var c = world.Create("PlayerSelection").AddComponent<Kivo_PlayerSelection>();
        var ui = c.uIElements;
        c.PreviousScene = Scenes.MyMainMenu;
        // The challenges are a door of the events menu, so back leads there.
        c.PreviousSceneName = SideScreens.HubScene;
        c.NextScene = Scenes.MyGamePlay;

        // The music carrier goes in before the lookup below. That takes the Music of the running
        // BgSoundController and, when there is none, falls back to an object named BackgroundMusic
        // in this world; if that is missing too, bgMusic stays null.
        MenuScenes.MusicCarrier(world, content);
        c.soundProps.bgMusic = BgSoundController.Instance?.Music ?? world.Find("BackgroundMusic")?.GetComponent<AudioSource>();
        c.soundProps.defaultBtnSFX = MenuScenes.Sfx(world, "defaultBtnSFX", sounds.Button);
        c.soundProps.nextBtnSFX = MenuScenes.Sfx(world, "nextBtnSFX", sounds.CategoryTap);
        c.soundProps.backBtnSFX = MenuScenes.Sfx(world, "backBtnSFX", sounds.Button);
        c.soundProps.selectionBtnSFX = MenuScenes.Sfx(world, "selectionBtnSFX", sounds.ItemTap);
        c.soundProps.purchaseSFX = MenuScenes.Sfx(world, "purchaseSFX", sounds.Purchase);

        kit.Image(canvas, "Background", PlacesArtKeys.Background("FashionGlamModeThree", 0), 0, 0, 1920, 1080);
        UiKit.Rect(canvas, "Shade", 0, 0, 1920, 1080, new Color(40, 10, 50, 70), blocks: false);
        UiKit.Text(canvas, "Title", "Style challenge", 0, 470, 900, 100, 72, Color.White, outline: 5);
        UiKit.Text(canvas, "Subtitle", "Pick your model and a level", 0, 400, 900, 60, 38, Color.White, outline: 3);

        // Top left: back and the player's profile; top right: coins.
        var back = kit.RoundButton(canvas, "BackButton", "pink", "back", -870, 470, c.BackBtn, 100);
        UiKit.EscapePresses(canvas.GameObject, back);
        ui.profileImg = kit.Image(canvas, "profileImg", ChallengeArt.PortraitKey(0), -740, 470, 110, 110);
        ui.profileName = UiKit.Text(canvas, "profileName", "", -560, 470, 240, 60, 34, Color.White, TextAlign.MiddleLeft, outline: 3);
        c.playerAvatars = Enumerable.Range(0, ChallengeArt.Models.Count).Select(i => (Sprite?)content.Art.Sprite(ChallengeArt.PortraitKey(i))).ToArray();
        var coins = kit.Image(canvas, "CoinSlot", "ui/slot/plain", 780, 470, 300, 90);
        kit.Image(coins.Transform, "Coin", "ui/coin", -115, 0, 70, 70);
        ui.totalCoins = UiKit.Text(coins.Transform, "totalCoins", "0", 5, 0, 170, 64, 40, Color.White, outline: 3);

        // The models, one shown at a time, each with her name plate.
        var stage = UiKit.Node(canvas, "Models", 0, 0);
        var props = new List<PlayerProperties>();
        for (int i = 0; i < ChallengeModels.All.Count; i++)
        {
            var m = ChallengeModels.All[i];
            var (root, slots) = ChallengeModels.Build(content, stage.Transform, "Model" + i, i, ModelAt, ModelScale);
            foreach (var piece in m.Outfit)
            {
                // GetValueOrDefault hands Dress a default value when the model has no slot for the
                // piece's category, where an indexer would throw and stop the whole build.
                CharacterBuilder.Dress(slots.GetValueOrDefault(piece.Category), ChallengeModels.Piece(content, piece));
            }
            // Her name heads the stats panel; it belongs to her object so it changes with her.
            var plateAt = (new Vector3(-660, 230, 0) - ModelAt) / ModelScale;
            // The plate is a child of the scaled root, so its place is given in the root's own
            // units: (-660, 230) less (0, -25) is (-660, 255), and divided by 0.52 about (-1269,
            // 490). The size is not divided, so 700 by 150 shows as 364 by 78.
            var plate = kit.Image(root.Transform, "NamePlate", "ui/panel/header", plateAt.X, plateAt.Y, 700, 150);
            UiKit.Text(plate.Transform, "Name", m.Name, 0, 6, 600, 110, 84, Color.White, outline: 5);
            // The component's fields say health, damage and range; here they carry Style, Grace
            // and Charm. The stat bars below repeat this pairing, so both places must change
            // together.
            props.Add(new PlayerProperties
            {
                playerName = m.Name,
                playerHealth = m.Style,
                playerDamage = m.Grace,
                playerRange = m.Charm,
                playerObject = root,
                isLocked = m.Locked,
                unlockCoins = m.Price,
            });
        }
        c.playerProps = props.ToArray();
        ui.leftBtn = kit.RoundButton(canvas, "leftBtn", "violet", "back", -320, -20, c.LeftSelectionBtn, 120).GameObject;
        ui.rightBtn = kit.RoundButton(canvas, "rightBtn", "violet", "next", 320, -20, c.RightSeletionBtn, 120).GameObject;

        // Left: the stats of the model on display.
        var statsPanel = kit.Image(canvas, "Stats", "ui/panel/small", -660, 20, 480, 380);
        var fills = new Image[StatNames.Length];
        for (int s = 0; s < StatNames.Length; s++)
        {
            // The three rows sit at 70, -30 and -130. Each fill is 228 by 28 on a back of 240 by
            // 40, which leaves a rim of 6 all round.
            float y = 70 - s * 100;
            UiKit.Text(statsPanel.Transform, StatNames[s] + "Caption", StatNames[s], -120, y + 2, 160, 50, 34, UiKit.Ink, TextAlign.MiddleLeft);
            kit.Image(statsPanel.Transform, StatNames[s] + "Back", "ui/bar/back", 70, y, 240, 40);
            var fill = kit.Image(statsPanel.Transform, StatNames[s] + "Fill", "ui/bar/fill", 70, y, 228, 28);
            fill.FillMethod = FillMethod.Horizontal;
            fills[s] = fill;
        }
        // The fills follow StatNames by position: 0 is Style, 1 Grace, 2 Charm. Reordering the
        // names without these lines would put a value beside the wrong caption.
        c.playerStats.healthFill = fills[0];
        c.playerStats.damageFill = fills[1];
        c.playerStats.rangeFill = fills[2];

        // Right: every model at a glance (a direct pick), then buy or play.
        var pick = kit.Image(canvas, "Pick", "ui/panel/small", 660, 110, 480, 320);
        var thumbLocks = new GameObject?[ChallengeModels.All.Count];
        var thumbs = new Button[ChallengeModels.All.Count];
        UiKit.Text(pick.Transform, "Title", "Models", 0, 112, 420, 60, 40, Color.White, outline: 3);
        for (int i = 0; i < ChallengeModels.All.Count; i++)
        {
            // A press comes after the loop has ended, when i has reached the model count, so the
            // handler needs its own copy. It is the model's index in playerProps too.
            int index = i;
            // Tiles stand at -140, 0 and 140, which centres three of them; a fourth at 280 would
            // lie outside the panel, whose half width is 240.
            var thumb = thumbs[i] = kit.Button(pick.Transform, "Thumb" + i, "ui/tile", -140 + i * 140, -22, 128, 170, () => c.ScrollSelect(index));
            kit.Image(thumb.Transform, "Portrait", ChallengeArt.PortraitKey(i), 0, 18, 108, 108);
            UiKit.Text(thumb.Transform, "Name", ChallengeModels.All[i].Name, 0, -60, 120, 36, 26, UiKit.Ink);
            thumbLocks[i] = kit.Image(thumb.Transform, "Lock", "ui/lock", 40, -20, 40, 50).GameObject;
        }
        pick.GameObject.AddComponent<ModelLocks>(l =>
        {
            l.Screen = c;
            l.Locks = thumbLocks;
        });
        ui.nextBtn = kit.Button(canvas, "nextBtn", "ui/button/pink", 660, -170, 400, 130, c.PlayLevel, "Play", "ui/icon/play");
        ui.buyBtn = kit.Button(canvas, "buyBtn", "ui/button/gold", 660, -170, 400, 130, c.BuyBtn, "Unlock", "ui/icon/plus");
        var priceSlot = kit.Image(canvas, "buyingCoinSlot", "ui/slot/plain", 660, -290, 280, 84);
        var price = UiKit.Node(priceSlot.Transform, "Price", 20, 0);
        UiKit.Text(price.Transform, "Label", "0", 0, 0, 170, 60, 38, Color.White, outline: 3);
        kit.Image(priceSlot.Transform, "Coin", "ui/coin", -100, 0, 64, 64);
        // The screen receives the slot but no reference to the price label, so code that writes
        // the price has to reach it through the slot's children. Renaming or regrouping Price and
        // Label needs a check there.
        ui.buyingCoinSlot = priceSlot;

        BuildLevelStrip(world, kit, canvas, content);

        // The buying popup.
        var (popup, pp) = kit.Dialog(canvas, "buyingPopup", "Unlock this model?", null);
        ui.buyingPopup = popup;
        var cost = kit.Image(pp, "Cost", "ui/slot/plain", 0, 40, 320, 96);
        kit.Image(cost.Transform, "Coin", "ui/coin", -115, 0, 70, 70);
        ui.requiredCoins = UiKit.Text(cost.Transform, "requiredCoins", "0", 10, 0, 180, 64, 42, Color.White, outline: 3);
        ui.notEnoughCoins = UiKit.Text(pp, "notEnoughCoins", "Not enough coins yet: play a few levels!", 0, -55, 700, 56, 32, new Color(200, 40, 70));
        ui.notEnoughCoins.Enabled = false;
        var buy = UiKit.EnterPresses(kit.Button(pp, "Buy", "ui/button/pink", 170, -170, 300, 100, c.BuyWithCoins, "Buy", "ui/icon/check"));
        // Escape is tied to two objects: on the popup it presses Cancel, on the canvas it presses
        // Back.
        var cancel = UiKit.EscapePresses(popup, kit.Button(pp, "Cancel", "ui/button/grey", -170, -170, 300, 100, c.CancelPopup, "Cancel", "ui/icon/close"));
        canvas.GameObject.AddComponent<PlayerSelectionHandles>(h => (h.Back, h.Thumbs, h.Buying) = (back, thumbs, new ModelBuyingPopup(popup, buy, cancel)));

        var loading = kit.LoadingPanel(canvas);
        ui.loadingPanel = loading.Panel;
        ui.loadingFillBar = loading.Bar;
        ui.loadProgressText = UiKit.Text(loading.Panel.Transform, "loadProgressText", "0%", 0, -130, 300, 60, 40, Color.White, outline: 3);
    }

    private static void BuildLevelStrip(World world, UiKit kit, Transform canvas, GameContent content)
    {
        var strip = UiKit.Node(canvas, "LevelStrip", 0, -455);
        kit.Image(strip.Transform, "Back", "ui/panel/header", 0, 0, 1720, 150);
        // The picker is added before the loop because the level buttons call its Pick method. Its
        // arrays are assigned after the loop, so they are unset until then.
        var picker = strip.AddComponent<LevelPicker>();
        int count = ChallengeLevels.All.Count;
        var buttons = new Button?[count];
        var locks = new GameObject?[count];
        var lit = new GameObject?[count];
        var passed = new GameObject?[count];
        var rows = new GameObject?[count];
        for (int i = 0; i < count; i++)
        {
            int level = i;
            // Centres the row for any count: with four levels i - 1.5 gives -210, -70, 70 and 210.
            // The 2f matters, since whole-number division would shift an even count by half a
            // step.
            float x = (i - (count - 1) / 2f) * 140;
            // The highlight belongs to the strip and is made before its button, so it lies behind
            // and its larger 132 by 128 picture shows around the edge.
            lit[i] = kit.Image(strip.Transform, "Selected" + i, "ui/tile/selected", x, 0, 132, 128).GameObject;
            var b = kit.Button(strip.Transform, "Level" + i, "ui/round/teal", x, 0, 104, 104, () => picker.Pick(level));
            UiKit.Text(b.Transform, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), 0, 2, 90, 70, 48, Color.White, outline: 3);
            locks[i] = kit.Image(b.Transform, "Lock", "ui/lock", 30, -28, 44, 55).GameObject;
            passed[i] = kit.Image(b.Transform, "Passed", ChallengeArt.Tick, 34, 34, 44, 44).GameObject;
            var row = UiKit.Node(b.Transform, "Stars", 0, -50);
            for (int k = 0; k < 3; k++)
            {
                // Stars stand at -30, 0 and 30 with the middle one 4 lower, which bends the row
                // along the round button's lower edge.
                kit.Image(row.Transform, "Star" + k, "ui/star", (k - 1) * 30, k == 1 ? -4 : 0, 34, 34);
            }
            rows[i] = row;
            buttons[i] = b;
        }
        picker.Buttons = buttons;
        picker.Locks = locks;
        picker.Highlights = lit;
        picker.Passed = passed;
        picker.StarRows = rows;
        // The star rows are built fully lit; the picker gets both sprites so that it can show a
        // lower score by swapping pictures.
        picker.StarLit = kit.Sprite("ui/star");
        picker.StarUnlit = kit.Sprite("ui/star/empty");
        picker.Titles = ChallengeLevels.All.Select(l => l.Title).ToArray();
        picker.Caption = UiKit.Text(canvas, "LevelCaption", "", 0, -362, 900, 56, 40, Color.White, outline: 4);
        picker.selectSFX = MenuScenes.Sfx(world, "levelSFX", content.Sounds.CategoryTap);
    }
}
