/*
 * Checks two answers: whether a texture is opaque, and which command in a draw list is the last to
 * cover the whole canvas opaquely. Pixels builds small images with at most one alpha byte lowered,
 * and the textures made from them feed the draw-list cases. Each case in Covers adds commands
 * after a fixed backdrop and panel, and its expected number is an index into that list. A list
 * without any cover answers -1.
 */
using System.Numerics;

namespace CatwalkDuel.Engine.Tests.Graphics;

/// <summary>
/// What the backend may draw without blending or leave out: a wrong answer shows as a see-through picture painted
/// solid or as a layer missing from the screen.
/// </summary>
public class OpacityTests
{
    /// <summary>
    /// A quarter unit inside each edge of 1920 × 1080: it ends at 0.25 + 1919.5 = 1919.75. A layer
    /// that starts at x = 1 therefore still falls short.
    /// </summary>
    private static readonly RectF Canvas = new(0.25f, 0.25f, 1919.5f, 1079.5f);

    // 5 × 3: fifteen pixels, so a check done in vector lanes also has a tail to look at.
    private static byte[] Pixels(int seeThrough = -1)
    {
        var px = new byte[5 * 3 * 4];
        Array.Fill(px, (byte)255);
        if (seeThrough >= 0)
        {
            // The fourth byte of a pixel is its alpha, so pixel 7 changes index 31. 254 is the
            // smallest step away from opaque.
            px[seeThrough * 4 + 3] = 254;
        }
        return px;
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(7, false)]
    [InlineData(14, false)]
    public void ATextureIsOpaqueOnlyWhenEveryPixelIs(int seeThroughPixel, bool opaque) =>
        Assert.Equal(opaque, new Texture2D(5, 3, Pixels(seeThroughPixel)).IsOpaque);

    [Fact]
    public void OpacityFollowsThePixelsThroughEditsAndALetGo()
    {
        var tex = new Texture2D(5, 3, Pixels());
        Assert.True(tex.IsOpaque);
        tex.SetPixels(Pixels(3));
        Assert.False(tex.IsOpaque);
        // Restores the alpha of pixel 3 in place, after which Apply has to bring the answer back
        // to opaque.
        tex.Pixels[3 * 4 + 3] = 255;
        tex.Apply();
        Assert.True(tex.IsOpaque);

        // A sourced picture is see-through until read; once read for an upload and let go it remembers.
        int reads = 0;
        var sourced = Texture2D.FromSource(5, 3, () => { reads++; return Pixels(); });
        Assert.False(sourced.IsOpaque);
        // The peek reads the source but does not keep the pixels, so the opaque answer below must
        // come from what this one read found.
        _ = sourced.PeekPixels();
        Assert.False(sourced.HasPixels);
        Assert.True(sourced.IsOpaque);
        Assert.Equal(1, reads);
    }

    /// <summary>
    /// Shared by the cases, so a case must not edit their pixels.
    /// </summary>
    private static readonly Texture2D Solid = new(5, 3, Pixels());
    private static readonly Texture2D SeeThrough = new(5, 3, Pixels(0));

    private static void FullCanvas(DrawList list, Texture2D? tex, Color tint, RectF? clip = null) =>
        list.Quad(tex, new Vector2(0, 0), new Vector2(1920, 0), new Vector2(1920, 1080), new Vector2(0, 1080), Vector2.Zero, Vector2.One, tint, clip);

    /// <summary>
    /// An expected 0 means that the added layer does not qualify and the backdrop is still the last
    /// cover. The skewed and the rotated quads do reach past the canvas corners, yet expect 0,
    /// because their edges are not parallel to the canvas. Refusing such a layer costs only extra
    /// drawing, while accepting a wrong one would lose a picture.
    /// </summary>
    public static TheoryData<string, Action<DrawList>, int> Covers => new()
    {
        // Built on: 0 a full-canvas backdrop, 1 a panel; the case adds 2 and, for some, more after it.
        { "opaque full-canvas layer", l => FullCanvas(l, Solid, Color.White), 2 },
        { "untextured opaque fill", l => FullCanvas(l, null, new Color(10, 20, 30)), 2 },
        { "a later layer wins", l => { FullCanvas(l, Solid, Color.White); FullCanvas(l, null, Color.Black); }, 3 },
        { "smaller layers after it stay", l => { FullCanvas(l, Solid, Color.White); l.Quad(Solid, new(5, 5), new(9, 5), new(9, 9), new(5, 9), Vector2.Zero, Vector2.One, Color.White, null); }, 2 },
        { "text is never a cover", l => { FullCanvas(l, Solid, Color.White); l.Next().Kind = DrawKind.Text; }, 2 },
        { "translucent tint", l => FullCanvas(l, Solid, new Color(255, 255, 255, 254)), 0 },
        { "see-through texture", l => FullCanvas(l, SeeThrough, Color.White), 0 },
        { "clipped short of the canvas", l => FullCanvas(l, Solid, Color.White, new RectF(0, 0, 1920, 1000)), 0 },
        { "clip wider than the canvas", l => FullCanvas(l, Solid, Color.White, new RectF(-10, -10, 2000, 1100)), 2 },
        { "a pixel short", l => l.Quad(Solid, new(1, 0), new(1920, 0), new(1920, 1080), new(1, 1080), Vector2.Zero, Vector2.One, Color.White, null), 0 },
        { "overhanging and mirrored", l => l.Quad(Solid, new(1930, -5), new(-10, -5), new(-10, 1090), new(1930, 1090), Vector2.Zero, Vector2.One, Color.White, null), 2 },
        { "turned quarter-way", l => l.Quad(Solid, new(1920, 0), new(1920, 1080), new(0, 1080), new(0, 0), Vector2.Zero, Vector2.One, Color.White, null), 2 },
        { "skewed", l => l.Quad(Solid, new(0, 0), new(2000, 0), new(1920, 1080), new(-80, 1080), Vector2.Zero, Vector2.One, Color.White, null), 0 },
        { "rotated past the corners", l => l.Quad(Solid, new(-600, 540), new(960, -1000), new(2500, 540), new(960, 2000), Vector2.Zero, Vector2.One, Color.White, null), 0 },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void TheLastOpaqueFullCanvasLayerHidesWhatCameBefore(string why, Action<DrawList> add, int expected)
    {
        var list = new DrawList();
        FullCanvas(list, Solid, Color.White);
        // See-through and small, so index 1 is not the answer in any case.
        list.Quad(SeeThrough, new(100, 100), new(300, 100), new(300, 300), new(100, 300), Vector2.Zero, Vector2.One, Color.White, null);
        add(list);
        Assert.True(expected == list.LastOpaqueCover(Canvas), why);
    }

    [Fact]
    public void AListWithNoCoverStartsFromNothing()
    {
        var list = new DrawList();
        // An empty list must give -1 and not 0, since 0 would name the first command as a cover.
        Assert.Equal(-1, list.LastOpaqueCover(Canvas));
        FullCanvas(list, SeeThrough, Color.White);
        Assert.Equal(-1, list.LastOpaqueCover(Canvas));
    }
}
