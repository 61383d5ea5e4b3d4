/*
 * Redraws the kill count whenever GameManager raises OnScoreChanged, starting from 0.
 * DisplayKillCount splits the count into digits and passes them to ShowDigits, which lays the
 * pictures leftwards from a fixed x. A count above zero also plays the particles and, outside the
 * SKIP state, triggers both animators.
 */
namespace Vexmaw;

/// <summary>The kill counter, set in digit pictures from right to left.</summary>
public sealed class ScoreManager : Component
{
    const float OnesDigitX = -128;
    const float DigitOverlap = 10;

    public required IReadOnlyList<SceneObject> _scoreObject;
    public required IReadOnlyList<Sprite> _numberImgs;

    /// <summary>The ones digit first.</summary>
    public required IReadOnlyList<Image> _displayImgs;
    public required Animator _scoreAnimator;
    public required Animator _killAnimator;
    public required ParticleSystem _scoreEffect;
    public required ParticleSystem _scoreEffect1;

    public void DisplayKillCount(int killCount)
    {
        // Zero or less shows a single 0 with no animation or particles, and leaves _scoreObject as
        // it is.
        if (killCount <= 0)
        {
            ShowDigits([0]);
            return;
        }

        foreach (var shownFromFirstKill in _scoreObject)
            shownFromFirstKill.Active = true;
        UtilFuncs.GetIntArray(killCount, out var digits);
        ShowDigits(digits);
        if (GameManager.Instance.gameState != E.GAMESTATE.SKIP)
        {
            _scoreAnimator.SetTrigger("ScoreUp");
            _killAnimator.SetTrigger("ScoreUp");
        }
        _scoreEffect.Play();
        _scoreEffect1.Play();
    }

    protected override void Start()
    {
        GameManager.OnScoreChanged += DisplayKillCount;
        DisplayKillCount(0);
    }

    protected override void OnDestroy() => GameManager.OnScoreChanged -= DisplayKillCount;

    void ShowDigits(List<int> digits)
    {
        var x = OnesDigitX;
        for (var i = 0; i < _displayImgs.Count; i++)
        {
            var image = _displayImgs[i];
            // Images past the last digit are switched off, so no leading zeros show.
            image.Owner.Active = i < digits.Count;
            if (i >= digits.Count)
                continue;
            image.Sprite = _numberImgs[digits[i]];
            image.SetNativeSize();
            image.Owner.LocalX = x;
            // The width is read after SetNativeSize, so it belongs to the new digit. A ones
            // picture 50 wide puts the tens at -128 - (50 - 10) = -168.
            x -= image.Owner.Size.X - DigitOverlap;
        }
    }
}
