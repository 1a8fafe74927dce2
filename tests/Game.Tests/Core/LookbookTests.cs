/*
 * Exercises the Lookbook against real files in a temporary folder: saving looks, recording
 * matches, limits, damaged files and failed writes. The tests load a book, change it, and often
 * load a second book over the same folder, so that what they compare has gone through the file and
 * not only through memory. A fault set on the shared data folder reaches the book loaded from it
 * but not the relaunched one. The launch test at the end starts a game host instead, to see how a
 * damaged lookbook is reported to the player.
 */
using System.Text;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game.Tests.Core;

public sealed class LookbookTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, theory rows included, so these initializers
    /// give each case its own folder and log.
    /// </summary>
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("cd-lookbook-");
    private readonly Logger _log = new Logger().AddMemory();
    private readonly DataFolder _folder;

    public LookbookTests() => _folder = new DataFolder(_dir.FullName, _log);

    private string FilePath => Path.Combine(_dir.FullName, Lookbook.FileName);

    /// <summary>
    /// The part of the name after "unreadable-" varies, hence the wildcard. An empty array means
    /// that nothing was set aside.
    /// </summary>
    private string[] KeptAside() => Directory.GetFiles(_dir.FullName, Lookbook.FileName + ".unreadable-*");

    /// <summary>
    /// Shares only the directory and the logger with the first book. The new DataFolder does not
    /// inherit a hook set on _folder.
    /// </summary>
    private Lookbook Relaunch() => Lookbook.Load(new DataFolder(_dir.FullName, _log), _log);

    /// <summary>
    /// Hair is fixed at 2, so two looks of one mode differ by the dress number alone. A look meant
    /// for AddMatch needs a result, or it is refused.
    /// </summary>
    private static Look Dressed(string mode, int dress, string? photo = null, LookResult? result = null) =>
        Look.Create(mode, [new LookItem("Dress", dress), new LookItem("Hair", 2)], photo, result);

    /// <summary>
    /// Turns a look into text so that separately loaded instances can be compared by value. The "O"
    /// format keeps fractions of a second and the UTC marker, so losing either in the file would
    /// show.
    /// </summary>
    private static string Shape(Look l) =>
        $"{l.Id}|{l.Mode}|{l.SavedAtUtc:O}|{string.Join(",", l.Items)}|{l.Photo ?? "-"}|{l.Result?.ToString() ?? "-"}";

    [Fact]
    public void Saved_looks_and_matches_come_back_after_a_relaunch_newest_first()
    {
        var book = Lookbook.Load(_folder, _log);
        int changes = 0;
        book.Changed += () => changes++;
        var first = Dressed("IndianWeddingModeOne", 1, photo: "/pictures/look.png");
        var second = Dressed("DinnerStyleModeTwo", 3);
        var gone = Dressed("FashionGlamModeThree", 4);
        Assert.Equal(LookSaveOutcome.Saved, book.Save(first));
        Assert.Equal(LookSaveOutcome.Saved, book.Save(second));
        Assert.Equal(LookSaveOutcome.Saved, book.Save(gone));
        Assert.True(book.AddMatch(Dressed("DinnerStyleModeTwo", 5, result: new LookResult(41, 37, true))));
        Assert.True(book.AddMatch(Dressed("WhitePartyModeFive", 0, result: new LookResult(12, 30, false))));
        Assert.True(book.Delete(gone.Id));
        Assert.False(book.Delete("no such look"));
        // Three saves, two matches and one delete make six; the delete that found nothing raises
        // no event.
        Assert.Equal(6, changes);

        var again = Relaunch();

        Assert.Equal(book.Saved.Select(Shape), again.Saved.Select(Shape));
        Assert.Equal(book.History.Select(Shape), again.History.Select(Shape));
        // The second look was saved after the first, so it leads, and the one with the photo is at
        // index 1.
        Assert.Equal([second.Id, first.Id], again.Saved.Select(l => l.Id));
        Assert.Equal("/pictures/look.png", again.Saved[1].Photo);
        Assert.Null(again.Saved[0].Photo);
        Assert.Equal(new LookResult(12, 30, false), again.History[0].Result);
        Assert.Equal(DateTimeKind.Utc, again.History[0].SavedAtUtc.Kind);
        Assert.Empty(KeptAside());
    }

    [Fact]
    public void A_saved_look_takes_the_result_of_the_match_it_was_judged_in_and_keeps_it_after_a_relaunch()
    {
        var book = Lookbook.Load(_folder, _log);
        var judged = Dressed("DinnerStyleModeTwo", 3, photo: "/pictures/look.png");
        var other = Dressed("DinnerStyleModeTwo", 4);
        Assert.Equal(LookSaveOutcome.Saved, book.Save(judged));
        Assert.Equal(LookSaveOutcome.Saved, book.Save(other));
        Assert.Equal(2, book.Saved.Count);

        // The match comes as a separately created Look with the same mode, dress and photo, so the
        // saved look has to be found by what it contains, not by object reference.
        book.AddMatch(Dressed("DinnerStyleModeTwo", 3, photo: "/pictures/look.png", result: new LookResult(41, 37, true)));
        // A later match in the same look does not rewrite how it did the first time.
        book.AddMatch(Dressed("DinnerStyleModeTwo", 3, photo: "/pictures/look.png", result: new LookResult(10, 30, false)));

        var again = Relaunch();
        Assert.Equal(new LookResult(41, 37, true), again.Find(judged.Id)!.Result);
        Assert.Null(again.Find(other.Id)!.Result);
    }

    [Fact]
    public void A_missing_file_is_an_empty_lookbook_and_nothing_is_written_until_a_look_is_kept()
    {
        var book = Lookbook.Load(_folder, _log);
        Assert.Empty(book.Saved);
        Assert.Empty(book.History);
        Assert.Null(book.Notice);
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void The_history_keeps_the_newest_matches_and_saved_looks_stop_at_the_limit()
    {
        var book = Lookbook.Load(_folder, _log);
        // Scores run from 0 to MaxHistory + 2. The three oldest, 0, 1 and 2, drop out, which
        // leaves MaxHistory + 2 at the front and 3 at the end.
        for (int i = 0; i < Lookbook.MaxHistory + 3; i++)
        {
            book.AddMatch(Dressed("DinnerStyleModeTwo", i, result: new LookResult(i, 0, true)));
        }
        Assert.Equal(Lookbook.MaxHistory, book.History.Count);
        Assert.Equal(Lookbook.MaxHistory + 2, book.History[0].Result!.PlayerScore);
        Assert.Equal(3, book.History[^1].Result!.PlayerScore);

        // The same look twice is one saved look.
        var look = Dressed("DinnerStyleModeTwo", 0);
        Assert.Equal(LookSaveOutcome.Saved, book.Save(look));
        Assert.Equal(LookSaveOutcome.AlreadySaved, book.Save(Look.Create(look.Mode, look.Items.Reverse())));
        // Dress 0 already holds one place, so numbers 1 to MaxSaved - 1 fill the book exactly.
        // That they all fit also shows that the duplicate took no place.
        for (int i = 1; i < Lookbook.MaxSaved; i++)
        {
            Assert.Equal(LookSaveOutcome.Saved, book.Save(Dressed("DinnerStyleModeTwo", i)));
        }
        // The dress number must lie outside the range used by the loop, or this look would be a
        // duplicate and not one too many.
        Assert.Equal(LookSaveOutcome.Full, book.Save(Dressed("DinnerStyleModeTwo", 1000)));
        Assert.Equal(Lookbook.MaxSaved, Relaunch().Saved.Count);
        // Both lists are full here, yet the file stays under a quarter of the size limit, which
        // leaves room for looks with more items or a photo path.
        Assert.True(new FileInfo(FilePath).Length < Lookbook.MaxFileBytes / 4);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"Saved\": {}}")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Saved\": [{\"Id\": 5}]}")]
    [InlineData("invalid utf-8")]
    [InlineData("oversize")]
    public void A_damaged_file_is_kept_aside_the_player_is_told_and_a_fresh_lookbook_starts(string content)
    {
        // The two named cases build bytes that the attribute text does not hold. 0xFF and 0xFE
        // never occur in valid UTF-8, and the oversize file is well-formed JSON, so its length is
        // what gets it rejected.
        byte[] bytes = content switch
        {
            "invalid utf-8" => [0x7B, 0xFF, 0xFE, 0x7D],
            "oversize" => Encoding.UTF8.GetBytes("{\"Saved\": [], \"Pad\": \"" + new string('x', (int)Lookbook.MaxFileBytes) + "\"}"),
            _ => Encoding.UTF8.GetBytes(content),
        };
        File.WriteAllBytes(FilePath, bytes);

        var book = Lookbook.Load(_folder, _log);

        Assert.Empty(book.Saved);
        Assert.Equal(Lookbook.UnreadableNotice, book.Notice);
        var aside = Assert.Single(KeptAside());
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.False(File.Exists(FilePath));
        Assert.Contains(_log.Memory!, l => l.Level == LogLevel.Error && l.Message.Contains(aside, StringComparison.Ordinal));

        // The next look starts a new file; the kept copy stays as it was.
        Assert.Equal(LookSaveOutcome.Saved, book.Save(Dressed("DinnerStyleModeTwo", 1)));
        Assert.Single(Relaunch().Saved);
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(KeptAside())));
    }

    [Fact]
    public void Damaged_looks_in_a_readable_file_go_aside_with_the_original_and_the_good_ones_stay()
    {
        var book = Lookbook.Load(_folder, _log);
        var good = Dressed("DinnerStyleModeTwo", 1);
        book.Save(good);
        book.AddMatch(Dressed("DinnerStyleModeTwo", 2, result: new LookResult(3, 4, false)));
        var text = File.ReadAllText(FilePath);
        // A saved look whose date was edited by hand, and a match that lost its result.
        var bad = text.Replace("\"Saved\": [", "\"Saved\": [{\"Id\": \"x\", \"Mode\": \"DinnerStyleModeTwo\", \"SavedAt\": \"yesterday\"},", StringComparison.Ordinal)
            .Replace("\"HasResult\": true", "\"HasResult\": false", StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds nothing, so this stops the test if the
        // file's layout has changed and neither edit lands.
        Assert.NotEqual(text, bad);
        File.WriteAllText(FilePath, bad);

        var again = Relaunch();

        Assert.Equal(Lookbook.PartlyUnreadableNotice, again.Notice);
        Assert.Equal([good.Id], again.Saved.Select(l => l.Id));
        Assert.Empty(again.History);
        Assert.Equal(bad, File.ReadAllText(Assert.Single(KeptAside())));
        // The good look is found again on a further load, so it is in the file under the usual
        // name and not just in the copy kept aside.
        Assert.Equal([good.Id], Relaunch().Saved.Select(l => l.Id));
    }

    [Fact]
    public void A_failed_write_keeps_the_look_for_the_run_and_the_old_file_as_it_was()
    {
        var book = Lookbook.Load(_folder, _log);
        book.Save(Dressed("DinnerStyleModeTwo", 1));
        var before = File.ReadAllText(FilePath);
        var notices = new List<string>();
        book.NoticeRaised += notices.Add;
        // Fails the write when its temporary file is opened, before the existing lookbook file is
        // touched.
        _folder.OpenTemporary = _ => throw new IOException("No space left on device", 28);

        Assert.Equal(LookSaveOutcome.NotWritten, book.Save(Dressed("DinnerStyleModeTwo", 2)));
        Assert.False(book.AddMatch(Dressed("DinnerStyleModeTwo", 3, result: new LookResult(1, 2, false))));

        Assert.Equal(2, book.Saved.Count);
        // Two writes failed but one notice was raised: a repeat of the same failure is not
        // announced again.
        Assert.Equal([Lookbook.DiskFullNotice], notices);
        Assert.Equal(before, File.ReadAllText(FilePath));

        _folder.OpenTemporary = null;
        // Index 1 is the older look, dress 1. The successful delete also clears the notice, and
        // the book is left with dress 2, whose own save had failed.
        Assert.True(book.Delete(book.Saved[1].Id));
        Assert.Null(book.Notice);
        Assert.Single(Relaunch().Saved);
    }

    [Fact]
    public void A_look_the_file_could_not_hold_is_refused()
    {
        var book = Lookbook.Load(_folder, _log);
        // Bad input throws instead of giving an outcome: an empty mode, a negative item number,
        // and a match without a result. The missing file afterwards shows that the check comes
        // before any write.
        Assert.Throws<ArgumentException>(() => book.Save(Look.Create("", [])));
        Assert.Throws<ArgumentException>(() => book.Save(Look.Create("DinnerStyleModeTwo", [new LookItem("Dress", -1)])));
        Assert.Throws<ArgumentException>(() => book.AddMatch(Dressed("DinnerStyleModeTwo", 1)));
        Assert.False(File.Exists(FilePath));
    }

    public void Dispose()
    {
        _dir.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }
}

[Collection(SaveCollection.Name)]
public sealed class LookbookLaunchTests
{
    [Fact]
    public void A_damaged_lookbook_at_launch_is_told_once_and_the_save_is_left_alone()
    {
        string folder = Directory.CreateTempSubdirectory("cd-lookbook-launch-").FullName;
        string save;
        // The first run leaves a healthy save to compare with, and is disposed before the second
        // host opens the same folder.
        using (var first = new Menus.GameHost(folder))
        {
            first.ToMainMenu();
            save = File.ReadAllText(first.SavePath);
            Assert.Null(Toast.For(first.Engine).Message);
        }
        try
        {
            File.WriteAllText(Path.Combine(folder, Lookbook.FileName), "{\"Saved\": [");
            // Disposed when the try block ends, so the host is closed before the finally block
            // deletes its folder.
            using var next = new Menus.GameHost(folder);
            next.UntilScene(nameof(Scenes.MyMainMenu));
            Assert.Equal(Lookbook.UnreadableNotice, Toast.For(next.Engine).Message);
            // Assert.Single also fails on a second match, so the notice must be logged exactly
            // once.
            Assert.Single(next.Host.LogLines, l => l.Message == "Notice: " + Lookbook.UnreadableNotice);
            Assert.Empty(Lookbook.Of(next.Engine).Saved);
            Assert.Single(Directory.GetFiles(folder, Lookbook.FileName + ".unreadable-*"));
            Assert.Equal(save, File.ReadAllText(next.SavePath));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
