/*
 * Steps a bare headless host through three frames of a scene with a single object and expects a
 * frame count of three.
 */
using CatwalkDuel.Engine.Headless;

namespace CatwalkDuel.Engine.Tests.Core;

public class SmokeTests
{
    [Fact]
    public void EmptySceneSteps()
    {
        var dir = Directory.CreateTempSubdirectory("cd-test-");
        using var host = new HeadlessHost(dir.FullName);
        host.Engine.Scenes.Register("A", w => w.Create("X"));
        host.Engine.Scenes.LoadImmediately("A");
        host.Step(3);
        Assert.Equal(3, host.Engine.Time.FrameCount);
    }
}
