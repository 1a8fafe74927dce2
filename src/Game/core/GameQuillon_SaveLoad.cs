using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>
/// Keeps the live <see cref="SaveData"/> in "SavedGame.json" in the data folder, with a SHA-256 digest of its
/// progress members. Writes are crash-safe (temporary file, flush, one rename). A file that cannot be used is
/// kept aside as "SavedGame.json.unreadable-&lt;UTC time&gt;" and the game goes on with the live record.
/// A save that cannot be written raises <see cref="NoticeChanged"/> once, for the player; the next good save clears it.
/// </summary>
public static class GameQuillon_SaveLoad
{
    public const string FileName = "SavedGame.json";

    /// <summary>Anything larger is not a save this game wrote.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    private static DataFolder? folder;
    private static ILog? log;

    /// <summary>The save file's full path; set by <see cref="Configure(DataFolder, ILog)"/>.</summary>
    public static string filePath { get; private set; } = "";

    public const string DiskFullNotice = "Progress can't be saved: the disk is full";
    public const string NotWritableNotice = "Progress can't be saved: the data folder can't be written";
    public const string FolderInTheWayNotice = "Progress can't be saved: a folder named SavedGame.json is in the way";

    /// <summary>Clock for the names of files kept aside (tests pin it).</summary>
    internal static Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;

    /// <summary>What the player should be told about saving right now, or null while saves work.</summary>
    public static string? Notice { get; private set; }

    /// <summary>Raised when <see cref="Notice"/> changes: once when saving starts failing, once when it works again.</summary>
    public static event Action<string?>? NoticeChanged;

    /// <summary>Points the store at the data folder. The game calls it once at start-up.</summary>
    public static void Configure(DataFolder dataFolder, ILog logger)
    {
        folder = dataFolder;
        log = logger;
        ahead = null;
        // The record's contract takes milliseconds to build on first use: a worker builds it before the first load.
        _ = Task.Run(JsonRecord.Prepare<SaveData>);
        filePath = dataFolder.PathOf(FileName);
        Notice = null;
        NoticeChanged = null;
    }

    /// <summary>Tells the player saves will fail before one is tried (the data folder failed its launch check).</summary>
    public static void ReportUnwritableFolder(WriteOutcome outcome = WriteOutcome.NotWritable) =>
        SetNotice(outcome == WriteOutcome.DiskFull ? DiskFullNotice : NotWritableNotice);

    private static void SetNotice(string? notice)
    {
        if (Notice == notice)
        {
            return;
        }
        Notice = notice;
        NoticeChanged?.Invoke(notice);
    }

    public static void Configure(GameEngine engine) => Configure(engine.Data, engine.Log);

    /// <summary>
    /// Writes the live record with a fresh digest. Returns false (logged) when the write failed;
    /// the live record, its digest and the old file are then as they were.
    /// </summary>
    public static bool SaveProgress()
    {
        var (data, logger) = Store();
        // A read begun before this save would bring back what it replaces.
        Volatile.Write(ref ahead, null);
        var live = SaveData.Instance;
        var canonical = new SaveData(live.LevelsUnlocked, live.Coins, live.Star, live.Players,
            live.IndianWeddingModeOneItems, live.DinnerStyleModeTwoItems, live.FashionGlamModeThreeItems,
            live.IndianPartyModeFourItems, live.WhitePartyModeFiveItems, live.GlamDivaFashionModeSixItems,
            live.SportsGalaLookModeSevenItems);
        // The digest of the canonical text, taken from its UTF-8 bytes directly (what HashGenerator hashes).
        using var canonicalText = JsonRecord.SerializePooled(canonical);
        var hash = Digest.Sha256Hex(canonicalText.Utf8);

        // Into a local first: a failed write must leave the live digest as it was.
        var previous = live.hashOfSaveData;
        JsonRecordText file;
        live.hashOfSaveData = hash;
        try
        {
            // The players and lock tables are the canonical copy's own objects, unchanged since: their text is reused.
            file = JsonRecord.SerializePooled(live, canonicalText);
        }
        finally
        {
            live.hashOfSaveData = previous;
        }
        WriteOutcome outcome;
        using (file)
        {
            outcome = data.Write(FileName, file.Utf8);
        }
        if (outcome != WriteOutcome.Written)
        {
            var notice = outcome == WriteOutcome.DiskFull ? DiskFullNotice
                : Directory.Exists(filePath) ? FolderInTheWayNotice
                : NotWritableNotice;
            // Once per run of failures: the write itself has said why.
            if (Notice != notice)
            {
                logger.Error($"Progress not saved; '{filePath}' keeps the previous save.");
            }
            SetNotice(notice);
            return false;
        }
        live.hashOfSaveData = hash;
        SetNotice(null);
        return true;
    }

    /// <summary>
    /// Reads the file into the live record, or creates it from the live record when there is none.
    /// Members the file lacks keep their current values; members the record lacks are ignored.
    /// The digest is not checked. Uses the read <see cref="ReadAhead"/> began, when no save came between.
    /// </summary>
    public static void LoadProgress()
    {
        var (data, logger) = Store();
        var pending = Interlocked.Exchange(ref ahead, null);
        var read = pending?.GetAwaiter().GetResult() ?? Read(data);
        switch (read.Kind)
        {
            case FileKind.Missing:
                SaveProgress();
                return;
            case FileKind.Directory:
                // Nothing can be renamed over a folder: every save would fail, so say so now.
                logger.Error($"'{filePath}' is a folder, not a save file; progress can't be saved until it is moved away.");
                SetNotice(FolderInTheWayNotice);
                return;
            case FileKind.Other:
                // A pipe or a device: never opened, only renamed out of the way.
                KeepAside(data, logger, "it is not a regular file");
                return;
        }
        if (read.Changes == null)
        {
            KeepAside(data, logger, read.Problem ?? "it could not be read");
            return;
        }
        read.Changes.ApplyTo(SaveData.Instance);
        logger.Info("Progress loaded from " + filePath);
    }

    /// <summary>
    /// Starts reading and checking the save file on a worker, for the <see cref="LoadProgress"/> that follows (the
    /// first scene's build runs meanwhile). Nothing is written or logged until then; a save in between drops the read.
    /// </summary>
    public static void ReadAhead()
    {
        if (folder is not { } data)
        {
            return;
        }
        Volatile.Write(ref ahead, Task.Run(() => Read(data)));
    }

    private static Task<FileRead>? ahead;

    /// <summary>The read <see cref="ReadAhead"/> began, until a load takes it or a save drops it (tests wait on it).</summary>
    internal static Task? PendingRead => Volatile.Read(ref ahead);

    /// <summary>What the file holds, found without touching the live record (a worker may do it).</summary>
    private sealed record FileRead(FileKind Kind, JsonRecordChanges<SaveData>? Changes = null, string? Problem = null);

    private static FileRead Read(DataFolder data)
    {
        var kind = data.KindOf(FileName);
        if (kind != FileKind.Regular)
        {
            return new FileRead(kind);
        }
        var text = data.ReadAllText(FileName, MaxFileBytes);
        if (text == null)
        {
            // Gone since it was looked at: as if it never was.
            return new FileRead(data.Exists(FileName) ? FileKind.Regular : FileKind.Missing);
        }
        try
        {
            return new FileRead(FileKind.Regular, JsonRecord.ReadChanges<SaveData>(text));
        }
        catch (JsonFormatException ex)
        {
            return new FileRead(FileKind.Regular, Problem: ex.Message);
        }
    }

    /// <summary>Removes the save file if there is one. The live record is not touched.</summary>
    public static void DeleteProgress()
    {
        var (data, _) = Store();
        Volatile.Write(ref ahead, null);
        data.Delete(FileName);
    }

    /// <summary>SHA-256 of the text's UTF-8 bytes as 64 lower-case hexadecimal characters.</summary>
    public static string HashGenerator(string saveContent) => Digest.Sha256Hex(saveContent);

    private static (DataFolder Folder, ILog Log) Store() =>
        folder != null && log != null
            ? (folder, log)
            : throw new InvalidOperationException("GameQuillon_SaveLoad.Configure must be called before the save file is used.");

    /// <summary>Moves an unusable save out of the way so the next save cannot overwrite it; the live record stays in use.</summary>
    private static void KeepAside(DataFolder data, ILog logger, string reason)
    {
        var kept = data.MoveAside(FileName, data.AsideSuffix(FileName, UtcNow()));
        logger.Error(kept != null
            ? $"Save file '{filePath}' not loaded ({reason}); kept as '{kept}'. Going on with the progress in memory."
            : $"Save file '{filePath}' not loaded ({reason}). Going on with the progress in memory.");
    }
}
