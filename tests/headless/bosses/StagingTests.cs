/*
 * Checks how a boss's entrance and the last boss's fall treat the camera, the clock, the interface
 * and the music. Both tests run the game to a telling moment, read the state there, and then check
 * that it has been restored.
 */
namespace Vexmaw.Tests;

public sealed class StagingTests
{
    static GameManager Director => GameManager.Instance;

    [Theory]
    [InlineData(1, "TEXT_BOSS_NICK_BORMOS", 1.5f)]
    [InlineData(Play.LastBossWave, "TEXT_BOSS_NICK_BAAL", 2.2f)]
    public void AnEntranceNamesTheBossInCloseUpAndLeavesNothingBehind(int wave, string nickname, float closeUp)
    {
        using var game = Play.BossEntrance(wave);
        game.Until(() => Director._bossCanvas.Active);
        Assert.Equal((closeUp, 0.2f, 0), (Director._camera.Size, Time.Scale, Director._uiObject.Alpha));
        Assert.Equal(LocalTextData.GetLocalText(nickname), Director._bossNameDes.Text);
        Assert.DoesNotContain(Director._boss2EFrogffect, fog => fog.ActiveInHierarchy);

        game.UntilState(E.GAMESTATE.PLAY);
        // One more frame runs after the change to PLAY before the resting values are read.
        game.Step();
        Assert.Equal((Camera.RestSize, 1, 1), (Director._camera.Size, Time.Scale, Director._uiObject.Alpha));
        Assert.False(Director._bossCanvas.Active || Director._bossBg.Active || Director.IsLastBoss);
        Assert.All(Director._boss2EFrogffect, fog => Assert.True(fog.Active));
    }

    [Fact]
    public void TheEndingsMusicIsBackAtThePlayersVolumeBeforeTheSceneChanges()
    {
        using var game = Play.BossFight(Play.LastBossWave);
        // Taken before the kill, because the music then fades to zero and the player's setting
        // could no longer be read.
        var volume = SoundManager.Instance.GetVolBGMSound();
        game.Boss.UnitDead();
        game.Until(() => SoundManager.Instance.GetVolBGMSound() == 0);
        game.UntilScene(SceneIndex.Ending);

        Assert.Contains("BGM_Ending", game.Speakers.Loops.Keys);
        Assert.Equal(volume, SoundManager.Instance.GetVolBGMSound());
    }
}
