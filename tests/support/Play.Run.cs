namespace Vexmaw.Testing;

public sealed partial class Play
{
    /// <summary>A run in play at so many kills, entered as the endless continuation is, with one gold in hand.</summary>
    public static Play AtKills(int kills, Action? arrange = null, PlayOptions? options = null)
    {
        var game = BattleOpening((options ?? new PlayOptions()) with
        {
            Arrange = () =>
            {
                (DataManager.Instance.CoinBeforeShowEnding, DataManager.Instance.KillBeforeShowEnding) = (1, kills);
                arrange?.Invoke();
            },
        });
        game.UntilState(E.GAMESTATE.PLAY);
        return game;
    }

    public void UntilState(E.GAMESTATE state, float seconds = 60, Action? eachFrame = null) =>
        Until(() => GameManager.Instance.gameState == state, seconds, eachFrame, $"the state {state}");

    /// <summary>Fills the dark gauge, and waits for the time-out.</summary>
    public void FillDarkGauge()
    {
        GameManager.Instance._darkGauge._currentCP = 1000;
        UntilState(E.GAMESTATE.TIMEOUT);
    }
}
