namespace Vexmaw;

/// <summary>Makes the attack button look pressed as the lesson's first arrow bobs onto it.</summary>
public sealed class TutorialArrowEvent : Component
{
    public required UIManager _uiMgr;

    public void TutorialArrowHoldOn()
    {
        if (_uiMgr._tutorialSeq == LessonStep.Attack)
            _uiMgr.OnAttackBtnOn();
    }

    public void TutorialArrowHoldOff()
    {
        if (_uiMgr._tutorialSeq == LessonStep.Attack)
            _uiMgr.OnAttackBtnOff();
    }
}
