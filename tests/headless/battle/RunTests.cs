/*
 * Plays battles after the lesson through the Play harness and checks score, gold, waves, pauses,
 * the end of a run, shields and the skill display. A test picks its starting point, such as
 * Play.AtKills for a run already some kills in or Play.Facing for a given enemy, and changes saved
 * data in an Arrange callback. It then drives the game by keys, clicks or direct calls on
 * Director, and lets frames pass with Step, Run or Until before it reads the result. Time moves
 * only in those calls, so several calls in a row act within one frame.
 */
namespace Vexmaw.Tests;

public sealed class RunTests
{
    /// <summary>
    /// These look the singleton up on each use, so they still point at the live object after a
    /// restart or a change of scene.
    /// </summary>
    static GameManager Director => GameManager.Instance;
    static UIManager Hud => Director._uiMgr;
    static DataManager Data => DataManager.Instance;

    [Fact]
    public void ARunIsPlayedToItsResultAndReplaysFromItsSeed()
    {
        // The first run is disposed when PlayOut returns, before the second begins, so the two
        // never exist together. Equal frame counts show that the timing repeats as well as the
        // score and gold.
        Assert.Equal(PlayOut(), PlayOut());

        static (int Kills, int Gold, long Frames) PlayOut()
        {
            // With the offer's rate at 0 no gold offer stands between the hero's fall and the
            // result.
            using var game = Play.Battle(seed: 7, new() { Arrange = () => Data._gameSettings._adRateGoldDouble = 0 });
            var goldBefore = Data._coin;
            game.HoldPointer(Hud._tutorialAttackBtn);
            game.Until(() => Hud._bulletCount[0].Active);
            game.Press(Key.A);
            game.Until(() => game.Speakers.TimesPlayed("SFX_SkillShotFire") == 1 && Director.GameScore >= 5);
            game.ReleasePointer();
            game.Until(Director.IsGameResultActive, seconds: 300);

            Assert.True(Director.CurrentCoin > 0);
            Assert.Equal($"{Data._coin - goldBefore}", Hud._displayCoin.Text);
            return (Director.GameScore, Director.CurrentCoin, Time.Frame);
        }
    }

    [Fact]
    public void GoldAndItsCounterStopAtTheLargestNumberInsteadOfWrapping()
    {
        // The saved gold starts 5 below int.MaxValue, so the sixth coin earned would wrap to a
        // negative number if the sum were not held at the limit.
        const int Gap = 5;
        using var game = Play.Battle(options: new()
        {
            Arrange = () =>
            {
                Data._coin = int.MaxValue - Gap;
                AchievemantManager.Instance.CheckArchievemant(E.ACHIEVEMANT.GOLDEARN, int.MaxValue - Gap);
                Data._gameSettings._adRateGoldDouble = 0;
            },
        });
        game.HoldPointer(Hud._tutorialAttackBtn);
        // More than Gap coins must be earned, or the total would not have been pushed past the
        // limit.
        game.Until(() => Director.CurrentCoin > Gap, seconds: 120);
        game.ReleasePointer();
        Assert.Equal(int.MaxValue, Data._coin);

        game.FillDarkGauge();
        game.Until(Director.IsGameResultActive);
        // The run's end and the restart must keep the held value, both in the saved gold and in
        // the achievement's progress.
        game.Restart();
        Assert.Equal(int.MaxValue, Data._coin);
        Assert.Equal(int.MaxValue, Data.GetUserAchieveProgress(E.ACHIEVEMANT.GOLDEARN));
        Assert.Contains(Texts.Of(int.MaxValue), game.VisibleTexts());
    }

    [Fact]
    public void DropsOfABillionGoldFillTheRunUpToTheLargestNumberAndNeverWrap()
    {
        // Two drops make 2,000,000,000, which still fits in an int, and the third would make
        // 3,000,000,000 against a limit of 2,147,483,647. That is why at least three kills are
        // awaited below.
        const int Billion = 1_000_000_000;
        using var game = Play.Battle(options: new()
        {
            Arrange = () =>
            {
                foreach (var enemy in Data._enemyData.Values)
                    (enemy._minGold, enemy._maxGold) = (Billion, Billion);
            },
        });
        // Run gold and saved gold are noted frame by frame, because a wrap that was later put
        // right would not show in the final values.
        var (kills, earned, saved) = (Director.GameScore, new List<int>(), new List<int>());
        game.HoldPointer(Hud._tutorialAttackBtn);
        game.Until(() => Director.GameScore >= kills + 3 && Director.CurrentCoin == int.MaxValue, seconds: 120, eachFrame: () =>
        {
            earned.Add(Director.CurrentCoin);
            saved.Add(Data._coin);
        });
        game.ReleasePointer();
        game.Run(seconds: 3);

        // A list equal to its own sorted copy never went down, so no frame showed a wrapped sum.
        Assert.Equal(earned.Order(), earned);
        Assert.Equal(saved.Order(), saved);
        Assert.Equal((int.MaxValue, int.MaxValue), (Director.CurrentCoin, Data._coin));
        Assert.Equal(Texts.Of(int.MaxValue), Hud._displayCoin.Text);
    }

    /// <summary>
    /// A wave lasts 25 kills, rounded down: 399 / 25 gives wave 15 and 400 gives 16. The last
    /// number is the index of the background that must be showing, and index 2 is the one with
    /// rain.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(25, 1, 1)]
    [InlineData(150, 6, 2)]
    [InlineData(399, 15, 3)]
    [InlineData(400, 16, 4)]
    public void SkippedKillsReachTheirWaveWithoutAJumpOrAnEnding(int kills, int wave, int look)
    {
        using var game = Play.AtKills(kills);

        Assert.Equal((kills, kills, wave), (Director.GameScore, Play.Enemies._summonCount, Director._gameWave));
        Assert.Equal(look, BackgroundChanger.Instance._bgEffect.ToList().FindIndex(place => place.Active));
        Assert.Equal(look == 2, game.Speakers.Loops.ContainsKey("SFX_rain"));
        // Skipping to 400 kills must not count as having earned the ending.
        Assert.Equal(0, Data.KillBeforeShowEnding);
    }

    [Fact]
    public void ARunStaysOnTheLastStage()
    {
        using var game = Play.AtKills(400);
        // One assignment per stage is enough to run off the end of the list even if each moves the
        // stage on by only one.
        for (var i = 0; i < Data._stageData.Count; i++)
            Director.GameScore = int.MaxValue;
        Assert.Equal(Data._stageData.Count - 1, Director._gameStage);
    }

    [Fact]
    public void ABoughtSkipSurvivesAPauseInAnyFrame()
    {
        // A best score of 60 allows a skip to 50 kills, two full waves of 25, and the gold is
        // there to pay for it.
        using var game = Play.BattleOpening(new() { Arrange = () => (Data._highScore, Data._coin) = (60, 9999) });
        game.Click("Jump");
        game.UntilState(E.GAMESTATE.PLAY, eachFrame: () =>
        {
            // The pause lands in a frame whose time has already passed, as the back key's does.
            Application.Post(Director.OnGamePause);
            // This extra step runs the posted pause, so the assertion sees a paused frame before
            // the direct call resumes the jump.
            game.Step();
            Assert.Equal((E.GAMESTATE.PAUSED, 0), (Director.gameState, Time.Scale));
            Director.OnGamePause();
        });

        Assert.Equal((50, 2), (Director.GameScore, Director._gameWave));
        // The jump must end with the camera back at its resting size and time at full speed,
        // although it was interrupted in each of its frames.
        Assert.Equal((Camera.RestSize, 1), (Director._camera.Size, Time.Scale));
    }

    [Fact]
    public void APauseStopsTheDarkButAJumpCannotBePaused()
    {
        // At 24 kills one more reaches 25 and sets off the jump to the next wave.
        using var game = Play.AtKills(24);
        game.Run(1);
        game.Press(Key.Escape);
        var dark = Director._darkGauge._currentCP;
        // A hit during the pause must leave the gauge alone, just as the passing second must.
        Director.DecreasePlayerHeart(10);
        game.Run(1);
        Assert.Equal(dark, Director._darkGauge._currentCP);

        game.Click("Resume");
        Director.IncreaseGameScore(1);
        // This press falls in the jump, where Escape has to be ignored.
        game.Press(Key.Escape);
        Assert.Equal(E.GAMESTATE.JUMP, Director.gameState);
        game.UntilState(E.GAMESTATE.PLAY);
        Assert.True(BackgroundChanger.Instance._bgEffect[1].Active);
    }

    [Fact]
    public void StartingOverFromThePauseBringsAFreshRunThatCanBePausedAgain()
    {
        using var game = Play.AtKills(24);
        game.Press(Key.Escape);
        game.Click("Start over");
        // The battle being left is itself the Battle scene, so waiting for Loading first keeps the
        // next wait from being met by the old run.
        game.UntilScene(SceneIndex.Loading);
        game.UntilScene(SceneIndex.Battle);
        game.Until(() => Director._gameReady);
        // In the fresh run the first Escape ends in play at full speed with no kills, and the
        // second one pauses.
        game.Press(Key.Escape);
        Assert.Equal((E.GAMESTATE.PLAY, 0, 1), (Director.gameState, Director.GameScore, Time.Scale));

        game.Press(Key.Escape);
        Assert.Equal(E.GAMESTATE.PAUSED, Director.gameState);
    }

    /// <summary>
    /// Both counts are one short of a new wave, 25 and 400, so the extra kill below would start a
    /// jump or the last stage if it were still accepted.
    /// </summary>
    [Theory]
    [InlineData(24)]
    [InlineData(399)]
    public void NothingLateUndoesATimeOut(int kills)
    {
        using var game = Play.AtKills(kills);
        game.FillDarkGauge();
        // The states are visited in the order they come, and the same late calls are made in each.
        foreach (var state in new[] { E.GAMESTATE.TIMEOUT, E.GAMESTATE.OVER })
        {
            game.UntilState(state);
            Director.IncreaseGameScore(1);
            Director.BossAppearStart();
            Director.BossAppearZoomIn(Vector3.One);
            Director.BossAppearEnd();
            Director.BossDeadZoomIn(Vector3.One);
            // Writing the state directly must not bring play back either; gameState has to read
            // the ending state half a second later.
            Director._gameState = E.GAMESTATE.PLAY;
            Director.OnGamePause();
            game.Run(0.5f);
            Assert.Equal((state, 1, 0), (Director.gameState, Time.Scale, Data.KillBeforeShowEnding));
        }
    }

    /// <summary>
    /// Each row lists the answers in the order they are given, and only the last may let the result
    /// appear. When the video fails, Confirm brings up a second dialog, which is then answered by
    /// its button or the back key.
    /// </summary>
    [Theory]
    [InlineData(false, "Cancel")]
    [InlineData(false, "back")]
    [InlineData(false, "Confirm", "watch")]
    [InlineData(false, "Confirm", "back")]
    [InlineData(true, "Confirm", "Confirm")]
    [InlineData(true, "Confirm", "back")]
    public void EveryAnswerToTheGoldOfferClosesTheRunOnce(bool videoFails, params string[] answers)
    {
        var plugin = new WatchedPlugin();
        // The bridge answers the request for a video with a failed load.
        if (videoFails)
            plugin.Reply("rewardedVideoAd", bridge => bridge.OnRewardedVideoAdFailedToLoad("3"));
        // A rate of 100 makes the offer certain, so each row has a dialog to answer.
        using var game = Play.AtKills(1, () => Data._gameSettings._adRateGoldDouble = 100, plugin.Options);
        var goldBefore = Data._coin;
        game.Until(() => Time.Real > 10);
        game.FillDarkGauge();
        game.UntilState(E.GAMESTATE.OVER);
        // A repeated end of the run must change nothing; the play count of 1 below would be 2 if
        // it were counted again.
        Director.GameOver();

        foreach (var answer in answers)
        {
            // Checked before each answer, so a result that opens while a dialog is still waiting
            // fails here.
            Assert.False(Director.IsGameResultActive());
            Action give = answer switch
            {
                "back" => () => game.Press(Key.Escape),
                "watch" => () => TWP.Instance.Rewarded!(""),
                _ => () => game.Click(answer),
            };
            give();
            game.Run(0.5f);
        }
        // The long wait gives a second closing or a late payment time to show itself.
        game.Run(15);

        Assert.True(Director.IsGameResultActive());
        Assert.Equal(1, Data.GetUserAchieveProgress(E.ACHIEVEMANT.PLAYCOUNT));
        // Only a watched video pays, and with this run's gold that is one coin; any other answer
        // leaves the saved gold as it was.
        Assert.Equal(answers.Contains("watch") ? 1 : 0, Data._coin - goldBefore);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void TheBattleMusicEndsWithTheHerosFallAndTheOfferIsMadeWithoutIt(int offerChance)
    {
        using var game = Play.AtKills(1, () => Data._gameSettings._adRateGoldDouble = offerChance);

        // No video is shown so soon after the launch.
        game.Until(() => Time.Real > 10);
        Assert.Contains("BGM_Battle", game.Speakers.Loops.Keys);
        game.FillDarkGauge();
        game.UntilState(E.GAMESTATE.OVER);
        // One frame is allowed for the stop to take effect after the state changes.
        game.Step();
        Assert.DoesNotContain("BGM_Battle", game.Speakers.Loops.Keys);

        if (offerChance > 0)
        {
            game.Click("Confirm");
            game.Until(() => game.VisibleTexts().Contains(Texts.Of("TEXT_LOCAL_VIDEO_WAIT")), seconds: 2);
            // Waiting for the video must not start the battle music again, and the same is checked
            // once the result is up.
            Assert.DoesNotContain("BGM_Battle", game.Speakers.Loops.Keys);
        }
        game.Until(Director.IsGameResultActive, seconds: 15);
        game.Run(1);
        Assert.DoesNotContain("BGM_Battle", game.Speakers.Loops.Keys);
        Assert.Equal(1, game.Speakers.TimesPlayed("BGM_gameover"));
    }

    public static TheoryData<string, string> WaysIntoPlayWithShields()
    {
        // Three ways into play times three sources of shields give nine cases.
        var cases = new TheoryData<string, string>();
        foreach (var way in (string[])["a start from the minimap", "the endless continuation", "a lesson replayed from the options"])
        {
            foreach (var shields in (string[])["marshal", "package_wing", "defence"])
                cases.Add(way, shields);
        }
        return cases;
    }

    [Theory, MemberData(nameof(WaysIntoPlayWithShields))]
    public void BoughtShieldsCircleTheHeroHoweverPlayBegins(string way, string shields)
    {
        using var game = way switch
        {
            "the endless continuation" => Play.AtKills(400, () => Wear(shields)),
            "a start from the minimap" => Play.Battle(options: new() { Arrange = () => Wear(shields) }),
            _ => Play.Title(new() { Arrange = () => Wear(shields) }),
        };
        // Read from the passives and not written as a number, so the test follows changes to the
        // shield data. The check that it is above 0 keeps the comparison from passing with no
        // shields at all.
        var bought = PassiveManager.Instance.GetPassiveData()._shieldUp;
        if (way == "a lesson replayed from the options")
        {
            game.Click("Options");
            game.Click(Texts.Of("TEXT_OPTION_TUTORIAL"));
            game.UntilScene(SceneIndex.Battle);
            game.UntilState(E.GAMESTATE.TUTORIAL);
            new LessonPlayer(game).Finish();
        }
        game.UntilState(E.GAMESTATE.PLAY);
        game.Step();

        Assert.True(bought > 0);
        Assert.Equal((bought, true), (Play.Hero._adsShieldCount, Play.Hero._adShieldEffectLine.Active));
        // No frame passes between this reading and the attack, so the gauge can differ only if the
        // hit reached it instead of costing one shield.
        var darkness = Director._darkGauge._currentCP;
        Director.TestEnemyAttack(10);
        Assert.Equal((bought - 1, darkness), (Play.Hero._adsShieldCount, Director._darkGauge._currentCP));

        static void Wear(string shields)
        {
            // Defence gives its shields through a stat level, the other two through a costume,
            // which has to be both worn and unlocked.
            if (shields == "defence")
            {
                Data.PlayerDefLv = DataManager.MaxStatLevel;
                return;
            }
            Data.PlayerCostumeID = Data._costumeData.FindIndex(costume => costume._id == shields);
            Data.SetCostumeData(Data.PlayerCostumeID, locked: false);
        }
    }

    [Fact]
    public void EveryDroppedCoinIsPaidEvenWhenThePoolRunsOut()
    {
        using var game = Play.Facing(Play.Guardian);
        Director.CoinDrain(Vector3.Zero, 7);
        // Seven gold is split over five coins, and 1 + 1 + 2 + 1 + 2 pays it exactly.
        Assert.Equal([1, 1, 2, 1, 2], Director._coinDrainObjs.Where(coin => coin.Owner.Active).Select(coin => coin._amount));

        // The calls come without a frame between them, so no coin can land and be reused in the
        // meantime. Amounts of -1 and 0 must pay nothing, and 1 to 40 add up to 820, for 827 in
        // all.
        for (var amount = -1; amount <= 40; amount++)
            Director.CoinDrain(Vector3.Zero, amount);
        game.Run(2);
        Assert.Equal(7 + 40 * 41 / 2, Director.CurrentCoin);
    }

    [Fact]
    public void AnOrbWaitsOutAPauseAndDrainsOnce()
    {
        using var game = Play.Facing(Play.Guardian);
        var gauge = Director._darkGauge;
        // At 75 the warning shows, and the orb's 10 brings the gauge to 65, where it no longer
        // does. A second drain would give 55.
        gauge._currentCP = 75;
        Director.SoulDrain(Vector3.Zero, 10, killDrain: true);
        // One frame sets the orb going before the pause, and the two paused seconds must not let
        // it arrive.
        game.Step();
        game.Press(Key.Escape);
        game.Run(2);
        Assert.True(Hud._gaugeWarning.Active);

        game.Press(Key.Escape);
        game.Run(2);
        Assert.Equal(65, gauge._currentCP, tolerance: 0.1);
        Assert.False(Hud._gaugeWarning.Active);
    }

    [Fact]
    public void ABulletFiredWhileItLightsUpLeavesNoIcon()
    {
        using var game = Play.Facing(Play.Guardian);
        Play.LoadSkillBullet();
        // The effect being active means the icon is still lighting up, the moment at which the
        // gauge is emptied.
        game.Until(() => Hud._bulletEffectCount[0].Active);
        Director._testPlayer.Skillgauge = 0;
        game.Run(2);
        Assert.DoesNotContain(Hud._bulletCount, icon => icon.Active);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(2, 5)]
    [InlineData(4, 0)]
    public void SpendingABulletNeitherLooksNorSoundsLikeLoadingOne(int reloads, int hits)
    {
        using var game = Play.Facing(Play.Guardian);
        var (player, ring) = (Director._testPlayer, Hud._skillGaugeController._gaugeObjs);
        // Sets the gauge to a whole number of loaded bullets; the hits added below are progress
        // towards the next one.
        player.Skillgauge = reloads * player.SkillShotReloadCalc();
        game.Run(1);
        for (var hit = 0; hit < hits; hit++)
            player.Skillgauge++;
        var gauge = player.Skillgauge;
        // The baseline is taken after the loading has had a second to play out, so whatever is
        // heard or turned later belongs to the shot.
        var (spins, angles) = (game.Speakers.TimesPlayed("SFX_SkillShotReload"), ring.ConvertAll(Angle));

        var draws = 0;
        game.Press(Key.A);
        // The draw sound may come before the bullet is spent, so its count is kept up to date
        // until the gauge falls and must not rise after that.
        game.Until(() => player.Skillgauge < gauge, eachFrame: () => draws = game.Speakers.TimesPlayed("SFX_SkillShotDraw"));
        game.Run(1);
        Assert.Equal(draws, game.Speakers.TimesPlayed("SFX_SkillShotDraw"));
        Assert.Equal(spins, game.Speakers.TimesPlayed("SFX_SkillShotReload"));
        Assert.Equal(angles, ring.ConvertAll(Angle));
        // Spending takes off one whole bullet, so the remainder, and with it the number of lit
        // segments, stays the same.
        Assert.Equal(player.Skillgauge % player.SkillShotReloadCalc(), ring.Count(hit => hit._onImg.Owner.Active));

        static float Angle(SkillGauge segment) => segment.Owner.LocalRotation;
    }

    [Fact]
    public void TheSkillDisplayFollowsTheGauge()
    {
        using var game = Play.Facing(Play.Guardian);
        var (player, ring) = (Director._testPlayer, Hud._skillGaugeController._gaugeObjs);
        // A full ring is one bullet, so two rings and 3 hits must show 2 bullets and 3 lit
        // segments. Each hit gets 0.2 s, so the display has to follow the gauge as it climbs.
        for (var hit = 0; hit < 2 * ring.Count + 3; hit++)
        {
            player.Skillgauge++;
            game.Run(0.2f);
        }
        game.Run(1);
        Assert.Equal((2, 3), Shown());

        game.Press(Key.A);
        game.Run(2);
        // The shot takes one bullet and leaves the 3 hits towards the next.
        Assert.Equal((1, 3), Shown());

        (int Bullets, int Hits) Shown() =>
            (Hud._bulletCount.Count(icon => icon.Active), ring.Count(hit => hit._onImg.Owner.Active));
    }
}
