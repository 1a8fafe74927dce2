/*
 * Checks how progress is written to and read from SavedGame.json: layout and digest, tolerant
 * loading, unusable files, reading ahead and failed writes. The store is static and works on the
 * live record, so the tests change Live, call SaveProgress or LoadProgress, and then look at the
 * file, the record and the log. SaveTestBase points the store at a fresh folder before each test.
 * Relaunch replaces the records but leaves the file, so progress that comes back after it was read
 * from disk. The store's clock is static as well and is not reset by the base class.
 */
using System.Text;
using System.Text.RegularExpressions;
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game.Tests.Core;

[Collection(SaveCollection.Name)]
public sealed class SaveLoadTests : SaveTestBase
{
    // A first launch's file, written out by hand from the documented layout.
    private const string FirstLaunchTemplate = """
        {
            "LevelsUnlocked": 1,
            "EventsUnlocked": 0,
            "SelectedAvatar": 0,
            "ProfileName": "",
            "ProfileCreated": false,
            "isSound": true,
            "isMusic": true,
            "isVibration": true,
            "isRightControls": true,
            "Coins": 100000,
            "Star": 1,
            "Players": [],
            "IndianWeddingModeOneItems": {
                "MathPattiLock": [],
                "DressLock": [],
                "EarringsLock": [],
                "EyesLock": [],
                "HairLock": [],
                "LipsLock": [],
                "NecklaceLock": [],
                "BanglesLock": [],
                "DupattaLock": [],
                "MehndiLock": [],
                "NoseRingLock": [],
                "JhumkaLock": [],
                "BindiLock": [],
                "BlushLock": []
            },
            "DinnerStyleModeTwoItems": {
                "DressLock": [],
                "EarringsLock": [],
                "EyesLock": [],
                "HairLock": [],
                "LipsLock": [],
                "NecklaceLock": [],
                "BracletsLock": [],
                "BagsLock": [],
                "ShoesLock": []
            },
            "FashionGlamModeThreeItems": {
                "DressLock": [],
                "EarringsLock": [],
                "EyesLock": [],
                "HairLock": [],
                "LipsLock": [],
                "NecklaceLock": [],
                "BlushLock": [],
                "BagsLock": [],
                "ShoesLock": []
            },
            "IndianPartyModeFourItems": {
                "DressLock": [],
                "EarringsLock": [],
                "EyesLock": [],
                "HairLock": [],
                "LipsLock": [],
                "NecklaceLock": [],
                "BanglesLock": [],
                "BagsLock": [],
                "BindiLock": [],
                "BlushLock": []
            },
            "WhitePartyModeFiveItems": {
                "DressLock": [],
                "EarringsLock": [],
                "EyesLock": [],
                "HairLock": [],
                "LipsLock": [],
                "NecklaceLock": [],
                "BracletsLock": [],
                "BagsLock": [],
                "BlushLock": []
            },
            "GlamDivaFashionModeSixItems": {
                "DressLock": [],
                "EarringsLock": [],
                "EyesLock": [],
                "HairLock": [],
                "LipsLock": [],
                "ShoesLock": [],
                "NecklaceLock": [],
                "EyeBrowsLock": [],
                "BagsLock": [],
                "BlushLock": []
            },
            "SportsGalaLookModeSevenItems": {
                "DressLock": [],
                "EarringsLock": [],
                "EyesLock": [],
                "HairLock": [],
                "LipsLock": [],
                "ShoesLock": [],
                "NecklaceLock": [],
                "EyeBrowsLock": [],
                "BagsLock": [],
                "BlushLock": [],
                "PomPomLock": [],
                "HairBandsLock": [],
                "BallsLock": [],
                "SocksLock": [],
                "BottomLock": []
            },
            "hashOfSaveData": "HASH"
        }
        """;

    /// <summary>
    /// Expected digest of the template with an empty digest field. As a constant it also catches
    /// changes to member order, spacing, defaults or the hashing itself, which a computed value
    /// could follow unnoticed.
    /// </summary>
    private const string FirstLaunchHash = "07cf5511fbab7ab55f3d02503b885d5b0690a9d6f596e9d45d811614eb1a2eb9";

    /// <summary>
    /// The raw string takes its line breaks from this source file and the comparison with the saved
    /// file is exact, so the line endings here must match those the store writes.
    /// </summary>
    private static string FirstLaunch(string hash) => FirstLaunchTemplate.Replace("HASH", hash, StringComparison.Ordinal);

    [Fact]
    public void FirstLaunchWritesTheDefaultsWithTheirDigest()
    {
        Assert.False(File.Exists(SavePath));
        // With no file to read, a load writes the live record, which at this point holds the
        // defaults.
        GameQuillon_SaveLoad.LoadProgress();

        Assert.Equal(SavePath, GameQuillon_SaveLoad.filePath);
        var bytes = File.ReadAllBytes(SavePath);
        // 0xEF would be the first byte of a UTF-8 byte order mark; the file has to start directly
        // with its brace.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal(FirstLaunch(FirstLaunchHash), Encoding.UTF8.GetString(bytes));
        // The digest covers the canonical copy, which for a new record is the file with an empty digest.
        Assert.Equal(FirstLaunchHash, GameQuillon_SaveLoad.HashGenerator(FirstLaunch("")));
        Assert.Equal(FirstLaunchHash, Live.hashOfSaveData);
    }

    [Fact]
    public void SavesOfTheSameProgressAreByteIdentical()
    {
        Live.Coins = 1234;
        Live.IndianWeddingModeOneItems.DressLock.AddRange(new[] { false, true, true });
        Live.Players.Add(new PlayerProps { playerName = "A", isLocked = false });
        Assert.True(GameQuillon_SaveLoad.SaveProgress());
        var first = File.ReadAllBytes(SavePath);
        // The first save left its digest in the live record, so this one starts from a different
        // hashOfSaveData. Equal bytes show that the previous digest does not feed into the new
        // one.
        Assert.True(GameQuillon_SaveLoad.SaveProgress());
        Assert.Equal(first, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void DigestFollowsProgressOnly()
    {
        GameQuillon_SaveLoad.SaveProgress();
        var before = Live.hashOfSaveData;
        // Profile, events and settings are not carried by the canonical copy, so they reach the
        // file without moving the digest. The lock list added further down is part of the copy and
        // does move it.
        Live.ProfileName = "Mira";
        Live.EventsUnlocked = 3;
        Live.isMusic = false;
        GameQuillon_SaveLoad.SaveProgress();
        Assert.Equal(before, Live.hashOfSaveData);
        Assert.Contains("\"ProfileName\": \"Mira\",", FileText(), StringComparison.Ordinal);

        Live.WhitePartyModeFiveItems.BagsLock.Add(true);
        GameQuillon_SaveLoad.SaveProgress();
        Assert.NotEqual(before, Live.hashOfSaveData);
        Assert.Matches("^[0-9a-f]{64}$", Live.hashOfSaveData);
    }

    [Fact]
    public void HandEditedFileLoadsDespiteItsDigest()
    {
        // The coins are changed while the digest still belongs to 100000. The load takes both as
        // they stand: 999999 coins, and the file's digest rather than a recomputed one.
        File.WriteAllText(SavePath, FirstLaunch(FirstLaunchHash).Replace("\"Coins\": 100000", "\"Coins\": 999999", StringComparison.Ordinal));
        GameQuillon_SaveLoad.LoadProgress();
        Assert.Equal(999999, Live.Coins);
        Assert.Equal(FirstLaunchHash, Live.hashOfSaveData);
        Assert.Contains(Log.Memory!, l => l.Message == "Progress loaded from " + SavePath);
    }

    [Fact]
    public void MissingMembersKeepLiveValuesAndUnknownOnesAreIgnored()
    {
        // The default star count is 1, so a 0 after the load proves that the live value was kept
        // and not reset.
        Live.Star = 0;
        Live.IndianPartyModeFourItems.HairLock.AddRange(new[] { true, false });
        File.WriteAllText(SavePath, """
            {
                "Coins": 50,
                "SomethingNew": { "x": [1, 2, 3] },
                "Players": [ { "playerName": "B", "isLocked": false }, { "playerName": "C" } ],
                "IndianPartyModeFourItems": { "DressLock": [ false, true ], "Extra": [] }
            }
            """);
        GameQuillon_SaveLoad.LoadProgress();

        Assert.Equal((50, 0), (Live.Coins, Live.Star));
        Assert.Equal(new[] { false, true }, Live.IndianPartyModeFourItems.DressLock);
        // A member missing inside a lock table keeps what it had.
        Assert.Equal(new[] { true, false }, Live.IndianPartyModeFourItems.HairLock);
        // A player entry is new: what it lacks takes a new entry's default.
        Assert.Equal(new (string?, bool)[] { ("B", false), ("C", true) }, Live.Players.Select(p => (p.playerName, p.isLocked)));
    }

    [Fact]
    public void DeleteThenLoadRewritesTheLiveProgress()
    {
        Live.Coins = 777;
        Live.Star = 0;
        Live.SportsGalaLookModeSevenItems.DressLock.AddRange(new[] { true, false, true, true });
        GameQuillon_SaveLoad.SaveProgress();
        var saved = FileText();

        // Deleting removes the file only. A second delete finds nothing and passes quietly, and
        // the live record keeps its 777 coins.
        GameQuillon_SaveLoad.DeleteProgress();
        Assert.False(File.Exists(SavePath));
        GameQuillon_SaveLoad.DeleteProgress();
        Assert.Equal(777, Live.Coins);

        // The file is gone, so this load writes the live record out again, giving the same text as
        // before the delete.
        GameQuillon_SaveLoad.LoadProgress();
        Assert.Equal(saved, FileText());
        Assert.Equal(777, Live.Coins);

        // Until here 777 could have come from memory. With the records replaced, it can only come
        // from the file.
        Relaunch();
        GameQuillon_SaveLoad.LoadProgress();
        Assert.Equal((777, 0), (Live.Coins, Live.Star));
        Assert.Equal(new[] { true, false, true, true }, Live.SportsGalaLookModeSevenItems.DressLock);
    }

    [Fact]
    public async Task AReadBegunAheadLoadsAsALoadDoesAndASaveInBetweenDropsIt()
    {
        Live.Coins = 321;
        GameQuillon_SaveLoad.SaveProgress();
        Relaunch();
        GameQuillon_SaveLoad.ReadAhead();
        // The read is deliberately not awaited, so the load must give the right result whether or
        // not it has finished.
        GameQuillon_SaveLoad.LoadProgress();
        Assert.Equal(321, Live.Coins);

        // Read, then saved over: the read holds the older file and must not come back.
        GameQuillon_SaveLoad.ReadAhead();
        // Waiting makes sure the read has already picked up the file with 321 coins before the
        // save replaces it. Without this the read might see 654 and the test would prove nothing.
        await GameQuillon_SaveLoad.PendingRead!;
        Live.Coins = 654;
        GameQuillon_SaveLoad.SaveProgress();
        GameQuillon_SaveLoad.LoadProgress();
        Assert.Equal(654, Live.Coins);

        // A damaged file read ahead is kept aside at the load, as one read there.
        File.WriteAllText(SavePath, "Coins=5");
        GameQuillon_SaveLoad.ReadAhead();
        await GameQuillon_SaveLoad.PendingRead!;
        // Reading ahead leaves a damaged file in place; it is moved when LoadProgress takes the
        // result.
        Assert.True(File.Exists(SavePath));
        GameQuillon_SaveLoad.LoadProgress();
        Assert.Equal(654, Live.Coins);
        Assert.False(File.Exists(SavePath));
        Assert.Single(Dir.GetFiles("SavedGame.json.unreadable-*"));
    }

    /// <summary>
    /// The string only labels the case in the test report. Both wrong-type files start with a valid
    /// Coins of 7, so a loader that applied members as it met them would leave 7 in the live record
    /// instead of 500. The empty file counts as unusable, not as missing.
    /// </summary>
    public static TheoryData<string, byte[]> UnusableFiles => new()
    {
        { "truncated", Encoding.UTF8.GetBytes(FirstLaunch("x")[..300]) },
        { "garbage bytes", new byte[] { 0xFF, 0xFE, 0x00, 0x81, 0xC3, 0x28, 0x7B } },
        { "not JSON", Encoding.UTF8.GetBytes("Coins=5") },
        { "empty", Array.Empty<byte>() },
        { "wrong types", Encoding.UTF8.GetBytes("{ \"Coins\": 7, \"Star\": \"many\" }") },
        { "wrong nested type", Encoding.UTF8.GetBytes("{ \"Coins\": 7, \"DinnerStyleModeTwoItems\": { \"ShoesLock\": [ true, 1 ] } }") },
        { "array at the top", Encoding.UTF8.GetBytes("[ 1, 2 ]") },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void UnusableFileIsKeptAsideAndTheLiveRecordGoesOn(string _, byte[] content)
    {
        // A fixed clock makes the name of the kept file predictable: 5 April 2031, 06:07:08 UTC,
        // becomes 20310405T060708Z.
        GameQuillon_SaveLoad.UtcNow = () => new DateTime(2031, 4, 5, 6, 7, 8, DateTimeKind.Utc);
        try
        {
            Live.Coins = 500;
            File.WriteAllBytes(SavePath, content);
            GameQuillon_SaveLoad.LoadProgress();

            // The load is all or nothing: the coins set above and the default star count survive,
            // and the valid first entry of the nested ShoesLock case is not kept either.
            Assert.Equal((500, 1), (Live.Coins, Live.Star));
            Assert.Empty(Live.DinnerStyleModeTwoItems.ShoesLock);
            var kept = SavePath + ".unreadable-20310405T060708Z";
            Assert.Equal(content, File.ReadAllBytes(kept));
            Assert.False(File.Exists(SavePath));
            Assert.Contains(Log.Memory!, l => l.Level == LogLevel.Error && l.Message.Contains(kept, StringComparison.Ordinal));

            // The next save writes the live record; a second bad file in the same second gets a name of its own.
            Assert.True(GameQuillon_SaveLoad.SaveProgress());
            Assert.Contains("\"Coins\": 500,", FileText(), StringComparison.Ordinal);
            // The clock has not moved, so the wanted name is already taken. The second copy gets
            // "-2", and the first must not be overwritten.
            File.WriteAllBytes(SavePath, content);
            GameQuillon_SaveLoad.LoadProgress();
            Assert.Equal(content, File.ReadAllBytes(kept + "-2"));
            Assert.Equal(content, File.ReadAllBytes(kept));
        }
        finally
        {
            // The clock is static, so leaving it fixed would carry over into later tests.
            GameQuillon_SaveLoad.UtcNow = () => DateTime.UtcNow;
        }
    }

    [Fact]
    public void FileOverSixteenMebibytesIsUnreadable()
    {
        using (var f = File.Create(SavePath))
        {
            // One byte over the limit: 16 x 1024 x 1024 is 16,777,216, and the file is 16,777,217
            // bytes long.
            f.SetLength(16L * 1024 * 1024 + 1);
        }
        GameQuillon_SaveLoad.LoadProgress();
        Assert.Equal(100000, Live.Coins);
        Assert.False(File.Exists(SavePath));
        Assert.Single(Dir.GetFiles("SavedGame.json.unreadable-*"));
        // The real clock is in use here, so only the shape of the time stamp can be checked. The
        // closing anchor also rules out a numbered suffix.
        Assert.Matches(new Regex(@"\.unreadable-\d{8}T\d{6}Z$"), Dir.GetFiles("SavedGame.json.unreadable-*")[0].Name);
    }

    [Fact]
    public void SaveInterruptedBeforeTheRenameLeavesTheOldFileAndDigest()
    {
        GameQuillon_SaveLoad.SaveProgress();
        var oldText = FileText();
        var oldHash = Live.hashOfSaveData;
        Live.Coins = 1;
        // Throws at the last step, just before the new content would take the place of the old
        // file.
        Folder.BeforeCommit = _ => throw new IOException("disk full");

        Assert.False(GameQuillon_SaveLoad.SaveProgress());
        Assert.Equal(oldText, FileText());
        // The digest in the live record describes the file on disk, so it may change only once a
        // save has succeeded. The coins are not rolled back and stay at 1 for the next attempt.
        Assert.Equal(oldHash, Live.hashOfSaveData);
        Assert.Equal(1, Live.Coins);
        // One file in the folder means that the unfinished temporary file was cleaned up.
        Assert.Single(Dir.GetFiles());
        Assert.Contains(Log.Memory!, l => l.Level == LogLevel.Error && l.Message.Contains("not saved", StringComparison.Ordinal));

        // With the hook gone the same progress can be saved, so a failed save leaves nothing
        // behind that blocks the next.
        Folder.BeforeCommit = null;
        Assert.True(GameQuillon_SaveLoad.SaveProgress());
        Assert.Contains("\"Coins\": 1,", FileText(), StringComparison.Ordinal);
    }

    [Fact]
    public void UnwritableFolderIsLoggedAndTheGameGoesOn()
    {
        // A folder below a plain file can never be created, whoever runs the test.
        var blocker = Path.Combine(Dir.FullName, "blocker");
        File.WriteAllText(blocker, "");
        // Replaces the store's folder for this test only; the base constructor configures it
        // afresh for the next one.
        GameQuillon_SaveLoad.Configure(new DataFolder(Path.Combine(blocker, "data"), Log), Log);

        // Nothing can be read, so the load tries to write the defaults. That write fails too, and
        // it must end in a logged error, not an exception.
        GameQuillon_SaveLoad.LoadProgress();
        // The digest stays null because no save has succeeded for this record.
        Assert.Null(Live.hashOfSaveData);
        Assert.Equal(100000, Live.Coins);
        Assert.Contains(Log.Memory!, l => l.Level == LogLevel.Error && l.Message.Contains("Could not write", StringComparison.Ordinal));
    }
}
