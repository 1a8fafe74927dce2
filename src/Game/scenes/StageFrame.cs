using System.Numerics;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>
/// Where a contestant's poses land on screen. The poses are fixed local positions; the parent's depth, offset and
/// scale (x and y apart, z untouched) and the figure's own scale decide how large and where each one looks. Solved
/// so that the dressing pose shows her whole between the header and the bottom edge (about 0.68×), the face
/// close-up shows hair down to the waist, the crown and the necklace whole (about 1.45×) in the gap between the
/// category bar and the item list, and the two contestants stand mirrored about x ±250 in the judging show.
/// </summary>
public sealed record StageFrame(Vector3 Position, Vector2 Scale, float Figure)
{
    private const float Depth = 760;

    /// <summary>The figure's size in stage units, the same for both contestants wherever they stand.</summary>
    private const float FigureSize = 1.2825f;

    public static readonly StageFrame Player = new(new Vector3(-135.7f, -231, Depth), new Vector2(1.0456f, 0.7125f), FigureSize);

    /// <summary>Mirrors the player's judging spot; wider in x so the rival slides in from the edge.</summary>
    public static readonly StageFrame Opponent = new(new Vector3(-5.6f, -231, Depth), new Vector2(1.34f, 0.7125f), FigureSize);

    /// <summary>The centre of the stage, where the winner stands.</summary>
    public static readonly StageFrame Winner = new(new Vector3(0, -107, Depth), Vector2.One, 1f);

    /// <summary>The figure's local scale under this frame, so that she is never stretched.</summary>
    public Vector3 FigureScale => new(Figure / Scale.X, Figure / Scale.Y, 1);

    public GameObject Place(Transform stage, string name, bool active)
    {
        var go = UiKit.Node(stage, name, 0, 0, active: active);
        go.Transform.LocalPosition = Position;
        go.Transform.LocalScale = new Vector3(Scale.X, Scale.Y, 1);
        return go;
    }
}
