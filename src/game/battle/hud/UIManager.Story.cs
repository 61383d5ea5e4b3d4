/*
 * Announces a stage and lets the characters speak. DisplayStageName prepares the banner
 * transparent, and DisplayStageNameAnim fades it in and out and ends by calling DialoguePlayer.
 * The dialogue methods go through Say, which shows a line and hides it after DialogueTime.
 * LoadTextBox uses the separate speech bubble and queues a later battle line through PlayerTalk.
 * These all run as routines of this component, so StopAnnouncements can end them together.
 */
namespace Vexmaw;

// The stage banner, the dialogue lines and the hero's speech bubble.
public sealed partial class UIManager
{
    const float BannerDelay = 0.2f;
    const float BannerBackdropFade = 0.1f;
    const float BannerNameDelay = 0.05f;
    const float BannerFadeIn = 0.25f;
    const float BannerHold = 1;
    const float BannerFadeOut = 0.5f;
    const float RoomForSubLine = 13;
    const float DialogueTime = 2;
    const float BattleLineDelay = 8;

    /// <summary>
    /// Indexed by the stage look, as _displayStageImgs is, so a new look needs an entry in both.
    /// </summary>
    static readonly Color[] StageNameColors =
    [
        Color.FromBytes(217, 219, 184),
        Color.FromBytes(11, 195, 46),
        Color.FromBytes(52, 139, 236),
        Color.FromBytes(128, 59, 251),
        Color.FromBytes(203, 0, 0),
    ];

    /// <summary>How many lines each <see cref="E.TT_TYPE"/> draws from.</summary>
    internal static readonly int[] TalkLineCounts = [3, 3, 2, 3, 5];

    public required Image _displayStageNameBG;
    public required Image _displayStageNameImg;
    public required Label _displayStageNameName;
    public required Label _displayStageNameSub;
    public required IReadOnlyList<Sprite> _displayStageImgs;
    public required SceneObject _dialoguePlayer;
    public required Label _dialoguePlayerText;
    public required SceneObject _dialogueBoss;
    public required Label _dialogueBossText;
    public required TextBoxManager _textBoxMgr;

    /// <summary>
    /// _gameWave counts from 0 and the text keys from 1: wave 0 reads TEXT_STAGE1_NAME.
    /// </summary>
    static int WaveNumber => Director._gameWave + 1;

    public void DisplayStageName()
    {
        var look = Director.GetStageTheme();
        _displayStageNameName.Text = Texts.Of($"TEXT_STAGE{WaveNumber}_NAME");
        // Starts at alpha 0 because the animation only raises the alpha from there.
        _displayStageNameName.Color = StageNameColors[look].WithAlpha(0);
        _displayStageNameSub.Text = Texts.Of("TEXT_STAGE_INFINITY");
        // Only the last look has the second line, so only there is the name moved to make room,
        // and only there does the animation fade that line.
        if (look == GameManager.LastLook)
            _displayStageNameName.Owner.LocalY += RoomForSubLine;
        _displayStageNameImg.Sprite = _displayStageImgs[look];
        _displayStageNameImg.SetNativeSize();
        StartRoutine(DisplayStageNameAnim(hasSubLine: look == GameManager.LastLook));
    }

    public void DialoguePlayer() => Say(_dialoguePlayer, _dialoguePlayerText, $"TEXT_DIALOGUE_PLAYER_{WaveNumber}");

    public void DialogueBoss() => Say(_dialogueBoss, _dialogueBossText, $"TEXT_DIALOGUE_BOSS{WaveNumber}");

    public void DialoguePlayerToEliseStone() => Say(_dialoguePlayer, _dialoguePlayerText, "TEXT_DIALOGUE_PLAYER_ELISE");

    public void DialoguePlayerToLastBoss() => Say(_dialogueBoss, _dialogueBossText, "TEXT_DIALOGUE_PLAYER_BAAL");

    /// <summary>Has the hero say a line of that <see cref="E.TT_TYPE"/>. A battle line follows any other kind.</summary>
    public void LoadTextBox(int key)
    {
        // Any other kind restarts the wait for a battle line, so two quick calls lead to one
        // follow-up. A battle line queues nothing, which ends the chain.
        if (key != (int)E.TT_TYPE.BATTLE)
        {
            StopRoutine(nameof(PlayerTalk));
            StartRoutine(PlayerTalk(), nameof(PlayerTalk));
        }
        // A key outside the table yields a count of 0 here instead of throwing.
        var line = Rng.Range(0, TalkLineCounts.ElementAtOrDefault(key));
        _textBoxMgr.Owner.Active = true;
        _textBoxMgr.InitTextBox(Data._talkData[key][line]);
    }

    /// <summary>Stops every routine of the HUD, and puts away what they would otherwise leave frozen on the screen.</summary>
    public void StopAnnouncements()
    {
        // This also cancels a result panel still waiting in ShowResultDelay, so a call to
        // ShowResult with a score has to come after this one.
        StopAllRoutines();
        // Their hiding routine has just been stopped, so the lines must be hidden by hand.
        _dialoguePlayer.Active = false;
        _dialogueBoss.Active = false;
        _displayStageNameBG.Alpha = _displayStageNameImg.Alpha = _displayStageNameName.Alpha = _displayStageNameSub.Alpha = 0;
    }

    /// <summary>
    /// Wait.For makes each fade-in finish before the next begins. Without the second line, the hero
    /// speaks after about 0.2 + 0.1 + 0.05 + 0.25 + 0.25 + 1 + 1 = 2.85 seconds; the second line
    /// adds 0.25 + 0.5.
    /// </summary>
    IEnumerator<Wait> DisplayStageNameAnim(bool hasSubLine)
    {
        yield return Wait.Seconds(BannerDelay);
        yield return Wait.For(StartRoutine(UtilFuncs.ImageFadeTo(_displayStageNameBG, 1, BannerBackdropFade)));
        yield return Wait.Seconds(BannerNameDelay);
        yield return Wait.For(StartRoutine(UtilFuncs.TextFadeTo(_displayStageNameName, 1, BannerFadeIn)));
        if (hasSubLine)
            yield return Wait.For(StartRoutine(UtilFuncs.TextFadeTo(_displayStageNameSub, 1, BannerFadeIn)));
        yield return Wait.For(StartRoutine(UtilFuncs.ImageFadeTo(_displayStageNameImg, 1, BannerFadeIn)));

        yield return Wait.Seconds(BannerHold);
        if (hasSubLine)
            yield return Wait.For(StartRoutine(UtilFuncs.TextFadeTo(_displayStageNameSub, 0, BannerFadeOut)));
        // These three are not waited for, so they fade together, within the first half of the hold
        // that follows.
        StartRoutine(UtilFuncs.ImageFadeTo(_displayStageNameBG, 0, BannerFadeOut));
        StartRoutine(UtilFuncs.TextFadeTo(_displayStageNameName, 0, BannerFadeOut));
        StartRoutine(UtilFuncs.ImageFadeTo(_displayStageNameImg, 0, BannerFadeOut));

        yield return Wait.Seconds(BannerHold);
        DialoguePlayer();
    }

    void Say(SceneObject line, Label label, string key)
    {
        line.Active = true;
        label.Text = Texts.Of(key);
        StartRoutine(DialogueDisappear(line));
    }

    static IEnumerator<Wait> DialogueDisappear(SceneObject line)
    {
        yield return Wait.Seconds(DialogueTime);
        line.Active = false;
    }

    IEnumerator<Wait> PlayerTalk()
    {
        yield return Wait.Seconds(BattleLineDelay);
        // Checked after the wait, because the run may have ended during those eight seconds.
        if (!Director.IsRunOver)
            LoadTextBox((int)E.TT_TYPE.BATTLE);
    }
}
