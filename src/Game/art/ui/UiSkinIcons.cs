/*
 * Draws the white symbols that sit on round buttons. Icon passes a name through IconGlyph, which
 * records DrawGlyph's output once and replays it twice, first as a blurred dark shadow and then as
 * the white symbol. Symbols are laid out in a box of 96 units centred on (48, 48). Several cut
 * holes with the Clear blend mode, which erases whatever lies beneath, so they depend on the
 * separate layers IconGlyph provides and should not be drawn straight onto a finished picture.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

public static partial class UiSkin
{
    /// <summary>White glyphs for round buttons: "ui/icon/{name}".</summary>
    public static readonly IReadOnlyList<string> IconNames =
    [
        "back", "next", "home", "settings", "sound", "sound/off", "music", "music/off", "vibration", "vibration/off",
        "share", "camera", "save", "eye", "restyle", "close", "play", "background", "star", "rate", "moregames",
        "privacy", "exit", "reset", "video", "gift", "plus", "check", "pick",
        "undo", "redo", "surprise",
    ];

    /// <summary>
    /// A name that DrawGlyph does not know gives an empty icon and no error, so a new entry in
    /// IconNames also needs a case there.
    /// </summary>
    private static void Icon(SKCanvas c, string name) => IconGlyph(c, g => DrawGlyph(g, name));

    /// <summary>
    /// A white glyph drawn in a 96 box over a soft dark copy, which keeps the white readable on any button colour;
    /// every round-button icon is drawn this way.
    /// </summary>
    internal static void IconGlyph(SKCanvas c, Action<SKCanvas> draw)
    {
        // Recording lets the symbol be drawn twice while the callback runs only once. The canvas
        // given to the callback belongs to the recorder and is of no use after EndRecording.
        using var glyph = new SKPictureRecorder();
        draw(glyph.BeginRecording(new SKRect(0, 0, IconSize, IconSize)));
        using var pic = glyph.EndRecording();
        // SrcIn keeps the symbol's coverage but replaces its colour, so the white drawing turns
        // into a dark, half-transparent silhouette. Drawing a picture with a paint goes through a
        // layer of its own, so holes cut in the symbol are missing from the shadow too and do not
        // erase the button.
        using (var shadow = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(70, 10, 50, 110), SKBlendMode.SrcIn),
            ImageFilter = SKImageFilter.CreateBlur(2.5f, 2.5f),
        })
        {
            c.Save();
            // Moves only the shadow, 3 units down; the Restore below puts the symbol itself back
            // in place.
            c.Translate(0, 3);
            c.DrawPicture(pic, shadow);
            c.Restore();
        }
        // In a layer so the glyph's cut-outs clear only the glyph.
        c.SaveLayer();
        c.DrawPicture(pic);
        c.Restore();
    }

    /// <summary>
    /// Draws one symbol with plain white paints. The three paints made here are shared by the cases
    /// and released when the method ends; a case that needs another width or blend mode makes its
    /// own. Any case that changes the canvas transform has to restore it before it leaves.
    /// </summary>
    private static void DrawGlyph(SKCanvas c, string name)
    {
        using var f = Fill(SKColors.White);
        using var s = Stroke(SKColors.White, 11f);
        using var thin = Stroke(SKColors.White, 7f);
        switch (name)
        {
            case "back":
            case "next":
            {
                c.Save();
                if (name == "next")
                {
                    // Mirrors about x = 48, so one set of points serves both arrows: the tip at x
                    // 24 lands on 72.
                    c.Scale(-1, 1, 48, 48);
                }
                using var p = new SKPathBuilder();
                p.MoveTo(52, 20);
                p.LineTo(24, 48);
                p.LineTo(52, 76);
                c.DrawPath(p, s);
                c.DrawLine(28, 48, 74, 48, s);
                c.Restore();
                break;
            }
            case "pick":
            {
                // Four event cards: pick another.
                foreach (var (x, y) in new[] { (16f, 16f), (52f, 16f), (16f, 52f), (52f, 52f) })
                {
                    c.DrawRoundRect(new SKRect(x, y, x + 28, y + 28), 7, 7, f);
                }
                break;
            }
            case "home":
            {
                using var roof = new SKPathBuilder();
                roof.MoveTo(14, 48);
                roof.LineTo(48, 18);
                roof.LineTo(82, 48);
                c.DrawPath(roof, s);
                using var body = new SKPathBuilder();
                body.AddRoundRect(new SKRect(24, 44, 72, 80), 6, 6);
                // The door reaches the same bottom edge, y 80, as the wall, so it opens downwards
                // instead of being a closed window. The even-odd fill set below is what makes the
                // overlap a hole.
                body.AddRoundRect(new SKRect(41, 56, 55, 80), 3, 3, SKPathDirection.CounterClockwise);
                body.FillType = SKPathFillType.EvenOdd;
                c.DrawPath(body, f);
                break;
            }
            case "settings":
            {
                using var gear = new SKPathBuilder();
                for (int i = 0; i < 8; i++)
                {
                    c.Save();
                    c.RotateDegrees(i * 45, 48, 48);
                    // One tooth, turned in steps of 45 degrees. It reaches down to y 28 while the
                    // ring's outer edge is at y 20, and this overlap of 8 joins the teeth to the
                    // ring.
                    c.DrawRoundRect(new SKRect(41, 10, 55, 28), 3, 3, f);
                    c.Restore();
                }
                using var ring = new SKPathBuilder();
                ring.AddCircle(48, 48, 28);
                ring.AddCircle(48, 48, 11, SKPathDirection.CounterClockwise);
                ring.FillType = SKPathFillType.EvenOdd;
                c.DrawPath(ring, f);
                break;
            }
            case "sound":
            case "sound/off":
            {
                Speaker(c, f);
                if (name == "sound")
                {
                    using var w = Stroke(SKColors.White, 7f);
                    // Starting at -50 and sweeping 100 degrees centres the wave on the horizontal
                    // axis, facing away from the speaker. Its right end is at x 68, that of the
                    // larger wave at 84.
                    c.DrawArc(new SKRect(40, 30, 68, 66), -50, 100, false, w);
                    c.DrawArc(new SKRect(36, 18, 84, 78), -50, 100, false, w);
                }
                else
                {
                    c.DrawLine(58, 36, 82, 60, thin);
                    c.DrawLine(82, 36, 58, 60, thin);
                }
                break;
            }
            case "music":
            case "music/off":
            {
                // The right note is the left one moved by 38 across and 8 up, heads and stems
                // alike. Moving one note alone breaks the match with the beam, whose edges also
                // rise by 8.
                c.DrawOval(new SKRect(16, 62, 40, 80), f);
                c.DrawOval(new SKRect(54, 54, 78, 72), f);
                using var stem = Stroke(SKColors.White, 7f, false);
                c.DrawLine(37, 70, 37, 24, stem);
                c.DrawLine(75, 62, 75, 16, stem);
                using var beam = new SKPathBuilder();
                beam.MoveTo(34, 20);
                beam.LineTo(78, 12);
                beam.LineTo(78, 26);
                beam.LineTo(34, 34);
                beam.Close();
                // Drawn over the stems so that it hides their upper ends.
                c.DrawPath(beam, f);
                if (name == "music/off")
                {
                    // Has to come last, because it erases a strip of what has been drawn so far.
                    Slash(c);
                }
                break;
            }
            case "vibration":
            case "vibration/off":
            {
                using var phone = new SKPathBuilder();
                phone.AddRoundRect(new SKRect(33, 14, 63, 82), 7, 7);
                phone.AddRoundRect(new SKRect(39, 22, 57, 68), 2, 2, SKPathDirection.CounterClockwise);
                phone.FillType = SKPathFillType.EvenOdd;
                c.DrawPath(phone, f);
                using var w = Stroke(SKColors.White, 5f);
                foreach (float side in new[] { -1f, 1f })
                {
                    // The sign mirrors the zigzag to both sides of the phone: x runs between 24
                    // and 14 on the left, and between 72 and 82 on the right.
                    float x0 = 48 + side * 24, x1 = 48 + side * 34;
                    using var z = new SKPathBuilder();
                    z.MoveTo(x0, 30);
                    z.LineTo(x1, 38);
                    z.LineTo(x0, 48);
                    z.LineTo(x1, 58);
                    z.LineTo(x0, 66);
                    c.DrawPath(z, w);
                }
                if (name == "vibration/off")
                {
                    Slash(c);
                }
                break;
            }
            case "share":
            {
                c.DrawLine(30, 48, 66, 26, thin);
                c.DrawLine(30, 48, 66, 70, thin);
                // The discs are drawn after the links and cover their ends.
                c.DrawCircle(28, 48, 12, f);
                c.DrawCircle(68, 24, 12, f);
                c.DrawCircle(68, 72, 12, f);
                break;
            }
            case "camera":
            {
                using var body = new SKPathBuilder();
                body.AddRoundRect(new SKRect(12, 30, 84, 78), 10, 10);
                body.AddRect(new SKRect(34, 22, 62, 34));
                using var lens = new SKPathBuilder();
                lens.AddCircle(48, 54, 15);
                using var bodyPath = body.Snapshot();
                using var lensPath = lens.Snapshot();
                // A real path subtraction is used here. An even-odd fill would also blank the
                // strip where housing and hump overlap, from y 30 to 34. Op works on finished
                // paths, hence the two snapshots.
                using var cut = bodyPath.Op(lensPath, SKPathOp.Difference);
                c.DrawPath(cut, f);
                // A disc of radius 8 inside the hole of radius 15 leaves a clear ring 7 units wide
                // around the lens.
                c.DrawCircle(48, 54, 8, f);
                // Rounds off the hump. It ends at y 36, above the lens hole that begins at y 39,
                // so it does not fill the hole in again.
                c.DrawRoundRect(new SKRect(32, 22, 64, 36), 5, 5, f);
                break;
            }
            case "save":
            {
                // The shaft stops at y 54, a little short of the arrow tip at 58, so its end stays
                // inside the head.
                c.DrawLine(48, 14, 48, 54, s);
                using var head = new SKPathBuilder();
                head.MoveTo(30, 38);
                head.LineTo(48, 58);
                head.LineTo(66, 38);
                c.DrawPath(head, s);
                using var tray = new SKPathBuilder();
                tray.MoveTo(16, 58);
                tray.LineTo(16, 78);
                tray.LineTo(80, 78);
                tray.LineTo(80, 58);
                c.DrawPath(tray, thin);
                break;
            }
            case "eye":
            {
                using var eye = new SKPathBuilder();
                eye.MoveTo(8, 48);
                // The control point is at y 6 but the curve peaks halfway to it, at y 27, and its
                // mirror image reaches down to 69. The iris hole, from y 31 to 65, therefore fits
                // inside the eye; a radius above 21 would break through the lids.
                eye.QuadTo(48, 6, 88, 48);
                eye.QuadTo(48, 90, 8, 48);
                eye.Close();
                eye.AddCircle(48, 48, 17, SKPathDirection.CounterClockwise);
                eye.FillType = SKPathFillType.EvenOdd;
                c.DrawPath(eye, f);
                c.DrawCircle(48, 48, 9, f);
                break;
            }
            case "restyle":
            {
                // A hanger with a circling arrow: try another look.
                using var hook = new SKPathBuilder();
                hook.MoveTo(40, 26);
                // Angle 180 is the left end of the circle, at (40, 20). As no new contour is
                // forced, a short line joins it to the starting point at (40, 26).
                hook.ArcTo(new SKRect(40, 12, 56, 28), 180, 220, false);
                hook.LineTo(48, 38);
                c.DrawPath(hook, thin);
                using var hanger = new SKPathBuilder();
                hanger.MoveTo(48, 38);
                hanger.LineTo(84, 64);
                hanger.LineTo(12, 64);
                hanger.Close();
                c.DrawPath(hanger, thin);
                using var arc = Stroke(SKColors.White, 6f);
                // Runs clockwise below the hanger from right to left and ends near (22, 78),
                // beside the arrowhead drawn next.
                c.DrawArc(new SKRect(20, 54, 76, 90), 20, 140, false, arc);
                using var tip = new SKPathBuilder();
                tip.MoveTo(14, 64);
                tip.LineTo(30, 70);
                tip.LineTo(18, 80);
                tip.Close();
                c.DrawPath(tip, f);
                break;
            }
            case "close":
            {
                using var x = Stroke(SKColors.White, 13f);
                c.DrawLine(24, 24, 72, 72, x);
                c.DrawLine(72, 24, 24, 72, x);
                break;
            }
            case "play":
            {
                using var t = new SKPathBuilder();
                t.MoveTo(32, 18);
                t.LineTo(78, 48);
                t.LineTo(32, 78);
                t.Close();
                using var round = Stroke(SKColors.White, 8f);
                c.DrawPath(t, f);
                // The outline, 8 wide and centred on the edge, grows the filled triangle by 4 on
                // every side.
                c.DrawPath(t, round);
                break;
            }
            case "background":
            {
                using var frame = new SKPathBuilder();
                frame.AddRoundRect(new SKRect(12, 20, 84, 76), 8, 8);
                // The inner rectangle lies 7 units inside the outer one on all sides, giving an
                // even frame under the even-odd fill.
                frame.AddRoundRect(new SKRect(19, 27, 77, 69), 4, 4, SKPathDirection.CounterClockwise);
                frame.FillType = SKPathFillType.EvenOdd;
                c.DrawPath(frame, f);
                using var hill = new SKPathBuilder();
                // The hills start and end on the inner corners of the frame, x 19 and 77 at y 69,
                // so a change to the frame has to be carried over here.
                hill.MoveTo(19, 69);
                hill.LineTo(40, 44);
                hill.LineTo(54, 58);
                hill.LineTo(62, 50);
                hill.LineTo(77, 69);
                hill.Close();
                c.DrawPath(hill, f);
                c.DrawCircle(64, 37, 6, f);
                break;
            }
            case "star":
            {
                using var st = SoftStar(48, 51, 40, 18);
                c.DrawPath(st, f);
                break;
            }
            case "rate":
            {
                using var h = Heart(48, 50, 80);
                c.DrawPath(h, f);
                using var st = SoftStar(48, 46, 17, 7.5f);
                using var cut = Fill(SKColors.Transparent);
                // Clear ignores the paint's colour and erases wherever the star covers, so the
                // heart must already be there.
                cut.BlendMode = SKBlendMode.Clear;
                c.DrawPath(st, cut);
                break;
            }
            case "moregames":
            {
                foreach (var (x, y) in new[] { (14f, 14f), (52f, 14f), (14f, 52f), (52f, 52f) })
                {
                    // Much like "pick", but with squares of 30 that fill 14 to 82 with the same
                    // gap of 8.
                    c.DrawRoundRect(new SKRect(x, y, x + 30, y + 30), 8, 8, f);
                }
                break;
            }
            case "privacy":
            {
                using var shield = new SKPathBuilder();
                shield.MoveTo(48, 10);
                shield.LineTo(80, 22);
                shield.CubicTo(80, 56, 68, 76, 48, 88);
                shield.CubicTo(28, 76, 16, 56, 16, 22);
                shield.Close();
                c.DrawPath(shield, f);
                // The black never shows: with Clear only the shape and width of the stroke matter,
                // and the tick becomes a hole in the shield.
                using var chk = Stroke(new SKColor(0, 0, 0), 8f);
                chk.BlendMode = SKBlendMode.Clear;
                using var tick = new SKPathBuilder();
                tick.MoveTo(34, 48);
                tick.LineTo(45, 60);
                tick.LineTo(64, 36);
                c.DrawPath(tick, chk);
                break;
            }
            case "exit":
            {
                using var door = new SKPathBuilder();
                door.MoveTo(50, 16);
                door.LineTo(20, 16);
                door.LineTo(20, 80);
                door.LineTo(50, 80);
                c.DrawPath(door, thin);
                c.DrawLine(38, 48, 78, 48, s);
                using var head = new SKPathBuilder();
                head.MoveTo(62, 32);
                head.LineTo(80, 48);
                head.LineTo(62, 64);
                c.DrawPath(head, s);
                break;
            }
            case "reset":
            {
                using var arc = Stroke(SKColors.White, 10f);
                // Sweeping 290 degrees from -60 leaves a gap of 70 at the top. The arc starts at
                // about (63, 22), which is the middle of the arrowhead drawn below; a different
                // start angle means moving the head as well.
                c.DrawArc(new SKRect(18, 18, 78, 78), -60, 290, false, arc);
                using var tip = new SKPathBuilder();
                tip.MoveTo(56, 6);
                tip.LineTo(80, 26);
                tip.LineTo(52, 34);
                tip.Close();
                c.DrawPath(tip, f);
                break;
            }
            case "video":
            {
                c.DrawRoundRect(new SKRect(10, 26, 62, 70), 9, 9, f);
                using var flap = new SKPathBuilder();
                flap.MoveTo(64, 48);
                flap.LineTo(86, 30);
                flap.LineTo(86, 66);
                flap.Close();
                c.DrawPath(flap, f);
                using var cut = Fill(SKColors.Transparent);
                cut.BlendMode = SKBlendMode.Clear;
                using var play = new SKPathBuilder();
                play.MoveTo(28, 36);
                play.LineTo(46, 48);
                play.LineTo(28, 60);
                play.Close();
                // Cuts the play sign out of the camera body, so it has to follow the body's fill.
                c.DrawPath(play, cut);
                break;
            }
            case "gift":
            {
                using var box = new SKPathBuilder();
                box.AddRoundRect(new SKRect(18, 46, 78, 84), 4, 4);
                box.AddRoundRect(new SKRect(12, 32, 84, 46), 4, 4);
                c.DrawPath(box, f);
                using var cut = Fill(SKColors.Transparent);
                cut.BlendMode = SKBlendMode.Clear;
                // The first cut parts the lid from the box, the second makes a ribbon slot 10 wide
                // through both.
                c.DrawRect(new SKRect(14, 45, 82, 49), cut);
                c.DrawRect(new SKRect(43, 32, 53, 84), cut);
                using var bow = Stroke(SKColors.White, 6f);
                // The loops come after the cuts because their outlines dip to y 35, into the slot
                // that starts at y 32; drawn earlier, they would lose their lower ends.
                c.DrawOval(new SKRect(24, 12, 48, 32), bow);
                c.DrawOval(new SKRect(48, 12, 72, 32), bow);
                break;
            }
            case "plus":
                c.DrawLine(48, 18, 48, 78, s);
                c.DrawLine(18, 48, 78, 48, s);
                break;
            case "undo":
            case "redo":
            case "surprise":
                ToolGlyph(c, name);
                break;
            case "check":
            {
                using var tick = new SKPathBuilder();
                tick.MoveTo(18, 50);
                tick.LineTo(40, 72);
                tick.LineTo(80, 26);
                using var w = Stroke(SKColors.White, 13f);
                c.DrawPath(tick, w);
                break;
            }
        }
    }

    /// <summary>
    /// Draws the body shared by the two sound icons. The extra outline of width 4 grows the shape
    /// by 2, taking its right edge from x 48 to 50, still clear of the waves and the cross.
    /// </summary>
    private static void Speaker(SKCanvas c, SKPaint f)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(12, 38);
        p.LineTo(28, 38);
        p.LineTo(48, 20);
        p.LineTo(48, 76);
        p.LineTo(28, 58);
        p.LineTo(12, 58);
        p.Close();
        using var r = Stroke(SKColors.White, 4f);
        c.DrawPath(p, f);
        c.DrawPath(p, r);
    }

    private static void Slash(SKCanvas c)
    {
        using var gap = Stroke(SKColors.Transparent, 16f);
        gap.BlendMode = SKBlendMode.Clear;
        c.DrawLine(14, 14, 82, 82, gap);
        using var line = Stroke(SKColors.White, 7f);
        c.DrawLine(14, 14, 82, 82, line);
    }
}
