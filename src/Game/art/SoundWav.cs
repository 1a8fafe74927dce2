/*
 * Builds a clip's whole WAV image in memory, a 44-byte header then little-endian 16-bit samples,
 * and saves a batch of clips that way, one file each.
 */
using System.Buffers.Binary;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game.Art;

/// <summary>Writes clips as 16-bit mono WAV files, for listening to the game's sounds outside it.</summary>
public static class SoundWav
{
    public static byte[] Encode(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var b = new byte[44 + dataBytes];
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out the tag and this field itself, 8 bytes, hence 36 rather than
        // 44.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), clip.SampleRate);
        // Bytes per second at two bytes a sample: 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), dataBytes);
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            // Clamping comes first so a sample past full scale cannot overflow the cast: 1.5
            // becomes 32767, -1 becomes -32767.
            short v = (short)Math.Round(Math.Clamp(clip.Samples[i], -1f, 1f) * 32767);
            BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(44 + (i * 2)), v);
        }
        return b;
    }

    /// <summary>Writes "{clip name}.wav" for every clip into <paramref name="dir"/>; false (logged) if one failed.</summary>
    public static bool WriteAll(IEnumerable<AudioClip> clips, string dir, ILog log)
    {
        bool ok = true;
        foreach (var clip in clips)
        {
            // The compound & always evaluates its right side, so later clips are still written
            // after one fails.
            ok &= DataFolder.WriteAtomic(Path.Combine(dir, clip.Name + ".wav"), Encode(clip), log);
        }
        return ok;
    }
}
