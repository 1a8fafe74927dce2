/*
 * Checks how resources are read from a content folder and that a path cannot climb out of it. The
 * constructor builds a small content tree with a decoy file next to it, and the tests share a
 * Resources whose log goes to memory. Refusals and misses are therefore checked twice, by the null
 * result and by the logged message.
 */
namespace CatwalkDuel.Engine.Tests.Services;

public sealed class ResourcesTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-res-");
    private readonly Logger _log = new Logger().AddMemory();
    private readonly Resources _resources;

    public ResourcesTests()
    {
        var content = Directory.CreateDirectory(Path.Combine(_dir.FullName, "content", "CrossPromotion", "Developers"));
        // The leading mark is written as three UTF-8 bytes. LoadText drops it, while LoadBytes
        // returns the file as it is: 3 + 7 = 10 bytes.
        File.WriteAllText(Path.Combine(content.FullName, "list.xml"), "\uFEFF<list/>");
        // A file beside the content folder whose name shares its prefix: must stay out of reach.
        File.WriteAllText(Path.Combine(_dir.FullName, "content-secret.txt"), "secret");
        _resources = new Resources(Path.Combine(_dir.FullName, "content"), _log);
    }

    public void Dispose() => _dir.Delete(recursive: true);

    [Fact]
    public void ReadsTextAndBytesByRelativePath()
    {
        Assert.Equal("<list/>", _resources.LoadText("CrossPromotion/Developers/list.xml"));
        // Backslashes count as separators too, on whichever system the test runs.
        Assert.Equal(3 + 7, _resources.LoadBytes("CrossPromotion\\Developers\\list.xml")!.Length);
        Assert.Empty(_log.Memory!);
    }

    [Fact]
    public void MissingResourceIsNullAndLogged()
    {
        Assert.Null(_resources.LoadText("CrossPromotion/Developers/none.xml"));
        Assert.Contains(_log.Memory!, l => l.Message.Contains("none.xml", StringComparison.Ordinal));
    }

    /// <summary>
    /// The third path would end inside the content folder, yet it is refused as well: a "." segment
    /// is rejected, not tidied away. Rooted, empty and NUL-bearing paths get the same answer.
    /// </summary>
    [Theory]
    [InlineData("../content-secret.txt")]
    [InlineData("CrossPromotion/../../content-secret.txt")]
    [InlineData("CrossPromotion/./Developers/list.xml")]
    [InlineData("/etc/passwd")]
    [InlineData("\\etc\\passwd")]
    [InlineData("")]
    [InlineData("a\0b")]
    public void PathsThatLeaveTheContentFolderAreRefused(string path)
    {
        Assert.Null(_resources.Resolve(path));
        Assert.Null(_resources.LoadBytes(path));
        Assert.Contains(_log.Memory!, l => l.Message.Contains("refused", StringComparison.Ordinal));
    }

    [Fact]
    public void SpritesComeFromTheGameHook()
    {
        // With no loader set, a sprite request yields null instead of throwing.
        Assert.Null(_resources.LoadSprite("CrossPromotion/Icons/a.png"));
        var sprite = new Sprite(Texture2D.Solid(Color.White));
        var asked = new List<string>();
        _resources.SpriteLoader = p =>
        {
            asked.Add(p);
            return sprite;
        };
        Assert.Same(sprite, _resources.LoadSprite("CrossPromotion/Icons/a.png"));
        Assert.Null(_resources.LoadSprite("../x.png"));
        // The refused path is missing here, which shows that paths are checked before the hook is
        // called.
        Assert.Equal(new[] { "CrossPromotion/Icons/a.png" }, asked);
    }
}
