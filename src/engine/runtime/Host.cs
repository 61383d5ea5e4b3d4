namespace Vexmaw.Engine;

/// <summary>All that the engine needs from the machine it runs on. The desktop gives the real thing, a test its own.</summary>
public sealed record Host
{
    /// <summary>Holds the preferences and, as <c>files/</c>, the persistent data folder.</summary>
    public required string DataFolder { get; init; }

    public required IDisplay Display { get; init; }
    public required ISpeakers Speakers { get; init; }
    public required int Seed { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    /// <summary>The game's own temporary cache, for the player alone, never the machine's shared one.</summary>
    public string TemporaryFolder
    {
        get => temporaryFolder ?? Path.Combine(DataFolder, "cache");
        init => temporaryFolder = value;
    }

    readonly string? temporaryFolder;

    /// <summary>The two-letter code of the player's language.</summary>
    public string Language { get; init; } = "en";

    /// <summary>Hands an address to the system's browser; the task ends false if no browser took it.</summary>
    public Func<Uri, Task<bool>> OpenUrl { get; init; } = _ => Task.FromResult(false);
}

/// <summary>The surface that the game is drawn on.</summary>
public interface IDisplay
{
    /// <summary>The size of the picture in pixels, without the bars around it.</summary>
    (int Width, int Height) Size { get; }

    Picture Capture();

    /// <summary>Loads ahead, a little each frame, what a scene that is about to be shown draws first.</summary>
    void LoadAhead(IEnumerable<Sprite> sprites)
    {
    }
}
