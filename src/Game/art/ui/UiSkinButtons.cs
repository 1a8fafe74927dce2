/*
 * Paints button faces, the switch and the plus sign onto a canvas the caller supplies. A
 * ButtonPaint comes from ButtonPalette, can be turned into its Pressed or Disabled variant, and
 * goes to Button or RoundButton. Colour and position are separate matters: the paint sets the
 * shades, while the pressed flag only moves the face and weakens its gloss. Shapes go down from
 * back to front, shadow, then base, then face, because later ones cover earlier ones.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

// Buttons in five colours, round buttons, the on/off switch and the plus button.
public static partial class UiSkin
{
    /// <summary>Top, bottom and rim colours of a button.</summary>
    private sealed record ButtonPaint(SKColor Top, SKColor Bottom, SKColor Rim)
    {
        /// <summary>The same button held down: a shade darker, the rim kept.</summary>
        public ButtonPaint Pressed => this with { Top = Darker(Top, 0.08f), Bottom = Darker(Bottom, 0.1f) };

        /// <summary>The same button greyed out.</summary>
        public ButtonPaint Disabled
        {
            // Computed anew on each read. The rim is mixed with a darker grey than the two face
            // colours, so the outline still stands out once the face is washed out.
            get
            {
                var grey = new SKColor(0xB8, 0xB4, 0xBE);
                return new(Mix(Top, grey, 0.75f), Mix(Bottom, grey, 0.75f), Mix(Rim, new SKColor(0x80, 0x7A, 0x88), 0.75f));
            }
        }
    }

    /// <summary>
    /// Fallback of ButtonPalette, and through it the colours of a switch track that is off.
    /// </summary>
    private static readonly ButtonPaint GreyButton = new(new SKColor(0xEE, 0xEB, 0xF2), new SKColor(0xAE, 0xA8, 0xB8), new SKColor(0x6C, 0x66, 0x78));

    // Keyed by the names in ButtonColors; any other name is grey.
    private static readonly Dictionary<string, ButtonPaint> ButtonPaints = new()
    {
        ["pink"] = new(new SKColor(0xFF, 0x9C, 0xC4), new SKColor(0xE8, 0x3A, 0x88), new SKColor(0xA8, 0x1A, 0x5E)),
        ["gold"] = new(new SKColor(0xFF, 0xE6, 0x7E), new SKColor(0xF5, 0xA3, 0x1E), new SKColor(0xB0, 0x62, 0x08)),
        ["teal"] = new(new SKColor(0x7C, 0xEE, 0xE0), new SKColor(0x14, 0xAE, 0xA2), new SKColor(0x0A, 0x6A, 0x68)),
        ["violet"] = new(new SKColor(0xC6, 0x9C, 0xFF), new SKColor(0x84, 0x4C, 0xE0), new SKColor(0x4E, 0x22, 0x96)),
    };

    /// <summary>
    /// The lookup is case-sensitive and does not throw for an unknown name, so a misspelt colour
    /// shows up only as a grey button. A null name does throw.
    /// </summary>
    private static ButtonPaint ButtonPalette(string color) => ButtonPaints.GetValueOrDefault(color, GreyButton);

    /// <summary>
    /// Draws a pill-shaped face on a darker base that shows below it as a lip; pressing slides the
    /// face down over a base that stays put. With h = 100 the face spans y 3 to 82 when released
    /// and 10 to 89 when pressed, while the base spans 13 to 92 both times.
    /// </summary>
    private static void Button(SKCanvas c, int w, int h, ButtonPaint p, bool pressed, float alpha)
    {
        // The two values swap between the states, so their sum stays 13. That sum is the top of
        // the base, and changing one number alone would make the base jump on a press.
        float lip = pressed ? 3f : 10f;
        float top = pressed ? 10f : 3f;
        var body = new SKRect(5f, top, w - 5f, h - 8f - lip + (pressed ? 0 : 0));
        float radius = body.Height / 2f;
        if (alpha < 1f)
        {
            // Fading the whole button as one layer keeps the base from showing through the face,
            // which would happen if the overlapping shapes were faded one by one.
            c.SaveLayer(new SKPaint { Color = SKColors.White.WithAlpha(alpha) });
        }
        var baseRect = new SKRect(body.Left, body.Top + lip, body.Right, body.Bottom + lip);
        Shadow(c, baseRect, radius, 0, 4, 4, new SKColor(60, 10, 40, 90));
        using (var basePaint = Fill(Darker(p.Rim, 0.15f)))
        {
            c.DrawRoundRect(baseRect, radius, radius, basePaint);
        }
        GlossyRoundRect(c, body, radius, p.Top, p.Bottom, p.Rim, 5f, pressed ? 0.35f : 0.55f);
        // A small sparkle on the gloss.
        using (var spark = Sparkle(body.Left + radius * 0.9f, body.Top + body.Height * 0.3f, 9f))
        using (var sp = Fill(SKColors.White.WithAlpha(0.85f)))
        {
            c.DrawPath(spark, sp);
        }
        if (alpha < 1f)
        {
            // Must run under the same condition as the SaveLayer above, or the canvas save stack
            // goes out of balance.
            c.Restore();
        }
    }

    /// <summary>
    /// The circular counterpart of Button. For size 100 the radius is 44; the face centre drops
    /// from y 47 to 51 on a press, while the base centre only goes from 54 to 53.
    /// </summary>
    private static void RoundButton(SKCanvas c, int size, ButtonPaint p, bool pressed)
    {
        float lip = pressed ? 2f : 7f;
        float r = size / 2f - 6f;
        float cx = size / 2f, cy = size / 2f - 3f + (pressed ? 4f : 0f);
        using (var sh = new SKPathBuilder())
        {
            sh.AddCircle(cx, cy + lip, r);
            Shadow(c, sh, 0, 2, 3, new SKColor(60, 10, 40, 90));
        }
        using (var basePaint = Fill(Darker(p.Rim, 0.15f)))
        {
            c.DrawCircle(cx, cy + lip, r, basePaint);
        }
        GlossyCircle(c, cx, cy, r, p.Top, p.Bottom, p.Rim, 5f, pressed ? 0.3f : 0.5f);
    }

    private static void SwitchTrack(SKCanvas c, int w, int h, bool on)
    {
        var r = new SKRect(4, 6, w - 4, h - 6);
        float rad = r.Height / 2f;
        Shadow(c, r, rad, 0, 3, 3, new SKColor(60, 10, 40, 80));
        // "grey" is not a key of ButtonPaints; it reaches GreyButton through the fallback.
        var (top, bottom, rim) = on ? ButtonPalette("teal") : ButtonPalette("grey");
        using (var rimPaint = Fill(rim))
        {
            c.DrawRoundRect(r, rad, rad, rimPaint);
        }
        // The rim was filled as a full shape, so this inset is what leaves it visible as a 4 unit
        // border.
        var inner = Inset(r, 4);
        // Sunken: darker at the top, lighter at the bottom.
        using (var body = Vertical(inner.Top, inner.Bottom, Darker(bottom, 0.1f), top))
        {
            c.DrawRoundRect(inner, inner.Height / 2, inner.Height / 2, body);
        }
        // A dark fade over the top 14 units acts as the shadow the edge casts into the groove.
        using var inset = Vertical(inner.Top, inner.Top + 14, new SKColor(0, 0, 0, 60), SKColors.Transparent);
        c.DrawRoundRect(inner, inner.Height / 2, inner.Height / 2, inset);
        // On/off marks: a bar for on, a ring for off, on the side the knob leaves free.
        if (on)
        {
            using var mark = Stroke(SKColors.White.WithAlpha(0.9f), 6f);
            c.DrawLine(w * 0.3f, h * 0.36f, w * 0.3f, h * 0.64f, mark);
        }
        else
        {
            using var mark = Stroke(SKColors.White.WithAlpha(0.9f), 5f);
            c.DrawCircle(w * 0.7f, h / 2f, 10f, mark);
        }
    }

    private static void SwitchKnob(SKCanvas c, int size)
    {
        // The 5 unit margin leaves room for the shadow, which is offset 3 downwards.
        float r = size / 2f - 5f;
        using (var sh = new SKPathBuilder())
        {
            sh.AddCircle(size / 2f, size / 2f, r);
            Shadow(c, sh, 0, 3, 3, new SKColor(40, 10, 40, 110));
        }
        GlossyCircle(c, size / 2f, size / 2f, r, SKColors.White, new SKColor(0xF2, 0xE4, 0xEE), new SKColor(0xD6, 0xC0, 0xD0), 3f, 0.7f);
    }

    /// <summary>A glossy green "+" of radius 22 × <paramref name="k"/>.</summary>
    private static void PlusButton(SKCanvas c, float x, float y, float k)
    {
        // Radius, rim, bar length and bar width are all multiplied by k, so the proportions hold
        // at any scale.
        GlossyCircle(c, x, y, 22 * k, new SKColor(0x9C, 0xF2, 0x6A), new SKColor(0x2E, 0xB0, 0x3E), new SKColor(0x16, 0x70, 0x24), 3f * k, 0.5f);
        using var plus = Stroke(SKColors.White, 7f * k);
        c.DrawLine(x, y - 11 * k, x, y + 11 * k, plus);
        c.DrawLine(x - 11 * k, y, x + 11 * k, y, plus);
    }
}
