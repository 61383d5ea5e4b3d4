namespace Vexmaw;

// The starter-pack offer and its back key. While the offer is on top, the key must ask before it closes anything:
// the skip flag is set and ActiveExitAngelShop listens. While a dialog covers the offer, the key closes that dialog
// and SetAciveDoubleFalse arms the question again.
public sealed partial class ShopController
{
    /// <summary>Kept from the first handler on, so that the handlers can be removed even as the program closes.</summary>
    PopupManager? listeningTo;

    static PopupManager Popups => PopupManager.Instance;

    static bool OfferIsOpen => Popups._angelShopPopUp.Owner.Active;

    static bool OfferIsCovered => Popups._exitAngelShopPopUp.Owner.Active || Popups._angelShopConfirmPopup.Owner.Active;

    public void ShowAngelShop()
    {
        // The key closed only something that lay over the shop.
        if (IsOnStack)
            return;
        StopListening(ShowAngelShop);
        if (OfferIsOpen || !Data.GetStateToShownPopup())
            return;
        SoundManager.Instance.PlaySFXSound("SFX_holy");
        Popups.ActivePopup("AngelShop_0", index => ChoosePack((int)index!), _ => DismissOffer(), _ => DismissOffer());
        AskBeforeLeaving();
        Popups.StartRoutine(WatchOffer());
    }

    public void ActiveExitAngelShop()
    {
        StopListening(ActiveExitAngelShop);
        Listen(SetAciveDoubleFalse);
        Popups.ActivePopup("AngelQuit_0", _ => QuitOffer(), null, _ => SetAciveDoubleFalse());
    }

    public void ActiveFonfirmShop()
    {
        StopListening(ActiveExitAngelShop);
        Listen(SetAciveDoubleFalse);
        Popups._existBackKeySkipActiveFalseState = false;
        Popups.ActivePopup("OKINAPP_0", _ => SetAciveDoubleFalse(), null, _ => SetAciveDoubleFalse());
    }

    public void SetAciveDoubleFalse()
    {
        StopListening(SetAciveDoubleFalse);
        AskBeforeLeaving();
    }

    protected override void OnGone()
    {
        base.OnGone();
        StopListening(ShowAngelShop);
    }

    protected override void OnDestroy()
    {
        StopListening(ShowAngelShop);
        ForgetOffer();
    }

    void AskBeforeLeaving()
    {
        if (!OfferIsOpen)
            return;
        Listen(ActiveExitAngelShop);
        Popups._existBackKeySkipActiveFalseState = true;
    }

    void DismissOffer()
    {
        if (OfferIsCovered)
            return;
        ActiveExitAngelShop();
        MenuSound.Confirm();
        Popups._existBackKeySkipActiveFalseState = false;
    }

    /// <summary>Closes the question, the offer, and the shop beneath it if choosing a pack has reopened it.</summary>
    void QuitOffer()
    {
        ForgetOffer();
        Popups._backKeyDefaultState = false;
        do
            Popups.SetActiveFalse(false);
        while (IsOnStack || OfferIsOpen);
    }

    IEnumerator<Wait> WatchOffer()
    {
        while (OfferIsOpen)
            yield return Wait.Frame;
        ForgetOffer();
    }

    void ForgetOffer()
    {
        StopListening(SetAciveDoubleFalse);
        StopListening(ActiveExitAngelShop);
        listeningTo?._existBackKeySkipActiveFalseState = false;
    }

    void Listen(PopupManager.ExistBackKey handler)
    {
        listeningTo = Popups;
        StopListening(handler);
        listeningTo.ExistBackKeyDelegate += handler;
    }

    void StopListening(PopupManager.ExistBackKey handler) => listeningTo?.ExistBackKeyDelegate -= handler;
}
