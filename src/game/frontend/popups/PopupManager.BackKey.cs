namespace Vexmaw;

public sealed partial class PopupManager
{
    /// <summary>The next back key with a popup open raises the handlers but leaves the popup open.</summary>
    public bool _existBackKeySkipActiveFalseState;

    /// <summary>The argument of the next default handler.</summary>
    public bool _backKeyDefaultState;

    bool _isDefaultActive;

    /// <summary>A phone has one back key; on a keyboard it is either of these.</summary>
    public static bool BackKeyDown(Func<Key, bool> wentDown) => wentDown(Key.Escape) || wentDown(Key.K);

    public delegate void CreditBackKey();

    public delegate void DefaultBackKey(bool state);

    public delegate void ExistBackKey();

    /// <summary>Takes the key from everything else while the credits roll.</summary>
    public event CreditBackKey? CreditBackKeyDelegate;

    /// <summary>The current screen's answer when nothing is open.</summary>
    public event DefaultBackKey? DefaultBackKeyDelegate;

    /// <summary>For a popup that needs more than closing.</summary>
    public event ExistBackKey? ExistBackKeyDelegate;

    protected override void Update()
    {
        if (BackKeyDown(Input.KeyDown))
        {
            if (PlatformServices.Current.Interstitials.IsAdvertOnScreen)
                return;
            if (CreditBackKeyDelegate is not null)
            {
                CreditBackKeyDelegate();
                return;
            }
            GoBack();
        }

        if (_currentActivePopUp.Count == 0)
            _backKeyDefaultState = false;
    }

    void GoBack()
    {
        if (_currentActivePopUp.Count == 0)
        {
            if (DefaultBackKeyDelegate is null)
                return;
            DefaultBackKeyDelegate(_backKeyDefaultState);
            _backKeyDefaultState = !_backKeyDefaultState;
            _isDefaultActive = !_isDefaultActive;
        }
        else if (_existBackKeySkipActiveFalseState)
        {
            _existBackKeySkipActiveFalseState = false;
            ExistBackKeyDelegate?.Invoke();
        }
        else
        {
            SetActiveFalse(isBackKey: true);
        }
    }

    void ResetBackKey()
    {
        (CreditBackKeyDelegate, DefaultBackKeyDelegate, ExistBackKeyDelegate) = (null, null, null);
        _existBackKeySkipActiveFalseState = _backKeyDefaultState = _isDefaultActive = false;
    }
}
