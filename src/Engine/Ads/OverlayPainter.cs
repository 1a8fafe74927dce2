using System.Numerics;

namespace CatwalkDuel.Engine.Ads;

/// <summary>Flat shapes, gradients and text straight into a draw list (canvas draw space, y down).</summary>
internal static class OverlayPainter
{
    public static void Rect(DrawList list, RectF r, Color c, Texture2D? tex = null)
    {
        if (c.A == 0)
        {
            return;
        }
        list.Quad(tex, new Vector2(r.X, r.Y), new Vector2(r.XMax, r.Y), new Vector2(r.XMax, r.YMax), new Vector2(r.X, r.YMax),
            Vector2.Zero, Vector2.One, c, null);
    }

    /// <summary>
    /// A rectangle with round corners as one convex shape, so a see-through fill is even all over (a rectangle
    /// and corner circles drawn on top of each other darken where they overlap).
    /// </summary>
    public static void RoundedRect(DrawList list, RectF r, float radius, Color c, int segmentsPerCorner = 10)
    {
        float rad = Math.Clamp(radius, 0, Math.Min(r.Width, r.Height) / 2);
        Span<Vector2> pts = stackalloc Vector2[4 * (segmentsPerCorner + 1)];
        // Corners in the order the angle sweeps them; no array, so a notice on screen makes no garbage.
        ReadOnlySpan<Vector2> centres =
        [
            new Vector2(r.XMax - rad, r.YMax - rad), new Vector2(r.X + rad, r.YMax - rad),
            new Vector2(r.X + rad, r.Y + rad), new Vector2(r.XMax - rad, r.Y + rad),
        ];
        int k = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            for (int i = 0; i <= segmentsPerCorner; i++)
            {
                float a = MathF.PI / 2 * (corner + (float)i / segmentsPerCorner);
                pts[k++] = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad;
            }
        }
        Poly(list, pts, c);
    }

    /// <summary>A frame of <paramref name="width"/> drawn inside the rectangle.</summary>
    public static void Frame(DrawList list, RectF r, float width, Color c)
    {
        Rect(list, new RectF(r.X, r.Y, r.Width, width), c);
        Rect(list, new RectF(r.X, r.YMax - width, r.Width, width), c);
        Rect(list, new RectF(r.X, r.Y + width, width, r.Height - 2 * width), c);
        Rect(list, new RectF(r.XMax - width, r.Y + width, width, r.Height - 2 * width), c);
    }

    /// <summary>A 1-pixel-wide strip from <paramref name="a"/> to <paramref name="b"/>, stretched over a rectangle.</summary>
    public static Texture2D Gradient(Color a, Color b, bool horizontal, string name)
    {
        var tex = new Texture2D(horizontal ? GradientSteps : 1, horizontal ? 1 : GradientSteps, null, name);
        Strip(tex, 0, a, b, horizontal);
        tex.Apply();
        return tex;
    }

    private const int GradientSteps = 64;

    /// <summary>
    /// Gradients side by side in one picture, a row each (<paramref name="horizontal"/>) or a column each, as
    /// many as the next power of two; the strips past the given ones repeat the last. See <see cref="StripRect"/>.
    /// </summary>
    public static Texture2D Strips(IReadOnlyList<(Color From, Color To)> gradients, bool horizontal, string name)
    {
        int strips = StripCount(gradients.Count);
        var tex = new Texture2D(horizontal ? GradientSteps : strips, horizontal ? strips : GradientSteps, null, name);
        for (int s = 0; s < strips; s++)
        {
            var (a, b) = gradients[Math.Min(s, gradients.Count - 1)];
            Strip(tex, s, a, b, horizontal);
        }
        tex.Apply();
        return tex;
    }

    public static int StripCount(int gradients) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, gradients));

    /// <summary>
    /// A rectangle filled with one strip of <see cref="Strips"/>: the strip's centre line stretched across it. With a
    /// power-of-two count the centre falls exactly on the strip's texels, so no neighbour's colour is blended in and
    /// the pixels are those of the strip's gradient as a picture of its own.
    /// </summary>
    public static void StripRect(DrawList list, RectF r, Color c, Texture2D strips, int strip, bool horizontal)
    {
        if (c.A == 0)
        {
            return;
        }
        float across = (strip + 0.5f) / (horizontal ? strips.Height : strips.Width);
        var (uv0, uv1) = horizontal ? (new Vector2(0, across), new Vector2(1, across)) : (new Vector2(across, 0), new Vector2(across, 1));
        list.Quad(strips, new Vector2(r.X, r.Y), new Vector2(r.XMax, r.Y), new Vector2(r.XMax, r.YMax), new Vector2(r.X, r.YMax),
            uv0, uv1, c, null);
    }

    private static void Strip(Texture2D tex, int strip, Color a, Color b, bool horizontal)
    {
        for (int i = 0; i < GradientSteps; i++)
        {
            var c = Color.Lerp(a, b, i / (float)(GradientSteps - 1));
            int p = (horizontal ? strip * tex.Width + i : i * tex.Width + strip) * 4;
            tex.Pixels[p] = c.R;
            tex.Pixels[p + 1] = c.G;
            tex.Pixels[p + 2] = c.B;
            tex.Pixels[p + 3] = c.A;
        }
    }

    /// <summary>A convex polygon as a triangle fan.</summary>
    public static void Poly(DrawList list, ReadOnlySpan<Vector2> points, Color c)
    {
        if (points.Length < 3 || c.A == 0)
        {
            return;
        }
        var cmd = list.Next();
        cmd.Tint = c;
        int n = (points.Length - 2) * 3;
        DrawList.Ensure(cmd, n);
        int k = 0;
        for (int i = 1; i < points.Length - 1; i++)
        {
            cmd.Vertices[k++] = new DrawVertex(points[0], Vector2.Zero);
            cmd.Vertices[k++] = new DrawVertex(points[i], Vector2.Zero);
            cmd.Vertices[k++] = new DrawVertex(points[i + 1], Vector2.Zero);
        }
        cmd.VertexCount = n;
    }

    public static void Ellipse(DrawList list, Vector2 centre, float rx, float ry, Color c, int segments = 36)
    {
        Span<Vector2> pts = stackalloc Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            pts[i] = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        Poly(list, pts, c);
    }

    public static void Line(DrawList list, Vector2 a, Vector2 b, float width, Color c)
    {
        var d = b - a;
        if (d.LengthSquared() < 1e-6f)
        {
            return;
        }
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * (width / 2);
        list.Quad(null, a + n, b + n, b - n, a - n, Vector2.Zero, Vector2.One, c, null);
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static void Sparkle(DrawList list, Vector2 centre, float size, Color c)
    {
        Span<Vector2> pts = stackalloc Vector2[]
        {
            centre + new Vector2(0, -size), centre + new Vector2(size * 0.22f, 0),
            centre + new Vector2(0, size), centre + new Vector2(-size * 0.22f, 0),
        };
        Poly(list, pts, c);
        Span<Vector2> across = stackalloc Vector2[]
        {
            centre + new Vector2(-size * 0.7f, 0), centre + new Vector2(0, -size * 0.16f),
            centre + new Vector2(size * 0.7f, 0), centre + new Vector2(0, size * 0.16f),
        };
        Poly(list, across, c);
    }

    /// <summary>Text centred on <paramref name="centreX"/> with its first line's top at <paramref name="top"/>.</summary>
    /// <remarks>With <paramref name="maxWidth"/> the font shrinks (to half at most) until the line fits, keeping its middle.</remarks>
    public static void Text(RenderContext ctx, string text, float centreX, float top, float size, FontStyle style, Color c,
        Color? outline = null, float maxWidth = float.PositiveInfinity)
    {
        var w = ctx.Renderer.MeasureText(text, size, style).X;
        float full = size;
        while (w > maxWidth && size > full / 2)
        {
            size *= 0.92f;
            w = ctx.Renderer.MeasureText(text, size, style).X;
        }
        top += (full - size) * 0.6f;
        var cmd = ctx.List.Next();
        cmd.Kind = DrawKind.Text;
        cmd.Text = text;
        cmd.Tint = c;
        cmd.FontSize = size;
        cmd.FontStyle = style;
        cmd.TextPosition = new Vector2(centreX - w / 2, top);
        if (outline is { } o)
        {
            cmd.OutlineColor = o;
            cmd.OutlineWidth = Math.Max(1.5f, size / 18f);
        }
    }

    /// <summary>A stylised figure in a gown: head, bodice and a flared skirt, standing on <paramref name="feet"/>.</summary>
    public static void Figure(DrawList list, Vector2 feet, float height, Color gown, Color skin)
    {
        float h = height;
        float headR = h * 0.065f;
        var head = feet + new Vector2(0, -h + headR);
        var neckTop = head + new Vector2(0, headR * 0.8f);
        float shoulder = h * 0.09f;
        float waistY = feet.Y - h * 0.56f;
        float waist = h * 0.045f;
        float hem = h * 0.24f;
        float shoulderY = neckTop.Y + h * 0.05f;
        // Arms first so the bodice covers their tops.
        Line(list, new Vector2(feet.X - shoulder * 0.9f, shoulderY), new Vector2(feet.X - shoulder * 1.35f, waistY + h * 0.05f), h * 0.028f, skin);
        Line(list, new Vector2(feet.X + shoulder * 0.9f, shoulderY), new Vector2(feet.X + shoulder * 1.35f, waistY + h * 0.05f), h * 0.028f, skin);
        Rect(list, new RectF(feet.X - h * 0.014f, neckTop.Y - headR * 0.2f, h * 0.028f, h * 0.06f), skin);
        Ellipse(list, head, headR * 0.9f, headR, skin);
        // Hair: a soft cap and a fall behind the shoulder.
        var hair = Color.Lerp(skin, Color.Black, 0.75f);
        Ellipse(list, head + new Vector2(0, -headR * 0.35f), headR * 1.02f, headR * 0.72f, hair);
        Span<Vector2> bodice = stackalloc Vector2[]
        {
            new(feet.X - shoulder, shoulderY), new(feet.X + shoulder, shoulderY),
            new(feet.X + waist, waistY), new(feet.X - waist, waistY),
        };
        Poly(list, bodice, gown);
        Span<Vector2> skirt = stackalloc Vector2[]
        {
            new(feet.X - waist, waistY), new(feet.X + waist, waistY),
            new(feet.X + hem, feet.Y - h * 0.03f), new(feet.X + hem * 0.7f, feet.Y),
            new(feet.X - hem * 0.7f, feet.Y), new(feet.X - hem, feet.Y - h * 0.03f),
        };
        Poly(list, skirt, gown);
        // A lighter fold down the skirt gives it some depth.
        Span<Vector2> fold = stackalloc Vector2[]
        {
            new(feet.X, waistY), new(feet.X + hem * 0.35f, feet.Y), new(feet.X - hem * 0.05f, feet.Y),
        };
        Poly(list, fold, Color.Lerp(gown, Color.White, 0.25f));
    }

    /// <summary>A soft cone of light from a point down to a floor ellipse.</summary>
    public static void Spotlight(DrawList list, Vector2 source, Vector2 floor, float floorHalfWidth, Color c)
    {
        Span<Vector2> cone = stackalloc Vector2[]
        {
            source, floor + new Vector2(floorHalfWidth, 0), floor - new Vector2(floorHalfWidth, 0),
        };
        Poly(list, cone, c);
        Ellipse(list, floor, floorHalfWidth, floorHalfWidth * 0.18f, c.WithAlpha(Math.Min(1f, c.A / 255f * 1.6f)));
    }

    /// <summary>A round close button with a cross.</summary>
    public static void CloseButton(DrawList list, RectF r, bool pressed)
    {
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float rad = r.Width / 2;
        Ellipse(list, centre, rad, rad, new Color(255, 255, 255, 235));
        Ellipse(list, centre, rad * 0.86f, rad * 0.86f, pressed ? new Color(70, 60, 90) : new Color(40, 32, 58));
        float k = rad * 0.38f;
        Line(list, centre + new Vector2(-k, -k), centre + new Vector2(k, k), rad * 0.16f, Color.White);
        Line(list, centre + new Vector2(-k, k), centre + new Vector2(k, -k), rad * 0.16f, Color.White);
    }
}
