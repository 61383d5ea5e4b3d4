namespace Vexmaw.LocalServices;

/// <summary>One screen of the <see cref="Overlay"/>, which ends exactly once.</summary>
/// <param name="dismissed">What follows when the player leaves it by its close button or the back key.</param>
sealed class Cover(Action? dismissed = null) : Component
{
    public event Action? Closed;

    public void Dismiss()
    {
        MenuSound.Cancel();
        Close(dismissed);
    }

    public void Close(Action? then)
    {
        if (Owner.IsDestroyed)
            return;

        Owner.Destroy();
        Closed?.Invoke();
        then?.Invoke();
    }
}
