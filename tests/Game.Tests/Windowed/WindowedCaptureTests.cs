using System.Diagnostics;
using System.Numerics;
using System.Text.RegularExpressions;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Gallery;
using CatwalkDuel.Engine.Raylib;
using CatwalkDuel.Game.Tests.Core;

namespace CatwalkDuel.Game.Tests.Windowed;

/// <summary>
/// The look capture on the desktop backend with the real art: the picture must hold the drawn character, not a
/// black or empty frame, and the saved file must be that picture. raylib allows one window per process, so
/// this is the only test that opens one.
/// </summary>
[Collection(SaveCollection.Name)]
public sealed class WindowedCaptureTests
{
    // The player's skin ramp as the character art paints it (light, base and shade).
    private static readonly Color[] Skin = [new(0xFF, 0xE6, 0xD6), new(0xFF, 0xDD, 0xC8), new(0xF9, 0xCC, 0xB8), new(0xEB, 0xA8, 0x92)];

    [WindowedFact]
    public void ThePictureHoldsTheCharacterAndIsSavedAsAPng()
    {
        string dir = Directory.CreateTempSubdirectory("cd-windowed-").FullName;
        string pictures = Path.Combine(dir, "Pictures");
        SaveData.ResetForTests();
        GameManager.ResetForTests();
        var platform = new RaylibPlatform(new RaylibPlatformOptions { Width = 1280, Height = 720, NoAudio = true });
        GameEngine? engine = null;
        try
        {
            engine = new GameEngine(platform, new EngineOptions { DataDirectory = dir, Seed = 3, LogToConsole = false, LogToFile = false });
            engine.Logger.AddMemory();
            platform.AttachLog(engine.Log);
            GameSetup.Install(engine, new GameOptions { FastArt = false });
            engine.SetService<IGallerySaver>(new PicturesFolderGallery(engine.Log, pictures));
            engine.Scenes.LoadImmediately(nameof(SportsGalaLookModeSeven));
            var c = engine.World.FindFirst<ModeController>() ?? throw new InvalidOperationException("No mode controller.");
            var ui = c.UI;

            c.TovalinStartPlaying();
            StepUntil(engine, () => c.BuildDone && ui.PlayerCharacter!.Transform.LocalPosition == new Vector3(50, -50, 300), "the slide-in");
            var rows = c.Table.Rows;
            for (int i = 0; i < 10; i++)
            {
                c.TovalinSelectCategory(rows[i % rows.Count].ButtonIndex);
                engine.Step();
            }
            c.TovalinPreview();
            Assert.True(ui.previewPanel!.ActiveSelf, "ten openings should open the preview");
            StepUntil(engine, () => ui.PlayerCharacter!.Transform.LocalPosition == new Vector3(0, 0, 400), "the move to the preview spot");

            c.TovalinTakeScreenShot();
            StepUntil(engine, () => c._Taxture != null, "the capture");
            var tex = c._Taxture!;
            Assert.Equal((1920, 1080), (tex.Width, tex.Height));
            Assert.True(ui.SS_Panel!.ActiveSelf);
            Assert.Same(tex, ui.screenShotImg!.Sprite!.Texture);

            // The character's head, arms and body stand in the middle of the upper canvas, in front of a sky that
            // has no skin tones: there, without her, the frame has under 3000 colours and no skin at all.
            var (colours, skin) = Census(tex, 760, 40, 400, 600);
            Assert.True(colours > 8000, $"the middle of the picture has only {colours} colours");
            Assert.True(skin > 8000, $"the middle of the picture has only {skin} skin-toned pixels");

            c.DownloadImage();
            var album = Path.Combine(pictures, ModeController.Album);
            var files = Directory.Exists(album) ? Directory.GetFiles(album) : [];
            var file = Assert.Single(files);
            Assert.Matches(new Regex(@"^ScreenShot_\d{4}-\d{2}-\d{2}_\d{2}-\d{2}-\d{2}\.png$"), Path.GetFileName(file));
            var png = File.ReadAllBytes(file);
            Assert.Equal(PngEncoder.Encode(tex), png);

            StepUntil(engine, () => !ui.SS_Panel.ActiveSelf, "the picture panel to close");
            Assert.True(ui.previewPanel.ActiveSelf);
            Assert.Null(c._Taxture);

            Assert.Equal(0, engine.ExceptionCount);
            var errors = engine.Logger.Memory!.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
            Assert.True(errors.Count == 0, string.Join("\n", errors));
        }
        finally
        {
            // Closes the window even when the engine never got going.
            if (engine != null)
            {
                engine.Dispose();
            }
            else
            {
                platform.Dispose();
            }
            SaveData.ResetForTests();
            GameManager.ResetForTests();
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Steps real frames until the condition holds; a stuck scene fails after half a minute instead of hanging.</summary>
    private static void StepUntil(GameEngine engine, Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), $"timed out waiting for {what}");
            engine.Step();
        }
    }

    /// <summary>Distinct colours and skin-toned pixels in a rectangle of the picture (rows top-down).</summary>
    private static (int Colours, int Skin) Census(Texture2D t, int x0, int y0, int w, int h)
    {
        var seen = new HashSet<int>();
        int skin = 0;
        var px = t.Pixels;
        for (int y = y0; y < y0 + h; y++)
        {
            for (int x = x0; x < x0 + w; x++)
            {
                int i = (y * t.Width + x) * 4;
                seen.Add(BitConverter.ToInt32(px, i));
                if (Skin.Any(s => Math.Abs(px[i] - s.R) + Math.Abs(px[i + 1] - s.G) + Math.Abs(px[i + 2] - s.B) < 24))
                {
                    skin++;
                }
            }
        }
        return (seen.Count, skin);
    }
}
