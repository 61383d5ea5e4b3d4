namespace Vexmaw;

// The director's side of the lesson: its opening, and the front monster's scripted attacks.
public sealed partial class GameManager
{
    public const int GuardsToLearn = 3;

    const float LessonGreetingTime = 2;
    const float LessonLineTime = 1;
    const float ScriptedWindUp = 0.84f;
    const float GuardDrillRest = 0.5f;
    const float CounterDrillRest = 2;

    /// <summary>Attacks guarded in a row.</summary>
    public int _nTutorialGuardCount;

    /// <summary>Guard presses are ignored until the first timing ring has closed.</summary>
    public bool _isGuardBlock;

    /// <summary>The next guarded hit is a just guard, whatever its timing.</summary>
    public bool _bTutorialMustCounter;

    /// <summary>The first attack of the just-guard drill has been made.</summary>
    bool _isFirst;

    bool IsInLesson => StateBehindPause == E.GAMESTATE.TUTORIAL;

    public int GetTutorialSeq() => _uiMgr._tutorialSeq;

    /// <summary>Whether the lesson has covered a button, so that its key must do nothing either.</summary>
    /// <param name="bit">One of the <c>ETUTOBLOCK</c> bits of <see cref="UIManager"/>.</param>
    public bool TutorialBlocks(int bit) => _uiMgr.TutorialBlocks(bit);

    public bool GetTutorialShieldBtn() => _uiMgr.IsGuardArrowShown;

    public int TutorialBulletCount() => _testPlayer.SkillShotReloadCalc();

    public void SetTutorialOff(int order) => _uiMgr.SetTutorialOff(order);

    public void ShowTutorialDialogue(string key, bool isNotice) => _uiMgr.ShowTutorialDialogue(key, isNotice);

    public void RefreshTutorialSkillBulletCount(int count) => _uiMgr.RefreshTutorialSkillBulletCount(count);

    public void AddTutorialCounterCount() => _uiMgr.AddTutorialCounterCount();

    public void BeforeTutorial()
    {
        ShowTutorialDialogue("TEXT_TUTO_TALK_START1", isNotice: false);
        StartRoutine(StartTutorial());
    }

    public void TutorialSkillGo()
    {
        _testPlayer.OnUnitAttackBtnUp();
        _uiMgr.TutorialSkillEventOn();
    }

    public void PlayTutorialSeq1() => StartRoutine(TutorialSeq1());

    public void TutorialShieldGo()
    {
        _testPlayer.OnUnitAttackBtnUp();
        _uiMgr.TutorialSheildEventOn();

        // The line has asked him to hold the guard for a while already.
        _testPlayer.TakeHeldGuard();
    }

    public void TutroialGuardReset()
    {
        _nTutorialGuardCount = 0;
        _uiMgr.AddTutorialGuardCount();
    }

    public void TutorialGuardCountUp()
    {
        _nTutorialGuardCount++;
        _uiMgr.AddTutorialGuardCount();
        if (_nTutorialGuardCount < GuardsToLearn)
            return;
        _uiMgr.SetTutorialOff(LessonStep.GuardHold);
        _uiMgr.DisplayTutorialCounterCount();
    }

    public void TutorialCounterGo()
    {
        _testPlayer.OnUnitAttackBtnUp();
        _uiMgr.TutorialCounterGo();
    }

    public void TutorialCounterTiming(bool flag)
    {
        if (IsInLesson && GetTutorialSeq() > LessonStep.GuardHold)
            _uiMgr.TutorialCounterTiming(flag);
    }

    public void TutorialEnemyPreAttack() => _enemyManager.TutorialPreAttack();

    public void TutorialEnemyAutoPreAttack() => _enemyManager.TutorialAutoPreAttack();

    public void TutorialAutoPreAttackForCounter() => _enemyManager.TutorialAutoPreAttackForCounter();

    public void TutorialSeqAdd() => _enemyManager.TutorialSeqAdd();

    public void TutorialEnemyAttack()
    {
        _enemyManager.TutorialAttack();
        StartRoutine(TutorialEnemyAIForGuardHold());
    }

    public void TutorialEnemyAttackForCounter()
    {
        if (_isFirst || _isGuardBlock)
            return;
        _isFirst = true;
        _uiMgr.TutorialCounterGoOff();
        _bTutorialMustCounter = true;
        _enemyManager.TutorialAttack();
        StartRoutine(TutorialEnemyAIForCounter());
    }

    IEnumerator<Wait> StartTutorial()
    {
        yield return Wait.Seconds(LessonGreetingTime);
        _enemyManager.SummonStart();
        ShowTutorialDialogue("TEXT_TUTO_TALK_FIRE1", isNotice: false);
        StartRoutine(TutorialSeq0());
    }

    IEnumerator<Wait> TutorialSeq0()
    {
        yield return Wait.Seconds(LessonLineTime);
        _uiMgr.TutorialStart();
    }

    IEnumerator<Wait> TutorialSeq1()
    {
        ShowTutorialDialogue("TEXT_TUTO_TALK_GUARD1", isNotice: false);
        yield return Wait.Seconds(LessonLineTime);
        TutorialEnemyPreAttack();
    }

    IEnumerator<Wait> TutorialEnemyAIForGuardHold() => Drill(LessonStep.GuardHold, TutorialEnemyAutoPreAttack, GuardDrillRest);

    IEnumerator<Wait> TutorialEnemyAIForCounter() =>
        Drill(LessonStep.JustGuards, TutorialAutoPreAttackForCounter, CounterDrillRest);

    /// <summary>Has the front monster wind up and strike, again and again, for as long as the step lasts.</summary>
    IEnumerator<Wait> Drill(int step, Action windUp, float rest)
    {
        while (true)
        {
            yield return Wait.Seconds(rest);
            while (_enemyManager.FirstLiving is null)
                yield return Wait.Frame;
            if (!IsInLesson || GetTutorialSeq() != step)
                yield break;
            windUp();
            yield return Wait.Seconds(ScriptedWindUp);
            _enemyManager.TutorialAttack();
        }
    }
}
