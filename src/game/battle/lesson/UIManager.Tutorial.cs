/*
 * Runs the lesson as a state machine over _tutorialSeq. TutorialStart sets the first step, and
 * SetTutorialOff closes the steps from Attack to GuardHold and moves the number on by one. The
 * just guards are counted by AddTutorialCounterCount, which sets Explanation itself, and the tap
 * in EventTutorialSuperCounterExplain hands over to normal play. Where a line or the OK effect has
 * to finish first, a method starts a routine that waits and then opens the next button, shows the
 * next cue or tells the Director to go on.
 */
namespace Vexmaw;

// The lesson's steps as the HUD shows them, in the order in which they come.
public sealed partial class UIManager
{
    const float SkillLineTime = 1;
    const float JustGuardLineTime = 2;
    const float FirstCounterDelay = 3;
    const float RingTime = 0.85f;
    const float RingStartScale = 2;
    const float EndTextMargin = 100;
    const float EndTextTime = 1.5f;

    public required IReadOnlyList<SceneObject> _tutorialArrow;

    /// <summary>The count in its two places, the super counter's explanation, and the call to tap.</summary>
    public required IReadOnlyList<Label> _tutorialText;
    public required Label _tutorialSkillBulletCount;
    public required Animator _tutorialSkillBulletCountAnim;
    public required Image _tutorialShieldTiming;
    public required Image _tutorialShiledTimingJust;
    public required Label _tutorialEndText;
    public required SceneObject _tutorialEndTextImg;

    /// <summary>A <see cref="LessonStep"/>.</summary>
    public int _tutorialSeq = LessonStep.None;
    public int _tutorialCounterCount;

    /// <summary>The entries of <see cref="_tutorialArrow"/>.</summary>
    public enum Cue { Attack, Guard, HitCounter, Skill, Count, Now, EndText, Explanation }

    public bool IsGuardArrowShown => Shows(Cue.Guard);

    public bool Shows(Cue cue) => _tutorialArrow[(int)cue].Active;

    /// <summary>The player has done what a step asks. Outside that step it means nothing.</summary>
    public void SetTutorialOff(int order)
    {
        // A step's report counts once: after Attack has moved the number from 0 to 1, a second
        // report of 0 stops here.
        if (order != _tutorialSeq)
            return;
        switch (order)
        {
            case LessonStep.Attack:
                TutorialAttackEventOff();
                break;
            case LessonStep.SkillShot:
                TutorialSkillEventOff();
                TutorialOKEffect();
                break;
            case LessonStep.GuardPress:
                Director.TutorialEnemyAttack();
                TutorialSheildEventOff();
                break;
            case LessonStep.GuardHold:
                TutorialOKEffect();
                StartRoutine(EnemyPreAttackForCounter());
                break;
            // JustGuards does not end here; AddTutorialCounterCount moves the number on when
            // enough guards are counted.
            default:
                return;
        }
        _tutorialSeq++;
    }

    public void TutorialStart()
    {
        _tutorialOKEffect.Active = false;
        TutorialAttackEventOn();
        _tutorialSeq = LessonStep.Attack;
    }

    public void TutorialAttackEventOn()
    {
        Spotlight(true, _attackBtnCanvas);
        BlockAllBut(ETUTOBLOCK_ATTACK);
        Show(Cue.Attack);
    }

    public void TutorialAttackEventOff()
    {
        // With no button named, only the backdrop goes. The attack button stays raised and its
        // arrow stays up until TSkillOn puts them back.
        Spotlight(false);
        BlockAllBut(ETUTOBLOCK_ATTACK);
        // TutorialArrowEvent acts only during the Attack step, so once the number moves on it can
        // no longer release a press that it showed. That is done here.
        ClearAttackButtonPress();
        Show(Cue.HitCounter);
    }

    public void RefreshTutorialSkillBulletCount(int count)
    {
        _tutorialSkillBulletCount.Text = $"HIT : {count}/{Director.TutorialBulletCount()}";
        _tutorialSkillBulletCountAnim.SetTrigger("ScoreUp");
    }

    public void TutorialSkillEventOn() => StartRoutine(TSkillOn());

    public void TutorialSkillEventOff()
    {
        TutorialBtnBlockOn(ETUTOBLOCK_ALL);
        Spotlight(false, _skillBtnCanvas, _skillBulletCanvas);
        Hide(Cue.HitCounter, Cue.Skill);
        StartRoutine(TGuardCountOn());
    }

    public void TutorialSheildEventOn()
    {
        if (_tutorialSeq >= LessonStep.GuardHold)
            return;
        TutorialCounterGo();
        Show(Cue.Guard);
    }

    public void TutorialSheildEventOff()
    {
        Spotlight(false, _shieldBtnCanvas);
        // The count starts at the full GuardsToLearn; AddTutorialGuardCount then shows the
        // Director's own figure.
        ShowCount("TEXT_TUTO_TALK_GUARD3", GameManager.GuardsToLearn);
        Show(Cue.Count);
    }

    public void AddTutorialGuardCount()
    {
        if (_tutorialSeq == LessonStep.GuardHold)
            ShowCount("TEXT_TUTO_TALK_GUARD3", Director._nTutorialGuardCount);
    }

    public void DisplayTutorialCounterCount()
    {
        Hide(Cue.Guard);
        StartRoutine(TCounterCountOn());
    }

    public void TutorialCounterGo()
    {
        BlockAllBut(ETUTOBLOCK_SHIELD);
        Spotlight(true, _shieldBtnCanvas);
    }

    public void TutorialCounterGoOff()
    {
        Spotlight(false, _shieldBtnCanvas);
        Hide(Cue.Guard);
    }

    /// <summary>Starts the timing ring, or takes it away.</summary>
    public void TutorialCounterTiming(bool flag)
    {
        // The ring belongs to the just guards. The test also lets Explanation through, when
        // ShowSuperCounterExplain clears the ring away.
        if (_tutorialSeq <= LessonStep.GuardHold)
            return;
        if (flag)
        {
            StartRoutine(TutorialTapNowActive());
            return;
        }
        Hide(Cue.Now);
        _tutorialShieldTiming.Owner.Active = false;
        _tutorialShiledTimingJust.Owner.Active = false;
    }

    public void AddTutorialCounterCount()
    {
        if (_tutorialSeq <= LessonStep.GuardHold)
            return;
        ShowTutorialDialogue("TEXT_TUTO_TALK_GREAT", isNotice: false);
        ShowCount("TEXT_TUTO_JUSTGUARD", ++_tutorialCounterCount);
        // The test is for equality, so a further just guard would still be counted but could not
        // start the explanation a second time.
        if (_tutorialCounterCount != GameManager.GuardsToLearn)
            return;
        Hide(Cue.Count, Cue.Now);
        _tutorialSeq = LessonStep.Explanation;
        StartRoutine(ShowSuperCounterExplain());
    }

    /// <summary>The last tap, after which the run goes on as any other.</summary>
    public void EventTutorialSuperCounterExplain()
    {
        _tutorialDialogueObject.Active = false;
        // Undoes the stop made by ShowSuperCounterExplain; without it the run would stay frozen
        // behind the end text.
        Director.SetTimeScale(1);
        Hide(Cue.Explanation);
        Show(Cue.EndText);
        _tutorialEndText.Text = Texts.Of("TEXT_TUTO_END");
        Preferences.SetInt(GameManager.TutorialDoneKey, 1);
        Director._gameState = E.GAMESTATE.PLAY;
        StartRoutine(TSeqAdd());
        StartRoutine(DisableTutorialEndText());
    }

    IEnumerator<Wait> TSkillOn()
    {
        ShowTutorialDialogue("TEXT_TUTO_TALK_SKILL1", isNotice: false);
        // TutorialAttackEventOff left this button raised, so it goes back to its layer before the
        // skill button gets the spotlight.
        _attackBtnCanvas.Layer = Layer.UI;
        ClearAttackButtonPress();
        TutorialBtnBlockOn(ETUTOBLOCK_ALL);
        yield return Wait.Seconds(SkillLineTime);

        BlockAllBut(ETUTOBLOCK_SKILL);
        Hide(Cue.Attack);
        // The hit counter's label is borrowed for this until the next
        // RefreshTutorialSkillBulletCount overwrites it.
        _tutorialSkillBulletCount.Text = "TAP!";
        Spotlight(true, _skillBtnCanvas, _skillBulletCanvas);
        Show(Cue.Skill);
    }

    IEnumerator<Wait> TGuardCountOn()
    {
        TutorialOKEffect();
        yield return OkEffectEnd();
        // The OK effect covers the buttons and leaves them covered when it ends, so the guard has
        // to be opened after the wait, not before.
        BlockAllBut(ETUTOBLOCK_SHIELD);
        Director.PlayTutorialSeq1();
    }

    IEnumerator<Wait> TCounterCountOn()
    {
        TutorialOKEffect();
        yield return OkEffectEnd();
        // Stays set until the ring has closed in TutorialTapNowActive, which clears it.
        Director._isGuardBlock = true;
        BlockAllBut(ETUTOBLOCK_SHIELD);
        ShowTutorialDialogue("TEXT_TUTO_TALK_JUSTGUARD1", isNotice: false);
        yield return Wait.Seconds(JustGuardLineTime);
        ShowTutorialDialogue("TEXT_TUTO_TALK_JUSTGUARD2", isNotice: false);
        ShowCount("TEXT_TUTO_JUSTGUARD", _tutorialCounterCount);
    }

    IEnumerator<Wait> EnemyPreAttackForCounter()
    {
        yield return OkEffectEnd();
        // Comes on top of the OK effect's three seconds, so the enemy's move starts about six
        // seconds after the guard was held.
        yield return Wait.Seconds(FirstCounterDelay);
        Director.TutorialAutoPreAttackForCounter();
    }

    IEnumerator<Wait> TutorialTapNowActive()
    {
        var ring = _tutorialShieldTiming;
        ring.Owner.Active = true;
        // An OK effect cuts the ring short, and it is hidden below the loop. A ring that closes
        // leaves the method instead and stays up, with the second picture, until
        // TutorialCounterTiming(false).
        for (var start = Time.Now; !_tutorialOKEffect.Active;)
        {
            // Halfway, at 0.425 seconds, this is 0.5, so the ring has scale 1.5 and half its
            // opacity; at 0.85 seconds it has its own size and is opaque.
            var closed = Mathf.Clamp01((Time.Now - start) / RingTime);
            ring.Owner.Scaled(Mathf.Lerp(RingStartScale, 1, closed));
            ring.Color = Color.White.WithAlpha(closed);
            if (closed >= 1)
            {
                Director._isGuardBlock = false;
                Show(Cue.Now);
                _tutorialShiledTimingJust.Owner.Active = true;
                yield break;
            }
            yield return Wait.Frame;
        }
        ring.Owner.Active = false;
    }

    IEnumerator<Wait> ShowSuperCounterExplain()
    {
        TutorialBtnBlockDisable();
        TutorialOKEffect();
        yield return OkEffectEnd();
        TutorialCounterTiming(false);
        _tutorialText[2].Text = Texts.Format("TEXT_TUTO_SUPERGUARD", _tutorialCounterCount);
        _tutorialText[3].Text = Texts.Format("TEXT_TUTO_TAPTOCONTINUE", _tutorialCounterCount);
        Show(Cue.Explanation);
        // Time stops last, when the OK effect's wait is over and the window is up.
        Director.SetTimeScale(0);
    }

    IEnumerator<Wait> TSeqAdd()
    {
        yield return OkEffectEnd();
        Director.TutorialSeqAdd();
    }

    IEnumerator<Wait> DisableTutorialEndText()
    {
        // The text has only just been set, so its width is read a frame later. A text 400 wide
        // gives a plate of 500.
        yield return Wait.Frame;
        _tutorialEndTextImg.Size = _tutorialEndTextImg.Size with { X = _tutorialEndText.PreferredSize.X + EndTextMargin };
        yield return Wait.Seconds(EndTextTime);
        Hide(Cue.EndText);
    }

    void ShowCount(string key, int count) => _tutorialText[0].Text = _tutorialText[1].Text = Texts.Format(key, count);

    void Show(Cue cue) => _tutorialArrow[(int)cue].Active = true;

    void Hide(params ReadOnlySpan<Cue> cues)
    {
        foreach (var cue in cues)
            _tutorialArrow[(int)cue].Active = false;
    }
}
