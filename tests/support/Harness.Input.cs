namespace Vexmaw.Testing;

public partial class Harness
{
    /// <summary>The key goes down in the next frame and stays down.</summary>
    public void Hold(Key key) => Runtime.Input.SetKey(key, down: true);

    public void Release(Key key) => Runtime.Input.SetKey(key, down: false);

    /// <summary>Taps a key, which takes two frames.</summary>
    public void Press(Key key)
    {
        Hold(key);
        Release(key);
        Step(2);
    }

    /// <summary>The button goes down in the next frame, at a point in canvas units from the middle of the screen.</summary>
    public void HoldPointer(Vector2 point)
    {
        Runtime.Input.MovePointer(point);
        Runtime.Input.SetPointerButton(down: true);
    }

    public void HoldPointer(SceneObject target) => HoldPointer(MiddleOf(target));

    public void ReleasePointer() => Runtime.Input.SetPointerButton(down: false);

    /// <summary>Clicks, which takes two frames.</summary>
    public void Click(Vector2 point)
    {
        HoldPointer(point);
        ReleasePointer();
        Step(2);
    }

    /// <summary>Clicks where an object is, whatever may be covering it.</summary>
    public void Click(SceneObject target) => Click(MiddleOf(target));

    /// <summary>Waits until a button of that name, or with that text on it, is in reach, and clicks it.</summary>
    public void Click(string button)
    {
        Until(() => FindReachable(button) is not null, seconds: 10, description: $"a button \"{button}\" in reach");
        Click(FindReachable(button)!.Owner);
    }

    /// <summary>An area of that name, or with that text on it, that a click would reach now.</summary>
    public PointerArea? FindReachable(string button) => ReachableAreas().FirstOrDefault(area => area.Owner.Name == button)
        ?? ReachableAreas().OfType<Button>()
            .FirstOrDefault(area => area.Owner.FindAll<Label>().Exists(label => label.Text == button));

    public IEnumerable<PointerArea> ReachableAreas() => Scenes.Root.FindAll<PointerArea>()
        .Where(area => area is { IsActiveAndEnabled: true, Interactable: true } && Input.AreaAt(MiddleOf(area.Owner)) == area);

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        HoldPointer(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            Runtime.Input.MovePointer(Vector2.Lerp(from, to, frame / (float)frames));
            Step();
        }
        ReleasePointer();
        Step();
    }

    public void Scroll(Vector2 point, float notches)
    {
        Runtime.Input.MovePointer(point);
        Runtime.Input.TurnWheel(notches);
        Run(0.5f);
    }

    public static Vector2 MiddleOf(SceneObject target) => Vector2.Transform(target.LocalRect.Center, target.ToScreen);
}
