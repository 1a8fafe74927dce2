using BenchmarkDotNet.Attributes;
using CatwalkDuel.Engine;
using CatwalkDuel.Game;

namespace CatwalkDuel.Bench;

/// <summary>One save and one load of a well-played record: every lock list of the seven modes at 100 entries.</summary>
[Config(typeof(ShortInProcess))]
[MemoryDiagnoser]
public class SaveBench
{
    private DirectoryInfo? _dir;
    private JsonRecordText? _canonical;
    private Logger? _log;

    /// <summary>With the flush the write waits for the disk; without it, only for the page cache.</summary>
    [Params(true, false)]
    public bool FlushToDisk { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("cd-bench-save-");
        var log = _log = new Logger();
        GameQuillon_SaveLoad.Configure(new DataFolder(_dir.FullName, log) { FlushToDisk = FlushToDisk }, log);
        SaveData.ResetForTests();
        var live = SaveData.Instance;
        foreach (var table in typeof(SaveData).GetFields().Where(f => f.FieldType.Name.EndsWith("Items", StringComparison.Ordinal)))
        {
            var record = table.GetValue(live)!;
            foreach (var list in table.FieldType.GetFields().Select(f => (List<bool>)f.GetValue(record)!))
            {
                for (int i = 0; i < 100; i++)
                {
                    list.Add(i % 3 != 0);
                }
            }
        }
        for (int i = 0; i < 7; i++)
        {
            live.Players.Add(new PlayerProps { isLocked = i > 1 });
        }
        GameQuillon_SaveLoad.SaveProgress();
        _canonical = JsonRecord.SerializePooled(live);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _canonical?.Dispose();
        SaveData.ResetForTests();
        _dir?.Delete(recursive: true);
    }

    [Benchmark]
    public bool Save() => GameQuillon_SaveLoad.SaveProgress();

    // The parts of a save, without the file: where the time of Save goes.

    [Benchmark]
    public int SerializeLive()
    {
        using var text = JsonRecord.SerializePooled(SaveData.Instance);
        return text.Utf8.Length;
    }

    [Benchmark]
    public int SerializeLiveSharingTables()
    {
        using var text = JsonRecord.SerializePooled(SaveData.Instance, _canonical);
        return text.Utf8.Length;
    }

    /// <summary>The crash-safe write alone: temporary file, rename over the old save.</summary>
    [Benchmark]
    public bool WriteFile() => DataFolder.WriteAtomic(GameQuillon_SaveLoad.filePath, _canonical!.Utf8, _log!, flushToDisk: FlushToDisk);

    [Benchmark]
    public string HashLive() => Digest.Sha256Hex(_canonical!.Utf8);

    [Benchmark]
    public int Load()
    {
        GameQuillon_SaveLoad.LoadProgress();
        return SaveData.Instance.Coins;
    }
}
