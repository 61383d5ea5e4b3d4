/*
 * Asks the plug-in for achievements, leaderboards and saved-game snapshots through static calls on
 * MainActivity. Listing, loading or saving a snapshot gives no result at the call; the answer
 * comes later to one of the On methods here, which passes its text on unchanged through
 * ScreenCallback.Run to the field of matching name. The fields therefore have to be assigned
 * before a request is made, as CloudSaveManager does in its Start.
 */
namespace Vexmaw;

// Achievements, leaderboards and saved games.
public sealed partial class TWP
{
    public Action<string>? SnapshotListComplete;
    public Action<string>? SnapshotListFailed;
    public Action<string>? SnapshotListError;
    public Action<string>? SnapshotLoadDone;
    public Action<string>? SnapshotLoadFailed;
    public Action<string>? SnapshotLoadError;
    public Action? SnapshotSaveComplete;
    public Action<string>? SnapshotSaveFailed;
    public Action<string>? SnapshotSaveError;

    public void AchievementShow() => Call(MainActivity, "achievementShow");
    public void AchievementUnlock(string name) => Call(MainActivity, "achievementUnlock", name);
    public void AchievementIncrease(string name, int value) => Call(MainActivity, "achievementIncrease", name, value);

    public void LeaderboardShowAll() => Call(MainActivity, "leaderboardShowAll");
    public void LeaderboardShow(string name) => Call(MainActivity, "leaderboardShow", name);
    public void LeaderboardScore(string name, int value) => Call(MainActivity, "leaderboardScore", name, value);

    public void ListSnapshot() => Call(MainActivity, "listSnapshot");
    public void LoadSnapshot(string snapshotName) => Call(MainActivity, "loadSnapshot", snapshotName);
    /// <summary>
    /// CloudSaveManager sends Base64 here, so the bytes of a bundle survive the trip as plain text.
    /// </summary>
    public void SaveSnapshot(string snapshotName, string data) => Call(MainActivity, "saveSnapshot", snapshotName, data);
    public void ShowSavedGamesUI() => Call(MainActivity, "showSavedGamesUI");
    public string GetSnapshotName() => Text(MainActivity, "snapshotName");

    /// <summary>
    /// CloudSaveManager parses this text as a JSON array of objects, reading a name and a
    /// modificationDate from them.
    /// </summary>
    public void OnSnapshotListComplete(string list) => ScreenCallback.Run(SnapshotListComplete, list);
    public void OnSnapshotListFailed(string error) => ScreenCallback.Run(SnapshotListFailed, error);
    public void OnSnapshotListError(string error) => ScreenCallback.Run(SnapshotListError, error);
    public void OnSnapshotLoadDone(string data) => ScreenCallback.Run(SnapshotLoadDone, data);
    public void OnSnapshotLoadFailed(string error) => ScreenCallback.Run(SnapshotLoadFailed, error);
    public void OnSnapshotLoadError(string error) => ScreenCallback.Run(SnapshotLoadError, error);
    /// <summary>
    /// No text says which save has ended, so the listener must remember what it sent.
    /// </summary>
    public void OnSnapshotSaveComplete() => ScreenCallback.Run(SnapshotSaveComplete);
    public void OnSnapshotSaveFailed(string error) => ScreenCallback.Run(SnapshotSaveFailed, error);
    public void OnSnapshotSaveError(string error) => ScreenCallback.Run(SnapshotSaveError, error);
}
