using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;
using RL = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace CatwalkDuel.Engine.Raylib;

/// <summary>The game's own regular and bold font files (either may be null).</summary>
public sealed record FontFiles(string? Regular, string? Bold)
{
    /// <summary>The font family shipped with the game, in content/fonts beside the program.</summary>
    public static FontFiles Shipped { get; } = new(
        Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"),
        Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans-Bold.ttf"));
}

/// <summary>
/// The regular and bold faces, rasterised at a large size so scaled text stays crisp: the game's own font files
/// first, the system's usual sans-serif files as a fallback. The mipmapped atlases are kept in a cache folder, so a
/// later launch reads them instead of rasterising. Finding, rasterising or reading needs no window, so it runs on a
/// worker while the window opens; only the upload waits for the GL context. The atlas is white premultiplied by its
/// coverage, as the renderer blends: one coverage byte a pixel, which the GPU reads as the same value in all four
/// channels, so a face costs a quarter of an RGBA atlas (half of a gray+alpha one).
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    /// <summary>Glyphs are drawn down from this size; 96 px keeps 1080p titles sharp.</summary>
    public const int BaseSize = 96;

    private const int GlyphPadding = 4;
    private const int MeasureCacheLimit = 8192;

    private readonly Font _regular;
    private readonly Font _bold;
    private readonly bool _ownRegular;
    private readonly bool _ownBold;
    private readonly Dictionary<(string, FontStyle), float> _unitWidths = new();
    private byte[] _utf8 = GC.AllocateArray<byte>(256, pinned: true);

    /// <summary>
    /// Starts finding and rasterising (or reading from <paramref name="cacheFolder"/>) both faces on a worker thread.
    /// <paramref name="shipped"/> are the game's own regular and bold files, tried before the system's.
    /// </summary>
    public static Task<Faces> StartRasterising(FontFiles shipped, string? cacheFolder)
    {
        // A thread of its own rather than the pool's: the pool's first task is slow to start, and this one is wanted now.
        var faces = new TaskCompletionSource<Faces>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Work()
        {
            BackgroundPriority.LowerCurrentThread();
            try
            {
                faces.SetResult(Rasterise(shipped, cacheFolder));
            }
            catch (Exception ex)
            {
                faces.SetException(ex);
            }
        }
        new Thread(Work) { IsBackground = true, Name = "Fonts" }.Start();
        return faces.Task;
    }

    /// <summary>Waits for the faces and uploads them; call on the thread that owns the GL context.</summary>
    public FontSet(Task<Faces> pending, ILog log)
    {
        Faces faces;
        try
        {
            faces = pending.GetAwaiter().GetResult();
        }
        catch (Exception ex)
        {
            log.Warn($"The fonts could not be prepared ({ex.Message}); using the built-in bitmap font.");
            faces = new Faces(null, null, new List<string>());
        }
        foreach (var message in faces.Messages)
        {
            log.Warn(message);
        }
        (_regular, _ownRegular) = Upload(faces.Regular, log, "regular");
        (_bold, _ownBold) = Upload(faces.Bold, log, "bold");
        if (!_ownBold && _ownRegular)
        {
            // Bold missing but a regular face found: the regular face reads better than the bitmap default.
            _bold = _regular;
        }
    }

    public Font Get(FontStyle style) => style == FontStyle.Bold ? _bold : _regular;

    /// <summary>Width and line height in canvas units. Widths are linear in the size, so one measure per text is kept.</summary>
    public Vector2 Measure(string text, float fontSize, FontStyle style)
    {
        if (string.IsNullOrEmpty(text))
        {
            return new Vector2(0, fontSize * 1.2f);
        }
        if (!_unitWidths.TryGetValue((text, style), out float unit))
        {
            var font = Get(style);
            var size = RL.MeasureTextEx(font, Utf8(text), font.BaseSize, 0);
            unit = size.X / Math.Max(1, font.BaseSize);
            if (_unitWidths.Count >= MeasureCacheLimit)
            {
                _unitWidths.Clear();
            }
            _unitWidths[(text, style)] = unit;
        }
        return new Vector2(unit * fontSize, fontSize * 1.2f);
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="pos"/> in the current transform.</summary>
    public void Draw(string text, Vector2 pos, float fontSize, FontStyle style, Raylib_cs.Color color)
    {
        RL.DrawTextEx(Get(style), Utf8(text), pos, fontSize, 0, color);
    }

    /// <summary>The text as a null-terminated UTF-8 string in a reused buffer (no garbage per frame).</summary>
    private sbyte* Utf8(string text)
    {
        int n = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < n)
        {
            _utf8 = GC.AllocateArray<byte>(Math.Max(n, _utf8.Length * 2), pinned: true);
        }
        int len = Encoding.UTF8.GetBytes(text, 0, text.Length, _utf8, 0);
        _utf8[len] = 0;
        // The buffer lives on the pinned heap, so its address stays valid while raylib reads it.
        return (sbyte*)System.Runtime.InteropServices.Marshal.UnsafeAddrOfPinnedArrayElement(_utf8, 0);
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (int c = 160; c < 256; c++)
        {
            list.Add(c);
        }
        // Typographic quotes, dashes, ellipsis, bullet, euro, and a few symbols the menus use.
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2605, 0x2606, 0x2665, 0x2713, 0x00D7 });
        return list.Distinct().ToArray();
    }

    /// <summary>
    /// A face rasterised into an atlas with its coverage mipmap chain, not yet on the GPU. The chain lives in native
    /// memory and goes as soon as the driver has its copy, so megabytes of it never wait for a collection.
    /// </summary>
    internal sealed class RasterFace
    {
        public required string Path;
        public required GlyphInfo* Glyphs;
        public required Rectangle* Recs;
        public required int GlyphCount;
        public required int Width;
        public required int Height;
        private byte* _chain;

        /// <summary>Takes a chain of <see cref="MipChain.TotalBytes"/> (one byte a pixel) from <see cref="AllocChain"/>.</summary>
        public required byte* Chain
        {
            get => _chain;
            init => _chain = value;
        }

        public int ChainBytes => MipChain.TotalBytes(Width, Height, 1);

        public ReadOnlySpan<byte> ChainSpan => _chain == null ? default : new ReadOnlySpan<byte>(_chain, ChainBytes);

        public static byte* AllocChain(int width, int height) =>
            (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)MipChain.TotalBytes(width, height, 1));

        public void FreeChain()
        {
            System.Runtime.InteropServices.NativeMemory.Free(_chain);
            _chain = null;
        }
    }

    /// <summary>Both faces (null where none was found or it failed) and the warnings to log once a log is there.</summary>
    internal sealed record Faces(RasterFace? Regular, RasterFace? Bold, List<string> Messages);

    private static Faces Rasterise(FontFiles shipped, string? cacheFolder)
    {
        var messages = new List<string>();
        int[] codepoints = Codepoints();
        var inUse = new List<string>();
        bool wrote = false;
        RasterFace? Face(bool bold)
        {
            string what = bold ? "bold" : "regular";
            var own = bold ? shipped.Bold : shipped.Regular;
            foreach (var path in FontCandidates(own, bold))
            {
                if (!IsUsableFontFile(path))
                {
                    continue;
                }
                if (path != own && own != null)
                {
                    messages.Add($"The game's {what} font '{own}' is missing; using '{path}'.");
                }
                var cacheFile = cacheFolder == null ? null : CacheFile(cacheFolder, path, codepoints);
                if (cacheFile != null)
                {
                    inUse.Add(cacheFile);
                }
                if (cacheFile != null && ReadCached(cacheFile, path) is { } cached)
                {
                    return cached;
                }
                var face = RasteriseFile(path, codepoints);
                if (face == null)
                {
                    messages.Add($"Font '{path}' could not be loaded; trying the next.");
                    continue;
                }
                if (cacheFile != null && WriteCached(cacheFile, face) is { } problem)
                {
                    messages.Add($"The {what} font atlas could not be kept in the cache ({problem}); it is rasterised again next launch.");
                }
                wrote |= cacheFile != null;
                return face;
            }
            messages.Add($"No {what} TrueType font found; using the built-in bitmap font.");
            return null;
        }
        var faces = new Faces(Face(bold: false), Face(bold: true), messages);
        // A new atlas means a changed font, glyph set or layout: the atlases it replaces are never read again.
        // Only then is the folder listed, so a warm launch pays nothing for it.
        if (wrote && cacheFolder != null)
        {
            ForgetOtherAtlases(cacheFolder, inUse, messages);
        }
        return faces;
    }

    private static void ForgetOtherAtlases(string folder, List<string> inUse, List<string> messages)
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "font-*.atlas"))
            {
                if (!inUse.Contains(file, StringComparer.Ordinal))
                {
                    File.Delete(file);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            messages.Add($"An old font atlas could not be removed from the cache ({ex.Message}).");
        }
    }

    // Cache file: magic, layout, atlas size, glyph count, then the glyphs' metrics and rectangles and the deflated
    // mip chain. The name carries a hash of the font file (path, length, time), the size and the glyph set.
    private static readonly byte[] CacheMagic = "CWFA"u8.ToArray();
    private const long MaxCacheBytes = 64L << 20;

    /// <summary>Keeps a write's complaint for the log, which is not there yet while the fonts are prepared.</summary>
    private sealed class Problems : ILog
    {
        public string? First { get; private set; }

        public void Write(LogLevel level, string message) => First ??= message;
    }
    // 2: the chain holds one coverage byte a pixel (1 held gray+alpha pairs).
    private const int CacheLayout = 2;

    private static string? CacheFile(string folder, string fontPath, int[] codepoints)
    {
        try
        {
            var info = new FileInfo(fontPath);
            var id = $"{CacheLayout}\n{info.FullName}\n{info.Length}\n{info.LastWriteTimeUtc.Ticks}\n{BaseSize}\n{GlyphPadding}\n{string.Join(',', codepoints)}";
            var hash = Convert.ToHexStringLower(System.IO.Hashing.XxHash128.Hash(Encoding.UTF8.GetBytes(id)))[..24];
            return Path.Combine(folder, $"font-{hash}.atlas");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A cached atlas, or null when there is none or it does not read back whole (then it is rasterised again).</summary>
    private static RasterFace? ReadCached(string file, string fontPath)
    {
        // Only a regular file within a bound is read: a pipe or a device there must not hang the launch.
        if (DataFolder.ReadFile(file, MaxCacheBytes, out _) is not { } bytes)
        {
            return null;
        }
        var span = bytes.AsSpan();
        const int Header = 20;
        if (bytes.Length < Header || !span[..4].SequenceEqual(CacheMagic) || BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != CacheLayout)
        {
            return null;
        }
        int width = BinaryPrimitives.ReadInt32LittleEndian(span[8..]);
        int height = BinaryPrimitives.ReadInt32LittleEndian(span[12..]);
        int count = BinaryPrimitives.ReadInt32LittleEndian(span[16..]);
        const int PerGlyph = 32;
        if (width is <= 0 or > 8192 || height is <= 0 or > 8192 || count is <= 0 or > 65536 || bytes.Length < Header + count * PerGlyph)
        {
            return null;
        }
        byte* chain = RasterFace.AllocChain(width, height);
        try
        {
            using var z = new ZLibStream(new MemoryStream(bytes, Header + count * PerGlyph, bytes.Length - Header - count * PerGlyph), CompressionMode.Decompress);
            z.ReadExactly(new Span<byte>(chain, MipChain.TotalBytes(width, height, 1)));
            if (z.ReadByte() != -1)
            {
                System.Runtime.InteropServices.NativeMemory.Free(chain);
                return null;
            }
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException)
        {
            System.Runtime.InteropServices.NativeMemory.Free(chain);
            return null;
        }
        // raylib frees these with its own allocator when the font is unloaded, so they come from it; glyph images
        // stay empty (text is drawn from the atlas alone).
        var glyphs = (GlyphInfo*)RL.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var recs = (Rectangle*)RL.MemAlloc((uint)(count * sizeof(Rectangle)));
        new Span<byte>(glyphs, count * sizeof(GlyphInfo)).Clear();
        for (int i = 0; i < count; i++)
        {
            var g = span.Slice(Header + i * PerGlyph, PerGlyph);
            glyphs[i].Value = BinaryPrimitives.ReadInt32LittleEndian(g);
            glyphs[i].OffsetX = BinaryPrimitives.ReadInt32LittleEndian(g[4..]);
            glyphs[i].OffsetY = BinaryPrimitives.ReadInt32LittleEndian(g[8..]);
            glyphs[i].AdvanceX = BinaryPrimitives.ReadInt32LittleEndian(g[12..]);
            recs[i] = new Rectangle(BinaryPrimitives.ReadSingleLittleEndian(g[16..]), BinaryPrimitives.ReadSingleLittleEndian(g[20..]),
                BinaryPrimitives.ReadSingleLittleEndian(g[24..]), BinaryPrimitives.ReadSingleLittleEndian(g[28..]));
        }
        return new RasterFace { Path = fontPath, Glyphs = glyphs, Recs = recs, GlyphCount = count, Chain = chain, Width = width, Height = height };
    }

    /// <summary>Writes the atlas crash-safely (a temporary file renamed over); returns the problem, or null.</summary>
    private static string? WriteCached(string file, RasterFace face)
    {
        const int Header = 20, PerGlyph = 32;
        var ms = new MemoryStream();
        var head = new byte[Header + face.GlyphCount * PerGlyph];
        var span = head.AsSpan();
        CacheMagic.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], CacheLayout);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], face.Width);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], face.Height);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], face.GlyphCount);
        for (int i = 0; i < face.GlyphCount; i++)
        {
            var g = span.Slice(Header + i * PerGlyph, PerGlyph);
            BinaryPrimitives.WriteInt32LittleEndian(g, face.Glyphs[i].Value);
            BinaryPrimitives.WriteInt32LittleEndian(g[4..], face.Glyphs[i].OffsetX);
            BinaryPrimitives.WriteInt32LittleEndian(g[8..], face.Glyphs[i].OffsetY);
            BinaryPrimitives.WriteInt32LittleEndian(g[12..], face.Glyphs[i].AdvanceX);
            BinaryPrimitives.WriteSingleLittleEndian(g[16..], face.Recs[i].X);
            BinaryPrimitives.WriteSingleLittleEndian(g[20..], face.Recs[i].Y);
            BinaryPrimitives.WriteSingleLittleEndian(g[24..], face.Recs[i].Width);
            BinaryPrimitives.WriteSingleLittleEndian(g[28..], face.Recs[i].Height);
        }
        ms.Write(head);
        using (var z = new ZLibStream(ms, CompressionLevel.Fastest, leaveOpen: true))
        {
            z.Write(face.ChainSpan);
        }
        var problems = new Problems();
        return DataFolder.WriteAtomic(file, ms.ToArray(), problems, flushToDisk: false) ? null : problems.First ?? "not written";
    }

    /// <summary>raylib's own TrueType loading split in two: these steps are plain CPU work and safe off the GL thread.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static RasterFace? RasteriseFile(string path, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cp = codepoints)
        {
            glyphs = RL.LoadFontData(d, data.Length, BaseSize, cp, codepoints.Length, FontType.Default);
        }
        if (glyphs == null)
        {
            return null;
        }
        Rectangle* recs = null;
        RlImage atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
        try
        {
            int n = atlas.Width * atlas.Height;
            byte[] coverage;
            if (atlas.Data == null || n <= 0)
            {
                coverage = [];
            }
            else if (atlas.Format == PixelFormat.UncompressedGrayAlpha)
            {
                coverage = new byte[n];
                var pairs = new ReadOnlySpan<byte>(atlas.Data, n * 2);
                for (int i = 0; i < n; i++)
                {
                    coverage[i] = pairs[2 * i + 1];
                }
            }
            else if (atlas.Format == PixelFormat.UncompressedGrayscale)
            {
                coverage = new ReadOnlySpan<byte>(atlas.Data, n).ToArray();
            }
            else
            {
                coverage = [];
            }
            if (coverage.Length == 0)
            {
                RL.UnloadFontData(glyphs, codepoints.Length);
                RL.MemFree(recs);
                return null;
            }
            var chain = RasterFace.AllocChain(atlas.Width, atlas.Height);
            MipChain.BuildMask(coverage, new Span<byte>(chain, MipChain.TotalBytes(atlas.Width, atlas.Height, 1)), atlas.Width, atlas.Height);
            return new RasterFace { Path = path, Glyphs = glyphs, Recs = recs, GlyphCount = codepoints.Length, Chain = chain, Width = atlas.Width, Height = atlas.Height };
        }
        finally
        {
            RL.UnloadImage(atlas);
        }
    }

    private static (Font, bool) Upload(RasterFace? face, ILog log, string what)
    {
        if (face == null)
        {
            return (RL.GetFontDefault(), false);
        }
        int levels = MipChain.Levels(face.Width, face.Height);
        uint id = 0;
        var format = PixelFormat.UncompressedGrayscale;
        try
        {
            if (CoverageSwizzle.Available)
            {
                id = Rlgl.LoadTexture(face.Chain, face.Width, face.Height, format, levels);
                if (id != 0 && !CoverageSwizzle.Apply(id))
                {
                    Rlgl.UnloadTexture(id);
                    id = 0;
                }
            }
            if (id == 0)
            {
                // No way to have the one channel read as alpha: upload it as gray+alpha pairs, twice the bytes.
                format = PixelFormat.UncompressedGrayAlpha;
                int pairsBytes = MipChain.TotalBytes(face.Width, face.Height, 2);
                byte* pairs = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)pairsBytes);
                try
                {
                    MipChain.GrayAlphaFromMask(face.ChainSpan, new Span<byte>(pairs, pairsBytes));
                    id = Rlgl.LoadTexture(pairs, face.Width, face.Height, format, levels);
                }
                finally
                {
                    System.Runtime.InteropServices.NativeMemory.Free(pairs);
                }
            }
        }
        finally
        {
            face.FreeChain();
        }
        if (id == 0)
        {
            RL.UnloadFontData(face.Glyphs, face.GlyphCount);
            RL.MemFree(face.Recs);
            log.Warn($"Font '{face.Path}' could not be uploaded; using the built-in bitmap font.");
            return (RL.GetFontDefault(), false);
        }
        var tex = new RlTexture { Id = id, Width = face.Width, Height = face.Height, Mipmaps = levels, Format = format };
        RL.SetTextureFilter(tex, TextureFilter.Trilinear);
        RL.SetTextureWrap(tex, TextureWrap.Clamp);
        log.Info($"Font ({what}): {face.Path}");
        return (new Font { BaseSize = BaseSize, GlyphCount = face.GlyphCount, GlyphPadding = GlyphPadding, Texture = tex, Recs = face.Recs, Glyphs = face.Glyphs }, true);
    }

    /// <summary>
    /// The game's own file first, then the usual sans-serif files of each desktop. Only known paths are tried: no
    /// process is started to look fonts up.
    /// </summary>
    private static IEnumerable<string> FontCandidates(string? own, bool bold)
    {
        if (own != null)
        {
            yield return own;
        }
        string[] system;
        if (OperatingSystem.IsWindows())
        {
            var dir = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            system = (bold ? new[] { "segoeuib.ttf", "arialbd.ttf" } : new[] { "segoeui.ttf", "arial.ttf" }).Select(f => Path.Combine(dir, f)).ToArray();
        }
        else if (OperatingSystem.IsMacOS())
        {
            system = bold
                ? ["/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf"]
                : ["/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf"];
        }
        else
        {
            system = bold
                ? ["/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
                    "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf"]
                : ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans.ttf",
                    "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf"];
        }
        foreach (var path in system)
        {
            yield return path;
        }
    }

    private static bool IsUsableFontFile(string path)
    {
        var ext = Path.GetExtension(path).ToLowerInvariant();
        // raylib's rasteriser reads TrueType outlines; collections and bitmap formats are skipped.
        return (ext == ".ttf" || ext == ".otf") && File.Exists(path);
    }

    public void Dispose()
    {
        if (_ownRegular)
        {
            RL.UnloadFont(_regular);
        }
        if (_ownBold && _bold.Texture.Id != _regular.Texture.Id)
        {
            RL.UnloadFont(_bold);
        }
    }
}

/// <summary>
/// Has a one-channel texture read its coverage byte in all four channels (raylib reads a gray texture as opaque).
/// Texture swizzles are core in OpenGL 3.3, which the window needs anyway; the two calls are taken from the
/// system's OpenGL library, where every platform exports them.
/// </summary>
internal static unsafe class CoverageSwizzle
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleA = 0x8E45;
    private const int Red = 0x1903;
    private const int NoError = 0;

    private static readonly delegate* unmanaged<int, uint, void> BindTexture;
    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri;
    private static readonly delegate* unmanaged<int> GetError;

    static CoverageSwizzle()
    {
        string name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (System.Runtime.InteropServices.NativeLibrary.TryLoad(name, out var gl)
            && System.Runtime.InteropServices.NativeLibrary.TryGetExport(gl, "glBindTexture", out var bind)
            && System.Runtime.InteropServices.NativeLibrary.TryGetExport(gl, "glTexParameteri", out var param)
            && System.Runtime.InteropServices.NativeLibrary.TryGetExport(gl, "glGetError", out var error))
        {
            BindTexture = (delegate* unmanaged<int, uint, void>)bind;
            TexParameteri = (delegate* unmanaged<int, int, int, void>)param;
            GetError = (delegate* unmanaged<int>)error;
        }
    }

    public static bool Available => BindTexture != null;

    /// <summary>Sets the texture's alpha to read its red channel; false when the driver refused.</summary>
    public static bool Apply(uint id)
    {
        // Older errors are not ours (a driver keeps a handful at most).
        for (int i = 0; i < 16 && GetError() != NoError; i++)
        {
        }
        BindTexture(Texture2D, id);
        TexParameteri(Texture2D, SwizzleA, Red);
        bool ok = GetError() == NoError;
        BindTexture(Texture2D, 0);
        return ok;
    }
}
