namespace Vexmaw;

/// <summary>A look that several figures wear at once: whoever changes it dresses them all.</summary>
public sealed class SharedMaterial<TTexture> where TTexture : class
{
    public event Action? Changed;

    public TTexture? mainTexture
    {
        get;
        set
        {
            field = value;
            Changed?.Invoke();
        }
    }
}
