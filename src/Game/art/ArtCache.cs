using System.Buffers.Binary;
using System.IO.Hashing;
using System.Reflection;
using System.Text;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Drawn art kept on disk between launches, one file per key under "cache/art-v{version}/" in the data folder.
/// Each file carries its key, size, format and an XXH128 of its payload; a file that does not match in every
/// respect is reported and drawn again, never trusted. The digest only has to catch a damaged or cut-short file, not
/// a forged one, and a non-cryptographic hash keeps the crypto library out of the launch. Files are named by a hash of the key and size, so no key can
/// reach outside the cache folder.
/// </summary>
internal sealed class ArtCache
{
    private static readonly byte[] Magic = "CWAC"u8.ToArray();
    // 2: a 16-byte XXH128 in place of a SHA-256.
    private const int Layout = 2;
    private const int DigestBytes = 16;
    private const long MaxFileBytes = 64L * 1024 * 1024;

    private readonly ILog _log;

    public ArtCache(string dataRoot, string version, ArtCacheFormat format, ILog log)
    {
        CacheRoot = Path.Combine(dataRoot, "cache");
        Folder = Path.Combine(CacheRoot, $"art-v{version}");
        Version = version;
        Format = format;
        _log = log;
    }

    public string CacheRoot { get; }
    public string Folder { get; }
    public string Version { get; }
    public ArtCacheFormat Format { get; }

    /// <summary>
    /// The cache version: our own art version, the wardrobe catalogue files and the build of the drawing code,
    /// so a changed catalogue or changed drawing routine never shows stale pictures.
    /// </summary>
    public static string ContentVersion(int artVersion, string? wardrobeDir, Assembly? drawingCode)
    {
        var hash = new XxHash128();
        if (wardrobeDir != null && Directory.Exists(wardrobeDir))
        {
            var files = Directory.GetFiles(wardrobeDir, "*.json", SearchOption.AllDirectories)
                .Select(f => (Rel: Path.GetRelativePath(wardrobeDir, f).Replace('\\', '/'), Full: f))
                .OrderBy(f => f.Rel, StringComparer.Ordinal);
            foreach (var (rel, full) in files)
            {
                hash.Append(Encoding.UTF8.GetBytes(rel + "\n"));
                hash.Append(File.ReadAllBytes(full));
                hash.Append("\n"u8);
            }
        }
        if (drawingCode != null)
        {
            hash.Append(drawingCode.ManifestModule.ModuleVersionId.ToByteArray());
        }
        return $"{artVersion}-{Convert.ToHexStringLower(hash.GetHashAndReset())[..16]}";
    }

    /// <summary>The file of a key at a size: a picture re-registered at another size (tests' flat art) gets its own file.</summary>
    public string FileFor(string key, int width, int height) =>
        Path.Combine(Folder, Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes($"{key}\n{width}x{height}"))) + ".art");

    /// <summary>The cached pixels for a key, or null when there are none or they cannot be trusted (logged).</summary>
    public byte[]? TryLoad(string key, int width, int height)
    {
        using var file = Read(key, width, height, out var path);
        if (file == null)
        {
            return null;
        }
        var pixels = new byte[width * height * 4];
        return Decode(key, path, width, height, file.Payload, pixels) ? pixels : null;
    }

    /// <summary>
    /// Decodes the cached pixels for a key into <paramref name="pixels"/> (width × height × 4 bytes, any memory: an
    /// upload's native buffer); false when there are none or they cannot be trusted (logged).
    /// </summary>
    public bool TryLoadInto(string key, int width, int height, Span<byte> pixels)
    {
        using var file = Read(key, width, height, out var path);
        return file != null && Decode(key, path, width, height, file.Payload, pixels);
    }

    /// <summary>A key's file when it is there and checks out in every respect, read into native memory.</summary>
    private CacheFile? Read(string key, int width, int height, out string path)
    {
        path = FileFor(key, width, height);
        // Only a regular file, and never more than the bound: a pipe or a device here must not hang the launch.
        var file = DataFolder.ReadFile(path, MaxFileBytes, CacheFile.ReadAll, out var problem);
        if (file == null)
        {
            return problem != null ? Reject(key, path, $"could not be read ({problem})") : null;
        }
        var keyBytes = Encoding.UTF8.GetBytes(key);
        int header = 24 + keyBytes.Length + DigestBytes;
        var span = file.Bytes;
        if (span.Length < header || !span[..4].SequenceEqual(Magic)
            || BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != Layout
            || BinaryPrimitives.ReadInt32LittleEndian(span[8..]) != (int)Format
            || BinaryPrimitives.ReadInt32LittleEndian(span[12..]) != width
            || BinaryPrimitives.ReadInt32LittleEndian(span[16..]) != height
            || BinaryPrimitives.ReadInt32LittleEndian(span[20..]) != keyBytes.Length
            || !span.Slice(24, keyBytes.Length).SequenceEqual(keyBytes))
        {
            file.Dispose();
            return Reject(key, path, "does not match the picture");
        }
        var digest = span.Slice(24 + keyBytes.Length, DigestBytes);
        if (!XxHash128.Hash(span[header..]).AsSpan().SequenceEqual(digest))
        {
            file.Dispose();
            return Reject(key, path, "is damaged or incomplete");
        }
        file.Header = header;
        return file;
    }

    private bool Decode(string key, string path, int width, int height, ReadOnlySpan<byte> payload, Span<byte> pixels)
    {
        if (ArtCacheCodec.DecodeInto(Format, width, height, payload, pixels))
        {
            return true;
        }
        Reject(key, path, "does not decode");
        return false;
    }

    /// <summary>Writes a picture crash-safely; a failed write is logged and costs only a redraw next launch.</summary>
    public bool Store(string key, int width, int height, byte[] rgba)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var payload = ArtCacheCodec.Encode(Format, width, height, rgba);
        int header = 24 + keyBytes.Length + DigestBytes;
        var bytes = new byte[header + payload.Length];
        var span = bytes.AsSpan();
        Magic.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], Layout);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], (int)Format);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], width);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], height);
        BinaryPrimitives.WriteInt32LittleEndian(span[20..], keyBytes.Length);
        keyBytes.CopyTo(span[24..]);
        XxHash128.Hash(payload, span.Slice(24 + keyBytes.Length, DigestBytes));
        payload.CopyTo(span[header..]);
        return DataFolder.WriteAtomic(FileFor(key, width, height), bytes, _log);
    }

    /// <summary>Deletes art caches of other versions: they can never be used again.</summary>
    public void RemoveOtherVersions()
    {
        try
        {
            if (!Directory.Exists(CacheRoot))
            {
                return;
            }
            foreach (var dir in Directory.GetDirectories(CacheRoot, "art-v*"))
            {
                if (!string.Equals(Path.GetFileName(dir), Path.GetFileName(Folder), StringComparison.Ordinal))
                {
                    Directory.Delete(dir, recursive: true);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"Could not remove an old art cache: {ex.Message}");
        }
    }

    private CacheFile? Reject(string key, string path, string why)
    {
        _log.Warn($"Cached art for '{key}' ({path}) {why}; drawing it again.");
        return null;
    }

    /// <summary>
    /// A cache file's bytes in native memory, freed once decoded: opening a list reads megabytes of them, which as
    /// arrays would wait as garbage for a collection while the pictures' GPU copies go up.
    /// </summary>
    private sealed unsafe class CacheFile : IDisposable
    {
        private byte* _bytes;
        private readonly int _length;

        private CacheFile(int length)
        {
            _length = length;
            _bytes = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)Math.Max(1, length));
        }

        public int Header { get; set; }

        public ReadOnlySpan<byte> Bytes => new(_bytes, _length);

        public ReadOnlySpan<byte> Payload => Bytes[Header..];

        /// <summary>The whole file of the length it had when opened; null (not trusted) when it turned out longer or shorter.</summary>
        public static CacheFile? ReadAll(Stream fs, long length)
        {
            var file = new CacheFile((int)length);
            try
            {
                var span = new Span<byte>(file._bytes, file._length);
                if (fs.ReadAtLeast(span, span.Length, throwOnEndOfStream: false) == span.Length && fs.ReadByte() == -1)
                {
                    return file;
                }
            }
            catch
            {
                file.Dispose();
                throw;
            }
            file.Dispose();
            return null;
        }

        public void Dispose()
        {
            System.Runtime.InteropServices.NativeMemory.Free(_bytes);
            _bytes = null;
        }
    }
}
