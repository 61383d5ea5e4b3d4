/*
 * Keeps the open or closed state of the two fold-out menus and shows it. Assigning
 * recorderFoldState or socialFoldState sends a trigger to the menu's animator and then stores the
 * value, so state and animation change together. Update calls ShowFoldStates each frame, which
 * derives the button images from these properties and from Data._RecordState.
 */
namespace Vexmaw;

public sealed partial class TitleManager
{
    static readonly Color UnfoldedTint = new(0.36f, 0.36f, 0.36f);

    public required Sprite[] _socialIcon;
    public required Sprite[] _recordIcon;
    public required Image _socialImage;
    public required Image _recordImage;
    public required Image _recorderImage;
    public required Animator _recorderFold;
    public required Animator _socialFold;

    public bool recorderFoldState
    {
        get;
        set => field = Fold(_recorderFold, value);
    }

    public bool socialFoldState
    {
        get;
        set => field = Fold(_socialFold, value);
    }

    // The two menus fold out over the same part of the logo, so one closes the other.
    public void OnSocialFold()
    {
        MenuSound.Confirm();
        if (recorderFoldState)
            recorderFoldState = false;
        socialFoldState = !socialFoldState;
    }

    public void OnRecorderFold()
    {
        MenuSound.Confirm();
        if (socialFoldState)
            socialFoldState = false;
        recorderFoldState = !recorderFoldState;
    }

    public void RecorderStart()
    {
        MenuSound.Confirm();
        Data._RecordState = !Data._RecordState;
    }

    public void RecorderStop() => MenuSound.Confirm();

    public void RecorderOpen() { }

    static bool Fold(Animator menu, bool open)
    {
        // The trigger goes out even when the value stays the same, so callers check that a menu is
        // open before they close it.
        menu.SetTrigger(open ? "Down" : "Up");
        return open;
    }

    void CloseFolds()
    {
        if (socialFoldState)
            socialFoldState = false;
        if (recorderFoldState)
            recorderFoldState = false;
    }

    void ShowFoldStates()
    {
        // The array needs two sprites: 0 is shown while the flag is off, 1 while it is on.
        _recordImage.Sprite = _recordIcon[Data._RecordState ? 1 : 0];
        _recorderImage.Color = recorderFoldState ? UnfoldedTint : Color.White;
        _socialImage.Color = socialFoldState ? UnfoldedTint : Color.White;
    }
}
