/*
 * Ties an engine and its data folder to one test: disposing shuts down the host, then deletes the
 * folder.
 */
using CatwalkDuel.Engine.Headless;

namespace CatwalkDuel.Engine.Tests.Components;

/// <summary>A headless engine at 60 frames a second in a throwaway data folder.</summary>
internal sealed class ComponentFixture : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-comp-");

    public ComponentFixture(double frameTime = 1.0 / 60.0) => Host = new HeadlessHost(_dir.FullName, 1, frameTime);

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public World World => Host.World;

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            // An IOException here only leaves the folder behind; it does not fail the test.
            _dir.Delete(true);
        }
        catch (IOException)
        {
        }
    }
}
