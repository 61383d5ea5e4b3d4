/*
 * Plays the show of one counter. SkillActive stores which wave to send, shows the first dust and
 * the guard flash at once, and starts two routines that show the rest a frame later. LaunchWave
 * slides the wave 20 units to the right over one second and then hides it. The stored number picks
 * from both _attackEffectObj and _skillStartPos, so both arrays must keep the plain wave first and
 * the super wave second.
 */
namespace Vexmaw;

/// <summary>One counter's dust, flash and moon wave. The wave's collider is what hurts the monsters.</summary>
public sealed class CounterSkillManager : Component
{
    public const int PlainWave = 0;
    public const int SuperWave = 1;

    const float WaveDistance = 20f;
    const float WaveFlightTime = 1f;

    public required SceneObject[] _attackEffectObj;
    public required SceneObject[] _skillStartPos;
    public required SceneObject _guardEffectObj;
    public required SceneObject _guardEffectPos;
    public required SceneObject _dust1Obj;
    public required SceneObject _dust1Pos;
    public required SceneObject _dust2Obj;
    public required SceneObject _dust2Pos;
    public required SceneObject _dust3Obj;
    public required SceneObject _dust3Pos;

    int _countEffectOrder;

    public void SkillActive(int counterEffectOrder)
    {
        _countEffectOrder = counterEffectOrder;
        SoundManager.Instance.PlaySFXSound("SFX_JustGuard_arm");
        ShowAt(_dust1Obj, _dust1Pos);
        ShowAt(_guardEffectObj, _guardEffectPos);
        StartRoutine(LaunchWave());
        StartRoutine(RaiseSecondDust());
    }

    /// <summary>An effect plays when it is shown, and one that ended by itself is still showing.</summary>
    static void ShowAt(SceneObject effect, SceneObject point)
    {
        effect.Active = false;
        effect.Position = point.Position;
        effect.Active = true;
    }

    IEnumerator<Wait> LaunchWave()
    {
        yield return Wait.Frame;
        // Kept in a local, so the wave hidden at the end is the one launched here even if
        // _countEffectOrder changes during the flight.
        var wave = _attackEffectObj[_countEffectOrder];
        ShowAt(_dust3Obj, _dust3Pos);
        ShowAt(wave, _skillStartPos[_countEffectOrder]);
        SoundManager.Instance.PlaySFXSound("SFX_MoonWave");

        var goal = wave.Position.XY() + new Vector2(WaveDistance, 0);
        yield return Wait.For(StartRoutine(UtilFuncs.ObjectMoveTo(wave, goal, WaveFlightTime, null)));
        // The collider sits on this object, so it is switched off together with the picture.
        wave.Active = false;
    }

    IEnumerator<Wait> RaiseSecondDust()
    {
        yield return Wait.Frame;
        ShowAt(_dust2Obj, _dust2Pos);
    }
}
