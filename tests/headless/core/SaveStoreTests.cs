/*
 * Tests how the save tables are encrypted, checked on load, copied to spares and repaired, by
 * changing files in a running game's data folder and loading them again. A test sets values
 * through DataManager or writes a table file itself, calls BFManager.LoadAllData, and compares the
 * values in memory with the files on disk. A damaged file is kept under a .damaged name while its
 * .spare copy, or else the default, takes its place. The game writes on another thread, so files
 * are reached through PathOf, which waits for that thread.
 */
using System.Globalization;
using System.Text;

namespace Vexmaw.Tests;

public sealed class SaveStoreTests : IDisposable
{
    const string Header = "saveID\tsaveName\tsaveValue\tsaveState";
    const string SaveFile = "QNSaveData.morvel";

    readonly Play game = Play.Launch();

    static DataManager Data => DataManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void FilesAreATagAndWhatOpensslMakes()
    {
        // openssl enc -aes-256-ecb of the text below, with the tests' key.
        const string cipherText =
            "sV0Xz+mQcFLrNyTcqWzYfKKWMCK0DJclhmX5LiRo9syio5BSQoexdh+rkGP0tYrNNVlZqIOsJZlKQxkrSYt108U6Ez6EXXhs2AvQgwcDoFU=";
        // The text is 70 bytes, padded to five 16-byte blocks, so the file is the four tag bytes
        // and 80 bytes of cipher text.
        byte[] file = [0x42, 0x46, 0x80, 0x52, .. Convert.FromBase64String(cipherText)];

        BFManager.SaveCSVToStorage("SaveData", Header + "\n0\tBestScore\t77\tOff\n1\tGold\t1234\tOff");
        Assert.Equal(file, Read(SaveFile));

        BFManager.LoadAllData();
        Assert.Equal((77, 1234), (Data._highScore, Data._coin));
        Assert.True(Data.SFXVolume > 0, "The missing rows come from the default.");
    }

    [Fact]
    public void PlainFilesAndDecimalCommasAreReadAndWrittenBackInvariantly()
    {
        // A comma as the decimal separator exposes any parsing or formatting of a volume that
        // follows the culture. The finally block puts the old culture back, so that it does not
        // leak into other tests.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        try
        {
            WriteTable(SaveFile, "0", "0", "0", "0", "0", "99", "0,5", "0.25");
            BFManager.LoadAllData();
            Assert.Equal((0.5f, 0.25f), (Data.BGMVolume, Data.SFXVolume));

            Data.BGMVolume = 0.75f;
            Assert.True(BFSecurity.IsEncryptedByTWAES(Read(SaveFile)));
            Assert.Contains("\t0.75\t", BFManager.LoadCSVFromStorage("SaveData"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        game.UntilScene(SceneIndex.Title);
        Assert.Equal(0, Data.PlayerEquipID);
    }

    [Theory]
    [InlineData("-1", 0)]
    [InlineData("99", DataManager.MaxStatLevel)]
    public void AnEditedLevelReadsAsTheNearestEndOfThePriceList(string level, int expected)
    {
        // Rows 2 and 3 hold the two levels. Only the first is out of range: -1 must read as 0 and
        // 99 as MaxStatLevel, while the 3 beside it stays.
        WriteTable(SaveFile, "0", "0", level, "3");
        BFManager.LoadAllData();
        Assert.Equal((expected, 3), (Data.PlayerAtkLv, Data.PlayerSpeedLv));

        // The title looks up the price of every next level.
        game.UntilScene(SceneIndex.Title);
    }

    [Theory]
    [InlineData("SaveData")]
    [InlineData("ItemData")]
    [InlineData("CostumeData")]
    [InlineData("NAchieveData")]
    public void EveryCutAndEveryFlippedByteFallsBackOnTheSpare(string sheet)
    {
        Data._coin = Data._aCoin = 500;
        Data.SetItemData(3, locked: false);
        Data.SetUserAchieveProgress(E.ACHIEVEMANT.JUSTGUARD, 9);
        BFManager.SaveSpares();
        string name = $"QN{sheet}.morvel";
        byte[] good = Read(name);

        // The cipher blocks start after the four tag bytes, so at % 16 == 4 picks each block's
        // first byte: 4, 20, 36 and so on. At each chosen place the file is once cut short and
        // once has one bit flipped. A file of zeros with the right length comes last.
        var damages = Enumerable.Range(0, good.Length).Where(at => at < 24 || at % 16 == 4 || at == good.Length - 1)
            .SelectMany(at => new[] { good[..at], [.. good[..at], (byte)(good[at] ^ 0x10), .. good[(at + 1)..]] })
            .Append(new byte[good.Length]);
        foreach (byte[] damaged in damages)
        {
            File.WriteAllBytes(PathOf(name), damaged);
            BFManager.LoadAllData();

            Assert.Equal(good, Read(name));
            Assert.Equal(damaged, Read(name + ".damaged"));
            // Otherwise the next round's copy would be put under another name, and the comparison
            // would read this round's.
            File.Delete(PathOf(name + ".damaged"));
        }
        Assert.Contains(game.LogLines, line => line.Contains(name) && line.Contains("spare"));
    }

    [Fact]
    public void WithoutASpareADamagedFileGivesTheDefaultAndNoneIsOverwritten()
    {
        // One unreadable cell rejects the whole table, so the valid score of 12 gives way to 0
        // too. The second round finds .damaged taken and must use .damaged2.
        foreach (string gold in new[] { "lots", "" })
        {
            WriteTable(SaveFile, "12", gold);
            BFManager.LoadAllData();
            Assert.Equal((0, 0), (Data._highScore, Data._coin));
        }
        Assert.Contains("lots", File.ReadAllText(PathOf(SaveFile + ".damaged")));
        Assert.True(File.Exists(PathOf(SaveFile + ".damaged2")));
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a device")]
    [InlineData("an empty file")]
    public void WhatIsNoReadableSaveGivesTheSpareWhichNoDefaultOverwrites(string what)
    {
        Data._coin = 12_345;
        BFManager.SaveSpares();
        // The save has to go first, since neither a folder nor a link can be made where a file
        // exists. Reading /dev/zero never reaches an end, so the loader must turn it down without
        // reading it whole.
        File.Delete(PathOf(SaveFile));
        Action put = what switch
        {
            "a folder" => () => Directory.CreateDirectory(PathOf(SaveFile)),
            "a device" => () => File.CreateSymbolicLink(PathOf(SaveFile), "/dev/zero"),
            _ => () => File.WriteAllBytes(PathOf(SaveFile), []),
        };
        put();

        BFManager.LoadAllData();
        Assert.Equal(12_345, Data._coin);
        game.UntilScene(SceneIndex.Title);
        Data._coin++;
        BFManager.SaveSpares();
        Assert.Equal(12_346, SpareGold());
        Assert.True(Path.Exists(PathOf(SaveFile + ".damaged")), "what stood in the way is set aside");

        BFManager.LoadAllData();
        Assert.Equal(12_346, Data._coin);
        Assert.False(Path.Exists(PathOf(SaveFile + ".damaged2")), "the save is a readable file again");
    }

    [Fact]
    public void SparesAreMadeAtQuietMomentsAndOnlyFromValidTables()
    {
        // Reaching the title spares the 1, but an ordinary frame must not spare the later 2. A
        // frame with time stopped does, and pausing does so without a frame.
        Data._coin = 1;
        game.UntilScene(SceneIndex.Title);
        Data._coin = 2;
        game.Step();
        Assert.Equal(1, SpareGold());

        Time.Scale = 0;
        game.Step();
        Assert.Equal(2, SpareGold());

        Data._coin = 3;
        game.Runtime.SetPaused(true);
        Assert.Equal(3, SpareGold());

        // Writing to the cell directly puts an invalid table into the save; the spare must keep
        // its last valid 3.
        BFManager.saveDataTableList[SaveLayout.GoldRow][SaveLayout.Value] = "?";
        BFManager.SaveData();
        BFManager.SaveSpares();
        Assert.Equal(3, SpareGold());

        // A missing save counts as a new game and not as damage, so the spare's 3 is not brought
        // back.
        File.Delete(PathOf(SaveFile));
        BFManager.LoadAllData();
        Assert.Equal(0, Data._coin);
    }

    [Fact]
    public void AFailingDiskIsReportedOnceAndLeavesTheOldFileWhole()
    {
        Data._coin = 10;
        byte[] before = Read(SaveFile);
        // With the temporary name taken, a write fails before it touches the real file. The two
        // changes below must log one line between them.
        var obstacle = BlockWritesTo(SaveFile);

        Data._coin = 11;
        Data._coin = 12;
        Assert.Equal(12, Data._coin);
        Assert.Equal(before, Read(SaveFile));
        Assert.Single(game.LogLines, line => line.StartsWith("Cannot write " + SaveFile));

        obstacle.Delete();
        // This saves the whole table, so the 12 that could not be written earlier reaches the disk
        // along with the score.
        Data._highScore = 5;
        BFManager.LoadAllData();
        Assert.Equal(12, Data._coin);
    }

    [Fact]
    public void ADamagedFileThatCannotBeCopiedAsideIsMovedAsideAndNotLost()
    {
        File.WriteAllText(PathOf(SaveFile), "the only copy");
        // The load cannot copy the text to .damaged now, so the file must be moved there before
        // the save of the coin takes its place.
        BlockWritesTo(SaveFile + ".damaged");
        BFManager.LoadAllData();
        Data._coin = 1;
        FileWriter.Finish();
        Assert.Equal("the only copy", File.ReadAllText(PathOf(SaveFile + ".damaged")));
        BFManager.LoadAllData();
        Assert.Equal(1, Data._coin);
    }

    [Fact]
    public void TheLegacyAchievementsMigrateOnceEvenIfTheFirstTryIsInterrupted()
    {
        const string newFile = "QNNAchieveData.morvel";
        File.Delete(PathOf(newFile));
        // Old row n holds 100 + n, so an expected value names its source: 106 in new row 2 comes
        // from old row 6, and 143 in row 52 from old row 43. New rows 8 and 53 get nothing and
        // read 0.
        WriteTable("QNAchieveData.morvel", [.. Enumerable.Range(100, 46).Select(n => $"{n}")]);
        var obstacle = BlockWritesTo(newFile);
        BFManager.LoadAllData();
        obstacle.Delete();

        BFManager.LoadAllData();
        int[] rows = [0, 1, 2, 7, 8, 21, 52, 53];
        Assert.Equal([100, 101, 106, 111, 0, 112, 143, 0], rows.Select(Data.GetUserAchieveProgress));

        // With the migration done, an emptied new file must give the spare's 5; migrating again
        // would bring back 100.
        Data.SetUserAchieveProgress(0, 5);
        BFManager.SaveSpares();
        File.WriteAllBytes(PathOf(newFile), []);
        BFManager.LoadAllData();
        Assert.Equal(5, Data.GetUserAchieveProgress(0));
    }

    /// <summary>The game writes its saves on a thread of their own; whatever looks at the disk waits for them first.</summary>
    string PathOf(string name)
    {
        FileWriter.Finish();
        return Path.Combine(game.DataFolder, name);
    }

    byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>
    /// Writes plain text, without tag or encryption. A value's position in the list is its row
    /// number, and its name cell stays empty.
    /// </summary>
    void WriteTable(string name, params string[] values) =>
        File.WriteAllText(PathOf(name), Header + string.Concat(values.Select((value, row) => $"\n{row}\t\t{value}\tOff")));

    // Permissions do not stop an administrator, but a folder in the temporary file's place stops anyone.
    DirectoryInfo BlockWritesTo(string name) => Directory.CreateDirectory(PathOf($"{name}.{Environment.ProcessId}.tmp"));

    int SpareGold()
    {
        string text = Encoding.UTF8.GetString(BFSecurity.DecryptBytesByTWAES(Read(SaveFile + ".spare")));
        BFManager.ParseCSVToTableList(text, out var rows, "saveID");
        return int.Parse(rows[SaveLayout.GoldRow][SaveLayout.Value]);
    }
}
