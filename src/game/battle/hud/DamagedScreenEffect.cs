namespace Vexmaw;

/// <summary>The red flash over the screen when the hero is hit.</summary>
public sealed class DamagedScreenEffect : Component
{
    const float FadeTime = 0.3f;

    public required IReadOnlyList<Image> _damagedEffect;

    public void Damaged()
    {
        if (_damagedEffect.Any(image => image.Alpha != 0))
            return;
        foreach (var image in _damagedEffect)
        {
            image.Color = Color.White;
            StartRoutine(UtilFuncs.ImageFadeTo(image, 0, FadeTime));
        }
    }
}
