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
