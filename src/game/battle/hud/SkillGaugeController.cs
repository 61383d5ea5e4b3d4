namespace Vexmaw;

/// <summary>The ring that counts the hits towards the next skill bullet, and spins when one is complete.</summary>
public sealed class SkillGaugeController : Component
{
    const float SegmentX = 6;
    const int FirstSegmentSibling = 3;
    const float SpinTime = 0.5f;
    const float FullTurn = 360;
    const float Top = 90;

    public readonly List<SkillGauge> _gaugeObjs = [];

    public required Func<SkillGauge> SegmentTemplate;
    public required Image _skillBulletCharge;

    /// <summary>The last lit segment; -1 just after a bullet is complete.</summary>
    int _reloadCount;
    int _loadedBulletCount;
    bool _playAnimation;

    /// <summary>The hits stored in all, bullets included, as last reported.</summary>
    int _filled;

    public void InitGauge(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var segment = SegmentTemplate();
            Owner.Add(segment.Owner.At(SegmentX, 0).Rotated(RestAngle(i, count))).SiblingIndex = FirstSegmentSibling + i;
            _gaugeObjs.Add(segment);
        }
    }

    /// <param name="index">The hits landed towards the next bullet.</param>
    public void SkillOn(int loadedBulletCount, int index)
    {
        _reloadCount = index - 1;
        _loadedBulletCount = loadedBulletCount;
        var filled = loadedBulletCount * _gaugeObjs.Count + index;
        var spent = filled < _filled;
        _filled = filled;

        // A shot that leaves whole bullets also reports no hits towards the next one, but nothing has loaded.
        if (spent)
            ShowHits(index);
        else if (_reloadCount < 0 && _loadedBulletCount > 0)
            Reload();
        else if (_reloadCount >= 0 && _reloadCount < _gaugeObjs.Count)
            _gaugeObjs[_reloadCount]._onImg.Owner.Active = true;
    }

    /// <summary>Swells and fades the charge as the spin passes a segment.</summary>
    public void SkillBulletCharge(int index)
    {
        var progress = (index + 1f) / _gaugeObjs.Count;
        _skillBulletCharge.Owner.Scaled(1 + progress);
        _skillBulletCharge.Color = Color.White.WithAlpha(1 - progress);
        if (index == _gaugeObjs.Count / 3)
            Reset();
        if (index == _gaugeObjs.Count - 1)
            _playAnimation = false;
    }

    public void Reset() => GameManager.Instance.DisplayLoadedSkillBullet();

    void ShowHits(int hits)
    {
        for (var i = 0; i < _gaugeObjs.Count; i++)
            _gaugeObjs[i]._onImg.Owner.Active = i < hits;
    }

    static float RestAngle(int index, int count) => FullTurn / count * (index + 1) + Top;

    void Reload()
    {
        _skillBulletCharge.Owner.Active = true;
        _skillBulletCharge.Owner.Scaled(0);
        _skillBulletCharge.Color = Color.White;
        SoundManager.Instance.PlaySFXSound("SFX_SkillShotDraw");
        if (_playAnimation)
            return;
        _playAnimation = true;
        for (var i = 0; i < _gaugeObjs.Count; i++)
            StartRoutine(SkillLoad(i));
    }

    IEnumerator<Wait> SkillLoad(int index)
    {
        SoundManager.Instance.PlaySFXSound("SFX_SkillShotReload");
        var segment = _gaugeObjs[index];
        var (startTime, startAngle) = (Time.Now, segment.Owner.LocalRotation);
        var passed = false;
        for (var turned = 0f; turned < 1;)
        {
            turned = Mathf.Clamp01((Time.Now - startTime) / SpinTime);
            segment.Owner.LocalRotation = startAngle - FullTurn * turned;
            if (!passed && turned * _gaugeObjs.Count >= index + 1)
            {
                passed = true;
                SkillBulletCharge(index);
                if (_reloadCount < index)
                    segment._onImg.Owner.Active = false;
            }
            yield return Wait.Frame;
        }
        segment.Owner.LocalRotation = RestAngle(index, _gaugeObjs.Count);
    }
}
