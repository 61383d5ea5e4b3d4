namespace Vexmaw;

/// <summary>A panel that sits on the popup stack while it is shown, so that the back key closes it.</summary>
public abstract class StackedPanel : Component
{
    List<SceneObject>? stack;

    protected bool IsOnStack => stack?.Contains(Owner) ?? false;

    protected void Push()
    {
        stack = PopupManager.Instance._currentActivePopUp;
        if (!IsOnStack)
            stack.Add(Owner);
    }

    protected void Pop() => stack?.Remove(Owner);

    protected void Dismiss()
    {
        Pop();
        Owner.Active = false;
    }

    /// <summary>It has gone, by whatever way, and the back key has finished with it.</summary>
    protected virtual void OnGone() => Pop();

    // The back key hides a panel first and only then pops it and raises the handlers, so the tidying waits a frame.
    protected override void OnDisable() => Application.Post(() =>
    {
        if (!Owner.ActiveInHierarchy)
            OnGone();
    });
}
