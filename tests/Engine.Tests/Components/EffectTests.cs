/*
 * Checks the particle and shine effects through their own state and through the draw commands they
 * produce. A test steps the headless host to move time on, then calls Draw to build a list of the
 * current frame, which takes no step of its own. Particles adds an effect with a given preset on a
 * 400 by 300 object. List order is drawing order, so the tests can tell what lies on top of what.
 */
using System.Numerics;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Engine.Tests.Components;

public class EffectTests
{
    /// <summary>This frame's draw list, built the way the engine builds it.</summary>
    private static DrawList Draw(ComponentFixture f)
    {
        // A new list for each call, so commands from an earlier frame cannot be counted again.
        var list = new DrawList();
        f.Engine.Canvas.Build(f.World, list, f.Host.Platform.HeadlessRenderer);
        return list;
    }

    private static ParticleEffect Particles(ComponentFixture f, ParticlePreset preset)
    {
        var go = f.World.Create("Fx");
        go.Transform.Size = new Vector2(400, 300);
        return go.AddComponent<ParticleEffect>(p => p.Preset = preset);
    }

    [Fact]
    public void BurstDrawsThenEndsOnItsOwn()
    {
        using var f = new ComponentFixture();
        var burst = Particles(f, ParticlePreset.Burst);
        f.Host.Step(3);
        Assert.True(burst.IsPlaying);
        // A burst releases its particles in one go, so it has stopped emitting while they are
        // still alive and playing.
        Assert.False(burst.IsEmitting);
        // Each live particle is one draw command, so the list length can be compared with the
        // burst count.
        Assert.Equal(burst.BurstCount, Draw(f).Count);
        f.Host.RunSeconds(1.2);
        Assert.False(burst.IsPlaying);
        Assert.Equal(0, Draw(f).Count);

        burst.Play(); // replays from the start
        // The particles are there as soon as Play returns; no step is needed.
        Assert.Equal(burst.BurstCount, burst.ParticleCount);
    }

    [Theory]
    [InlineData(ParticlePreset.Sparkle)]
    [InlineData(ParticlePreset.Confetti)]
    [InlineData(ParticlePreset.Spiral)]
    public void LoopedPresetsKeepGoingUntilStoppedThenDrainAway(ParticlePreset preset)
    {
        using var f = new ComponentFixture();
        var fx = Particles(f, preset);
        f.Host.RunSeconds(4);
        Assert.True(fx.IsEmitting);
        // The lower bound shows that particles keep coming after four seconds, the upper one that
        // the cap holds.
        Assert.InRange(fx.ParticleCount, 5, fx.MaxParticles);
        Assert.True(Draw(f).Count > 0);
        fx.Stop();
        // Stop ends only the emission. The living particles run out their time, and the effect
        // counts as playing until they are gone.
        f.Host.RunSeconds(6);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void SameSeedDrawsTheSameParticles()
    {
        // Each run has its own fixture built with the same arguments, so the second cannot inherit
        // anything from the first one's world.
        Vector2[] Run()
        {
            using var f = new ComponentFixture();
            Particles(f, ParticlePreset.Confetti);
            f.Host.RunSeconds(1);
            var list = Draw(f);
            // One corner for each particle, in drawing order, is enough to compare the two runs.
            return Enumerable.Range(0, list.Count).Select(i => list[i].Vertices[0].Position).ToArray();
        }
        var a = Run();
        // Two empty arrays would also be equal, so the comparison needs this check.
        Assert.NotEmpty(a);
        Assert.Equal(a, Run());
    }

    [Theory]
    [InlineData(ParticlePreset.Burst)]
    [InlineData(ParticlePreset.Sparkle)]
    [InlineData(ParticlePreset.Confetti)]
    [InlineData(ParticlePreset.Spiral)]
    public void LiveParticlesDrawFrameAfterFrameWithoutAllocating(ParticlePreset preset)
    {
        using var f = new ComponentFixture();
        var go = f.World.Create("Fx");
        go.Transform.Size = new Vector2(400, 300);
        // A fixed set of long-lived particles, so the frames measured only move and draw them.
        var fx = go.AddComponent<ParticleEffect>(p =>
        {
            p.Preset = preset;
            p.Loop = true;
            p.EmissionRate = 0;
            p.BurstCount = 24;
            p.Lifetime = new Vector2(60, 60);
        });
        f.Host.Step(10);
        Assert.Equal(0, SteadyFrames.Allocated(f.Host));
        // Guards the zero above: without live particles there would have been nothing to allocate
        // for.
        Assert.True(fx.ParticleCount > 0);
    }

    [Fact]
    public void HiddenEffectDropsItsParticles()
    {
        using var f = new ComponentFixture();
        var fx = Particles(f, ParticlePreset.Sparkle);
        f.Host.RunSeconds(1);
        fx.GameObject.SetActive(false);
        // Checked without a step: hiding clears the particles at once instead of letting them
        // drain.
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void ShineSweepsOnlyInsideTheImageWhileEnabledAndKeepsTheSpriteAlpha()
    {
        using var f = new ComponentFixture();
        // Two pixels with different alpha: the left one opaque (255), the right one fully
        // transparent (0).
        var tex = new Texture2D(2, 1, new byte[] { 10, 20, 30, 255, 40, 50, 60, 0 }, "dress");
        var go = f.World.Create("Dress");
        go.Transform.Size = new Vector2(200, 400);
        go.Transform.LocalPosition = new Vector3(100, 50, 0);
        go.AddComponent<Image>(i => i.Sprite = new Sprite(tex));
        var shine = go.AddComponent<ShineEffect>();
        // The image's box on the canvas, where y runs downwards. The centre is at 960 + 100 and
        // 540 - 50, and half the size is 100 by 200, so the box starts at (960, 290) and ends at
        // (1160, 690).
        var bounds = new RectF(960 + 0, 540 - 50 - 200, 200, 400);

        var seen = new List<DrawCommand>();
        for (int frame = 0; frame < 70; frame++)
        {
            f.Host.Step();
            var list = Draw(f);
            Assert.Same(tex, list[0].Texture); // the image itself first
            for (int i = 1; i < list.Count; i++)
            {
                var c = list[i];
                seen.Add(c);
                for (int v = 0; v < c.VertexCount; v++)
                {
                    var p = c.Vertices[v].Position;
                    // The margin of 0.01 allows for float rounding at the edges.
                    Assert.InRange(p.X, bounds.X - 0.01f, bounds.XMax + 0.01f);
                    Assert.InRange(p.Y, bounds.Y - 0.01f, bounds.YMax + 0.01f);
                }
            }
        }
        Assert.NotEmpty(seen);
        // The shine draws with a white copy of the sprite that keeps its alpha, so it lights up
        // only where the picture is opaque: pixel 0 stays 255, pixel 1 stays 0.
        var white = seen[0].Texture!;
        Assert.Equal(new Color(255, 255, 255, 255), white.GetPixel(0, 0));
        Assert.Equal(new Color(255, 255, 255, 0), white.GetPixel(1, 0));
        // Like any picture, the silhouette lets its pixels go once uploaded and makes the same ones again.
        Assert.True(white.ReleasePixels());
        Assert.Equal(new Color(255, 255, 255, 255), white.GetPixel(0, 0));
        Assert.Equal(new Color(255, 255, 255, 0), white.GetPixel(1, 0));

        shine.Enabled = false;
        f.Host.Step();
        // Only the image's own command is left.
        Assert.Equal(1, Draw(f).Count);
    }

    [Fact]
    public void SortingOrderLiftsEffectsAndTheShineFollowsItsImage()
    {
        using var f = new ComponentFixture();
        var red = new Color(255, 0, 0);
        var blue = new Color(0, 0, 255);
        var fx = Particles(f, ParticlePreset.Burst);
        fx.SortingOrder = 5; // first in the tree, drawn last
        var item = f.World.Create("Item");
        item.Transform.Size = new Vector2(100, 100);
        item.AddComponent<Image>(i =>
        {
            i.Color = red;
            i.SortingOrder = 2;
        });
        // No pause between sweeps, so that the shine is in the list when it is built after ten
        // frames.
        item.AddComponent<ShineEffect>(s => s.Pause = 0);
        var cover = f.World.Create("Cover");
        cover.Transform.Size = new Vector2(100, 100);
        cover.AddComponent<Image>(i => i.Color = blue);
        f.Host.Step(10);
        var list = Draw(f);
        // Tint tells the two images apart. The last ParticleCount commands belong to the burst,
        // and whatever remains is the shine. Distinct then keeps the order in which the groups
        // first appear.
        var order = Enumerable.Range(0, list.Count).Select(i =>
            list[i].Tint == blue ? "cover" : list[i].Tint == red ? "item" : i >= list.Count - fx.ParticleCount ? "fx" : "shine")
            .Distinct().ToArray();
        // By sorting order: cover 0, item 2, fx 5. The shine was given none of its own and takes
        // its place right after its image.
        Assert.Equal(new[] { "cover", "item", "shine", "fx" }, order);
    }
}
