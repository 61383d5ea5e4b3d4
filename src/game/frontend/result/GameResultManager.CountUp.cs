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
    const int KillsPerRoadPeriod = 50;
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
                StartRoutine(ScoreUpdateOver(score), "ScoreUpdateOver");
                yield break;
            }
            _playerObj.LocalX = startX + Distance(kills);
            KickSignIfPassed(kills);
            yield return Wait.EndOfFrame;
        }
        AfterScoreUpdateDone(_bestScore, score);
    }

    IEnumerator<Wait> MapMove()
    {
        var (figureX, roadX) = (_playerObj.LocalX, _miniRoadMoveFirst.LocalX);
        foreach (float t in Progress(MapMoveTime))
        {
            _playerObj.LocalX = (int)Mathf.Lerp(figureX, 0, t);
            _miniRoadMoveFirst.LocalX = (int)Mathf.Lerp(roadX, RoadAfterMapMove, t);
            yield return Wait.EndOfFrame;
        }
    }

    IEnumerator<Wait> ScoreUpdateOver(int score)
    {
        var road = _miniRoadMoveFirst;
        var (roadX, laps, signInSight) = (road.LocalX, 0, false);
        foreach (float t in Progress(Math.Min(score - KillsOnFirstRoad, KillsOnFirstRoad) * ScrollTimePerKill))
        {
            int kills = (int)Mathf.Lerp(KillsOnFirstRoad, score, t);
            ShowKills(kills);
            road.LocalX = roadX - Distance(kills - KillsOnFirstRoad - KillsPerRoadPeriod * laps);
            KickSignIfPassed(kills);
            if (road.LocalX < RoadWrapX)
            {
                roadX = road.LocalX += RoadPeriod;
                laps++;
            }
            signInSight = ApproachSign(_bestScore - kills, signInSight);
            yield return Wait.EndOfFrame;
        }
        AfterScoreUpdateDone(_bestScore, score);
    }

    /// <returns>Whether the sign is in sight now.</returns>
    bool ApproachSign(int killsToGo, bool wasInSight)
    {
        if (killsToGo > KillsInSight)
            return false;
        _bestSign.Active = true;
        _nextBestSign.Active = false;
        if (!wasInSight || killsToGo > 1)
            _bestSign.LocalX = Distance(killsToGo);
        else
            KickSign();
        return true;
    }

    void KickSignIfPassed(int kills)
    {
        if (kills <= _bestScore || !_bestSign.Active || _playBestScore)
            return;
        SoundManager.Instance.PlaySFXSound("SFX_PlayerHit");
        KickSign();
    }

    void KickSign()
    {
        if (!_playBestScore)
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
