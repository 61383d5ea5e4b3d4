namespace Vexmaw.Engine;

/// <summary>How a value travels to its next key.</summary>
public enum Ease
{
    Smooth,
    Linear,
    In,
    Out,
    Back,
    Hold,
}

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered at <paramref name="t"/>, which runs from 0 to 1.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.Smooth => t * t * (3 - 2 * t),
        Ease.In => t * t,
        Ease.Out => 1 - (1 - t) * (1 - t) * (1 - t),
        Ease.Back => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        Ease.Hold => t < 1 ? 0 : 1,
        _ => t,
    };
}
