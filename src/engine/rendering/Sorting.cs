namespace Vexmaw.Engine;

/// <summary>The sorting layers, back to front.</summary>
public enum Layer
{
    Background,
    Default,
    Effects,
    UI,
    TopUI,
    Popup,
    Overlay,
}

/// <summary>Puts its object and everything below it into a layer. Within one: by order, then depth, then tree order.</summary>
public class Sorting(Layer layer, int order = 0) : DrawModifier
{
    public Layer Layer { get; set; } = layer;
    public int Order { get; set; } = order;

    internal override void Modify(ref DrawState state) => (state.Layer, state.Order) = (Layer, Order);
}
