namespace Vexmaw.LocalServices;

/// <summary>The layer above the game on which the stand-ins appear. While one covers the screen, all input is its own.</summary>
sealed class Overlay : Component
{
    const float ToastSeconds = 3.5f;
    const float ToastFade = 0.25f;
    const float ToastTextWidth = 820;
    const float ToastBottom = -300;

    static readonly Vector2 ToastPadding = new(64, 36);

    readonly List<Cover> covers = [];
    readonly Queue<string> toasts = [];
    Routine? toasting;

    public void Show(string name, Cover cover, params ISceneNode?[] content)
    {
        covers.Add(cover);
        Input.KeysCaptured = true;
        cover.Closed += () =>
        {
            covers.Remove(cover);
            Input.KeysCaptured = covers.Count > 0;
        };
        Owner.Add(new SceneObject(name, [cover, new PointerArea(), Image.Solid(Theme.Scrim), .. content]).FullScreen());
    }

    /// <summary>A window with a close button on its corner.</summary>
    public void ShowWindow(
        string name, Cover cover, string headingKey, float width, float height, params ISceneNode?[] content) =>
        Show(name, cover, Theme.Window(headingKey, width, height,
            [.. content, Theme.CloseButton(cover.Dismiss).At(width / 2 - 20, height / 2 - 20)]));

    /// <summary>Toasts wait their turn, and one that is already waiting or showing is not repeated.</summary>
    public void Toast(string text)
    {
        if (!toasts.Contains(text))
            toasts.Enqueue(text);
        if (toasting is not { IsRunning: true })
            toasting = StartRoutine(ShowToasts());
    }

    protected override void Update()
    {
        if (covers.Count > 0 && PopupManager.BackKeyDown(Input.CapturedKeyDown))
            covers[^1].Dismiss();
    }

    IEnumerator<Wait> ShowToasts()
    {
        while (toasts.TryPeek(out string? text))
        {
            var words = Theme.Text(null, ToastTextWidth, 0, size: 22).Saying(text).Take(out Label label);
            var size = label.PreferredSize + ToastPadding;
            var group = new CanvasGroup();
            var toast = Owner.Add(Theme.Card(size.X, size.Y, new Sorting(Layer.Overlay, 1), group, words)
                .At(0, ToastBottom + size.Y / 2));
            for (float age = 0; age < ToastSeconds; age += Time.Step)
            {
                group.Alpha = Mathf.Clamp01(MathF.Min(age, ToastSeconds - age) / ToastFade);
                yield return Wait.Frame;
            }
            toast.Destroy();
            toasts.Dequeue();
        }
    }
}
