using System.Text.RegularExpressions;

namespace Vexmaw.Tests;

/// <summary>A newcomer meets each defence with nothing but the game to tell him what breaks it.</summary>
public partial class BossLessonTests
{
    static UIManager Hud => GameManager.Instance._uiMgr;

    public static TheoryData<int> BossWaves => [.. Enumerable.Range(0, Play.LastBossWave)];

    /// <summary>Every boss but the last guards himself; as he enters, his line names the keys that get through.</summary>
    [Theory]
    [MemberData(nameof(BossWaves))]
    public void TheKeysABossNamesAsHeEntersAreTheOnesThatWearHisDefenceDown(int wave)
    {
        foreach (var language in (string[])["en", "ko"])
        {
            using var game = Play.BossEntrance(wave, new() { Language = language });
            game.Survive(() => !game.Boss._notReady);
            Assert.True(Hud._dialogueBoss.ActiveInHierarchy, "The boss enters without a word.");

            var keys = KeysNamedIn(Hud._dialogueBossText.Text);
            Assert.NotEmpty(keys);
            foreach (var key in keys)
                Assert.True(Wears(game, key), $"In {language}, wave {wave}'s boss names {key}, which does not touch his defence.");
        }
    }

    /// <summary>Plays the key the way the lesson taught it, and tells whether the defence gave at any moment.</summary>
    static bool Wears(Play game, Key key)
    {
        const float Tries = 20;
        var boss = game.Boss;
        var before = Standing(boss);
        var least = before;
        var end = Time.Now + Tries;
        while (least >= before && Time.Now < end)
        {
            switch (key)
            {
                case Key.Z:
                    game.Hold(Key.Z);
                    Watch(1.5f);
                    game.Release(Key.Z);
                    break;
                case Key.A:
                    game.Survive(() => !boss.IsMiss && Play.Hero._animator.State == "Idle");
                    Play.LoadSkillBullet();
                    game.Press(Key.A);
                    Watch(2);
                    break;
                case Key.D:
                    game.Survive(() => BlowLandsWithin(boss, JustGuardLead));
                    game.Press(Key.D);
                    Watch(1);
                    break;
            }
        }
        return least < before;

        void Watch(float seconds)
        {
            for (var end = Time.Now + seconds; Time.Now < end && least >= before; game.Step())
            {
                GameManager.Instance._darkGauge._currentCP = 0;
                least = Math.Min(least, Standing(boss));
            }
        }
    }

    /// <summary>Late enough in the blow's wind-up for the just guard's window.</summary>
    const float JustGuardLead = 0.12f;

    static bool BlowLandsWithin(EnemyBoss boss, float seconds)
    {
        const float MissileReach = 0.9f;
        var animator = boss._animator;
        return Scenes.Root.FindAll<FireballAttack>().Exists(missile =>
                missile.IsActiveAndEnabled && missile.Owner.Position.X < Play.Hero.Owner.Position.X + MissileReach)
            || (animator.Clip is { } clip && clip.Events.Any(blow => BossBlows.Includes(blow)
                && !blow.Name.Contains("Fire", StringComparison.Ordinal) && !blow.Name.StartsWith("EventBoss2", StringComparison.Ordinal)
                && blow.Time > animator.StateTime && blow.Time - animator.StateTime <= seconds));
    }

    /// <summary>What stands between the hero's shots and the boss's body; a stun takes him out of his guard.</summary>
    static int Standing(EnemyBoss boss) =>
        (boss._stun ? 0 : 1) + (boss.IsSecret ? boss._secretHP : 0) + boss._boss3Ghosts.Count(ghost => ghost.ActiveInHierarchy)
        + Math.Max(0, boss._hellFireHp);

    /// <summary>Keys are marked in every text the way the lesson marks them.</summary>
    static List<Key> KeysNamedIn(string text) =>
        [.. KeyCap().Matches(text).Select(match => Enum.Parse<Key>(match.Groups[1].Value)).Distinct()];

    [GeneratedRegex("<color=cyan>([A-Z])</color>")]
    private static partial Regex KeyCap();
}
