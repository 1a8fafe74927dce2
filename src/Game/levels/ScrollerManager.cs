using System.Numerics;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Puts its object back where it started each time it is enabled again.</summary>
public sealed class ScrollerManager : Component
{
    private Vector3 initialPosition;

    protected override void Start() => initialPosition = Transform.Position;

    protected override void OnEnable()
    {
        if ((initialPosition - Vector3.Zero).LengthSquared() >= 1e-10f)
        {
            Transform.Position = initialPosition;
        }
    }
}
