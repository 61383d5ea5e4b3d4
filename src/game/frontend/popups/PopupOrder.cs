namespace Vexmaw;

/// <summary>What is drawn over what within <see cref="Layer.Popup"/>.</summary>
public static class PopupOrder
{
    public const int Result = -30;
    public const int Minimap = -20;
    public const int Pause = -10;
    public const int Credits = 500;
    public const int Toast = 1000;
    public const int Curtain = 1010;

    /// <summary>Leaves room below each entry for the dim background, and above it for layers of its own.</summary>
    public static int OfStackEntry(int index) => (index + 1) * 10;
}
