/*
 * Builds the offer's screen and, while the offer is still open today, attaches the component that
 * plays it. Each click on the peddler goes to Tickle, which counts it, moves the perch on and
 * renews the status line; the last one calls Completed, which the offerwall uses to pay.
 */
using System.Globalization;

namespace Vexmaw.LocalServices;

/// <summary>The offerwall's one offer: tickle the peddler until it lets go of some gold.</summary>
sealed class TickleOffer : Component
{
    public const int Pay = 150;

    const int Tickles = 5;

    /// <summary>
    /// Horizontal places indexed by count, from 0 to Tickles inclusive, so there must be one more
    /// entry than Tickles: six for five.
    /// </summary>
    static readonly float[] Perches = [0, -210, 170, -90, 230, 0];

    int count;

    public required Animator Peddler { get; init; }
    public required Button Target { get; init; }
    public required Label Status { get; init; }
    public required Action Completed { get; init; }

    public static SceneObject Build(bool isDoneForToday, Action close, Action completed)
    {
        var peddler = AdsMonsterLayout.Peddler();
        var screen = AdvertLayout.Framed(close,
            [
                Theme.Strong("TEXT_LOCAL_OFFER_SPENT", 700, 40, color: Theme.Bone, align: Align.Start).Named("Status").At(-120, 0)
                    .Take(out Label status),
                Theme.Purse("icon/gold", 150).Saying(Pay.ToString(CultureInfo.InvariantCulture)).At(390, 0),
            ],
            AdvertLayout.Caption("TEXT_LOCAL_OFFER_TITLE"),
            new SceneObject("Peddler", new Button { Interactable = !isDoneForToday }.As(out var target),
                peddler.Owner.At(0, -100).Scaled(100)).Sized(240, 220).At(0, -74));
        // Once the offer is spent the screen gets no component, so the button stays disabled and
        // the label keeps the text it was built with.
        return isDoneForToday
            ? screen
            : screen.With(new TickleOffer { Peddler = peddler, Target = target, Status = status, Completed = completed });
    }

    protected override void Start()
    {
        Target.Clicked += Tickle;
        ShowStatus();
    }

    /// <summary>
    /// Covers a fifth of the remaining way each frame: from 0 towards -210 it goes to -42, then to
    /// -75.6.
    /// </summary>
    protected override void Update() => Target.Owner.LocalX = Mathf.Lerp(Target.Owner.LocalX, Perches[count], 0.2f);

    void Tickle()
    {
        bool isLast = ++count == Tickles;
        SoundManager.Instance.PlaySFXSound(isLast ? "SFX_sell" : "SFX_whik");
        Peddler.Play(isLast ? "Dance" : "Tickle");
        // Disabling the button on the last tickle keeps count within Perches and Completed to a
        // single call.
        Target.Interactable = !isLast;
        ShowStatus();
        if (isLast)
            Completed();
    }

    void ShowStatus() => Status.Text = count == Tickles
        ? LocalTextData.GetLocalText("TEXT_LOCAL_OFFER_DONE")
        : Texts.Format("TEXT_LOCAL_OFFER_TASK", Tickles - count);
}
