/*
 * Draws one white tool glyph, chosen by name, in fixed coordinates on a canvas about 96 units
 * square; a name without a case draws nothing. Each case restores the canvas transform it changes.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

public static partial class UiSkin
{
    // The dressing tools' glyphs: undo and redo (a hooked arrow and its mirror) and surprise me (a die with a sparkle).
    private static void ToolGlyph(SKCanvas c, string name)
    {
        using var f = Fill(SKColors.White);
        switch (name)
        {
            case "undo":
            case "redo":
            {
                c.Save();
                if (name == "redo")
                {
                    // Flipping about x = 48 maps x to 96 - x, so the arrow's point moves from 10
                    // to 86 and both tools share one drawing.
                    c.Scale(-1, 1, 48, 48);
                }
                using var hook = new SKPathBuilder();
                hook.MoveTo(30, 34);
                hook.LineTo(56, 34);
                // The half circle runs clockwise from the top (56, 34) to the bottom (56, 78);
                // passing false joins it to the line already drawn.
                hook.ArcTo(new SKRect(34, 34, 78, 78), -90, 180, false);
                hook.LineTo(36, 78);
                using var s = Stroke(SKColors.White, 11f);
                c.DrawPath(hook, s);
                using var tip = new SKPathBuilder();
                tip.MoveTo(10, 34);
                tip.LineTo(36, 14);
                tip.LineTo(36, 54);
                tip.Close();
                c.DrawPath(tip, f);
                c.Restore();
                break;
            }
            case "surprise":
            {
                c.Save();
                c.RotateDegrees(-14, 46, 52);
                c.DrawRoundRect(new SKRect(18, 24, 74, 80), 13, 13, f);
                using var cut = Fill(SKColors.Transparent);
                // Clear erases pixels whatever the paint's colour, so the pips become holes.
                // Anything already drawn beneath them on the same layer is erased too.
                cut.BlendMode = SKBlendMode.Clear;
                foreach (var (x, y) in new[] { (32f, 38f), (60f, 38f), (46f, 52f), (32f, 66f), (60f, 66f) })
                {
                    c.DrawCircle(x, y, 5.5f, cut);
                }
                c.Restore();
                using var spark = new SKPathBuilder();
                spark.MoveTo(80, 4);
                spark.QuadTo(82, 14, 92, 16);
                spark.QuadTo(82, 18, 80, 28);
                spark.QuadTo(78, 18, 68, 16);
                spark.QuadTo(78, 14, 80, 4);
                spark.Close();
                c.DrawPath(spark, f);
                break;
            }
        }
    }
}
