namespace Vexmaw;

// The figure walks the first hundred kills. After that it stands in the middle and the road moves under it.
public sealed partial class GameResultManager
{
    public const float UnitsPerKill = 6.64f;
    public const float RoadPeriod = 341;

    const int KillsOnFirstRoad = 100;
    const int SlowestWalkKills = 80;
    const float WalkTimePerKill = 0.025f;
    const float ScrollTimePerKill = 0.02f;
    const float MapMoveTime = 0.5f;
    const float RoadAfterMapMove = -340;
    const float RoadWrapX = -1195;
    const int KillsInSight = 54;

    public required SceneObject _bestSign;
    public required SceneObject _nextBestSign;
    public required SceneObject _bestMarkImg;
    public required SceneObject _bestMarkAnim;
    public required SceneObject _playerObj;
    public required Label _playerScoreText;
    public required Animator _playerAnim;
    public required ScoreResultManager _scoreText;
    public required Label _bestText;
    public required Label _nextBestText;
    public required SceneObject[] _miniRoad;
    public required SceneObject _miniRoadMoveFirst;
    public required Animator _bestSignKick;

    /// <summary>The best score before this run.</summary>
    int _bestScore;
    bool _playBestScore;

    public void EventBestScoreAnimEnd()
    {
        _bestMarkAnim.Active = false;
        _bestMarkImg.Active = true;
        CheckReview();
    }

    void DisplayScore(int score)
    {
        _playBestScore = false;
        _bestScore = Data._highScore;
        if (_bestScore < score)
            Data._highScore = score;

        _bestText.Text = _nextBestText.Text = Texts.Of(_bestScore);
        _bestSign.Active = _bestScore <= KillsOnFirstRoad;
        _nextBestSign.Active = !_bestSign.Active;
        if (_bestSign.Active)
            _bestSign.LocalX += Distance(_bestScore);
        ShowKills(0);
        StartRoutine(ScoreUpdate(score), "ScoreUpdate");
    }

    IEnumerator<Wait> ScoreUpdate(int score)
    {
        float startX = _playerObj.LocalX;
        foreach (float t in Progress(Math.Min(score, SlowestWalkKills) * WalkTimePerKill))
        {
            int kills = (int)Mathf.Lerp(0, score, t);
            ShowKills(kills);
            if (kills > KillsOnFirstRoad)
            {
                foreach (var piece in _miniRoad)
                    piece.Active = true;
                yield return Wait.For(StartRoutine(MapMove(), "MapMove"));
                StartRoutine(ScoreUpdateOver(kills, score), "ScoreUpdateOver");
                yield break;
            }
            _playerObj.LocalX = startX + Distance(kills);
            KickSignIfPassed(kills);
            yield return Wait.EndOfFrame;
        }
        AfterScoreUpdateDone(_bestScore, score);
    }

    /// <summary>The figure goes to the middle, and the road with the sign on it goes back as far.</summary>
    IEnumerator<Wait> MapMove()
    {
        var (figureX, roadX, signX) = (_playerObj.LocalX, _miniRoadMoveFirst.LocalX, _bestSign.LocalX);
        foreach (float t in Progress(MapMoveTime))
        {
            _playerObj.LocalX = (int)Mathf.Lerp(figureX, 0, t);
            _miniRoadMoveFirst.LocalX = (int)Mathf.Lerp(roadX, RoadAfterMapMove, t);
            _bestSign.LocalX = signX + _miniRoadMoveFirst.LocalX - roadX;
            yield return Wait.EndOfFrame;
        }
    }

    /// <param name="fromKills">Where the first count stopped, which the road now stands at.</param>
    IEnumerator<Wait> ScoreUpdateOver(int fromKills, int score)
    {
        var road = _miniRoadMoveFirst;
        float roadX = road.LocalX;

        // A sign that came this far stays on its spot of the road; one further on is placed when it comes in sight.
        float signX = _bestSign.Active ? _bestSign.LocalX : (_bestScore - fromKills) * UnitsPerKill;
        int laps = 0;
        foreach (float t in Progress(Math.Min(score - KillsOnFirstRoad, KillsOnFirstRoad) * ScrollTimePerKill))
        {
            int kills = (int)Mathf.Lerp(fromKills, score, t);
            float scrolled = (kills - fromKills) * UnitsPerKill;
            ShowKills(kills);

            // The road repeats every piece, so a strip that has run off by one piece is put back by one.
            road.LocalX = roadX + laps * RoadPeriod - scrolled;
            if (road.LocalX < RoadWrapX)
            {
                laps++;
                road.LocalX += RoadPeriod;
            }
            BringSignInSight(_bestScore - kills);
            _bestSign.LocalX = signX - scrolled;
            KickSignIfPassed(kills);
            yield return Wait.EndOfFrame;
        }
        AfterScoreUpdateDone(_bestScore, score);
    }

    void BringSignInSight(int killsToGo)
    {
        if (_bestSign.Active || killsToGo > KillsInSight)
            return;
        _bestSign.Active = true;
        _nextBestSign.Active = false;
    }

    void KickSignIfPassed(int kills)
    {
        if (kills <= _bestScore || !_bestSign.Active || _playBestScore)
            return;
        SoundManager.Instance.PlaySFXSound("SFX_PlayerHit");
        _bestSignKick.Play("Kick");
        _playBestScore = true;
    }

    void AfterScoreUpdateDone(int originBestScore, int score)
    {
        _playerAnim.SetTrigger("DeadCRPT");
        if (originBestScore < score)
        {
            _bestMarkAnim.Active = true;
            SoundManager.Instance.PlaySFXSound("SFX_groundshake");
        }
        else
        {
            CheckReview();
        }
        CheckCanSkip(score);
    }

    void CheckReview() => ReviewPrompt.AskIfDue(this);

    static void CheckCanSkip(int score)
    {
        int order = Math.Min(score, Data._gameSettings._stageJumpMax) / SkipMinimapController.KillsPerPoint;
        if (order <= Preferences.GetInt(PopupCanSkip.AnnouncedKey))
            return;
        Preferences.SetInt(PopupCanSkip.AnnouncedKey, order);
        Popups.ActivePopup("CanSkip_0", null, null, null);
    }

    void ShowKills(int kills)
    {
        _playerScoreText.ShowNumber(kills);
        _scoreText.DisplayKillCount(kills);
    }

    static float Distance(int kills) => (kills - 1) * UnitsPerKill;

    /// <summary>The share of a span of game time that has passed at each step. The last is exactly 1.</summary>
    static IEnumerable<float> Progress(float duration)
    {
        float start = Time.Now;
        for (float t = 0; t < 1;)
            yield return t = Mathf.Clamp01((Time.Now - start) / duration);
    }
}
