namespace Vexmaw;

/// <summary>Grows and fades its object in whenever it appears, in a pause too. It needs a <see cref="CanvasGroup"/>.</summary>
public sealed class EaseIn : Component
{
    const float Duration = 0.2f;
    const float StartScale = 0.9f;

    protected override void OnEnable() => StartRoutine(Appear());

    IEnumerator<Wait> Appear()
    {
        var group = Owner.Get<CanvasGroup>();
        float start = Time.Real;
        for (float t = 0; t < 1;)
        {
            t = Mathf.Clamp01((Time.Real - start + Time.Step) / Duration);
            group.Alpha = Ease.Out.At(t);
            Owner.LocalScale = new Vector2(float.Lerp(StartScale, 1, Ease.Back.At(t)));
            yield return Wait.Frame;
        }
    }
}
