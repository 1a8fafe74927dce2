using System.Numerics;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Spins a flare holder about three axes at fixed speeds.</summary>
public sealed class RotateFlareHolder : Component
{
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3((e.X - 30 * dt) % 360f, (e.Y - 60 * dt) % 360f, (e.Z - 12 * dt) % 360f);
    }
}
