using System.Diagnostics;
using System.Numerics;
using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace CatwalkDuel.Engine.Raylib;

/// <summary>
/// The regular and bold faces, rasterised once at a large size so scaled text stays crisp. The atlas is
/// premultiplied to match the renderer's blending.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    /// <summary>Glyphs are drawn down from this size; 96 px keeps 1080p titles sharp.</summary>
    public const int BaseSize = 96;

    private const int MeasureCacheLimit = 8192;

    private readonly Font _regular;
    private readonly Font _bold;
    private readonly bool _ownRegular;
    private readonly bool _ownBold;
    private readonly Dictionary<(string, FontStyle), float> _unitWidths = new();
    private byte[] _utf8 = GC.AllocateArray<byte>(256, pinned: true);

    public FontSet(ILog log)
    {
        int[] codepoints = Codepoints();
        (_regular, _ownRegular) = Load(FindFont(bold: false), codepoints, log, "regular");
        (_bold, _ownBold) = Load(FindFont(bold: true), codepoints, log, "bold");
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

    private static (Font, bool) Load(string? path, int[] codepoints, ILog log, string what)
    {
        if (path == null)
        {
            log.Warn($"No {what} TrueType font found on this system; using the built-in bitmap font.");
            return (RL.GetFontDefault(), false);
        }
        var font = RL.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == RL.GetFontDefault().Texture.Id)
        {
            log.Warn($"Font '{path}' could not be loaded; using the built-in bitmap font.");
            return (RL.GetFontDefault(), false);
        }
        log.Info($"Font ({what}): {path}");
        PremultiplyAtlas(ref font);
        return (font, true);
    }

    /// <summary>Replaces the white-with-alpha atlas by a premultiplied RGBA one with mipmaps for smooth downscaling.</summary>
    private static void PremultiplyAtlas(ref Font font)
    {
        RlImage img = RL.LoadImageFromTexture(font.Texture);
        RL.ImageFormat(&img, PixelFormat.UncompressedR8G8B8A8);
        byte* p = (byte*)img.Data;
        int n = img.Width * img.Height;
        for (int i = 0; i < n; i++, p += 4)
        {
            int a = p[3];
            p[0] = (byte)(p[0] * a / 255);
            p[1] = (byte)(p[1] * a / 255);
            p[2] = (byte)(p[2] * a / 255);
        }
        RlTexture tex = RL.LoadTextureFromImage(img);
        RL.UnloadImage(img);
        RL.GenTextureMipmaps(&tex);
        RL.SetTextureFilter(tex, TextureFilter.Trilinear);
        RL.SetTextureWrap(tex, TextureWrap.Clamp);
        RL.UnloadTexture(font.Texture);
        font.Texture = tex;
    }

    /// <summary>A system sans-serif face: fontconfig first, then the usual folders of each desktop.</summary>
    private static string? FindFont(bool bold)
    {
        var candidates = new List<string>();
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            foreach (var family in new[] { "DejaVu Sans", "Noto Sans", "Liberation Sans" })
            {
                var found = FcMatch(bold ? family + ":bold" : family);
                if (found != null)
                {
                    candidates.Add(found);
                }
            }
            candidates.AddRange(bold
                ? new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
                    "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf" }
                : new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans.ttf",
                    "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf" });
        }
        else if (OperatingSystem.IsWindows())
        {
            var dir = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            candidates.AddRange((bold ? new[] { "segoeuib.ttf", "arialbd.ttf" } : new[] { "segoeui.ttf", "arial.ttf" })
                .Select(f => Path.Combine(dir, f)));
        }
        else if (OperatingSystem.IsMacOS())
        {
            candidates.AddRange(bold
                ? new[] { "/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf" }
                : new[] { "/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf" });
        }
        return candidates.FirstOrDefault(IsUsableFontFile);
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
