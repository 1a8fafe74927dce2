using CatwalkDuel.Engine.Raylib;

namespace CatwalkDuel.Game.Tests.Platform;

/// <summary>
/// The desktop fonts: the game's own files are used first, and their rasterised atlases are kept in the cache folder
/// so a later launch reads them back instead of rasterising (no window needed for either).
/// </summary>
public sealed unsafe class FontCacheTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-fonts-");

    private readonly List<FontSet.RasterFace> _loaded = new();

    public void Dispose()
    {
        foreach (var face in _loaded)
        {
            face.FreeChain();
        }
        _dir.Delete(recursive: true);
    }

    private FontSet.Faces Load(FontFiles files)
    {
        var faces = FontSet.StartRasterising(files, _dir.FullName).GetAwaiter().GetResult();
        _loaded.AddRange(new[] { faces.Regular, faces.Bold }.OfType<FontSet.RasterFace>());
        return faces;
    }

    private static void AssertSameFace(FontSet.RasterFace expected, FontSet.RasterFace? actual)
    {
        Assert.NotNull(actual);
        Assert.Equal((expected.Width, expected.Height, expected.GlyphCount), (actual.Width, actual.Height, actual.GlyphCount));
        Assert.True(expected.ChainSpan.SequenceEqual(actual.ChainSpan), "the mip chain read back differs");
        for (int i = 0; i < expected.GlyphCount; i++)
        {
            Assert.Equal((expected.Glyphs[i].Value, expected.Glyphs[i].AdvanceX, expected.Glyphs[i].OffsetY), (actual.Glyphs[i].Value, actual.Glyphs[i].AdvanceX, actual.Glyphs[i].OffsetY));
            Assert.Equal(expected.Recs[i], actual.Recs[i]);
        }
    }

    [Fact]
    public void TheShippedFacesAreRasterisedOnceThenReadBackWholeAndADamagedAtlasIsMadeAgain()
    {
        Assert.True(File.Exists(FontFiles.Shipped.Regular) && File.Exists(FontFiles.Shipped.Bold), "the game's fonts are not beside the program");
        // An atlas an older build named differently: never read again, so it goes once the new ones are written.
        File.WriteAllBytes(Path.Combine(_dir.FullName, "font-0123456789abcdef01234567.atlas"), [1, 2, 3]);
        var first = Load(FontFiles.Shipped);
        Assert.Empty(first.Messages);
        Assert.Equal(FontFiles.Shipped.Regular, first.Regular!.Path);
        Assert.Equal(FontFiles.Shipped.Bold, first.Bold!.Path);
        var atlases = Directory.GetFiles(_dir.FullName, "*.atlas");
        Assert.Equal(2, atlases.Length);

        var again = Load(FontFiles.Shipped);
        AssertSameFace(first.Regular, again.Regular);
        AssertSameFace(first.Bold, again.Bold);

        // A cut-off file (a crash mid-write on an older build, a full disk) is rasterised again and replaced.
        var whole = atlases.Select(f => new FileInfo(f).Length).ToArray();
        foreach (var file in atlases)
        {
            var bytes = File.ReadAllBytes(file);
            File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
        }
        var mended = Load(FontFiles.Shipped);
        AssertSameFace(first.Regular, mended.Regular);
        Assert.Equal(whole, atlases.Select(f => new FileInfo(f).Length));
    }

    [Fact]
    public void AMissingShippedFileFallsBackAndSaysSo()
    {
        var missing = new FontFiles(Path.Combine(_dir.FullName, "none.ttf"), FontFiles.Shipped.Bold);
        var faces = Load(missing);
        Assert.NotEqual(missing.Regular, faces.Regular?.Path);
        Assert.Equal(FontFiles.Shipped.Bold, faces.Bold!.Path);
        Assert.Contains(faces.Messages, m => m.Contains("none.ttf", StringComparison.Ordinal));
    }
}
