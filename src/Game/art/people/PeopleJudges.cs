/*
 * Paints a judge's picture: a rounded backdrop, the figure in clothes chosen by index, and a blank
 * score card held in front. Judge looks up the colours, draws the backdrop, then clips to it while
 * it layers a torso, the shared Bust and the clothes. It lifts the clip and hands over to
 * ScoreCard, which draws the tilted card and the hand. JudgeCard supplies the card's place both to
 * this drawing and to callers that write on it, so the two stay aligned.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// The judges: waist-up in a framed card, each holding a score card.
public static partial class PeopleArt
{
    /// <summary>
    /// Centre of judge <paramref name="i"/>'s score card in the judge picture (pixels from its top left) and its tilt
    /// in degrees (clockwise): the scene writes the points of the round on it.
    /// </summary>
    public static (float X, float Y, float Tilt) JudgeCard(int i) => (i == 1 ? 250f : 96f, 338f, i == 1 ? 6f : -6f);

    /// <summary>
    /// The torso, collar and bow use fixed x values laid out symmetrically around 180, while the
    /// bust and the mirrored lapels go by w / 2. A new JudgeWidth therefore means shifting the
    /// fixed numbers too.
    /// </summary>
    private static void Judge(SKCanvas c, int i)
    {
        var look = Judges[i];
        const float w = JudgeWidth, h = JudgeHeight;
        // A rounded backdrop card so each judge reads as a framed figure.
        var frame = new SKRect(8, 8, w - 8, h - 8);
        using var framePath = RoundRect(frame, 40);
        // Drawn before the clip is set, because the shadow has to fall outside the card's outline.
        Shadow(c, framePath, 0, 5, 8, new SKColor(40, 0, 40, 110));
        using (var bg = Radial(w / 2, h * 0.35f, h * 0.7f, [SKColors.White, look.Backdrop, Darker(look.Backdrop, 0.15f)], [0f, 0.5f, 1f]))
        {
            c.DrawPath(framePath, bg);
        }
        c.Save();
        // Keeps the torso and clothes, which run down to the picture's bottom edge, inside the
        // rounded corners until the matching Restore.
        c.ClipPath(framePath, SKClipOperation.Intersect, true);
        // Torso with the judge's clothes.
        using (var torso = new SKPathBuilder())
        {
            torso.MoveTo(20, h);
            torso.CubicTo(20, 300, 60, 262, 130, 254);
            torso.QuadTo(180, 280, 230, 254);
            torso.CubicTo(300, 262, 340, 300, 340, h);
            torso.Close();
            using var tp = Vertical(250, h, Lighter(look.Top, 0.2f), Darker(look.Top, 0.1f));
            c.DrawPath(torso, tp);
        }
        Bust(c, look, w / 2, 160, 0.95f);
        switch (i)
        {
            case 0:
            {
                // Blazer lapels and a pearl necklace.
                using var lapel = Fill(Lighter(look.Top, 0.25f));
                using var l = new SKPathBuilder();
                l.MoveTo(134, 256);
                l.LineTo(170, 340);
                l.LineTo(120, 420);
                l.LineTo(96, 290);
                l.Close();
                c.DrawPath(l, lapel);
                c.Save();
                // Mirrors x to w - x, so the one lapel path serves both sides.
                c.Scale(-1, 1, w / 2, 0);
                c.DrawPath(l, lapel);
                c.Restore();
                for (int k = 0; k < 13; k++)
                {
                    // Thirteen pearls spread over the angles 0.15π to 0.85π. With y pointing down,
                    // that is the lower part of an ellipse: the middle pearl, k = 6, has the angle
                    // π/2 and hangs lowest at y = 296.
                    float a = MathF.PI * (0.15f + 0.7f * k / 12f);
                    float px = w / 2 + 46 * MathF.Cos(a), py = 262 + 34 * MathF.Sin(a);
                    using var pearl = Radial(px - 2, py - 2, 7, [SKColors.White, new SKColor(0xE8, 0xE0, 0xF0)], null);
                    c.DrawCircle(px, py, 6, pearl);
                }
                break;
            }
            case 1:
            {
                // White shirt collar, jacket and a rose bow tie.
                using var shirt = Fill(SKColors.White);
                using var s = new SKPathBuilder();
                s.MoveTo(140, 258);
                s.LineTo(220, 258);
                s.LineTo(200, 360);
                s.LineTo(160, 360);
                s.Close();
                c.DrawPath(s, shirt);
                using var lapel = Fill(Darker(look.Top, 0.25f));
                using var l = new SKPathBuilder();
                l.MoveTo(140, 258);
                l.LineTo(168, 380);
                l.LineTo(110, 440);
                l.LineTo(92, 290);
                l.Close();
                c.DrawPath(l, lapel);
                c.Save();
                c.Scale(-1, 1, w / 2, 0);
                c.DrawPath(l, lapel);
                c.Restore();
                using var bow = new SKPathBuilder();
                bow.MoveTo(180, 274);
                bow.LineTo(146, 258);
                bow.LineTo(146, 292);
                bow.Close();
                bow.MoveTo(180, 274);
                bow.LineTo(214, 258);
                bow.LineTo(214, 292);
                bow.Close();
                using var bp = Vertical(256, 294, Lighter(Magenta, 0.3f), Magenta);
                c.DrawPath(bow, bp);
                using var knot = Fill(Darker(Magenta, 0.2f));
                // Centred on (180, 274), where the two bow triangles meet, so it has to be painted
                // after them.
                c.DrawRoundRect(new SKRect(172, 266, 188, 282), 4, 4, knot);
                break;
            }
            default:
            {
                // A tape measure slung round the neck.
                using var tape = Stroke(new SKColor(0xFF, 0xF4, 0xD0), 12f, false);
                c.DrawLine(146, 262, 136, h, tape);
                c.DrawLine(214, 262, 224, h, tape);
                using var ticks = Stroke(new SKColor(0x6A, 0x4A, 0x2A), 2f, false);
                for (float y = 280; y < h; y += 14)
                {
                    // How far down the tape this tick is, from 0 at the neck to 1 at the bottom
                    // edge. The tapes drift 10 pixels outwards over that length, and the ticks
                    // shift by the same 10 * t to stay on them.
                    float t = (y - 262) / (h - 262);
                    c.DrawLine(142 - 10 * t, y, 148 - 10 * t, y, ticks);
                    c.DrawLine(212 + 10 * t, y, 218 + 10 * t, y, ticks);
                }
                break;
            }
        }
        c.Restore();
        var (cx, cy, tilt) = JudgeCard(i);
        // ScoreCard takes the hand's anchor, not the card's centre. Its card runs from y - 84 to y
        // + 40, so the middle lies 22 above the anchor and adding 22 puts it back on JudgeCard's
        // point.
        ScoreCard(c, cx, cy + 22, look.Skin, tilt);
    }

    /// <summary>A hand holding up a blank score card, its hand at (x, y).</summary>
    private static void ScoreCard(SKCanvas c, float x, float y, SKColor skin, float rot)
    {
        c.Save();
        // Turns the canvas about the hand, so card, border and fingers tilt together.
        c.RotateDegrees(rot, x, y);
        var card = new SKRect(x - 66, y - 84, x + 66, y + 40);
        Shadow(c, card, 12, 3, 6, 6, new SKColor(40, 0, 40, 120));
        using (var cp = Vertical(card.Top, card.Bottom, SKColors.White, new SKColor(0xF4, 0xEC, 0xF2)))
        {
            c.DrawRoundRect(card, 12, 12, cp);
        }
        using (var edge = Stroke(Rose, 5f))
        {
            c.DrawRoundRect(Inset(card, 5), 9, 9, edge);
        }
        // Fingers over the lower edge.
        using var hand = Vertical(y + 20, y + 80, Lighter(skin, 0.1f), Darker(skin, 0.1f));
        c.DrawRoundRect(new SKRect(x - 30, y + 30, x + 30, y + 92), 22, 22, hand);
        for (int k = 0; k < 4; k++)
        {
            // Four fingers 16 wide at steps of 17, from x - 34 to x + 33. They start at y + 22 and
            // the card ends at y + 40, so they overlap it by 18 and seem to grip it.
            c.DrawRoundRect(new SKRect(x - 34 + k * 17, y + 22, x - 18 + k * 17, y + 50), 8, 8, hand);
        }
        using var line = Stroke(Darker(skin, 0.2f), 1.5f);
        for (int k = 1; k < 4; k++)
        {
            c.DrawLine(x - 34 + k * 17, y + 30, x - 34 + k * 17, y + 48, line);
        }
        c.Restore();
    }
}
