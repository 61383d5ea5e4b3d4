/*
 * Switches the reward offer on the result panel on and off as the animation clips reach their
 * event methods. Start hooks the amount to DataManager's coin event, eventSetActive hooks the
 * cool-down label to AdsTimer's ticks, and OnDestroy undoes both. _resultManager has to be set
 * before eventSetActive or OnDestroy runs, since both reach the label through it.
 */
using System.Globalization;

namespace Vexmaw;

/// <summary>The creature on the result panel that offers gold for a video. Its clips call the event methods.</summary>
public sealed class AdsMonster : Component
{
    public required Animator _ani { get; init; }
    public required Animator _ani2 { get; init; }
    public required ParticleSystem _Eyeparticle { get; init; }
    public required ParticleSystem _Startparticle { get; init; }
    public required Button _button { get; init; }
    public required SceneObject _adsReward { get; init; }
    public required Label _adsRewardText { get; init; }

    /// <summary>The panel and the creature refer to each other, so the panel's layout sets this afterwards.</summary>
    public GameResultManager _resultManager { get; set; } = null!;

    /// <summary>
    /// AdsTimer works the amount out afresh from the upgrade levels on each call, so the coin event
    /// serves only as the signal to ask again.
    /// </summary>
    public void RefreshAdsReward() =>
        _adsRewardText.Text = AdsTimer.Instance.UserGetCoinAdsReward().ToString(CultureInfo.InvariantCulture);

    public void DisplayRewardText()
    {
        _adsReward.Active = true;
        RefreshAdsReward();
    }

    /// <summary>
    /// Despite its name, this puts the offer away: the button and the price go, and the arrival
    /// particles' object is switched on. The label gets each tick's text from here on, even while
    /// its object is inactive.
    /// </summary>
    public void eventSetActive()
    {
        _resultManager._coolTime.Owner.Active = false;
        AdsTimer.Instance.OnAdsTimerRunDelegate += _resultManager._coolTime.TimerRun;
        _button.Owner.Active = false;
        _Startparticle.Owner.Active = true;
        eventSetActiveFalse();
    }

    public void eventSetActiveFalse()
    {
        _adsReward.Active = false;
        _Eyeparticle.Stop();
        _Eyeparticle.Owner.Active = false;
    }

    /// <summary>
    /// The object is activated before Play, the reverse of the order in eventSetActiveFalse, so
    /// that the particles are started on an active object.
    /// </summary>
    public void eventSetActiveTrue()
    {
        DisplayRewardText();
        _Eyeparticle.Owner.Active = true;
        _Eyeparticle.Play();
    }

    public void eventSetParticleStop() => _Startparticle.Owner.Active = false;
    public void eventPlaySetEyeBye() => _ani2.Play("Eye_Bye");
    public void eventSetDisableButton() => _button.Interactable = false;
    public void eventSetOnEnableButton() => _button.Interactable = true;

    public void eventSetIdle()
    {
        _ani.Play("Idle");
        eventSetParticleStop();
        eventSetActiveTrue();
    }

    protected override void Start()
    {
        DataManager.Instance.eventOnCoinChangeValue += RefreshAdsReward;
        RefreshAdsReward();
    }

    protected override void OnDestroy()
    {
        DataManager.Instance.eventOnCoinChangeValue -= RefreshAdsReward;
        // AdsTimer outlives the panel, so a handler left on it would go on writing to a dead
        // label. Removing one that was never added does nothing.
        AdsTimer.Instance.OnAdsTimerRunDelegate -= _resultManager._coolTime.TimerRun;
    }
}
