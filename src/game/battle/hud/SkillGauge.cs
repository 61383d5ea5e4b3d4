namespace Vexmaw;

/// <summary>One segment of the skill gauge's ring, which stands for one landed hit.</summary>
public sealed class SkillGauge : Component
{
    public required Image _offImg;
    public required Image _onImg;
}
