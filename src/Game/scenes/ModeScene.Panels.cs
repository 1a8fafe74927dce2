/*
 * Makes the portraits, plates, effects, close views and modal panels that Build sets around and
 * over the stage. Each helper creates its nodes under a parent Build already has, then either
 * returns them or stores them in the UI holder, the handles or both, so the controller and outside
 * callers can reach them. Most pieces start hidden and wait for other code to switch them on. What
 * changes during play is left to small components attached here, which receive the controller, the
 * character or the UI holder at build time. Siblings made later lie over earlier ones, so the
 * order of creation matters.
 */
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Engine.UI;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.SceneSetup;

// The mode scene's portraits, score plates, judges' cards, insets, meter and panels.
public static partial class ModeScene
{
    /// <summary>
    /// The hidden plate is returned, not the live picture, so switching the plate on or off carries
    /// the drawing and its frame along. LivePortrait sits inside the plate and therefore redraws
    /// only while the plate is active.
    /// </summary>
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
        // Placed to fit under a portrait at y 290: the name's top edge, 90 + 80 + 25 = 195, meets
        // the portrait's bottom edge, 290 - 95 = 195. The glow and cup are not returned, so code
        // that marks the winner has to reach them as children of this root.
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

    /// <summary>
    /// Size of a judge's picture on the canvas. Card positions are scaled by the width alone, so
    /// the height must keep the drawn picture's proportions or the labels slide off the cards.
    /// </summary>
    private static readonly Vector2 JudgeSize = new(200, 266);

    /// <summary>The points label on a judge's card, lined up with the card drawn in the judge's picture.</summary>
    private static Label JudgeCardLabel(Transform judge, int j)
    {
        // The card's place is given from the picture's top left corner with y running down, while
        // nodes count from the centre with y running up. Half the width is taken off x, y is taken
        // from half the height, and both are scaled by k: a point at the picture's middle gives
        // (0, 0), one on its right edge gives x = 100.
        var (px, py, tilt) = PeopleArt.JudgeCard(j);
        float k = JudgeSize.X / PeopleArt.JudgeWidth;
        var card = UiKit.Node(judge, "Card", (px - PeopleArt.JudgeWidth / 2f) * k, (PeopleArt.JudgeHeight / 2f - py) * k, 66, 62);
        // The sign turns because the y axis was flipped above. Both texts are children of the
        // card, so they tilt with it.
        card.Transform.LocalRotation = -tilt;
        UiKit.Text(card.Transform, "Who", j switch { 0 => "You", 1 => "Round", _ => "Rival" }, 0, 20, 66, 18, 15, UiKit.Ink);
        // Shows "?" until JudgesCards, which Build gives these labels, has points to write. The
        // index picks the same owner here as in the caption above.
        return UiKit.Text(card.Transform, "Points", "?", 0, -8, 64, 42, 36,
            j switch { 0 => new Color(200, 30, 100), 1 => UiKit.Ink, _ => new Color(30, 110, 200) });
    }

    /// <summary>
    /// The effect is set to play on enable and its object is left inactive, so activating the
    /// object is what starts it. Without an area it covers 700 by 700 units.
    /// </summary>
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
    private static Dictionary<DetailInset, GameObject> DetailInsets(UiKit kit, Transform parent, ModeController c, GameObject player)
    {
        // Holds a key only for a kind that some row uses, so a reader must allow for a missing
        // one.
        var made = new Dictionary<DetailInset, GameObject>();
        foreach (var (name, kind, view, y) in new (string, DetailInset, RectF, float)[]
                 {
                     ("FeetInset", DetailInset.Feet, CharacterPortrait.FeetView, -300),
                     ("HandInset", DetailInset.Hand, CharacterPortrait.HandView, -120),
                 })
        {
            // Taken from the controller's own table, since ShowWhileOpen looks the open row up
            // there and tests whether this list contains it.
            var rows = c.Table.Rows.Where(r => r.Kind.Inset == kind).ToList();
            if (rows.Count == 0)
            {
                continue;
            }
            // The two places overlap, feet spanning y -450 to -150 and hand -270 to 30. That works
            // because one category is open at a time and a row has a single inset kind, so the two
            // are not wanted together.
            var inset = UiKit.Node(parent, name, -520, y, 300, 300, active: false);
            made[kind] = inset;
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
        return made;
    }

    /// <summary>Left of Preview: how many of the ten openings and try-ons the preview asks for are done.</summary>
    private static GameObject ReadyMeter(UiKit kit, Transform parent, ModeController c)
    {
        // Its right edge, 245 + 95 = 340, stops 5 units short of the Preview button's left edge,
        // 470 - 125 = 345.
        var meter = kit.Image(parent, "ReadyMeter", "ui/plate/score", 245, -470, 190, 84);
        // Matches what ReadyProgress writes for a count of zero; the ten here has to follow
        // ReadyProgress.Needed.
        var caption = UiKit.Text(meter.Transform, "Caption", "Ready 0/10", 0, 12, 170, 34, 26, Color.White, outline: 2);
        kit.Image(meter.Transform, "BarBack", "ui/bar/back", 0, -20, 150, 18);
        // Smaller than its back by 6 units each way, which leaves a rim of 3 all round.
        var bar = kit.Image(meter.Transform, "Bar", "ui/bar/fill", 0, -20, 144, 12);
        // ReadyProgress sets the fill as a share of the width: 3 of 10 gives 0.3.
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        meter.GameObject.AddComponent<ReadyProgress>(r =>
        {
            r.Controller = c;
            r.Caption = caption;
            r.Bar = bar;
        });
        return meter.GameObject;
    }

    private static void BuildPreview(UiKit kit, Transform ct, ModeController c, ModeUI ui, ModeHandles handles)
    {
        var preview = UiKit.Node(ct, "previewPanel", 0, 0, active: false);
        // Stored before anything else is added because the lookbook builders, run after this
        // method, hang their buttons on this panel.
        ui.previewPanel = preview;
        // Two pairs at the sides: the look stands in the middle, down to y -480, and stays uncovered.
        handles.Restyle = kit.Button(preview.Transform, "Restyle", "ui/button/gold", -740, -450, 300, 100, c.TovalinRestyle, "Restyle", "ui/icon/restyle");
        handles.Camera = kit.Button(preview.Transform, "Camera", "ui/button/teal", -410, -450, 300, 100, c.TovalinTakeScreenShot, "Photo", "ui/icon/camera");
        handles.Share = kit.Button(preview.Transform, "Share", "ui/button/teal", 410, -450, 300, 100, c.TovalinShare, "Share", "ui/icon/share");
        handles.PreviewSubmit = kit.Button(preview.Transform, "Submit", "ui/button/pink", 740, -450, 320, 110, c.TovalinSubmit, "Submit", "ui/icon/play");

        var notReady = kit.Dialog(ct, "notReadyPanel", "Not ready yet", "Open a few more categories and try on some items first.");
        ui.notReadyPanel = notReady.Root;
        // Unlike the other notices, OK also runs the Restyle button's handler, after hiding the
        // notice, so the player goes on to what the text asks for.
        var notReadyOk = kit.Button(notReady.Panel, "Ok", "ui/button/pink", 0, -170, 300, 100, () =>
        {
            notReady.Root.SetActive(false);
            c.TovalinRestyle();
        }, "OK");
        // Enter and Escape are both tied to this one button, so dismissing by key restyles as
        // well.
        handles.NotReadyOk = UiKit.EscapePresses(notReady.Root, UiKit.EnterPresses(notReadyOk));

        var ss = UiKit.Node(ct, "SS_Panel", 0, 0, 1920, 1080, active: false);
        ui.SS_Panel = ss;
        UiKit.Rect(ss.Transform, "Dim", 0, 0, 1920, 1080, UiKit.Dim);
        var frame = kit.Image(ss.Transform, "Frame", "ui/panel/large", 0, 40, 1100, 700);
        frame.RaycastTarget = true;
        var holder = UiKit.Node(frame.Transform, "PictureHolder", 0, 30, 960, 540);
        // Shrinks the 960 by 540 holder to 864 by 486 inside the frame, while its child keeps its
        // full-size units.
        holder.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        // Has no sprite yet; the photo is supplied through the UI holder, and keeping its aspect
        // stops another shape from being stretched.
        ui.screenShotImg = kit.Image(holder.Transform, "screenShotImg", null, 0, 0, 960, 540);
        ui.screenShotImg.PreserveAspect = true;
        handles.PhotoSave = UiKit.EnterPresses(kit.Button(ss.Transform, "Save", "ui/button/pink", -180, -420, 320, 100, c.DownloadImage, "Save", "ui/icon/save"));
        handles.PhotoClose = UiKit.EscapePresses(ss, kit.Button(ss.Transform, "Close", "ui/button/gold", 180, -420, 320, 100, c.PictureSaved, "Close", "ui/icon/close"));
    }

    private static void BuildLevelComplete(UiKit kit, Transform ct, ModeController c, ModeUI ui, ModeHandles handles, Color accent)
    {
        var trophy = UiKit.Node(ct, "trophyPanel", 0, 0, active: false);
        ui.trophyPanel = trophy;
        // Glow and trophy share one node so that TrophyBesideWinner can move both through a single
        // transform.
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
        // Sits on the dialog's root, so it runs only while the result is showing.
        root.AddComponent<FinalTotals>(f =>
        {
            f.Controller = c;
            f.Text = totals;
        });
        kit.Image(panel, "Coin", "ui/coin", -120, 70, 110, 110);
        UiKit.Text(panel, "Earned", "Coins earned", 60, 130, 500, 56, 36);
        ui.rewardCoins = UiKit.Text(panel, "rewardCoins", "0", 60, 60, 400, 90, 80, UiKit.Gold, outline: 5);
        // Kept as an object rather than a button, which lets the offer be shown or hidden as a
        // whole.
        ui.doubleRewardButton = kit.Button(panel, "DoubleReward", "ui/button/teal", 0, -90, 460, 110, c.TovalinGetDoubleRewarded, "Double it!", "ui/icon/video").GameObject;
        handles.ResultBack = kit.Button(panel, "Back", "ui/button/gold", -200, -240, 330, 100, c.TovalinBack, "Menu", "ui/icon/home");
        // Enter starts a new event; no key is tied to Menu here.
        handles.ResultNext = UiKit.EnterPresses(kit.Button(panel, "Next", "ui/button/pink", 200, -240, 330, 100, c.TovalinNext, "New event", "ui/icon/pick"));
    }

    /// <summary>
    /// Both notices only hide themselves, so no controller is needed. Each has a single button,
    /// tied to Enter and Escape alike.
    /// </summary>
    private static void BuildSmallPanels(UiKit kit, Transform ct, ModeUI ui, ModeHandles handles)
    {
        var notEnough = kit.Dialog(ct, "notEnoughPanel", "Not enough coins", "Win matches or watch a video to earn more coins.");
        ui.notEnoughPanel = notEnough.Root;
        handles.NotEnoughOk = UiKit.EscapePresses(notEnough.Root, UiKit.EnterPresses(kit.Button(notEnough.Panel, "Close", "ui/button/pink", 0, -170, 300, 100, () => notEnough.Root.SetActive(false), "OK")));

        var notAvailable = kit.Dialog(ct, "notAvailablePanel", "No video right now", "Please try again in a little while.");
        ui.notAvailablePanel = notAvailable.Root;
        handles.NotAvailableOk = UiKit.EscapePresses(notAvailable.Root, UiKit.EnterPresses(kit.Button(notAvailable.Panel, "Close", "ui/button/pink", 0, -170, 300, 100, () => notAvailable.Root.SetActive(false), "OK")));
    }

    /// <summary>
    /// The clip is bound to one handler instance, so every HandleAnimation needs its own. The burst
    /// grows from 0.6 past full size to 1.1 at 0.25, settles, and fades between 0.9 and 1.2. The
    /// event fires at 1.2, when the fade ends; a change of length must move the last scale key, the
    /// last alpha key and the event together, or the handler runs while coins are still visible or
    /// late.
    /// </summary>
    private static AnimationClip CoinBurstClip(HandleAnimation handler) =>
        new AnimationClip("CoinBurst")
            .Scale("", (0f, new Vector3(0.6f, 0.6f, 1)), (0.25f, new Vector3(1.1f, 1.1f, 1)), (1.2f, new Vector3(1, 1, 1)))
            .Alpha("", (0f, 1f), (0.9f, 1f), (1.2f, 0f))
            .Event(1.2f, handler.coinsAnimationHandler);
}
