namespace Vexmaw;

/// <summary>Tells the result panel that the new-best mark has landed.</summary>
public sealed class BestMarkEffectEvent : Component
{
    public required GameResultManager _resultMgr;

    public void EventBestMarkOn()
    {
        _resultMgr.EventBestScoreAnimEnd();
        Owner.Active = false;
    }
}

/// <summary>Tells the result panel that a doubling badge has landed.</summary>
public sealed class CoinDoubler : Component
{
    public required GameResultManager _resultManager;

    public void eventOnCoinDouble() => _resultManager.IncreaseCoinDouble();
}
