namespace CatwalkDuel.Game.Art;

/// <summary>
/// The small synthesizer the game's sounds are built from. Every voice is added into a mono buffer at a
/// time in seconds; with <c>wrap</c> set, whatever runs past the end continues at the start, which is how
/// loops join without a seam. Every voice ramps in and fades out, so no voice starts or ends with a click.
/// </summary>
internal static class SoundSynth
{
    public const int Rate = 44100;

    /// <summary>Shortest ramp at either end of a voice (seconds): anything steeper is heard as a click.</summary>
    private const double MinRamp = 0.0015;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Midi(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>Attack ramp, exponential decay with time constant <paramref name="tau"/> (0 = hold), fade to zero at the end.</summary>
    public static double Envelope(double t, double len, double attack, double tau, double fade = 0.006)
    {
        if (t < 0 || t >= len)
        {
            return 0;
        }
        attack = Math.Max(attack, MinRamp);
        fade = Math.Min(Math.Max(fade, MinRamp), len / 2);
        double a = t < attack ? Smooth(t / attack) : 1;
        double d = tau > 0 && t > attack ? Math.Exp(-(t - attack) / tau) : 1;
        double rest = len - t;
        double f = rest < fade ? Smooth(rest / fade) : 1;
        return a * d * f;
    }

    private static double Smooth(double x) => 0.5 - (0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1)));

    /// <summary>Adds one sample; out-of-range indices are dropped, or wrapped for loops.</summary>
    public static void Add(float[] buf, long index, double value, bool wrap)
    {
        if (wrap && (ulong)index >= (ulong)buf.Length)
        {
            index %= buf.Length;
            if (index < 0)
            {
                index += buf.Length;
            }
        }
        else if (index < 0 || index >= buf.Length)
        {
            return;
        }
        buf[index] += (float)value;
    }

    /// <summary>A pitched tone with an optional exponential glide to <paramref name="freqEnd"/> and vibrato.</summary>
    public static void Tone(float[] buf, double at, double len, double freq, double amp, SoundWavetable wave,
        double attack, double tau, double freqEnd = 0, double vibratoHz = 0, double vibratoCents = 0,
        bool wrap = false, double fade = 0.006)
    {
        int start = Samples(at);
        int n = Samples(len);
        attack = Math.Max(attack, MinRamp);
        fade = Math.Min(Math.Max(fade, MinRamp), len / 2);
        // Glide and decay advance by a fixed factor per sample: the music holds many long notes.
        double glide = freqEnd > 0 ? Math.Exp(Math.Log(freqEnd / freq) / n) : 1;
        double shrink = tau > 0 ? Math.Exp(-1.0 / (tau * Rate)) : 1;
        double vibStep = vibratoHz / Rate;
        double vibDepth = vibratoCents * Math.Log(2) / 1200;
        double phase = 0, vibPhase = 0, f = freq, decay = 1;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double step = f;
            if (vibDepth > 0)
            {
                // Vibrato fades in so held notes bloom instead of wobbling from the first instant.
                double depth = vibDepth * Math.Min(1, t / 0.25);
                step *= 1 + (depth * SoundWavetable.Sine.At(vibPhase));
                vibPhase += vibStep;
            }
            double env = decay;
            if (t < attack)
            {
                env *= Smooth(t / attack);
            }
            else
            {
                decay *= shrink;
            }
            double rest = len - t;
            if (rest < fade)
            {
                env *= Smooth(rest / fade);
            }
            Add(buf, start + i, amp * env * wave.At(phase), wrap);
            phase += step / Rate;
            f *= glide;
        }
    }

    /// <summary>A two-operator FM bell: bright at the strike, mellowing as the modulation dies away.</summary>
    public static void Bell(float[] buf, double at, double len, double freq, double amp, double ratio, double index,
        double tau, bool wrap = false)
    {
        int start = Samples(at);
        int n = Samples(len);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double mod = index * Math.Exp(-t / (tau * 0.5)) * Math.Sin(2 * Math.PI * freq * ratio * t);
            double v = Math.Sin((2 * Math.PI * freq * t) + mod);
            Add(buf, start + i, amp * Envelope(t, len, 0.002, tau) * v, wrap);
        }
    }

    /// <summary>A plucked string made of harmonics that die faster the higher they are.</summary>
    public static void Pluck(float[] buf, double at, double len, double freq, double amp, double tau,
        double brightness = 0.55, bool wrap = false)
    {
        int start = Samples(at);
        int n = Samples(len);
        const int Harmonics = 6;
        // Each harmonic is a decaying phasor turned by a fixed step per sample: exact, and cheap enough for the music.
        Span<double> re = stackalloc double[Harmonics];
        Span<double> im = stackalloc double[Harmonics];
        Span<double> stepRe = stackalloc double[Harmonics];
        Span<double> stepIm = stackalloc double[Harmonics];
        double sum = 0;
        int count = 0;
        for (int k = 0; k < Harmonics && (k + 1) * freq < 16000; k++)
        {
            double weight = Math.Pow(brightness, k) / (k + 1);
            double shrink = Math.Exp(-(1 + (0.7 * k)) / (tau * Rate));
            double w = 2 * Math.PI * (k + 1) * freq / Rate;
            re[k] = weight;
            im[k] = 0;
            stepRe[k] = shrink * Math.Cos(w);
            stepIm[k] = shrink * Math.Sin(w);
            sum += weight;
            count++;
        }
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double v = 0;
            for (int k = 0; k < count; k++)
            {
                v += im[k];
                double r = (re[k] * stepRe[k]) - (im[k] * stepIm[k]);
                im[k] = (re[k] * stepIm[k]) + (im[k] * stepRe[k]);
                re[k] = r;
            }
            Add(buf, start + i, amp * Envelope(t, len, 0.003, 0, 0.02) * v / sum, wrap);
        }
    }

    /// <summary>
    /// Filtered noise: one-pole high-pass at <paramref name="lowHz"/>, then low-pass gliding from
    /// <paramref name="highHz"/> to <paramref name="highHzEnd"/> (0 = fixed).
    /// </summary>
    public static void Noise(float[] buf, double at, double len, double amp, double lowHz, double highHz,
        double attack, double tau, Random rng, double highHzEnd = 0, bool wrap = false)
    {
        int start = Samples(at);
        int n = Samples(len);
        double hpA = Math.Exp(-2 * Math.PI * lowHz / Rate);
        double prevIn = 0, hp = 0, lp = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double cutoff = highHzEnd > 0 ? highHz * Math.Pow(highHzEnd / highHz, t / len) : highHz;
            double lpA = 1 - Math.Exp(-2 * Math.PI * cutoff / Rate);
            double x = (rng.NextDouble() * 2) - 1;
            hp = hpA * (hp + x - prevIn);
            prevIn = x;
            lp += lpA * (hp - lp);
            Add(buf, start + i, amp * Envelope(t, len, attack, tau) * lp, wrap);
        }
    }

    public static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0;
        foreach (var v in s)
        {
            p = Math.Max(p, Math.Abs(v));
        }
        return p;
    }

    /// <summary>RMS over the audible part: trailing near-silence would otherwise make short sounds read quiet.</summary>
    public static double Rms(ReadOnlySpan<float> s)
    {
        float peak = Peak(s);
        int end = s.Length;
        while (end > 0 && Math.Abs(s[end - 1]) < peak * 0.01f)
        {
            end--;
        }
        if (end == 0)
        {
            return 0;
        }
        double sum = 0;
        for (int i = 0; i < end; i++)
        {
            sum += s[i] * (double)s[i];
        }
        return Math.Sqrt(sum / end);
    }

    /// <summary>Scales to <paramref name="targetRms"/>, or less if the peak would pass <paramref name="peakCap"/>.</summary>
    public static void Normalize(float[] s, double targetRms, double peakCap)
    {
        double rms = Rms(s);
        float peak = Peak(s);
        if (rms <= 0 || peak <= 0)
        {
            return;
        }
        float gain = (float)Math.Min(targetRms / rms, peakCap / peak);
        for (int i = 0; i < s.Length; i++)
        {
            s[i] *= gain;
        }
    }
}
