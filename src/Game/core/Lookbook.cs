using System.Globalization;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>One worn item: the category's name as the mode's catalogue spells it, and the item's place in its list.</summary>
public sealed record LookItem(string Category, int Index);

/// <summary>How a finished match went: both totals, and whether the player won (a tie is hers).</summary>
public sealed record LookResult(int PlayerScore, int OpponentScore, bool Won);

/// <summary>
/// A look kept in the lookbook: the mode it was put together in, what was worn, when, the photo taken of it (a file
/// path, or null) and, for a match in the history, how the match went (null for a look the player saved).
/// </summary>
public sealed record Look(string Id, string Mode, DateTime SavedAtUtc, IReadOnlyList<LookItem> Items, string? Photo,
    LookResult? Result)
{
    /// <summary>A look with a fresh id, stamped now.</summary>
    public static Look Create(string mode, IEnumerable<LookItem> items, string? photo = null, LookResult? result = null) =>
        new(Guid.NewGuid().ToString("N"), mode, Lookbook.UtcNow(), items.ToList(), string.IsNullOrEmpty(photo) ? null : photo, result);

    /// <summary>Same mode, same items in any order, same photo: the same look whatever its id and time.</summary>
    public bool SameLookAs(Look other) =>
        Mode == other.Mode && Photo == other.Photo && Items.Count == other.Items.Count
        && Items.OrderBy(i => i.Category, StringComparer.Ordinal).ThenBy(i => i.Index)
            .SequenceEqual(other.Items.OrderBy(i => i.Category, StringComparer.Ordinal).ThenBy(i => i.Index));
}

/// <summary>What became of a look handed to <see cref="Lookbook.Save"/>.</summary>
public enum LookSaveOutcome
{
    Saved,

    /// <summary>The same look is already among the saved ones; nothing was added.</summary>
    AlreadySaved,

    /// <summary><see cref="Lookbook.MaxSaved"/> looks are kept: one must go before another is saved.</summary>
    Full,

    /// <summary>Kept for this run, but the file could not be written (the notice says why).</summary>
    NotWritten,
}

/// <summary>
/// The player's lookbook: the looks she saved and the history of her finished matches, kept in "Lookbook.json" in
/// the data folder, a file of its own beside the save. Writes go through the data folder's crash-safe write; a file
/// that cannot be used is kept aside as "Lookbook.json.unreadable-&lt;UTC time&gt;", logged, the player told once
/// (<see cref="Notice"/>), and a fresh lookbook starts. Looks in a readable file that fail their checks are dropped
/// the same way: the original is kept aside and the good looks go on.
/// <para>
/// The game's one lookbook is a service on the engine (<see cref="Of"/>), loaded by <see cref="Install"/> at start-up.
/// Everything runs on the main thread; <see cref="Changed"/> fires after every change, once the file is written.
/// </para>
/// </summary>
public sealed class Lookbook
{
    public const string FileName = "Lookbook.json";

    /// <summary>Saved looks kept at most; the player deletes one to save another.</summary>
    public const int MaxSaved = 100;

    /// <summary>Matches kept in the history; the oldest go first.</summary>
    public const int MaxHistory = 50;

    /// <summary>Items one look may hold (every mode has far fewer categories).</summary>
    public const int MaxItems = 64;

    /// <summary>Longest id, mode or category name a look may carry.</summary>
    public const int MaxNameLength = 64;

    /// <summary>Longest photo path a look may carry.</summary>
    public const int MaxPhotoLength = 1024;

    /// <summary>A full lookbook is well under this; anything larger is not a file this game wrote.</summary>
    public const long MaxFileBytes = 2L * 1024 * 1024;

    public const string UnreadableNotice = "The lookbook couldn't be read: it was kept aside and a new one started";
    public const string PartlyUnreadableNotice = "Some looks couldn't be read: the old lookbook was kept aside";
    public const string DiskFullNotice = "Looks can't be saved: the disk is full";
    public const string NotWritableNotice = "Looks can't be saved: the data folder can't be written";

    private const string DateFormat = "yyyy-MM-ddTHH:mm:ssZ";

    private readonly DataFolder _folder;
    private readonly ILog _log;
    private readonly List<Look> _saved = new();
    private readonly List<Look> _history = new();

    // Set when a file that could not be used could not be moved aside either: it is never written over.
    private bool _fileInTheWay;

    private Lookbook(DataFolder folder, ILog log)
    {
        _folder = folder;
        _log = log;
    }

    /// <summary>Clock for new looks and for the names of files kept aside (tests pin it).</summary>
    internal static Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;

    /// <summary>The looks the player saved, newest first.</summary>
    public IReadOnlyList<Look> Saved => _saved;

    /// <summary>Finished matches, newest first, at most <see cref="MaxHistory"/>.</summary>
    public IReadOnlyList<Look> History => _history;

    /// <summary>Raised after a look is saved, a match added or a look deleted.</summary>
    public event Action? Changed;

    /// <summary>What the player should be told about the lookbook now, or null while all is well.</summary>
    public string? Notice { get; private set; }

    /// <summary>Raised when <see cref="Notice"/> changes to a new text (a damaged file, a failed write).</summary>
    public event Action<string>? NoticeRaised;

    public string FilePath => _folder.PathOf(FileName);

    /// <summary>The game's lookbook.</summary>
    public static Lookbook Of(GameEngine engine) => engine.GetService<Lookbook>();

    /// <summary>Loads the lookbook from the engine's data folder, makes it the game's and tells the player of a damaged file.</summary>
    public static Lookbook Install(GameEngine engine)
    {
        var book = Load(engine.Data, engine.Log);
        book.NoticeRaised += notice => Toast.Show(engine, notice, SaveNotices.Seconds);
        if (book.Notice != null)
        {
            Toast.Show(engine, book.Notice, SaveNotices.Seconds);
        }
        engine.SetService(book);
        return book;
    }

    /// <summary>Reads the lookbook in <paramref name="folder"/>; a missing file is an empty lookbook (nothing is written).</summary>
    public static Lookbook Load(DataFolder folder, ILog log)
    {
        var book = new Lookbook(folder, log);
        book.Read();
        return book;
    }

    public Look? Find(string id) => _saved.Find(l => l.Id == id) ?? _history.Find(l => l.Id == id);

    /// <summary>Keeps <paramref name="look"/> at the front of <see cref="Saved"/>, unless the same look is there already or the lookbook is full.</summary>
    public LookSaveOutcome Save(Look look)
    {
        var checkedLook = Checked(look);
        if (_saved.Exists(l => l.SameLookAs(checkedLook)))
        {
            return LookSaveOutcome.AlreadySaved;
        }
        if (_saved.Count >= MaxSaved)
        {
            return LookSaveOutcome.Full;
        }
        _saved.Insert(0, checkedLook);
        return Commit() ? LookSaveOutcome.Saved : LookSaveOutcome.NotWritten;
    }

    /// <summary>
    /// Puts a finished match at the front of <see cref="History"/>; the oldest beyond <see cref="MaxHistory"/> go. A saved
    /// look not judged before that is the same look takes the match's result.
    /// </summary>
    public bool AddMatch(Look match)
    {
        if (match.Result == null)
        {
            throw new ArgumentException("A match in the history needs its result.", nameof(match));
        }
        _history.Insert(0, Checked(match));
        // A kept look that has just been judged takes the match's result, so its card says how it did.
        for (int i = 0; i < _saved.Count; i++)
        {
            if (_saved[i].Result == null && _saved[i].SameLookAs(match))
            {
                _saved[i] = _saved[i] with { Result = match.Result };
            }
        }
        if (_history.Count > MaxHistory)
        {
            _history.RemoveRange(MaxHistory, _history.Count - MaxHistory);
        }
        return Commit();
    }

    /// <summary>Removes the look with <paramref name="id"/> from the saved looks or the history; false when there is none.</summary>
    public bool Delete(string id)
    {
        if (_saved.RemoveAll(l => l.Id == id) + _history.RemoveAll(l => l.Id == id) == 0)
        {
            return false;
        }
        Commit();
        return true;
    }

    /// <summary>A look the file can take back exactly: in bounds, every name present. Throws for a look no caller should make.</summary>
    private static Look Checked(Look look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var problem = Problem(look);
        if (problem != null)
        {
            throw new ArgumentException($"Look '{look.Id}' can't be kept: {problem}.", nameof(look));
        }
        // Stored to the second, as the file keeps it, and as a list of its own.
        var time = new DateTime(look.SavedAtUtc.Ticks - look.SavedAtUtc.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Utc);
        return look with { SavedAtUtc = time, Items = look.Items.ToArray() };
    }

    private static string? Problem(Look look)
    {
        if (!Named(look.Id) || !Named(look.Mode))
        {
            return "its id and mode must be 1 to " + MaxNameLength + " characters";
        }
        if (look.SavedAtUtc.Kind != DateTimeKind.Utc)
        {
            return "its time must be UTC";
        }
        if (look.Items == null || look.Items.Count > MaxItems)
        {
            return "it holds more than " + MaxItems + " items";
        }
        foreach (var item in look.Items)
        {
            if (item == null || !Named(item.Category) || item.Index < 0)
            {
                return "an item needs a category name and an index of 0 or more";
            }
        }
        if (look.Photo != null && (look.Photo.Length == 0 || look.Photo.Length > MaxPhotoLength))
        {
            return "its photo path is empty or longer than " + MaxPhotoLength + " characters";
        }
        return null;
    }

    private static bool Named(string? name) => !string.IsNullOrWhiteSpace(name) && name.Length <= MaxNameLength;

    private void Read()
    {
        switch (_folder.KindOf(FileName))
        {
            case FileKind.Missing:
                return;
            case FileKind.Directory:
                _log.Error($"'{FilePath}' is a folder, not a lookbook; looks can't be saved until it is moved away.");
                _fileInTheWay = true;
                SetNotice(NotWritableNotice);
                return;
            case FileKind.Other:
                KeepAside("it is not a regular file", UnreadableNotice);
                return;
        }
        var text = _folder.ReadAllText(FileName, MaxFileBytes);
        if (text == null)
        {
            if (_folder.Exists(FileName))
            {
                KeepAside("it could not be read", UnreadableNotice);
            }
            return;
        }
        LookbookFile file;
        try
        {
            file = JsonRecord.Deserialize<LookbookFile>(text);
        }
        catch (JsonFormatException ex)
        {
            KeepAside(ex.Message, UnreadableNotice);
            return;
        }
        int dropped = Take(file.Saved, _saved, MaxSaved, result: false) + Take(file.History, _history, MaxHistory, result: true);
        if (dropped > 0)
        {
            // The original goes aside whole; the looks that passed are written back at once.
            if (KeepAside($"{dropped} look(s) in it are damaged or over the limits", PartlyUnreadableNotice))
            {
                Commit();
            }
        }
        else
        {
            _log.Info($"Lookbook loaded from {FilePath} ({_saved.Count} saved, {_history.Count} in the history).");
        }
    }

    /// <summary>Moves the good entries of one list into <paramref name="into"/>; returns how many were not.</summary>
    private static int Take(List<LookEntry>? entries, List<Look> into, int max, bool result)
    {
        if (entries == null)
        {
            return 0;
        }
        int dropped = 0;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            var look = FromEntry(entry, result);
            if (look == null || into.Count >= max || !ids.Add(look.Id))
            {
                dropped++;
                continue;
            }
            into.Add(look);
        }
        return dropped;
    }

    // A match in the history always has its result; a saved look has one once it has been judged.
    private static Look? FromEntry(LookEntry? e, bool needsResult)
    {
        if (e == null || (needsResult && !e.HasResult)
            || !DateTime.TryParseExact(e.SavedAt, DateFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time)
            || e.Items == null)
        {
            return null;
        }
        var items = new List<LookItem>(e.Items.Count);
        foreach (var item in e.Items)
        {
            if (item == null)
            {
                return null;
            }
            items.Add(new LookItem(item.Category ?? "", item.Index));
        }
        var look = new Look(e.Id ?? "", e.Mode ?? "", DateTime.SpecifyKind(time, DateTimeKind.Utc), items,
            string.IsNullOrEmpty(e.Photo) ? null : e.Photo,
            e.HasResult ? new LookResult(e.PlayerScore, e.OpponentScore, e.Won) : null);
        return Problem(look) == null ? look : null;
    }

    private static LookEntry ToEntry(Look look) => new()
    {
        Id = look.Id,
        Mode = look.Mode,
        SavedAt = look.SavedAtUtc.ToString(DateFormat, CultureInfo.InvariantCulture),
        Items = look.Items.Select(i => new LookEntryItem { Category = i.Category, Index = i.Index }).ToList(),
        Photo = look.Photo ?? "",
        HasResult = look.Result != null,
        PlayerScore = look.Result?.PlayerScore ?? 0,
        OpponentScore = look.Result?.OpponentScore ?? 0,
        Won = look.Result?.Won ?? false,
    };

    /// <summary>Writes the whole lookbook and tells the listeners; a failed write keeps the looks in memory and says so once.</summary>
    private bool Commit()
    {
        if (_fileInTheWay)
        {
            SetNotice(NotWritableNotice);
            Changed?.Invoke();
            return false;
        }
        var file = new LookbookFile
        {
            Saved = _saved.Select(ToEntry).ToList(),
            History = _history.Select(ToEntry).ToList(),
        };
        var outcome = _folder.Write(FileName, JsonRecord.SerializeToUtf8Bytes(file));
        bool written = outcome == WriteOutcome.Written;
        if (written)
        {
            // A write that works again ends a write notice; what was said about a damaged file still holds.
            if (Notice is DiskFullNotice or NotWritableNotice)
            {
                Notice = null;
            }
        }
        else
        {
            var notice = outcome == WriteOutcome.DiskFull ? DiskFullNotice : NotWritableNotice;
            if (Notice != notice)
            {
                _log.Error($"Lookbook not saved; '{FilePath}' keeps the previous looks.");
            }
            SetNotice(notice);
        }
        Changed?.Invoke();
        return written;
    }

    private void SetNotice(string notice)
    {
        if (Notice == notice)
        {
            return;
        }
        Notice = notice;
        NoticeRaised?.Invoke(notice);
    }

    /// <summary>Moves an unusable lookbook out of the way so no write overwrites it. False when it could not be moved.</summary>
    private bool KeepAside(string reason, string notice)
    {
        var kept = _folder.MoveAside(FileName, _folder.AsideSuffix(FileName, UtcNow()));
        _log.Error(kept != null
            ? $"Lookbook '{FilePath}' not loaded as it was ({reason}); kept as '{kept}'."
            : $"Lookbook '{FilePath}' not loaded as it was ({reason}).");
        _fileInTheWay = kept == null;
        SetNotice(notice);
        return kept != null;
    }
}
