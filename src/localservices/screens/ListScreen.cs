using System.Globalization;

namespace Vexmaw.LocalServices;

/// <summary>The window that lists scores, achievements or saved games.</summary>
static class ListScreen
{
    const float RowWidth = 640;
    const float RowHeight = 70;

    /// <param name="Dimmed">For something that has not been earned yet.</param>
    public sealed record Entry(string Icon, string Title, string Detail, string Value, bool Dimmed = false);

    /// <summary>In figures alone, which read the same in every language of the game.</summary>
    public static string Spell(DateTimeOffset moment) =>
        TimeZoneInfo.ConvertTime(moment, Time.Clock.LocalTimeZone).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    public static void Show(
        Overlay overlay, string name, string headingKey, string emptyKey, string icon, IEnumerable<Entry> entries)
    {
        SceneObject[] rows = [.. entries.Select(Row)];
        overlay.ShowWindow(name, new Cover(), headingKey, 780, 590,
            rows.Length > 0
                ? Theme.ScrollList(RowWidth, 430, Theme.Column(6, rows)).At(-4, 6)
                : Theme.Column(24, Theme.Icon(icon, 96), Theme.Text(emptyKey, RowWidth, 70)).At(0, 6),
            Theme.Text("TEXT_LOCAL_KEPT_HERE", RowWidth, 28, Theme.SmallSize, Theme.Muted).At(0, -240));
    }

    static SceneObject Row(Entry entry) => Theme.Card(RowWidth, RowHeight,
        new CanvasGroup { Alpha = entry.Dimmed ? 0.6f : 1 },
        Theme.Icon(entry.Icon, 44).At(-276, 0),
        Theme.Strong(null, 390, 30, 22, align: Align.Start).Saying(entry.Title).At(-42, 12),
        Theme.Text(null, 390, 24, Theme.SmallSize, Theme.Muted, Align.Start).Saying(entry.Detail).At(-42, -14),
        Theme.Strong(null, 136, 40, 28, Theme.Bone, Align.End).Saying(entry.Value).At(228, 0));
}
