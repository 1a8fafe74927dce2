/*
 * Builds the whole main menu as one object tree. Build creates the menu controller first, so that
 * buttons can bind to its methods, then adds pictures, panels and dialogs in back-to-front order,
 * storing in the controller's menu_UI the ones it works with. The helpers FurniturePanel,
 * BuildSettings and BuildDaily each make one kind of dialog and return its buttons. Build ends by
 * putting a MainMenuHandles on the canvas with the buttons and dialogs gathered on the way. The
 * two components at the end poll: BalanceLabels copies the save's balances into labels, and
 * SwitchTrack picks a track picture from its knob's position.
 */
using System.Globalization;
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Engine.Rewards;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>The main menu: the room with its furniture, the model, the side buttons and the menu's dialogs.</summary>
public static class MainMenuScene
{
    /// <summary>Furniture kinds in drawing order: (art kind, menu setter suffix, task caption).</summary>
    public static readonly IReadOnlyList<(string Kind, string Caption)> Kinds =
    [
        ("Walls", "Paint the walls"),
        ("Windows", "New window"),
        ("curtains", "Hang curtains"),
        ("WallDec", "Wall decoration"),
        ("Rugs", "Lay a rug"),
        ("Sofa", "New sofa"),
        ("Bed", "New bed"),
    ];

    /// <summary>
    /// One count drives both the room's pictures and the buttons of a kind's panel, so index i
    /// means the same variant in both places.
    /// </summary>
    public const int VariantsPerKind = RoomLayout.VariantCount;

    /// <summary>
    /// Order matters here: later children of the canvas are drawn over earlier ones, and method
    /// references such as menu.PlayBtn need the menu to exist. Click handlers that go through ui
    /// read its fields at click time, so they may name dialogs that are built further down.
    /// </summary>
    public static void Build(World world)
    {
        var engine = world.Engine;
        // Once the manager is initialized, a later build of the menu skips this read.
        if (!GameManager.Instance.Initialized)
        {
            // The menu's start loads the save: the file is read and checked while the room is built.
            GameQuillon_SaveLoad.ReadAhead();
        }
        var content = engine.GetService<GameContent>();
        var kit = content.Kit;
        var canvas = world.Create("Canvas").Transform;
        var menu = world.Create("MainMenu").AddComponent<GameQuillon_MainMenu>();
        // The assignments below fill this holder in place, and it is how the controller gets at
        // the objects built here.
        var ui = menu.menu_UI;

        // The room: base, then every furniture variant hidden, then the mess on top.
        var room = kit.Image(canvas, "Room", "places/room/base", 0, 0, 1920, 1080);
        // The largest picture and the first drawn: its read need not wait for the layout.
        if (room.Sprite is { } backdrop)
        {
            engine.ReadSoon(backdrop.Texture);
        }
        // One parent for all the furniture keeps every variant above the room's base and below the
        // mess, which is added to the canvas after it.
        var furniture = UiKit.Node(canvas, "Furniture", 0, 0);
        var variants = new Dictionary<string, GameObject?[]>();
        // DrawOrder has to contain all seven kinds looked up after the loop, spelled exactly
        // alike, including the lower-case "curtains"; a missing one makes the dictionary lookup
        // throw.
        foreach (var kind in RoomLayout.DrawOrder)
        {
            // The placement belongs to the kind, not to the variant: all variants of a kind lie on
            // the same spot at the same size, so two active ones would overlap.
            var r = RoomLayout.Placement(kind);
            var at = RoomLayout.LocalPosition(r);
            var list = new GameObject?[VariantsPerKind];
            for (int i = 0; i < VariantsPerKind; i++)
            {
                // The name and the picture key both come from kind and index: the first bed is the
                // object "Bed0" with the picture "places/room/Bed/0".
                var img = kit.Image(furniture.Transform, $"{kind}{i}", $"places/room/{kind}/{i}", at.X, at.Y, r.Width, r.Height);
                // Every variant starts hidden and nothing in this builder shows one; that is left
                // to the controller, through the arrays handed over below.
                img.GameObject.SetActive(false);
                list[i] = img.GameObject;
            }
            variants[kind] = list;
        }
        ui.Beds = variants["Bed"];
        ui.Rugs = variants["Rugs"];
        ui.Windows = variants["Windows"];
        ui.Walls = variants["Walls"];
        ui.Walldecoration = variants["WallDec"];
        ui.Sofas = variants["Sofa"];
        ui.Curtain = variants["curtains"];

        var dirty = UiKit.Node(canvas, "dirtyRoom", 0, 0);
        ui.dirtyRoom = dirty;
        var mess = content.Series("places/room/dirty/");
        var clean = new AnimationClip("Cleaning");
        var messPieces = new List<GameObject>();
        // A piece needs both a picture and a placement, so the shorter of the two counts ends the
        // loop. With no pictures the room simply has no mess pieces.
        for (int i = 0; i < mess.Length && i < RoomLayout.DirtyPieceCount; i++)
        {
            var r = RoomLayout.DirtyPlacement(i);
            var at = RoomLayout.LocalPosition(r);
            var piece = UiKit.Node(dirty.Transform, "Mess" + i, at.X, at.Y, r.Width, r.Height);
            messPieces.Add(piece);
            // The callback reads the loop variable i itself, so it depends on AddComponent running
            // it before returning; run later, it would see an i that has moved on.
            piece.AddComponent<Image>(img =>
            {
                img.Sprite = mess[i];
                img.RaycastTarget = false;
            });
            // The pieces vanish one after another: piece 0 fades from 0.4 to 0.85 and is switched
            // off at 0.9, and piece 1 starts at 0.95.
            float t0 = 0.4f + i * 0.55f;
            // Tracks find their target by name under the object that carries the Animator, so
            // these strings must match the names given to the nodes.
            clean.Alpha("Mess" + i, (0f, 1f), (t0, 1f), (t0 + 0.45f, 0f));
            clean.Active("Mess" + i, (0f, true), (t0 + 0.5f, false));
        }
        var sparkle = UiKit.Node(dirty.Transform, "Sparkle", 0, -100, 1400, 700);
        sparkle.AddComponent<ParticleEffect>(p =>
        {
            p.Preset = ParticlePreset.Sparkle;
            p.Sprite = kit.Sprite("ui/fx/sparkle");
            p.PlayOnEnable = true;
        });
        // Hidden until the clip's first key activates it; with PlayOnEnable set, that is also what
        // starts the particles.
        sparkle.SetActive(false);
        clean.Active("Sparkle", (0f, true));
        // Ends a quarter of a second after the last piece is switched off: with three pictures the
        // last goes at 2.0 and the end is 0.6 + 3 * 0.55 = 2.25. Max keeps the clip at 1.15 when
        // there are no pictures.
        float end = 0.6f + Math.Max(1, mess.Length) * 0.55f;
        var roomClean = dirty.AddComponent<HandleRoomClean>();
        clean.Event(end, roomClean.RoomCleanDone);
        clean.Event(end, roomClean.ButtonsOn);
        // Added disabled, so the mess stays put when the scene opens. Nothing in this builder
        // enables it.
        dirty.AddComponent<Animator>(a =>
        {
            a.Clip = clean;
            a.Enabled = false;
        });

        // The model with her prompt; the prompt is the model's first child, hidden once she has arrived.
        var modelAndPrompt = UiKit.Node(canvas, "ModelandPrompt", 0, 0);
        ui.ModelandPrompt = modelAndPrompt;
        // The idle clip below writes absolute positions for this node, so moving the model means
        // changing its three keys too.
        var model = UiKit.Node(modelAndPrompt.Transform, "model", 560, -170);
        model.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        ui.model = model;
        // Must stay the first thing added under the model, ahead of the character. It also takes
        // the model's 0.6 scale, so 760 by 330 is shown as 456 by 198.
        var prompt = kit.Image(model.Transform, "Prompt", "ui/panel/small", -560, 560, 760, 330);
        prompt.RaycastTarget = true;
        UiKit.Text(prompt.Transform, "Text", "My room is a mess! Will you help me tidy up?", 0, 50, 680, 160, 52, UiKit.Ink);
        // Cleaning is started first, then the prompt is hidden, which takes this button away with
        // it, so it can't be pressed a second time while the prompt is hidden.
        var cleanButton = kit.Button(prompt.Transform, "CleanButton", "ui/button/pink", 0, -95, 360, 110, () =>
        {
            menu.Clean_Room();
            prompt.GameObject.SetActive(false);
        }, "Clean up", "ui/icon/check");
        // Each category becomes a pair of category and slot name, such as "Hair" and "ModelHair";
        // the slots come back by category for dressing below.
        var (character, slots) = CharacterBuilder.Build(model.Transform, "Character",
            content.Art.Sprite(CharacterArt.BodyKey(CharacterArt.Player)), Vector3.Zero,
            new[] { "LongDress", "Hair", "Eyes", "EyeBrows", "Lips", "Shoes" }.Select(c => (c, "Model" + c)), shine: false);
        _ = character;
        foreach (var (cat, slot) in slots)
        {
            // She wears item 0 of each category. A category whose picture the art lacks is
            // skipped, and its slot stays as CharacterBuilder made it.
            var key = WardrobeCatalog.SpriteKey("DinnerStyleModeTwo", cat, 0);
            if (content.Art.Has(key))
            {
                CharacterBuilder.Dress(slot, content.Art.Sprite(key));
            }
        }
        // A two-second loop that lifts her 10 units and lowers her again. The first and last keys
        // are equal, so the restart shows no jump.
        modelAndPrompt.AddComponent<Animator>(a => a.Clip = new AnimationClip("Idle", loop: true)
            .Position("model", (0f, new Vector3(560, -170, 0)), (1f, new Vector3(560, -160, 0)), (2f, new Vector3(560, -170, 0))));

        // Side buttons, coins and stars.
        var panel = UiKit.Node(canvas, "uiPanel", 0, 0);
        ui.uiPanel = panel;
        var title = UiKit.Text(panel.Transform, "Title", "Catwalk Duel", 0, 360, 900, 120, 96, Color.White, outline: 6);
        title.OutlineColor = new Color(150, 20, 90);
        // Settings and Daily have empty actions because BuildSettings and BuildDaily add the
        // opening of their dialogs to these buttons later. Exit looks up its dialog when clicked,
        // since that is assigned further down.
        var side = new (string Name, string Color, string Icon, Action Act)[]
        {
            ("SettingsButton", "violet", "settings", () => { }),
            ("DailyButton", "gold", "gift", () => { }),
            ("RateButton", "teal", "rate", menu.RateUs),
            ("MoreGamesButton", "teal", "moregames", menu.MoreFunBtn),
            ("PrivacyButton", "teal", "privacy", menu.privacypolicy),
            ("ResetButton", "grey", "reset", menu.AskReset),
            ("ExitButton", "pink", "exit", () => ui.ExitDialogue?.SetActive(true)),
        };
        var sideButtons = new Dictionary<string, Button>();
        for (int i = 0; i < side.Length; i++)
        {
            var s = side[i];
            // The column runs downwards in steps of 125, from 330 for the first button to -420 for
            // the seventh.
            sideButtons[s.Name] = kit.RoundButton(panel.Transform, s.Name, s.Color, s.Icon, -860, 330 - i * 125, s.Act, 105);
        }
        // The downloaded feed's games on a wall shelf in the right column, between the balances and Decorate.
        var shelf = PromoScenes.MoreGamesShelf(kit, panel.Transform, 720, 10, 0.9f, engine.TryGetService<PromoAddresses>() ?? PromoAddresses.BuildDefault);
        // A studio friend's games on the floor beside the side buttons, clear of the room's furniture controls.
        var banner = PromoScenes.DeveloperBanner(kit, panel.Transform, -480, -462, Developers.Quorvia);
        // With no dialog open, Escape in the menu asks whether to leave the game.
        UiKit.EscapePresses(canvas.GameObject, sideButtons["ExitButton"]);
        var coins = kit.Image(panel.Transform, "CoinSlot", "ui/slot/plain", 720, 380, 300, 90);
        kit.Image(coins.Transform, "Coin", "ui/coin", -115, 0, 70, 70);
        ui.totalCoins = UiKit.Text(coins.Transform, "totalCoins", "0", 5, 0, 170, 64, 40, Color.White, outline: 3);
        // More coins: the daily reward pays them. Stars only come with a new save, so their slot has no "+".
        var coinPlus = kit.Button(coins.Transform, "Plus", "ui/plus", 112, 0, 64, 64, null);
        var stars = kit.Image(panel.Transform, "StarSlot", "ui/slot/plain", 720, 280, 300, 90);
        kit.Image(stars.Transform, "Star", "ui/star", -115, 0, 70, 70);
        ui.numOfStarTxt = UiKit.Text(stars.Transform, "numOfStarTxt", "0", 5, 0, 170, 64, 40, Color.White, outline: 3);
        // The labels' starting "0" is only a filler until the first Update writes the saved
        // balances.
        panel.AddComponent<BalanceLabels>(b =>
        {
            b.Coins = ui.totalCoins;
            b.Stars = ui.numOfStarTxt;
        });

        // Starts hidden and acts as the leader for the events and lookbook doors below, so
        // whatever shows Play brings both doors along.
        ui.newGameBtn = kit.Button(panel.Transform, "newGameBtn", "ui/button/pink", 700, -430, 400, 130, menu.PlayBtn, "Play", "ui/icon/play");
        ui.newGameBtn.GameObject.SetActive(false);
        ui.taskBtn = kit.Button(panel.Transform, "taskBtn", "ui/button/gold", 700, -285, 360, 110, () => ui.TaskManager?.SetActive(true), "Decorate", "ui/icon/star");
        ui.taskBtn.GameObject.SetActive(false);
        // The door to the side events comes with play, once the model has arrived.
        var eventsDoor = kit.Button(panel.Transform, "eventsBtn", "ui/button/violet", 700, -140, 360, 110,
            () => menu.Loading(SideScreens.HubScene), "Events", SideScreensArt.DoorIcon);
        panel.AddComponent<ShownWith>(s => (s.Follower, s.Leader) = (eventsDoor.GameObject, ui.newGameBtn.GameObject));
        // The lookbook's door stands on the floor left of Play, clear of the model and of the column above it.
        var lookbookDoor = kit.Button(panel.Transform, "lookbookBtn", "ui/button/teal", 300, -430, 330, 110,
            () =>
            {
                // The trip's starting scene is noted before the load begins, so it is already
                // known when the lookbook opens.
                LookbookTrip.For(engine).From(nameof(Scenes.MyMainMenu));
                menu.Loading(LookbookScreen.SceneName);
            }, "Lookbook", LookbookArt.Icon);
        lookbookDoor.GameObject.AddComponent<HoverLabel>(h => h.Text = "Your saved looks and matches");
        panel.AddComponent<ShownWith>(s => (s.Follower, s.Leader) = (lookbookDoor.GameObject, ui.newGameBtn.GameObject));

        // Decoration: the task list (one star opens one panel) and a panel of variants per furniture kind.
        var (tasks, taskPanel) = kit.Dialog(canvas, "TaskManager", "Decorate your room", null, large: true);
        ui.TaskManager = tasks;
        var tasksClose = UiKit.EscapePresses(tasks, kit.RoundButton(taskPanel, "Close", "pink", "close", 500, 300, () => tasks.SetActive(false), 90));
        var starSlot = kit.Image(taskPanel, "starSlot", "ui/slot/plain", 0, 215, 320, 80);
        kit.Image(starSlot.Transform, "Star", "ui/star", -118, 0, 64, 64);
        UiKit.Text(starSlot.Transform, "Text", "1 star = 1 task", 30, 0, 210, 60, 28, Color.White, outline: 2);
        starSlot.GameObject.SetActive(false);
        ui.starSlot = starSlot.GameObject;
        // A child of the canvas rather than of the task list, so closing the list does not hide
        // the star in mid-animation.
        var starAnim = kit.Image(canvas, "starAnim", "ui/star", 0, 0, 220, 220);
        // The empty path targets the Animator's own object. The star grows to 1.3 by 0.4, shrinks
        // to 0.8 by 1.2 and fades out between 0.9 and 1.4, where the event deactivates it.
        starAnim.GameObject.AddComponent<Animator>(a => a.Clip = new AnimationClip("StarSpend")
            .Scale("", (0f, new Vector3(0.2f, 0.2f, 1)), (0.4f, new Vector3(1.3f, 1.3f, 1)), (1.2f, new Vector3(0.8f, 0.8f, 1)))
            .Alpha("", (0f, 1f), (0.9f, 1f), (1.4f, 0f))
            .Event(1.4f, () => starAnim.GameObject.SetActive(false)));
        starAnim.GameObject.SetActive(false);
        ui.starAnim = starAnim.GameObject;
        var taskButtons = new Dictionary<string, Button>();
        var furniturePanels = new Dictionary<string, FurniturePanelHandles>();
        for (int k = 0; k < Kinds.Count; k++)
        {
            var (kind, caption) = Kinds[k];
            // The panel comes before its task button because the button hands the panel's root to
            // check_Star. These locals are new in each pass, so every click handler keeps its own
            // panel.
            var kindPanel = FurniturePanel(kit, canvas, menu, kind, caption);
            var furniturePanel = kindPanel.Root;
            furniturePanels[kind] = kindPanel;
            // Four tasks fill the upper row at -390, -130, 130 and 390; the rest start a lower row
            // at -260, 0 and 260. More than seven kinds would run on to the right in that row.
            float x = k < 4 ? -390 + k * 260 : -260 + (k - 4) * 260;
            float y = k < 4 ? 80 : -150;
            var task = kit.Button(taskPanel, "Task" + kind, "ui/tile", x, y, 240, 200, () => menu.check_Star(furniturePanel));
            taskButtons[kind] = task;
            kit.Image(task.Transform, "Picture", $"places/room/{kind}/0", 0, 25, 180, 120).PreserveAspect = true;
            UiKit.Text(task.Transform, "Caption", caption, 0, -70, 220, 44, 26, UiKit.Ink);
        }
        var (noStars, noStarsPanel) = kit.Dialog(canvas, "notEnoughStarsPanel", "No stars left", "You have used your star. Enjoy your new room!");
        ui.notEnoughStarsPanel = noStars;
        // Escape and Enter both press OK, as it is the dialog's only button.
        var noStarsOk = UiKit.EscapePresses(noStars, UiKit.EnterPresses(kit.Button(noStarsPanel, "Ok", "ui/button/pink", 0, -170, 300, 100, () => noStars.SetActive(false), "OK")));

        var settings = BuildSettings(kit, canvas, sideButtons["SettingsButton"]);
        // Both the gift button and the "+" beside the coins open this one dialog.
        var daily = BuildDaily(kit, canvas, sideButtons["DailyButton"], coinPlus);

        var (reset, resetPanel) = kit.Dialog(canvas, "ResetDialogue", "Reset progress?", "Coins, stars and unlocked items go back to a new player's.\nYour room stays as it is.");
        ui.ResetDialogue = reset;
        var resetYes = kit.Button(resetPanel, "Yes", "ui/button/pink", 180, -170, 300, 100, menu.ResetSaveData, "Reset");
        // Enter keeps the progress: wiping it takes the pointer or the ring on "Reset".
        var resetNo = UiKit.EscapePresses(reset, UiKit.EnterPresses(kit.Button(resetPanel, "No", "ui/button/grey", -180, -170, 300, 100, () => reset.SetActive(false), "Cancel")));
        var (exit, exitPanel) = kit.Dialog(canvas, "ExitDialogue", "Leave the game?", "Your progress is saved.");
        ui.ExitDialogue = exit;
        // Here Enter confirms and Escape stays, unlike the reset dialog, where both keys cancel.
        var exitYes = UiKit.EnterPresses(kit.Button(exitPanel, "Yes", "ui/button/pink", 180, -170, 300, 100, menu.Exit, "Exit"));
        var exitNo = UiKit.EscapePresses(exit, kit.Button(exitPanel, "No", "ui/button/grey", -180, -170, 300, 100, () => exit.SetActive(false), "Stay"));

        // The last child added to the canvas, so it covers the menu and all its dialogs while a
        // scene loads. A dialog added after it would show on top.
        var loading = kit.LoadingPanel(canvas);
        ui.LoadingPanel = loading.Panel;
        ui.fillBar = loading.Bar;

        var sounds = world.Create("Sounds");
        ui.happySoundRoomClean = UiKit.Sound(sounds, "HappyRoomClean", content.Sounds.WhenMade(nameof(GameSounds.RoomClean)));
        MenuScenes.MusicCarrier(world, content);

        // Filled last because it collects locals from the whole method. The handle properties are
        // declared with null!, so the compiler does not report one that is left out here; it would
        // just be null when used.
        canvas.GameObject.AddComponent<MainMenuHandles>(h =>
        {
            h.CleanButton = cleanButton;
            h.Settings = sideButtons["SettingsButton"];
            h.Daily = sideButtons["DailyButton"];
            h.Rate = sideButtons["RateButton"];
            h.MoreGames = sideButtons["MoreGamesButton"];
            h.Privacy = sideButtons["PrivacyButton"];
            h.Reset = sideButtons["ResetButton"];
            h.Exit = sideButtons["ExitButton"];
            h.Events = eventsDoor;
            h.Lookbook = lookbookDoor;
            h.CoinPlus = coinPlus;
            h.Tasks = taskButtons;
            h.TasksClose = tasksClose;
            h.Furniture = furniturePanels;
            h.NoStarsOk = noStarsOk;
            h.SettingsDialog = settings;
            h.DailyDialog = daily;
            (h.ResetYes, h.ResetNo) = (resetYes, resetNo);
            (h.ExitYes, h.ExitNo) = (exitYes, exitNo);
            h.Shelf = shelf;
            h.Banner = banner;
            h.Mess = messPieces;
        });
    }

    /// <summary>
    /// Builds one kind's dialog with a button per variant. A click applies the variant through
    /// Choose and then closes the dialog; the returned handles give the caller the root for its
    /// task button.
    /// </summary>
    private static FurniturePanelHandles FurniturePanel(UiKit kit, Transform canvas, GameQuillon_MainMenu menu, string kind, string caption)
    {
        var (root, panel) = kit.Dialog(canvas, "Panel" + kind, caption, null, large: true);
        var variants = new Button[VariantsPerKind];
        for (int i = 0; i < VariantsPerKind; i++)
        {
            // A for loop has one i shared by all its lambdas, so without this copy every button
            // would choose the index reached after the loop.
            int index = i;
            // The row is centred on index 1: indexes 0, 1 and 2 land at -320, 0 and 320.
            var b = variants[i] = kit.Button(panel, "Variant" + i, "ui/tile", (i - 1) * 320, 0, 290, 330, () =>
            {
                Choose(menu, kind, index);
                root.SetActive(false);
            });
            kit.Image(b.Transform, "Picture", $"places/room/{kind}/{i}", 0, 10, 250, 280).PreserveAspect = true;
        }
        var close = UiKit.EscapePresses(root, kit.RoundButton(panel, "Close", "pink", "close", 500, 300, () => root.SetActive(false), 90));
        return new FurniturePanelHandles(root, variants, close);
    }

    /// <summary>A variant button calls its category's index setter, then its flag setter.</summary>
    public static void Choose(GameQuillon_MainMenu menu, string kind, int index)
    {
        // The curtains are handled by default, so any kind without a case of its own changes the
        // curtains. A kind added to Kinds needs a case here.
        switch (kind)
        {
            case "Bed": menu.ManageBed(index); menu.BedPlayerPref(); break;
            case "Rugs": menu.ManageRugs(index); menu.RugsPlayerPref(); break;
            case "Windows": menu.ManageWindows(index); menu.windowsPlayerPref(); break;
            case "Walls": menu.ManageWall(index); menu.wallsPlayerPref(); break;
            case "WallDec": menu.ManageWallDec(index); menu.wallDecPlayerPref(); break;
            case "Sofa": menu.ManageSofa(index); menu.sofaPlayerPref(); break;
            default: menu.ManageCurtain(index); menu.curtainPlayerPref(); break;
        }
    }

    /// <summary>
    /// Builds three switch rows, gives the handler each row's knob, and makes the opener show the
    /// dialog. The opener keeps whatever action it already had, as this only adds a listener.
    /// </summary>
    private static SettingsDialog BuildSettings(UiKit kit, Transform canvas, Button opener)
    {
        // The large panel, so the three rows and Done each have room of their own.
        var (root, panel) = kit.Dialog(canvas, "SettingsPanel", "Settings", null, large: true);
        var handler = panel.GameObject.AddComponent<SettingsHandler>();
        var rows = new[] { ("Sound", "sound"), ("Music", "music"), ("Vibration", "vibration") };
        var switches = new SwitchHandles[rows.Length];
        // Rows sit at 150, 20 and -110, which leaves -240 free for Done.
        for (int i = 0; i < rows.Length; i++)
        {
            var (name, icon) = rows[i];
            float y = 150 - i * 130;
            kit.Image(panel, name + "Icon", "ui/round/violet", -300, y, 100, 100);
            kit.Image(panel, name + "Glyph", "ui/icon/" + icon, -300, y, 66, 66);
            UiKit.Text(panel, name + "Label", name, -80, y, 300, 80, 48, UiKit.Ink, TextAlign.MiddleLeft);
            var track = kit.Button(panel, name + "Switch", "ui/switch/on", 260, y, 190, 90, null);
            // Full size while pressed: the knob is the track's child and would shrink along with
            // it.
            track.PressedScale = 1f;
            var knob = kit.Button(track.Transform, "Knob", "ui/switch/knob", 40, 0, 80, 80, null);
            // The handler receives the knob's object, the same one stored in its SoundBtn,
            // MusicBtn or VibrationBtn field below, and can tell the switches apart by it.
            knob.OnClick.AddListener(() => handler.onSwitchClicked(knob.GameObject));
            // A click anywhere on the switch moves its knob, not only a click on the knob itself.
            track.OnClick.AddListener(knob.Click);
            switches[i] = new SwitchHandles(track, knob);
            // The track's picture follows the knob: built at x = 40, it starts lit.
            track.GameObject.AddComponent<SwitchTrack>(t =>
            {
                t.Knob = knob.Transform;
                t.On = kit.Sprite("ui/switch/on");
                t.Off = kit.Sprite("ui/switch/off");
            });
            switch (name)
            {
                case "Sound": handler.SoundBtn = knob.GameObject; break;
                case "Music": handler.MusicBtn = knob.GameObject; break;
                default: handler.VibrationBtn = knob.GameObject; break;
            }
        }
        var done = UiKit.EscapePresses(root, UiKit.EnterPresses(kit.Button(panel, "Done", "ui/button/pink", 0, -240, 320, 100, () => root.SetActive(false), "Done")));
        opener.OnClick.AddListener(() => root.SetActive(true));
        // The indexes rely on the order of rows: sound, music, vibration. Reordering the rows
        // means changing this line too.
        return new SettingsDialog(root, switches[0], switches[1], switches[2], done);
    }

    /// <summary>
    /// Builds a row of day cells and the calendar's reward list from one table of amounts, then
    /// lets every given opener show the same dialog.
    /// </summary>
    private static DailyDialog BuildDaily(UiKit kit, Transform canvas, params Button[] openers)
    {
        var (root, panel) = kit.Dialog(canvas, "DailyRewardPanel", "Daily reward", null, large: true);
        var calendar = panel.GameObject.AddComponent<DailyRewardCalendar>();
        // The length sets the number of days. Seven cells 140 apart run from -420 to 420, centred
        // on the panel; another length needs a new starting x.
        int[] amounts = [100, 150, 200, 300, 400, 500, 1000];
        var cells = new List<Image>();
        for (int d = 0; d < amounts.Length; d++)
        {
            // Rewards and cells are filled in the same pass, so index d is the same day in both,
            // shown to the player as d + 1.
            calendar.Rewards.Add(new DailyReward("Coins", amounts[d], kit.Sprite("ui/coin")));
            float x = -420 + d * 140;
            var cell = kit.Image(panel, "Day" + d, "ui/tile", x, 90, 128, 170);
            UiKit.Text(cell.Transform, "Day", "Day " + (d + 1), 0, 55, 120, 40, 26, UiKit.Ink);
            kit.Image(cell.Transform, "Coin", "ui/coin", 0, 5, 60, 60);
            UiKit.Text(cell.Transform, "Amount", amounts[d].ToString(CultureInfo.InvariantCulture), 0, -50, 120, 40, 28, UiKit.Ink);
            cells.Add(cell);
        }
        var message = UiKit.Text(panel, "Message", "", 0, -70, 900, 70, 44, UiKit.Ink);
        var claim = UiKit.EnterPresses(kit.Button(panel, "Claim", "ui/button/pink", 0, -200, 340, 110, null, "Claim", "ui/icon/gift"));
        // The hook needs the claim button and the button's click needs the hook, so the button is
        // made without an action and the listener is added afterwards.
        var hook = panel.GameObject.AddComponent<DailyRewardHook>(h =>
        {
            h.Calendar = calendar;
            h.Message = message;
            h.ClaimButton = claim;
            h.Cells = cells;
        });
        claim.OnClick.AddListener(hook.ClaimToday);
        var close = UiKit.EscapePresses(root, kit.RoundButton(panel, "Close", "pink", "close", 500, 300, () => root.SetActive(false), 90));
        foreach (var opener in openers)
        {
            opener.OnClick.AddListener(() => root.SetActive(true));
        }
        return new DailyDialog(root, claim, close, message);
    }
}

/// <summary>Keeps the coin and star labels in step with the live record.</summary>
public sealed class BalanceLabels : Component
{
    /// <summary>
    /// Starting at -1 makes a balance of zero count as a change, so the first Update writes it too.
    /// </summary>
    private int _coins = -1, _stars = -1;

    public Label? Coins { get; set; }
    public Label? Stars { get; set; }

    // Checked every frame, written only on change: no new text per frame.
    protected override void Update()
    {
        // Fetched anew each frame rather than kept, so the labels follow whichever record is
        // current.
        var save = SaveData.Instance;
        // While a label is not set its remembered number stays untouched, so a label assigned
        // later is filled on the next Update.
        if (Coins != null && save.Coins != _coins)
        {
            _coins = save.Coins;
            Coins.Text = _coins.ToString(CultureInfo.InvariantCulture);
        }
        if (Stars != null && save.Star != _stars)
        {
            _stars = save.Star;
            Stars.Text = _stars.ToString(CultureInfo.InvariantCulture);
        }
    }
}

/// <summary>Shows a switch's track lit when its knob is on the positive side.</summary>
public sealed class SwitchTrack : Component
{
    public Transform? Knob { get; set; }
    public Sprite? On { get; set; }
    public Sprite? Off { get; set; }

    protected override void LateUpdate()
    {
        var img = GameObject.GetComponent<Image>();
        if (img != null && Knob != null)
        {
            // The knob's local x is the only state read: 40 gives On, while zero or less gives
            // Off. No separate flag has to be kept in step.
            img.Sprite = Knob.LocalPosition.X > 0 ? On : Off;
        }
    }
}
