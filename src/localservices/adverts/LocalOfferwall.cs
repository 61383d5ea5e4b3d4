/*
 * Runs a small offerwall whose balance and last day of payment live in one stored wallet. A
 * placement posts its request, hears through Answer whether there is content, and then shows the
 * offer on the overlay; finishing the offer pays through Complete, while Spend and Award go
 * through Transfer. The wallet is read from its file at each use, so no balance is held in memory
 * that could drift from what was written.
 */
namespace Vexmaw.LocalServices;

/// <summary>An offerwall with one offer a day, and the balance that it pays into.</summary>
sealed class LocalOfferwall(string folder, Overlay overlay) : Component, IOfferwall
{
    const string Currency = "Gold";
    const string NotKept = "The balance could not be written.";

    readonly StoredFile<Wallet> wallet = new(folder, "offerwall.json");

    public event Action? ConnectSucceeded;
    public event Action<IOfferwallPlacement>? RequestSucceeded;
    public event Action<IOfferwallPlacement>? ContentReady;
    public event Action<IOfferwallPlacement>? ContentShown;
    public event Action<IOfferwallPlacement>? ContentDismissed;
    public event Action<IOfferwallPlacement>? Clicked;
    public event Action<string, int>? BalanceAnswered;
    public event Action<string, int>? SpendAnswered;
    public event Action<string>? SpendFailed;
    public event Action<string, int>? AwardAnswered;
    public event Action<string>? AwardFailed;
    public event Action<string, int>? CurrencyEarned;

    // With no network in between nothing fails to arrive, and the one offer asks nothing of the game.
    public event Action? ConnectFailed { add { } remove { } }
    public event Action<IOfferwallPlacement, string>? RequestFailed { add { } remove { } }
    public event Action<string>? BalanceFailed { add { } remove { } }
    public event Action<IOfferwallPlacement, IOfferwallRequest>? PurchaseRequested { add { } remove { } }
    public event Action<IOfferwallPlacement, IOfferwallRequest>? RewardRequested { add { } remove { } }

    /// <summary>
    /// The local calendar day, so the offer opens again at the player's own midnight and not after
    /// 24 hours.
    /// </summary>
    static DateOnly Today => DateOnly.FromDateTime(Time.Clock.GetLocalNow().DateTime);

    public IOfferwallPlacement CreatePlacement(string name) => new Placement(this, name);

    public void GetBalance() => Application.Post(() => BalanceAnswered?.Invoke(Currency, wallet.Read().Balance));

    public void Spend(int amount) => Application.Post(() =>
    {
        // Spending the whole balance is allowed. With 200 kept, 150 passes and is added as -150,
        // which answers 50; 201 fails before anything is written.
        if (amount > wallet.Read().Balance)
            SpendFailed?.Invoke("The balance is too low.");
        else
            Transfer(-amount, SpendAnswered, SpendFailed);
    });

    public void Award(int amount) => Application.Post(() => Transfer(amount, AwardAnswered, AwardFailed));

    /// <summary>The game subscribes when its first scene starts, which is in this frame too.</summary>
    protected override void Start() => StartRoutine(Connect());

    IEnumerator<Wait> Connect()
    {
        // Waits one frame, so that subscribers from the same frame are in place before the event
        // is raised.
        yield return Wait.Frame;
        ConnectSucceeded?.Invoke();
    }

    void Transfer(int amount, Action<string, int>? answered, Action<string>? failed)
    {
        // The answer comes from a second read, so it carries the balance as stored. A failed write
        // reports NotKept and leaves the old balance standing.
        if (wallet.Change(state => state.Balance = UtilFuncs.SaturatingAdd(state.Balance, amount)))
            answered?.Invoke(Currency, wallet.Read().Balance);
        else
            failed?.Invoke(NotKept);
    }

    void Answer(Placement placement)
    {
        // ContentReady comes first, so by the time RequestSucceeded arrives the game already knows
        // whether there is anything to show. Any placement but the offers one gets
        // RequestSucceeded alone.
        if (placement.IsContentAvailable)
            ContentReady?.Invoke(placement);
        RequestSucceeded?.Invoke(placement);
    }

    void Show(Placement placement)
    {
        var cover = new Cover(() => Application.Post(() => ContentDismissed?.Invoke(placement)));
        // Whether today's offer is spent is settled once, as the screen is built. A new wallet
        // holds the default date, 1 January of year 1, so its offer is open.
        overlay.Show("Offerwall", cover,
            TickleOffer.Build(wallet.Read().LastOffer == Today, cover.Dismiss, () => Complete(placement)));
        ContentShown?.Invoke(placement);
    }

    void Complete(Placement placement)
    {
        Clicked?.Invoke(placement);
        // Balance and day change in a single write: if it fails, the player is not paid, but the
        // day is not used up either, and CurrencyEarned stays silent.
        if (wallet.Change(state => (state.Balance, state.LastOffer) = (UtilFuncs.SaturatingAdd(state.Balance, TickleOffer.Pay), Today)))
            CurrencyEarned?.Invoke(Currency, TickleOffer.Pay);
    }

    sealed class Wallet
    {
        public int Balance { get; set; }
        public DateOnly LastOffer { get; set; }
    }

    sealed class Placement(LocalOfferwall wall, string name) : IOfferwallPlacement
    {
        public string Name => name;
        public bool IsContentAvailable => name == OfferwallManager.OffersPlacement;

        public void RequestContent() => Application.Post(() => wall.Answer(this));

        public void ShowContent() => wall.Show(this);
    }
}
