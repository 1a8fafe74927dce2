/*
 * Encodes raw RGBA pixels as a PNG: signature, header chunk, compressed pixel chunks, end chunk,
 * in that order. The Encode overloads collect the result in memory, while the Write overloads send
 * it to the caller's stream, which stays open. Rows are filtered one at a time into a reused
 * buffer and pass through a ZLibStream into IdatChunks, which cuts the compressed bytes into
 * chunks. One Crc32 serves all chunks in turn, so two chunks must never be written at once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace CatwalkDuel.Engine;

/// <summary>Writes textures as 8-bit RGBA PNG (captures, saved looks); rows use the Sub filter, which suits flat art.</summary>
public static class PngEncoder
{
    // Compressed data goes out in chunks of this size, so a full-screen photo never needs its whole file in memory.
    internal const int ChunkBytes = 64 * 1024;

    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    public static byte[] Encode(Texture2D texture) => Encode(texture.Width, texture.Height, texture.Pixels);

    /// <summary>Encodes straight-alpha RGBA pixels, rows top to bottom.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, CompressionLevel level = CompressionLevel.Fastest)
    {
        using var output = new MemoryStream();
        Write(output, width, height, rgba, level);
        return output.ToArray();
    }

    public static void Write(Stream destination, Texture2D texture) => Write(destination, texture.Width, texture.Height, texture.Pixels);

    /// <summary>As <see cref="Encode(int, int, ReadOnlySpan{byte}, CompressionLevel)"/>, written straight to <paramref name="destination"/>.</summary>
    public static void Write(Stream destination, int width, int height, ReadOnlySpan<byte> rgba, CompressionLevel level = CompressionLevel.Fastest)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A PNG needs a positive size.");
        }
        // Multiplied as long, since 40000 by 40000 pixels would overflow an int. Once this passes,
        // the whole size fits a span's length, so the int stride and row offsets below cannot
        // overflow either.
        if (rgba.Length != (long)width * height * 4)
        {
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        }
        destination.Write(Signature);
        var crc = new Crc32();

        // Two four-byte sizes and five single-byte settings; PNG stores its integers big-endian.
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(destination, crc, "IHDR"u8, header);

        // Disposal order matters: the compressor closes first and pushes its last bytes into idat,
        // then idat writes its partly filled chunk, and only then may the end chunk follow.
        using (var idat = new IdatChunks(destination, crc))
        {
            using var z = new ZLibStream(idat, level, leaveOpen: true);
            int stride = width * 4;
            // One extra byte leads each row to name its filter. It is set once, as the loops only
            // write from index 1 on.
            var row = new byte[stride + 1];
            row[0] = 1; // Sub: each byte minus the same channel of the pixel to its left
            for (int y = 0; y < height; y++)
            {
                var src = rgba.Slice(y * stride, stride);
                // The first pixel has no left neighbour, which the filter counts as zero, so its
                // bytes go out unchanged.
                for (int i = 0; i < 4; i++)
                {
                    row[1 + i] = src[i];
                }
                for (int i = 4; i < stride; i++)
                {
                    // The difference wraps at 256: 10 after 250 is stored as 16, and a reader gets
                    // 10 back from 250 + 16. It is taken from the source pixels, not from the
                    // already filtered row.
                    row[1 + i] = (byte)(src[i] - src[i - 4]);
                }
                z.Write(row);
            }
        }
        WriteChunk(destination, crc, "IEND"u8, ReadOnlySpan<byte>.Empty);
    }

    /// <summary>
    /// Writes length, type, data and checksum. The length counts the data alone, while the checksum
    /// covers type and data, so even the empty end chunk has one.
    /// </summary>
    private static void WriteChunk(Stream s, Crc32 crc, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        s.Write(four);
        s.Write(type);
        s.Write(data);
        // The checksum object is shared, so what the previous chunk left in it must go first.
        crc.Reset();
        crc.Append(type);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(four, crc.GetCurrentHashAsUInt32());
        s.Write(four);
    }

    /// <summary>The compressed stream, cut into IDAT chunks of <see cref="ChunkBytes"/> as it comes; the rest on dispose.</summary>
    private sealed class IdatChunks(Stream destination, Crc32 crc) : Stream
    {
        private readonly byte[] _buffer = new byte[ChunkBytes];
        private int _used;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> data)
        {
            // A large write may fill several chunks: 100,000 bytes into an empty buffer send one
            // of 65,536 and keep 34,464.
            while (!data.IsEmpty)
            {
                int n = Math.Min(data.Length, _buffer.Length - _used);
                data[..n].CopyTo(_buffer.AsSpan(_used));
                _used += n;
                data = data[n..];
                // Sent as soon as it is full, so there is room again on the next pass and n is at
                // least 1; otherwise the loop would stall.
                if (_used == _buffer.Length)
                {
                    Emit();
                }
            }
        }

        /// <summary>
        /// Does nothing, so a flush cannot cut a chunk short; held bytes wait for a full buffer or
        /// for dispose.
        /// </summary>
        public override void Flush()
        {
        }

        protected override void Dispose(bool disposing)
        {
            // When the data ended exactly on a chunk boundary nothing is left, and no empty chunk
            // is written. The destination is not closed here.
            if (disposing && _used > 0)
            {
                Emit();
            }
            base.Dispose(disposing);
        }

        private void Emit()
        {
            WriteChunk(destination, crc, "IDAT"u8, _buffer.AsSpan(0, _used));
            _used = 0;
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
