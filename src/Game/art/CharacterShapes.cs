using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// The body's shapes in body-picture space (600 × 1260, y down, x = 300 the centre line). The bare body and every
/// wardrobe item are drawn from these, so a sleeve follows the arm and a shoe the foot.
/// "Left" means the viewer's left (the character's right side).
/// </summary>
public static class CharacterShapes
{
    /// <summary>Draws a path under construction without detaching it.</summary>
    public static void DrawBuilt(this SKCanvas canvas, SKPathBuilder builder, SKPaint paint)
    {
        using var path = builder.Snapshot();
        canvas.DrawPath(path, paint);
    }

    public static void ClipBuilt(this SKCanvas canvas, SKPathBuilder builder, bool antialias = true)
    {
        using var path = builder.Snapshot();
        canvas.ClipPath(path, SKClipOperation.Intersect, antialias);
    }

    public const float CenterX = 300f;

    // Landmarks.
    public const float CrownY = 5f;
    public const float ChinY = 204f;
    public const float NeckBaseY = 258f;
    public const float ShoulderY = 284f;
    public const float BustY = 360f;
    public const float WaistY = 472f;
    public const float HipY = 598f;
    public const float CrotchY = 680f;
    public const float KneeY = 918f;
    public const float AnkleY = 1188f;
    public const float SoleY = 1256f;

    public static readonly SKPoint FaceCenter = new(300, 110);
    public const float EyeY = 106f;
    public const float EyeDx = 38f;
    public const float EyeWidth = 52f;
    public const float EyeHeight = 34f;
    public const float BrowY = 74f;
    public const float NoseY = 146f;
    public const float MouthY = 172f;
    public const float EarX = 208f;      // left ear lobe x; the right one is mirrored
    public const float EarLobeY = 136f;
    public const float HairlineY = 34f;

    /// <summary>Centre of the wrist (bottom of the forearm) on the left; mirror for the right.</summary>
    public static readonly SKPoint WristLeft = new(142, 686);

    /// <summary>Direction of the forearm in degrees (clockwise from straight down) on the left side.</summary>
    public const float ForearmAngle = 7.5f;

    public static readonly SKPoint HandCenterLeft = new(140, 745);

    public static float Mirror(float x) => 2 * CenterX - x;

    public static SKPoint Mirror(SKPoint p) => new(Mirror(p.X), p.Y);

    /// <summary>Smooth closed curve through the points (Catmull-Rom).</summary>
    public static SKPath Closed(params SKPoint[] pts) => Spline(pts, true);

    /// <summary>Smooth open curve through the points (Catmull-Rom).</summary>
    public static SKPath Open(params SKPoint[] pts) => Spline(pts, false);

    /// <summary>A closed symmetric outline from the left half, given from the top centre line to the bottom centre line.</summary>
    public static SKPath Symmetric(params SKPoint[] leftHalf)
    {
        var all = new List<SKPoint>(leftHalf);
        for (int i = leftHalf.Length - 2; i >= 1; i--)
        {
            all.Add(Mirror(leftHalf[i]));
        }
        return Spline(all.ToArray(), true);
    }

    public static SKPoint[] MirrorAll(SKPoint[] pts)
    {
        var m = new SKPoint[pts.Length];
        for (int i = 0; i < pts.Length; i++)
        {
            m[i] = Mirror(pts[i]);
        }
        return m;
    }

    public static SKPath Spline(SKPoint[] p, bool closed, float tension = 1f)
    {
        var path = new SKPathBuilder();
        int n = p.Length;
        if (n == 0)
        {
            return path.Detach();
        }
        path.MoveTo(p[0]);
        int segs = closed ? n : n - 1;
        for (int i = 0; i < segs; i++)
        {
            SKPoint p0 = p[Idx(i - 1)], p1 = p[i], p2 = p[Idx(i + 1)], p3 = p[Idx(i + 2)];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f * tension, p1.Y + (p2.Y - p0.Y) / 6f * tension);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f * tension, p2.Y - (p3.Y - p1.Y) / 6f * tension);
            path.CubicTo(c1, c2, p2);
        }
        if (closed)
        {
            path.Close();
        }
        return path.Detach();

        int Idx(int i)
        {
            if (closed)
            {
                return ((i % n) + n) % n;
            }
            return Math.Clamp(i, 0, n - 1);
        }
    }

    private static SKPoint P(float x, float y) => new(x, y);

    // ---- body parts (left side; the right side is mirrored) ----

    public static SKPath Head() => Symmetric(
        P(300, 5), P(246, 16), P(212, 56), P(207, 100), P(214, 140), P(234, 176), P(264, 198), P(300, 206));

    public static SKPath Ear(bool left)
    {
        var pts = new[] { P(216, 86), P(204, 86), P(198, 100), P(200, 120), P(206, 138), P(215, 146), P(222, 130) };
        return Closed(left ? pts : MirrorAll(pts));
    }

    public static SKPath Neck() => Symmetric(P(300, 168), P(278, 168), P(280, 214), P(277, 250), P(268, 272), P(300, 276));

    public static SKPath Torso() => Symmetric(
        P(300, 246), P(276, 248), P(238, 266), P(204, 282), P(200, 300), P(214, 338), P(210, 384), P(230, 440),
        P(243, 474), P(226, 540), P(208, 600), P(212, 668), P(300, 700));

    public static readonly SKPoint[] LegLeftPoints =
    [
        P(207, 590), P(210, 680), P(222, 800), P(236, 912), P(240, 1000), P(254, 1110), P(262, 1188),
        P(289, 1192), P(292, 1100), P(294, 1010), P(291, 920), P(295, 800), P(300, 700), P(300, 600),
    ];

    public static SKPath Leg(bool left) => Closed(left ? LegLeftPoints : MirrorAll(LegLeftPoints));

    public static readonly SKPoint[] ArmLeftPoints =
    [
        P(222, 278), P(192, 286), P(174, 318), P(164, 400), P(152, 488), P(138, 600), P(129, 690),
        P(156, 693), P(170, 600), P(186, 492), P(204, 410), P(216, 350), P(226, 300),
    ];

    public static SKPath Arm(bool left) => Closed(left ? ArmLeftPoints : MirrorAll(ArmLeftPoints));

    public static readonly SKPoint[] HandLeftPoints =
    [
        P(129, 684), P(124, 720), P(123, 752), P(126, 782), P(135, 800), P(146, 797), P(151, 776),
        P(154, 758), P(161, 745), P(164, 728), P(159, 706), P(157, 686),
    ];

    public static SKPath Hand(bool left) => Closed(left ? HandLeftPoints : MirrorAll(HandLeftPoints));

    public static readonly SKPoint[] FootLeftPoints =
    [
        P(262, 1184), P(257, 1212), P(254, 1236), P(260, 1254), P(276, 1258), P(292, 1250), P(295, 1228), P(290, 1186),
    ];

    public static SKPath Foot(bool left) => Closed(left ? FootLeftPoints : MirrorAll(FootLeftPoints));

    /// <summary>The whole skin silhouette (head, neck, torso, arms, hands, legs, feet) as one outline.</summary>
    public static SKPath Silhouette()
    {
        var acc = Head();
        foreach (var part in new[]
                 {
                     Ear(true), Ear(false), Neck(), Torso(), Leg(true), Leg(false), Arm(true), Arm(false),
                     Hand(true), Hand(false), Foot(true), Foot(false),
                 })
        {
            var next = acc.Op(part, SKPathOp.Union) ?? acc;
            acc = next;
        }
        return acc;
    }

    /// <summary>The torso outline without the arms, used to fit bodices and tops.</summary>
    public static SKPath BodyColumn() => Torso().Op(Neck(), SKPathOp.Union) ?? Torso();

    /// <summary>Left-side eye centre (mirror for the right).</summary>
    public static SKPoint EyeCenter(bool left) => new(left ? CenterX - EyeDx : CenterX + EyeDx, EyeY);

    /// <summary>An almond eye opening; <paramref name="grow"/> widens it evenly (items use it to cover the default eye).</summary>
    public static SKPath EyeOpening(bool left, float grow = 0f, float lift = 0f)
    {
        var c = EyeCenter(left);
        float w = EyeWidth / 2 + grow, h = EyeHeight / 2 + grow;
        // Inner corner sits a little lower than the outer one (lift raises the outer corner further).
        float s = left ? -1 : 1; // outer direction
        var outer = new SKPoint(c.X + s * w, c.Y - 3 - lift);
        var inner = new SKPoint(c.X - s * w, c.Y + 3);
        var path = new SKPathBuilder();
        path.MoveTo(inner);
        path.CubicTo(new SKPoint(inner.X + s * w * 0.35f, c.Y - h * 1.35f), new SKPoint(outer.X - s * w * 0.35f, c.Y - h * 1.45f - lift), outer);
        path.CubicTo(new SKPoint(outer.X - s * w * 0.3f, c.Y + h * 1.1f), new SKPoint(inner.X + s * w * 0.35f, c.Y + h * 1.15f), inner);
        path.Close();
        return path.Detach();
    }

    public static SKPath Lips(float grow = 0f)
    {
        float y = MouthY, w = 21 + grow;
        var path = new SKPathBuilder();
        path.MoveTo(300 - w, y);
        path.CubicTo(300 - w * 0.7f, y - 8 - grow * 0.5f, 300 - w * 0.35f, y - 11 - grow, 300, y - 6 - grow * 0.6f);
        path.CubicTo(300 + w * 0.35f, y - 11 - grow, 300 + w * 0.7f, y - 8 - grow * 0.5f, 300 + w, y);
        path.CubicTo(300 + w * 0.6f, y + 13 + grow, 300 - w * 0.6f, y + 13 + grow, 300 - w, y);
        path.Close();
        return path.Detach();
    }
}
