/*
 * Builds the lookbook's fixed parts once: title, tabs, scrolling grid, empty note and delete
 * dialog. The LookbookScreen component is created early, because the buttons call its methods, and
 * receives its references to the later nodes near the end of Build. Cards are not made here: the
 * screen gets a factory that calls Card for a look when it needs one. Card draws the look from its
 * saved items, with a hidden photo image above the drawn model.
 */
using System.Globalization;
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>
/// The lookbook: a dressing room with two tabs ("My looks", "Match history") over a scrolling grid of look cards,
/// a kind word while a tab is empty, and the "Delete this look?" dialog.
/// </summary>
public static class LookbookScene
{
    /// <summary>
    /// Used by both the grid and the screen, which must agree on how many cards make a row.
    /// </summary>
    public const int Columns = 4;
    public static readonly Vector2 CardSize = new(LookbookArt.CardWidth, 520);
    private static readonly Vector2 ListSize = new(1720, 740);
    /// <summary>
    /// ListY is the shared centre of the list's back panel, the scroll area and the empty note, so
    /// the three move together.
    /// </summary>
    private const float ListY = -150, Gap = 30, ListMargin = 16;

    // The picture window of a card: the event's backdrop, the model in the look, and the photo once read.
    private const float Window = 290, WindowY = 95;

    public static readonly Color Won = new(240, 178, 40);
    public static readonly Color Lost = new(150, 96, 150);
    public static readonly Color NotJudged = new(160, 128, 220);

    public static void Build(World world)
    {
        var engine = world.Engine;
        var content = engine.GetService<GameContent>();
        var kit = content.Kit;
        var canvas = world.Create("Canvas").Transform;
        kit.Image(canvas, "Background", LookbookArt.Background, 0, 0, 1920, 1080);
        var title = UiKit.Text(canvas, "Title", "Lookbook", 0, 410, 900, 130, 100, Color.White, outline: 6);
        title.OutlineColor = new Color(150, 20, 90);
        var back = kit.RoundButton(canvas, "BackButton", "pink", "back", -860, 440, null, 100);
        UiKit.EscapePresses(canvas.GameObject, back);

        // The screen gets the same column count, card height, gap and top margin as the grid
        // below. If one side changes alone, its idea of where a row lies no longer fits the
        // layout.
        var screen = UiKit.Node(canvas, "Lookbook", 0, 0).AddComponent<LookbookScreen>(s =>
        {
            s.TabOn = kit.Sprite(LookbookArt.TabOn);
            s.TabOff = kit.Sprite(LookbookArt.Tab);
            s.PhotoSize = (int)Window;
            s.Columns = Columns;
            s.CardHeight = CardSize.Y;
            s.RowGap = Gap;
            s.TopMargin = ListMargin;
        });
        // Added afterwards because the button is made before the screen whose method it calls.
        back.OnClick.AddListener(screen.Back);
        var myLooks = Tab(kit, canvas, "MyLooksTab", "My looks", -225, screen.ShowMyLooks);
        var history = Tab(kit, canvas, "HistoryTab", "Match history", 225, screen.ShowHistory);

        var panel = kit.Image(canvas, "ListBack", "ui/panel/large", 0, ListY, ListSize.X + 80, ListSize.Y + 50);
        panel.Color = new Color(255, 255, 255, 235);
        var scroll = ScrollRect.Create(canvas, "Cards", ListSize, false, true);
        scroll.MovementType = ScrollMovement.Clamped;
        scroll.Transform.LocalPosition = new Vector3(0, ListY, 0);
        // The grid is pinned at the list's left edge; equal margins centre its four columns.
        float side = (ListSize.X - Columns * CardSize.X - (Columns - 1) * Gap) / 2;
        // The side margin is what remains of 1720 after four cards and three gaps of 30, halved.
        // Cards wider than 407.5 would make it negative.
        scroll.Content!.GameObject.AddComponent<GridLayout>(g =>
        {
            g.CellSize = CardSize;
            g.Spacing = new Vector2(Gap, Gap);
            g.Constraint = GridConstraint.FixedColumns;
            g.ConstraintCount = Columns;
            g.Padding = new Padding(side, side, ListMargin, ListMargin);
        });

        var empty = UiKit.Node(canvas, "EmptyNote", 0, ListY, ListSize.X, ListSize.Y, active: false);
        kit.Image(empty.Transform, "Rail", LookbookArt.Empty, 0, 70, LookbookArt.EmptyWidth, LookbookArt.EmptyHeight);
        // The text is a starting value; the screen also receives this label and can change it to
        // suit the tab.
        var emptyText = UiKit.Text(empty.Transform, "Text", LookbookScreen.NoSavedLooks, 0, -190, 1400, 80, 44, UiKit.Ink, bold: false);

        var (dialog, dialogPanel) = kit.Dialog(canvas, "DeleteLookDialog", "Delete this look?", "It leaves your lookbook for good.");
        // Enter confirms the deletion and Escape keeps the look, so the two keys have opposite
        // results here.
        var delete = UiKit.EnterPresses(kit.Button(dialogPanel, "Delete", "ui/button/pink", 180, -170, 300, 100, screen.Delete, "Delete", LookbookArt.DeleteIcon));
        var keep = UiKit.EscapePresses(dialog, kit.Button(dialogPanel, "Keep", "ui/button/grey", -180, -170, 300, 100, screen.KeepLook, "Keep"));

        screen.List = scroll.Content;
        screen.Scroll = scroll;
        screen.EmptyNote = empty;
        screen.EmptyText = emptyText;
        screen.MyLooksTab = myLooks;
        screen.HistoryTab = history;
        screen.ConfirmDelete = dialog;
        // The closure holds the content and the screen, so the screen can make a card from just a
        // parent and a look.
        screen.CardFactory = (parent, look) => Card(content, parent, look, screen);

        MenuScenes.MusicCarrier(world, content);
        canvas.GameObject.AddComponent<LookbookHandles>(h =>
        {
            h.Back = back;
            h.MyLooks = myLooks;
            h.History = history;
            h.DeleteDialog = new DeleteLookDialog(dialog, delete, keep);
            h.Empty = emptyText;
            h.Screen = screen;
        });
    }

    /// <summary>
    /// Both tabs start with the unselected picture; the screen has TabOn and TabOff to mark the
    /// current one.
    /// </summary>
    private static Button Tab(UiKit kit, Transform canvas, string name, string caption, float x, Action show)
    {
        var tab = kit.Button(canvas, name, LookbookArt.Tab, x, 285, LookbookArt.TabWidth, LookbookArt.TabHeight, show, caption, null, 42);
        tab.PressedScale = 0.97f;
        return tab;
    }

    /// <summary>One look's card: the picture, the event's title, the date, the result, "Wear again" and "Delete".</summary>
    public static LookCard Card(GameContent content, Transform parent, Look look, LookbookScreen screen)
    {
        var kit = content.Kit;
        // May be null. The card then has a plain pale backdrop, an ink-coloured title and an
        // undressed model, but still its result, date and buttons.
        var settings = ModeLaunch.SettingsOf(look);
        var card = kit.Image(parent, "Look", LookbookArt.Card, 0, 0, CardSize.X, CardSize.Y);
        card.RaycastTarget = true;

        var window = UiKit.Node(card.Transform, "Picture", 0, WindowY, Window, Window);
        // Clips the backdrop, which is 290 * 16 / 9, about 516 wide, in a window of 290; about 113
        // is cut from each side.
        window.AddComponent<RectMask>();
        // The event's own card picture, wider than the window: its middle shows, as on the event screens.
        string? backdrop = settings == null ? null
            : ModeSceneSettings.Event(settings.Scene) != null ? SideScreensArt.CardKey(settings.Scene) : ArtRegistry.CardPicture(settings.Mode);
        kit.Image(window.Transform, "Backdrop", backdrop != null && content.Art.Has(backdrop) ? backdrop : null,
            0, 0, Window * 16 / 9, Window, backdrop != null ? null : new Color(250, 220, 236));
        var portrait = Portrait(content, window.Transform, settings?.Mode, look);
        // Made after the portrait so that it covers it once shown. It stays hidden and without a
        // sprite until a photo has been read, and the portrait is seen meanwhile.
        var photo = kit.Image(window.Transform, "Photo", null, 0, 0, Window, Window);
        photo.GameObject.SetActive(false);
        // A child of the card rather than of the window, so the mask does not clip the 10 units by
        // which it overlaps each edge.
        kit.Image(card.Transform, "Frame", LookbookArt.Frame, 0, WindowY, Window + 20, Window + 20);

        var (text, tint) = ResultOf(look);
        // The window's lower edge is at 95 - 145 = -50, so the ribbon's centre at -56 lies across
        // it.
        var ribbon = kit.Image(card.Transform, "Ribbon", LookbookArt.Ribbon, 0, WindowY - Window / 2 - 6, LookbookArt.RibbonWidth, LookbookArt.RibbonHeight, tint);
        var result = UiKit.Text(ribbon.Transform, "Result", text, 0, 0, LookbookArt.RibbonWidth - 50, 46, 30, Color.White, outline: 3);

        var accent = settings != null ? Color.Hex(settings.Accent) : UiKit.Ink;
        var name = UiKit.Text(card.Transform, "Title", ModeLaunch.TitleOf(look), 0, -112, CardSize.X - 40, 48, 36, accent);
        var date = UiKit.Text(card.Transform, "Date", DateOf(look), 0, -148, CardSize.X - 40, 36, 26, UiKit.Ink, bold: false);

        // Each handler captures this card's own look, so the button acts on the right one whatever
        // order the cards are in.
        var wear = kit.Button(card.Transform, "WearAgain", "ui/button/pink", -42, -204, 250, 76, () => screen.WearAgain(look),
            "Wear again", LookbookArt.WearIcon, 28);
        wear.GameObject.AddComponent<HoverLabel>(h => h.Text = "Open the event with this look on");
        var delete = kit.Button(card.Transform, "Delete", "ui/round/grey", 128, -204, 76, 76, () => screen.AskDelete(look), null, LookbookArt.DeleteIcon);
        delete.GameObject.AddComponent<HoverLabel>(h => h.Text = "Delete this look");
        return new LookCard(card.GameObject, look, wear, delete, name, date, result, photo, portrait);
    }

    /// <summary>"Won 42–35", "Lost 35–42" or "Not judged yet", and the ribbon's colour for it.</summary>
    public static (string Text, Color Tint) ResultOf(Look look) => look.Result switch
    {
        null => ("Not judged yet", NotJudged),
        { Won: true } r => (string.Create(CultureInfo.InvariantCulture, $"Won {r.PlayerScore}–{r.OpponentScore}"), Won),
        var r => (string.Create(CultureInfo.InvariantCulture, $"Lost {r.PlayerScore}–{r.OpponentScore}"), Lost),
    };

    /// <summary>When the look was kept, in the player's own short date and time.</summary>
    public static string DateOf(Look look) => look.SavedAtUtc.ToLocalTime().ToString("g", CultureInfo.CurrentCulture);

    // The model as the look dressed her, small enough to stand whole in the window.
    private static GameObject Portrait(GameContent content, Transform window, string? mode, Look look)
    {
        // Leaves 12 units free above and below: the body's full height is scaled to 290 - 24 =
        // 266.
        float scale = (Window - 24) / CharacterRig.BodyHeight;
        var mid = CharacterRig.BodyRect.Y + CharacterRig.BodyRect.Height / 2;
        var body = content.Art.Sprite(CharacterArt.BodyKey(CharacterArt.Player));
        // One slot per category, even if a look holds several items of it. Categories for which
        // the rig has no slot are dropped, and their items are then skipped when dressing.
        var slots = look.Items.Select(i => i.Category).Distinct().Where(c => CharacterRig.SlotFor(c) != null).Select(c => (c, "Look" + c));
        // Moving the model by -mid * scale puts the middle of her body rect, not her origin, at
        // the window's centre.
        var (root, images) = CharacterBuilder.Build(window, "Model", body, new Vector3(0, -mid * scale, 0), slots, shine: false);
        root.Transform.LocalScale = new Vector3(scale, scale, 1);
        // Picture keys depend on the mode, so without one she is left undressed.
        if (mode != null)
        {
            foreach (var item in look.Items)
            {
                string key = WardrobeCatalog.SpriteKey(mode, item.Category, item.Index);
                // An item is skipped when it has no slot or its picture is missing from the
                // library, so an old look still gives a card with whatever can be shown.
                if (images.TryGetValue(item.Category, out var slot) && content.Art.Has(key))
                {
                    CharacterBuilder.Dress(slot, content.Art.Sprite(key));
                }
            }
        }
        return root;
    }
}
