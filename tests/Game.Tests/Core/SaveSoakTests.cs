using System.Text;
using Xunit.Abstractions;

namespace CatwalkDuel.Game.Tests.Core;

/// <summary>
/// Seeded soaks of the save file: damaged files by the thousand, and a save cut off at every kind of moment.
/// Nothing may be lost or corrupted: a damaged file is either read or kept aside untouched, and after a kill the
/// next launch finds the previous save or the new one, whole, and no leftovers.
/// </summary>
[Collection(SaveCollection.Name)]
public sealed class SaveSoakTests(ITestOutputHelper output) : SaveTestBase
{
    private const int CasesPerKind = 250;

    /// <summary>A record a player has played for a while.</summary>
    private static void Play(SaveData s, int coins)
    {
        s.Coins = coins;
        s.Star = 0;
        s.LevelsUnlocked = 3;
        s.ProfileName = "Mira \"M\" Ö";
        for (int i = 0; i < 4; i++)
        {
            s.Players.Add(new PlayerProps { playerName = "P" + i, playerHealth = i * 7, isLocked = i > 1 });
        }
        s.IndianWeddingModeOneItems.DressLock.AddRange(Enumerable.Range(0, 12).Select(i => i % 3 != 0));
        s.SportsGalaLookModeSevenItems.SocksLock.AddRange(new[] { false, true, true });
        s.DinnerStyleModeTwoItems.ShoesLock.AddRange(new[] { true, false });
    }

    private string SavedText()
    {
        Assert.True(GameQuillon_SaveLoad.SaveProgress());
        return FileText();
    }

    private delegate byte[] Mutation(byte[] file, Random r);

    private static readonly Dictionary<string, Mutation> Mutations = new()
    {
        ["flip a bit"] = (f, r) =>
        {
            var m = (byte[])f.Clone();
            m[r.Next(m.Length)] ^= (byte)(1 << r.Next(8));
            return m;
        },
        ["cut short"] = (f, r) => f[..r.Next(f.Length)],
        ["random bytes in"] = (f, r) =>
        {
            var junk = new byte[r.Next(1, 9)];
            r.NextBytes(junk);
            int at = r.Next(f.Length);
            return [.. f[..at], .. junk, .. f[at..]];
        },
        ["a stretch out"] = (f, r) =>
        {
            int at = r.Next(f.Length), n = r.Next(1, 40);
            return [.. f[..at], .. f[Math.Min(f.Length, at + n)..]];
        },
        ["a stretch twice"] = (f, r) =>
        {
            int at = r.Next(f.Length), n = r.Next(1, 60);
            var piece = f[at..Math.Min(f.Length, at + n)];
            return [.. f[..at], .. piece, .. f[at..]];
        },
        ["a token swapped"] = (f, r) =>
        {
            string[] tokens = ["true", "false", "null", "0", "-1", "2147483648", "\"x\"", "[]", "{}", ",", ":", "\"", "1e5", "\\u0000"];
            var text = Encoding.UTF8.GetString(f);
            int at = r.Next(text.Length), n = r.Next(0, 6);
            return Encoding.UTF8.GetBytes(text[..at] + tokens[r.Next(tokens.Length)] + text[Math.Min(text.Length, at + n)..]);
        },
    };

    public static TheoryData<string, int> MutationKinds => new()
    {
        { "flip a bit", 11 }, { "cut short", 12 }, { "random bytes in", 13 },
        { "a stretch out", 14 }, { "a stretch twice", 15 }, { "a token swapped", 16 },
    };

    [Theory]
    [MemberData(nameof(MutationKinds))]
    public void ADamagedSaveIsReadOrKeptAsideNeverHalfTaken(string kind, int seed)
    {
        Folder.FlushToDisk = false;
        var r = new Random(seed);
        Play(Live, 4321);
        var original = Encoding.UTF8.GetBytes(SavedText());
        Relaunch();
        var fresh = SavedText();
        int read = 0, keptAside = 0;
        var clock = new DateTime(2031, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        GameQuillon_SaveLoad.UtcNow = () => clock;
        try
        {
            for (int i = 0; i < CasesPerKind; i++)
            {
                clock = clock.AddSeconds(1);
                var damaged = Mutations[kind](original, r);
                Relaunch();
                File.WriteAllBytes(SavePath, damaged);

                GameQuillon_SaveLoad.LoadProgress();

                var aside = Dir.GetFiles("SavedGame.json.unreadable-*");
                if (aside.Length == 1)
                {
                    // Kept byte for byte, and the game goes on with what it had.
                    keptAside++;
                    Assert.Equal(damaged, File.ReadAllBytes(aside[0].FullName));
                    Assert.Equal(fresh, SavedText());
                    aside[0].Delete();
                    continue;
                }
                Assert.Empty(aside);
                read++;
                // A file that was read stays as it was, and what was read survives the next save and launch.
                Assert.Equal(damaged, File.ReadAllBytes(SavePath));
                var saved = SavedText();
                Relaunch();
                GameQuillon_SaveLoad.LoadProgress();
                Assert.Equal(saved, SavedText());
            }
        }
        finally
        {
            GameQuillon_SaveLoad.UtcNow = () => DateTime.UtcNow;
        }
        output.WriteLine($"{kind}: {CasesPerKind} damaged files, {read} read, {keptAside} kept aside, none lost or half taken.");
        Assert.Equal(CasesPerKind, read + keptAside);
    }

    /// <summary>The process dying: nothing after it runs, no clean-up, no catch.</summary>
    private sealed class Killed : Exception;

    /// <summary>The temporary file as far as the write got when the process died.</summary>
    private sealed class DyingStream(FileStream file, int bytesBeforeDeath) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => file.Length;
        public override long Position { get => file.Position; set => throw new NotSupportedException(); }
        public override void Flush() => file.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            int room = bytesBeforeDeath - (int)file.Position;
            if (room < buffer.Length)
            {
                file.Write(buffer[..Math.Max(0, room)]);
                file.Flush();
                throw new Killed();
            }
            file.Write(buffer);
        }

        protected override void Dispose(bool disposing)
        {
            file.Dispose();
            base.Dispose(disposing);
        }
    }

    [Theory]
    [InlineData(21, 400)]
    [InlineData(22, 400)]
    public void AKillAtAnyMomentOfASaveLeavesThePreviousSaveOrTheNewOneWhole(int seed, int kills)
    {
        Folder.FlushToDisk = false;
        var r = new Random(seed);
        Play(Live, 1000);
        Assert.True(GameQuillon_SaveLoad.SaveProgress());
        int midWrite = 0, beforeRename = 0, afterRename = 0;
        for (int i = 0; i < kills; i++)
        {
            var previous = File.ReadAllBytes(SavePath);
            Live.Coins += 1 + r.Next(500);
            Live.IndianWeddingModeOneItems.DressLock[r.Next(12)] ^= true;

            // Where the process dies: inside the write, between the write and the rename, or not before the rename.
            int moment = r.Next(10);
            if (moment == 0)
            {
                beforeRename++;
                Folder.BeforeCommit = _ => throw new Killed();
            }
            else if (moment == 1)
            {
                afterRename++;
            }
            else
            {
                midWrite++;
                // The new file is at most a byte shorter than the old one (a flag turned from false to true).
                int bytes = r.Next(previous.Length - 1);
                Folder.OpenTemporary = path => new DyingStream(new FileStream(path, FileMode.CreateNew), bytes);
            }
            bool killed = false;
            try
            {
                Assert.True(GameQuillon_SaveLoad.SaveProgress());
            }
            catch (Killed)
            {
                killed = true;
            }
            Folder.OpenTemporary = null;
            Folder.BeforeCommit = null;
            Assert.Equal(moment != 1, killed);
            var expected = killed ? previous : File.ReadAllBytes(SavePath);
            if (!killed)
            {
                Assert.Contains($"\"Coins\": {Live.Coins},", Encoding.UTF8.GetString(expected), StringComparison.Ordinal);
            }

            // The next launch: fresh records, the leftovers of the dead run swept, the file read.
            Relaunch();
            Folder.SweepTemporaryFiles(DateTime.UtcNow.AddSeconds(1));
            GameQuillon_SaveLoad.LoadProgress();

            Assert.Equal(new[] { SavePath }, Dir.GetFiles().Select(f => f.FullName));
            Assert.Equal(expected, File.ReadAllBytes(SavePath));
            // What was read saves back to the same bytes: the digest and every member came through.
            Assert.True(GameQuillon_SaveLoad.SaveProgress());
            Assert.Equal(expected, File.ReadAllBytes(SavePath));
        }
        output.WriteLine($"seed {seed}: {kills} kills ({midWrite} mid-write, {beforeRename} before the rename, {afterRename} after it), "
            + "every launch found the previous or the new save whole, no temporary file left.");
    }
}
