/*
 * Keeps the best percentage reached under each platform name, and lists the game's achievements
 * with it. Unlock is an Advance to 100, and Show joins the stored numbers to the game's own rows
 * through the ids in the settings.
 */
namespace Vexmaw.LocalServices;

/// <summary>The platform's own record of achievements, in per cent.</summary>
sealed class LocalAchievements(string folder, Overlay overlay)
{
    const int Complete = 100;

    readonly StoredFile<Dictionary<string, int>> file = new(folder, "achievements.json");

    public void Unlock(string name) => Advance(name, Complete);

    /// <summary>
    /// Progress only rises and stops at 100: with 40 stored, 25 leaves 40, 60 gives 60 and 120
    /// gives 100. A name not stored yet counts as 0.
    /// </summary>
    public void Advance(string name, int percent) =>
        file.Change(progress => progress[name] = Math.Min(Complete, Math.Max(percent, progress.GetValueOrDefault(name))));

    public void Show() => ListScreen.Show(
        overlay, "Platform achievements", "TEXT_LOCAL_ACHIEVEMENTS", "TEXT_LOCAL_ACHIEVEMENTS_EMPTY", "icon/trophy",
        Entries(file.Read()));

    static IEnumerable<ListScreen.Entry> Entries(Dictionary<string, int> progress)
    {
        foreach (var row in DataManager.Instance._achieveData)
        {
            // A row without a platform name in the settings has no progress to look up and is left
            // out.
            if (!AppSettings.Current.AchievementIds.TryGetValue(row._index, out string? name))
                continue;

            int percent = progress.GetValueOrDefault(name);
            yield return new ListScreen.Entry(
                percent == Complete ? "icon/trophy" : "icon/lock",
                LocalTextData.GetLocalText(row._name),
                Texts.Format(row._desc, row._succesCount),
                percent == 0 ? "" : $"{percent}%",
                Dimmed: percent < Complete);
        }
    }
}
