namespace Vexmaw;

/// <summary>Passes the end of the title's start animation on to the title.</summary>
public sealed class TitleAnimationEndEvent : Component
{
    public required TitleManager _titleMgr;

    public void OnGameStart() => _titleMgr.OnGameStart();
}
