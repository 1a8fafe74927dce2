using System.Numerics;

namespace CatwalkDuel.Engine.Components;

public enum ParticlePreset
{
    /// <summary>A one-shot ring of particles flying out from the centre and fading.</summary>
    Burst,
    /// <summary>Twinkling stars appearing all over the rectangle, looped.</summary>
    Sparkle,
    /// <summary>Coloured paper strips falling from the top edge with spin and sway, looped.</summary>
    Confetti,
    /// <summary>Particles orbiting the centre while drifting outward, looped.</summary>
    Spiral,
}

/// <summary>
/// Many small sprites (or flat shapes without one) simulated in the object's local space and drawn inside
/// the scene like any graphic. The object's <see cref="Transform.Size"/> is the emission area. Random draws
/// come from the engine's random source, so a seeded run repeats exactly.
/// </summary>
public sealed class ParticleEffect : Graphic
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Rotation;
        public float Spin;
        public float Phase;
        public float Radius;
        public float Angle;
        public Color Color;
    }

    private static readonly Color[] DefaultColors =
    {
        new(255, 94, 148), new(255, 206, 84), new(110, 214, 255), new(150, 240, 140), new(200, 140, 255), new(255, 255, 255),
    };

    private readonly List<Particle> _particles = new();
    private ParticlePreset _preset = ParticlePreset.Burst;
    private float _emitted;
    private float _elapsed;
    private bool _emitting;
    private int _spawnCount;

    public ParticleEffect()
    {
        RaycastTarget = false;
        ApplyPresetDefaults();
    }

    /// <summary>Setting a preset resets the tuning values to that preset's defaults.</summary>
    public ParticlePreset Preset
    {
        get => _preset;
        set
        {
            _preset = value;
            ApplyPresetDefaults();
        }
    }

    public Sprite? Sprite { get; set; }

    /// <summary>Each particle takes one of these, tinted by <see cref="Graphic.Color"/>.</summary>
    public Color[] Colors { get; set; } = DefaultColors;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Keeps emitting until stopped; off for one-shots.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds of emission for a non-looping effect (0: everything at once, as a burst).</summary>
    public float Duration { get; set; }

    /// <summary>Particles let out at once when played.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; }

    public int MaxParticles { get; set; } = 300;

    /// <summary>Seconds each particle lives, drawn between the two values.</summary>
    public Vector2 Lifetime { get; set; }

    /// <summary>Speed in local units per second, drawn between the two values.</summary>
    public Vector2 Speed { get; set; }

    /// <summary>Edge length in local units, drawn between the two values.</summary>
    public Vector2 ParticleSize { get; set; }

    /// <summary>Local units per second², along y (negative pulls down).</summary>
    public float Gravity { get; set; }

    public bool UseUnscaledTime { get; set; }

    public bool IsEmitting => _emitting;

    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool IsPlaying => _emitting || _particles.Count > 0;

    public int ParticleCount => _particles.Count;

    /// <summary>Starts from nothing: clears live particles, lets out the burst, then emits at the rate.</summary>
    public void Play()
    {
        _particles.Clear();
        _emitted = 0;
        _elapsed = 0;
        _emitting = true;
        for (int i = 0; i < BurstCount; i++)
        {
            Spawn();
        }
        if (!Loop && Duration <= 0)
        {
            _emitting = false;
        }
    }

    /// <summary>Stops emitting; live particles finish unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear)
        {
            _particles.Clear();
        }
    }

    protected internal override void Awake()
    {
        if (Transform.Size == Vector2.Zero)
        {
            Transform.Size = new Vector2(100, 100);
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop(clear: true);

    protected internal override void Update()
    {
        float dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0)
        {
            return;
        }
        if (_emitting)
        {
            _elapsed += dt;
            if (EmissionRate > 0)
            {
                _emitted += EmissionRate * dt;
                while (_emitted >= 1f)
                {
                    _emitted -= 1f;
                    Spawn();
                }
            }
            if (!Loop && _elapsed >= Duration)
            {
                _emitting = false;
            }
        }
        var half = Transform.Size / 2;
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles.RemoveAt(i);
                continue;
            }
            switch (_preset)
            {
                case ParticlePreset.Spiral:
                    p.Angle += p.Spin * dt;
                    p.Radius += p.Velocity.X * dt;
                    p.Position = new Vector2(MathF.Cos(p.Angle), MathF.Sin(p.Angle)) * p.Radius;
                    p.Rotation = p.Angle * 180f / MathF.PI;
                    break;
                case ParticlePreset.Confetti:
                    p.Velocity.Y += Gravity * dt;
                    p.Position += new Vector2(p.Velocity.X + MathF.Sin(p.Age * 3f + p.Phase) * 40f, p.Velocity.Y) * dt;
                    p.Rotation += p.Spin * dt;
                    if (p.Position.Y < -half.Y - p.Size)
                    {
                        p.Age = p.Life; // fell out of the area
                    }
                    break;
                default:
                    // Burst: air drag eases the particles to a stop.
                    p.Velocity *= MathF.Pow(0.2f, dt);
                    p.Velocity.Y += Gravity * dt;
                    p.Position += p.Velocity * dt;
                    p.Rotation += p.Spin * dt;
                    break;
            }
            _particles[i] = p;
        }
    }

    private void Spawn()
    {
        if (_particles.Count >= MaxParticles)
        {
            return;
        }
        var rnd = Engine.Random;
        var half = Transform.Size / 2;
        var colors = Colors.Length > 0 ? Colors : DefaultColors;
        var p = new Particle
        {
            Life = rnd.Range(Lifetime.X, Lifetime.Y),
            Size = rnd.Range(ParticleSize.X, ParticleSize.Y),
            Color = colors[rnd.Range(0, colors.Length)],
            Phase = rnd.Range(0f, MathF.Tau),
            Rotation = rnd.Range(0f, 360f),
        };
        float speed = rnd.Range(Speed.X, Speed.Y);
        switch (_preset)
        {
            case ParticlePreset.Sparkle:
                p.Position = new Vector2(rnd.Range(-half.X, half.X), rnd.Range(-half.Y, half.Y));
                p.Spin = rnd.Range(-30f, 30f);
                break;
            case ParticlePreset.Confetti:
                p.Position = new Vector2(rnd.Range(-half.X, half.X), half.Y + p.Size);
                p.Velocity = new Vector2(rnd.Range(-30f, 30f), -speed);
                p.Spin = rnd.Range(-360f, 360f);
                break;
            case ParticlePreset.Spiral:
                // The emitter turns slower than the particles orbit, so the stream winds into two arms.
                p.Angle = _elapsed * 1.2f + (_spawnCount % 2) * MathF.PI + rnd.Range(-0.15f, 0.15f);
                p.Radius = rnd.Range(0f, 6f);
                p.Spin = rnd.Range(3.3f, 3.7f);
                p.Velocity = new Vector2(speed, 0);
                break;
            default:
                float a = rnd.Range(0f, MathF.Tau);
                p.Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed;
                p.Spin = rnd.Range(-180f, 180f);
                break;
        }
        _particles.Add(p);
        _spawnCount++;
    }

    private void ApplyPresetDefaults()
    {
        Gravity = 0;
        switch (_preset)
        {
            case ParticlePreset.Sparkle:
                Loop = true;
                BurstCount = 6;
                EmissionRate = 14;
                Lifetime = new(0.6f, 1.3f);
                Speed = Vector2.Zero;
                ParticleSize = new(14, 30);
                break;
            case ParticlePreset.Confetti:
                Loop = true;
                BurstCount = 0;
                EmissionRate = 40;
                Lifetime = new(3f, 5f);
                Speed = new(120, 220);
                ParticleSize = new(10, 18);
                Gravity = -20;
                break;
            case ParticlePreset.Spiral:
                Loop = true;
                BurstCount = 0;
                EmissionRate = 60;
                Lifetime = new(1.4f, 1.6f);
                Speed = new(70, 80);
                ParticleSize = new(8, 14);
                break;
            default:
                Loop = false;
                Duration = 0;
                BurstCount = 36;
                EmissionRate = 0;
                Lifetime = new(0.6f, 1.1f);
                Speed = new(250, 520);
                ParticleSize = new(10, 22);
                Gravity = -150;
                break;
        }
    }

    internal override void Emit(RenderContext ctx, in ScreenQuad quad)
    {
        if (_particles.Count == 0)
        {
            return;
        }
        var size = Transform.Size;
        if (size.X <= 0 || size.Y <= 0)
        {
            return;
        }
        // Local (y up, origin at the pivot) to canvas through the element's quad; works outside the rectangle too.
        var origin = quad.TL;
        var ex = (quad.TR - quad.TL) / size.X;
        var ey = (quad.TL - quad.BL) / size.Y;
        var pivot = Transform.Pivot;
        var map = new LocalToCanvas(origin + ex * (pivot.X * size.X) - ey * ((1 - pivot.Y) * size.Y), ex, ey);
        // The centre of the rectangle is the particles' origin.
        var centre = new Vector2((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y);
        var tex = Sprite?.Texture;
        Vector2 uv0 = Vector2.Zero, uv1 = Vector2.One;
        if (Sprite != null)
        {
            var r = Sprite.Region;
            uv0 = new Vector2(r.X / tex!.Width, r.Y / tex.Height);
            uv1 = new Vector2(r.XMax / tex.Width, r.YMax / tex.Height);
        }
        // The shapes' outlines go through a buffer on the stack: a frame of particles allocates nothing.
        Span<Vector2> ring = stackalloc Vector2[10];
        foreach (var p in _particles)
        {
            float t = p.Age / p.Life;
            float alpha;
            float scale = 1f;
            switch (_preset)
            {
                case ParticlePreset.Sparkle:
                    float tw = MathF.Sin(t * MathF.PI);
                    alpha = tw * (0.75f + 0.25f * MathF.Sin(p.Age * 12f + p.Phase));
                    scale = 0.4f + 0.6f * tw;
                    break;
                case ParticlePreset.Confetti:
                    alpha = t > 0.85f ? (1 - t) / 0.15f : 1f;
                    break;
                case ParticlePreset.Spiral:
                    alpha = MathF.Sin(t * MathF.PI);
                    scale = 1f - 0.5f * t;
                    break;
                default:
                    alpha = 1 - t * t;
                    scale = 1f - 0.6f * t;
                    break;
            }
            var tint = p.Color * Color;
            tint = tint.WithAlpha(tint.A / 255f * alpha * ctx.Alpha);
            if (tint.A == 0)
            {
                continue;
            }
            float s = p.Size * scale / 2;
            var at = centre + p.Position;
            float rad = p.Rotation * MathF.PI / 180f;
            var ax = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
            var ay = new Vector2(-ax.Y, ax.X);
            if (tex != null)
            {
                // Sprites keep their own shape; confetti strips are squashed.
                var hx = ax * s;
                var hy = ay * s * (_preset == ParticlePreset.Confetti ? 0.55f : 1f);
                ctx.List.Quad(tex, map.At(at - hx + hy), map.At(at + hx + hy), map.At(at + hx - hy), map.At(at - hx - hy), uv0, uv1, tint, ctx.Clip);
                continue;
            }
            switch (_preset)
            {
                case ParticlePreset.Sparkle:
                    for (int i = 0; i < 8; i++)
                    {
                        // Four long points and four short ones: a twinkle star.
                        float r = i % 2 == 0 ? s * 1.6f : s * 0.35f;
                        float a = rad + i * MathF.PI / 4;
                        ring[i] = map.At(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
                    }
                    Fan(ctx, tint, map.At(at), ring[..8]);
                    break;
                case ParticlePreset.Confetti:
                    var cx = ax * s;
                    var cy = ay * s * 0.55f * MathF.Abs(MathF.Cos(p.Age * 5f + p.Phase)); // the strip flips as it falls
                    ctx.List.Quad(null, map.At(at - cx + cy), map.At(at + cx + cy), map.At(at + cx - cy), map.At(at - cx - cy),
                        Vector2.Zero, Vector2.Zero, tint, ctx.Clip);
                    break;
                default:
                    for (int i = 0; i < 10; i++)
                    {
                        float a = i * MathF.Tau / 10;
                        ring[i] = map.At(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s);
                    }
                    Fan(ctx, tint, map.At(at), ring);
                    break;
            }
        }
    }

    /// <summary>A filled polygon around a centre, as one untextured command.</summary>
    private static void Fan(RenderContext ctx, Color tint, Vector2 centre, ReadOnlySpan<Vector2> ring)
    {
        int n = ring.Length;
        var cmd = ctx.List.Next();
        cmd.Tint = tint;
        cmd.Clip = ctx.Clip;
        DrawList.Ensure(cmd, n * 3);
        for (int i = 0; i < n; i++)
        {
            cmd.Vertices[i * 3] = new DrawVertex(centre, Vector2.Zero);
            cmd.Vertices[i * 3 + 1] = new DrawVertex(ring[i], Vector2.Zero);
            cmd.Vertices[i * 3 + 2] = new DrawVertex(ring[i == n - 1 ? 0 : i + 1], Vector2.Zero);
        }
        cmd.VertexCount = n * 3;
    }

    /// <summary>Local space (y up, origin at the pivot) to canvas, through the element's quad.</summary>
    private readonly struct LocalToCanvas(Vector2 origin, Vector2 ex, Vector2 ey)
    {
        public Vector2 At(Vector2 local) => origin + ex * local.X + ey * local.Y;
    }
}
