/*
 * Films the hero's costumes, shots, guards, wounds and exits. Except for the costumes, each set
 * starts from Sturdy, a battle against two enemies too tough to die, and sets off an action by a
 * key or by calling the hero directly. Film then steps a few frames at a time, since these effects
 * are too short to time by the second.
 */
using static Vexmaw.Testing.Play;

namespace Vexmaw.Gallery;

/// <summary>The gunslinger: his costumes, everything that he does and everything that is done to him.</summary>
public static class HeroShots
{
    public static void HeroCostumes(Album album)
    {
        using var game = Facing(Guardian);
        var data = DataManager.Instance;
        // The hero and his enemy are hidden to leave the stage to the costumes, which stand 2
        // apart from x -4.9, each at its own depth.
        Hero.Owner.Active = false;
        Enemies._enemyLive[0].Owner.Active = false;
        foreach (var (index, costume) in data._costumeData.Index())
            Scenes.Add(HeroFigure.Create(costume._id).At(index * 2 - 4.9f, -2, -index).Scaled(1.2f));
        game.Run(1);
        album.Take("all");
    }

    public static void HeroShooting(Album album)
    {
        using var game = Sturdy();
        E.UNITSTATE[] shots =
        [
            E.UNITSTATE.ATTACK, E.UNITSTATE.ATTACK_2, E.UNITSTATE.ATTACK_3, E.UNITSTATE.ATTACK_4, E.UNITSTATE.ATTACK_5,
        ];
        foreach (var shot in shots)
        {
            // The state is set directly, so each of the five shots is filmed without playing
            // through the combination.
            Hero.PlayerStateChange(shot);
            Film(game, album, shot.ToString(), 4);
            game.Run(0.4f);
        }

        // Raised only after the five plain shots, so that those stay ordinary.
        Hero._currentPlayerStat._critRate = 1;
        Hero.OnUnitAttack();
        Film(game, album, "critical", 4, 5);
        game.Run(1);

        // The skill needs a loaded bullet before the key can fire it.
        LoadSkillBullet();
        game.Press(Key.A);
        Film(game, album, "skill", 8, 10, 6, 6, 10);
    }

    /// <summary>
    /// The guards build on each other: the blow at once after raising the guard is a just guard,
    /// two of them give the "pips" and the third the "super". A blow added or left out shifts the
    /// later pictures.
    /// </summary>
    public static void HeroGuarding(Album album)
    {
        using var game = Sturdy();
        game.GuardBlow(framesLater: 30);
        Film(game, album, "guard", 4);
        game.LowerGuard();

        game.GuardBlow();
        Film(game, album, "just", 2, 4, 5, 6);
        game.LowerGuard();
        game.GuardBlow();
        game.LowerGuard();
        Film(game, album, "pips", 30);
        game.GuardBlow();
        Film(game, album, "super", 12, 8);
        game.LowerGuard();

        // The flag must be set before the shields are displayed, and the damage that follows is
        // what breaks them.
        PassiveManager.Instance.AdsBuffFlag = true;
        Hero.DisplayAdsBuff();
        Film(game, album, "shields", 60);
        Hero.Damaged(10);
        Film(game, album, "shield-break", 6);
        Hero._passiveEffect._spdUpAfterJguard = 2;
        Hero.Counter();
        Film(game, album, "haste", 45);
    }

    public static void HeroHurt(Album album)
    {
        using var game = Sturdy();
        Action[] blows =
        [
            Hero.FireballDamaged, Hero.MeteoDamaged, Hero.PlayerWindKnifeDamaged, Hero.PlayerDeathScytheDamaged,
            Hero.PlayerBombDamaged, Hero.PlayerDarkballDamged, Hero.LazerHitEffect, Hero.BatHitEffect, Hero.WolfDamaged,
        ];
        foreach (var blow in blows)
        {
            blow();
            // The picture is named after the method, as in "MeteoDamaged-0", so renaming a method
            // renames its picture.
            Film(game, album, blow.Method.Name, 5);
            game.Run(1);
        }
        Hero.Damaged(10);
        Film(game, album, "hit", 4, 12, 8, 8, 6, 8, 14, 18);
    }

    /// <summary>
    /// Death comes last because it ends the run. The landing is waited for by state, since the
    /// length of the jump is up to the game.
    /// </summary>
    public static void HeroComingAndGoing(Album album)
    {
        using var game = Sturdy();
        Hero.PlayerJumpUpAction();
        Film(game, album, "jump", 74, 10);
        game.Until(() => Hero._state == E.UNITSTATE.JUMPDOWN);
        Film(game, album, "landing", 15, 10, 14);
        game.Run(2);

        Hero.PlayerSkipAction();
        Film(game, album, "skip", 40, 50);
        game.Run(2);

        GameManager.Instance.GameTimeOut();
        Film(game, album, "death", 36, 18, 30, 30, 34);
    }

    /// <summary>
    /// 5000 health keeps both enemies standing through a whole set. The caller owns the returned
    /// game and must dispose of it.
    /// </summary>
    static Play Sturdy()
    {
        var game = Facing(Guardian, Guardian);
        Enemies._enemyLive.ForEach(enemy => enemy._hp = enemy._maxHP = 5000);
        game.Run(3);
        return game;
    }

    /// <summary>Takes a picture after each of these numbers of frames.</summary>
    internal static void Film(Play game, Album album, string name, params int[] gaps)
    {
        // Gaps count from the picture before: 2, 4, 5, 6 means frames 2, 6, 11 and 17.
        foreach (var (index, gap) in gaps.Index())
        {
            game.Step(gap);
            album.Take($"{name}-{index}");
        }
    }
}
