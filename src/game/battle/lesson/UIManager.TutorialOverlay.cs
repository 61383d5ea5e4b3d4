/*
 * Gives the lesson's steps their tools: which buttons can be pressed, what is dimmed and when a
 * step may go on. Blockers and buttons both move between the layers UI and TopUI, blockers through
 * TutorialBtnBlockOn and buttons through Spotlight. The active flag of _tutorialOKEffect is the
 * shared signal: TutorialOKEffect raises it, TutorialWait lowers it after three seconds, and a
 * routine that yields OkEffectEnd waits for that.
 */
namespace Vexmaw;

// The lesson's means: the backdrop and the buttons lifted above it, the blockers, the dialogue and the OK effect.
public sealed partial class UIManager
{
    /// <summary>
    /// Each button has a bit of its own, and the loops below step through them by doubling: 1, 2,
    /// 4. A fourth button would need the next bit, a later end to both loops and a case in Blocker.
    /// </summary>
    public const int ETUTOBLOCK_ATTACK = 1;
    public const int ETUTOBLOCK_SHIELD = 2;
    public const int ETUTOBLOCK_SKILL = 4;
    public const int ETUTOBLOCK_ALL = ETUTOBLOCK_ATTACK | ETUTOBLOCK_SHIELD | ETUTOBLOCK_SKILL;

    const float OkEffectTime = 3;

    public required SceneObject _tutorialBG;
    public required Sorting _tutorialAttackBtnBlock;
    public required Sorting _tutorialShieldBtnBlock;
    public required Sorting _tutorialSkillBtnBlock;
    public required SceneObject _tutorialAttackBtn;
    public required SceneObject _tutorialSheildBtn;
    public required SceneObject _tutorialSkillBtn;
    public required SceneObject _tutorialSkillBulletBtn;
    public required SceneObject _tutorialDialogueObject;
    public required Label _tutorialDialogue;
    public required Animator _tutorialDialogueAnim;
    public required SceneObject _tutorialOKEffect;

    /// <summary>
    /// These have to be set before TutorialStart, whose Spotlight writes to _attackBtnCanvas.
    /// </summary>
    Sorting _attackBtnCanvas = null!;
    Sorting _shieldBtnCanvas = null!;
    Sorting _skillBtnCanvas = null!;
    Sorting _skillBulletCanvas = null!;

    public bool TutorialBlocks(int bit) => Blocker(bit) is { Owner.Active: true, Layer: Layer.TopUI };

    /// <summary>Lays the blockers whose bits are set over their buttons, and the others beneath theirs.</summary>
    public void TutorialBtnBlockOn(int value)
    {
        for (var bit = ETUTOBLOCK_ATTACK; bit <= ETUTOBLOCK_SKILL; bit <<= 1)
            Blocker(bit).Layer = (value & bit) != 0 ? Layer.TopUI : Layer.UI;
    }

    /// <summary>Frees every button for the rest of the scene.</summary>
    public void TutorialBtnBlockDisable()
    {
        // A blocker whose owner is inactive fails TutorialBlocks whatever its layer, so the OK
        // effect that plays next in ShowSuperCounterExplain cannot close the buttons again.
        for (var bit = ETUTOBLOCK_ATTACK; bit <= ETUTOBLOCK_SKILL; bit <<= 1)
            Blocker(bit).Owner.Active = false;
        BlockAllBut(ETUTOBLOCK_SKILL);
    }

    /// <param name="isNotice">It answers a mistake, and shakes.</param>
    public void ShowTutorialDialogue(string key, bool isNotice)
    {
        _tutorialDialogueObject.Active = true;
        _tutorialDialogue.Owner.Active = true;
        _tutorialDialogue.Text = Texts.Of(key);
        _tutorialDialogueAnim.Play(isNotice ? "Notice" : "Start");
    }

    public void TutorialOKEffect()
    {
        _tutorialOKEffect.Active = true;
        ShowTutorialDialogue("TEXT_TUTO_TALK_GREAT", isNotice: false);
        // A second call while the effect shows does not prolong it, as the first wait to finish
        // lowers the flag.
        StartRoutine(TutorialWait());
    }

    Sorting Blocker(int bit) => bit switch
    {
        ETUTOBLOCK_ATTACK => _tutorialAttackBtnBlock,
        ETUTOBLOCK_SHIELD => _tutorialShieldBtnBlock,
        ETUTOBLOCK_SKILL => _tutorialSkillBtnBlock,
        _ => throw new ArgumentOutOfRangeException(nameof(bit), bit, "No button has this bit."),
    };

    /// <summary>
    /// For the guard, 7 &amp; ~2 gives 5, which covers attack and skill.
    /// </summary>
    void BlockAllBut(int bit) => TutorialBtnBlockOn(ETUTOBLOCK_ALL & ~bit);

    /// <summary>Dims everything but these, or ends that.</summary>
    void Spotlight(bool on, params ReadOnlySpan<Sorting> buttons)
    {
        _tutorialBG.Active = on;
        foreach (var button in buttons)
            button.Layer = on ? Layer.TopUI : Layer.UI;
    }

    void ClearAttackButtonPress()
    {
        var button = _tutorialAttackBtn.Get<Button>();
        button.Enabled = false;
        button.Enabled = true;
        OnAttackBtnOff();
    }

    IEnumerator<Wait> TutorialWait()
    {
        // Nothing here uncovers the buttons afterwards; callers such as TGuardCountOn do that once
        // their wait is over.
        TutorialBtnBlockOn(ETUTOBLOCK_ALL);
        yield return Wait.Seconds(OkEffectTime);
        _tutorialOKEffect.Active = false;
    }

    Wait OkEffectEnd() => Wait.For(StartRoutine(IsTutorialOkEnd()));

    IEnumerator<Wait> IsTutorialOkEnd()
    {
        while (_tutorialOKEffect.Active)
            yield return Wait.Frame;
    }
}
