/*
 * Forwards each call in a single step and keeps nothing: hits and counter figures go to the hero,
 * lost health to the dark gauge, and numbers, gauges and speech to the UI manager. Arguments and
 * results pass through unchanged. No relay looks at the state of the run, so a call also goes
 * through during a pause or after a time-out, and any such check belongs to the caller or the
 * receiver.
 */
namespace Vexmaw;

// The switchboard: monsters, projectiles and the hero reach each other and the HUD through the director.
public sealed partial class GameManager
{
    /// <summary>The one way in for every blow aimed at the hero.</summary>
    public void TestEnemyAttack(float damage) => _testPlayer.Damaged(damage);

    public void BatHitEffect() => _testPlayer.BatHitEffect();

    public void PlayerDarkballDamge() => _testPlayer.PlayerDarkballDamged();

    public void PlayerDeathScytheDamage() => _testPlayer.PlayerDeathScytheDamaged();

    public void PlayerWindKnifeDamage() => _testPlayer.PlayerWindKnifeDamaged();

    public void PlayerMeteoDamage() => _testPlayer.MeteoDamaged();

    public void PlayerFireballDamage() => _testPlayer.FireballDamaged();

    public void PlayerBombDamage() => _testPlayer.PlayerBombDamaged();

    public void PlayerWolfDamaged() => _testPlayer.WolfDamaged();

    public void LazerHitEffect() => _testPlayer.LazerHitEffect();

    public float GetPlayerCounterDamage() => _testPlayer.CounterAttackCalc();

    public float GetPlayerSuperCounter() => _testPlayer.SuperCounterAttackMult();

    public int GetSkillLoadedCount() => _testPlayer.SkillBulletCount();

    /// <summary>
    /// Changes the gauge alone. A blow that has to pass through the hero's own Damaged goes in by
    /// TestEnemyAttack instead.
    /// </summary>
    public void DecreasePlayerHeart(float damage) => _darkGauge.PlayerDamaged(damage);

    public void InitSkillGauge(int count) => _uiMgr.InitSkillGauge(count);

    public void DisplaySkillGauge(int count, int reloadCount) => _uiMgr.DisplaySkillGauge(count, reloadCount);

    public void DisplayLoadedSkillBullet() => _uiMgr.DisplayLoadedSkillBullet();

    public void DamagedScreenEffect() => _uiMgr.DamagedScreenEffect();

    public void GaugeWarning(bool flag) => _uiMgr.GaugeWarning(flag);

    /// <summary>
    /// Takes whole damage where TestEnemyAttack takes a float, so a caller has to convert the
    /// figure first.
    /// </summary>
    public void DisplayDmg(int damage, bool playerDamage, Vector2 pos, bool isCritical) =>
        _uiMgr.DisplayDmg(damage, playerDamage, pos, isCritical);

    public void DisplayMiss(Vector2 pos) => _uiMgr.DisplayMiss(pos);

    public void DisplayBlock(Vector2 pos) => _uiMgr.DisplayBlock(pos);

    public void ShowWave() => _uiMgr.ShowWave();

    /// <param name="key">An <see cref="E.TT_TYPE"/>.</param>
    public void PlayerTalk(int key) => _uiMgr.LoadTextBox(key);

    public bool IsGameResultActive() => _uiMgr.IsGameResultActive();
}
