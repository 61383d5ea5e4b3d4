namespace Vexmaw.Testing;

/// <summary>What a scripted player plays with.</summary>
public enum Hands
{
    Mouse,
    Keys,
}

/// <summary>A newcomer who does what the lesson's overlay asks. It can take the lesson up at any point.</summary>
public sealed class LessonPlayer(Harness game, Hands hands = Hands.Keys)
{
    BattleButton? held;

    static UIManager Hud => GameManager.Instance._uiMgr;

    /// <summary>Plays to the end, last tap included.</summary>
    public void Finish()
    {
        PlayUntil(() => Hud.Shows(UIManager.Cue.Explanation));
        Hold(null);
        game.Click(Vector2.Zero);
    }

    public void PlayUntil(Func<bool> condition) => game.Until(condition, seconds: 120, FollowTheOverlay, "the lesson's next step");

    /// <summary>Holds what the overlay asks for in this frame.</summary>
    public void FollowTheOverlay() => Hold(WantedButton()?.Get<BattleButton>());

    static SceneObject? WantedButton() => Hud._tutorialSeq switch
    {
        _ when Hud.Shows(UIManager.Cue.Skill) => Hud._tutorialSkillBtn,
        LessonStep.Attack or LessonStep.SkillShot when !Hud.TutorialBlocks(UIManager.ETUTOBLOCK_ATTACK) => Hud._tutorialAttackBtn,
        _ when Hud.Shows(UIManager.Cue.Guard) || Hud.Shows(UIManager.Cue.Now) => Hud._tutorialSheildBtn,
        _ => null,
    };

    void Hold(BattleButton? button)
    {
        if (button == held)
            return;
        if (held is not null && hands == Hands.Keys)
            game.Release(held.Key);
        else if (held is not null)
            game.ReleasePointer();

        held = button;
        if (held is not null && hands == Hands.Keys)
            game.Hold(held.Key);
        else if (held is not null)
            game.HoldPointer(held.Owner);
    }
}
