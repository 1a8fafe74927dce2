using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>
/// Builds a mode scene from its category table, the mode's wardrobe and the art: background, stage with both
/// characters, the dressing controls, the judging show and every panel the controller drives.
/// </summary>
public static class ModeScene
{
    // Layout of the dressing screen (canvas units, origin at the centre).
    // The lists scroll inside their panels' inner frames: the panel picture's rim is 30 of its 500 units at the top
    // and 36 at the bottom, stretched with the panel.
    private const float CategoryBarX = -840, CategoryBarY = -35, CategoryBarWidth = 200, CategoryBarHeight = 770, CategoryButton = 150;
    private const float ItemsX = 700, ItemsWidth = 430, ItemsHeight = 680, ItemsY = -10;
    private const float FrameShare = 1 - 66f / 500;
    private static readonly Vector2 TileSize = new(190, 210);
    private static readonly Vector3 OpponentStart = new(480, 76, 1100);

    public static SceneBuilder For(string mode) => For(ModeSceneSettings.For(mode));

    /// <summary>A mode's scene, or an event's that reuses a mode with its own backdrops, title and way back.</summary>
    public static SceneBuilder For(ModeSceneSettings settings) => world => Build(world, settings);

    public static ModeController Build(World world, string mode) => Build(world, ModeSceneSettings.For(mode));

    public static ModeController Build(World world, ModeSceneSettings settings)
    {
        var engine = world.Engine;
        var content = engine.GetService<GameContent>();
        var kit = content.Kit;
        var mode = settings.Mode;
        var table = ModeCatalog.ByMode(mode) ?? throw new ArgumentException($"Unknown mode '{mode}'.", nameof(settings));
        var accent = Color.Hex(settings.Accent);

        var canvas = world.Create("Canvas");
        var controllerGo = world.Create("ModeController");
        var c = controllerGo.AddComponent(table.CreateController());
        c.timeRemaning = settings.CountdownSeconds;
        c.ReturnScene = settings.ReturnScene;
        var ui = c.UI;
        var ct = canvas.Transform;

        // Background, cycled by the background button.
        var backgrounds = content.Backgrounds(settings.Scene);
        c.BackGround = backgrounds;
        ui.BGimage = kit.Image(ct, "BGimage", null, 0, 0, 1920, 1080);
        // The scene opens on the last picture so that the button's first press, which shows picture 0, changes it.
        ui.BGimage.Sprite = backgrounds.Length > 0 ? backgrounds[^1] : null;

        // Stage: spirals behind the contestants, the two characters, the winner's parent, confetti.
        var stage = UiKit.Node(ct, "Stage", 0, 0);
        ui.SpiralParticle = Particles(stage.Transform, "SpiralParticle", ParticlePreset.Spiral, new Vector3(-480, 120, 1100), accent);
        ui.SpiralParticleOpp = Particles(stage.Transform, "SpiralParticleOpp", ParticlePreset.Spiral, new Vector3(480, 120, 1100), new Color(120, 200, 255));
        // Far back on the stage everything is drawn at half size: wider, larger arms wind out past the contestant
        // in front instead of staying hidden behind her.
        foreach (var spiral in new[] { ui.SpiralParticle, ui.SpiralParticleOpp })
        {
            var fx = spiral.GetComponent<ParticleEffect>()!;
            fx.Speed = new Vector2(240, 270);
            fx.ParticleSize = new Vector2(22, 34);
        }

        var playerParent = StageFrame.Player.Place(stage.Transform, "PlayerParent", active: false);
        var rows = table.Rows;
        var (player, playerSlots) = CharacterBuilder.Build(playerParent.Transform, "PlayerCharacter",
            content.Art.Sprite(CharacterArt.BodyKey(CharacterArt.Player)), new Vector3(50, -50, 300),
            rows.Select(r => (r.Category, r.PlayerImage)), shine: true);
        player.Transform.LocalScale = StageFrame.Player.FigureScale;
        ui.PlayerCharacter = player;

        var opponentParent = StageFrame.Opponent.Place(stage.Transform, "OpponentParent", active: false);
        var (opponent, opponentSlots) = CharacterBuilder.Build(opponentParent.Transform, "OpponentCharacter",
            content.Art.Sprite(CharacterArt.BodyKey(CharacterArt.Rival(engine.Prefs.GetInt("OpponentAvatar")))), OpponentStart,
            rows.Where(r => r.HasOpponent).Select(r => (r.Category, r.OpponentImage!)), shine: false);
        opponent.Transform.LocalScale = StageFrame.Opponent.FigureScale;
        ui.OpponentCharacter = opponent;
        ui.characterParent = StageFrame.Winner.Place(stage.Transform, "characterParent", active: true);
        // The spirals stand behind each contestant's judging spot.
        ui.SpiralParticle.Transform.LocalPosition = playerParent.Transform.TransformPoint(new Vector3(-480, 120, 1100));
        ui.SpiralParticleOpp.Transform.LocalPosition = opponentParent.Transform.TransformPoint(new Vector3(480, 120, 1100));
        c.finalParticles = Particles(stage.Transform, "finalParticles", ParticlePreset.Confetti, new Vector3(0, 300, 0), accent, area: new Vector2(1800, 200));

        // Sprites per category and the starting look.
        var itemsOf = rows.ToDictionary(r => r.Category, r => content.Items(mode, r.Category));
        foreach (var row in rows)
        {
            var items = itemsOf[row.Category];
            row.SpritesOf(c) = items.Select(i => content.Art.Sprite(i.SpriteKey)).ToArray();
            if (row.HasIcons)
            {
                row.IconsOf(c) = items.Select(i => content.Art.Sprite(i.IconKey)).ToArray();
            }
            row.PlayerOf(ui) = playerSlots.GetValueOrDefault(row.Category);
            if (row.HasOpponent)
            {
                row.OpponentOf(ui) = opponentSlots.GetValueOrDefault(row.Category);
            }
        }
        foreach (var row in rows.Where(r => r.Kind.WornAtStart))
        {
            var sprites = c.Sprites(row);
            if (sprites.Length > 0)
            {
                CharacterBuilder.Dress(playerSlots.GetValueOrDefault(row.Category), sprites[0]);
            }
        }

        // Judges slide up from below during the show.
        // Their cards stay below the contestants' feet (about y -245 on the show's stage).
        var judgesGroup = UiKit.Node(ct, "JudgesGroup", 0, -400, active: false);
        var judgesFrame = UiKit.Node(judgesGroup.Transform, "JudgesFrame", 0, 0);
        var judges = UiKit.Node(judgesFrame.Transform, "judgesPanel", 0, 0, 720, 270);
        var cards = new Label[3];
        for (int j = 0; j < 3; j++)
        {
            var judge = kit.Image(judges.Transform, "Judge" + j, "people/judge/" + j, (j - 1) * 235, 0, JudgeSize.X, JudgeSize.Y);
            cards[j] = JudgeCardLabel(judge.Transform, j);
        }
        ui.judgesPanel = judges;
        var round = kit.Image(judges.Transform, "Round", "ui/plate/score", 0, 190, 420, 80);
        var roundText = UiKit.Text(round.Transform, "Text", "", 0, 0, 390, 60, 34, Color.White, outline: 3);
        judges.AddComponent<JudgesCards>(j =>
        {
            j.Controller = c;
            j.Cards = cards;
            j.Round = roundText;
        });

        // Scores and portraits of the two contestants.
        var hud = UiKit.Node(ct, "Hud", 0, 0);
        // Outside the contestants (who stand at about x ±250, heads up to y 420) and below back and next.
        // Each portrait is drawn from the contestant on the stage, as she is dressed.
        ui.playerAvatar_1 = Portrait(kit, hud.Transform, "playerAvatar_1", -775, 290, CharacterArt.PortraitKey(CharacterArt.Player), player, new Color(255, 214, 232));
        ui.opponentAvatar_1 = Portrait(kit, hud.Transform, "opponentAvatar_1", 775, 290, CharacterArt.PortraitKey(CharacterArt.Rivals[0]), opponent, new Color(214, 230, 255));
        // The totals sit apart from the portraits, which leave the stage with the winner's walk, so both stay
        // readable to the end; the winner's plate is marked.
        var (playerPlate, ps) = ScorePlate(kit, hud.Transform, "PlayerPlate", -775, "You");
        var (opponentPlate, os) = ScorePlate(kit, hud.Transform, "OpponentPlate", 775, "Rival");
        ui.playerScore = ps;
        ui.opponentScore = os;
        hud.AddComponent<ScorePlates>(p =>
        {
            p.Controller = c;
            p.Player = playerPlate;
            p.Opponent = opponentPlate;
        });
        c.opponentAvatars = content.OpponentPortraits();
        // The submitted look waits at the left (x about -250), so the countdown sits to her right.
        var wait = kit.Image(hud.Transform, "WaitImage", "ui/plate/score", 300, 400, 420, 130);
        ui.WaitImage = wait;
        UiKit.Text(wait.Transform, "Caption", "Judges are deciding...", 0, 30, 380, 40, 28, Color.White, outline: 2);
        ui.Timetxt = UiKit.Text(wait.Transform, "Timetxt", "00:04", 0, -18, 380, 60, 52, Color.White, outline: 3);
        wait.GameObject.SetActive(false);

        // Dressing controls.
        var all = UiKit.Node(ct, "AllScrollers", 0, 0);
        ui.AllScrollers = all;
        var bar = kit.Image(all.Transform, "CategoryBar", "ui/panel/small", CategoryBarX, CategoryBarY, CategoryBarWidth + 20, CategoryBarHeight / FrameShare);
        bar.Color = new Color(255, 255, 255, 235);
        var catScroll = ScrollRect.Create(all.Transform, "CategoryScroll", new Vector2(CategoryBarWidth, CategoryBarHeight), false, true);
        catScroll.Transform.LocalPosition = new Vector3(CategoryBarX, CategoryBarY, 0);
        catScroll.Content!.GameObject.AddComponent<VerticalLayout>(l =>
        {
            l.Spacing = 12;
            l.Padding = new Padding(0, 0, 10, 10);
        });
        foreach (var row in rows.OrderBy(r => r.ButtonIndex))
        {
            int index = row.ButtonIndex;
            var b = kit.Button(catScroll.Content!, "Category" + index, "ui/category/" + row.Category, 0, 0, CategoryButton, CategoryButton,
                () => c.TovalinSelectCategory(index));
            var mark = kit.Image(b.Transform, "Selected", "ui/category/selected", 0, 0, CategoryButton + 14, CategoryButton + 14);
            mark.GameObject.SetActive(false);
            b.GameObject.AddComponent<HoverLabel>(h =>
            {
                h.Text = row.Kind.DisplayName;
                h.Side = HoverSide.Right;
            });
            ui.categoryButtons.Add(b.GameObject);
        }

        var itemsBack = kit.Image(all.Transform, "ItemsBack", "ui/panel/small", ItemsX, ItemsY, ItemsWidth + 50, ItemsHeight / FrameShare);
        itemsBack.Color = new Color(255, 255, 255, 235);
        // The build only collects buttons of shown lists, so every list stays shown until it is done. Meanwhile the
        // lists other than the first are see-through, and the controls take no taps: a category opened early would
        // hide lists that are still to be built and leave them empty for the whole visit.
        var untilBuilt = new List<CanvasGroup> { all.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false) };
        foreach (var row in rows)
        {
            var scroller = ItemScroller(kit, content, all.Transform, row, itemsOf[row.Category]);
            row.ScrollerOf(ui) = scroller;
            if (row.Value != 1)
            {
                untilBuilt.Add(scroller.AddComponent<CanvasGroup>(g =>
                {
                    g.Alpha = 0f;
                    g.BlocksRaycasts = false;
                }));
            }
        }
        kit.RoundButton(all.Transform, "BackgroundButton", "teal", "background", -680, -460, c.TovalinBackgroundFun);
        ui.previewButton = kit.Button(all.Transform, "PreviewButton", "ui/button/gold", 470, -470, 250, 100, c.TovalinPreview, "Preview", "ui/icon/eye").GameObject;
        ui.submitButton = kit.Button(all.Transform, "SubmitButton", "ui/button/pink", 760, -470, 290, 100, c.TovalinSubmit, "Submit", "ui/icon/play").GameObject;
        ReadyMeter(kit, all.Transform, c);
        DetailInsets(kit, all.Transform, c, player);

        // Coin balance and free coins.
        var coinSlot = kit.Image(ct, "coinSlot", "ui/slot/plain", 700, 475, 300, 90);
        ui.coinSlot = coinSlot.GameObject;
        kit.Image(coinSlot.Transform, "Coin", "ui/coin", -115, 0, 70, 70);
        ui.totalCoins = UiKit.Text(coinSlot.Transform, "totalCoins", "0", 5, 0, 170, 64, 40, Color.White, outline: 3);
        var video = kit.Button(ct, "videoSlot", "ui/button/teal", 380, 475, 280, 90, c.TovalinGetRewardedCoins, "+2000", "ui/icon/video", 34);
        ui.videoSlot = video.GameObject;

        // Leaving: always within reach.
        kit.RoundButton(ct, "BackButton", "pink", "home", -880, 475, c.TovalinBack, 100)
            .GameObject.AddComponent<HoverLabel>(h => h.Text = "Back to menu");
        kit.RoundButton(ct, "NextButton", "gold", "pick", -760, 475, c.TovalinNext, 100)
            .GameObject.AddComponent<HoverLabel>(h => h.Text = "Another event");

        // Panels, from the least to the most modal.
        BuildPreview(kit, ct, c, ui);
        BuildLevelComplete(kit, ct, c, ui, accent);
        BuildSmallPanels(kit, ct, ui);

        var start = kit.Dialog(ct, "StartPanel", settings.Title, settings.TagLine, large: true, active: true);
        ui.StartPanel = start.Root;
        kit.Image(start.Panel, "Trophy", "ui/trophy", 0, 20, 150, 150);
        UiKit.EnterPresses(kit.Button(start.Panel, "PlayButton", "ui/button/pink", 0, -230, 380, 120, c.TovalinStartPlaying, "Play", "ui/icon/play"));
        start.Panel.Find("Body")!.LocalPosition = new Vector3(0, 130, 0);

        var coins = UiKit.Node(ct, "Coins", 0, 0, 600, 600, active: false);
        coins.AddComponent<ParticleEffect>(p =>
        {
            p.Preset = ParticlePreset.Burst;
            p.Sprite = kit.Sprite("ui/fx/coin");
            p.PlayOnEnable = true;
        });
        var handler = coins.AddComponent<HandleAnimation>();
        coins.AddComponent<Animator>(a => a.Clip = CoinBurstClip(handler));
        ui.Coins = coins;

        var loading = kit.LoadingPanel(ct);
        ui.loadingPanel = loading.Panel;
        ui.fillbar = loading.Bar;

        var ad = kit.Dialog(ct, "AD_Panel", "Ad", "An ad is on its way.");
        ui.AD_Panel = ad.Root;

        // Sounds.
        var sfx = UiKit.Node(controllerGo.Transform, "Sounds", 0, 0);
        c.categorySelectSfx = UiKit.Sound(sfx, "CategorySelect", content.Sounds.CategoryTap);
        c.itemSelectSfx = UiKit.Sound(sfx, "ItemSelect", content.Sounds.ItemTap);
        c.purchaseSfx = UiKit.Sound(sfx, "Purchase", content.Sounds.Purchase);
        c.RewardedSFX = UiKit.Sound(sfx, "Rewarded", content.Sounds.RewardBadge);
        c.VideoSFX = UiKit.Sound(sfx, "Video", content.Sounds.VideoComplete);

        controllerGo.AddComponent<FirstCategoryOnBuild>(f =>
        {
            f.Controller = c;
            f.UntilBuilt = untilBuilt;
        });
        controllerGo.AddComponent<ShowSounds>(s =>
        {
            s.Controller = c;
            s.Tick = UiKit.Sound(sfx, "ScoreTick", content.Sounds.ScoreTick);
            s.Beep = UiKit.Sound(sfx, "Countdown", content.Sounds.Countdown);
            s.Win = UiKit.Sound(sfx, "Win", content.Sounds.Win);
            s.Lose = UiKit.Sound(sfx, "Lose", content.Sounds.Lose);
        });
        return c;
    }


    private static GameObject ItemScroller(UiKit kit, GameContent content, Transform parent, CategoryRow row, IReadOnlyList<ItemEntry> items)
    {
        var scroll = ScrollRect.Create(parent, row.Scroller, new Vector2(ItemsWidth, ItemsHeight), false, true);
        scroll.Transform.LocalPosition = new Vector3(ItemsX, ItemsY, 0);
        scroll.Content!.GameObject.AddComponent<GridLayout>(g =>
        {
            g.CellSize = TileSize;
            g.Spacing = new Vector2(16, 16);
            g.Constraint = GridConstraint.FixedColumns;
            g.ConstraintCount = 2;
            g.Padding = new Padding(12, 12, 12, 12);
        });
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var tile = kit.Button(scroll.Content!, $"Item{i}", "ui/tile", 0, 0, TileSize.X, TileSize.Y, null);
            var info = tile.GameObject.AddComponent<ItemInfo>(info =>
            {
                info.itemBtn = tile;
                info.isLocked = it.IsLocked;
                info.videoUnlock = it.VideoUnlock;
                info.coinsUnlock = it.CoinsUnlock;
                info.RewardedUnlock = it.RewardedUnlock;
                info.requiredCoins = it.RequiredCoins;
                info.rewardedCoins = it.RewardedCoins;
            });
            var mark = kit.Image(tile.Transform, "Selected", "ui/tile/selected", 0, 0, TileSize.X, TileSize.Y);
            mark.GameObject.SetActive(false);
            info.selectedMark = mark.GameObject;
            // The scene's own icon, so tiles look finished behind the start panel; the build sets the same one.
            var icon = content.Art.Sprite(row.HasIcons ? it.IconKey : it.SpriteKey);
            info.itemIcon = TileIcon(kit, tile.Transform, icon, row.HasIcons ? null : row.Kind);
            if (it.Name.Length > 0)
            {
                tile.GameObject.AddComponent<HoverLabel>(h => h.Text = it.Name);
            }

            var videoBadge = kit.Image(tile.Transform, "videoBtn", "ui/badge/video", 0, -72, 150, 54);
            videoBadge.GameObject.SetActive(false);
            info.videoBtn = videoBadge.GameObject;

            var price = kit.Image(tile.Transform, "coinSlot", "ui/badge/price", 0, -72, 150, 54);
            info.unlockCoins = UiKit.Text(price.Transform, "unlockCoins", "0", 18, 0, 100, 44, 30, Color.White, outline: 2);
            price.GameObject.SetActive(false);
            info.coinSlot = price.GameObject;

            if (it.RewardedUnlock)
            {
                var reward = kit.Image(tile.Transform, "RewardedSlot", "ui/badge/reward", 0, -72, 150, 54);
                info.RewardedCoins = UiKit.Text(reward.Transform, "RewardedCoins", "0", 18, 0, 100, 44, 30, Color.White, outline: 2);
                reward.GameObject.SetActive(false);
                info.RewardedSlot = reward.GameObject;
            }
        }
        return scroll.GameObject;
    }

    private const float TileWindow = 170;

    /// <summary>
    /// The tile's picture: zoomed onto the part of the worn picture that paints (a stud fills the tile rather than
    /// being a speck on the whole face), clipped to a window, on a deep backdrop when the item itself is pale.
    /// <paramref name="category"/> is null for a drawn icon, which is shown whole.
    /// </summary>
    private static Image TileIcon(UiKit kit, Transform tile, Sprite sprite, CategoryKind? category)
    {
        var focus = category == null ? PictureFocus.Whole : PictureFocus.Of(sprite.Texture, category.PairedTile ? 0.5f : 1f);
        var well = kit.Image(tile, "Well", "ui/tile", 0, 8, TileWindow, TileWindow);
        well.Color = focus.Lightness > 0.7f ? new Color(150, 70, 120) : new Color(255, 255, 255, 0);
        var window = UiKit.Node(tile, "Window", 0, 8, TileWindow, TileWindow);
        window.AddComponent<RectMask>();

        // Never closer than about three tile units per picture pixel: tiny pieces stay crisp enough.
        var r = focus.Region;
        float minW = 54f / sprite.Width, minH = 54f / sprite.Height;
        float rw = Math.Max(r.Width, minW), rh = Math.Max(r.Height, minH);
        float inner = TileWindow - 24;
        float zoom = Math.Min(inner / (rw * sprite.Width), inner / (rh * sprite.Height));
        float w = sprite.Width * zoom, h = sprite.Height * zoom;
        float cx = r.X + r.Width / 2, cy = r.Y + r.Height / 2;
        var img = kit.Image(window.Transform, "Icon", null, (0.5f - cx) * w, (cy - 0.5f) * h, w, h);
        img.Sprite = sprite;
        return img;
    }

    private static Image Portrait(UiKit kit, Transform parent, string name, float x, float y, string key, GameObject character, Color backdrop)
    {
        var plate = kit.Image(parent, name, key, x, y, 190, 190);
        plate.PreserveAspect = true;
        // Over the event's own portrait picture, which stays as the scene set it.
        var live = kit.Image(plate.Transform, "Live", null, 0, 0, 190, 190);
        live.GameObject.AddComponent<LivePortrait>(l =>
        {
            l.Character = character;
            l.Target = live;
            l.Backdrop = backdrop;
        });
        kit.Image(plate.Transform, "Frame", "ui/category/selected", 0, 0, 214, 214);
        plate.GameObject.SetActive(false);
        return plate;
    }

    /// <summary>A contestant's name and total under her portrait, with the winner's mark (a glow and a cup) hidden.</summary>
    private static (GameObject Plate, Label Score) ScorePlate(UiKit kit, Transform parent, string name, float x, string caption)
    {
        var root = UiKit.Node(parent, name, x, 90, 300, 96, active: false);
        var glow = kit.Image(root.Transform, "Winner", "ui/fx/glow", 0, 0, 640, 340, UiKit.Gold);
        glow.GameObject.SetActive(false);
        UiKit.Text(root.Transform, "Name", caption, 0, 80, 260, 50, 36, Color.White, outline: 3);
        kit.Image(root.Transform, "Plate", "ui/plate/score", 0, 0, 300, 96);
        var score = UiKit.Text(root.Transform, "Score", "Score : 0", 0, 0, 270, 70, 40, Color.White, outline: 3);
        // On the plate's inner end, toward the stage.
        var cup = kit.Image(root.Transform, "Cup", "ui/trophy", x < 0 ? 170 : -170, 6, 84, 84);
        cup.GameObject.SetActive(false);
        return (root, score);
    }

    private static readonly Vector2 JudgeSize = new(200, 266);

    /// <summary>The points label on a judge's card, lined up with the card drawn in the judge's picture.</summary>
    private static Label JudgeCardLabel(Transform judge, int j)
    {
        var (px, py, tilt) = PeopleArt.JudgeCard(j);
        float k = JudgeSize.X / PeopleArt.JudgeWidth;
        var card = UiKit.Node(judge, "Card", (px - PeopleArt.JudgeWidth / 2f) * k, (PeopleArt.JudgeHeight / 2f - py) * k, 66, 62);
        card.Transform.LocalRotation = -tilt;
        UiKit.Text(card.Transform, "Who", j switch { 0 => "You", 1 => "Round", _ => "Rival" }, 0, 20, 66, 18, 15, UiKit.Ink);
        return UiKit.Text(card.Transform, "Points", "?", 0, -8, 64, 42, 36,
            j switch { 0 => new Color(200, 30, 100), 1 => UiKit.Ink, _ => new Color(30, 110, 200) });
    }

    private static GameObject Particles(Transform parent, string name, ParticlePreset preset, Vector3 pos, Color color, Vector2? area = null)
    {
        var go = parent.GameObject.CreateChild(name);
        go.Transform.LocalPosition = pos;
        go.Transform.Size = area ?? new Vector2(700, 700);
        go.AddComponent<ParticleEffect>(p =>
        {
            p.Preset = preset;
            p.Color = color;
            p.PlayOnEnable = true;
        });
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Round close views beside the model while a category worn on her feet or hands is open (shoes and socks, or
    /// mehndi, bangles and bracelets), as the full-body pose shows those too small to judge a choice by.
    /// </summary>
    private static void DetailInsets(UiKit kit, Transform parent, ModeController c, GameObject player)
    {
        foreach (var (name, kind, view, y) in new (string, DetailInset, RectF, float)[]
                 {
                     ("FeetInset", DetailInset.Feet, CharacterPortrait.FeetView, -300),
                     ("HandInset", DetailInset.Hand, CharacterPortrait.HandView, -120),
                 })
        {
            var rows = c.Table.Rows.Where(r => r.Kind.Inset == kind).ToList();
            if (rows.Count == 0)
            {
                continue;
            }
            var inset = UiKit.Node(parent, name, -520, y, 300, 300, active: false);
            var live = kit.Image(inset.Transform, "Live", null, 0, 0, 280, 280);
            live.GameObject.AddComponent<LivePortrait>(l =>
            {
                l.Character = player;
                l.Target = live;
                l.Backdrop = new Color(255, 232, 242);
                l.View = view;
            });
            kit.Image(inset.Transform, "Frame", "ui/category/selected", 0, 0, 312, 312);
            // On the parent: the inset itself is off, and so not updated, while it is hidden.
            parent.GameObject.AddComponent<ShowWhileOpen>(sw =>
            {
                sw.Controller = c;
                sw.Rows = rows;
                sw.Target = inset;
            });
        }
    }

    /// <summary>Left of Preview: how many of the ten openings and try-ons the preview asks for are done.</summary>
    private static void ReadyMeter(UiKit kit, Transform parent, ModeController c)
    {
        var meter = kit.Image(parent, "ReadyMeter", "ui/plate/score", 245, -470, 190, 84);
        var caption = UiKit.Text(meter.Transform, "Caption", "Ready 0/10", 0, 12, 170, 34, 26, Color.White, outline: 2);
        kit.Image(meter.Transform, "BarBack", "ui/bar/back", 0, -20, 150, 18);
        var bar = kit.Image(meter.Transform, "Bar", "ui/bar/fill", 0, -20, 144, 12);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        meter.GameObject.AddComponent<ReadyProgress>(r =>
        {
            r.Controller = c;
            r.Caption = caption;
            r.Bar = bar;
        });
    }

    private static void BuildPreview(UiKit kit, Transform ct, ModeController c, ModeUI ui)
    {
        var preview = UiKit.Node(ct, "previewPanel", 0, 0, active: false);
        ui.previewPanel = preview;
        // Two pairs at the sides: the look stands in the middle, down to y -480, and stays uncovered.
        kit.Button(preview.Transform, "Restyle", "ui/button/gold", -740, -450, 300, 100, c.TovalinRestyle, "Restyle", "ui/icon/restyle");
        kit.Button(preview.Transform, "Camera", "ui/button/teal", -410, -450, 300, 100, c.TovalinTakeScreenShot, "Photo", "ui/icon/camera");
        kit.Button(preview.Transform, "Share", "ui/button/teal", 410, -450, 300, 100, c.TovalinShare, "Share", "ui/icon/share");
        kit.Button(preview.Transform, "Submit", "ui/button/pink", 740, -450, 320, 110, c.TovalinSubmit, "Submit", "ui/icon/play");

        var notReady = kit.Dialog(ct, "notReadyPanel", "Not ready yet", "Open a few more categories and try on some items first.");
        ui.notReadyPanel = notReady.Root;
        var notReadyOk = kit.Button(notReady.Panel, "Ok", "ui/button/pink", 0, -170, 300, 100, () =>
        {
            notReady.Root.SetActive(false);
            c.TovalinRestyle();
        }, "OK");
        UiKit.EscapePresses(notReady.Root, UiKit.EnterPresses(notReadyOk));

        var ss = UiKit.Node(ct, "SS_Panel", 0, 0, 1920, 1080, active: false);
        ui.SS_Panel = ss;
        UiKit.Rect(ss.Transform, "Dim", 0, 0, 1920, 1080, UiKit.Dim);
        var frame = kit.Image(ss.Transform, "Frame", "ui/panel/large", 0, 40, 1100, 700);
        frame.RaycastTarget = true;
        var holder = UiKit.Node(frame.Transform, "PictureHolder", 0, 30, 960, 540);
        holder.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        ui.screenShotImg = kit.Image(holder.Transform, "screenShotImg", null, 0, 0, 960, 540);
        ui.screenShotImg.PreserveAspect = true;
        UiKit.EnterPresses(kit.Button(ss.Transform, "Save", "ui/button/pink", -180, -420, 320, 100, c.DownloadImage, "Save", "ui/icon/save"));
        UiKit.EscapePresses(ss, kit.Button(ss.Transform, "Close", "ui/button/gold", 180, -420, 320, 100, c.PictureSaved, "Close", "ui/icon/close"));
    }

    private static void BuildLevelComplete(UiKit kit, Transform ct, ModeController c, ModeUI ui, Color accent)
    {
        var trophy = UiKit.Node(ct, "trophyPanel", 0, 0, active: false);
        ui.trophyPanel = trophy;
        var cup = UiKit.Node(trophy.Transform, "Cup", 0, 0);
        kit.Image(cup.Transform, "Glow", "ui/fx/glow", 0, 0, 520, 520, accent.WithAlpha(0.8f));
        kit.Image(cup.Transform, "Trophy", "ui/trophy", 0, 0, 300, 300);
        trophy.AddComponent<TrophyBesideWinner>(t =>
        {
            t.Cup = cup.Transform;
            t.UI = ui;
        });

        // Paid win or lose, so the panel says what both outcomes share; the totals tell who took the stage.
        var (root, panel) = kit.Dialog(ct, "levelComplete", "Show Complete!", null, large: true);
        ui.levelComplete = root;
        var totals = UiKit.Text(panel, "Totals", "", 0, 205, 900, 56, 40, UiKit.Ink);
        root.AddComponent<FinalTotals>(f =>
        {
            f.Controller = c;
            f.Text = totals;
        });
        kit.Image(panel, "Coin", "ui/coin", -120, 70, 110, 110);
        UiKit.Text(panel, "Earned", "Coins earned", 60, 130, 500, 56, 36);
        ui.rewardCoins = UiKit.Text(panel, "rewardCoins", "0", 60, 60, 400, 90, 80, UiKit.Gold, outline: 5);
        ui.doubleRewardButton = kit.Button(panel, "DoubleReward", "ui/button/teal", 0, -90, 460, 110, c.TovalinGetDoubleRewarded, "Double it!", "ui/icon/video").GameObject;
        kit.Button(panel, "Back", "ui/button/gold", -200, -240, 330, 100, c.TovalinBack, "Menu", "ui/icon/home");
        UiKit.EnterPresses(kit.Button(panel, "Next", "ui/button/pink", 200, -240, 330, 100, c.TovalinNext, "New event", "ui/icon/pick"));
    }

    private static void BuildSmallPanels(UiKit kit, Transform ct, ModeUI ui)
    {
        var notEnough = kit.Dialog(ct, "notEnoughPanel", "Not enough coins", "Win matches or watch a video to earn more coins.");
        ui.notEnoughPanel = notEnough.Root;
        UiKit.EscapePresses(notEnough.Root, UiKit.EnterPresses(kit.Button(notEnough.Panel, "Close", "ui/button/pink", 0, -170, 300, 100, () => notEnough.Root.SetActive(false), "OK")));

        var notAvailable = kit.Dialog(ct, "notAvailablePanel", "No video right now", "Please try again in a little while.");
        ui.notAvailablePanel = notAvailable.Root;
        UiKit.EscapePresses(notAvailable.Root, UiKit.EnterPresses(kit.Button(notAvailable.Panel, "Close", "ui/button/pink", 0, -170, 300, 100, () => notAvailable.Root.SetActive(false), "OK")));
    }

    private static AnimationClip CoinBurstClip(HandleAnimation handler) =>
        new AnimationClip("CoinBurst")
            .Scale("", (0f, new Vector3(0.6f, 0.6f, 1)), (0.25f, new Vector3(1.1f, 1.1f, 1)), (1.2f, new Vector3(1, 1, 1)))
            .Alpha("", (0f, 1f), (0.9f, 1f), (1.2f, 0f))
            .Event(1.2f, handler.coinsAnimationHandler);
}

/// <summary>
/// Scene content: the trophy stands beside the winner in the centre, on the side away from the loser, so it
/// covers neither face.
/// </summary>
public sealed class TrophyBesideWinner : Component
{
    public Transform? Cup { get; set; }
    public ModeUI? UI { get; set; }

    protected override void OnEnable()
    {
        if (Cup == null || UI?.characterParent == null)
        {
            return;
        }
        bool playerWon = UI.PlayerCharacter?.Transform.Parent == UI.characterParent.Transform;
        // The losing opponent steps back to the right, the losing player to the left.
        Cup.LocalPosition = new Vector3(playerWon ? -460 : 460, -60, 0);
    }
}

/// <summary>Scene content: once the build has run, the controls take taps and only the first category's list is left showing.</summary>
public sealed class FirstCategoryOnBuild : Component
{
    public ModeController? Controller { get; set; }

    /// <summary>Groups that hide the unbuilt lists and hold the controls' taps while the build runs.</summary>
    public List<CanvasGroup> UntilBuilt { get; set; } = new();

    private bool _done;

    protected override void Update()
    {
        if (_done || Controller == null || !Controller.BuildDone)
        {
            return;
        }
        _done = true;
        foreach (var g in UntilBuilt)
        {
            g.Enabled = false;
        }
        if (Controller.SelectedValue == 1)
        {
            Controller.TovalinDisableScroller();
            var first = Controller.Table.ByValue(1);
            if (first != null)
            {
                Controller.Scroller(first)?.SetActive(true);
                Controller.MarkOpenCategory(first.ButtonIndex);
            }
        }
    }
}

/// <summary>Scene content: the judging show's sounds — countdown beeps, score ticks, and a win or lose chord.</summary>
public sealed class ShowSounds : Component
{
    public ModeController? Controller { get; set; }
    public AudioSource? Tick { get; set; }
    public AudioSource? Beep { get; set; }
    public AudioSource? Win { get; set; }
    public AudioSource? Lose { get; set; }

    private int _lastScore;
    private int _lastSecond = int.MaxValue;
    private bool _decided;

    protected override void Update()
    {
        var c = Controller;
        if (c == null)
        {
            return;
        }
        if (c.IsTimeRunning)
        {
            int second = (int)MathF.Ceiling(c.timeRemaning);
            if (second < _lastSecond && second >= 1)
            {
                Beep?.Play();
            }
            _lastSecond = second;
        }
        int total = c.playerScore + c.opponentScore;
        if (total > _lastScore)
        {
            Tick?.Play();
        }
        _lastScore = total;
        if (!_decided && c.PlayerWon is bool won)
        {
            _decided = true;
            (won ? Win : Lose)?.Play();
        }
    }
}

/// <summary>
/// Where a contestant's poses land on screen. The poses are fixed local positions; the parent's depth, offset and
/// scale (x and y apart, z untouched) and the figure's own scale decide how large and where each one looks. Solved
/// so that the dressing pose shows her whole between the header and the bottom edge (about 0.68×), the face
/// close-up shows hair down to the waist, the crown and the necklace whole (about 1.45×) in the gap between the
/// category bar and the item list, and the two contestants stand mirrored about x ±250 in the judging show.
/// </summary>
public sealed record StageFrame(Vector3 Position, Vector2 Scale, float Figure)
{
    private const float Depth = 760;

    /// <summary>The figure's size in stage units, the same for both contestants wherever they stand.</summary>
    private const float FigureSize = 1.2825f;

    public static readonly StageFrame Player = new(new Vector3(-135.7f, -231, Depth), new Vector2(1.0456f, 0.7125f), FigureSize);

    /// <summary>Mirrors the player's judging spot; wider in x so the rival slides in from the edge.</summary>
    public static readonly StageFrame Opponent = new(new Vector3(-5.6f, -231, Depth), new Vector2(1.34f, 0.7125f), FigureSize);

    /// <summary>The centre of the stage, where the winner stands.</summary>
    public static readonly StageFrame Winner = new(new Vector3(0, -107, Depth), Vector2.One, 1f);

    /// <summary>The figure's local scale under this frame, so that she is never stretched.</summary>
    public Vector3 FigureScale => new(Figure / Scale.X, Figure / Scale.Y, 1);

    public GameObject Place(Transform stage, string name, bool active)
    {
        var go = UiKit.Node(stage, name, 0, 0, active: active);
        go.Transform.LocalPosition = Position;
        go.Transform.LocalScale = new Vector3(Scale.X, Scale.Y, 1);
        return go;
    }
}

/// <summary>Scene content: the judges' cards show the round being scored, the player's and the rival's points of it.</summary>
public sealed class JudgesCards : Component
{
    public ModeController? Controller { get; set; }
    public Label[] Cards { get; set; } = [];
    public Label? Round { get; set; }

    private static readonly string[] RoundNames = ["Outfit", "Makeup", "Jewellery"];

    protected override void Update()
    {
        if (Controller == null || Cards.Length < 3)
        {
            return;
        }
        int phase = Controller.JudgingPhase;
        bool scoring = phase is >= 1 and <= 3;
        Cards[0].Text = scoring ? Num(Controller.PhasePoints(phase)) : "?";
        Cards[1].Text = scoring ? $"{phase}/3" : "?";
        Cards[2].Text = scoring ? Num(Controller.OpponentPhasePoints(phase)) : "?";
        if (Round != null)
        {
            Round.Text = scoring ? $"Round {phase}: {RoundNames[phase - 1]}" : "The judges are ready";
        }
    }

    private static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Scene content: the score plates come on with the portraits and stay; the winner's is marked.</summary>
public sealed class ScorePlates : Component
{
    public ModeController? Controller { get; set; }
    public GameObject? Player { get; set; }
    public GameObject? Opponent { get; set; }

    protected override void Update()
    {
        var c = Controller;
        if (c == null || Player == null || Opponent == null)
        {
            return;
        }
        if (!Player.ActiveSelf && c.UI.playerAvatar_1?.GameObject.ActiveSelf == true)
        {
            Player.SetActive(true);
            Opponent.SetActive(true);
        }
        if (c.PlayerWon is bool won)
        {
            var winner = won ? Player : Opponent;
            foreach (var name in new[] { "Winner", "Cup" })
            {
                winner.Transform.Find(name)?.GameObject.SetActive(true);
            }
        }
    }
}

/// <summary>Scene content: the level-complete panel repeats both totals, the winner's first.</summary>
public sealed class FinalTotals : Component
{
    public ModeController? Controller { get; set; }
    public Label? Text { get; set; }

    protected override void OnEnable()
    {
        if (Controller == null || Text == null)
        {
            return;
        }
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        string you = string.Format(inv, "You {0}", Controller.playerScore);
        string rival = string.Format(inv, "Rival {0}", Controller.opponentScore);
        Text.Text = Controller.PlayerWon == false ? $"{rival}  ·  {you}" : $"{you}  ·  {rival}";
    }
}

/// <summary>Scene content: counts the preview's ten openings and try-ons up beside Preview and Submit.</summary>
public sealed class ReadyProgress : Component
{
    public const int Needed = 10;

    public ModeController? Controller { get; set; }
    public Label? Caption { get; set; }
    public Image? Bar { get; set; }

    protected override void Update()
    {
        if (Controller == null || Caption == null || Bar == null)
        {
            return;
        }
        int n = Math.Clamp(Controller.readyCount, 0, Needed);
        Caption.Text = n >= Needed ? "Ready!" : string.Format(System.Globalization.CultureInfo.InvariantCulture, "Ready {0}/{1}", n, Needed);
        Bar.FillAmount = n / (float)Needed;
    }
}

/// <summary>
/// Scene content: a portrait of a character as she stands, drawn again whenever what she wears changes. The drawing
/// runs on a worker (reading pictures back can take a moment) and shows on the first frame after it is done.
/// </summary>
public sealed class LivePortrait : Component
{
    public GameObject? Character { get; set; }
    public Image? Target { get; set; }
    public Color Backdrop { get; set; } = Color.White;

    /// <summary>The part of her shown, in body-picture units (square).</summary>
    public RectF View { get; set; } = CharacterPortrait.View;

    private readonly List<CharacterPortrait.Layer> _layers = [];
    private List<CharacterPortrait.Layer>? _drawn;
    private Task<byte[]>? _drawing;
    private Texture2D? _texture;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Character == null || Target == null)
        {
            return;
        }
        if (_drawing is { IsCompleted: true } done)
        {
            _drawing = null;
            if (done.IsCompletedSuccessfully)
            {
                _texture ??= new Texture2D(CharacterPortrait.Size, CharacterPortrait.Size, null, Character.Name + "/portrait");
                _texture.SetPixels(done.Result);
                Target.Sprite ??= Sprite.Create(_texture);
            }
            else
            {
                Log.Warn($"Portrait of '{Character.Name}' could not be drawn: {done.Exception?.GetBaseException().Message}");
            }
        }
        CharacterPortrait.Layers(Character, _layers);
        if (_drawing != null || (_drawn != null && _layers.SequenceEqual(_drawn)))
        {
            return;
        }
        var layers = _layers.ToList();
        var (backdrop, view) = (Backdrop, View);
        _drawn = layers;
        _drawing = Task.Run(() => CharacterPortrait.Render(layers, backdrop, view, CharacterPortrait.Size));
    }
}

/// <summary>Scene content: shows its target while one of the given categories is open and its list is on screen.</summary>
public sealed class ShowWhileOpen : Component
{
    public ModeController? Controller { get; set; }
    public IReadOnlyList<CategoryRow> Rows { get; set; } = [];
    public GameObject? Target { get; set; }

    protected override void Update()
    {
        if (Controller == null || Target == null)
        {
            return;
        }
        var open = Controller.Table.ByValue(Controller.SelectedValue);
        bool show = open != null && Rows.Contains(open) && Controller.Scroller(open)?.ActiveInHierarchy == true;
        if (Target.ActiveSelf != show)
        {
            Target.SetActive(show);
        }
    }
}
