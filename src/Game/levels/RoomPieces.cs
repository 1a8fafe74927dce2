/*
 * Collects small scene components that work independently of one another: room-cleaning results,
 * hiding and animation switches, a tutorial chain, spinners, a position reset and a spawner. Some
 * act by themselves through Start, Update or OnEnable, while others wait for their public methods
 * to be called. GameTutorial and the spawner keep state between calls, so the order of calls
 * matters to them.
 */
using System.Collections;
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game;

/// <summary>Ends the room-cleaning sequence: the room is clean, the model has arrived, the menu's buttons appear.</summary>
public sealed class HandleRoomClean : Component
{
    /// <summary>
    /// Records both results in the preferences, not in the save record, as flags set to 1.
    /// </summary>
    public void RoomCleanDone()
    {
        Engine.Prefs.SetInt("RoomClean", 1);
        Engine.Prefs.SetInt("ModelArrive", 1);
    }

    public void ButtonsOn()
    {
        var menu = GameQuillon_MainMenu.instance;
        // Without a main menu instance there are no buttons to show, so the call does nothing.
        if (menu == null)
        {
            return;
        }
        menu.menu_UI.newGameBtn?.GameObject.SetActive(true);
        menu.menu_UI.taskBtn?.GameObject.SetActive(true);
        menu.menu_UI.happySoundRoomClean?.Play();
    }
}

/// <summary>Hides its own object; plays a collision sound.</summary>
public sealed class Game_Quillon_VS_Object_off : Component
{
    public AudioSource? CollideSound;

    public void ObjectOff() => GameObject.SetActive(false);

    public void PlayCollide() => CollideSound?.Play();
}

/// <summary>Switches off the animator on its own object.</summary>
public sealed class Animationoff : Component
{
    public void animationOFF()
    {
        // Looked up at the time of the call, so an object without an animator is simply left
        // alone.
        var anim = GameObject.GetComponent<Animator>();
        if (anim != null)
        {
            anim.Enabled = false;
        }
    }
}

/// <summary>A chain of tutorial messages, each shown 3 s after the previous step was reported done.</summary>
public sealed class GameTutorial : Component
{
    public GameObject?[] Instruction = Array.Empty<GameObject?>();
    public GameObject? MsgPanel;

    /// <summary>
    /// True while a message is waiting to be reported done; false during the pause between
    /// messages, when reports are ignored.
    /// </summary>
    private bool nextMsg;
    /// <summary>
    /// The one step number ShowInstruction will accept next, counted from 1, so step 1 belongs to
    /// Instruction[0].
    /// </summary>
    private int x;

    protected override void Start()
    {
        MsgPanel?.SetActive(true);
        if (Instruction.Length > 0)
        {
            Instruction[0]?.SetActive(true);
        }
        nextMsg = true;
        x = 1;
    }

    /// <summary>
    /// Takes a report that step count is done. With three messages, ShowInstruction(1) hides
    /// Instruction[0], expects 2 next, and shows Instruction[1] after the wait; a repeated 1 or an
    /// early 3 is ignored.
    /// </summary>
    public void ShowInstruction(int count)
    {
        if (!nextMsg || count != x)
        {
            return;
        }
        x = count + 1;
        // Ends any pause or slow motion set through the time scale before the wait begins.
        Time.TimeScale = 1f;
        MsgPanel?.SetActive(false);
        if (count - 1 >= 0 && count - 1 < Instruction.Length)
        {
            Instruction[count - 1]?.SetActive(false);
        }
        // Cleared before the task starts, so a further report cannot start a second wait alongside
        // it.
        nextMsg = false;
        StartTask(ShowNextMsg(count));
    }

    private IEnumerator ShowNextMsg(int k)
    {
        yield return Wait.Seconds(3);
        // After the last message there is nothing to show. The panel stays hidden and nextMsg
        // stays false, which ends the chain.
        if (k >= Instruction.Length)
        {
            yield break;
        }
        MsgPanel?.SetActive(true);
        Instruction[k]?.SetActive(true);
        nextMsg = true;
    }
}

/// <summary>Spins its object about one axis at a constant speed.</summary>
public sealed class ObjectRotator : Component
{
    public enum Axis
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    public Axis RotateAxis = Axis.Z;
    public float RotarSpeed = 90f;

    private float rotateDegree;
    private Vector3 OriginalRotate;

    /// <summary>The current angle, for tests and the spin's display.</summary>
    public float Angle => rotateDegree;

    protected override void Start() => OriginalRotate = Transform.LocalEulerAngles;

    /// <summary>
    /// The chosen axis counts up from 0 and the other two keep the angles recorded in Start. At 90
    /// degrees per second a full turn takes 4 seconds.
    /// </summary>
    protected override void Update()
    {
        rotateDegree = (rotateDegree + RotarSpeed * Time.DeltaTime) % 360f;
        Transform.LocalEulerAngles = RotateAxis switch
        {
            Axis.Y => new Vector3(OriginalRotate.X, rotateDegree, OriginalRotate.Z),
            Axis.Z => new Vector3(OriginalRotate.X, OriginalRotate.Y, rotateDegree),
            _ => new Vector3(rotateDegree, OriginalRotate.Y, OriginalRotate.Z),
        };
    }
}

/// <summary>Spins a flare holder about three axes at fixed speeds.</summary>
public sealed class RotateFlareHolder : Component
{
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var e = Transform.LocalEulerAngles;
        // Steps on from the current angles, so the starting pose counts on all three axes. The
        // rates are degrees per second, giving full turns in 12, 6 and 30 seconds.
        Transform.LocalEulerAngles = new Vector3((e.X - 30 * dt) % 360f, (e.Y - 60 * dt) % 360f, (e.Z - 12 * dt) % 360f);
    }
}

/// <summary>Puts its object back where it started each time it is enabled again.</summary>
public sealed class ScrollerManager : Component
{
    private Vector3 initialPosition;

    protected override void Start() => initialPosition = Transform.Position;

    protected override void OnEnable()
    {
        // The field is still zero if enabling comes before Start has recorded a position; without
        // this test the object would then be moved to the origin. The limit is on the squared
        // length, so it means a distance of 0.00001.
        if ((initialPosition - Vector3.Zero).LengthSquared() >= 1e-10f)
        {
            Transform.Position = initialPosition;
        }
    }
}

/// <summary>Creates copies of prepared objects and places them at spawn points in turn.</summary>
public sealed class MyEnemySpawner : Component
{
    public List<GameObject?> robotPrefabs = new();
    public List<GameObject?> vehiclePrefabs = new();
    public List<GameObject?> animalPrefabs = new();
    public List<Transform?> spawnPoint = new();

    private int spawnPointIndex;
    private int spawnIndex;

    /// <summary>Everything spawned so far, in order.</summary>
    public List<GameObject> Spawned { get; } = new();

    /// <summary>
    /// The order matters because robots and animals draw on the same run of spawn points: animals
    /// continue from the point after the last robot's.
    /// </summary>
    public void Spawn(int totalRobots, int totalVehicles, int totalAnimals)
    {
        SpawNow(robotPrefabs, spawnPoint, totalRobots);
        SpawNow(vehiclePrefabs, null, totalVehicles);
        SpawNow(animalPrefabs, spawnPoint, totalAnimals);
    }

    public void SpawNow(List<GameObject?> spawnerList, List<Transform?>? points, int spawnCount)
    {
        for (int n = 0; n < spawnCount; n++)
        {
            GameObject? copy = null;
            if (spawnIndex >= 0 && spawnIndex < spawnerList.Count && spawnerList[spawnIndex] != null)
            {
                // Copies are given this spawner's own parent, not the spawner itself.
                copy = spawnerList[spawnIndex]!.Instantiate(Transform.Parent);
                spawnIndex = (spawnIndex + 1) % spawnerList.Count;
            }
            // The index outlives a call, so it is checked against the list passed this time, which
            // may be shorter.
            if (copy != null && points != null && spawnPointIndex >= 0 && spawnPointIndex < points.Count && points[spawnPointIndex] != null)
            {
                var point = points[spawnPointIndex]!;
                copy.Transform.Position = point.Position;
                copy.Transform.LocalEulerAngles = new Vector3(0, 0, point.Rotation);
                spawnPointIndex = (spawnPointIndex + 1) % points.Count;
            }
            if (copy != null)
            {
                Spawned.Add(copy);
            }
        }
        // Just the prefab index restarts; spawnPointIndex is kept so that later copies go on to
        // the following points.
        spawnIndex = 0;
    }
}

/// <summary>No behaviour of its own.</summary>
public sealed class PEDestoryTimed : Component
{
}
