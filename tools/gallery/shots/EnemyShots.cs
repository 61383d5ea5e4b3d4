/*
 * Photographs the ordinary monsters in small staged battles. Each set lines up enemies with
 * Facing, then either directs their acts or calls their damage methods, and takes pictures a set
 * time later or once a hit is seen. Queues spreads the bodies over as few games as the lanes
 * allow, and Row turns a body into the name of its monster.
 */
using static Vexmaw.Testing.Play;

namespace Vexmaw.Gallery;

/// <summary>The ordinary monsters: every wind-up and blow, every look, and what the hero's shots do to them.</summary>
public static class EnemyShots
{
    /// <summary>
    /// The attack strings are endings of state names: "" gives "PreAttack" and "Attack", "2" gives
    /// "PreAttack2" and "Attack2".
    /// </summary>
    static readonly (string Body, string[] Attacks)[] Bodies =
    [
        ("GUARDIAN", ["", "2", "3"]), ("TANKER", ["", "2", "3"]), ("WITCH", ["", "2", "3"]),
        ("SWIFTER", ["", "2"]), ("GOLD", ["", "2"]), ("GHOUL", ["", "2"]),
    ];

    /// <summary>
    /// Cuts the six bodies into groups that fit the lanes at once; the last may be shorter.
    /// </summary>
    static IEnumerable<string[]> Queues => Bodies.Select(each => Row(each.Body)).Chunk(EnemyManager.LaneCount);

    public static void EnemyAttacks(Album album)
    {
        foreach (var (body, attacks) in Bodies)
        {
            using var game = Facing(Row(body), Row(body));
            foreach (var (index, attack) in attacks.Index())
            {
                // The two enemies take turns: a body with three attacks uses enemies 0, 1 and 0.
                var enemy = Enemies._enemyLive[index % 2];
                // Counted before the attack is ordered, so that the wait below sees only a new
                // hit.
                var hits = game.Speakers.TimesPlayed("SFX_PlayerHit");
                Direct(enemy, Act("PreAttack" + attack, 0.8f), Act("Attack" + attack));
                // Just short of the 0.8 given to the wind-up, which is therefore still on the
                // screen.
                game.Run(0.7f);
                album.Take($"{body}{attack}-wind-up");

                // A missile is gone by the time it hurts.
                game.Until(() => game.Speakers.TimesPlayed("SFX_PlayerHit") > hits
                    || Scenes.Root.Find<FireballAttack>() is { Owner.Position.X: < -2.4f });
                album.Take($"{body}{attack}-strike");
                // Lets the blow and its effects pass before the other enemy starts.
                game.Run(3);
            }
        }
    }

    public static void EnemyLooks(Album album)
    {
        foreach (var (look, kills) in BattleShots.KillsByLook.Index())
        {
            foreach (var queue in Queues)
            {
                using var game = Facing(kills, queue);
                // The wind-up lasts 3 and the picture comes at 2, so one enemy is caught winding
                // up beside the others.
                Direct(Enemies._enemyLive[1], Act("PreAttack", 3));
                game.Run(2);
                album.Take($"{look}-{queue[0]}");
                Enemies._enemyLive.ForEach(enemy => enemy.UnitDamaged(1, isCritical: false, isGaurd: false, isMustDead: false));
                game.Run(0.05f);
                album.Take($"{look}-{queue[0]}-hit");
            }
        }
    }

    /// <summary>
    /// The reactions share one game for each queue, so their order matters: death comes last, as
    /// nothing can be shown on a dead enemy.
    /// </summary>
    public static void EnemyReactions(Album album)
    {
        foreach (var queue in Queues)
        {
            using var game = Facing(queue);
            // Only the enemy in area 1 is hit critically, so one picture shows both kinds of hit.
            Show("hit", 0.05f, enemy => enemy.UnitDamaged(1, isCritical: enemy._area == 1, isGaurd: false, isMustDead: false));
            Show("countered", 0.12f, enemy => enemy.UnitCounterDamaged(0.1f));
            // Held for 9, so the guard is still up for "guarded", some 1.45 seconds later.
            Show("guard", 0.4f, enemy => Direct(enemy, Act("Guard", 9)));
            Show("guarded", 0.05f, enemy => enemy.UnitDamaged(1, isCritical: false, isGaurd: true, isMustDead: false));
            Show("skill", 0.1f, enemy => enemy.UnitSkillHitEffect());
            Show("stun", 0.4f, enemy => enemy.UnitStun(9));
            Show("death", 0.4f, enemy => enemy.UnitMustDead());

            void Show(string name, float after, Action<CBaseEmemy> happen)
            {
                // Gives the last reaction a second to fade before the next.
                game.Run(1);
                Enemies._enemyLive.ForEach(happen);
                game.Run(after);
                album.Take($"{queue[0]}-{name}");
            }
        }
    }

    public static void Kill(Album album)
    {
        using var game = Facing(Row("GUARDIAN"), Row("SWIFTER"));
        game.Run(3);
        game.Hold(Key.Z);
        game.Until(() => GameManager.Instance.GameScore > 0);
        game.Release(Key.Z);
        // The gaps add up, so the pictures fall 2, 7, 14, 23, 33 and 45 frames after the kill is
        // noticed.
        HeroShots.Film(game, album, "kill", 2, 5, 7, 9, 10, 12);
    }

    public static void Missiles(Album album)
    {
        using var game = Facing(Row("GHOUL"));
        var run = GameManager.Instance;
        Func<FireballAttack>[] templates =
        [
            run._mobSkillFireball, run._mobSkillMeteo, run._mobSkillWindKnife, run._mobSkillDeadScythe[0],
            run._mobSkillDarkball, run._mobSkillEnergyBeam, run._mobSkillBigEnergyBeam, run._mobSkillBat,
        ];
        // Two columns, at x 3 and 6, each missile 0.7 below the last, from 3.6 down to -1.3, so
        // that none hides another.
        foreach (var (index, template) in templates.Index())
            template.Instantiate(new(3 + index % 2 * 3, 3.6f - index * 0.7f, 0)).Gogo(0.2f);
        game.Run(0.25f);
        album.Take("all");

        for (var number = 0; number < Enemies._enemyLive[0]._hitEffect.Length; number++)
        {
            game.Run(3);
            // Chosen before the attack, so that the hit shows this effect. The 3 seconds above
            // clear the one before.
            PassiveManager.Instance._weaponHitEffectNum = number;
            Enemies.PlayerAttackToEnemy(1, isCritical: false);
            game.Run(0.08f);
            album.Take($"hit-{number}");
        }
    }

    /// <summary>
    /// "GHOUL" becomes "MON_GHOUL_1", which also appears in the names of the pictures.
    /// </summary>
    static string Row(string body) => $"MON_{body}_1";
}
