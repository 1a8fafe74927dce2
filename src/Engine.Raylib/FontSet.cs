using System.Diagnostics;
using System.Numerics;
using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;
using Rectangle = Raylib_cs.Rectangle;

namespace CatwalkDuel.Engine.Raylib;

/// <summary>
/// The regular and bold faces, rasterised once at a large size so scaled text stays crisp. Finding the files,
/// rasterising and building the mipmapped atlases needs no window, so it runs on a worker while the window opens;
/// only the upload waits for the GL context. The atlas is white premultiplied by its coverage, as the renderer blends.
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

    /// <summary>Starts finding and rasterising both faces on a worker thread.</summary>
    public static Task<Faces> StartRasterising() => Task.Run(Rasterise);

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

    /// <summary>A face rasterised into an atlas with its mipmap chain, not yet on the GPU.</summary>
    internal sealed class RasterFace
    {
        public required string Path;
        public required GlyphInfo* Glyphs;
        public required Rectangle* Recs;
        public required int GlyphCount;
        public required byte[] Chain;
        public required int Width;
        public required int Height;
    }

    /// <summary>Both faces (null where none was found or it failed) and the warnings to log once a log is there.</summary>
    internal sealed record Faces(RasterFace? Regular, RasterFace? Bold, List<string> Messages);

    private static Faces Rasterise()
    {
        var messages = new List<string>();
        int[] codepoints = Codepoints();
        RasterFace? Face(bool bold)
        {
            string what = bold ? "bold" : "regular";
            string? path = FindFont(bold);
            if (path == null)
            {
                messages.Add($"No {what} TrueType font found on this system; using the built-in bitmap font.");
                return null;
            }
            var face = RasteriseFile(path, codepoints);
            if (face == null)
            {
                messages.Add($"Font '{path}' could not be loaded; using the built-in bitmap font.");
            }
            return face;
        }
        return new Faces(Face(bold: false), Face(bold: true), messages);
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
            var chain = new byte[MipChain.TotalBytes(atlas.Width, atlas.Height, 2)];
            MipChain.BuildGrayAlpha(coverage, chain, atlas.Width, atlas.Height);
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
        uint id;
        fixed (byte* p = face.Chain)
        {
            id = Rlgl.LoadTexture(p, face.Width, face.Height, PixelFormat.UncompressedGrayAlpha, levels);
        }
        if (id == 0)
        {
            RL.UnloadFontData(face.Glyphs, face.GlyphCount);
            RL.MemFree(face.Recs);
            log.Warn($"Font '{face.Path}' could not be uploaded; using the built-in bitmap font.");
            return (RL.GetFontDefault(), false);
        }
        var tex = new RlTexture { Id = id, Width = face.Width, Height = face.Height, Mipmaps = levels, Format = PixelFormat.UncompressedGrayAlpha };
        RL.SetTextureFilter(tex, TextureFilter.Trilinear);
        RL.SetTextureWrap(tex, TextureWrap.Clamp);
        log.Info($"Font ({what}): {face.Path}");
        return (new Font { BaseSize = BaseSize, GlyphCount = face.GlyphCount, GlyphPadding = GlyphPadding, Texture = tex, Recs = face.Recs, Glyphs = face.Glyphs }, true);
    }

    /// <summary>
    /// A system sans-serif face: the usual files of each desktop first (no process to start), then fontconfig,
    /// stopping at the first usable match.
    /// </summary>
    private static string? FindFont(bool bold)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var known = bold
                ? new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
                    "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf" }
                : new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans.ttf",
                    "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf" };
            return known.FirstOrDefault(IsUsableFontFile) ??
                new[] { "DejaVu Sans", "Noto Sans", "Liberation Sans" }
                    .Select(family => FcMatch(bold ? family + ":bold" : family))
                    .FirstOrDefault(found => found != null && IsUsableFontFile(found));
        }
        if (OperatingSystem.IsWindows())
        {
            var dir = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return (bold ? new[] { "segoeuib.ttf", "arialbd.ttf" } : new[] { "segoeui.ttf", "arial.ttf" })
                .Select(f => Path.Combine(dir, f)).FirstOrDefault(IsUsableFontFile);
        }
        if (OperatingSystem.IsMacOS())
        {
            return (bold
                ? new[] { "/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf" }
                : new[] { "/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf" }).FirstOrDefault(IsUsableFontFile);
        }
        return null;
    }

    private static bool IsUsableFontFile(string path)
    {
        var ext = Path.GetExtension(path).ToLowerInvariant();
        // raylib's rasteriser reads TrueType outlines; collections and bitmap formats are skipped.
        return (ext == ".ttf" || ext == ".otf") && File.Exists(path);
    }

    private static string? FcMatch(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p == null)
            {
                return null;
            }
            string output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000))
            {
                p.Kill();
                return null;
            }
            return p.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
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
