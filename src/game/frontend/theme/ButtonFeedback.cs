namespace Vexmaw;

/// <summary>Eases a button's face between its hovered, pressed and disabled looks, in a pause too.</summary>
public sealed class ButtonFeedback(Button button, CanvasGroup face, Image glow) : Component
{
    const float Response = 0.35f;

    /// <summary>A face grows by this share of its size, but a wide one by no more than <see cref="MaxSwell"/> units.</summary>
    const float SwellShare = 0.06f;
    const float MaxSwell = 8;

    public float DisabledAlpha { get; set; } = 0.45f;

    protected override void OnEnable() => Approach(1);

    protected override void LateUpdate() => Approach(Response);

    void Approach(float share)
    {
        var (swell, light, alpha) = button.Look switch
        {
            ButtonLook.Hovered => (1f, 0.4f, 1f),
            ButtonLook.Pressed => (-1.2f, 0.15f, 0.85f),
            ButtonLook.Disabled => (0f, 0f, DisabledAlpha),
            _ => (0f, 0f, 1f),
        };
        float scale = 1 + swell * MathF.Min(SwellShare, MaxSwell / Owner.Size.X);
        face.Owner.LocalScale = Mathf.Lerp(face.Owner.LocalScale, new Vector2(scale), share);
        face.Alpha = Mathf.Lerp(face.Alpha, alpha, share);
        glow.Alpha = Mathf.Lerp(glow.Alpha, light, share);
        glow.Enabled = glow.Alpha > 0.01f;
    }
}
