using System.Text.Json;

namespace Vexmaw.LocalServices;

/// <summary>The saved-game snapshots, kept apart from the game's own save files.</summary>
sealed class LocalSavedGames(string folder, Overlay overlay)
{
    readonly StoredFile<Dictionary<string, Snapshot>> file = new(folder, "snapshots.json");

    sealed record Snapshot(DateTimeOffset Modified, string Device, string Data);

    /// <summary>The snapshot that was last opened or written.</summary>
    public string LastName { get; private set; } = "";

    public void List() => Messages.Send("OnSnapshotListComplete", JsonSerializer.Serialize(file.Read().Select(
        entry => new { name = entry.Key, modificationDate = entry.Value.Modified, deviceName = entry.Value.Device })));

    /// <summary>A snapshot that was never written is empty.</summary>
    public void Load(string name)
    {
        LastName = name;
        Messages.Send("OnSnapshotLoadDone", file.Read().GetValueOrDefault(name)?.Data ?? "");
    }

    public void Save(string name, string data)
    {
        LastName = name;
        if (file.Change(snapshots => snapshots[name] = new Snapshot(Time.Clock.GetUtcNow(), Environment.MachineName, data)))
        {
            Messages.Send("OnSnapshotSaveComplete");
            return;
        }

        overlay.Toast(LocalTextData.GetLocalText("TEXT_LOCAL_SAVED_GAMES_FAILED"));
        Messages.Send("OnSnapshotSaveFailed", "The snapshot could not be written.");
    }

    public void Show() => ListScreen.Show(
        overlay, "Saved games", "TEXT_LOCAL_SAVED_GAMES", "TEXT_LOCAL_SAVED_GAMES_EMPTY", "icon/cloud",
        file.Read().Values.Select(snapshot =>
            new ListScreen.Entry("icon/cloud", ListScreen.Spell(snapshot.Modified), snapshot.Device, "")));
}
