using System.Globalization;

namespace Vexmaw.LocalServices;

/// <summary>The ten best scores of each board.</summary>
sealed class LocalLeaderboards(string folder, Overlay overlay)
{
    const int Places = 10;

    readonly StoredFile<List<Score>> file = new(folder, "scores.json");

    sealed record Score(string Board, int Value, DateTimeOffset Reached);

    /// <summary>A score stands once, with the day it was first reached: the end of a run may send it twice.</summary>
    public void Submit(string board, int value) => file.Change(scores =>
    {
        if (!scores.Exists(score => score.Board == board && score.Value == value))
            scores.Add(new Score(board, value, Time.Clock.GetUtcNow()));
        scores.Sort((first, second) => second.Value.CompareTo(first.Value));
        scores.RemoveAll(scores.Where(score => score.Board == board).Skip(Places).ToList().Contains);
    });

    public void Show(string? only) => ListScreen.Show(
        overlay, "Leaderboard", "TEXT_LOCAL_LEADERBOARD", "TEXT_LOCAL_LEADERBOARD_EMPTY", "icon/podium",
        file.Read().Where(score => only is null || score.Board == only).Select((score, place) => new ListScreen.Entry(
            place == 0 ? "icon/trophy" : "icon/skull",
            Texts.Format("TEXT_LOCAL_LEADERBOARD_PLACE", place + 1),
            ListScreen.Spell(score.Reached),
            score.Value.ToString(CultureInfo.InvariantCulture))));
}
