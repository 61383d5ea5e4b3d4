/*
 * Builds two pools of 64 hidden drops under one object, each drop knowing its goal from the start,
 * so that a fight can reuse them without creating any.
 */
namespace Vexmaw;

/// <summary>The pools of soul orbs and coins, which fly over the HUD to their goals in it.</summary>
public static class DropLayout
{
    const int PoolSize = 64;
    const float CoinFloor = -1.95f;

    public static SceneObject Build(SceneObject gauge, SceneObject goldCounter) => new("Drops",
        new Sorting(Layer.UI, HudLayout.DropOrder),
        new SceneObject("Orbs", Enumerable.Range(0, PoolSize).Select(_ => Orb(gauge))),
        new SceneObject("Coins", Enumerable.Range(0, PoolSize).Select(_ => Coin(goldCounter))));

    /// <summary>
    /// Because the effect plays on enable, it starts when ObjectDrain.Gogo activates the orb.
    /// </summary>
    static SceneObject Orb(SceneObject gauge) =>
        ParticleSystem.Create("soul_orb", playOnEnable: true).Owner.With(new ObjectDrain { _endObject = gauge }).Hidden();

    /// <summary>
    /// The picture is a child, so the scale of 0.8 leaves the moving coin itself at full size.
    /// </summary>
    static SceneObject Coin(SceneObject goldCounter) => new SceneObject("Coin",
        new Body { Floor = CoinFloor },
        new CoinDrain { _goal = goldCounter },
        new Animator("hud_coin"),
        new SceneObject("Face", new SpriteRenderer("hud/coin")).Scaled(0.8f)).Hidden();
}
