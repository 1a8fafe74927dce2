/*
 * Moves the scale step by step between the one read in Start and 90 % of it, with isUp holding the
 * direction. If canWait is set when full size is reached, Update stops scaling and starts
 * ScaleWait, which turns it on again.
 */
using System.Collections;
using System.Numerics;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Pulses its object between full size and 90 % of it, optionally resting at full size between pulses.</summary>
public sealed class ScalePingPong : Component
{
    /// <summary>Scale units per second.</summary>
    public float MoveSpeed = 0.5f;
    /// <summary>
    /// Doubles as a latch: cleared while a rest runs so Update starts only one ScaleWait, then set
    /// again by that task.
    /// </summary>
    public bool canWait;
    /// <summary>Length of the rest, in seconds of real time.</summary>
    public float waitTime;

    private Vector3 InitialScale;
    private Vector3 TargetScale;
    private bool isUp;
    private bool canScale;

    protected override void Start()
    {
        canScale = true;
        InitialScale = Transform.LocalScale;
        TargetScale = Transform.LocalScale * 0.9f;
    }

    protected override void Update()
    {
        if (!canScale)
        {
            if (canWait)
            {
                canWait = false;
                StartTask(ScaleWait());
            }
            return;
        }
        float step = MoveSpeed * Time.DeltaTime;
        if (isUp)
        {
            Transform.LocalScale = MoveTowards(Transform.LocalScale, InitialScale, step);
            if (Vector3.DistanceSquared(Transform.LocalScale, InitialScale) < 1e-10f)
            {
                isUp = false;
                if (canWait)
                {
                    canScale = false;
                }
            }
        }
        else
        {
            Transform.LocalScale = MoveTowards(Transform.LocalScale, TargetScale, step);
            if (Vector3.DistanceSquared(Transform.LocalScale, TargetScale) < 1e-10f)
            {
                isUp = true;
            }
        }
    }

    private IEnumerator ScaleWait()
    {
        yield return Wait.RealSeconds(waitTime);
        canScale = true;
        canWait = true;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        // The step is measured along the whole vector: from (1, 1, 1) to 0.9 is about 0.173, or
        // 0.35 s at speed 0.5. Landing exactly on the goal lets Update's distance test turn round.
        var d = to - from;
        float length = d.Length();
        return length <= maxStep || length == 0 ? to : from + d / length * maxStep;
    }
}
