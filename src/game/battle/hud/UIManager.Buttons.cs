/*
 * Keeps the attack and skill buttons in step with the fight. DisplaySkillGauge hides spent bullets
 * and feeds the ring, whose spin asks GameManager to display the loaded bullet.
 * DisplayLoadedSkillBullet then starts the lighting effect, and the end of that effect calls
 * EventSKillOn to show the bullet itself. _bulletCount and _bulletEffectCount share their indices,
 * so they must list the bullets in the same order.
 */
namespace Vexmaw;

// The looks of the attack and skill buttons, and the loaded bullets.
public sealed partial class UIManager
{
    public required SkillGaugeController _skillGaugeController;
    public required IReadOnlyList<SceneObject> _bulletCount;
    public required IReadOnlyList<SceneObject> _bulletEffectCount;
    public required Image _skillDisableBtnImg;
    public required Image _skillableBtnImg;
    public required Image _skillDisableBulletImg;
    public required Animator _skillBtnAnim;

    public required ParticleSystem _attackBtnEffect;
    public required ParticleSystem _attackBtnEffect1;
    public required SceneObject _attackBtnCircle;
    public required ParticleSystem _attackEffectTutorial;
    public required SceneObject _attackBtnCircleTutorial;

    /// <summary>
    /// Set while the attack button is held down, so repeated OnAttackBtnOn calls emit the press
    /// effect once until OnAttackBtnOff.
    /// </summary>
    bool isAttack;

    public void InitSkillGauge(int count) => _skillGaugeController.InitGauge(count);

    /// <summary>Spent bullets go at once; a new one shows when the ring's spin has lit it.</summary>
    public void DisplaySkillGauge(int count, int reloadCount)
    {
        // Only hides: with count 1, bullets from index 1 up go dark, and bullet 0 is left as it
        // was.
        for (var i = count; i < _bulletCount.Count; i++)
            _bulletCount[i].Active = false;
        _skillDisableBtnImg.Owner.Active = count == 0;
        _skillDisableBulletImg.Owner.Active = count == 0;
        _skillableBtnImg.Owner.Active = count > 0;
        _skillGaugeController.SkillOn(count, reloadCount);
    }

    public void DisplayLoadedSkillBullet()
    {
        var newest = Director.GetSkillLoadedCount() - 1;
        // Skips a bullet that is already showing, so its effect does not run a second time.
        if (newest >= 0 && newest < _bulletEffectCount.Count && !_bulletCount[newest].Active)
            _bulletEffectCount[newest].Active = true;
    }

    /// <summary>Shows the newest bullet, unless it was fired while it was still lighting up.</summary>
    public void EventSKillOn(int index)
    {
        // If bullet 1 is lighting up and a shot drops the count from 2 to 1, the newest index is 0
        // and bullet 1 stays dark.
        if (index == Director.GetSkillLoadedCount() - 1)
            _bulletCount[index].Active = true;
    }

    public void OnAttackBtnOn()
    {
        // On the TopUI layer the button gets the tutorial's own effect and circle, and isAttack is
        // not touched.
        if (_attackBtnCanvas.Layer == Layer.TopUI)
        {
            _attackEffectTutorial.Play();
            _attackBtnCircleTutorial.Active = true;
        }
        else if (!isAttack)
        {
            _attackBtnEffect.Emit(1);
            _attackBtnEffect1.Emit(3);
            _attackBtnCircle.Active = true;
            isAttack = true;
        }
    }

    public void OnAttackBtnOff()
    {
        isAttack = false;
        _attackBtnCircle.Active = false;
        _attackBtnCircleTutorial.Active = false;
    }
}
