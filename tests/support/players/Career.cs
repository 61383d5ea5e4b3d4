namespace Vexmaw.Testing;

/// <summary>A scripted player's days with the game: run, result, rewards, shop, and the next run.</summary>
public sealed class Career(Play game, PlayerProfile profile, int seed = 1)
{
    const int RunsPerDay = 6;

    /// <summary>He jumps to so many waypoints before the last that he has reached, to earn some gold on the way.</summary>
    const int WaypointsOfRunUp = 2;

    /// <summary>The hero's fall, the count-up, and the popups that follow it.</summary>
    const float ResultTime = 10;

    readonly Fighter fighter = new(game, profile, seed);
    readonly Menus menus = new(game);
    readonly Shopper shopper = new(game);

    public List<RunReport> Runs { get; } = [];

    static DataManager Data => DataManager.Instance;
    static GameManager Run => GameManager.Instance;

    static int LastWaypoint => Math.Min(Data._highScore, Data._gameSettings._stageJumpMax) / SkipMinimapController.KillsPerPoint;

    static int JumpTarget => Math.Max(0, LastWaypoint - WaypointsOfRunUp) * SkipMinimapController.KillsPerPoint;

    static int JumpPrice => (int)(JumpTarget * Data._gameSettings._stageJumpPriceMult);

    /// <summary>From the title or the result panel, through one run and the shop. It stops short if the ending begins.</summary>
    public RunReport PlayRun()
    {
        StartRun();
        var report = Fight();
        if (!report.ReachedEnding)
        {
            menus.Wait(ResultTime);
            shopper.ClaimRewards();
            report = report with { Purchases = shopper.Spend(keep: JumpPrice) };
        }

        Runs.Add(report);
        if (Runs.Count % RunsPerDay == 0 && !report.ReachedEnding)
            CallItADay();
        return report;
    }

    /// <summary>From the title or the result panel until play begins, through the lesson if it is due.</summary>
    public void StartRun()
    {
        var last = Run;
        menus.Click(Scenes.CurrentIndex == SceneIndex.Title ? "Start" : "Restart");
        menus.Until(() => Run is { _gameReady: true } && Run != last, "the hero's landing");
        if (Run.gameState == E.GAMESTATE.TUTORIAL)
        {
            new LessonPlayer(game).Finish();
        }
        else if (JumpTarget > 0 && Data._coin >= JumpPrice)
        {
            menus.ScrollAndClick(Texts.Of(JumpTarget), Vector2.Zero, notches: 1);
            menus.Click("Jump");
        }
        else
        {
            menus.Click("Start");
        }
        game.UntilState(E.GAMESTATE.PLAY);
    }

    /// <summary>Watches the ending, and goes on until play begins again.</summary>
    public void ContinueAfterEnding()
    {
        var button = game.Find<EndingManager>()._goInfinityButton;
        game.Until(() => button.Active, seconds: 120);
        game.Click(button);
        game.UntilScene(SceneIndex.Battle);
        game.UntilState(E.GAMESTATE.PLAY);
    }

    /// <summary>Fights on until the time-out or the ending, or for so many seconds.</summary>
    /// <param name="eachFrame">For an onlooker.</param>
    public RunReport Fight(float seconds = 3600, Action? eachFrame = null)
    {
        var (run, from, began, before) = (Run, Run.GameScore, Time.Real, CountBlows());
        var (bossSeconds, bossFrames) = (new List<float>(), 0);
        var firepower = Play.Hero.AttackCalc() * Play.Hero.AttackSpeedPerSecCalc();
        fighter.FightUntil(IsOver, seconds + 1);

        var after = CountBlows();
        return new RunReport
        {
            From = from,
            Firepower = firepower,
            Kills = run.GameScore,
            Gold = run.CurrentCoin,
            ReachedEnding = Scenes.CurrentIndex == SceneIndex.Ending,
            Seconds = Time.Real - began,
            Blows = after.All - before.All,
            JustGuards = after.Just - before.Just,
            BossSeconds = [.. bossSeconds],
        };

        bool IsOver()
        {
            if (run.IsRunOver || run != Run || Time.Real - began >= seconds)
                return true;
            eachFrame?.Invoke();
            if (game.Boss is { _live: true, _notReady: false })
            {
                bossFrames++;
            }
            else if (bossFrames > 0)
            {
                bossSeconds.Add(bossFrames * Time.Step);
                bossFrames = 0;
            }
            return false;
        }
    }

    /// <summary>By ear: every guard that holds rings alike, and a just guard has a sound of its own as well.</summary>
    (int All, int Just) CountBlows() =>
        (game.Speakers.TimesPlayed("SFX_GuardSuccess1") + game.Speakers.TimesPlayed("SFX_PlayerHit_Voice"),
            game.Speakers.TimesPlayed("SFX_JustGuard"));

    void CallItADay()
    {
        menus.Click("Title");
        game.UntilScene(SceneIndex.Title);
        game.Clock.Advance(TimeSpan.FromDays(1));
        menus.Wait(seconds: 3);
    }
}
