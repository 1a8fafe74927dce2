/*
 * Writes the pictures of small made-up art libraries to PNG contact sheets in a temporary folder,
 * then checks the sheets. One test covers how keys are grouped, paged and turned into file names;
 * the other reads a pixel of the looks sheet to see that wardrobe art is laid over the body. The
 * libraries get no cache folder, so the files on disk come from ArtSheet.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;
using SkiaSharp;

namespace CatwalkDuel.Game.Tests.Art;

public sealed class ArtCacheSheetTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cwd-sheet-");
    private readonly Logger _log = new Logger().AddMemory();

    public void Dispose() => _dir.Delete(recursive: true);

    private static void Fill(ArtLibrary lib, string key, int w, int h, SKColor c) =>
        lib.Register(key, w, h, canvas => canvas.Clear(c));

    [Fact]
    public void SheetsCoverEveryKeyGroupedPagedAndSafelyNamed()
    {
        var lib = new ArtLibrary(_log);
        Fill(lib, CharacterArt.BodyKey(CharacterArt.Player), 60, 126, SKColors.Bisque);
        Fill(lib, "ui/coin", 40, 40, SKColors.Gold);
        Fill(lib, "ui/star", 40, 40, SKColors.Gold);
        // Five more than a page holds, so both the hair pictures and their icons must run on to a
        // second sheet.
        for (int i = 0; i < ArtSheet.CellsPerPage + 5; i++)
        {
            Fill(lib, $"wardrobe/DinnerStyleModeTwo/Hair/{i}", 34, 60, SKColors.Brown);
            Fill(lib, $"wardrobe/DinnerStyleModeTwo/Hair/{i}/icon", 16, 16, SKColors.Brown);
        }
        Fill(lib, "wardrobe/DinnerStyleModeTwo/LongDress/0", 44, 100, SKColors.Crimson);
        // A key that climbs out of the folder if used as a path; its sheet is expected as "__.png"
        // inside the output folder.
        Fill(lib, "../../escape", 8, 8, SKColors.Teal);
        Fill(lib, "logo", 8, 8, SKColors.Teal);

        var outDir = Path.Combine(_dir.FullName, "sheets");
        // The second "skin" entry names a key that was never registered: it must give a warning,
        // not stop the write.
        var files = ArtSheet.Write(lib, outDir, [("skin", "ui/coin"), ("skin", "ui/not-there")]);

        var names = files.Select(Path.GetFileName).ToHashSet();
        // Superset lets further sheets exist; only a missing one from this list fails.
        Assert.Superset(new HashSet<string?>
        {
            "skin.png", "ui.png", "character.png", "misc.png", "looks.png", "__.png",
            "wardrobe-DinnerStyleModeTwo.png", "wardrobe-DinnerStyleModeTwo-2.png", "wardrobe-DinnerStyleModeTwo-icons.png",
            "wardrobe-DinnerStyleModeTwo-icons-2.png",
        }, names!);
        Assert.All(files, f => Assert.Equal(Path.GetFullPath(outDir), Path.GetDirectoryName(Path.GetFullPath(f))));
        // The parent folder is looked at too, since an escaped name would land there.
        Assert.Empty(Directory.GetFiles(_dir.FullName, "*.png"));
        foreach (var f in files)
        {
            using var bmp = SKBitmap.Decode(f);
            Assert.True(bmp is { Width: > 100, Height: > 100 }, f);
        }
        Assert.Contains(_log.Memory!, l => l.Level == LogLevel.Warning && l.Message.Contains("ui/not-there", StringComparison.Ordinal));

        var groups = ArtSheet.Group(lib, [("skin", "ui/coin")]);
        // Comparing sorted lists, not sets, also catches a key placed in two groups: "ui/coin" is
        // claimed by "skin", so it must be gone from "ui".
        Assert.Equal(lib.Keys.Order(), groups.SelectMany(g => g.Keys).Order());
        Assert.Equal(["ui/coin"], groups.Single(g => g.Sheet == "skin").Keys);
    }

    [Fact]
    public void TheLooksSheetDressesTheCharacterFromTheWardrobe()
    {
        var lib = new ArtLibrary(_log);
        Fill(lib, CharacterArt.BodyKey(CharacterArt.Player), 60, 126, SKColors.White);
        Fill(lib, "wardrobe/DinnerStyleModeTwo/LongDress/0", 44, 100, new SKColor(200, 0, 0));
        var files = ArtSheet.Write(lib, _dir.FullName);
        using var looks = SKBitmap.Decode(files.Single(f => f.EndsWith("looks.png", StringComparison.Ordinal)));

        // The dress slot covers the body's middle: the dressing pose shows it there in red.
        var slot = CharacterRig.SlotFor("LongDress")!.BodyRect;
        const int Margin = 16, Top = 56;
        // Takes the slot's centre in body units, scales it by 0.68 as the sheet draws it, and adds
        // the sheet's margins. A change to the sheet's layout must be matched here.
        var px = looks.GetPixel(Margin + (int)((slot.X + (slot.Width / 2)) * 0.68f), Top + (int)((slot.Y + (slot.Height / 2)) * 0.68f));
        Assert.True(px.Red > 180 && px.Green < 40 && px.Blue < 40, px.ToString());
    }
}
