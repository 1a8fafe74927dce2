using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace CatwalkDuel.Game.Tests.Platform;

/// <summary>
/// The desktop backend's GPU copies, with a stand-in driver: what a budget lets go of, what comes back on the next
/// draw, and which pixels stay in memory.
/// </summary>
public class GpuTexturesTests
{
    // One 4×4 texture with its mipmaps (4×4, 2×2, 1×1).
    private const long Copy = 21 * 4;

    private sealed class Driver
    {
        public readonly List<uint> Unloaded = new();
        public readonly Dictionary<string, int> Loads = new();
        public bool Refuse;
        private uint _next = 1;

        public GpuTextures Make(long budget, int keepFrames) =>
            new(Load, t => Unloaded.Add(t.Id)) { BudgetBytes = budget, KeepDrawnFrames = keepFrames };

        private RlTexture Load(Engine.Texture2D tex, UploadPixels pixels)
        {
            Assert.Equal(tex.Width * tex.Height * 4, pixels.Span.Length);
            if (Refuse)
            {
                return default;
            }
            Loads[tex.Name] = Loads.GetValueOrDefault(tex.Name) + 1;
            return new RlTexture { Id = _next++, Width = tex.Width, Height = tex.Height };
        }
    }

    private static Engine.Texture2D Sourced(string name, Func<int> reads) =>
        Engine.Texture2D.FromSource(4, 4, () =>
        {
            reads();
            return new byte[64];
        }, name);

    private static void Frame(GpuTextures gpu, params Engine.Texture2D[] drawn)
    {
        foreach (var t in drawn)
        {
            Assert.NotEqual(0u, gpu.Draw(t));
        }
        gpu.EndFrame();
    }

    [Fact]
    public void OverTheBudgetTheLeastRecentlyDrawnGoFirstButNeverOneDrawnLately()
    {
        var driver = new Driver();
        int reads = 0;
        var gpu = driver.Make(budget: 2 * Copy, keepFrames: 3);
        var a = Sourced("a", () => reads++);
        var b = Sourced("b", () => reads++);
        var c = Sourced("c", () => reads++);

        Frame(gpu, a);
        Frame(gpu, b);
        Frame(gpu, c);
        // Three copies over a budget of two, but the oldest was drawn two frames ago: all stay for now.
        Assert.Equal(3, gpu.Count);
        Frame(gpu, c);
        Assert.False(a.IsUploaded);
        Assert.True(b.IsUploaded && c.IsUploaded);
        Assert.Equal(2 * Copy, gpu.Bytes);
        Assert.Equal(1, gpu.Evicted);

        // Drawn again, the picture comes back from its source; room is made before its upload, b being the oldest.
        Frame(gpu, a, c);
        Assert.Equal(2, driver.Loads["a"]);
        Assert.Equal(4, reads);
        Assert.False(a.HasPixels);
        Assert.False(b.IsUploaded);
        Assert.Equal(2, gpu.Count);
        Assert.Equal(2, gpu.Evicted);

        // A frame that draws more than the budget keeps all it draws.
        for (int i = 0; i < 10; i++)
        {
            Frame(gpu, a, b, c);
        }
        Assert.Equal(3, gpu.Count);
        Assert.Equal(3 * Copy, gpu.Bytes);
    }

    [Fact]
    public void OnlyPixelsThatCanComeBackAreLetGoAfterUpload()
    {
        var driver = new Driver();
        var gpu = driver.Make(budget: long.MaxValue, keepFrames: 1);
        var sourced = Sourced("sourced", () => 0);
        _ = sourced.Pixels;
        var made = new Engine.Texture2D(4, 4, new byte[64], "made");

        Frame(gpu, sourced, made);
        Assert.False(sourced.HasPixels);
        Assert.True(made.HasPixels);

        // A refused upload holds nothing on the GPU side and draws with the plain white texture.
        driver.Refuse = true;
        var refused = new Engine.Texture2D(4, 4, new byte[64], "refused");
        Assert.Equal(0u, gpu.Draw(refused));
        Assert.False(refused.IsUploaded);
        Assert.Equal(2, gpu.Count);
    }

    [Fact]
    public void AChangedPictureReplacesItsCopyAndASceneChangeFreesWhatItDoesNotDraw()
    {
        var driver = new Driver();
        var gpu = driver.Make(budget: long.MaxValue, keepFrames: 1);
        var kept = new Engine.Texture2D(4, 4, new byte[64], "kept");
        var left = new Engine.Texture2D(4, 4, new byte[64], "left");
        Frame(gpu, kept, left);
        uint first = gpu.Draw(kept);

        kept.SetPixels(new byte[64]);
        Frame(gpu, kept);
        Assert.Equal([first], driver.Unloaded);
        Assert.Equal(2, gpu.Count);
        Assert.Equal(2 * Copy, gpu.Bytes);

        for (int i = 0; i < 3; i++)
        {
            Frame(gpu, kept);
        }
        gpu.LetGoOfUndrawn(2);
        Assert.True(kept.IsUploaded);
        Assert.False(left.IsUploaded);
        Assert.Equal(Copy, gpu.Bytes);
    }

    [Fact]
    public void AtASceneChangeOnlyTheOldScenesLastFrameThenTheNewScenesFirstKeepTheirCopies()
    {
        var driver = new Driver();
        // The old scene's copies are all recent: the budget alone would keep them through the new scene's uploads.
        var gpu = driver.Make(budget: 3 * Copy, keepFrames: 120);
        var shared = new Engine.Texture2D(4, 4, new byte[64], "shared");
        var old1 = new Engine.Texture2D(4, 4, new byte[64], "old1");
        var old2 = new Engine.Texture2D(4, 4, new byte[64], "old2");
        var fresh = new Engine.Texture2D(4, 4, new byte[64], "fresh");
        Frame(gpu, shared, old1, old2);
        uint sharedId = gpu.Draw(shared);

        // The old scene's last frame drew shared and old1; a moment later the new scene's first frame draws only shared.
        gpu.KeepOnly([shared, old1]);
        Assert.True(old1.IsUploaded);
        Assert.False(old2.IsUploaded);
        gpu.KeepOnly([shared, fresh, null]); // fresh has no copy yet, a null is an untextured command
        Assert.Equal(Copy, gpu.Bytes);
        Assert.False(old1.IsUploaded);
        Frame(gpu, shared, fresh);
        Assert.Equal(sharedId, gpu.Draw(shared));
        Assert.Equal(1, driver.Loads["shared"]);
        Assert.Equal(2 * Copy, gpu.Bytes);
        Assert.Equal(0, gpu.Evicted);
    }
}
