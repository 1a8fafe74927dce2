using static CatwalkDuel.Game.Art.SoundSynth;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// The game's short effects, each a small score for the synthesizer. All are normalized to the same loudness
/// (<see cref="EffectRms"/>, peak at most <see cref="EffectPeak"/>) so no tap jumps out over another.
/// </summary>
internal static class SoundEffects
{
    public const double EffectRms = 0.16;
    public const float EffectPeak = 0.89f;

    private static readonly SoundWavetable Sine = SoundWavetable.Sine;
    private static readonly SoundWavetable Tri = SoundWavetable.Triangle;
    private static readonly SoundWavetable Square = SoundWavetable.SoftSquare;
    private static readonly SoundWavetable Saw = SoundWavetable.SoftSaw;

    private static float[] Finish(float[] s)
    {
        Normalize(s, EffectRms, EffectPeak);
        return s;
    }

    private static float[] Buffer(double seconds) => new float[Samples(seconds)];

    /// <summary>A soft rounded pop.</summary>
    public static float[] Button()
    {
        var s = Buffer(0.12);
        Tone(s, 0, 0.12, 1046.5, 1.0, Sine, 0.001, 0.028, freqEnd: 700);
        Tone(s, 0, 0.05, 2093, 0.18, Tri, 0.001, 0.01);
        Noise(s, 0, 0.012, 0.25, 2500, 9000, 0.0005, 0.003, new Random(101));
        return Finish(s);
    }

    /// <summary>Two quick rising notes: opening a category.</summary>
    public static float[] CategoryTap()
    {
        var s = Buffer(0.26);
        Tone(s, 0, 0.1, 1318.5, 0.8, Tri, 0.002, 0.04);
        Tone(s, 0.06, 0.2, 1760, 0.9, Tri, 0.002, 0.055);
        Tone(s, 0.06, 0.16, 3520, 0.12, Sine, 0.002, 0.03);
        return Finish(s);
    }

    /// <summary>A short glassy pling with a pinch of sparkle: trying an item on.</summary>
    public static float[] ItemTap()
    {
        var s = Buffer(0.36);
        Bell(s, 0, 0.36, 1568, 0.9, 2.0, 1.4, 0.09);
        Tone(s, 0.01, 0.2, 3136, 0.14, Sine, 0.002, 0.045);
        Noise(s, 0, 0.06, 0.12, 6000, 14000, 0.001, 0.015, new Random(202));
        return Finish(s);
    }

    /// <summary>Coins in the till: a bright rattle and two metallic rings.</summary>
    public static float[] Purchase()
    {
        var s = Buffer(0.8);
        var rng = new Random(303);
        Tone(s, 0, 0.12, 240, 0.5, Sine, 0.001, 0.035, freqEnd: 120);
        Noise(s, 0, 0.12, 0.5, 3000, 10000, 0.001, 0.028, rng);
        for (int i = 0; i < 5; i++)
        {
            Bell(s, 0.015 + (i * 0.018), 0.12, 4200 + (rng.NextDouble() * 1600), 0.12, 1.41, 1.2, 0.025);
        }
        Bell(s, 0.03, 0.75, 1975.5, 0.7, 3.01, 1.8, 0.22);
        Bell(s, 0.11, 0.69, 2637, 0.75, 3.01, 1.6, 0.26);
        return Finish(s);
    }

    /// <summary>A rising sparkling arpeggio: a free reward badge was claimed.</summary>
    public static float[] RewardBadge()
    {
        var s = Buffer(1.15);
        double[] notes = [1046.5, 1318.5, 1568, 2093];
        for (int i = 0; i < notes.Length; i++)
        {
            Bell(s, i * 0.075, 1.15 - (i * 0.075), notes[i], 0.55, 2.0, 1.1, 0.22 + (i * 0.05));
        }
        Sparkles(s, 0.2, 0.85, 10, 0.12, new Random(404));
        Tone(s, 0.25, 0.9, 4186, 0.06, Sine, 0.05, 0.3, vibratoHz: 7, vibratoCents: 20);
        return Finish(s);
    }

    /// <summary>A warm chord swelling under two chimes: a video was watched to the end.</summary>
    public static float[] VideoComplete()
    {
        var s = Buffer(1.4);
        foreach (var n in new[] { 72.0, 76, 79, 83 })
        {
            Tone(s, 0, 1.4, Midi(n), 0.2, Saw, 0.12, 0.55, vibratoHz: 5, vibratoCents: 6, fade: 0.2);
        }
        Bell(s, 0.12, 1.28, Midi(96), 0.4, 2.0, 1.2, 0.3);
        Bell(s, 0.3, 1.1, Midi(91), 0.35, 2.0, 1.0, 0.35);
        Sparkles(s, 0.15, 0.9, 6, 0.08, new Random(505));
        return Finish(s);
    }

    /// <summary>
    /// Coins ticking into the counter: eight tinks 0.15 s apart. Each tink has died away before the loop point,
    /// so the clip plays once or loops without a seam.
    /// </summary>
    public static float[] CoinCount()
    {
        var s = Buffer(1.2);
        var rng = new Random(606);
        for (int i = 0; i < 8; i++)
        {
            double f = (i % 2 == 0 ? 2637 : 3136) * (1 + ((rng.NextDouble() - 0.5) * 0.01));
            Bell(s, (i * 0.15) + 0.002, 0.13, f, 0.8, 1.5, 1.1, 0.035, wrap: true);
        }
        return Finish(s);
    }

    /// <summary>
    /// Scanning through portraits: a blip every 0.2 s walking a pentatonic scale over a soft swell.
    /// Four seconds long and seamless when looped; the swell is silent at both ends.
    /// </summary>
    public static float[] OpponentSearch()
    {
        const double Len = 4.0;
        var s = Buffer(Len);
        double[] scale = [1046.5, 1174.7, 1318.5, 1568, 1760, 1568, 1318.5, 1174.7];
        for (int i = 0; i < 20; i++)
        {
            Tone(s, (i * 0.2) + 0.002, 0.09, scale[i % scale.Length], i % 4 == 0 ? 0.55 : 0.4, Tri, 0.002, 0.03);
        }
        // Frequencies with a whole number of cycles in four seconds, and a swell of period 0.8 s, so the end meets the start.
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Rate;
            double swell = 0.5 - (0.5 * Math.Cos(2 * Math.PI * t / 0.8));
            double v = (Math.Sin(2 * Math.PI * 523.25 * t) * 0.6) + (Math.Sin(2 * Math.PI * 784 * t) * 0.4);
            s[i] += (float)(0.12 * swell * v);
        }
        return Finish(s);
    }

    /// <summary>A tiny woody tick, short enough to repeat quickly while points count up.</summary>
    public static float[] ScoreTick()
    {
        var s = Buffer(0.07);
        Tone(s, 0, 0.07, 1250, 0.9, Tri, 0.001, 0.012, freqEnd: 1100);
        Tone(s, 0, 0.04, 2500, 0.2, Sine, 0.001, 0.008);
        return Finish(s);
    }

    /// <summary>A bright little fanfare ending on a held major chord with sparkles.</summary>
    public static float[] Win()
    {
        var s = Buffer(2.3);
        double[] lead = [Midi(79), Midi(84), Midi(88)];
        for (int i = 0; i < lead.Length; i++)
        {
            Tone(s, i * 0.12, 0.16, lead[i], 0.45, Square, 0.006, 0.12);
            Tone(s, i * 0.12, 0.16, lead[i] * 2, 0.08, Sine, 0.006, 0.08);
        }
        foreach (var n in new[] { 72.0, 76, 79, 84, 91 })
        {
            Tone(s, 0.38, 1.92, Midi(n), 0.22, Saw, 0.02, 0.75, vibratoHz: 5.5, vibratoCents: 8, fade: 0.3);
        }
        Bell(s, 0.38, 1.6, Midi(96), 0.35, 2.0, 1.4, 0.4);
        Tone(s, 0.38, 1.3, Midi(48), 0.4, Sine, 0.005, 0.2, fade: 0.2);
        Sparkles(s, 0.45, 1.7, 16, 0.1, new Random(707));
        return Finish(s);
    }

    /// <summary>A gentle, slightly comic falling line: disappointing, never harsh.</summary>
    public static float[] Lose()
    {
        var s = Buffer(1.85);
        double[] notes = [392, 370, 349.2];
        for (int i = 0; i < notes.Length; i++)
        {
            Tone(s, i * 0.34, 0.36, notes[i], 0.6, Tri, 0.01, 0.5, vibratoHz: 5, vibratoCents: 10);
        }
        Tone(s, 1.02, 0.83, 329.6, 0.65, Tri, 0.01, 0.5, freqEnd: 300, vibratoHz: 4.5, vibratoCents: 25, fade: 0.25);
        Tone(s, 1.02, 0.8, 164.8, 0.3, Sine, 0.02, 0.4, freqEnd: 150, fade: 0.25);
        return Finish(s);
    }

    /// <summary>One round countdown beep, for each second that ticks away.</summary>
    public static float[] Countdown()
    {
        var s = Buffer(0.25);
        Tone(s, 0, 0.25, 880, 0.9, Sine, 0.003, 0.11, fade: 0.04);
        Tone(s, 0, 0.2, 1760, 0.15, Tri, 0.003, 0.06);
        return Finish(s);
    }

    /// <summary>A swish of sparkle and a happy chime: the room is tidy.</summary>
    public static float[] RoomClean()
    {
        var s = Buffer(1.5);
        var rng = new Random(808);
        Noise(s, 0, 0.55, 0.5, 600, 1200, 0.25, 0, rng, highHzEnd: 9000);
        double[] notes = [Midi(86), Midi(90), Midi(93), Midi(98)];
        for (int i = 0; i < notes.Length; i++)
        {
            Bell(s, 0.4 + (i * 0.07), 1.1 - (i * 0.07), notes[i], 0.45, 2.0, 1.0, 0.25);
        }
        Sparkles(s, 0.35, 1.2, 12, 0.1, rng);
        return Finish(s);
    }

    /// <summary>A soft cartoon bonk.</summary>
    public static float[] Collision()
    {
        var s = Buffer(0.36);
        Tone(s, 0, 0.2, 190, 0.8, Sine, 0.001, 0.06, freqEnd: 90);
        Tone(s, 0, 0.36, 330, 0.35, Tri, 0.002, 0.09, freqEnd: 170, vibratoHz: 18, vibratoCents: 60);
        Noise(s, 0, 0.05, 0.4, 80, 900, 0.001, 0.012, new Random(909));
        return Finish(s);
    }

    /// <summary>Tiny high glints scattered over a time span.</summary>
    private static void Sparkles(float[] s, double from, double to, int count, double amp, Random rng)
    {
        for (int i = 0; i < count; i++)
        {
            double at = from + (rng.NextDouble() * (to - from));
            double f = 4000 + (rng.NextDouble() * 4000);
            Bell(s, at, 0.12, f, amp * (0.5 + (rng.NextDouble() * 0.5)), 1.5, 0.8, 0.03);
        }
    }
}
