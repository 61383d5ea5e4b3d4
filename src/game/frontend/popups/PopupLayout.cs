/*
 * Builds the dialogs, the dim background and the toast, and hands them all to one PopupManager.
 * Create makes the toast first, because the manager takes its animator, image and label. The
 * builders below start from a Sheet, a window whose title and description are still empty, then
 * make a form that holds those two labels and add buttons that call the form. The wording comes
 * later, when PopupManager.ActivePopup passes the text keys to InitPopup.
 */
namespace Vexmaw;

/// <summary>The dialogs and the toast, which are built once and outlive every scene.</summary>
public static class PopupLayout
{
    const float ButtonGap = 24;

    public static SceneObject Create()
    {
        // The card keeps its own offset of -332 because PopupManager resets the position of the
        // toast's root at each showing. With the root at 0 the card is near the bottom edge;
        // ToastGold can move the root to 640, which puts the card at 640 - 332 = 308.
        var toast = new SceneObject("Toast", new Sorting(Layer.Popup, PopupOrder.Toast),
            new Animator("toast") { UsesRealTime = true }, new AnimationEndEvent(),
            Theme.Card(560, 52,
                Theme.Picture("icon/gold").Take(out Image toastIcon).At(-240, 0).Scaled(0.62f),
                Theme.Text(null, 470, 36).Take(out Label toastText).At(22, 0)).Named("Notice").ShownByClip().At(0, -332));
        // The dim background needs its own Sorting, since SortStack keeps it one step below the
        // highest open dialog: a dialog at index 1 has order 20 and the background gets 19. Exit
        // and AngelQuit are two separate forms, so both can be in the stack at once.
        var popups = new PopupManager
        {
            _bg = new SceneObject("Dim", new Sorting(Layer.Popup), Image.Solid(Theme.Scrim)).FullScreen().Hidden().Get<Image>(),
            _reviewPopup = Review(),
            _canSkipPopup = CanSkip(),
            _exitPopup = Warning("Exit", cancelSound: null),
            _buffPopup = Blessing(),
            _goldPopup = Gold(),
            _errorPopup = Error(),
            _angelShopPopUp = StarterPackLayout.Build(),
            _exitAngelShopPopUp = Warning("AngelQuit", MenuSound.Cancel),
            _angelShopConfirmPopup = PackGiven(),
            _toastAnimator = toast.Get<Animator>(),
            _toastImage = toastIcon,
            _toastText = toastText,
            _toastDefault = Assets.Sprite("icon/gold"),
            _toastaCoin = Assets.Sprite("icon/coin"),
        };
        // The forms must hang below the manager's own object, because ForgetTheScene looks for
        // them from there when a scene is unloaded. A dialog placed elsewhere would keep the
        // callbacks of a scene that is gone.
        return new SceneObject("Popups", new Canvas(Layer.Popup), popups,
            popups._bg.Owner,
            popups._reviewPopup.Owner, popups._canSkipPopup.Owner, popups._exitPopup.Owner,
            popups._buffPopup.Owner, popups._goldPopup.Owner, popups._errorPopup.Owner,
            popups._angelShopPopUp.Owner.Hidden(), popups._exitAngelShopPopUp.Owner, popups._angelShopConfirmPopup.Owner,
            toast.Hidden());
    }

    static PopupReview Review()
    {
        var sheet = Sheet.Illustrated("Review", "popup/letter");
        // The form comes before the buttons, whose handlers are bound to it. Both answers here are
        // confirmations, so neither WithChoice nor WithCancelAlone fits.
        var form = sheet.Root.Add(new PopupReview { _title = sheet.Title, _desc = sheet.Description });
        sheet.Offer(
            Theme.Button(null, MenuSound.Before(form.OnConfirm1)).Named("Confirm1").Take<Label>(out form._confirm1BtnText),
            Theme.PrimaryButton(null, MenuSound.Before(form.OnConfirm)).Named("Confirm").Take<Label>(out form._confirmBtnText));
        return form;
    }

    static PopupCanSkip CanSkip()
    {
        var sheet = Sheet.Illustrated("CanSkip", "popup/signpost");
        var form = sheet.WithCancelAlone(new PopupCanSkip { _title = sheet.Title, _desc = sheet.Description });
        // The only button is a cancel, yet it acknowledges good news, so it sounds like a
        // confirmation.
        sheet.Cancel.Clicked += MenuSound.Confirm;
        return form;
    }

    static PopUpAngelConfirm PackGiven()
    {
        var sheet = Sheet.Illustrated("PackGiven", "popup/hoard");
        return sheet.WithCancelAlone(new PopUpAngelConfirm { _title = sheet.Title, _desc = sheet.Description });
    }

    /// <param name="cancelSound">None where the openers make the sound.</param>
    static PopUpExit Warning(string name, Action? cancelSound)
    {
        var sheet = Sheet.Plain(name, "icon/warning");
        var form = sheet.WithChoice(new PopUpExit { _title = sheet.Title, _desc = sheet.Description });
        // Adding a null handler to an event changes nothing, so a null sound needs no check.
        sheet.Cancel.Clicked += cancelSound;
        return form;
    }

    static PopupError Error()
    {
        var sheet = Sheet.Plain("Error", "icon/info");
        var form = sheet.Root.Add(new PopupError { _title = sheet.Title, _desc = sheet.Description });
        // The single button answers through OnConfirm, unlike the lone button of WithCancelAlone,
        // which answers through OnCancel.
        sheet.Offer(Theme.PrimaryButton(null, form.OnConfirm).Named("Confirm").Take<Label>(out form._confirmBtnText));
        return form;
    }

    static PopupBuff Blessing()
    {
        var sheet = Sheet.Illustrated("Blessing", "popup/blessing");
        return sheet.WithChoice(new PopupBuff { _title = sheet.Title, _desc = sheet.Description }, "icon/video");
    }

    static PopupGold Gold()
    {
        var sheet = Sheet.Illustrated("Gold", "popup/hoard");
        // The label is kept because PopupGold writes the sum into it. The opening bracket is fixed
        // here and the closing one comes with the text, so 50 coins read as "(", the icon, then
        // "50 X2)".
        var amount = Theme.Strong(null, 0, 0, 34).Take(out Label label);
        amount.Add(Theme.Icon("icon/gold", 36).With(new ImgNearbyText { text = label },
            Theme.Strong(null, 0, 0, 34).Saying("(").At(-30, 0)));
        sheet.Window.Add(amount.At(185, -42));
        // The description becomes shorter and moves up from 32 to 68, which leaves room for the
        // amount at -42.
        sheet.Description.Owner.Sized(400, 130).LocalY += 36;
        return sheet.WithChoice(new PopupGold { _title = sheet.Title, _desc = sheet.Description, _descCoin = label },
            "icon/video");
    }

    /// <summary>A dialog's window before it has its form and its buttons.</summary>
    sealed record Sheet(SceneObject Root, SceneObject Window, Label Title, Label Description)
    {
        /// <summary>
        /// Looked up by name, so it can be read only after WithChoice or WithCancelAlone has added
        /// a button named "Cancel".
        /// </summary>
        public Button Cancel => Window.Find("Cancel")!.Get<Button>();

        public static Sheet Plain(string name, string icon) => Of(name, 680, 380,
            Theme.Text(null, 540, 100).At(0, -10),
            Theme.Light("ui/bloom", 220, 130, Theme.Brass.WithAlpha(0.25f)).At(0, 84),
            Theme.Divider(520).At(0, 84),
            Theme.Icon("ui/round", 84).With(Theme.Icon(icon, 46)).At(0, 84));

        public static Sheet Illustrated(string name, string picture) => Of(name, 800, 440,
            Theme.Text(null, 400, 210).At(145, 32),
            Theme.Well(280, 230, new Mask(),
                Theme.Light("ui/rays", 420, 420, Theme.Muted.WithAlpha(0.3f)).With(new Spin()),
                Theme.Picture(picture)).At(-215, 32));

        /// <summary>
        /// Adds a cancel and a confirm button, stores their labels in the form so that it can set
        /// their wording, and puts the form on the root. The root is what PopupManager switches on
        /// and off as the form's Owner.
        /// </summary>
        public T WithChoice<T>(T form, string? confirmIcon = null) where T : PopupForm
        {
            Offer(
                Theme.Button(null, form.OnCancel).Named("Cancel").Take<Label>(out form._cancelBtnText),
                Theme.PrimaryButton(null, form.OnConfirm, icon: confirmIcon)
                    .Named("Confirm").Take<Label>(out form._confirmBtnText));
            return Root.Add(form);
        }

        public T WithCancelAlone<T>(T form) where T : PopupForm
        {
            Offer(Theme.PrimaryButton(null, form.OnCancel).Named("Cancel").Take<Label>(out form._cancelBtnText));
            return Root.Add(form);
        }

        /// <summary>
        /// Places the row 76 above the window's lower edge, measured from its middle: a plain
        /// window 380 high gives 76 - 190 = -114, an illustrated one 440 high gives -144.
        /// </summary>
        public void Offer(params SceneObject[] buttons) =>
            Window.Add(Theme.Row(ButtonGap, buttons).At(0, 76 - Window.Size.Y / 2));

        /// <summary>
        /// The description comes apart from the ornaments because its label must be handed on to
        /// the form; it goes last in the window's content, after them.
        /// </summary>
        static Sheet Of(string name, float width, float height, SceneObject description, params SceneObject[] ornament)
        {
            var window = Theme.Window(null, width, height, [.. ornament, description]).Take(out Label title);
            return new Sheet(Theme.Modal(name, window), window, title, description.Get<Label>());
        }
    }
}
