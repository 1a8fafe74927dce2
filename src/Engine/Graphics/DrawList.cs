using System.Numerics;

namespace CatwalkDuel.Engine;

public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public enum FontStyle
{
    Regular,
    Bold,
}

/// <summary>A textured triangle corner in canvas space (y down, origin top left, 1920 × 1080).</summary>
public struct DrawVertex
{
    public Vector2 Position;
    public Vector2 Uv;

    public DrawVertex(Vector2 position, Vector2 uv)
    {
        Position = position;
        Uv = uv;
    }
}

public enum DrawKind
{
    Triangles,
    Text,
}

/// <summary>One thing to draw; produced by the engine, consumed by a backend.</summary>
public sealed class DrawCommand
{
    public DrawKind Kind;
    public Texture2D? Texture;
    public Color Tint = Color.White;
    /// <summary>Triangle list; 3 vertices per triangle.</summary>
    public DrawVertex[] Vertices = Array.Empty<DrawVertex>();
    public int VertexCount;
    /// <summary>Scissor rectangle in canvas space, or null.</summary>
    public RectF? Clip;

    public string Text = "";
    /// <summary>Top-left of the first line in canvas space.</summary>
    public Vector2 TextPosition;
    public float FontSize;
    public FontStyle FontStyle;
    public Color OutlineColor;
    public float OutlineWidth;

    /// <summary>
    /// Whether every pixel it paints comes out fully opaque (an opaque tint over an opaque texture, or none), so
    /// drawing it without blending gives the same picture for less work.
    /// </summary>
    public bool IsOpaque => Kind == DrawKind.Triangles && Tint.A == 255 && (Texture == null || Texture.IsOpaque);

    /// <summary>Whether the command is one axis-aligned rectangle (two triangles on a diagonal), and where.</summary>
    public bool TryGetRect(out RectF rect)
    {
        rect = default;
        if (Kind != DrawKind.Triangles || VertexCount != 6)
        {
            return false;
        }
        var v = Vertices;
        Vector2 a = v[0].Position, c = v[2].Position;
        if (v[3].Position != a || v[4].Position != c || a.X == c.X || a.Y == c.Y)
        {
            return false;
        }
        // With a and c opposite corners, the other two must be the remaining corners, one in each triangle.
        Vector2 b = v[1].Position, d = v[5].Position;
        if (b == d || !IsCorner(b, a, c) || !IsCorner(d, a, c))
        {
            return false;
        }
        rect = new RectF(MathF.Min(a.X, c.X), MathF.Min(a.Y, c.Y), MathF.Abs(c.X - a.X), MathF.Abs(c.Y - a.Y));
        return true;
    }

    private static bool IsCorner(Vector2 p, Vector2 a, Vector2 c) =>
        (p.X == a.X && p.Y == c.Y) || (p.X == c.X && p.Y == a.Y);

    /// <summary>Whether it paints all of <paramref name="area"/> opaque, inside its clip.</summary>
    public bool CoversOpaque(RectF area) =>
        IsOpaque && TryGetRect(out var r) && Contains(r, area) && (Clip is not RectF clip || Contains(clip, area));

    private static bool Contains(RectF outer, RectF inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;
}

/// <summary>The frame's commands in drawing order; reused frame to frame to avoid garbage.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();
    private int _count;

    public int Count => _count;
    public DrawCommand this[int i] => _commands[i];
    public Color ClearColor { get; set; } = new(20, 16, 30);

    public void Reset() => _count = 0;

    /// <summary>
    /// The last command that paints all of <paramref name="area"/> opaque, or -1: everything before it is hidden
    /// there, so a backend drawing only that area can start from it (a full-screen backdrop over another).
    /// </summary>
    public int LastOpaqueCover(RectF area)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            if (_commands[i].CoversOpaque(area))
            {
                return i;
            }
        }
        return -1;
    }

    public DrawCommand Next()
    {
        if (_count == _commands.Count)
        {
            _commands.Add(new DrawCommand());
        }
        var c = _commands[_count++];
        c.Kind = DrawKind.Triangles;
        c.Texture = null;
        c.Tint = Color.White;
        c.VertexCount = 0;
        c.Clip = null;
        c.Text = "";
        c.OutlineWidth = 0;
        return c;
    }

    /// <summary>Adds a textured quad; corners in canvas space, clockwise from top left.</summary>
    public void Quad(Texture2D? tex, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Vector2 uv0, Vector2 uv1, Color tint, RectF? clip)
    {
        var c = Next();
        c.Texture = tex;
        c.Tint = tint;
        c.Clip = clip;
        Ensure(c, 6);
        var v = c.Vertices;
        v[0] = new DrawVertex(tl, uv0);
        v[1] = new DrawVertex(bl, new Vector2(uv0.X, uv1.Y));
        v[2] = new DrawVertex(br, uv1);
        v[3] = new DrawVertex(tl, uv0);
        v[4] = new DrawVertex(br, uv1);
        v[5] = new DrawVertex(tr, new Vector2(uv1.X, uv0.Y));
        c.VertexCount = 6;
    }

    internal static void Ensure(DrawCommand c, int n)
    {
        if (c.Vertices.Length < n)
        {
            c.Vertices = new DrawVertex[Math.Max(n, c.Vertices.Length * 2)];
        }
    }
}

/// <summary>What a drawing backend does with a frame.</summary>
public interface IRenderer : ITextMeasurer
{
    /// <summary>Size of the window's drawable area in pixels.</summary>
    (int Width, int Height) WindowSize { get; }

    /// <summary>Draws the commands into the frame (not yet shown).</summary>
    void Render(DrawList list, Viewport viewport);

    /// <summary>Reads back the frame drawn by <see cref="Render"/> as a canvas-sized texture.</summary>
    Texture2D ReadFrame();

    /// <summary>Shows the drawn frame.</summary>
    void Present();

    /// <summary>
    /// Frees the backend's copies of textures the game has dropped and gives freed memory back to the system
    /// (after a scene change). Backends that keep no copies do nothing.
    /// </summary>
    void Trim() { }

    /// <summary>
    /// The backend lets go of its copies of textures <paramref name="list"/> does not draw. For scene changes: at the
    /// change with the old scene's last frame, then with the new scene's first frame before its pictures load, so the
    /// new scene's pictures take the old ones' place instead of adding to them.
    /// </summary>
    void KeepOnly(DrawList list) { }

    /// <summary>
    /// Whether the backend makes its own copy of each texture it draws, reading a new texture's pixels once, in draw
    /// order, and letting them go (see <see cref="Texture2D"/>'s upload pixels): a frame's new pictures are then read
    /// a few ahead of their uploads rather than all before the frame.
    /// </summary>
    bool UploadsTextures => false;
}

/// <summary>How the 1920 × 1080 canvas sits in the window: a uniform scale and a letterbox offset.</summary>
public readonly record struct Viewport(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;

    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        float s = Math.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight);
        if (s <= 0)
        {
            s = 1;
        }
        return new Viewport(s, (windowWidth - CanvasWidth * s) / 2f, (windowHeight - CanvasHeight * s) / 2f, windowWidth, windowHeight);
    }

    public Vector2 WindowToCanvas(Vector2 p) => new((p.X - OffsetX) / Scale, (p.Y - OffsetY) / Scale);
    public Vector2 CanvasToWindow(Vector2 p) => new(p.X * Scale + OffsetX, p.Y * Scale + OffsetY);
}
