/*
 * Checks that preferences, queued writes and the removal of leftovers cope with damaged, blocked
 * and foreign files in the data folder. Start opens a runtime on the test's temporary folder, and
 * disposing it closes the game. A second Start then reads back what reached the disk, which is how
 * the preference tests prove that a value was kept. The static Preferences are used only while
 * such a runtime is open.
 */
namespace Vexmaw.Tests;

public sealed class StorageTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    string PreferencesPath => Path.Combine(folder.Path, "preferences.json");

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("{ \"Tutorial\": 1, ")]
    [InlineData("[1]")]
    [InlineData("{ \"Tutorial\": 1, \"Huge\": 1e999 }")]
    public void UnreadablePreferencesAreSetAsideAndNewOnesAreKept(string damaged)
    {
        File.WriteAllText(PreferencesPath, damaged);
        using (Start())
        {
            // Two of the damaged texts hold a readable "Tutorial" entry, but a damaged file is set
            // aside whole, with nothing taken from it.
            Assert.False(Preferences.HasKey("Tutorial"));
            Preferences.SetInt("Count", 7);
        }
        using (Start())
            Assert.Equal(7, Preferences.GetInt("Count"));
        Assert.Equal(damaged, File.ReadAllText(PreferencesPath + ".damaged"));
    }

    public static TheoryData<string, string> SpecialFilesInPlace()
    {
        var cases = new TheoryData<string, string>();
        foreach (var kind in SpecialFiles.Kinds)
        {
            cases.Add(kind, Preferences.FileName);
            cases.Add(kind, Journal.FileName);
        }
        return cases;
    }

    /// <summary>Opening a pipe waits for a writer that never comes, and a device never ends.</summary>
    [Theory]
    [MemberData(nameof(SpecialFilesInPlace))]
    public async Task APipeOrADeviceInAFilesPlaceIsSetAsideAtTheStart(string kind, string file)
    {
        var path = Path.Combine(folder.Path, file);
        SpecialFiles.Make(kind, path);
        // Run as a task with a time limit, so that a start blocked on the pipe or device fails the
        // test instead of hanging it.
        var started = Task.Run(() =>
        {
            using var runtime = Start();
            Preferences.SetInt("Count", 7);
        });
        await started.WaitAsync(TimeSpan.FromSeconds(20));
        // A link that was set aside counts by its LinkTarget, whatever its target is.
        Assert.True(File.Exists(path + ".damaged") || new FileInfo(path + ".damaged").LinkTarget is not null);
        using (Start())
            Assert.Equal(7, Preferences.GetInt("Count"));
    }

    [Fact]
    public void PreferencesThatCouldNotBeWrittenAreWrittenOnClosing()
    {
        using (var runtime = Start())
        {
            // A folder in the file's place makes the write during the step fail. Once it is gone,
            // only the closing of the runtime is left to write the value.
            var obstacle = Directory.CreateDirectory(PreferencesPath);
            Preferences.SetInt("Count", 7);
            runtime.Step();
            obstacle.Delete();
        }
        using (Start())
            Assert.Equal(7, Preferences.GetInt("Count"));
    }

    [Fact]
    public void WritesBehindEndWithTheNewestContentsAndReportEachFailureOnTheAskingThread()
    {
        var (path, blocked) = (Path.Combine(folder.Path, "table"), Path.Combine(folder.Path, "blocked"));
        Directory.CreateDirectory(blocked);
        var heard = new List<(int Version, string? Failure, int Thread)>();
        for (var version = 1; version <= 200; version++)
        {
            // The loop has a single version variable that its lambdas would share, so each
            // callback needs its own copy.
            var seen = version;
            FileWriter.Write(path, [(byte)version], failure => heard.Add((seen, failure?.GetType().Name, Environment.CurrentManagedThreadId)));
        }
        FileWriter.Write(blocked, [1], failure => heard.Add((0, failure?.GetType().Name, Environment.CurrentManagedThreadId)));
        // The callbacks run on the thread that asked, and by the end of this call the outstanding
        // ones have been heard.
        FileWriter.Finish();

        Assert.Equal([200], File.ReadAllBytes(path));
        // Earlier versions may be passed over, so only the last must be reported, exactly once and
        // without a failure.
        Assert.Equal((200, null), (heard.Max(outcome => outcome.Version), heard.Single(outcome => outcome.Version == 200).Failure));
        Assert.Equal("IOException", heard.Single(outcome => outcome.Version == 0).Failure);
        Assert.All(heard, outcome => Assert.Equal(Environment.CurrentManagedThreadId, outcome.Thread));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void OnlyTheGamesOwnAbandonedFilesAreRemoved()
    {
        foreach (var path in new[] { "letter.tmp", "save.morvel.12.tmp" }.Select(name => Path.Combine(folder.Path, name)))
        {
            File.WriteAllText(path, "");
            // Both files are made equally old, so only the name can decide which one goes.
            File.SetLastWriteTimeUtc(path, DateTime.UnixEpoch);
        }
        SafeFile.RemoveAbandoned(folder.Path);
        Assert.Equal(["letter.tmp"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    Runtime Start() => new(
        new Host { DataFolder = folder.Path, Display = new BlankDisplay(), Speakers = new RecordingSpeakers(), Seed = 0 },
        [() => new SceneObject("Empty")]);
}
