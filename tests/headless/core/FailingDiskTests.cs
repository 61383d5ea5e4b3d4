using System.Security.Cryptography;
using System.Text;

namespace Vexmaw.Tests;

/// <summary>A change of several tables meets a disk that refuses a write, and then gets room again.</summary>
public sealed class FailingDiskTests
{
    const int Gold = 500;
    const int Price = 300;
    const int Weapon = 1;
    const int Earned = 12;

    static DataManager Data => DataManager.Instance;

    /// <summary>The weapon owned, equipped, and the gold, as the title reads them.</summary>
    static (bool Owned, bool Equipped, int Gold) Purchase() =>
        (!Data.GetItemData(Weapon), Data.PlayerEquipID == Weapon, Data._coin);

    static void BuyTheWeapon(Play game)
    {
        foreach (var button in (string[])["TEXT_MENU_WEAPON", "Buy wep_co_1", "Buy it", "Take it"])
            game.Click(button);
        game.Run(1);
    }

    static JammedDisk Jam(Play game, string files) => files switch
    {
        "every file" => new JammedDisk(game.DataFolder),
        _ => new JammedDisk(game.DataFolder, only: [files]),
    };

    [Theory]
    [InlineData("every file", true)]
    [InlineData("every file", false)]
    [InlineData("QNItemData.morvel", true)]
    [InlineData("QNItemData.morvel", false)]
    [InlineData("QNSaveData.morvel", true)]
    [InlineData("QNSaveData.morvel", false)]
    public void APurchaseThatMeetsAFailingFileIsMadeWholeOnceTheDiskHasRoom(string failing, bool playOn)
    {
        using var game = Play.Title(new() { Arrange = () => Data._coin = Gold });
        game.Run(1);
        string works = LocalTextData.GetLocalText("TEXT_SAVING_WORKS_AGAIN");
        using (Jam(game, failing))
        {
            BuyTheWeapon(game);
            Assert.Equal((true, true, Gold - Price), Purchase());
            game.Run(3);
        }

        var earned = 0;
        if (playOn)
        {
            // The next coin saves one of the tables, and the change is tried again with it.
            Data._coin += Earned;
            earned = Earned;
            game.Until(() => game.VisibleTexts().Contains(works), seconds: 5);
            Assert.False(FileWriter.SavingFails);
        }
        game.Restart();
        Assert.Equal((true, true, Gold - Price + earned), Purchase());
    }

    [Theory]
    [InlineData("every file")]
    [InlineData("QNItemData.morvel")]
    public void APurchaseCutShortByTheEndOfTheProgramIsWholeOrNone(string failing)
    {
        using var game = Play.Title(new() { Arrange = () => Data._coin = Gold });
        game.Run(1);
        var disk = Jam(game, failing);
        BuyTheWeapon(game);
        game.Restart(whileClosed: disk.Dispose);

        // With its journal on the disk, the change is made at the start; without, none of it was.
        Assert.Equal(failing == "every file" ? (false, false, Gold) : (true, true, Gold - Price), Purchase());
        Data._coin += Earned;
        game.Restart();
        Assert.Equal(Earned, Data._coin - (failing == "every file" ? Gold : Gold - Price));
    }

    /// <summary>A coin that the disk refused, and then, in the same frame, a change that saves the same table anew.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWriteThatFailedBeforeAChangeOfTheSameFileNeverLandsOverIt(bool changeWhileItFails)
    {
        using var game = Play.Title(new() { Arrange = () => Data._coin = Gold });
        game.Run(1);
        var coins = Data._aCoin;
        var disk = Jam(game, "QNSaveData.morvel");
        Data._coin += 1;
        FileWriter.Finish();
        Assert.True(FileWriter.SavingFails);
        if (!changeWhileItFails)
            disk.Dispose();
        using (Journal.Begin())
            (Data._coin, Data._aCoin) = (Data._coin + Earned, coins + Earned);
        disk.Dispose();
        game.Restart();
        Assert.Equal((Gold + 1 + Earned, coins + Earned), (Data._coin, Data._aCoin));
    }

    /// <summary>A table damaged at the start whose damaged file cannot be kept aside, for want of room or at all.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedTableThatCannotBeCopiedAsideIsStillPartOfAChange(bool diskFull)
    {
        using var game = Play.Title(new() { Arrange = () => Data._coin = Gold });
        game.Run(1);
        var jams = new List<JammedDisk>();
        game.Restart(whileClosed: () =>
        {
            File.WriteAllBytes(Path.Combine(game.DataFolder, "QNItemData.morvel"), new byte[17]);
            if (diskFull)
                jams.Add(new JammedDisk(game.DataFolder));
            jams.Add(new JammedDisk(game.DataFolder, only: ["QNItemData.morvel.damaged"]));
        });
        BuyTheWeapon(game);
        jams.ForEach(jam => jam.Dispose());
        game.Run(5);
        Assert.False(FileWriter.SavingFails);

        // As a kill would find the disk now.
        var disk = SaveJournalTests.Copy(game.DataFolder);
        game.Restart(whileClosed: () => SaveJournalTests.Lay(game.DataFolder, disk));
        Assert.Equal((true, true, Gold - Price), Purchase());
    }

    /// <summary>The disk keeps a journal that the purchase would remove, and lets it go once the purchase is made.</summary>
    [Fact]
    public void AJournalThatCouldNotBeRemovedIsRemovedOnceItCanBe()
    {
        using var game = Play.Title(new() { Arrange = () => Data._coin = Gold });
        game.Run(1);
        var journal = Path.Combine(game.DataFolder, Journal.FileName);
        Journal.BeforeStep = step =>
        {
            if (step < 3 || !File.Exists(journal))
                return;
            File.Move(journal, journal + ".kept");
            Directory.CreateDirectory(journal);
        };
        try
        {
            BuyTheWeapon(game);
        }
        finally
        {
            Journal.BeforeStep = null;
        }
        Assert.True(FileWriter.SavingFails);
        Directory.Delete(journal);
        File.Move(journal + ".kept", journal);

        Data._coin += Earned;
        game.Run(3);
        Assert.False(File.Exists(journal));
        Assert.False(FileWriter.SavingFails);
        game.Restart();
        Assert.Equal((true, true, Gold - Price + Earned), Purchase());
        Assert.DoesNotContain(game.LogLines, line => line.StartsWith("The save journal is"));
    }

    [Fact]
    public void TheQuitDialogSaysWhetherTheProgressIsSaved()
    {
        using var game = Play.Title(new() { Arrange = () => Data._coin = Gold });
        game.Run(1);
        string saved = LocalTextData.GetLocalText("TEXT_EXIT_DESC"), unsaved = LocalTextData.GetLocalText("TEXT_EXIT_DESC_UNSAVED");
        var disk = Jam(game, "every file");
        BuyTheWeapon(game);
        OpenTheQuitDialog(game);
        Assert.Contains(unsaved, game.VisibleTexts());
        Assert.DoesNotContain(saved, game.VisibleTexts());
        game.Press(Key.Escape);
        game.Run(1);

        disk.Dispose();
        OpenTheQuitDialog(game);
        Assert.Contains(saved, game.VisibleTexts());
        game.Press(Key.Escape);
        game.Run(1);
        game.Restart();
        Assert.Equal((true, true, Gold - Price), Purchase());
    }

    /// <summary>Backs out of the shop to the title, whose back key asks whether to quit.</summary>
    static void OpenTheQuitDialog(Play game)
    {
        var title = LocalTextData.GetLocalText("TEXT_EXIT_TITLE");
        for (var presses = 0; !game.VisibleTexts().Contains(title); presses++)
        {
            Assert.True(presses < 4, "the back key reaches the quit dialog");
            game.Press(Key.Escape);
            game.Run(1);
        }
    }

    /// <summary>The disk as a kill would leave it at the first file of a purchase, and the purchase's own result.</summary>
    static (Dictionary<string, byte[]> Disk, byte[] Journal) CutShortPurchase(Play game)
    {
        var journalPath = Path.Combine(game.DataFolder, Journal.FileName);
        Dictionary<string, byte[]> disk = [];
        byte[] journal = [];
        Journal.BeforeStep = step =>
        {
            if (step == 1)
                (disk, journal) = (SaveJournalTests.Copy(game.DataFolder), File.ReadAllBytes(journalPath));
        };
        try
        {
            BuyTheWeapon(game);
        }
        finally
        {
            Journal.BeforeStep = null;
        }
        return (disk, journal);
    }

    [Fact]
    public void AReplayThatMeetsAFolderSetsItAsideAndMakesTheWholeChange()
    {
        using var game = Play.Title(new() { Arrange = () => Data._coin = Gold });
        game.Run(1);
        var (disk, _) = CutShortPurchase(game);
        game.Restart(whileClosed: () =>
        {
            SaveJournalTests.Lay(game.DataFolder, disk);
            var table = Path.Combine(game.DataFolder, "QNItemData.morvel");
            File.Delete(table);
            Directory.CreateDirectory(table);
        });
        Assert.Equal((true, true, Gold - Price), Purchase());
        Assert.False(File.Exists(Path.Combine(game.DataFolder, Journal.FileName)));
        Assert.True(Directory.Exists(Path.Combine(game.DataFolder, "QNItemData.morvel.damaged")));
    }

    [Fact]
    public void AReplayThatCannotBeFinishedIsPlayedOnAndNeverTakesBackWhatIsEarnedAfterIt()
    {
        using var game = Play.Title(new() { Arrange = () => Data._coin = Gold });
        game.Run(1);
        var (disk, _) = CutShortPurchase(game);
        JammedDisk jam = null!;
        game.Restart(whileClosed: () =>
        {
            SaveJournalTests.Lay(game.DataFolder, disk);
            jam = new JammedDisk(game.DataFolder, only: ["QNItemData.morvel", Journal.FileName]);
        });

        // The game plays on the whole change, not on the half of it that the disk took.
        Assert.Equal((true, true, Gold - Price), Purchase());
        Data._coin += Earned;
        game.Run(2);
        game.Restart(whileClosed: jam.Dispose);
        Assert.Equal((true, true, Gold - Price), Purchase());

        // Earned once the disk has room, and kept at every later start.
        Data._coin += Earned;
        game.Run(2);
        game.Restart();
        game.Restart();
        Assert.Equal((true, true, Gold - Price + Earned), Purchase());
    }

    /// <summary>A journal that is not of this player's files, signed as a foreign one would be, or with this key.</summary>
    public static TheoryData<string> ForeignJournals =>
        ["from another folder", "under another key", "naming a file of the platform", "with an entry cut short", "older than the files"];

    [Fact]
    public void ASaveTableTooLargeToBeReadIsSetAsideAndItsSpareUsed()
    {
        using var game = Play.Title(new() { Arrange = () => Data._coin = Gold });
        game.Run(1);
        game.Restart();
        var table = Path.Combine(game.DataFolder, "QNSaveData.morvel");
        game.Restart(whileClosed: () =>
        {
            using var huge = File.OpenHandle(table, FileMode.Create, FileAccess.Write);
            RandomAccess.SetLength(huge, (long)TWStorage.MostBytes * 16);
        });
        Assert.Equal(Gold, Data._coin);
        Assert.True(File.Exists(table + ".damaged"));
    }

    [Theory]
    [MemberData(nameof(ForeignJournals))]
    public void AJournalThatIsNotOfThesePlayersFilesIsSetAsideAndChangesNothing(string kind)
    {
        const string OtherKey = "another key of thirty-two letter";
        var options = new PlayOptions { Arrange = () => Data._coin = Gold };
        var key = Encoding.ASCII.GetBytes(options.Settings.SaveKey);
        byte[] journal = [];
        if (kind == "from another folder")
        {
            using var other = Play.Title(options with { Arrange = () => Data._coin = 555_555 });
            other.Run(1);
            journal = CutShortPurchase(other).Journal;
        }

        using var game = Play.Title(options);
        game.Run(1);
        var journalPath = Path.Combine(game.DataFolder, Journal.FileName);
        if (kind is "under another key" or "with an entry cut short")
        {
            // This player's own journal, cut short by a kill, with the disk as the kill left it: only the signature or
            // the length of an entry keeps it from being replayed.
            (var disk, journal) = CutShortPurchase(game);
            disk.Remove(Journal.FileName);
            var body = journal[..^HMACSHA256.HashSizeInBytes];
            journal = kind == "under another key" ? Resign(Encoding.ASCII.GetBytes(OtherKey), body) : Resign(key, body[..^12]);
            game.Restart(whileClosed: () => SaveJournalTests.Lay(game.DataFolder, disk));
        }
        else if (kind == "older than the files")
        {
            journal = CutShortPurchase(game).Journal;
            Data._coin += Earned;
            game.Run(1);
        }
        else if (kind == "naming a file of the platform")
            journal = Signed(key, [("platform/purchases.json", "[]"u8.ToArray())]);

        game.Restart();
        var holdings = Purchase();
        var files = SaveJournalTests.Copy(game.DataFolder);
        game.Restart(whileClosed: () => File.WriteAllBytes(journalPath, journal));
        Assert.Equal(holdings, Purchase());
        Assert.True(File.Exists(journalPath + ".damaged"), "the journal is set aside");
        Assert.Single(game.LogLines, line => line.StartsWith("The save journal"));
        foreach (var (name, bytes) in files.Where(file => file.Key.StartsWith("QN") || file.Key.StartsWith("platform")))
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(game.DataFolder, name)));
    }

    /// <summary>A journal in the game's own form, whose files held nothing before; a fixture for the forged ones.</summary>
    static byte[] Signed(byte[] key, (string Name, byte[] Bytes)[] files)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write("VXJ2"u8);
            writer.Write(files.Length);
            foreach (var (name, bytes) in files)
            {
                writer.Write(name);
                writer.Write(new byte[HMACSHA256.HashSizeInBytes]);
                writer.Write(bytes.Length);
                writer.Write(bytes);
            }
        }
        return Resign(key, stream.ToArray());
    }

    static byte[] Resign(byte[] key, byte[] body) => [.. body, .. HMACSHA256.HashData(key, body)];

    [Fact]
    public async Task TheCoinsOfAKillLandingOverSeveralFramesCostAFlushOrTwo()
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "table");
        var flushes = SafeFile.FlushCount;
        FileWriter.Gathers = true;
        try
        {
            for (var coin = 1; coin <= 10; coin++)
            {
                FileWriter.Write(path, [(byte)coin], _ => { });
                await Task.Delay(TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond));
            }
            FileWriter.Finish();
        }
        finally
        {
            FileWriter.Gathers = false;
        }
        Assert.Equal([10], File.ReadAllBytes(path));

        // One at each coin, as a writer that writes at once would, is ten.
        Assert.InRange(SafeFile.FlushCount - flushes, 1, 4);
    }

    [Fact]
    public void ABurstOfWritesToOneFileCostsOneFlush()
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "table");
        var (writes, flushes) = (SafeFile.WriteCount, SafeFile.FlushCount);
        FileWriter.Gathers = true;
        try
        {
            for (var coin = 1; coin <= 50; coin++)
                FileWriter.Write(path, [(byte)coin], _ => { });
            FileWriter.Finish();
        }
        finally
        {
            FileWriter.Gathers = false;
        }
        Assert.Equal([50], File.ReadAllBytes(path));
        Assert.Equal(50, SafeFile.WriteCount - writes);
        Assert.InRange(SafeFile.FlushCount - flushes, 1, 3);

        // A change of one file is one write too, though the change holds it back first.
        writes = SafeFile.WriteCount;
        using (Journal.Begin())
            FileWriter.Write(path, [51], _ => { });
        FileWriter.Finish();
        Assert.Equal(1, SafeFile.WriteCount - writes);
    }
}
