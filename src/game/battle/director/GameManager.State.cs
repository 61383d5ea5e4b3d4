namespace Vexmaw;

// The run's state, and the pause that can be laid over it.
public sealed partial class GameManager
{
    public E.GAMESTATE _prevGameState;
    public bool _testPaused;
    float _prevTimeScale = 1;
    E.GAMESTATE state;

    /// <summary>
    /// The state, stored without its entry action. A time-out yields only to OVER, which is final, and a change that
    /// arrives in the frame of a pause takes effect when the pause ends.
    /// </summary>
    public E.GAMESTATE gameState
    {
        get => state;
        set
        {
            if (!MayEnter(value))
                return;
            if (_testPaused)
                _prevGameState = value;
            else
                state = value;
        }
    }

    /// <summary>The state, stored after its entry action.</summary>
    public E.GAMESTATE _gameState
    {
        get => gameState;
        set
        {
            ChangeGameState(value);
            gameState = value;
        }
    }

    /// <summary>The dark gauge has filled, and nothing new may begin.</summary>
    public bool IsRunOver => state is E.GAMESTATE.TIMEOUT or E.GAMESTATE.OVER;

    E.GAMESTATE StateBehindPause => _testPaused ? _prevGameState : state;

    bool CanPause => !IsRunOver
        && state is not (E.GAMESTATE.READY or E.GAMESTATE.BOSS_APPEAR or E.GAMESTATE.BOSS_DEAD or E.GAMESTATE.JUMP);

    /// <summary>Runs a state's entry action.</summary>
    public void ChangeGameState(E.GAMESTATE toState)
    {
        if (!MayEnter(toState))
            return;
        switch (toState)
        {
            case E.GAMESTATE.PAUSED:
                Time.Scale = 0;
                break;
            case E.GAMESTATE.PLAY:
                SetTimeScale(1);
                RaiseShields();
                break;
            case E.GAMESTATE.OVER:
                EndRun();
                break;
        }
    }

    /// <summary>Sets the speed of the game, or during a pause the speed that it will resume at.</summary>
    public void SetTimeScale(float scale)
    {
        if (_testPaused)
            _prevTimeScale = scale;
        else
            Time.Scale = scale;
    }

    public void OnGamePause()
    {
        if (_testPaused)
        {
            _testPaused = false;
            Time.Scale = _prevTimeScale;
            _prevTimeScale = 1;
            _gameState = _prevGameState;
        }
        else if (CanPause)
        {
            _prevTimeScale = Time.Scale;
            _prevGameState = gameState;
            _gameState = E.GAMESTATE.PAUSED;
            _testPaused = true;
        }
        _uiMgr.ShowResult(_testPaused);
    }

    public void InGameBackKeyDelegate(bool backKeyState) => OnGamePause();

    public void DeleteBackKetDelegate() => PopupManager.Instance.DefaultBackKeyDelegate -= InGameBackKeyDelegate;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !_testPaused)
            OnGamePause();
    }

    bool MayEnter(E.GAMESTATE next) => !IsRunOver || (state == E.GAMESTATE.TIMEOUT && next == E.GAMESTATE.OVER);
}
