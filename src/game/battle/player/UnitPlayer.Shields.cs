/*
 * Gives the hero a ring of orbiting shields and takes them away one by one. DisplayAdsBuff works
 * out the count and builds an object for each shield; BreakShield drops the last one; both then
 * have AdsShieldEffectPlay space out those that remain. The count and the animator list must stay
 * equally long, because the count is used as an index into the list.
 */
namespace Vexmaw;

// The shields that circle the hero, from his passive skills and the start blessing. Each takes one blow whole.
public sealed partial class UnitPlayer
{
    /// <summary>Builds one shield.</summary>
    public required Func<SceneObject> _adShieldObject;

    public required SceneObject _adShieldEffectLine;
    public required ParticleSystem _adShieldCrashEffect;

    public int _adsShieldCount;

    readonly List<Animator> _adShieldEffect = [];

    public void DisplayAdsBuff()
    {
        _adsShieldCount = _passiveEffect._shieldUp;
        if (PassiveManager.Instance.AdsBuffFlag)
            _adsShieldCount += DataManager.Instance._gameSettings._adsShieldCount;
        if (_adsShieldCount <= 0)
            return;

        _adShieldEffectLine.Active = true;
        _adShieldCrashEffect.Owner.Active = true;
        for (var i = 0; i < _adsShieldCount; i++)
            _adShieldEffect.Add(Owner.Add(_adShieldObject()).Get<Animator>());
        AdsShieldEffectPlay();
    }

    /// <summary>Spreads the shields evenly along their orbit.</summary>
    public void AdsShieldEffectPlay()
    {
        for (var i = 0; i < _adShieldEffect.Count; i++)
        {
            var shield = _adShieldEffect[i];
            // With a clip of 3 seconds and three shields, the offsets are 0, 1 and 2 seconds.
            shield.Play("Shield_Play", shield.Clips.Clips[0].Length / _adShieldEffect.Count * i);
        }
        if (_adsShieldCount == 0)
            _adShieldEffectLine.Active = false;
    }

    void BreakShield()
    {
        _adsShieldCount--;
        PlaySound("SFX_shield_break");
        // The lowered count is now the index of the last shield, so one must be standing on entry.
        _adShieldEffect[_adsShieldCount].Owner.Active = false;
        _adShieldEffect.RemoveAt(_adsShieldCount);
        _adShieldCrashEffect.Play();
        AdsShieldEffectPlay();
        Shudder();
    }
}
