using System.Text.Json;

namespace Vexmaw.WindowCheck;

/// <summary>What a player could tell by looking, and how many presses have arrived.</summary>
/// <param name="Buttons">The canvas position of each button in reach, by its name and by its text.</param>
/// <param name="Worth">
/// The gold, with what the owned weapons and the levels cost, less what the taken rewards paid: buying or claiming
/// leaves it as it was.
/// </param>
/// <param name="Holdings">What the player owns and has claimed, spelled out, so that two moments can be compared whole.</param>
/// <param name="Unsaved">Whether a file that the disk refused is still unwritten.</param>
public sealed record Sight(
    int Scene, E.GAMESTATE? State, int LessonStep, bool Paused, int Gold, int Clicks, int Taps, long Frame,
    List<string> Texts, Dictionary<string, float[]> Buttons, long Worth, int Owned, int Claimed, string Holdings, bool Unsaved);

/// <summary>Reports from inside the running game, and changes nothing in it.</summary>
sealed class Probe : Component
{
    public const string PathVariable = "WINDOW_CHECK_SIGHT";

    const int FramesBetweenReports = 4;

    readonly string path = Environment.GetEnvironmentVariable(PathVariable)!;
    int clicks;
    int taps;
    bool wasHeld;

    protected override void LateUpdate()
    {
        clicks += Input.PointerHeld && !wasHeld ? 1 : 0;
        taps += Input.KeyDown(Key.Space) ? 1 : 0;
        wasHeld = Input.PointerHeld;
        if (Time.Frame % FramesBetweenReports == 0)
            SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Look()));
    }

    static IEnumerable<string> TextsIn(SceneObject root) =>
        root.FindAll<Label>().Where(label => label.IsActiveAndEnabled).Select(label => label.Text);

    Sight Look()
    {
        var buttons = new Dictionary<string, float[]>();
        var areas = Scenes.Root.FindAll<PointerArea>();
        foreach (var area in areas.Where(area => area is { IsActiveAndEnabled: true, Interactable: true }))
        {
            var middle = Vector2.Transform(area.Owner.LocalRect.Center, area.Owner.ToScreen);
            var names = area is Button ? TextsIn(area.Owner).Prepend(area.Owner.Name) : [area.Owner.Name];
            foreach (var name in names.Where(_ => Input.AreaAt(middle) == area))
                buttons.TryAdd(name, [middle.X, middle.Y]);
        }

        var run = Scenes.CurrentIndex == SceneIndex.Battle ? GameManager.Instance : null;
        var data = DataManager.Instance;
        var owned = data._weaponData.Where((_, id) => !data.GetItemData(id)).ToList();
        var claimed = data._achieveData.Where(row => data.GetRewardState(row._index)).ToList();
        var worth = (long)data._coin + owned.Where(weapon => weapon._type == E.UNLOCKTYPE.GOLD).Sum(weapon => (long)weapon._unlockGoldPrice)
            - claimed.Where(row => row._rewardType == E.REWARDTYPE.GOLD).Sum(row => (long)row._reward)
            + data._upgradePrice.Select((prices, stat) => prices._data.Take(data.GetUpgrade(stat)).Sum(price => (long)price)).Sum();
        return new Sight(
            Scenes.CurrentIndex, run?.gameState, run?.GetTutorialSeq() ?? -1, Runtime.Current.IsPaused,
            data._coin, clicks, taps, Time.Frame, [.. TextsIn(Scenes.Root)], buttons, worth, owned.Count, claimed.Count,
            Holdings(data), FileWriter.SavingFails);
    }

    /// <summary>A day's task counts on in a fight, and is not part of it: only whether it was claimed is.</summary>
    static string Holdings(DataManager data) =>
        $"gold {data._coin}, coins {data._aCoin}, levels {data.PlayerAtkLv}/{data.PlayerDefLv}/{data.PlayerSpeedLv}, "
        + $"weapon {data.PlayerEquipID} of {string.Concat(data._weaponData.Select((_, id) => data.GetItemData(id) ? '-' : 'W'))}, "
        + $"costume {data.PlayerCostumeID} of {string.Concat(data._costumeData.Select((_, id) => data.GetCostumeData(id) ? '-' : 'C'))}, "
        + $"claims {string.Concat(data._achieveData.Select(row => data.GetRewardState(row._index) ? 'R' : '-'))}, "
        + $"daily {string.Concat(DailySlot.All.Select(slot => $"{(int)slot.State}"))}, doubled {data.GetDoubleState()}";
}
