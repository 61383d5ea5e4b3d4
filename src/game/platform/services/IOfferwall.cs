namespace Vexmaw;

/// <summary>The offerwall, whose completed offers pay into a balance of its own currency.</summary>
public interface IOfferwall
{
    event Action? ConnectSucceeded;
    event Action? ConnectFailed;

    event Action<IOfferwallPlacement>? RequestSucceeded;
    event Action<IOfferwallPlacement, string>? RequestFailed;
    event Action<IOfferwallPlacement>? ContentReady;
    event Action<IOfferwallPlacement>? ContentShown;
    event Action<IOfferwallPlacement>? ContentDismissed;
    event Action<IOfferwallPlacement>? Clicked;
    event Action<IOfferwallPlacement, IOfferwallRequest>? PurchaseRequested;
    event Action<IOfferwallPlacement, IOfferwallRequest>? RewardRequested;

    // The answers carry the currency's name and an amount, and the failures an error text.
    event Action<string, int>? BalanceAnswered;
    event Action<string>? BalanceFailed;
    event Action<string, int>? SpendAnswered;
    event Action<string>? SpendFailed;
    event Action<string, int>? AwardAnswered;
    event Action<string>? AwardFailed;
    event Action<string, int>? CurrencyEarned;

    IOfferwallPlacement CreatePlacement(string name);

    void GetBalance();

    void Spend(int amount);

    void Award(int amount);
}

/// <summary>A named place in the game that the offerwall may have content for.</summary>
public interface IOfferwallPlacement
{
    string Name { get; }
    bool IsContentAvailable { get; }

    void RequestContent();

    void ShowContent();
}

/// <summary>Something that the offerwall asks the game to do, and waits to hear back about.</summary>
public interface IOfferwallRequest
{
    void Completed();
}
