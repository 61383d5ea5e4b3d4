namespace Vexmaw.Engine;

/// <summary>The arithmetic that timed motion keeps asking for.</summary>
public static class Mathf
{
    /// <summary>Treats NaN as 1, so that a move of no duration is simply over.</summary>
    public static float Clamp01(float value) => value < 0 ? 0 : value < 1 ? value : 1;

    /// <summary>Stops at both ends.</summary>
    public static float Lerp(float from, float to, float t) => float.Lerp(from, to, Clamp01(t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static float MoveTowards(float from, float to, float maxStep) => from + Math.Clamp(to - from, -maxStep, maxStep);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(1, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    public static Vector2 XY(this Vector3 point) => new(point.X, point.Y);
}
