namespace Vexmaw.Engine;

/// <summary>
/// A folder that only the player may enter, for what the game writes under a name that anyone could guess: where
/// others may write, one could put a link in a file's place and have the game write over a file of the player's.
/// </summary>
public static class PrivateFolder
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Makes the folder, or closes it to others if it is there already, and returns its path.</summary>
    public static string Make(string path)
    {
        if (OperatingSystem.IsWindows())
            return Directory.CreateDirectory(path).FullName;

        // A link would lead into a folder that is not the game's to close.
        if (new DirectoryInfo(path).LinkTarget is not null)
            throw new IOException($"{path} is a link, not a folder of the game's own.");
        Directory.CreateDirectory(path, OwnerOnly);
        File.SetUnixFileMode(path, OwnerOnly);
        return path;
    }
}
