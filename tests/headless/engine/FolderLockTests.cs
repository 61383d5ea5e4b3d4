/*
 * Takes the lock of a temporary data folder over whatever may already stand at its path, and
 * checks that a second take gives null until the first holder is disposed. A lock that could not
 * be made at the start is followed into SafeFile.Write, which refuses to write while another
 * holder has the folder. The last test opens a log where a pipe or link stands at its path. Each
 * test works in a folder of its own.
 */
namespace Vexmaw.Tests;

/// <summary>One copy of the game to a data folder, whatever an earlier version or anyone else left in the lock's place.</summary>
public sealed class FolderLockTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    string LockPath => Path.Combine(folder.Path, FolderLock.FileName);

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("nothing")]
    [InlineData("an empty lock of an earlier version")]
    [InlineData("a lock left by a copy that has ended")]
    [InlineData("a pipe")]
    [InlineData("a link to /dev/zero")]
    [InlineData("a folder")]
    public async Task TheFolderIsHeldByOneCopyAtATime(string found)
    {
        switch (found)
        {
            case "a folder":
                Directory.CreateDirectory(LockPath);
                break;
            case "an empty lock of an earlier version":
                File.WriteAllBytes(LockPath, []);
                break;
            case "a lock left by a copy that has ended":
                FolderLock.Take(folder.Path)!.Dispose();
                break;
            case "a pipe" or "a link to /dev/zero":
                SpecialFiles.Make(found, LockPath);
                break;
        }

        // Opening a pipe or reading an endless device can block for good, so the take runs as a
        // task, and ten seconds without a result fail the test instead of hanging it.
        var first = await Task.Run(() => FolderLock.Take(folder.Path)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.NotNull(first);
        Assert.Null(FolderLock.Take(folder.Path));
        // A link would have a LinkTarget and an empty leftover a Length of 0, so neither can still
        // be in place.
        Assert.True(new FileInfo(LockPath) is { LinkTarget: null, Length: > 0 }, "the lock is a file of ours");
        first.Dispose();
        using var next = FolderLock.Take(folder.Path);
        Assert.NotNull(next);
        Assert.Equal([FolderLock.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void ACopyOfAnEarlierVersionKeepsItsFolder()
    {
        File.WriteAllBytes(LockPath, []);
        // The open handle stands for an earlier copy that is still running. Its lock is as empty
        // as an abandoned one, and only FileShare.None tells them apart.
        using (File.OpenHandle(LockPath, FileMode.Open, FileAccess.Write, FileShare.None))
            Assert.Null(FolderLock.Take(folder.Path));
        using var taken = FolderLock.Take(folder.Path);
        Assert.NotNull(taken);
    }

    /// <summary>As in a folder that is read-only at the start and writable later, while a second copy starts.</summary>
    [Fact]
    public void AFolderThatCouldNotBeLockedAtTheStartIsLockedBeforeItsFirstWrite()
    {
        var save = Path.Combine(folder.Path, "save");
        // A folder at the temporary file's path keeps the lock from being written.
        var obstacle = Directory.CreateDirectory($"{LockPath}.{Environment.ProcessId}.tmp");
        using var first = FolderLock.Take(folder.Path);
        // Null is kept for a folder that another copy holds; a lock that cannot be made still
        // gives a holder.
        Assert.NotNull(first);
        Assert.Throws<IOException>(() => SafeFile.Write(save, [0]));
        obstacle.Delete();

        var second = FolderLock.Take(folder.Path);
        Assert.NotNull(second);
        // The first copy's lock is still owed, and the second holds the folder, so the write must
        // fail and leave no file.
        Assert.Throws<IOException>(() => SafeFile.Write(save, [1]));
        Assert.False(File.Exists(save));

        second.Dispose();
        // With the second holder gone, this write takes the owed lock first, as the null below
        // shows.
        SafeFile.Write(save, [2]);
        Assert.Equal([2], File.ReadAllBytes(save));
        Assert.Null(FolderLock.Take(folder.Path));
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link to /dev/zero")]
    public async Task ALogThatIsNoFileIsBegunAnew(string kind)
    {
        var path = Path.Combine(folder.Path, LogFile.FileName);
        SpecialFiles.Make(kind, path);
        using (await Task.Run(() => new LogFile(folder.Path)).WaitAsync(TimeSpan.FromSeconds(10)))
            Log.Info("A line of the log.");
        Assert.True(new FileInfo(path).LinkTarget is null);
        Assert.EndsWith("A line of the log.", File.ReadAllText(path).TrimEnd());
    }
}
