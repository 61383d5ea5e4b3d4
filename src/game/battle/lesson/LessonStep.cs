namespace Vexmaw;

/// <summary>The steps of the first run's lesson, as <see cref="UIManager._tutorialSeq"/> counts them.</summary>
public static class LessonStep
{
    public const int None = -1;
    public const int Attack = 0;
    public const int SkillShot = 1;
    public const int GuardPress = 2;
    public const int GuardHold = 3;
    public const int JustGuards = 4;
    public const int Explanation = 5;
}
