namespace Vexmaw;

/// <summary>A button of the fight, whose face answers its key just as it answers the pointer.</summary>
public sealed class BattleButton : Button
{
    const float PressedScale = 0.9f;
    const float HoveredScale = 1.05f;
    const float ScalePerSecond = 3;

    public required Key Key;

    /// <summary>Its bit in the lesson's mask.</summary>
    public required int LessonBit;
    public required SceneObject Face;

    bool wasDown;

    /// <summary>It has gone down or come up, by either means.</summary>
    public event Action<bool>? LookChanged;

    protected override void Update()
    {
        var isDown = Interactable && !GameManager.Instance.TutorialBlocks(LessonBit) && (IsPressed || Input.KeyHeld(Key));
        var scale = isDown ? PressedScale : IsHovered ? HoveredScale : 1;
        Face.Scaled(Mathf.MoveTowards(Face.LocalScale.X, scale, ScalePerSecond * Time.Step));
        if (isDown != wasDown)
            LookChanged?.Invoke(isDown);
        wasDown = isDown;
    }
}
