/*
 * Stages moments of a run and photographs them. Each public method is a set that starts its own
 * game, drives it by keys, time or direct changes to the managers' state, and calls Take at the
 * chosen moments. Where the game decides when something happens, the sets wait for a condition
 * instead of a fixed time, and then run on briefly so that the effect is well in view.
 */
using static Vexmaw.UIManager;

namespace Vexmaw.Gallery;

/// <summary>The run as the director stages it: the five places, the lesson, the fast-forward and the time-out.</summary>
public static class BattleShots
{
    /// <summary>
    /// Kill counts to start from, one for each look, whose number is the index. EnemyShots walks
    /// the same list, so a change here alters its pictures too.
    /// </summary>
    internal static readonly int[] KillsByLook = [8, 33, 58, 83, 400];

    /// <summary>
    /// These shortcuts look up the instance at each use instead of keeping it, since every set
    /// starts games of its own.
    /// </summary>
    static DataManager Data => DataManager.Instance;
    static GameManager Director => GameManager.Instance;
    static UIManager Hud => Director._uiMgr;

    public static void Looks(Album album)
    {
        foreach (var (look, kills) in KillsByLook.Index())
        {
            // The attack level grows with the look: 0, 3, 6, 9 and 12.
            using var game = Play.AtKills(kills, () => Data.PlayerAtkLv = 3 * look);
            game.Run(1.5f);
            album.Take($"{look}-banner");
            game.Until(() => Hud._dialoguePlayer.Active);
            game.Press(Key.Z);
            game.Run(1);
            album.Take($"{look}-line");
            // Waits for one more kill than the run began with. The gauge is set again during the
            // wait, to 25 at the first look and 73 at the last, so time spent fighting does not
            // change how full it looks.
            game.Until(() => Director.GameScore > kills, eachFrame: () => Director._darkGauge._currentCP = 25 + 12 * look);
            game.Run(1.3f);
            album.Take($"{look}-fight");
        }
    }

    /// <summary>The first minute as an ordinary player meets it, with whatever happens to be on the screen at once.</summary>
    public static void FirstMinute(Album album)
    {
        using var game = Play.Battle();
        var fighter = new Fighter(game, PlayerProfile.Ordinary);
        // Twelve pictures, "05" to "60", which just fill one contact sheet.
        for (var second = 5; second <= 60; second += 5)
        {
            fighter.FightUntil(() => Time.SinceSceneLoad >= second);
            album.Take($"{second:00}");
        }
    }

    /// <summary>The camera held at the far ends of the strongest shake, where a backdrop would show its edge.</summary>
    public static void ShakenLooks(Album album)
    {
        const float Reach = 0.2f;
        foreach (var (look, kills) in KillsByLook.Index())
        {
            using var game = Play.AtKills(kills);
            game.Run(5);
            var shake = Director._cameraShakeMgr;
            var rest = shake.camTransform.LocalPosition;
            // Switched off before the camera is placed by hand, so that the shake does not move it
            // as well.
            shake.Enabled = false;
            foreach (var (name, side) in new[] { ("low-left", -1), ("high-right", 1) })
            {
                // Measured from the resting place each time, so the second end does not build on
                // the first.
                shake.camTransform.LocalPosition = rest + side * new Vector3(Reach, Reach, 0);
                game.Step();
                album.Take($"{look}-{name}");
            }
        }
    }

    /// <summary>
    /// The pupil plays on from one Watch to the next in the same game, so these calls must keep the
    /// order in which the lesson shows its cues.
    /// </summary>
    public static void Lesson(Album album)
    {
        using var game = Play.Battle(options: new() { Newcomer = true });
        var pupil = new LessonPlayer(game);
        Watch("greeting", () => true);
        Watch("attack", () => Hud.Shows(Cue.Attack));
        Watch("hits", () => Hud.Shows(Cue.HitCounter), seconds: 1.5f);
        Watch("skill", () => Hud.Shows(Cue.Skill));
        Watch("well-done", () => Hud._tutorialOKEffect.Active);
        Watch("guard", () => Hud.Shows(Cue.Guard));
        // Counts are matched exactly and photographed after only 0.2 seconds, before the lesson
        // moves on.
        Watch("guard-count", () => Director._nTutorialGuardCount == 2, seconds: 0.2f);
        Watch("ring", () => Hud._tutorialShieldTiming.Owner.Active);
        Watch("now", () => Hud.Shows(Cue.Now));
        Watch("just-guard", () => Hud._tutorialCounterCount == 1, seconds: 0.2f);
        Watch("explanation", () => Hud.Shows(Cue.Explanation));
        pupil.Finish();
        Watch("end", () => true);

        // A condition that is already true, as for "greeting" and "end", leaves just the running
        // time before the picture.
        void Watch(string name, Func<bool> reached, float seconds = 0.5f)
        {
            pupil.PlayUntil(reached);
            game.Run(seconds);
            album.Take(name);
        }
    }

    public static void StageSkip(Album album)
    {
        using var game = Play.BattleOpening(new() { Arrange = () => (Data._highScore, Data._coin) = (60, 9999) });
        game.Click("Jump");
        // The seconds are gaps, not times since the click: the pictures come at 0.8, 1.8, 3.2 and
        // 5.2 seconds.
        foreach (var (name, seconds) in new[] { ("wind-up", 0.8f), ("volley", 1), ("zoom-out", 1.4f), ("arrival", 2) })
        {
            game.Run(seconds);
            album.Take(name);
        }
    }

    /// <summary>
    /// One point on top of 24 kills brings the wall. It moves fast, so the pictures come 0.14 and
    /// 0.4 seconds after it appears.
    /// </summary>
    public static void WaveWall(Album album)
    {
        using var game = Play.AtKills(24);
        game.Run(4);
        Director.IncreaseGameScore(1);
        game.Until(() => Hud._stageChangeWall.Active);
        game.Run(0.14f);
        album.Take("closing");
        game.Run(0.26f);
        album.Take("opening");
    }

    /// <summary>
    /// The hit is recognised by its sound. The gauge is then raised to 85 for the warning and
    /// filled for the death, photographed 0.75 and 1.55 seconds after filling.
    /// </summary>
    public static void TimeOut(Album album)
    {
        using var game = Play.Battle();
        game.Until(() => game.Speakers.TimesPlayed("SFX_PlayerHit") > 0);
        game.Run(0.2f);
        album.Take("wound");
        Director._darkGauge._currentCP = 85;
        game.Run(1.9f);
        album.Take("warning");
        game.FillDarkGauge();
        game.Run(0.75f);
        album.Take("close-up");
        game.Run(0.8f);
        album.Take("death");
    }
}
