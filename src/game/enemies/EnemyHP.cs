namespace Vexmaw;

/// <summary>The bar over a monster, a boss or one of a boss's defences.</summary>
public sealed class EnemyHP : Component
{
    /// <summary>The filling, which shrinks towards its left end.</summary>
    public required SceneObject _hp;

    public float amount
    {
        get => _hp.LocalScale.X;
        set => _hp.LocalScale = new Vector2(Mathf.Clamp01(value), 1);
    }
}
