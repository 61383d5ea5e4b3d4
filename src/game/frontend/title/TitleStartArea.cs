namespace Vexmaw;

/// <summary>Takes a click anywhere off the title's buttons and plays the animation that starts the run.</summary>
public sealed class TitleStartArea(Animator title, CanvasGroup menus) : PointerArea
{
    const string StartState = "Start";

    /// <summary>While the start animation plays, and once the run's scene is loading.</summary>
    public bool IsStarting => title.State == StartState || Scenes.IsLoading;

    protected override void Awake() => Clicked += Begin;

    protected override void Update() => menus.BlocksPointer = !IsStarting;

    void Begin()
    {
        if (IsStarting)
            return;
        MenuSound.Confirm();
        title.Play(StartState);
    }
}
