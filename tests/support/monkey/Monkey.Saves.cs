/*
 * Gives a seed its starting progress by changing the loaded data at the title and then
 * relaunching, so that play begins from what was saved. A fresh save is left untouched. One
 * progress fraction scales score, upgrades and weapons together.
 */
namespace Vexmaw.Testing;

// The progress that a seed starts from.
public sealed partial class Monkey
{
    const int EndingScore = 400;

    /// <summary>
    /// The constructor picks by seed modulo 3, so reordering these changes every seed's save.
    /// </summary>
    enum SaveStage
    {
        Fresh,
        MidGame,
        Finished,
    }

    void WriteSave(SaveStage stage)
    {
        if (stage == SaveStage.Fresh)
            return;
        game.UntilScene(SceneIndex.Title);
        var finished = stage == SaveStage.Finished;
        var progress = finished ? 1 : dice.NextSingle();

        Data._highScore = finished ? EndingScore + dice.Next(100) : (int)(progress * EndingScore);
        Data._coin = finished ? AnyOf(20_000, 999_999) : AnyOf(0, 300, 5_000, 40_000);
        Data._aCoin = AnyOf(0, 60, 2_000);
        for (var stat = 0; stat < (int)E.UPGRADE.MAX_UPGRADE; stat++)
            Data.SetUpgrade(stat, (int)(progress * DataManager.MaxStatLevel));

        // Index comes before Where, so each row keeps its place in the whole table, which
        // SetItemData needs.
        var forGold = Data._weaponData.Index().Where(row => row.Item._type == E.UNLOCKTYPE.GOLD).ToList();
        foreach (var (index, _) in forGold.Take((int)(progress * forGold.Count)))
        {
            Data.SetItemData(index, locked: false);
            Data.PlayerEquipID = index;
        }

        var achievements = AchievemantManager.Instance;
        achievements.CheckArchievemant(E.ACHIEVEMANT.PLAYCOUNT, dice.Next(60));
        achievements.CheckArchievemant(E.ACHIEVEMANT.KILLCOUNTTOTAL, Data._highScore * 10);
        Preferences.SetInt("PlayCountForReview", dice.Next(10));
        if (finished)
            achievements.CheckBoss();
        game.Relaunch();
    }
}
