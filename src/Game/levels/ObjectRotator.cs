/*
 * Start records the object's angles, and Update then replaces the one on RotateAxis with a running
 * angle while holding the other two at their recorded values.
 */
using System.Numerics;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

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

    protected override void Update()
    {
        // Scaling by DeltaTime makes RotarSpeed degrees per second. The remainder keeps the angle
        // small: 359 plus 1.8 becomes 0.8, and negative speeds give negative angles.
        rotateDegree = (rotateDegree + RotarSpeed * Time.DeltaTime) % 360f;
        Transform.LocalEulerAngles = RotateAxis switch
        {
            Axis.Y => new Vector3(OriginalRotate.X, rotateDegree, OriginalRotate.Z),
            Axis.Z => new Vector3(OriginalRotate.X, OriginalRotate.Y, rotateDegree),
            _ => new Vector3(rotateDegree, OriginalRotate.Y, OriginalRotate.Z),
        };
    }
}
