/*
 * Builds the whole play scene in one call to Build, which creates the controller first and then
 * hands it to the helpers so that they can fill in its fields. Canvas children are made in drawing
 * order: levels, models, drop hint, message line, HUD, dialogs and, last, the loading panel. Each
 * level is a hidden root with its own checklist and rail, while the models, the hint, the message
 * line and the sounds are shared by all levels. Level pictures are not set during the build: tiles
 * queue small loaders, which run when the level's ShowArt calls back.
 */
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>The play scene of the style challenges: every level side by side, the three models, the HUD and the panels.</summary>
public static class GamePlayScene
{
    /// <summary>Tiles on a level's rail: three columns of four.</summary>
    public const int RailColumns = 3, RailRows = 4;

    /// <summary>
    /// Canvas position shared by the models, the spawn point and the drop hint, and by the message
    /// line for its x only. Moving it up or down therefore leaves the message line at its own
    /// height of -300.
    /// </summary>
    public static readonly Vector3 ModelPosition = new(-60, -95, 0);
    public const float ModelScale = 0.72f;

    public static void Build(World world)
    {
        // GameContent must already be registered as an engine service, as the art, sounds and UI
        // kit used below all come from it.
        var content = world.Engine.GetService<GameContent>();
        var kit = content.Kit;
        var sounds = content.Sounds;
        var canvas = world.Create("Canvas").Transform;
        var c = world.Create("GamePlay").AddComponent<Kivo_GameController>();
        var ui = c.gameplay_UI;
        c.PreviousScene = Scenes.MyPlayerSelection;
        c.NextScene = Scenes.MyGamePlay;
        c.GameWinDelay = 1.2f;
        c.GameLooseDelay = 0.8f;

        // Runs before the music lookup below, which falls back on finding an object named
        // "BackgroundMusic" in this world when no earlier controller has music to offer.
        MenuScenes.MusicCarrier(world, content);
        // The run's one music carrier: the one from an earlier scene if it is still playing, else this scene's.
        c.soundProps.bgMusic = BgSoundController.Instance?.Music ?? world.Find("BackgroundMusic")?.GetComponent<AudioSource>();
        c.soundProps.defaultBtnSFX = MenuScenes.Sfx(world, "defaultBtnSFX", sounds.Button);
        c.soundProps.winSFX = MenuScenes.Sfx(world, "winSFX", sounds.Win);
        c.soundProps.loseSFX = MenuScenes.Sfx(world, "loseSFX", sounds.Lose);
        c.soundProps.gameCompleteSFX = MenuScenes.Sfx(world, "gameCompleteSFX", sounds.RewardBadge);
        c.soundProps.countDownSFX = MenuScenes.Sfx(world, "countDownSFX", sounds.Countdown);
        var pickSfx = MenuScenes.Sfx(world, "pickSFX", sounds.ItemTap);
        var rightSfx = MenuScenes.Sfx(world, "rightSFX", sounds.VideoComplete);
        var wrongSfx = MenuScenes.Sfx(world, "wrongSFX", sounds.Collision);

        // Levels first (backdrop, checklist, rail), then the models over the backdrop, then the HUD and the panels.
        var levelsRoot = UiKit.Node(canvas, "Levels", 0, 0);
        var players = UiKit.Node(canvas, "Players", 0, 0);
        // One spawn point serves all levels: the same transform goes into each level's settings.
        var spawn = UiKit.Node(canvas, "SpawnPoint", ModelPosition.X, ModelPosition.Y).Transform;

        // "Drop here" over the model while an item is held and not yet over her.
        var dropHint = UiKit.Node(canvas, "DropHint", ModelPosition.X, ModelPosition.Y + 40, active: false);
        // The glow is kept in a variable because the hint's handle, filled in at the end of Build,
        // needs it as well as the node.
        var glow = kit.Image(dropHint.Transform, "Glow", "ui/fx/glow", 0, 0, 560, 900, new Color(255, 220, 240, 150));
        UiKit.Text(dropHint.Transform, "Text", "Drop it on her!", 0, -360, 600, 70, 46, Color.White, outline: 4);

        // One message line over the model for every level, drawn above her.
        var toast = UiKit.Text(canvas, "Toast", "", ModelPosition.X, -300, 1000, 90, 58, Color.White, outline: 5);
        // Hidden until there is something to say. Each level's StyleChallenge gets this same
        // label, so a change to its text or state is seen by all of them.
        toast.GameObject.SetActive(false);
        var levels = new List<Gameplay_Level_Props>();
        for (int i = 0; i < ChallengeLevels.All.Count; i++)
        {
            // Index i picks the level's data and also its place in gameplay_Level_Props, so the
            // controller's array keeps the order of ChallengeLevels.All.
            levels.Add(BuildLevel(world, content, levelsRoot.Transform, c, i, spawn, dropHint, toast, pickSfx, rightSfx, wrongSfx));
        }
        c.gameplay_Level_Props = levels.ToArray();

        // She stands at about a third of her body picture's size: a halved copy samples the very texels the full
        // picture's mipmaps would, in a quarter of the memory; a window showing her larger than the copy draws the full one.
        var bodySprites = Enumerable.Range(0, ChallengeArt.Models.Count)
            .Select(i => content.Art.Reduced(content.Art.Sprite(ChallengeArt.BodyKey(i)), ChallengeArt.BodyReduction)).ToArray();
        // Entry i is model i's body. The whole array goes to each model, so its order has to match
        // the model numbers used below.
        var bodies = bodySprites.Select(b => (Texture2D?)b.Texture).ToArray();
        var props = new List<Gameplay_PlayerProps>();
        for (int i = 0; i < ChallengeModels.All.Count; i++)
        {
            // The models all stand on the same spot at the same scale and differ only by their
            // index, which also picks their starting body from bodySprites.
            var (root, slots) = ChallengeModels.Build(content, players.Transform, "Model" + i, i, ModelPosition, ModelScale);
            // The built model needs a child named "Body" with a skinned mesh; without that child
            // this line throws and the scene is not finished.
            var mesh = root.Find("Body")!.GetComponent<SkinnedMeshRenderer>()!;
            foreach (var b in bodySprites)
            {
                // Links each reduced texture to its full picture, for all bodies and not just this
                // model's own, because playerTextures lets the mesh be given any of them. A
                // picture without a detail version is passed over.
                if (b.Detail is { } detail)
                {
                    mesh.Details[b.Texture] = detail;
                }
            }
            // She starts in her own body, number i, using the reduced texture that serves as the
            // key in Details above.
            mesh.Material!.SetTexture(Material.MainTex, bodySprites[i].Texture);
            root.Tag = Tags.playerTag;
            // Her whole figure is the drop area.
            root.AddComponent<BoxCollider2D>(b =>
            {
                b.IsTrigger = true;
                b.Size = new Vector2(CharacterRig.BodyRect.Width * 0.9f, CharacterRig.BodyRect.Height * 0.95f);
                // BodyRect.Y is the lower edge, so adding half the height gives the middle. A rect
                // starting at -400 and 1000 high would put the box's centre at 100.
                b.Offset = new Vector2(0, CharacterRig.BodyRect.Y + CharacterRig.BodyRect.Height / 2);
            });
            var sparkle = UiKit.Node(root.Transform, "WearSparkle", 0, 100, 700, 1100);
            var fx = sparkle.AddComponent<ParticleEffect>(p =>
            {
                p.Preset = ParticlePreset.Burst;
                p.Sprite = kit.Sprite("ui/fx/sparkle");
                p.BurstCount = 28;
                // Without this the burst would go off whenever the model is switched on; the
                // wardrobe holds the effect and can start it when a piece is put on.
                p.PlayOnEnable = false;
            });
            root.AddComponent<ModelWardrobe>(w =>
            {
                w.Slots = slots;
                w.WearSparkle = fx;
            });
            props.Add(new Gameplay_PlayerProps { player = root, playerTextures = bodies });
        }
        c.playerProps = props.ToArray();

        BuildHud(kit, canvas, c);
        var handles = BuildPanels(kit, canvas, c);
        // Set here because the handles object is created inside BuildPanels, while the hint's
        // nodes are known only to Build.
        handles.DropHint = new ChallengeDropHint(dropHint, glow);
    }

    /// <summary>
    /// Builds one level under a hidden root and returns its settings for the controller. The
    /// checklist and the rail come from the same targets, and the StyleChallenge on the root ties
    /// the two together through its Ticks and Targets lists, which must stay in step by index.
    /// </summary>
    private static Gameplay_Level_Props BuildLevel(World world, GameContent content, Transform parent, Kivo_GameController c, int index,
        Transform spawn, GameObject dropHint, Label toast, AudioSource? pickSfx, AudioSource? rightSfx, AudioSource? wrongSfx)
    {
        var kit = content.Kit;
        var data = ChallengeLevels.All[index];
        var root = UiKit.Node(parent, "Level" + (index + 1), 0, 0, active: false);
        var background = kit.Image(root.Transform, "Background", null, 0, 0, 1920, 1080);
        var challenge = root.AddComponent<StyleChallenge>(s =>
        {
            s.Controller = c;
            s.RightSFX = rightSfx;
            s.WrongSFX = wrongSfx;
        });

        // The checklist: what to find, ticked as it is found.
        float listHeight = 250 + data.Targets.Count * 72, listTop = 400;
        // The panel grows downwards from a fixed top at 400: its centre is the top less half its
        // height. Three targets give a height of 250 + 3 * 72 = 466 and a centre at 167.
        var list = kit.Image(root.Transform, "Checklist", "ui/panel/small", -700, listTop - listHeight / 2, 440, listHeight);
        float head = listHeight / 2;
        UiKit.Text(list.Transform, "Title", data.Title, 0, head - 58, 400, 60, 40, Color.White, outline: 3);
        UiKit.Text(list.Transform, "Find", "Find:", -120, head - 130, 160, 50, 34, UiKit.Ink, TextAlign.MiddleLeft);
        challenge.Counter = UiKit.Text(list.Transform, "Counter", "0 / 0", 120, head - 130, 140, 50, 34, UiKit.Ink, TextAlign.MiddleRight);
        for (int t = 0; t < data.Targets.Count; t++)
        {
            // Lines are 72 apart, the same step as in the panel's height, so the last one stays
            // 122 above the lower edge however many there are. With three targets head is 233 and
            // the lines sit at 33, -39 and -111.
            float y = head - 200 - t * 72;
            UiKit.Text(list.Transform, "Goal" + t, Capitalised(data.Targets[t].Label), 20, y, 300, 60, 32, UiKit.Ink, TextAlign.MiddleLeft, bold: false);
            kit.Image(list.Transform, "Box" + t, "ui/tile", -160, y, 52, 52);
            var tick = kit.Image(list.Transform, "Tick" + t, ChallengeArt.Tick, -160, y, 58, 58);
            tick.GameObject.SetActive(false);
            // Ticks are added in checklist order; the sort of Targets further down gives the items
            // the same order, so index t means the same piece in both lists.
            challenge.Ticks.Add(tick.GameObject);
        }

        // The rail: the named pieces among the decoys, shuffled.
        var pieces = data.Targets.Select(p => (Piece: p, Target: true)).Concat(data.Decoys.Select(p => (Piece: p, Target: false))).ToList();
        // Rounds up to whole rows, at most four: 7 pieces give (7 + 2) / 3 = 3 rows, and 10 give
        // 4.
        int rows = Math.Min(RailRows, (pieces.Count + RailColumns - 1) / RailColumns);
        float railHeight = 150 + rows * 190, top = 400;
        // As with the checklist, the top edge stays at 400. Three rows make the rail 150 + 570 =
        // 720 high with its centre at 40.
        var rail = kit.Image(root.Transform, "Rail", "ui/panel/small", 650, top - railHeight / 2, 600, railHeight);
        UiKit.Text(rail.Transform, "Title", "Wardrobe", 0, railHeight / 2 - 52, 500, 60, 40, Color.White, outline: 3);
        // Must come before the tiles are made, since a tile's place follows from its index;
        // unshuffled, the targets would fill the first places.
        Shuffle(pieces, world.Engine.Random);
        // Collects one loader per tile, to be run together with the backdrop's in the ShowArt
        // callback below.
        var art = new List<Action<ArtLibrary>>();
        // At most 3 * 4 = 12 tiles are laid out; pieces beyond that in the shuffled order get
        // none.
        for (int k = 0; k < pieces.Count && k < RailColumns * RailRows; k++)
        {
            var (piece, target) = pieces[k];
            // A short last row is centred under the full ones.
            int row = k / RailColumns, inRow = Math.Min(RailColumns, pieces.Count - row * RailColumns);
            // Columns are 180 apart around the rail's middle: a full row sits at -180, 0 and 180,
            // a last row of two at -90 and 90. Rows go down by 190, so a rail 720 high has them at
            // 170, -20 and -210.
            float x = (k % RailColumns - (inRow - 1) / 2f) * 180, y = railHeight / 2 - 190 - row * 190;
            var item = BuildTile(content, rail.Transform, k, x, y, piece, target, challenge, dropHint, pickSfx, art);
            if (target)
            {
                challenge.Targets.Add(item);
            }
        }
        // Targets in checklist order, so each tick sits beside its own line.
        challenge.Targets.Sort((a, b) => IndexOf(data, a).CompareTo(IndexOf(data, b)));

        challenge.Toast = toast;

        // Levels take turns through three pictures of their place: indexes 0, 1, 2, 3 use pictures
        // 0, 1, 2, 0.
        string bg = PlacesArtKeys.Background(data.Background, index % 3);
        // The callback sets the backdrop, then runs the tile loaders, so building all the levels
        // up front does not fetch their pictures. A backdrop missing from the library leaves the
        // image without a sprite.
        root.AddComponent<ShowArt>(s => s.OnShow = lib =>
        {
            background.Sprite = lib.Has(bg) ? lib.Sprite(bg) : null;
            foreach (var load in art)
            {
                load(lib);
            }
        });

        // The level's data decides the win reward, the number of objectives, the time and the
        // instruction; the other rewards and the flags are the same for all levels. The objective
        // count equals the number of checklist lines.
        return new Gameplay_Level_Props
        {
            gameLevel = root,
            spawnPoint = spawn,
            winReward = data.WinReward,
            loseReward = 10,
            isObjecttiveIncluded = true,
            totalObjectives = data.Targets.Count,
            perObjectiveReward = 20,
            isTimeBased = true,
            timeInSeconds = data.Seconds,
            timeReward = 50,
            failOnTimeUp = true,
            showInstruction = true,
            levelInstruction = data.Instruction,
        };
    }

    /// <summary>
    /// Finds a target's checklist line by comparing its label with the item's name, and gives -1 if
    /// none matches. Two targets of one level with the same label would both get the first one's
    /// line, so labels need to differ within a level.
    /// </summary>
    private static int IndexOf(ChallengeLevel data, ChallengeItem item) =>
        data.Targets.ToList().FindIndex(t => t.Label == item.Name);

    /// <summary>
    /// Makes a fixed tile button with a movable item node on top. The drag, collider, icon and
    /// sparkles sit on the item; the rest glow and the found tick sit on the tile and stay behind
    /// when the item moves. Pictures are left to the loader added to art.
    /// </summary>
    private static ChallengeItem BuildTile(GameContent content, Transform rail, int k, float x, float y, ChallengePiece piece, bool target,
        StyleChallenge challenge, GameObject dropHint, AudioSource? pickSfx, List<Action<ArtLibrary>> art)
    {
        var kit = content.Kit;
        var tile = kit.Button(rail, "Tile" + k, "ui/tile", x, y, 165, 175, null);
        // The pick sound is given to the Drag component below, so the button's own click would
        // sound on top of it.
        tile.ClickSound = null;
        var info = tile.GameObject.AddComponent<ItemInfo>(i => i.itemBtn = tile);
        _ = info;
        var rest = kit.Image(tile.Transform, "RestGlow", "ui/fx/glow", 0, -3, 170, 170, new Color(255, 230, 245, 110));
        var itemGo = UiKit.Node(tile.Transform, "Item", 0, -3, 140, 140);
        var icon = itemGo.AddComponent<Image>(i =>
        {
            // The icon lets the pointer through, so that it does not block the tile's button
            // beneath it.
            i.RaycastTarget = false;
            i.PreserveAspect = true;
        });
        var trail = UiKit.Node(itemGo.Transform, "Sparkles", 0, 0, 160, 160);
        var particles = trail.AddComponent<ParticleEffect>(p =>
        {
            p.Preset = ParticlePreset.Sparkle;
            p.Sprite = kit.Sprite("ui/fx/sparkle");
            // The trail is silent at rest. Drag holds it as triggerParticles, and as a child of
            // the item it moves along with it.
            p.PlayOnEnable = false;
            p.Loop = true;
        });
        itemGo.AddComponent<BoxCollider2D>();
        itemGo.AddComponent<ScalePingPong>(p =>
        {
            p.canWait = true;
            // Staggers the pulses so that neighbours do not move as one: tiles wait 1.2, 1.55, 1.9
            // and 2.25 seconds, then the cycle repeats. A cycle of four over three columns also
            // gives the tiles above and below different waits.
            p.waitTime = 1.2f + k % 4 * 0.35f;
        });
        itemGo.AddComponent<Drag>(d =>
        {
            d.isCanvasObject = true;
            d.MouseDownSFX = pickSfx;
            d.MouseDownIndicator = dropHint;
            d.MouseUpIndicator = rest.GameObject;
            d.triggerParticles = particles;
            // A held item is sorted above the rest of the scene's items, which lie at 0, and
            // returns to 0 on release.
            d.downSortingOrder = 20;
            d.upSortinggOrder = 0;
        });
        var found = kit.Image(tile.Transform, "Found", ChallengeArt.Tick, 52, 55, 60, 60);
        found.GameObject.SetActive(false);
        var item = itemGo.AddComponent<ChallengeItem>(i =>
        {
            i.Challenge = challenge;
            i.Category = piece.Category;
            // Targets carry their label, which IndexOf uses to find their checklist line; decoys
            // have an empty name and are told apart by IsTarget. DisplayName is filled for both.
            i.Name = target ? piece.Label : "";
            i.DisplayName = ChallengeModels.ItemName(content, piece);
            i.IsTarget = target;
            i.FoundMark = found.GameObject;
        });
        // Wired last because the handler belongs to the item, which did not exist when the button
        // was made.
        tile.OnClick.AddListener(item.TileClicked);
        string iconKey = ChallengeModels.IconKey(piece);
        // Runs later with the library it is given: sets the icon, or none if the key is missing,
        // and looks up the piece as worn. Until then the item has been given no Worn value by this
        // method.
        art.Add(lib =>
        {
            icon.Sprite = lib.Has(iconKey) ? lib.Sprite(iconKey) : null;
            item.Worn = ChallengeModels.Piece(content, piece);
        });
        return item;
    }

    private static void BuildHud(UiKit kit, Transform canvas, Kivo_GameController c)
    {
        // The labels and panels are stored in the controller's own gameplay_UI object, which must
        // exist as soon as the component has been added.
        var ui = c.gameplay_UI;
        var hud = UiKit.Node(canvas, "Hud", 0, 0);
        var pause = kit.Button(hud.Transform, "pauseBtn", "ui/round/violet", -870, 470, 100, 100, c.PauseGame, null, ChallengeArt.PauseIcon);
        ui.pauseBtn = pause.GameObject;
        // Escape presses Pause from the HUD; the pause panel binds the same key to Resume.
        UiKit.EscapePresses(hud, pause);
        var plate = kit.Image(hud.Transform, "LevelPlate", "ui/button/violet", -660, 470, 260, 90);
        UiKit.Text(plate.Transform, "Caption", "Level", -40, 0, 140, 60, 36, Color.White, outline: 3);
        ui.gameLevel = UiKit.Text(plate.Transform, "gameLevel", "1", 75, 0, 90, 60, 42, UiKit.Gold, outline: 3);
        var timer = kit.Image(hud.Transform, "TimerBox", "ui/panel/header", 0, 478, 380, 96);
        kit.Image(timer.Transform, "Clock", ChallengeArt.ClockIcon, -130, 2, 66, 66);
        ui.levelTime = UiKit.Text(timer.Transform, "levelTime", "00 : 00", 30, 0, 260, 70, 52, Color.White, outline: 4);
        var coins = kit.Image(hud.Transform, "CoinSlot", "ui/slot/plain", 780, 470, 300, 90);
        kit.Image(coins.Transform, "Coin", "ui/coin", -115, 0, 70, 70);
        ui.totalCoins = UiKit.Text(coins.Transform, "totalCoins", "0", 5, 0, 170, 64, 40, Color.White, outline: 3);
    }

    /// <summary>
    /// Makes the dialogs and stores each result twice: panel roots and labels go to the
    /// controller's gameplay_UI, buttons to the returned handles. Later panels are drawn over
    /// earlier ones, which is why the no-video notice follows the panels with offers and the
    /// loading panel comes last.
    /// </summary>
    private static GamePlayHandles BuildPanels(UiKit kit, Transform canvas, Kivo_GameController c)
    {
        var handles = canvas.GameObject.AddComponent<GamePlayHandles>();
        var ui = c.gameplay_UI;
        // Created before the dialogs because their openers need a reference to it; its list of
        // offers is filled in only after all of them exist.
        var wall = canvas.GameObject.CreateChild("OfferWall").AddComponent<Kivo_OfferWall>();
        var offers = new List<Rewarded_Videos_Properties>();

        var (instruction, ip) = kit.Dialog(canvas, "instructionPanel", "Your challenge", null, large: true);
        ui.instructionPanel = instruction;
        ui.startInstruction = UiKit.Text(ip, "startInstruction", "", 0, 40, 940, 360, 44, UiKit.Ink, bold: false);
        // Both Enter and Escape press Start, so either key begins the level.
        handles.StartButton = UiKit.EscapePresses(instruction, UiKit.EnterPresses(kit.Button(ip, "StartButton", "ui/button/pink", 0, -250, 380, 120, c.StartPlaying, "Start!", "ui/icon/play")));

        var (pause, pp) = kit.Dialog(canvas, "pausePanel", "Paused", null, large: true);
        ui.pausePanel = pause;
        UiKit.Text(pp, "Note", "Take a breath. The clock waits for you.", 0, 150, 900, 60, 40, UiKit.Ink, bold: false);
        var resume = UiKit.EscapePresses(pause, UiKit.EnterPresses(kit.Button(pp, "Resume", "ui/button/pink", 0, -10, 400, 120, c.ResumeGame, "Resume", "ui/icon/play")));
        var pauseRetry = kit.Button(pp, "Retry", "ui/button/violet", -190, -230, 330, 100, c.RetryLevel, "Retry", "ui/icon/restyle", 34);
        var pauseBack = kit.Button(pp, "Back", "ui/button/gold", 190, -230, 330, 100, c.MainMenu, "Levels", "ui/icon/home", 34);
        handles.Pause = new ChallengePausePanel(pause, resume, pauseRetry, pauseBack);

        var (complete, cp) = kit.Dialog(canvas, "levelCompletePanel", "Level complete!", null, large: true);
        ui.levelCompletePanel = complete;
        kit.Image(cp, "Trophy", "ui/trophy", -370, 60, 200, 250);
        UiKit.Text(cp, "CoinsCaption", "Coins earned", 60, 215, 500, 56, 36, UiKit.Ink, bold: false);
        ui.levelCompleteCoins = CoinLine(kit, cp, "levelCompleteCoins", 60, 130);
        // Each win dialog has a coin offer of its own, since an offer is bound to one panel node
        // and one button.
        var boost = Offer(kit, cp, "BoostOffer", 60, 0, "Double your coins", Rewarded_Videos_Properties.RewardType.coinsBoost);
        offers.Add(boost);
        var next = UiKit.EnterPresses(kit.Button(cp, "Next", "ui/button/pink", 330, -240, 320, 110, c.NextLevel, "Next", "ui/icon/next"));
        var retry = kit.Button(cp, "Retry", "ui/button/violet", 0, -240, 300, 100, c.RetryLevel, "Retry", "ui/icon/restyle", 34);
        var back = kit.Button(cp, "Back", "ui/button/gold", -330, -240, 300, 100, c.MainMenu, "Levels", "ui/icon/home", 34);
        handles.LevelComplete = new ChallengeWinPanel(complete, next, retry, back, boost);
        complete.AddComponent<OfferWallOpener>(o => o.Wall = wall);
        Stars(kit, complete, cp, c);
        Confetti(kit, complete);

        var (done, dp) = kit.Dialog(canvas, "gameCompletePanel", "Every challenge styled!", null, large: true);
        ui.gameCompletePanel = done;
        kit.Image(dp, "Trophy", "ui/trophy", -370, 60, 200, 250);
        UiKit.Text(dp, "Note", "You are the style champion.", 60, 200, 600, 60, 38, UiKit.Ink, bold: false);
        ui.gameCompleteCoins = CoinLine(kit, dp, "gameCompleteCoins", 60, 110);
        var finalBoost = Offer(kit, dp, "BoostOffer", 60, -20, "Double your coins", Rewarded_Videos_Properties.RewardType.coinsBoost);
        offers.Add(finalBoost);
        var replay = kit.Button(dp, "Replay", "ui/button/violet", 180, -240, 320, 100, c.RetryLevel, "Play again", "ui/icon/restyle", 34);
        var finalBack = kit.Button(dp, "Back", "ui/button/gold", -180, -240, 320, 100, c.MainMenu, "Levels", "ui/icon/home", 34);
        // No Next button exists on the final panel, so that place is null and code reading the
        // handle has to allow for it.
        handles.GameComplete = new ChallengeWinPanel(done, null, replay, finalBack, finalBoost);
        done.AddComponent<OfferWallOpener>(o => o.Wall = wall);
        Stars(kit, done, dp, c);
        Confetti(kit, done);

        var (fail, fp) = kit.Dialog(canvas, "levelFailPanel", "Time's up!", null, large: true);
        ui.levelFailPanel = fail;
        UiKit.Text(fp, "Note", "So close! Try again, or let a video help you on.", 0, 190, 900, 60, 38, UiKit.Ink, bold: false);
        // The seconds appear only in the caption. The offer carries just its type, so editing this
        // text does not change the time given.
        var revive = Offer(kit, fp, "ReviveOffer", -230, 50, "+15 seconds", Rewarded_Videos_Properties.RewardType.revivePlayer);
        var skip = Offer(kit, fp, "SkipOffer", 230, 50, "Skip this level", Rewarded_Videos_Properties.RewardType.skipLevel);
        offers.Add(revive);
        offers.Add(skip);
        var failRetry = UiKit.EnterPresses(kit.Button(fp, "Retry", "ui/button/pink", 190, -230, 340, 110, c.RetryLevel, "Retry", "ui/icon/restyle"));
        var failBack = kit.Button(fp, "Back", "ui/button/gold", -190, -230, 320, 100, c.MainMenu, "Levels", "ui/icon/home", 34);
        handles.LevelFail = new ChallengeFailPanel(fail, failRetry, failBack, revive, skip);
        fail.AddComponent<OfferWallOpener>(o => o.Wall = wall);

        var (noVideo, np) = kit.Dialog(canvas, "noVideoPanel", "No video right now", "Please try again in a moment.");
        handles.NoVideo = noVideo;
        // OK only hides this notice, leaving the panel underneath as it was.
        handles.NoVideoOk = UiKit.EscapePresses(noVideo, UiKit.EnterPresses(kit.Button(np, "Ok", "ui/button/pink", 0, -170, 300, 100, () => noVideo.SetActive(false), "OK")));
        wall.noVideoPanel = noVideo;
        // Copies the list into an array, so any new offer has to be added before this line to
        // reach the wall.
        wall.videosProperties = offers.ToArray();

        var loading = kit.LoadingPanel(canvas);
        ui.loadingPanel = loading.Panel;
        ui.loadingBarFill = loading.Bar;
        ui.loadProgressText = UiKit.Text(loading.Panel.Transform, "loadProgressText", "0%", 0, -130, 300, 60, 40, Color.White, outline: 3);
        return handles;
    }

    /// <summary>
    /// Draws a coin slot and returns only the number's label, which the caller stores for the
    /// controller to write to.
    /// </summary>
    private static Label CoinLine(UiKit kit, Transform panel, string name, float x, float y)
    {
        var slot = kit.Image(panel, name + "Slot", "ui/slot/plain", x, y, 360, 100);
        kit.Image(slot.Transform, "Coin", "ui/coin", -130, 0, 76, 76);
        return UiKit.Text(slot.Transform, name, "0", 20, 0, 220, 70, 46, Color.White, outline: 3);
    }

    private static Rewarded_Videos_Properties Offer(UiKit kit, Transform panel, string name, float x, float y, string caption,
        Rewarded_Videos_Properties.RewardType type)
    {
        var root = UiKit.Node(panel, name, x, y);
        // The button gets no click handler here; it is passed on in AdVideoBtn together with the
        // offer's type and root node.
        var button = kit.Button(root.Transform, "AdVideoBtn", "ui/button/teal", 0, 0, 400, 110, null, caption, "ui/icon/video", 34);
        return new Rewarded_Videos_Properties { rewardType = type, rewardPanel = root, AdVideoBtn = button };
    }

    // Three stars under the trophy, lit by how much time was left.
    private static void Stars(UiKit kit, GameObject panel, Transform inner, Kivo_GameController c)
    {
        var stars = new Image?[3];
        for (int i = 0; i < stars.Length; i++)
        {
            // Stars stand 78 apart, at x -448, -370 and -292, which centres them under the trophy
            // at -370. They begin with the lit picture; StarRating receives both pictures to
            // choose between.
            stars[i] = kit.Image(inner, "Star" + i, "ui/star", -370 + (i - 1) * 78, -118, 72, 72);
        }
        panel.AddComponent<StarRating>(r =>
        {
            r.Controller = c;
            r.Stars = stars;
            r.Lit = kit.Sprite("ui/star");
            r.Unlit = kit.Sprite("ui/star/empty");
        });
    }

    private static void Confetti(UiKit kit, GameObject panel)
    {
        var node = UiKit.Node(panel.Transform, "Confetti", 0, 200, 1600, 700);
        node.AddComponent<ParticleEffect>(p =>
        {
            p.Preset = ParticlePreset.Confetti;
            p.PlayOnEnable = true;
            // Unscaled time keeps the confetti falling even while game time is slowed or stopped.
            p.UseUnscaledTime = true;
            p.Sprite = kit.Sprite("ui/fx/confetti/0");
        });
    }

    /// <summary>
    /// The length check keeps s[0] from throwing on an empty label; "red hat" becomes "Red hat".
    /// </summary>
    private static string Capitalised(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];

    private static void Shuffle<T>(List<T> list, RandomSource random)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            // Swaps each place, from the last down, with a random one at or before it. It relies
            // on Range leaving out its upper bound, so j runs from 0 to i and a piece may stay
            // put. Lists of one or none are left alone.
            int j = random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
