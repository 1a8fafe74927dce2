using static CatwalkDuel.Game.Art.SoundSynth;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// The background loop: sixteen bars of a relaxed lounge groove in D major (about 42 seconds).
/// Soft pads hold the chords, a plucked arpeggio and a round bass move under them, light percussion comes in
/// after the first phrase and a bell melody in the second half, so the ear gets a journey rather than one bar
/// over and over. Every voice is mixed with wrap-around, so tails that run past the end sound at the start and
/// the loop has no seam.
/// </summary>
internal static class MusicLoop
{
    /// <summary>Target loudness: well under the effects so taps read clearly over the music.</summary>
    public const double MusicRms = 0.065;
    public const float MusicPeak = 0.5f;

    /// <summary>Samples per sixteenth note; a whole number keeps every note on the sample grid (≈ 91.9 BPM).</summary>
    private const int Sixteenth = 7200;
    private const int Beat = Sixteenth * 4;
    private const int Bar = Beat * 4;
    private const int Bars = 16;

    public const int Length = Bar * Bars;

    private sealed record Chord(int Bass, int[] Pad);

    private static readonly Chord D = new(38, [54, 57, 61, 64]);       // Dmaj9
    private static readonly Chord Bm = new(47, [50, 54, 57, 61]);      // Bm9
    private static readonly Chord G = new(43, [54, 57, 59, 62]);       // Gmaj9
    private static readonly Chord Asus = new(45, [55, 57, 62, 64]);    // A7sus4
    private static readonly Chord A = new(45, [55, 57, 61, 64]);       // A7
    private static readonly Chord Fsm = new(42, [54, 57, 61, 64]);     // F#m7
    private static readonly Chord Em = new(40, [54, 55, 59, 62]);      // Em9

    /// <summary>Per bar: the chord of each half (the same chord twice holds it for the bar).</summary>
    private static readonly (Chord First, Chord Second)[] Progression =
    [
        (D, D), (Bm, Bm), (G, G), (Asus, A),
        (D, D), (Fsm, Fsm), (G, G), (Asus, A),
        (Bm, Bm), (G, G), (Em, Em), (A, A),
        (D, D), (Bm, Bm), (G, G), (Asus, A),
    ];

    /// <summary>The melody of bars 9 to 16: (bar, beat, MIDI note, length in beats).</summary>
    private static readonly (int Bar, double Beat, int Note, double Beats)[] Melody =
    [
        (8, 0, 78, 1.5), (8, 1.5, 76, 0.5), (8, 2, 74, 2),
        (9, 0, 74, 1), (9, 1, 76, 1), (9, 2, 78, 1.5), (9, 3.5, 79, 0.5),
        (10, 0, 78, 1.5), (10, 1.5, 76, 0.5), (10, 2, 71, 2),
        (11, 0, 73, 1), (11, 1, 76, 1), (11, 2, 81, 2),
        (12, 0, 78, 3), (12, 3, 76, 1),
        (13, 0, 74, 1.5), (13, 1.5, 73, 0.5), (13, 2, 71, 2),
        (14, 0, 74, 1), (14, 1, 78, 1), (14, 2, 83, 2),
        (15, 0, 81, 2), (15, 2, 79, 1), (15, 3, 76, 1),
    ];

    private static double Sec(long samples) => samples / (double)Rate;

    public static float[] Render()
    {
        var pads = new float[Length];
        var plucks = new float[Length];
        var bass = new float[Length];
        var drums = new float[Length];

        // Each part has its own buffer and its own seeded randomness, so the parts can be made side by side
        // and the result never depends on which finished first.
        Parallel.Invoke(
            () =>
            {
                var rng = new Random(4242);
                for (int bar = 0; bar < Bars; bar++)
                {
                    var (first, second) = Progression[bar];
                    long barStart = (long)bar * Bar;
                    if (ReferenceEquals(first, second))
                    {
                        PadChord(pads, barStart, Bar, first, rng);
                    }
                    else
                    {
                        PadChord(pads, barStart, Bar / 2, first, rng);
                        PadChord(pads, barStart + (Bar / 2), Bar / 2, second, rng);
                    }
                }
            },
            () =>
            {
                for (int bar = 0; bar < Bars; bar++)
                {
                    Arpeggio(plucks, bar, Progression[bar].First, Progression[bar].Second);
                }
                foreach (var m in Melody)
                {
                    long at = ((long)m.Bar * Bar) + (long)(m.Beat * Beat);
                    double len = Sec((long)(m.Beats * Beat)) + 0.9;
                    Bell(plucks, Sec(at), len, Midi(m.Note), 0.2, 2.0, 0.9, 0.55, wrap: true);
                    Tone(plucks, Sec(at), len, Midi(m.Note), 0.07, SoundWavetable.Triangle, 0.03, 0.6, wrap: true);
                }
            },
            () =>
            {
                for (int bar = 0; bar < Bars; bar++)
                {
                    Bassline(bass, bar, Progression[bar].First, Progression[bar].Second);
                }
            },
            () =>
            {
                var rng = new Random(4343);
                for (int bar = 0; bar < Bars; bar++)
                {
                    Percussion(drums, bar, rng);
                }
            });

        var echo = Echo(plucks, 3 * Sixteenth, 0.32, 4);
        var mix = new float[Length];
        for (int i = 0; i < Length; i++)
        {
            mix[i] = (0.55f * pads[i]) + (0.8f * plucks[i]) + (0.22f * echo[i]) + (0.7f * bass[i]) + (0.5f * drums[i]);
        }
        Normalize(mix, MusicRms, MusicPeak);
        return mix;
    }

    /// <summary>Each pad note is two slightly detuned oscillators with a slow, breathing swell.</summary>
    private static void PadChord(float[] buf, long start, long length, Chord chord, Random rng)
    {
        double len = Sec(length) + 0.9; // overlaps the next chord so changes blend
        foreach (int note in chord.Pad)
        {
            double f = Midi(note);
            double detune = 1 + (0.0025 + (rng.NextDouble() * 0.001));
            Tone(buf, Sec(start), len, f, 0.16, SoundWavetable.SoftSaw, 0.45, 0, vibratoHz: 0.3, vibratoCents: 4, wrap: true, fade: 0.9);
            Tone(buf, Sec(start), len, f * detune, 0.16, SoundWavetable.SoftSaw, 0.5, 0, vibratoHz: 0.23, vibratoCents: 5, wrap: true, fade: 0.9);
            Tone(buf, Sec(start), len, f / 2, 0.08, SoundWavetable.Sine, 0.5, 0, wrap: true, fade: 0.9);
        }
    }

    private static readonly int[] PatternCalm = [0, 1, 2, 3, 4, 3, 2, 1];
    private static readonly int[] PatternLively = [0, 2, 1, 3, 2, 4, 3, 1];

    /// <summary>Eighth notes over the chord tones an octave up; the pattern livens after the first phrase.</summary>
    private static void Arpeggio(float[] buf, int bar, Chord first, Chord second)
    {
        var pattern = bar < 4 ? PatternCalm : PatternLively;
        for (int step = 0; step < 8; step++)
        {
            var chord = step < 4 ? first : second;
            int idx = pattern[step];
            int note = idx < chord.Pad.Length ? chord.Pad[idx] + 12 : chord.Pad[0] + 24;
            long at = ((long)bar * Bar) + (step * 2L * Sixteenth);
            double accent = step % 2 == 0 ? 0.34 : 0.24;
            Pluck(buf, Sec(at), 0.9, Midi(note), accent, 0.45, brightness: 0.5, wrap: true);
        }
    }

    /// <summary>Held roots in the first phrase, then a gentle root–fifth–octave figure.</summary>
    private static void Bassline(float[] buf, int bar, Chord first, Chord second)
    {
        long barStart = (long)bar * Bar;
        var round = SoundWavetable.FromHarmonics(1f, 0.3f, 0.1f);
        if (bar < 4)
        {
            Tone(buf, Sec(barStart), Sec(Bar / 2) + 0.1, Midi(first.Bass), 0.5, round, 0.02, 1.6, wrap: true, fade: 0.12);
            Tone(buf, Sec(barStart + (Bar / 2)), Sec(Bar / 2) + 0.1, Midi(second.Bass), 0.45, round, 0.02, 1.6, wrap: true, fade: 0.12);
            return;
        }
        (double Beat, double Beats, Chord C, int Offset, double Amp)[] figure =
        [
            (0, 1.5, first, 0, 0.55), (1.5, 0.5, first, 7, 0.35), (2, 1.5, second, 0, 0.5), (3.5, 0.5, second, 12, 0.35),
        ];
        foreach (var n in figure)
        {
            long at = barStart + (long)(n.Beat * Beat);
            Tone(buf, Sec(at), Sec((long)(n.Beats * Beat)) + 0.05, Midi(n.C.Bass + n.Offset), n.Amp, round, 0.012, 0.9, wrap: true, fade: 0.06);
        }
    }

    /// <summary>Shaker from the start; soft kick from bar 5; finger snaps in the second half; the last bar thins out.</summary>
    private static void Percussion(float[] buf, int bar, Random rng)
    {
        long barStart = (long)bar * Bar;
        for (int six = 0; six < 16; six++)
        {
            long at = barStart + (six * (long)Sixteenth);
            bool offbeat = six % 4 == 2;
            if (offbeat || (bar >= 4 && six % 2 == 1))
            {
                double amp = (offbeat ? 0.28 : 0.12) * (0.85 + (rng.NextDouble() * 0.3));
                Noise(buf, Sec(at), 0.07, amp, 6000, 14000, 0.003, 0.018, rng, wrap: true);
            }
        }
        if (bar >= 4)
        {
            bool last = bar == Bars - 1;
            foreach (int beat in last ? new[] { 0 } : new[] { 0, 2 })
            {
                long at = barStart + (beat * (long)Beat);
                Tone(buf, Sec(at), 0.28, 110, 0.9, SoundWavetable.Sine, 0.002, 0.09, freqEnd: 45, wrap: true);
            }
        }
        if (bar >= 8)
        {
            foreach (int beat in new[] { 1, 3 })
            {
                long at = barStart + (beat * (long)Beat);
                Noise(buf, Sec(at), 0.12, 0.5, 1200, 5000, 0.001, 0.03, rng, wrap: true);
                Tone(buf, Sec(at), 0.06, 880, 0.12, SoundWavetable.Triangle, 0.001, 0.015, wrap: true);
            }
        }
    }

    /// <summary>Dotted-eighth echoes of a bus, read around the loop so the echoes of the last bar land on the first.</summary>
    private static float[] Echo(float[] src, int delay, double feedback, int taps)
    {
        var outBuf = new float[src.Length];
        double gain = 1;
        for (int tap = 1; tap <= taps; tap++)
        {
            gain *= feedback;
            long shift = (long)delay * tap;
            for (int i = 0; i < src.Length; i++)
            {
                outBuf[(i + shift) % src.Length] += (float)(gain * src[i]);
            }
        }
        return outBuf;
    }
}
