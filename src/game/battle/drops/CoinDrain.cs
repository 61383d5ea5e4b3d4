namespace Vexmaw;

/// <summary>A dropped coin, which bounces for a while and then flies to the gold counter, where it is paid.</summary>
public sealed class CoinDrain : Component
{
    const float BounceTime = 1.5f;
    const float ShortestFlight = 0.1f;
    const float LongestFlight = 0.25f;

    public required SceneObject _goal;
    public int _amount = 1;

    public void Gogo() => StartRoutine(Drain());

    /// <summary>Settles it early, so that the pool can reuse it without losing its gold.</summary>
    public void PayIfInFlight()
    {
        if (!Owner.Active)
            return;
        Owner.Active = false;
        GameManager.Instance.IncreaseGameCoin(_amount);
    }

    IEnumerator<Wait> Drain()
    {
        yield return Wait.Seconds(BounceTime);
        var flightTime = Rng.Range(ShortestFlight, LongestFlight);
        StartRoutine(UtilFuncs.ObjectMoveTo(Owner, _goal.Position.XY(), flightTime, _ => PayIfInFlight()));
    }
}
