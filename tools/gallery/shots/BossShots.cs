/*
 * Films a whole boss fight for each boss. The public sets differ only in the wave and in the blow
 * that breaks the boss's defence; Show does the rest in the order of the fight. Most pictures are
 * tied to the boss's animation clock or to a state of the fight, and the waits go through Survive,
 * as the boss attacks meanwhile.
 */
namespace Vexmaw.Gallery;

/// <summary>Each boss from his entrance, through his defence and every attack, to his death.</summary>
public static class BossShots
{
    /// <summary>
    /// Murmur's wave; the next three bosses follow at 13, 14 and 15.
    /// </summary>
    const int HardestWave = 12;

    public static void Murmur(Album album) => Show(album, HardestWave, breakDefence: boss => boss.UnitSkillDamaged(1, time: 2));

    public static void Bormos(Album album) => Show(album, HardestWave + 1, breakDefence: boss => boss.UnitCounterDamaged(1));

    public static void Lethe(Album album) =>
        Show(album, HardestWave + 2, breakDefence: boss => boss.UnitSkillDamaged(1, time: 2));

    /// <summary>
    /// A third of the fire and a little more: with a maximum of 300 each blow is 101, and Show
    /// repeats it while any fire is left.
    /// </summary>
    public static void Pluton(Album album) =>
        Show(album, HardestWave + 3, breakDefence: boss => boss.UnitDamaged(boss._hellFireHPMax / 3f + 1, false, false));

    public static void Baal(Album album) => Show(album, Play.LastBossWave, breakDefence: boss => boss.UnitCounterDamaged(1));

    static void Show(Album album, int wave, Action<EnemyBoss> breakDefence)
    {
        using var game = Play.BossEntrance(wave);
        var (boss, animator) = (game.Boss, game.Boss._animator);
        foreach (var share in (float[])[0.2f, 0.45f])
            TakeAt(share * animator.StateLength, $"entrance-{share * 100:0}");
        game.Survive(() => Time.Scale < 1);
        game.Run(1.2f);
        album.Take("close-up");

        game.Survive(() => !boss._notReady);
        game.Hold(Key.Z);
        game.Survive(0.5f);
        album.Take("defence");
        game.Release(Key.Z);

        game.Hold(Key.D);
        // The clips still to be filmed: the guard, and those whose state ends in a digit.
        var unseen = animator.Clips.Clips.Where(clip => clip.State == "Guard" || char.IsDigit(clip.State[^1])).ToList();
        while (unseen.Count > 0)
        {
            // The boss picks his own moves, so this waits for one not yet filmed and lets repeats
            // pass.
            game.Survive(() => unseen.Contains(animator.Clip!));
            var clip = animator.Clip!;
            unseen.Remove(clip);
            // A clip without a blow event counts as striking at 1 second, which puts its pictures
            // at 0.7 and 1.18.
            var blow = clip.Events.FirstOrDefault(BossBlows.Includes)?.Time ?? 1;
            TakeAt(blow - 0.3f, $"{clip.State}-wind-up");
            TakeAt(blow + 0.18f, $"{clip.State}-blow");
        }
        game.Release(Key.D);

        game.Survive(() => animator.State == "Idle");
        // Strikes at least once, and again until no shield or fire remains.
        do
            breakDefence(boss);
        while (boss.IsSecret || boss.IsIgnore || boss._hellFireHp > 0);
        game.Survive(0.2f);
        album.Take("breaking");
        game.Survive(1);
        album.Take("broken");

        boss.UnitDead();
        foreach (var moment in (float[])[0.3f, 0.8f, 1.3f, 1.9f])
            TakeAt(moment, $"death-{moment * 10:00}");

        void TakeAt(float clipTime, string name)
        {
            game.Survive(() => animator.StateTime >= clipTime);
            album.Take(name);
        }
    }
}
