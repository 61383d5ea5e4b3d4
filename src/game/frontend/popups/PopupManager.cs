namespace Vexmaw;

/// <summary>Owns the dialogs, the stack of open panels, the toast and the back key, in every scene.</summary>
public sealed partial class PopupManager : PersistentSingleton<PopupManager>
{
    public required Image _bg;
    public required PopupReview _reviewPopup;
    public required PopupCanSkip _canSkipPopup;
    public required PopUpExit _exitPopup;
    public required PopupBuff _buffPopup;
    public required PopupGold _goldPopup;
    public required PopupError _errorPopup;
    public required PopupStarterPackOne _angelShopPopUp;
    public required PopUpExit _exitAngelShopPopUp;
    public required PopUpAngelConfirm _angelShopConfirmPopup;

    /// <summary>What is open, with the top last. Panels add and remove themselves, and are drawn in this order.</summary>
    public readonly List<SceneObject> _currentActivePopUp = [];

    /// <summary>Opens the dialog of a key, or nothing if there is no such key. An opening gets one answer.</summary>
    public void ActivePopup(string popupKey, CallbackDelegate? callback, CallbackDelegate? callback2, CallbackDelegate? cancel)
    {
        if (!_key.TryGetValue(popupKey, out var text))
            return;
        var form = FormOf(popupKey);
        if (form == _exitAngelShopPopUp && form.Owner.Active)
            return;

        form.Owner.Active = true;
        form.InitPopup(text._title, text._desc, CancelAndClose, callback, callback2);

        // There is one form of each kind, so a second opening takes the place of the first.
        _currentActivePopUp.Remove(form.Owner);
        _currentActivePopUp.Add(form.Owner);
        _bg.Owner.Active = true;
        SortStack();

        void CancelAndClose(object? value)
        {
            cancel?.Invoke(value);
            SetActiveFalse(isBackKey: false);
        }
    }

    public void GetOfferwallReward(int rewardAmount) => ActivePopup("Error_1", _ => ToastGold(rewardAmount), null, null);

    public void GetCurrencyFail() => ActivePopup("Error_2", null, null, null);

    /// <summary>Closes the top of the stack.</summary>
    public void SetActiveFalse(bool isBackKey)
    {
        if (_isDefaultActive)
        {
            _isDefaultActive = false;
            _backKeyDefaultState = !_backKeyDefaultState;
        }

        if (_currentActivePopUp is [.., var top])
        {
            _currentActivePopUp.RemoveAt(_currentActivePopUp.Count - 1);
            top.Active = false;

            // A dialog that was opened under this one still wants the rest of the screen dimmed behind it.
            _bg.Owner.Active = HoldsADialog();
            SortStack();
            if (isBackKey)
                _backKeyDefaultState = !_backKeyDefaultState;
        }

        if (isBackKey)
            ExistBackKeyDelegate?.Invoke();
    }

    protected override void OnCreated()
    {
        toastColor = _toastText.Color;
        Scenes.Unloaded += ForgetTheScene;
    }

    protected override void LateUpdate() => SortStack();

    void SortStack()
    {
        for (int i = 0; i < _currentActivePopUp.Count; i++)
        {
            var entry = _currentActivePopUp[i];
            var sorting = entry.TryGet<Sorting>() ?? entry.Add(new Sorting(Layer.Popup));
            (sorting.Layer, sorting.Order) = (Layer.Popup, PopupOrder.OfStackEntry(i));
            if (entry.TryGet<PopupForm>() is not null)
                _bg.Owner.Get<Sorting>().Order = sorting.Order - 1;
        }
    }

    bool HoldsADialog()
    {
        foreach (var entry in _currentActivePopUp)
        {
            if (entry.TryGet<PopupForm>() is not null)
                return true;
        }
        return false;
    }

    /// <summary>Every open dialog and every handler belonged to a screen of the scene that has just gone.</summary>
    void ForgetTheScene()
    {
        foreach (var form in Owner.FindAll<PopupForm>())
            form.Forget();
        _bg.Owner.Active = false;
        _currentActivePopUp.Clear();
        ResetBackKey();
    }
}
