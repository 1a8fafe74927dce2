/*
 * Gives a test a headless engine with its own temporary folder; Dispose shuts the host down first,
 * then deletes the folder.
 */
using CatwalkDuel.Engine.Headless;

namespace CatwalkDuel.Engine.Tests.Ads;

/// <summary>A headless engine over a temporary data folder.</summary>
internal sealed class HostFixture : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-ads-");

    public HostFixture() => Host = new HeadlessHost(_dir.FullName);

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public HeadlessPlatform Platform() => Host.Platform;
    public string Folder => _dir.FullName;

    public void Dispose()
    {
        Host.Dispose();
        // An IOException is swallowed, so a folder that cannot be deleted fails no test.
        try
        {
            _dir.Delete(true);
        }
        catch (IOException)
        {
        }
    }
}
