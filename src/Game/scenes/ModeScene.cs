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
public static partial class ModeScene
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
        var handles = canvas.AddComponent<ModeHandles>();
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
        handles.Hud = hud;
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
        handles.CategoryBar = bar.GameObject;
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
        handles.ItemsBack = itemsBack.GameObject;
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
        // Any focus the tiles had to find by reading a picture is kept for the next visit.
        content.Art.SaveFocus();
        handles.Background = kit.RoundButton(all.Transform, "BackgroundButton", "teal", "background", -680, -460, c.TovalinBackgroundFun);
        ui.previewButton = kit.Button(all.Transform, "PreviewButton", "ui/button/gold", 470, -470, 250, 100, c.TovalinPreview, "Preview", "ui/icon/eye").GameObject;
        ui.submitButton = kit.Button(all.Transform, "SubmitButton", "ui/button/pink", 760, -470, 290, 100, c.TovalinSubmit, "Submit", "ui/icon/play").GameObject;
        handles.ReadyMeter = ReadyMeter(kit, all.Transform, c);
        handles.Insets = DetailInsets(kit, all.Transform, c, player);
        handles.TryOnTag = BuildTryOn(kit, ct, c);
        DressingTools(kit, ct, all.Transform, c);

        // Coin balance and free coins.
        var coinSlot = kit.Image(ct, "coinSlot", "ui/slot/plain", 700, 475, 300, 90);
        ui.coinSlot = coinSlot.GameObject;
        kit.Image(coinSlot.Transform, "Coin", "ui/coin", -115, 0, 70, 70);
        ui.totalCoins = UiKit.Text(coinSlot.Transform, "totalCoins", "0", 5, 0, 170, 64, 40, Color.White, outline: 3);
        var video = kit.Button(ct, "videoSlot", "ui/button/teal", 380, 475, 280, 90, c.TovalinGetRewardedCoins, "+2000", "ui/icon/video", 34);
        ui.videoSlot = video.GameObject;

        // Leaving: always within reach.
        handles.Back = kit.RoundButton(ct, "BackButton", "pink", "home", -880, 475, c.TovalinBack, 100);
        handles.Back.GameObject.AddComponent<HoverLabel>(h => h.Text = "Back to menu");
        handles.Next = kit.RoundButton(ct, "NextButton", "gold", "pick", -760, 475, c.TovalinNext, 100);
        handles.Next.GameObject.AddComponent<HoverLabel>(h => h.Text = "Another event");

        // Panels, from the least to the most modal.
        BuildPreview(kit, ct, c, ui, handles);
        ModeLookbookParts.Build(kit, c, ui, handles);
        ModePreviewLookbookParts.Build(kit, c, ui, handles);
        BuildLevelComplete(kit, ct, c, ui, handles, accent);
        BuildSmallPanels(kit, ct, ui, handles);

        var start = kit.Dialog(ct, "StartPanel", settings.Title, settings.TagLine, large: true, active: true);
        ui.StartPanel = start.Root;
        kit.Image(start.Panel, "Trophy", "ui/trophy", 0, 20, 150, 150);
        handles.Play = UiKit.EnterPresses(kit.Button(start.Panel, "PlayButton", "ui/button/pink", 0, -230, 380, 120, c.TovalinStartPlaying, "Play", "ui/icon/play"));
        handles.Title = start.Panel.Find("Title")!.GameObject.GetComponent<Label>()!;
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
            info.itemIcon = TileIcon(kit, tile.Transform, icon, row.HasIcons ? null : row.Kind, out info.iconReduction);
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

    /// <summary>
    /// The tile's picture: zoomed onto the part of the worn picture that paints (a stud fills the tile rather than
    /// being a speck on the whole face), clipped to a window, on a deep backdrop when the item itself is pale.
    /// <paramref name="category"/> is null for a drawn icon, which is shown whole.
    /// </summary>
    private static Image TileIcon(UiKit kit, Transform tile, Sprite sprite, CategoryKind? category, out int reduction)
    {
        var focus = category == null ? PictureFocus.Whole : kit.Art.Focus(sprite.Name, category.PairedTile ? 0.5f : 1f);
        var well = kit.Image(tile, "Well", "ui/tile", 0, 8, TileFraming.Window, TileFraming.Window);
        well.Color = focus.Lightness > 0.7f ? new Color(150, 70, 120) : new Color(255, 255, 255, 0);
        var window = UiKit.Node(tile, "Window", 0, 8, TileFraming.Window, TileFraming.Window);
        window.AddComponent<RectMask>();

        var r = focus.Region;
        (float zoom, reduction) = TileFraming.Of(focus, sprite.Width, sprite.Height);
        float w = sprite.Width * zoom, h = sprite.Height * zoom;
        float cx = r.X + r.Width / 2, cy = r.Y + r.Height / 2;
        var img = kit.Image(window.Transform, "Icon", null, (0.5f - cx) * w, (cy - 0.5f) * h, w, h);
        img.Sprite = kit.Art.Reduced(sprite, reduction);
        return img;
    }
}
