namespace Vexmaw;

// From the full dark gauge, by way of the doubled-gold offer, to the result panel.
public sealed partial class GameManager
{
    const int AnyAdNetwork = -1;

    public static readonly string leaderboardID = AppSettings.Current.LeaderboardId;

    public required SceneObject _eliseMask;

    bool runClosed;

    /// <summary>The gold that the endless continuation brought from the story, which has counted it already.</summary>
    int _storyCoin;

    public void GameTimeOut()
    {
        if (IsRunOver)
            return;
        _testPlayer.TimeOutDead();
        _uiMgr.StopAnnouncements();
        StartRoutine(CameraZoomIn());
        gameState = E.GAMESTATE.TIMEOUT;
    }

    public void GameOver() => _gameState = E.GAMESTATE.OVER;

    /// <summary>
    /// The last boss has fallen and the ending begins. It has no result panel, so the story is recorded here as a
    /// finished run, before the player can close the game on it; an endless continuation then counts only what it adds.
    /// </summary>
    public void FinishStory()
    {
        HoldForEndless();
        if (runClosed)
            return;
        runClosed = true;
        CountRun(coinAd: false);
        if (Data._highScore < _gameScore)
            Data._highScore = _gameScore;
        SendScore();
    }

    /// <summary>By chance, offers to double the run's gold for a video, if one could be played now.</summary>
    /// <returns>Whether it did; the answer then closes the run.</returns>
    public bool SetActiveGoldPopUp()
    {
        // The fight is over: the offer, the video and the count-up are not to be heard over its music.
        SoundManager.Instance.StopBGMSound();
        SoundManager.Instance.StopBGMSFXSound();
        DeleteBackKetDelegate();
        if (_currentCoin == 0 || Rng.Range(0, 100) >= Data._gameSettings._adRateGoldDouble || !AdSwitcherManager.CanShow)
            return false;

        PopupManager.Instance.ExistBackKeyDelegate += ShowResultMenuDelegate;
        PopupManager.Instance.ActivePopup("Gold_0", AcceptOffer, AcceptOffer, _ => DeclineOffer());
        return true;
    }

    /// <summary>The back key on the offer, or on the error that follows a failed video.</summary>
    public void ShowResultMenuDelegate()
    {
        CloseRun(coinAd: false);
        Log.Info("ShowResultDelegate");
    }

    void EndRun()
    {
        TrackingManager.TrackGoldGain(_currentCoin, TrackingManager.GoldGainType.Ingame);
        if (!SetActiveGoldPopUp())
            CloseRun(coinAd: false);
    }

    void AcceptOffer(object? _)
    {
        // The score goes first, in case the player never comes back from the video.
        SendScore();
        PopupManager.Instance.SetActiveFalse(false);
        PopupManager.Instance.ExistBackKeyDelegate -= ShowResultMenuDelegate;
        AdSwitcherManager.Show(OnVideoCompleted, OnVideoFailed, AnyAdNetwork, DeclineOffer);
    }

    void DeclineOffer()
    {
        if (runClosed)
            return;
        PopupManager.Instance.SetActiveFalse(false);
        TrackingManager.TrackAdView(_gameScore, false);
        CloseRun(coinAd: false);
    }

    void OnVideoCompleted()
    {
        TrackingManager.TrackAdView(_gameScore, true);
        CloseRun(coinAd: true);
    }

    void OnVideoFailed()
    {
        PopupManager.Instance.ExistBackKeyDelegate += ShowResultMenuDelegate;
        PopupManager.Instance.ActivePopup("Error_0", CloseError, CloseError, CloseError);
    }

    void CloseError(object? _)
    {
        PopupManager.Instance.SetActiveFalse(false);
        CloseRun(coinAd: false);
    }

    /// <param name="coinAd">A video was watched, so the gold is doubled.</param>
    void CloseRun(bool coinAd)
    {
        PopupManager.Instance.ExistBackKeyDelegate -= ShowResultMenuDelegate;
        if (runClosed)
            return;
        runClosed = true;

        CountRun(coinAd);
        var weapon = Data._weaponData[Data.PlayerEquipID];
        AnalyticsManager.GameOver(Data._stageData[_gameStage]._name, _gameScore, weapon._name, _currentCoin);
        _eliseMask.Active = false;
        _uiMgr.ShowResult(_gameScore, _currentCoin, coinAd);
        _uiMgr._achievement.CheckAchievement();
        if (!coinAd)
            SendScore();
    }

    /// <summary>An endless continuation is a run of its own, but the gold it brought was counted with the story.</summary>
    void CountRun(bool coinAd)
    {
        var achievements = AchievemantManager.Instance;
        achievements.CheckArchievemant(E.ACHIEVEMANT.PLAYCOUNT, 1);
        achievements.CheckArchievemant(E.ACHIEVEMANT.GOLDEARN, _currentCoin - _storyCoin);
        if (coinAd)
            achievements.CheckDailyAchieve(E.ACHIEVEMANT.ADVIEW, 1);
    }

    void SendScore() => TWP.Instance.LeaderboardScore(leaderboardID, _gameScore);
}
