namespace Vexmaw.Engine;

/// <summary>Fades or switches off its object and everything below it together. It works in the world too.</summary>
public sealed class CanvasGroup : DrawModifier
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer passes through the group.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal override void Modify(ref DrawState state)
    {
        state.Alpha *= Alpha;
        state.Interactable &= Interactable;
        state.BlocksPointer &= BlocksPointer;
    }
}
