using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace CatwalkDuel.Engine.Raylib;

/// <summary>
/// Draws the engine's draw list with rlgl: canvas units scaled and letterboxed into the window, premultiplied
/// blending, textures uploaded ahead or on first use, clips as scissor rectangles. A read-back draws the same list again
/// into a canvas-sized target, so captures are full size whatever the window.
/// </summary>
internal sealed unsafe class RaylibRenderer : IRenderer, IUploadPreparer, IDisposable
{
    // Everything goes through rlgl's quad mode, as raylib's own text and textures do: switching modes resets the
    // batch's texture, so one mode keeps textured draws textured and batched.
    private const int RlQuads = 0x0007;
    // A scene change trims two frames after the new scene is up: what those frames drew stays uploaded.
    private const int KeepUndrawnFrames = 2;

    private readonly ILog _log;
    private readonly FontSet _fonts;
    private readonly GpuTextures _gpu;
    private readonly List<Texture2D?> _kept = new();
    private readonly HashSet<string> _reported = new();
    private DrawList? _lastList;
    private bool _drawing;
    private (int X, int Y, int W, int H) _scissor;

    public RaylibRenderer(ILog log, Task<FontSet.Faces> fonts)
    {
        _log = log;
        _fonts = new FontSet(fonts, log);
        _gpu = new GpuTextures(Load, RL.UnloadTexture);
    }

    public (int Width, int Height) WindowSize => (RL.GetScreenWidth(), RL.GetScreenHeight());

    /// <summary>Textures currently held on the GPU (the frame bench reads it).</summary>
    public int UploadedTextures => _gpu.Count;

    /// <summary>The GPU copies and their budget (the benches read and set it).</summary>
    internal GpuTextures Gpu => _gpu;

    public bool UploadsTextures => true;

    /// <summary>Where the draw's time goes, added to while set (the launch bench sets it).</summary>
    internal DrawTimes? Times { get; set; }

    public Vector2 MeasureText(string text, float fontSize, FontStyle style) => _fonts.Measure(text, fontSize, style);

    public void Render(DrawList list, Viewport viewport)
    {
        try
        {
            if (!_drawing)
            {
                RL.BeginDrawing();
                _drawing = true;
            }
            _lastList = list;
            if (viewport.Scale > 0 && viewport.WindowWidth > 0 && viewport.WindowHeight > 0)
            {
                DrawFrame(list, viewport.Scale, viewport.OffsetX, viewport.OffsetY, RL.GetScreenWidth(), RL.GetScreenHeight());
            }
            else
            {
                RL.ClearBackground(RlColor.Black);
            }
        }
        catch (Exception ex)
        {
            ReportOnce("render", ex);
        }
    }

    /// <summary>Reads back the window's own pixels instead of a canvas-sized frame (to check what the player sees).</summary>
    public bool CaptureWindowPixels { get; set; }

    public Texture2D ReadFrame()
    {
        int w = (int)Viewport.CanvasWidth, h = (int)Viewport.CanvasHeight;
        try
        {
            if (CaptureWindowPixels && _drawing)
            {
                return ReadWindow();
            }
            Rlgl.DrawRenderBatchActive();
            if (_drawing)
            {
                // The software driver keeps a target drawn while the window's frame is still queued, and every picture
                // drawn into it, for the rest of the run, deleted or not: 40 MB after one photo. Reading back a pixel
                // of the window first has it finish what is queued.
                RL.MemFree(Rlgl.ReadScreenPixels(1, 1));
            }
            // The canvas-sized target is 8 MB that a photo now and then does not earn for the rest of the run: made
            // for each capture, freed once read back.
            var capture = LoadColourTarget(w, h);
            byte[]? pixels = null;
            Raylib_cs.Image img = default;
            try
            {
                RL.BeginTextureMode(capture);
                if (_lastList != null)
                {
                    DrawFrame(_lastList, 1f, 0f, 0f, w, h);
                }
                else
                {
                    RL.ClearBackground(RlColor.Black);
                }
                RL.EndTextureMode();
                // Straight into the photo's own array: raylib's read-back holds another canvas-sized copy beside it.
                if (TextureStorage.CanRead)
                {
                    pixels = new byte[w * h * 4];
                    if (!TextureStorage.Read(capture.Texture.Id, pixels))
                    {
                        pixels = null;
                    }
                }
                if (pixels == null)
                {
                    img = RL.LoadImageFromTexture(capture.Texture);
                }
            }
            finally
            {
                RL.UnloadRenderTexture(capture);
            }
            if (pixels != null)
            {
                FlipRows(pixels, w, h);
                return ToPhoto(pixels, w, h);
            }
            try
            {
                RL.ImageFormat(&img, PixelFormat.UncompressedR8G8B8A8);
                return ToTexture(img, w, h);
            }
            finally
            {
                RL.UnloadImage(img);
            }
        }
        catch (Exception ex)
        {
            ReportOnce("read-back", ex);
            return new Texture2D(w, h, null, "capture");
        }
    }

    /// <summary>
    /// A render target with a colour texture alone: the 2D frame never tests depth, and the depth buffer a stock target
    /// comes with would add another canvas-sized 8 MB at the moment of a photo.
    /// </summary>
    private static RenderTexture2D LoadColourTarget(int w, int h)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        uint colour = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferComplete(fbo);
        return new RenderTexture2D
        {
            Id = fbo,
            Texture = new RlTexture { Id = colour, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    private static Texture2D ReadWindow()
    {
        Rlgl.DrawRenderBatchActive();
        var img = RL.LoadImageFromScreen();
        try
        {
            RL.ImageFormat(&img, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[img.Width * img.Height * 4];
            new ReadOnlySpan<byte>(img.Data, pixels.Length).CopyTo(pixels);
            return new Texture2D(img.Width, img.Height, pixels, "window");
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }

    public void Present()
    {
        if (_drawing)
        {
            RL.EndDrawing();
            _drawing = false;
        }
        _gpu.EndFrame();
    }

    /// <summary>
    /// Draws the list in canvas units under a scale and offset into a target of the given size; everything is clipped
    /// to the canvas. The software rasteriser pays for every pixel blended or painted twice, so the canvas is cleared
    /// rather than filled, what lies under a later opaque full-canvas layer is left out, and opaque commands are drawn
    /// with blending off (each switch flushes the batch, so runs of alike commands share one).
    /// </summary>
    private void DrawFrame(DrawList list, float scale, float ox, float oy, int targetWidth, int targetHeight)
    {
        var canvas = ToWindow(new RectF(0, 0, Viewport.CanvasWidth, Viewport.CanvasHeight), scale, ox, oy);
        // The pixels whose centres the canvas covers: those a full-canvas quad paints.
        var painted = Intersect(canvas, Centres(new RectF(0, 0, Viewport.CanvasWidth, Viewport.CanvasHeight), scale, ox, oy));
        var cc = list.ClearColor;
        var clear = Premultiply(cc.R, cc.G, cc.B, cc.A);
        // A premultiplied colour over black is that colour, opaque: the same pixels a blended fill left.
        clear.A = 255;
        bool letterboxed = painted != (0, 0, targetWidth, targetHeight);
        Rlgl.DrawRenderBatchActive();
        RL.ClearBackground(letterboxed ? RlColor.Black : clear);
        Rlgl.PushMatrix();
        Rlgl.Translatef(ox, oy, 0);
        Rlgl.Scalef(scale, scale, 1);
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Not assumed: a frame that failed part way may have left blending off.
        Rlgl.EnableColorBlend();
        bool blending = true;
        // Mirrored elements (negative scale) and radial fills wind either way; none may be culled.
        Rlgl.DisableBackfaceCulling();
        _scissor = (-1, -1, -1, -1);
        // Canvas units a command must cover to hide every pixel centre under it, with a margin for rounding.
        var hideArea = new RectF((painted.X + 0.25f - ox) / scale, (painted.Y + 0.25f - oy) / scale,
            (painted.W - 0.5f) / scale, (painted.H - 0.5f) / scale);
        int first = painted.W > 0 && painted.H > 0 ? list.LastOpaqueCover(hideArea) : -1;
        if (first < 0)
        {
            first = 0;
            if (letterboxed && painted.W > 0 && painted.H > 0)
            {
                SetScissor(painted);
                Rlgl.ClearColor(clear.R, clear.G, clear.B, clear.A);
                Rlgl.ClearScreenBuffers();
            }
        }
        SetScissor(canvas);
        for (int i = first; i < list.Count; i++)
        {
            var cmd = list[i];
            var clip = canvas;
            if (cmd.Clip is RectF c)
            {
                clip = Intersect(canvas, ToWindow(c, scale, ox, oy));
                if (clip.W <= 0 || clip.H <= 0)
                {
                    continue;
                }
            }
            SetScissor(clip);
            bool blend = !cmd.IsOpaque;
            if (blend != blending)
            {
                Rlgl.DrawRenderBatchActive();
                if (blend)
                {
                    Rlgl.EnableColorBlend();
                }
                else
                {
                    Rlgl.DisableColorBlend();
                }
                blending = blend;
            }
            if (cmd.Kind == DrawKind.Text)
            {
                DrawText(cmd);
            }
            else
            {
                DrawTriangles(cmd);
            }
        }
        Rlgl.DrawRenderBatchActive();
        if (!blending)
        {
            Rlgl.EnableColorBlend();
        }
        RL.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
        RL.EndBlendMode();
        Rlgl.PopMatrix();
    }

    private void DrawTriangles(DrawCommand cmd)
    {
        if (cmd.VertexCount < 3 || cmd.Tint.A == 0)
        {
            return;
        }
        bool fresh = cmd.Texture != null && !cmd.Texture.IsUploaded;
        uint id = cmd.Texture != null ? Upload(cmd.Texture) : Rlgl.GetTextureIdDefault();
        var c = Premultiply(cmd.Tint.R, cmd.Tint.G, cmd.Tint.B, cmd.Tint.A);
        int n = cmd.VertexCount - cmd.VertexCount % 3;
        var v = cmd.Vertices;
        Rlgl.SetTexture(id);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        int i = 0;
        while (i < n)
        {
            if (i + 6 <= n && IsQuadPair(v, i))
            {
                // Two triangles sharing a diagonal (tl, bl, br) + (tl, br, tr): one quad.
                Corner(v[i]);
                Corner(v[i + 1]);
                Corner(v[i + 2]);
                Corner(v[i + 5]);
                i += 6;
            }
            else
            {
                // A lone triangle is a quad with its last corner repeated.
                Corner(v[i]);
                Corner(v[i + 1]);
                Corner(v[i + 2]);
                Corner(v[i + 2]);
                i += 3;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (fresh)
        {
            // A software GL driver holds a new texture's levels twice until a draw first samples it; drawing the
            // batch now lets the spare copy go before the next upload instead of at the end of the frame.
            long t0 = Times != null ? DrawTimes.Now : 0;
            Rlgl.DrawRenderBatchActive();
            if (Times != null)
            {
                Times.FreshFlush += DrawTimes.Now - t0;
            }
        }
    }

    private static bool IsQuadPair(DrawVertex[] v, int i) =>
        v[i].Position == v[i + 3].Position && v[i].Uv == v[i + 3].Uv &&
        v[i + 2].Position == v[i + 4].Position && v[i + 2].Uv == v[i + 4].Uv;

    private static void Corner(in DrawVertex v)
    {
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private static readonly Vector2[] OutlineDirections =
    {
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    };

    private void DrawText(DrawCommand cmd)
    {
        if (string.IsNullOrEmpty(cmd.Text) || cmd.FontSize <= 0 || cmd.Tint.A == 0)
        {
            return;
        }
        long t0 = Times != null ? DrawTimes.Now : 0;
        if (cmd.OutlineWidth > 0 && cmd.OutlineColor.A > 0)
        {
            var oc = cmd.OutlineColor;
            var outline = Premultiply(oc.R, oc.G, oc.B, oc.A);
            foreach (var d in OutlineDirections)
            {
                var dir = d.X != 0 && d.Y != 0 ? d * 0.7071f : d;
                _fonts.Draw(cmd.Text, cmd.TextPosition + dir * cmd.OutlineWidth, cmd.FontSize, cmd.FontStyle, outline);
            }
        }
        var t = cmd.Tint;
        _fonts.Draw(cmd.Text, cmd.TextPosition, cmd.FontSize, cmd.FontStyle, Premultiply(t.R, t.G, t.B, t.A));
        if (Times != null)
        {
            Times.Text += DrawTimes.Now - t0;
        }
    }

    /// <summary>Frees the GPU copies of dropped textures now, then gives the freed native memory back.</summary>
    public void Trim()
    {
        try
        {
            _gpu.Sweep();
            _gpu.LetGoOfUndrawn(KeepUndrawnFrames);
        }
        catch (Exception ex)
        {
            ReportOnce("trim", ex);
        }
        NativeMemory.Trim();
    }

    public void KeepOnly(DrawList list)
    {
        _kept.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            _kept.Add(list[i].Texture);
        }
        _gpu.KeepOnly(_kept);
        _kept.Clear();
    }

    /// <summary>The GPU texture to draw a texture with, uploaded when it has no current copy.</summary>
    private uint Upload(Texture2D tex)
    {
        if (Times is not { } times || tex.IsUploaded)
        {
            return _gpu.Draw(tex) is var id and not 0 ? id : Rlgl.GetTextureIdDefault();
        }
        long prepared = times.Prepare, uploaded = times.Upload, t0 = DrawTimes.Now;
        uint got = _gpu.Draw(tex);
        long take = DrawTimes.Now - t0 - (times.Prepare - prepared) - (times.Upload - uploaded);
        times.Take += take;
        times.Each.Add((tex.Name, DrawTimes.Ms(take), DrawTimes.Ms(times.Prepare - prepared), DrawTimes.Ms(times.Upload - uploaded)));
        return got is not 0 ? got : Rlgl.GetTextureIdDefault();
    }

    public long PreparedBytes(int width, int height) => MipChain.TotalBytes(width, height, 4);

    /// <summary>
    /// On a read-ahead worker: the premultiplied mipmap chain the upload takes as it is. It lives in native memory freed
    /// as soon as the driver has its copy: a big block is its own mapping, so a backdrop's megabytes go back at once
    /// instead of waiting as garbage beside the new GPU copies for the next collection. Pixels read with room for the
    /// chain behind them become it in place, with no second block of the picture's size beside them.
    /// </summary>
    public UploadPixels Prepare(Texture2D tex, UploadPixels straight)
    {
        int w = tex.Width, h = tex.Height, total = MipChain.TotalBytes(w, h, 4);
        if (straight.Capacity >= total)
        {
            try
            {
                fixed (byte* p = straight.Room)
                {
                    var level0 = new ReadOnlySpan<byte>(p, w * h * 4);
                    // Premultiplying leaves an opaque picture as it is: one look at the alpha saves the pass.
                    if (!Texture2D.AllOpaque(level0))
                    {
                        MipChain.Premultiply(level0, (nint)p, w, 0, h);
                    }
                    MipChain.BuildSmaller(level0, premultiplied: true, (nint)(p + w * h * 4), w, h);
                }
            }
            catch
            {
                straight.Dispose();
                throw;
            }
            return straight.TakeAsPrepared(total);
        }
        // Every byte is written before it is read; zeroing megabytes first would only cost time.
        var chain = UploadPixels.Allocate(total, straight);
        try
        {
            fixed (byte* p = chain.Span)
            {
                MipChain.BuildRgba(straight.Span, (nint)p, w, h);
            }
        }
        catch
        {
            chain.Dispose();
            throw;
        }
        finally
        {
            // The chain holds level 0 too: the pixels can go before the driver makes its copies.
            straight.Dispose();
        }
        return chain;
    }

    /// <summary>
    /// A texture's GPU copy, premultiplied with its whole mipmap chain; id 0 when the driver refused it. Pixels not
    /// prepared ahead (a texture drawn before its read came round, or with pixels of its own) are prepared here.
    /// </summary>
    private RlTexture Load(Texture2D tex, UploadPixels pixels)
    {
        int levels = MipChain.Levels(tex.Width, tex.Height);
        uint id = !pixels.IsPrepared && TextureStorage.Available ? LoadStraight(tex, pixels, levels) : 0;
        if (id == 0)
        {
            long t0 = Times != null ? DrawTimes.Now : 0;
            using var chain = pixels.IsPrepared ? pixels : Prepare(tex, pixels);
            long t1 = Times != null ? DrawTimes.Now : 0;
            fixed (byte* p = chain.Span)
            {
                id = TextureStorage.Available ? TextureStorage.Load(p, tex.Width, tex.Height, levels) : 0;
                if (id == 0)
                {
                    id = Rlgl.LoadTexture(p, tex.Width, tex.Height, PixelFormat.UncompressedR8G8B8A8, levels);
                }
            }
            if (Times != null)
            {
                Times.Prepare += t1 - t0;
                Times.Upload += DrawTimes.Now - t1;
            }
        }
        if (Times != null)
        {
            Times.Uploads++;
            Times.PreparedHere += pixels.IsPrepared ? 0 : 1;
        }
        if (id == 0)
        {
            ReportOnce("upload", new InvalidOperationException($"texture '{tex.Name}' ({tex.Width}×{tex.Height}) was refused"));
            return default;
        }
        var t = new RlTexture { Id = id, Width = tex.Width, Height = tex.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        RL.SetTextureFilter(t, TextureFilter.Trilinear);
        RL.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    /// <summary>
    /// Straight pixels up without a whole premultiplied chain beside them (a photo's is 11 MB at the moment a mode
    /// peaks): an opaque level 0 goes up as it is, since premultiplying leaves it unchanged; another goes up in bands
    /// premultiplied through the smaller levels' buffer before they are built. The bytes are those of the whole chain.
    /// 0 when the driver refused it; the pixels are untouched for another way up.
    /// </summary>
    private uint LoadStraight(Texture2D tex, UploadPixels pixels, int levels)
    {
        int w = tex.Width, h = tex.Height, stride = w * 4;
        long t0 = Times != null ? DrawTimes.Now : 0, work = 0;
        var straight = pixels.Span;
        bool opaque = Texture2D.AllOpaque(straight[..(w * h * 4)]);
        // At least a row, for the bands: a one-row picture has fewer smaller bytes than its row.
        using var smaller = UploadPixels.Allocate(Math.Max(MipChain.SmallerBytes(w, h), stride));
        uint id = TextureStorage.Begin(w, h, levels);
        if (id == 0)
        {
            return 0;
        }
        fixed (byte* p = straight, buffer = smaller.Writable)
        {
            if (opaque)
            {
                TextureStorage.Rows(0, 0, w, h, p);
            }
            else
            {
                int band = smaller.Length / stride;
                for (int y = 0; y < h; y += band)
                {
                    int rows = Math.Min(band, h - y);
                    long b0 = DrawTimes.Now;
                    MipChain.Premultiply(straight, (nint)buffer, w, y, y + rows);
                    work += DrawTimes.Now - b0;
                    TextureStorage.Rows(0, y, w, rows, buffer);
                }
            }
            long s0 = DrawTimes.Now;
            MipChain.BuildSmaller(straight, premultiplied: opaque, (nint)buffer, w, h);
            work += DrawTimes.Now - s0;
            byte* level = buffer;
            for (int l = 1, lw = w, lh = h; l < levels; l++)
            {
                lw = Math.Max(1, lw / 2);
                lh = Math.Max(1, lh / 2);
                TextureStorage.Rows(l, 0, lw, lh, level);
                level += (long)lw * lh * 4;
            }
        }
        id = TextureStorage.End(id);
        if (Times != null)
        {
            Times.Prepare += work;
            Times.Upload += DrawTimes.Now - t0 - work;
        }
        return id;
    }

    private static RlColor Premultiply(byte r, byte g, byte b, byte a) =>
        a == 255 ? new RlColor(r, g, b, a) : new RlColor((byte)((r * a + 127) / 255), (byte)((g * a + 127) / 255), (byte)((b * a + 127) / 255), a);

    /// <summary>The render target, rows bottom-up and premultiplied, as a top-down straight-alpha texture.</summary>
    private static Texture2D ToTexture(Raylib_cs.Image img, int w, int h)
    {
        var pixels = new byte[w * h * 4];
        new ReadOnlySpan<byte>(img.Data, pixels.Length).CopyTo(pixels);
        FlipRows(pixels, w, h);
        return ToPhoto(pixels, w, h);
    }

    /// <summary>GL keeps a target's rows bottom-up; a picture's run top-down.</summary>
    private static void FlipRows(byte[] pixels, int w, int h)
    {
        int stride = w * 4;
        Span<byte> row = stride <= 16384 ? stackalloc byte[stride] : new byte[stride];
        for (int top = 0, bottom = h - 1; top < bottom; top++, bottom--)
        {
            var a = pixels.AsSpan(top * stride, stride);
            var b = pixels.AsSpan(bottom * stride, stride);
            a.CopyTo(row);
            b.CopyTo(a);
            row.CopyTo(b);
        }
    }

    /// <summary>The frame is drawn premultiplied; a photo keeps straight alpha, as every other picture does.</summary>
    private static Texture2D ToPhoto(byte[] pixels, int w, int h)
    {
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            if (a != 255 && a != 0)
            {
                pixels[i] = (byte)Math.Min(255, pixels[i] * 255 / a);
                pixels[i + 1] = (byte)Math.Min(255, pixels[i + 1] * 255 / a);
                pixels[i + 2] = (byte)Math.Min(255, pixels[i + 2] * 255 / a);
            }
        }
        return new Texture2D(w, h, pixels, "capture");
    }

    private static (int X, int Y, int W, int H) ToWindow(RectF r, float scale, float ox, float oy)
    {
        int x0 = (int)MathF.Floor(r.X * scale + ox), y0 = (int)MathF.Floor(r.Y * scale + oy);
        int x1 = (int)MathF.Ceiling(r.XMax * scale + ox), y1 = (int)MathF.Ceiling(r.YMax * scale + oy);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The window pixels whose centres lie inside a canvas rectangle (rasterisers paint by pixel centre).</summary>
    private static (int X, int Y, int W, int H) Centres(RectF r, float scale, float ox, float oy)
    {
        int x0 = (int)MathF.Ceiling(r.X * scale + ox - 0.5f), y0 = (int)MathF.Ceiling(r.Y * scale + oy - 0.5f);
        int x1 = (int)MathF.Ceiling(r.XMax * scale + ox - 0.5f), y1 = (int)MathF.Ceiling(r.YMax * scale + oy - 0.5f);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static (int X, int Y, int W, int H) Intersect((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b)
    {
        int x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        int x1 = Math.Min(a.X + a.W, b.X + b.W), y1 = Math.Min(a.Y + a.H, b.Y + b.H);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void SetScissor((int X, int Y, int W, int H) r)
    {
        if (r == _scissor)
        {
            return;
        }
        _scissor = r;
        // BeginScissorMode flushes the batch and accounts for high-DPI scaling and render targets.
        RL.BeginScissorMode(r.X, r.Y, r.W, r.H);
    }

    /// <summary>A failing backend call is logged once per kind; the frame goes on.</summary>
    private void ReportOnce(string what, Exception ex)
    {
        if (_reported.Add(what + ex.GetType().Name))
        {
            _log.Error($"Drawing ({what}) failed: {ex.Message}");
        }
    }

    public void Dispose()
    {
        _gpu.Dispose();
        _fonts.Dispose();
    }
}
