namespace Vexmaw;

/// <summary>The sounds with which menus answer a click.</summary>
public static class MenuSound
{
    public static void Confirm() => SoundManager.Instance.PlaySFXSound("SFX_bt_ok");

    public static void Cancel() => SoundManager.Instance.PlaySFXSound("SFX_bt_cancel");

    /// <summary>For a button whose handler makes no sound of its own.</summary>
    public static Action Before(Action handler) => Confirm + handler;
}
