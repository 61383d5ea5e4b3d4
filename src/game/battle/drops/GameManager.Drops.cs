namespace Vexmaw;

// The pools of soul orbs and coins.
public sealed partial class GameManager
{
    const float DropHeight = 1;
    const float OrbDepth = -5;
    const int OrbProbes = 30;
    const int MostCoinsPerDrop = 5;

    // The push that a coin gets, to the right and upwards.
    const int WeakestToss = 100;
    const int StrongestToss = 150;
    const int WeakestLift = 200;
    const int StrongestLift = 250;

    public required SceneObject _coinGoal;
    public required IReadOnlyList<ObjectDrain> _soulDrainObjs;
    public required IReadOnlyList<CoinDrain> _coinDrainObjs;

    int _soulDrainOrder;
    int _coinDrainOrder;

    /// <summary>Sends a soul orb to the dark gauge. When no orb is free, a busy one starts over.</summary>
    public void SoulDrain(Vector3 pos, float decreaseGaugeAmount, bool killDrain)
    {
        for (var probe = 0; probe < OrbProbes && _soulDrainObjs[_soulDrainOrder].Owner.Active; probe++)
            _soulDrainOrder = (_soulDrainOrder + 1) % _soulDrainObjs.Count;

        var orb = _soulDrainObjs[_soulDrainOrder];
        orb.Owner.Position = new Vector3(pos.X, pos.Y + DropHeight, OrbDepth);
        orb._killdrain = killDrain;
        orb._decreaseGauge = decreaseGaugeAmount;
        orb.Gogo();
    }

    /// <summary>Drops up to five coins that together are worth exactly the amount.</summary>
    public void CoinDrain(Vector3 pos, int amount)
    {
        var coins = Math.Min(amount, MostCoinsPerDrop);
        for (var i = 0; i < coins; i++)
        {
            var coin = _coinDrainObjs[_coinDrainOrder];
            _coinDrainOrder = (_coinDrainOrder + 1) % _coinDrainObjs.Count;

            coin.PayIfInFlight();
            coin.Owner.Position = pos with { Y = pos.Y + DropHeight };
            coin.Owner.Active = true;
            var push = new Vector2(Rng.Range(WeakestToss, StrongestToss), Rng.Range(WeakestLift, StrongestLift));
            coin.Owner.Get<Body>().Push(push);
            coin._goal = _coinGoal;
            coin._amount = ShareOf(amount, i, coins);
            coin.Gogo();
        }
    }

    // In long, since a product of a rich drop's amount would pass the largest number and wrap the run's gold round.
    static int ShareOf(int amount, int coin, int coins) =>
        (int)((coin + 1L) * amount / coins - (long)coin * amount / coins);
}
