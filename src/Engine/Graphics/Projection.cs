using System.Numerics;

namespace CatwalkDuel.Engine;

/// <summary>
/// Perspective depth of the canvas: a point at depth z is scaled by F / (F + z) about the screen centre,
/// so positive z moves away and negative z comes toward the viewer.
/// </summary>
public static class Projection
{
    /// <summary>Focal distance in canvas units. At z -900 things appear 4× larger, at z 300 0.8×, at z 1100 about 0.52×.</summary>
    public const float FocalDistance = 1200f;

    /// <summary>Nearest depth drawn; anything closer is behind the viewer.</summary>
    public const float NearZ = -FocalDistance + 50f;

    public static float ScaleAt(float z) => FocalDistance / (FocalDistance + Math.Max(z, NearZ));

    /// <summary>World point (y up, origin at the centre) to canvas draw space (y down, origin top left).</summary>
    public static Vector2 ToCanvas(Vector3 world)
    {
        float s = ScaleAt(world.Z);
        return new Vector2(Viewport.CanvasWidth / 2f + world.X * s, Viewport.CanvasHeight / 2f - world.Y * s);
    }

    /// <summary>Canvas point back to world x, y on the plane at depth z.</summary>
    public static Vector2 ToWorld(Vector2 canvas, float z)
    {
        float s = ScaleAt(z);
        return new Vector2((canvas.X - Viewport.CanvasWidth / 2f) / s, (Viewport.CanvasHeight / 2f - canvas.Y) / s);
    }
}
