/*
 * Checks the hero's attack from its formulas up to whole fights: firing rate, clip timing,
 * bullets, skill shots, and the ways to trigger them by key, hard press or command. Each test
 * builds its own battle, mostly with Facing, which sets up the given monsters, then sets fields on
 * the shared Hero or DataManager before it presses anything. Frames pass only through calls such
 * as Step, Run and Until, so a state read straight after a press shows its immediate effect.
 */
using static Vexmaw.Testing.Play;

namespace Vexmaw.Tests;

/// <summary>The hero's numbers, his held attack and his skill shot.</summary>
public sealed class HeroAttackTests
{
    [Fact]
    public void LevelsWeaponAndPassivesAddUp()
    {
        using var game = Facing(Guardian);
        // Each upgrade level now adds 2, which keeps the sums below whole.
        DataManager.Instance._upgradeData.ForEach(stat => stat._data._increaseAmount = 2);
        (Hero._atkLv, Hero._spdLv, Hero._defLv, Hero._weaponAtk) = (3, 1, 5, 4);
        Hero._currentPlayerStat = new PlayerData
        {
            _attack = 10,
            _attackRate = 2,
            _defence = 10,
            _critDmgMult = 2,
            _counterAttackDmgMult = 1.5f,
            _skillShotDmgMult = 4,
            _skillShotReloadCount = 2,
        };
        Hero._passiveEffect = new PassiveEffect
        {
            _totalDmgUp = 0.5f,
            _caDmgUp = 0.5f,
            _totalSkillDmgUp = 0.25f,
            _speedUp = 0.5f,
            _spdUpAfterJguard = 2,
            _totalDefUp = 1,
            _reloadHitDecrease = 5,
        };

        // Attack is 10 + 3 levels × 2 + 4 for the weapon = 20, and half as much again makes 30. A
        // critical hit doubles that to 60; a skill shot takes 30 × 4 × 1.25 = 150.
        Assert.Equal(
            [30, 60, 90, 150],
            [Hero.AttackCalc(), Hero.CriticalAttackCalc(), Hero.CounterAttackCalc(), Hero.SkillAttackCalc()]);
        Assert.Equal([6, 2], [Hero.AttackSpeedPerSecCalc(), Hero.AttackSpeedAfterJustGuardCalc()]);
        // Defence is 10 + 5 levels × 2 = 20, doubled by the passive to 40, which leaves 60 of a
        // blow of 100. At level 50 it exceeds the blow, and the damage stops at 0 instead of
        // healing him.
        Assert.Equal(60, Hero.DefenceCalc(100), 0.001);
        // A reload of 2 hits less 5 would be negative, so it is held at one hit.
        Assert.Equal(1, Hero.SkillShotReloadCalc());
        Hero._defLv = 50;
        Assert.Equal(0, Hero.DefenceCalc(100));
    }

    [Fact]
    public void EachRunFiresAtItsOwnRate()
    {
        using var game = Facing(Guardian);
        // The fast run comes first, so a rate carried over into the second battle would show. In
        // three seconds, rate 10 allows 29 to 31 shots and rate 2 allows 5 to 7; the count before
        // the press is taken off because the speakers keep counting across battles.
        foreach (var rate in new[] { 10, 2 })
        {
            DataManager.Instance._playerData._attackRate = rate;
            game.LoadBattle();
            game.Press(Key.Escape);
            var before = game.Speakers.TimesPlayed("SFX_GunShot1");
            game.Press(Key.Z);
            game.Run(3);
            Assert.InRange(game.Speakers.TimesPlayed("SFX_GunShot1") - before, 3 * rate - 1, 3 * rate + 1);
        }
    }

    [Fact]
    public void TheClipsStrikeBeforeTheyCanBeLeft()
    {
        using var game = Battle(options: new() { Arrange = EquipTheFastest });
        foreach (var clip in Hero._animation)
        {
            var events = Hero._animator.EventsOf(clip).ToList();
            Assert.All(events, each => Assert.True(ClipEvents.HasReceiver(Hero._animator.Owner, each), each.Name));
            // Clips without a strike give -1 and skip the timing check. In the others the strike
            // must come before EventCanChangeState, or a new action could cut the clip off before
            // its blow lands.
            var strike = events.FindIndex(each => each.Name.EndsWith("AttackActive", StringComparison.Ordinal));
            if (strike >= 0)
                Assert.True(events[strike].Time < events.Find(each => each.Name == "EventCanChangeState")!.Time, clip.Name);
            if (!clip.Loops && clip.State is not ("JumpUp" or "DeadCRPT"))
                Assert.Equal("Idle", clip.Next);
        }

        // The fast-forward only listens for the volley's end from 1.1 s on, and the last coins fly for 1.8 s.
        Assert.True(TimeOf("SkipAction", "EventSkipActionEnd") > 1.1f);
        Assert.True(TimeOf("DeadCRPT", "EventTimeOutDeadAnimFinish") >= 1.8f);

        static float TimeOf(string state, string name) =>
            Hero._animator.Clips.Find(state)!.Events.Single(each => each.Name == name).Time;

        static void EquipTheFastest()
        {
            var data = DataManager.Instance;
            // The level equals the number of price entries, and the weapon gets every passive
            // there is, so the clips are checked at their quickest.
            data.PlayerSpeedLv = data._upgradePrice[(int)E.UPGRADE.SPEED]._data.Count;
            data._weaponData[0]._passive = [.. data._passiveData.Keys];
        }
    }

    [Fact]
    public void HitsLoadBulletsAndAShotSpendsOneOnEveryMonster()
    {
        using var game = Facing(Guardian, Guardian);
        // Enough health that nobody dies in the 30 seconds of fire below.
        Enemies._enemyLive.ForEach(enemy => enemy._hp = enemy._maxHP = 1e5f);
        var (reload, most) = (Hero.SkillShotReloadCalc(), Hero._currentPlayerStat._maxSkillShotBullet);
        game.Press(Key.A);
        Assert.Equal(E.UNITSTATE.IDLE, Hero._state);

        game.Press(Key.Z);
        game.Run(30);
        // The gauge runs one reload beyond the last bullet, but the bullet count stops at its
        // maximum.
        Assert.Equal((reload * (most + 1), most), (Hero.Skillgauge, Hero.SkillBulletCount()));

        game.Press(Key.A);
        game.Until(() => Hero.Skillgauge == reload * most);
        // The second monster has lost the skill damage alone, cut to a whole number, so the held
        // attack before it touched only the first.
        Assert.Equal(1e5f - (int)Hero.SkillAttackCalc(), Enemies._enemyLive[1]._hp);
    }

    [Fact]
    public void OnlyASkillShotThatStartsMakesHimInvulnerable()
    {
        using var game = Facing(Guardian);
        LoadSkillBullet();
        game.Hold(Key.D);
        game.Step();
        // The raised guard refuses the shot although a bullet is loaded, and a refused shot must
        // not leave him invulnerable.
        game.Press(Key.A);
        Assert.False(Hero.IsNoDamageMode());
        game.LowerGuard();

        // A shot may start out of the hit reaction, and ends it.
        Hero.Damaged(10);
        game.Press(Key.A);
        Assert.Equal((E.UNITSTATE.SATTACK_1, false), (Hero._state, Hero.IsDamaged()));
        game.Run(2);

        LoadSkillBullet();
        game.Press(Key.A);
        Hero.Damaged(10);
        game.Run(2);
        // The one sound belongs to the blow before the first shot; the blow during the second shot
        // was ignored.
        Assert.Equal(1, game.Speakers.TimesPlayed("SFX_PlayerHit"));
        Assert.Equal((E.UNITSTATE.IDLE, false, 0), (Hero._state, Hero.IsNoDamageMode(), Hero.SkillBulletCount()));
    }

    [Theory]
    [InlineData(5.9f, true, 0, false)]
    [InlineData(6f, false, 1, false)]
    [InlineData(6f, true, 1, true)]
    public void AHardPressVibratesOnceAndFiresALoadedBullet(float force, bool loaded, int vibrations, bool fires)
    {
        using var game = Facing(Guardian);
        if (loaded)
            LoadSkillBullet();
        // One light touch and two at the tested force: two hard touches in the same frame still
        // give one vibration. Force 6 is the lowest that counts, and it vibrates even with no
        // bullet to fire.
        var screen = new PressedScreen(1, force, force);
        Hero._touchPressure = screen;
        game.Step();
        Assert.Equal((vibrations, fires), (screen.Vibrations, Hero._state == E.UNITSTATE.SATTACK_1));
    }

    [Fact]
    public void LosingFocusReleasesTheAttackAndTheGuard()
    {
        using var game = Facing(Guardian);
        game.Press(Key.Z);
        game.Hold(Key.D);
        game.Run(1);
        Assert.True(Hero._isAttackBtnHold && Hero._isGuardMode);

        // No key is released by the test, so only the pause itself can let go of attack and guard.
        game.Runtime.SetPaused(true);
        game.Step();
        game.Runtime.SetPaused(false);
        game.Press(Key.Escape);
        game.Run(1.5f);
        Assert.Equal((E.GAMESTATE.PLAY, "Idle"), (GameManager.Instance.gameState, Hero._animator.State));
    }

    [Fact]
    public void TheKeysObeyTheLessonsMask()
    {
        using var game = Battle(options: new() { Newcomer = true });
        game.Until(() => GameManager.Instance.GetTutorialSeq() == LessonStep.Attack);
        game.Press(Key.Z);
        game.Until(() => Hero.SkillBulletCount() == 1);

        // A bullet is loaded by now, so only the lesson's mask can refuse these keys.
        game.Press(Key.A);
        game.Press(Key.Z);
        Assert.False(Hero._isAttackBtnHold || Hero.IsNoDamageMode());

        game.Until(() => !GameManager.Instance.TutorialBlocks(UIManager.ETUTOBLOCK_SKILL));
        game.Press(Key.A);
        Assert.Equal(E.UNITSTATE.SATTACK_1, Hero._state);
    }

    [Theory]
    [InlineData("AGB", true)]
    [InlineData("AJB", true)]
    [InlineData("GAGJB", true)]
    [InlineData("ABGB", false)]
    [InlineData("AGA", false)]
    public void ACommandEndsInASkillShot(string pressed, bool fires)
    {
        using var game = Facing(Guardian);
        var command = new CommandManager
        {
            _player = Hero,
            _listImage = [.. Enumerable.Range(0, 4).Select(_ => new SceneObject("Icon").Add(new Image()))],
            _image = [.. Enumerable.Repeat(Sprite.Solid, 8)],
        };
        Action[] buttons = [command.OnButtonA, command.OnButtonB, command.OnButtonC, command.OnButtonJ];
        command.SetCommand("A,G,B");
        // The letter's place in "ABGJ" picks the button, so G presses OnButtonC. The cases show
        // that J may take G's place, and that a G before the A or a J after the G does no harm,
        // while a wrong A or B spoils the command.
        foreach (var letter in pressed)
            buttons["ABGJ".IndexOf(letter)]();
        Assert.Equal(fires, Hero._state == E.UNITSTATE.SATTACK_1);
    }

    sealed class PressedScreen(params float[] forces) : ITouchPressure
    {
        public int Vibrations { get; private set; }
        public int TouchCount => forces.Length;

        public float ForceOf(int touch) => forces[touch];

        public void Vibrate() => Vibrations++;
    }
}
