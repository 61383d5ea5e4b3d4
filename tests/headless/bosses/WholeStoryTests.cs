/*
 * Lets a simulated expert play long stretches and checks both the fights and what is recorded of
 * them. In the first test Career plays while DefenceWatch.Look runs every frame, comparing the
 * boss with the frame before and gathering the waves where a defence fell. The second starts at
 * the last boss, goes on from the ending in one of three ways, and reads the best score, the play
 * count and the gold after a restart.
 */
namespace Vexmaw.Tests;

/// <summary>The shipped game from its first kill to beyond its ending, through the pointer and the keys alone.</summary>
public sealed class WholeStoryTests
{
    const int Tiers = 4;
    const int EndingKills = 400;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AFullyUpgradedExpertBreaksEveryDefenceAndPlaysOnPastTheEnding(int seed)
    {
        using var game = Play.Title(new() { Seed = seed, Arrange = Shopper.GrantEverything });
        var career = new Career(game, PlayerProfile.Expert, seed);
        var watch = new DefenceWatch(game);
        career.StartRun();
        var story = career.Fight(eachFrame: watch.Look);

        Assert.Equal((0, EndingKills, true), (story.From, story.Kills, story.ReachedEnding));
        Assert.NotEmpty(watch.Stunned);
        // The sets must match exactly, so the defence has to fall in all four tiers; for the
        // shield these are waves 1, 5, 9 and 13.
        Assert.Equal(WavesOf(boss: 1), watch.ShieldBroken);
        Assert.Equal(WavesOf(boss: 2), watch.GhostsShot);
        Assert.Equal(WavesOf(boss: 3), watch.FirePutOut);

        career.ContinueAfterEnding();
        Assert.Equal((EndingKills, story.Gold), (GameManager.Instance.GameScore, GameManager.Instance.CurrentCoin));
        Assert.True(career.Fight(seconds: 30).Kills > EndingKills);
    }

    public static TheoryData<string> WaysOnFromTheEnding => ["closing at the ending", "pause, then title", "played out"];

    /// <summary>The story and the endless run that follows it count once each, as the result panel counts any run.</summary>
    [Theory, MemberData(nameof(WaysOnFromTheEnding))]
    public void TheFinishedStoryIsRecordedWhenTheEndingBegins(string way)
    {
        // Lower than the score at the ending, so a best of 400 can only come from this run.
        const int OldBest = 10;
        using var game = Play.BossFight(Play.LastBossWave, new()
        {
            Arrange = () =>
            {
                Shopper.GrantEverything();
                (DataManager.Instance._highScore, DataManager.Instance._gameSettings._adRateGoldDouble) = (OldBest, 0);
            },
        });
        // Read before the fight, since the test compares what is added to these counters, not
        // their totals.
        var (plays, goldEarned) = (Progress(E.ACHIEVEMANT.PLAYCOUNT), Progress(E.ACHIEVEMANT.GOLDEARN));
        var fighter = new Fighter(game, PlayerProfile.Expert);
        var gold = 0;
        game.Boss._hp = 1;
        game.UntilScene(SceneIndex.Ending, seconds: 120, eachFrame: () =>
        {
            fighter.Act();
            // Kept frame by frame because GameManager may be gone once the scene changes; the last
            // purse seen then stands.
            gold = GameManager.Instance?.CurrentCoin ?? gold;
        });
        // What is expected if the story alone counts. Leaving the endless run by the pause menu
        // changes none of it, though the score has passed 400. Playing that run out makes it a
        // second play, with its own best and with a final purse that replaces the story's gold
        // instead of being added to it.
        var (best, runs) = (EndingKills, 1);
        if (way != "closing at the ending")
        {
            new Career(game, PlayerProfile.Expert).ContinueAfterEnding();
            game.Until(() => GameManager.Instance.GameScore > EndingKills, seconds: 60, fighter.Act);
        }
        if (way == "pause, then title")
        {
            game.Press(Key.Escape);
            game.Click("Title");
            game.UntilScene(SceneIndex.Title);
        }
        else if (way == "played out")
        {
            game.FillDarkGauge();
            game.Until(GameManager.Instance.IsGameResultActive, seconds: 15);
            (best, runs, gold) = (GameManager.Instance.GameScore, 2, GameManager.Instance.CurrentCoin);
            game.Until(() => DataManager.Instance._highScore == best, seconds: 15);
        }
        game.Run(1);
        // The checks come after a restart, so they need results that outlast the session.
        game.Restart();

        Assert.Contains($"BEST : {best}", game.VisibleTexts());
        Assert.Equal((plays + runs, goldEarned + gold),
            (Progress(E.ACHIEVEMANT.PLAYCOUNT), Progress(E.ACHIEVEMANT.GOLDEARN)));
        game.Click("Social");
        game.Run(0.5f);
        game.Click(Texts.Of("TEXT_MENU_RANKING"));
        game.Run(0.5f);
        // The story's own result must be listed even when the endless run has beaten it.
        Assert.Contains($"{EndingKills}", game.VisibleTexts());
        Assert.Contains($"{best}", game.VisibleTexts());

        static int Progress(E.ACHIEVEMANT counter) => DataManager.Instance.GetUserAchieveProgress(counter);
    }

    static IEnumerable<int> WavesOf(int boss) => Enumerable.Range(0, Tiers).Select(tier => tier * 4 + boss);

    /// <summary>Holds that each defence keeps its boss whole and yields only to its answer, and notes where it fell.</summary>
    sealed class DefenceWatch(Play game)
    {
        /// <summary>A counter's wave has crossed the field by then.</summary>
        const float CounterReach = 1;

        /// <summary>
        /// Until the first Look this is the default value, whose Fighting is false, so nothing is
        /// compared with it.
        /// </summary>
        State last;
        float counteredAt;

        public SortedSet<int> Stunned { get; } = [];
        public SortedSet<int> ShieldBroken { get; } = [];
        public SortedSet<int> GhostsShot { get; } = [];
        public SortedSet<int> FirePutOut { get; } = [];

        public void Look()
        {
            var (boss, heard) = (game.Boss, game.Speakers);
            var now = new State(
                boss._live && !boss._notReady, boss._hp, boss.IsMiss, boss._stun, boss._secretHP, boss._boss3GhostsCount,
                boss._hellFireHp, heard.TimesPlayed("SFX_MoonWave"), Play.Hero.Skillgauge);
            // A counter is recognised by its sound: a rise in the number of plays marks the
            // moment.
            if (now.Counters > last.Counters)
                counteredAt = Time.Now;
            if (last.Fighting)
                Compare(now);
            last = now;
        }

        void Compare(State now)
        {
            var wave = GameManager.Instance._gameWave;
            // A drop in the skill gauge since the last frame is taken as the sign of a skill shot.
            var skillShot = now.SkillGauge < last.SkillGauge;
            // Health is held only when both frames are defended; the frame in which a defence
            // gives way or returns is left out.
            if (last.Defended && now.Defended)
                Assert.Equal(last.Hp, now.Hp);

            if (now.Stunned && !last.Stunned)
            {
                Assert.True(skillShot);
                Stunned.Add(wave);
            }
            // A counter at 12.0 s can account for a lost shield point until 13.0 s.
            if (now.Shield < last.Shield)
                Assert.InRange(Time.Now - counteredAt, 0, CounterReach);
            if (now.Ghosts < last.Ghosts)
                Assert.True(skillShot);

            NoteFall(ShieldBroken, last.Shield, now.Shield);
            NoteFall(GhostsShot, last.Ghosts, now.Ghosts);
            NoteFall(FirePutOut, last.Fire, now.Fire);

            void NoteFall(SortedSet<int> waves, int before, int after)
            {
                // A defence that vanishes because its boss has died or left does not count as
                // broken, hence the check that he still fights.
                if (before > 0 && after <= 0 && now.Fighting)
                    waves.Add(wave);
            }
        }

        readonly record struct State(
            bool Fighting, float Hp, bool InTheWind, bool Stunned, int Shield, int Ghosts, int Fire, int Counters, int SkillGauge)
        {
            /// <summary>
            /// A stun lifts only the protection of the wind; the other three hold for as long as
            /// anything is left of them.
            /// </summary>
            public bool Defended => (InTheWind && !Stunned) || Shield > 0 || Ghosts > 0 || Fire > 0;
        }
    }
}
