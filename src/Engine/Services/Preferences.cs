using System.Globalization;
using System.Text;

namespace CatwalkDuel.Engine;

/// <summary>
/// Key-value integers (an absent key reads 0), kept in "prefs.txt" in the data folder as "key=value" lines.
/// Changes are written crash-safely on <see cref="Save"/>, which the engine also calls on scene change and at exit.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.txt";
    private readonly SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly DataFolder _folder;
    private readonly ILog _log;
    private readonly Func<DateTime> _utcNow;
    private bool _dirty;

    public Preferences(DataFolder folder, ILog log)
        : this(folder, log, () => DateTime.UtcNow)
    {
    }

    /// <param name="utcNow">The clock that names a damaged file kept aside (tests pin it).</param>
    internal Preferences(DataFolder folder, ILog log, Func<DateTime> utcNow)
    {
        _folder = folder;
        _log = log;
        _utcNow = utcNow;
        Load();
    }

    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) ? v : fallback;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        ValidateKey(key);
        if (_values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }
        _values[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    public void DeleteAll()
    {
        _values.Clear();
        _dirty = true;
    }

    public void Save()
    {
        if (!_dirty)
        {
            return;
        }
        var sb = new StringBuilder();
        foreach (var (k, v) in _values)
        {
            sb.Append(k).Append('=').Append(v.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        if (_folder.WriteAllText(FileName, sb.ToString()))
        {
            _dirty = false;
        }
    }

    private static void ValidateKey(string key)
    {
        if (string.IsNullOrEmpty(key) || key.Contains('=', StringComparison.Ordinal) || key.Contains('\n', StringComparison.Ordinal))
        {
            throw new ArgumentException($"Preference key '{key}' must be non-empty without '=' or line breaks.", nameof(key));
        }
    }

    /// <summary>
    /// Reads the file line by line, so one damaged line (a stray byte, a half-written value) costs only its own key.
    /// A file with damaged lines is kept aside, logged once, and written again from the good keys.
    /// </summary>
    private void Load()
    {
        var bytes = _folder.ReadAllBytes(FileName, 1024 * 1024);
        if (bytes == null)
        {
            return;
        }
        var strict = new UTF8Encoding(false, throwOnInvalidBytes: true);
        var bad = new List<int>();
        int lineNo = 0;
        foreach (var range in bytes.AsSpan().Split((byte)'\n'))
        {
            lineNo++;
            var raw = bytes.AsSpan(range);
            // A byte-order mark from an editor is not part of the first key.
            if (lineNo == 1 && raw.StartsWith("\uFEFF"u8))
            {
                raw = raw[3..];
            }
            // A file edited on another system may carry CR LF line ends.
            if (raw.Length > 0 && raw[^1] == (byte)'\r')
            {
                raw = raw[..^1];
            }
            if (raw.Length == 0)
            {
                continue;
            }
            string line;
            try
            {
                line = strict.GetString(raw);
            }
            catch (DecoderFallbackException)
            {
                bad.Add(lineNo);
                continue;
            }
            int eq = line.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0 || !int.TryParse(line.AsSpan(eq + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v))
            {
                bad.Add(lineNo);
                continue;
            }
            _values[line[..eq]] = v;
        }
        if (bad.Count == 0)
        {
            return;
        }
        var kept = _folder.MoveAside(FileName, _folder.AsideSuffix(FileName, _utcNow()));
        // The good keys go back into a clean file at once, so a crash now cannot lose them.
        _dirty = true;
        Save();
        var lines = string.Join(", ", bad.Take(10)) + (bad.Count > 10 ? ", ..." : "");
        _log.Warn($"{FileName}: {bad.Count} damaged line(s) skipped (line {lines}); {_values.Count} key(s) kept"
            + (kept != null ? $"; the file was kept as '{kept}'." : "."));
    }
}
