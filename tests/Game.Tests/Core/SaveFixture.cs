using CatwalkDuel.Engine;

namespace CatwalkDuel.Game.Tests.Core;

/// <summary>The live save record and the store are process-wide, so their tests never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SaveCollection
{
    public const string Name = "Save record";
}

/// <summary>A fresh data folder, a fresh live record and a store pointed at both.</summary>
public abstract class SaveTestBase : IDisposable
{
    protected SaveTestBase()
    {
        Dir = Directory.CreateTempSubdirectory("cd-save-");
        Log = new Logger().AddMemory();
        Folder = new DataFolder(Dir.FullName, Log);
        SaveData.ResetForTests();
        GameManager.ResetForTests();
        GameQuillon_SaveLoad.Configure(Folder, Log);
    }

    protected DirectoryInfo Dir { get; }
    protected Logger Log { get; }
    protected DataFolder Folder { get; }
    protected static SaveData Live => SaveData.Instance;
    protected string SavePath => Path.Combine(Dir.FullName, "SavedGame.json");

    protected string FileText() => File.ReadAllText(SavePath);

    /// <summary>Simulates the next launch: the process-wide records start over on the same folder.</summary>
    protected static void Relaunch()
    {
        SaveData.ResetForTests();
        GameManager.ResetForTests();
    }

    public void Dispose()
    {
        SaveData.ResetForTests();
        GameManager.ResetForTests();
        Dir.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }
}
