using System.Collections.Concurrent;
using System.Globalization;
using System.IO.Hashing;
using System.Text;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game.Art;

/// <summary>
/// The focus of every tracked picture (an item tile's zoom and backdrop), found once when the picture is drawn or
/// first read and kept in one small file beside the art cache, so building a list never reads a full picture only
/// to scan it. The file carries a layout line and an XXH128 of its entries; one that does not match in every respect
/// is reported and ignored, and each focus it would have held is found from the picture again.
/// </summary>
internal sealed class PictureFocusIndex
{
    private const string Header = "focus 2 step3 ";
    private const long MaxFileBytes = 8L * 1024 * 1024;

    private readonly string? _path;
    private readonly ILog _log;
    // The part of each tracked picture its tile scans: one of a pair shows larger than both.
    private readonly ConcurrentDictionary<string, float> _tracked = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(string Key, float LeftOf), Found> _found = new();
    private readonly object _saveGate = new();
    private int _changes;
    private int _savedChanges;
    private readonly object _loadGate = new();
    private volatile bool _loaded;

    /// <summary>An index kept in <paramref name="path"/>, or in memory only when it is null.</summary>
    public PictureFocusIndex(string? path, ILog log)
    {
        _path = path;
        _log = log;
    }

    public void Track(string key, float leftOf) => _tracked[key] = leftOf;

    /// <summary>The kept focus of a picture of this size, if any.</summary>
    public bool TryGet(string key, int width, int height, float leftOf, out PictureFocus focus)
    {
        Load();
        if (_found.TryGetValue((key, leftOf), out var f) && f.Width == width && f.Height == height)
        {
            focus = f.Focus;
            return true;
        }
        focus = default;
        return false;
    }

    public void Add(string key, int width, int height, float leftOf, PictureFocus focus)
    {
        _found[(key, leftOf)] = new Found(width, height, focus);
        Interlocked.Increment(ref _changes);
    }

    /// <summary>
    /// Scans pixels just drawn or read when their picture is tracked and its focus is not known yet; returns the focus
    /// found, or null when there was nothing to do.
    /// </summary>
    public PictureFocus? Note(string key, int width, int height, ReadOnlySpan<byte> pixels)
    {
        if (!_tracked.TryGetValue(key, out float leftOf) || TryGet(key, width, height, leftOf, out _))
        {
            return null;
        }
        var focus = PictureFocus.Of(pixels, width, height, leftOf);
        Add(key, width, height, leftOf, focus);
        return focus;
    }

    /// <summary>Writes the file crash-safely when anything was found since it was read or last written.</summary>
    public void Save()
    {
        if (_path == null)
        {
            return;
        }
        Load();
        lock (_saveGate)
        {
            int changes = Volatile.Read(ref _changes);
            if (changes == _savedChanges)
            {
                return;
            }
            var body = new StringBuilder();
            // A snapshot: the pictures' drawing threads add focuses while a scene's build saves.
            foreach (var ((key, leftOf), f) in _found.ToArray().OrderBy(p => p.Key.Key, StringComparer.Ordinal).ThenBy(p => p.Key.LeftOf))
            {
                // A key that could break a line is kept in memory only.
                if (key.AsSpan().IndexOfAny('\t', '\n', '\r') >= 0)
                {
                    continue;
                }
                var r = f.Focus.Region;
                body.Append(key).Append('\t').Append(f.Width.ToString(CultureInfo.InvariantCulture)).Append('\t')
                    .Append(f.Height.ToString(CultureInfo.InvariantCulture)).Append('\t')
                    .AppendJoin(' ', new[] { leftOf, r.X, r.Y, r.Width, r.Height, f.Focus.Lightness }.Select(Bits)).Append('\n');
            }
            var bodyBytes = Encoding.UTF8.GetBytes(body.ToString());
            var head = Encoding.UTF8.GetBytes(Header + Convert.ToHexStringLower(XxHash128.Hash(bodyBytes)) + "\n");
            if (DataFolder.WriteAtomic(_path, [.. head, .. bodyBytes], _log))
            {
                _savedChanges = changes;
            }
        }
    }

    /// <summary>
    /// Reads the file once; what it holds never replaces a focus found in this run. Other threads wait for it, so none
    /// finds a focus again, or saves an index without the file's entries, while it is read.
    /// </summary>
    private void Load()
    {
        if (_path == null || _loaded)
        {
            return;
        }
        lock (_loadGate)
        {
            if (!_loaded)
            {
                Read(_path);
                _loaded = true;
            }
        }
    }

    private void Read(string path)
    {
        var bytes = DataFolder.ReadFile(path, MaxFileBytes, out var problem);
        if (bytes == null)
        {
            if (problem != null)
            {
                Reject($"could not be read ({problem})");
            }
            return;
        }
        if (Parse(bytes) is not { } entries)
        {
            Reject("is damaged or of another layout");
            return;
        }
        foreach (var (key, value) in entries)
        {
            _found.TryAdd(key, value);
        }
    }

    private static List<((string, float), Found)>? Parse(byte[] bytes)
    {
        int eol = Array.IndexOf(bytes, (byte)'\n');
        if (eol < 0)
        {
            return null;
        }
        string head = Encoding.UTF8.GetString(bytes, 0, eol);
        var body = bytes.AsSpan(eol + 1);
        if (!head.StartsWith(Header, StringComparison.Ordinal) || head[Header.Length..] != Convert.ToHexStringLower(XxHash128.Hash(body)))
        {
            return null;
        }
        var entries = new List<((string, float), Found)>();
        foreach (var line in Encoding.UTF8.GetString(body).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var cells = line.Split('\t');
            var values = cells.Length == 4 ? cells[3].Split(' ') : [];
            if (values.Length != 6 || !int.TryParse(cells[1], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                || !int.TryParse(cells[2], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            {
                return null;
            }
            var v = new float[6];
            for (int i = 0; i < 6; i++)
            {
                if (!uint.TryParse(values[i], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
                {
                    return null;
                }
                v[i] = BitConverter.UInt32BitsToSingle(bits);
            }
            entries.Add(((cells[0], v[0]), new Found(w, h, new PictureFocus(new RectF(v[1], v[2], v[3], v[4]), v[5]))));
        }
        return entries;
    }

    // Exact bits: a tile must zoom onto the very region a fresh scan finds.
    private static string Bits(float f) => BitConverter.SingleToUInt32Bits(f).ToString("x8", CultureInfo.InvariantCulture);

    private void Reject(string why) => _log.Warn($"The picture focus index ({_path}) {why}; finding each focus again.");

    private readonly record struct Found(int Width, int Height, PictureFocus Focus);
}
