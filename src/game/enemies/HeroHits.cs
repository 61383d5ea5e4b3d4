namespace Vexmaw;

/// <summary>What a hit of the hero's does alike to a monster and to a boss.</summary>
public static class HeroHits
{
    const int CounterOrbs = 6;

    public static void PlaySound() => SoundManager.Instance.PlaySFXSound(Rng.Range(0, 100) switch
    {
        <= 32 => "SFX_BulletBodyStrike1",
        <= 65 => "SFX_BulletBodyStrike2",
        _ => "SFX_BulletBodyStrike3",
    });

    /// <summary>How many times the counter's damage a collider deals; null for one that is no counter.</summary>
    public static float? CounterMultiple(Collider other) => other.Tag switch
    {
        "CounterSkill" => 1,
        "CounterSkill_Upgrade" => GameManager.Instance.GetPlayerSuperCounter(),
        _ => null,
    };

    public static void SendCounterOrbs(SceneObject from)
    {
        var (game, data) = (GameManager.Instance, DataManager.Instance);
        var drain = data._stageData[game._gameStage]._attackCP * (data._playerData._counterAttackCPMult / CounterOrbs);
        for (var i = 0; i < CounterOrbs; i++)
            game.SoulDrain(from.Position, drain, killDrain: true);
    }

    /// <summary>Plays the equipped weapon's hit effect; the plainest has a flash of its own for a critical hit.</summary>
    /// <param name="point">Measured from the object that the effects hang from.</param>
    public static void ShowEffect(
        ParticlePlayEmit player, ParticleSystem[] effects, ParticleSystem critical, Vector3 point, bool isCritical)
    {
        var number = PassiveManager.Instance._weaponHitEffectNum;
        if (number < 0 || number >= effects.Length)
            number = 0;
        if (isCritical && number == 0)
        {
            critical.Owner.LocalPosition = point;
            critical.Emit(1);
            return;
        }

        var effect = effects[number].Owner;
        if (!effect.Active)
        {
            effect.Active = true;
            player._particles = [.. effect.FindAll<ParticleEmssionInfo>()];
        }
        player.PlayEmit(point);
    }
}
