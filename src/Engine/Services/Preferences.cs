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
    private bool _dirty;

    public Preferences(DataFolder folder, ILog log)
    {
        _folder = folder;
        _log = log;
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

    private void Load()
    {
        var text = _folder.ReadAllText(FileName, 1024 * 1024);
        if (text == null)
        {
            return;
        }
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            // A file edited on another system may carry CR LF line ends.
            var line = raw.TrimEnd('\r');
            if (line.Length == 0)
            {
                continue;
            }
            int eq = line.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0 || !int.TryParse(line.AsSpan(eq + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v))
            {
                _log.Warn($"{FileName} line {lineNo} ignored: '{line}'.");
                continue;
            }
            _values[line[..eq]] = v;
        }
    }
}
