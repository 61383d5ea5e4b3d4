namespace Vexmaw;

/// <summary>Tells where a sideways list stands: a little below 0 at its start, and a little above 1 at its end.</summary>
public sealed class ScrollReporter(ScrollView view, Action<Vector2> report) : Component
{
    const float Overshoot = 0.01f;

    protected override void LateUpdate() => report(new Vector2(float.Lerp(-Overshoot, 1 + Overshoot, view.Progress), 0));
}
