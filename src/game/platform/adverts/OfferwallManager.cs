/*
 * Runs a chain of events from the offerwall service to the player's gold. A connection creates the
 * placements, ShowOffers requests content, and a successful request shows it. Dismissing the
 * offers asks for the balance, OnBalance spends all of it, and only the answer to that spending
 * pays out gold. _currencyAmount links the last two steps, so it must not be changed between them.
 */
namespace Vexmaw;

/// <summary>Opens the offerwall and, when it closes, turns the balance earned there into gold.</summary>
public sealed class OfferwallManager : PersistentSingleton<OfferwallManager>
{
    /// <summary>
    /// Content is shown, and the balance asked for after closing, only for a placement of exactly
    /// this name. The configured offerwallPlacementNames has to match it for ShowOffers to lead to
    /// gold.
    /// </summary>
    public const string OffersPlacement = "InsufficientCurrency";

    const string LaunchPlacement = "AppLaunch";
    const string ZeroRewardKey = "OfferwallZeroReward";
    const int ZeroRewardNotices = 3;
    const float PlacementDelay = 0.5f;

    public IOfferwallPlacement? offerwallPlacement;
    /// <summary>
    /// The last status passed to Report; messages that go straight to Note leave it as it was.
    /// </summary>
    public string output = "";

    /// <summary>Carries the balance from its answer to the answer that it has been spent.</summary>
    public int _currencyAmount;

    public required string offerwallPlacementNames { get; init; }

    public static OfferwallManager instance => Instance;

    static IOfferwall Offerwall => PlatformServices.Current.Offerwall;

    /// <summary>
    /// The placement is null until the connection has succeeded and the placement delay has passed;
    /// a call before then does nothing.
    /// </summary>
    public void ShowOffers() => offerwallPlacement?.RequestContent();

    protected override void Start()
    {
        Offerwall.ConnectSucceeded += OnConnected;
        Offerwall.ConnectFailed += () => Note("Handle Connect Failure");
        Offerwall.RequestSucceeded += OnRequestSucceeded;
        Offerwall.RequestFailed += (placement, error) => Report($"Request for {placement.Name} has failed because: {error}");
        Offerwall.ContentReady += _ => Report("HandlePlacementContentReady");
        Offerwall.ContentShown += placement => Note($"Placement {placement.Name} is shown");
        Offerwall.ContentDismissed += OnDismissed;
        Offerwall.Clicked += placement => Note($"Placement {placement.Name} was clicked");
        Offerwall.PurchaseRequested += (placement, request) => Acknowledge("Purchase", placement, request);
        Offerwall.RewardRequested += (placement, request) => Acknowledge("Reward", placement, request);
        Offerwall.BalanceAnswered += OnBalance;
        Offerwall.BalanceFailed += OnBalanceFailed;
        Offerwall.SpendAnswered += OnSpent;
        Offerwall.SpendFailed += OnSpendFailed;
        Offerwall.AwardAnswered += (currency, balance) => Report($"Awarded Currency -- {currency} Balance: {balance}");
        Offerwall.AwardFailed += error => Note("Award failed: " + error);
        Offerwall.CurrencyEarned += (currency, amount) => Report($"{currency} Earned: {amount}");
    }

    void OnConnected()
    {
        Note("Handle Connect Success");
        StartRoutine(CreatePlacements());
    }

    /// <summary>
    /// The launch placement is requested once here and not kept, while the offers placement is
    /// stored and waits for ShowOffers.
    /// </summary>
    IEnumerator<Wait> CreatePlacements()
    {
        yield return Wait.Seconds(PlacementDelay);
        offerwallPlacement = Offerwall.CreatePlacement(offerwallPlacementNames);
        Offerwall.CreatePlacement(LaunchPlacement).RequestContent();
    }

    void OnRequestSucceeded(IOfferwallPlacement placement)
    {
        Report((placement.IsContentAvailable ? "Content available for " : "No content available for ") + placement.Name);
        if (placement is { IsContentAvailable: true, Name: OffersPlacement })
            placement.ShowContent();
    }

    void OnDismissed(IOfferwallPlacement placement)
    {
        Report($"Placement {placement.Name} has been dismissed");
        if (placement.Name == OffersPlacement)
            Offerwall.GetBalance();
    }

    /// <summary>
    /// A balance of 30 is stored as 30 and spent whole, and the method returns to wait for OnSpent.
    /// A balance of 0 or -5 is stored as 0, nothing is spent, and the player may be told that there
    /// was no reward.
    /// </summary>
    void OnBalance(string currency, int balance)
    {
        Note($"{currency} Balance: {balance}");
        _currencyAmount = Math.Max(0, balance);
        if (balance > 0)
        {
            Offerwall.Spend(balance);
            return;
        }

        QuenbySDK.Preloader.HidePreloader();
        // The stored count grows only when the popup runs its callback. With counts of 0, 1 and 2
        // the notice appears, and once 3 is stored it stays away.
        int confirmed = Preferences.GetInt(ZeroRewardKey);
        if (confirmed < ZeroRewardNotices)
            PopupManager.Instance.ActivePopup("Error_4", _ => Preferences.SetInt(ZeroRewardKey, confirmed + 1), null, null);
    }

    static void OnBalanceFailed(string error)
    {
        Note("Balance failed: " + error);
        PopupManager.Instance.GetCurrencyFail();
    }

    /// <summary>
    /// Gold is paid one for one from _currencyAmount, not from the balance in this answer. Paying
    /// only now means that a failed spend gives no gold.
    /// </summary>
    void OnSpent(string currency, int balance)
    {
        Report($"{currency} Balance: {balance}");
        TrackingManager.TrackGoldGain(_currencyAmount, TrackingManager.GoldGainType.Ad_offerwall);
        DataManager.Instance._coin = UtilFuncs.SaturatingAdd(DataManager.Instance._coin, _currencyAmount);
        PopupManager.Instance.GetOfferwallReward(_currencyAmount);
        // This is cleared last, because the tracking, the coins and the popup all read it. A
        // repeated answer would then add nothing to the coins.
        _currencyAmount = 0;
    }

    /// <summary>
    /// The amount is dropped without paying, so it cannot be credited by a later answer.
    /// </summary>
    void OnSpendFailed(string error)
    {
        Note("Spend failed: " + error);
        _currencyAmount = 0;
    }

    /// <summary>
    /// Purchase and reward requests are only marked as completed; no gold is given for them here.
    /// </summary>
    static void Acknowledge(string kind, IOfferwallPlacement placement, IOfferwallRequest request)
    {
        Note($"{kind} request from {placement.Name}");
        request.Completed();
    }

    void Report(string status) => Note(output = status);

    static void Note(string text) => Log.Info("[OfferwallManager] : " + text);
}
