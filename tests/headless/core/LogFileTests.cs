/*
 * Bounds what the log may write, per value and in total. Each test opens a LogFile on a temporary
 * folder, plays or logs while it is open, and reads the files only after it is disposed.
 */
namespace Vexmaw.Tests;

/// <summary>The log lies beside the saves, and must never take the room that they need.</summary>
public sealed class LogFileTests
{
    [Fact]
    public void ABattleStartLogsNoWholeTable()
    {
        using var folder = new TemporaryFolder();
        string sheet;
        using (new LogFile(folder.Path))
        {
            using var game = Play.Title();
            sheet = DataIOManager.LoadFileFromResources(LocalTextDataIOManager.GetSheetNameByLanguage())!;
            game.LoadBattle();
            game.LoadBattle();
        }

        var log = File.ReadAllText(Path.Combine(folder.Path, LogFile.FileName));
        Assert.Contains("Loaded CSV String : " + sheet[..(LogFile.MostCharactersPerValue / 2)], log);
        // Both starts together must stay below one sheet, so logging the sheet in full even once
        // would fail.
        Assert.True(log.Length < sheet.Length, $"Two battle starts logged {log.Length} characters of a {sheet.Length} character sheet.");
    }

    [Fact]
    public void TheLogKeepsToItsSizeAndToItsNewestLines()
    {
        using var folder = new TemporaryFolder();
        using (new LogFile(folder.Path))
        {
            using var game = Play.Title();
            var value = new string('x', LogFile.MostCharactersPerValue);
            // Three times the limit of one file is more than the two kept files can hold, so the
            // oldest lines have to go.
            for (long logged = 0; logged < 3 * LogFile.MostBytesPerFile; logged += value.Length)
                Log.Info(value);
            Log.Info("The newest line.");
        }

        var files = Directory.GetFiles(folder.Path, "log*.txt");
        Assert.Equal([LogFile.OldFileName, LogFile.FileName], files.Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // The old file stays full while the new one fills, so the sum lies between one and two
        // limits.
        Assert.InRange(files.Sum(file => new FileInfo(file).Length), LogFile.MostBytesPerFile, 2 * LogFile.MostBytesPerFile);
        Assert.EndsWith("The newest line.", File.ReadAllLines(Path.Combine(folder.Path, LogFile.FileName))[^1]);
    }
}
