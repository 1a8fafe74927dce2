namespace CatwalkDuel.Game.Art;

/// <summary>One cycle of a band-limited waveform, read with linear interpolation.</summary>
internal sealed class SoundWavetable
{
    private const int Size = 2048;
    private readonly float[] _table = new float[Size + 1];

    private SoundWavetable(ReadOnlySpan<float> harmonics)
    {
        double norm = 0;
        for (int i = 0; i < Size; i++)
        {
            double v = 0;
            for (int h = 0; h < harmonics.Length; h++)
            {
                v += harmonics[h] * Math.Sin(2 * Math.PI * (h + 1) * i / Size);
            }
            _table[i] = (float)v;
            norm = Math.Max(norm, Math.Abs(v));
        }
        for (int i = 0; i < Size; i++)
        {
            _table[i] = (float)(_table[i] / norm);
        }
        _table[Size] = _table[0];
    }

    /// <summary>Amplitudes of harmonics 1, 2, 3, ...; the result is scaled to a peak of 1.</summary>
    public static SoundWavetable FromHarmonics(params float[] harmonics) => new(harmonics);

    public static readonly SoundWavetable Sine = FromHarmonics(1f);

    /// <summary>Odd harmonics falling with the square: a rounded, flute-like tone.</summary>
    public static readonly SoundWavetable Triangle = FromHarmonics(1f, 0, -1f / 9, 0, 1f / 25, 0, -1f / 49);

    /// <summary>A square with its top harmonics left out, so it stays mellow.</summary>
    public static readonly SoundWavetable SoftSquare = FromHarmonics(1f, 0, 1f / 3, 0, 1f / 5, 0, 1f / 7, 0, 1f / 9);

    /// <summary>A saw with a steeper roll-off: warm pads and brass.</summary>
    public static readonly SoundWavetable SoftSaw = FromHarmonics(1f, 0.36f, 0.19f, 0.12f, 0.08f, 0.055f, 0.04f, 0.03f);

    /// <summary>The value at a phase given in cycles (any real number).</summary>
    public float At(double phase)
    {
        double p = (phase - Math.Floor(phase)) * Size;
        int i = (int)p;
        if (i >= Size)
        {
            i = Size - 1;
        }
        float f = (float)(p - i);
        return _table[i] + ((_table[i + 1] - _table[i]) * f);
    }
}
