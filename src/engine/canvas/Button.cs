namespace Vexmaw.Engine;

public enum ButtonLook
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>An area that is meant to be clicked. How each <see cref="Look"/> is shown is the game's business.</summary>
public class Button : PointerArea
{
    public Button(Action? onClick = null) => Clicked += onClick;

    public ButtonLook Look =>
        !Interactable ? ButtonLook.Disabled : IsPressed ? ButtonLook.Pressed : IsHovered ? ButtonLook.Hovered : ButtonLook.Normal;
}
