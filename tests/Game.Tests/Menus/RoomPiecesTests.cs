/*
 * Tests three small components on a HeadlessHost without loading a game scene. Each test builds
 * the objects it needs in the host's world, then advances time in fixed steps and looks at what is
 * active, turned or spawned. xUnit creates a new instance for each test case, so each one has its
 * own folder and host, both released in Dispose.
 */
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Headless;

namespace CatwalkDuel.Game.Tests.Menus;

/// <summary>The small scene pieces on a bare engine: tutorial chain, rotator and spawner.</summary>
public sealed class RoomPiecesTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-pieces-");
    private readonly HeadlessHost _host;

    /// <summary>
    /// Each step is 0.1 seconds, so the waits below are whole numbers of frames and do not depend
    /// on the machine's speed.
    /// </summary>
    public RoomPiecesTests() => _host = new HeadlessHost(_dir.FullName, frameTime: 0.1);

    private World World => _host.World;

    /// <summary>
    /// Builds the panel and messages inactive and hands them over in the AddComponent callback. The
    /// single step at the end lets the component start, after which the first message is up.
    /// </summary>
    private GameTutorial Tutorial(int messages, out GameObject panel, out GameObject[] msgs)
    {
        var root = World.Create("Tutorial");
        var p = root.CreateChild("MsgPanel");
        p.SetActive(false);
        var list = Enumerable.Range(0, messages).Select(i =>
        {
            var m = root.CreateChild("Msg" + i);
            m.SetActive(false);
            return m;
        }).ToArray();
        var t = root.AddComponent<GameTutorial>(t =>
        {
            t.MsgPanel = p;
            t.Instruction = list;
        });
        panel = p;
        msgs = list;
        _host.Step();
        return t;
    }

    /// <summary>
    /// Puts the panel and the messages into one string, so "panel:Msg1" also proves that no other
    /// message is active, and "" that nothing is.
    /// </summary>
    private static string Showing(GameObject panel, GameObject[] msgs) =>
        (panel.ActiveSelf ? "panel:" : "") + string.Join(",", msgs.Where(m => m.ActiveSelf).Select(m => m.Name));

    [Fact]
    public void The_tutorial_shows_each_message_three_seconds_after_its_step_and_ignores_steps_out_of_turn()
    {
        var t = Tutorial(3, out var panel, out var msgs);
        Assert.Equal("panel:Msg0", Showing(panel, msgs));

        // Message 0 is up, so only step 1 is in turn; step 2 must change nothing.
        t.ShowInstruction(2);
        Assert.Equal("panel:Msg0", Showing(panel, msgs));
        t.ShowInstruction(1);
        Assert.Equal("", Showing(panel, msgs));
        t.ShowInstruction(2); // too early: message 1 is not up yet
        // 2.8 seconds is just short of the delay and the next 0.4 goes past it. The early step 2
        // was dropped, not queued, as Msg1 still appears and stays.
        _host.RunSeconds(2.8);
        Assert.Equal("", Showing(panel, msgs));
        _host.RunSeconds(0.4);
        Assert.Equal("panel:Msg1", Showing(panel, msgs));

        t.ShowInstruction(1); // a step reported twice
        Assert.Equal("panel:Msg1", Showing(panel, msgs));
        t.ShowInstruction(2);
        _host.RunSeconds(3.2);
        Assert.Equal("panel:Msg2", Showing(panel, msgs));
        // There is no fourth message, so the last step only hides the third; the 5 seconds outlast
        // the delay to show that nothing follows.
        t.ShowInstruction(3);
        _host.RunSeconds(5);
        Assert.Equal("", Showing(panel, msgs));
    }

    [Fact]
    public void A_one_message_tutorial_ends_after_its_step()
    {
        var t = Tutorial(1, out var panel, out var msgs);
        t.ShowInstruction(1);
        _host.RunSeconds(5);
        Assert.Equal("", Showing(panel, msgs));
    }

    [Theory]
    [InlineData(ObjectRotator.Axis.Z, -250f)]
    [InlineData(ObjectRotator.Axis.Y, -1000f)]
    public void A_rotator_with_a_negative_speed_stays_between_minus_360_and_0_and_keeps_the_other_angles(ObjectRotator.Axis axis, float speed)
    {
        var go = World.Create("Spinner");
        go.Transform.LocalEulerAngles = new Vector3(10, 20, 30);
        var r = go.AddComponent<ObjectRotator>(r =>
        {
            r.RotateAxis = axis;
            r.RotarSpeed = speed;
        });
        var seen = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            _host.Step();
            seen.Add(r.Angle);
            var e = go.Transform.LocalEulerAngles;
            // The chosen axis must equal the reported angle exactly, while the other two keep
            // their starting values out of 10, 20 and 30.
            Assert.Equal(axis == ObjectRotator.Axis.Y ? new Vector3(10, r.Angle, 30) : new Vector3(10, 20, r.Angle), e);
        }
        // The lower bound stops just short of -360, so a full turn has to wrap round instead of
        // resting on it.
        Assert.All(seen, a => Assert.InRange(a, -359.999f, 0f));
        Assert.Contains(seen, a => a < -180); // it went round, not stuck at the start
    }

    [Fact]
    public void SpawNow_takes_templates_in_turn_from_the_first_each_call_while_the_points_keep_rotating()
    {
        var templates = new List<GameObject?> { World.Create("A"), World.Create("B") };
        var points = new List<Transform?>();
        for (int i = 0; i < 3; i++)
        {
            var p = World.Create("Point" + i).Transform;
            p.LocalPosition = new Vector3(100 * (i + 1), 0, 0);
            points.Add(p);
        }
        var spawner = World.Create("Spawner").AddComponent<MyEnemySpawner>();

        // Five spawns use points 1, 2, 3, 1, 2 with templates A, B, A, B, A. The second call
        // starts again at template A but goes on to point 3, which gives the final "A@300".
        spawner.SpawNow(templates, points, 5);
        spawner.SpawNow(templates, points, 1);

        var got = spawner.Spawned.Select(s => (s.Name.StartsWith('A') ? "A" : "B") + "@" + s.Transform.Position.X).ToArray();
        Assert.Equal(["A@100", "B@200", "A@300", "B@100", "A@200", "A@300"], got);
    }

    [Fact]
    public void SpawNow_skips_a_missing_template_without_moving_on()
    {
        var spawner = World.Create("Spawner").AddComponent<MyEnemySpawner>();
        var point = World.Create("Point").Transform;
        // Three spawns are asked for, but the only template is null, so the list stays empty and
        // nothing is thrown.
        spawner.SpawNow(new List<GameObject?> { null }, new List<Transform?> { point }, 3);
        Assert.Empty(spawner.Spawned);
    }

    public void Dispose()
    {
        // The host goes first, as it was given this folder to work in.
        _host.Dispose();
        _dir.Delete(recursive: true);
    }
}
