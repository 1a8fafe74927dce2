using System.Buffers.Binary;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// Drawn art kept on disk between launches, one file per key under "cache/art-v{version}/" in the data folder.
/// Each file carries its key, size, format and a SHA-256 of its payload; a file that does not match in every
/// respect is reported and drawn again, never trusted. Files are named by a hash of the key and size, so no key can
/// reach outside the cache folder.
/// </summary>
internal sealed class ArtCache
{
    private static readonly byte[] Magic = "CWAC"u8.ToArray();
    private const int Layout = 1;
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
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        if (wardrobeDir != null && Directory.Exists(wardrobeDir))
        {
            var files = Directory.GetFiles(wardrobeDir, "*.json", SearchOption.AllDirectories)
                .Select(f => (Rel: Path.GetRelativePath(wardrobeDir, f).Replace('\\', '/'), Full: f))
                .OrderBy(f => f.Rel, StringComparer.Ordinal);
            foreach (var (rel, full) in files)
            {
                hash.AppendData(Encoding.UTF8.GetBytes(rel + "\n"));
                hash.AppendData(File.ReadAllBytes(full));
                hash.AppendData("\n"u8);
            }
        }
        if (drawingCode != null)
        {
            hash.AppendData(drawingCode.ManifestModule.ModuleVersionId.ToByteArray());
        }
        return $"{artVersion}-{Convert.ToHexStringLower(hash.GetHashAndReset())[..16]}";
    }

    /// <summary>The file of a key at a size: a picture re-registered at another size (tests' flat art) gets its own file.</summary>
    public string FileFor(string key, int width, int height) =>
        Path.Combine(Folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{key}\n{width}x{height}")))[..32] + ".art");

    /// <summary>The cached pixels for a key, or null when there are none or they cannot be trusted (logged).</summary>
    public byte[]? TryLoad(string key, int width, int height)
    {
        if (Read(key, width, height) is not var (path, file, header))
        {
            return null;
        }
        var pixels = new byte[width * height * 4];
        return Decode(key, path, width, height, file.AsSpan(header), pixels) ? pixels : null;
    }

    /// <summary>
    /// Decodes the cached pixels for a key into <paramref name="pixels"/> (width × height × 4 bytes, any memory: an
    /// upload's native buffer); false when there are none or they cannot be trusted (logged).
    /// </summary>
    public bool TryLoadInto(string key, int width, int height, Span<byte> pixels) =>
        Read(key, width, height) is var (path, file, header) && Decode(key, path, width, height, file.AsSpan(header), pixels);

    /// <summary>A key's file when it is there and checks out in every respect, with where its payload starts.</summary>
    private (string Path, byte[] File, int Header)? Read(string key, int width, int height)
    {
        var path = FileFor(key, width, height);
        // Only a regular file, and never more than the bound: a pipe or a device here must not hang the launch.
        var bytes = DataFolder.ReadFile(path, MaxFileBytes, out var problem);
        if (bytes == null)
        {
            return problem != null ? Reject(key, path, $"could not be read ({problem})") : null;
        }
        var keyBytes = Encoding.UTF8.GetBytes(key);
        int header = 24 + keyBytes.Length + 32;
        var span = bytes.AsSpan();
        if (bytes.Length < header || !span[..4].SequenceEqual(Magic)
            || BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != Layout
            || BinaryPrimitives.ReadInt32LittleEndian(span[8..]) != (int)Format
            || BinaryPrimitives.ReadInt32LittleEndian(span[12..]) != width
            || BinaryPrimitives.ReadInt32LittleEndian(span[16..]) != height
            || BinaryPrimitives.ReadInt32LittleEndian(span[20..]) != keyBytes.Length
            || !span.Slice(24, keyBytes.Length).SequenceEqual(keyBytes))
        {
            return Reject(key, path, "does not match the picture");
        }
        var digest = span.Slice(24 + keyBytes.Length, 32);
        if (!SHA256.HashData(span[header..]).AsSpan().SequenceEqual(digest))
        {
            return Reject(key, path, "is damaged or incomplete");
        }
        return (path, bytes, header);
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
        int header = 24 + keyBytes.Length + 32;
        var bytes = new byte[header + payload.Length];
        var span = bytes.AsSpan();
        Magic.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], Layout);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], (int)Format);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], width);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], height);
        BinaryPrimitives.WriteInt32LittleEndian(span[20..], keyBytes.Length);
        keyBytes.CopyTo(span[24..]);
        SHA256.HashData(payload).CopyTo(span.Slice(24 + keyBytes.Length, 32));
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

    private (string, byte[], int)? Reject(string key, string path, string why)
    {
        _log.Warn($"Cached art for '{key}' ({path}) {why}; drawing it again.");
        return null;
    }
}
