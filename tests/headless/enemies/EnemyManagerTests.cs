using static Vexmaw.Testing.Play;

namespace Vexmaw.Tests;

/// <summary>The queue of monsters, the boss's cue and the lesson's.</summary>
public sealed class EnemyManagerTests
{
    const string Guardian = "MON_GUARDIAN_1";
    const string Wolf = "MON_SWIFTER_1";
    const string Witch = "MON_WITCH_1";

    [Fact]
    public void ShotsPassTheFallenAndTheQueueClosesUp()
    {
        using var game = Facing(Guardian, Wolf, Witch);
        var witch = Enemies._enemyLive[2];
        Enemies.SummonEnemyNoExist();
        for (var i = 0; i < 2; i++)
            Assert.True(Enemies.PlayerAttackToEnemy(1000, isCritical: false));
        Assert.Equal((2, 3), (GameManager.Instance.GameScore, Enemies._summonCount));

        game.Run(0.8f);
        Assert.Same(witch, Assert.Single(Enemies._enemyLive));
        Assert.Equal(-1.3f, witch.Owner.Position.X, 0.01f);

        witch.UnitMustDead();
        Assert.False(Enemies.PlayerAttackToEnemy(1, isCritical: false));
        game.Run(0.55f);
        Assert.True(Assert.Single(Enemies._enemyLive)._live, "An empty field does not wait for the cool-down.");
    }

    [Theory]
    [InlineData(0.2f, 0.3f, 0.2f, 0.3f)]
    [InlineData(0.7f, 0.9f, 0.7f, 0.3f)]
    public void APoolsLastEntryTakesWhatTheOthersLeave(float first, float second, float firstShare, float secondShare)
    {
        const int Draws = 4000;
        using var game = Facing(Guardian);
        DataManager.Instance._stageData[0]._stagePoolData =
            [new() { _key = Guardian, _ratio = first }, new() { _key = Wolf, _ratio = second }, new() { _key = Witch, _ratio = 0.1f }];
        var picks = Enumerable.Range(0, Draws).Select(_ => Enemies.GetEnemyInfo(0)._name).ToList();
        Assert.Equal(firstShare, picks.Count(name => name == Guardian) / (float)Draws, 0.03f);
        Assert.Equal(secondShare, picks.Count(name => name == Wolf) / (float)Draws, 0.03f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBossEntersAnEmptyFieldUnlessTheRunHasTimedOut(bool timedOut)
    {
        using var game = Battle();
        game.Until(() => Enemies._summonCount == 24, eachFrame: () => Enemies.FirstLiving?.UnitMustDead());
        game.Run(3);
        Assert.Equal((24, false), (Enemies._summonCount, Enemies._bossAppear));

        Enemies.PlayerSkillAttackToEnemy(10_000, time: 0);
        if (timedOut)
            GameManager.Instance.GameTimeOut();
        game.Run(1);
        Assert.Empty(Enemies._enemyLive);
        Assert.Equal(!timedOut, Enemies._bossAppear);
    }

    [Fact]
    public void ALessonsCueWaitsForALivingMonster()
    {
        using var game = Battle(options: new() { Newcomer = true });
        game.Until(() => Enemies.FirstLiving is not null);
        Enemies.PlayerSkillTest();
        GameManager.Instance.TutorialEnemyAutoPreAttack();
        game.Until(() => Enemies.FirstLiving is not null);
        game.Run(2);
        Assert.Equal("PreAttack", Enemies.FirstLiving!._animator.State);
    }
}
