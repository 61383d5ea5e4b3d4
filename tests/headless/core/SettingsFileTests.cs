/*
 * Checks that SettingsFile.TryRead turns down unusable settings with a message that begins with
 * the culprit. The constructor puts a valid settings.json into a temporary folder for each test.
 * One test then replaces that file with something unreadable, and the other leaves it alone and
 * lays a single environment variable over it.
 */
using Vexmaw.Desktop;

namespace Vexmaw.Tests;

/// <summary>Settings that cannot be meant stop the game before it starts, with one line that names them.</summary>
public sealed class SettingsFileTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public SettingsFileTests() =>
        File.WriteAllText(SettingsPath, """{ "SaveKey": "SettingsSettingsSettingsSettings" }""");

    string SettingsPath => Path.Combine(folder.Path, "settings.json");

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("a pipe", "settings.json is empty, or is no file")]
    [InlineData("a link to /dev/zero", "settings.json is empty, or is no file")]
    [InlineData("broken JSON", "settings.json is not valid JSON.")]
    public async Task ASettingsFileThatIsNoFileIsNamedAndNeverWaitedFor(string kind, string stop)
    {
        if (kind == "broken JSON")
            File.WriteAllText(SettingsPath, """{ "SaveKey": """);
        else
            SpecialFiles.Make(kind, SettingsPath);
        // Opening a pipe that nobody writes to can block for ever, so the read runs on another
        // thread and the wait below fails the test after ten seconds. A read that succeeds gives
        // an empty string, which cannot start with the expected message.
        var reading = Task.Run(() => SettingsFile.TryRead(folder.Path, out _, out var problem) ? "" : problem);

        var problem = await reading.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.StartsWith(stop, problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Theory]
    [InlineData("FanPage", "javascript:alert(1)", "FanPage must be")]
    [InlineData("FanPage", "../../../../etc/passwd", "FanPage must be")]
    [InlineData("MoreGamesPage", "file:///etc/passwd", "MoreGamesPage must be")]
    [InlineData("TermsPage", "missing.html", "TermsPage must be")]
    [InlineData("StorePage", "ftp://example.com/store", "StorePage must be")]
    [InlineData("Url", "pages/guide.html", "Url must be")]
    [InlineData("DataFolder__x", "1", "DataFolder:x is not a setting")]
    [InlineData("AchievementIds__3__x", "1", "AchievementIds:3:x is not a setting")]
    [InlineData("FanPage", "https://example.com/fans", null)]
    [InlineData("Url", "games.html", null)]
    [InlineData("AchievementIds__3", "another_name", null)]
    public void AValueThatDoesNotFitStopsTheGame(string name, string value, string? stop)
    {
        // A double underscore in a variable's name separates levels, so DataFolder__x is reported
        // as DataFolder:x. A null stop marks a value that must be accepted.
        var variable = "VEXMAW_" + name;
        Environment.SetEnvironmentVariable(variable, value);
        try
        {
            var read = SettingsFile.TryRead(folder.Path, out _, out var problem);
            if (stop is null)
                Assert.True(read, problem);
            else
                Assert.StartsWith(stop, problem);
        }
        finally
        {
            // Variables belong to the whole process; one left behind would reach the settings read
            // by later tests.
            Environment.SetEnvironmentVariable(variable, null);
        }
    }
}
