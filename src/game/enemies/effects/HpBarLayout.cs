namespace Vexmaw;

/// <summary>The brass-framed bar that monsters and bosses wear.</summary>
public static class HpBarLayout
{
    const float FillingLeft = -0.41f;

    static readonly Color Blood = Color.Parse("#f0404c");

    /// <summary>A hidden bar, about one unit wide at scale 1. Its colour is that of <c>_hp</c>'s renderer.</summary>
    public static EnemyHP Build(float scale = 1) => new SceneObject("HpBar",
            new Sorting(Layer.Effects, -1),
            new SpriteRenderer("combat/bar"),
            new SceneObject("Filling", new SpriteRenderer("combat/bar_fill") { Color = Blood })
                .At(FillingLeft, 0).As(out var filling))
        .Scaled(scale).Hidden().Add(new EnemyHP { _hp = filling });
}
