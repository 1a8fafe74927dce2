using CatwalkDuel.Engine.Headless;

namespace CatwalkDuel.Engine.Tests.Services;

public sealed class DataFolderTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-data-");

    public void Dispose() => _dir.Delete(recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WriteReplacesTheWholeFile(bool flush)
    {
        var folder = new DataFolder(_dir.FullName, new Logger()) { FlushToDisk = flush };
        Assert.True(folder.WriteAllText("a.txt", "first, longer text"));
        Assert.True(folder.WriteAllText("a.txt", "second"));
        Assert.Equal("second", folder.ReadAllText("a.txt"));
        Assert.Single(_dir.GetFiles());
    }

    [Fact]
    public void AWriteInterruptedBeforeTheRenameLeavesTheOldFileWhole()
    {
        var log = new Logger().AddMemory();
        var folder = new DataFolder(_dir.FullName, log);
        folder.WriteAllText("a.txt", "old");
        folder.BeforeCommit = temp =>
        {
            Assert.Equal("new", File.ReadAllText(temp));
            throw new IOException("power cut");
        };
        Assert.False(folder.WriteAllText("a.txt", "new"));
        Assert.Equal("old", File.ReadAllText(Path.Combine(_dir.FullName, "a.txt")));
        Assert.Single(_dir.GetFiles());
        Assert.Contains(log.Memory!, l => l.Level == LogLevel.Error && l.Message.Contains("power cut", StringComparison.Ordinal));
    }

    [Fact]
    public void PreferencesSurviveARestart()
    {
        using (var first = new HeadlessHost(_dir.FullName))
        {
            first.Engine.Prefs.SetInt("RoomClean", 1);
            first.Engine.Prefs.SetInt("Level", -4);
            first.Engine.Prefs.SetInt("Gone", 3);
            first.Engine.Prefs.DeleteKey("Gone");
        }
        using var second = new HeadlessHost(_dir.FullName);
        Assert.Equal(1, second.Engine.Prefs.GetInt("RoomClean"));
        Assert.Equal(-4, second.Engine.Prefs.GetInt("Level"));
        Assert.False(second.Engine.Prefs.HasKey("Gone"));
        Assert.Equal(0, second.Engine.Prefs.GetInt("Never"));
    }

    [Fact]
    public void HandEditedPreferencesLoadAndBadLinesAreReported()
    {
        File.WriteAllText(Path.Combine(_dir.FullName, Preferences.FileName), "Bed=2\r\nRugs=x\r\n=5\r\nSofa=3");
        var log = new Logger().AddMemory();
        var prefs = new Preferences(new DataFolder(_dir.FullName, log), log);
        Assert.Equal(2, prefs.GetInt("Bed"));
        Assert.Equal(3, prefs.GetInt("Sofa"));
        Assert.False(prefs.HasKey("Rugs"));
        Assert.Equal(2, log.Memory!.Count(l => l.Message.Contains("ignored", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("https://example.org/app?id=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:someone@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/x", false)]
    [InlineData("http:///nohost", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("", false)]
    public void UrlOpenerOpensOnlyWebAndMailAddresses(string url, bool opened)
    {
        using var host = new HeadlessHost(_dir.FullName);
        Assert.Equal(opened, host.Engine.Urls.Open(url));
        Assert.Equal(opened ? 1 : 0, host.Platform.ExternalOpened.Count);
        Assert.Equal(opened ? 0 : 1, host.LogLines.Count(l => l.Message.StartsWith("Refused", StringComparison.Ordinal)));
    }
}
