namespace Vexmaw.Testing;

public sealed partial class Play
{
    /// <summary>Stops the run where it is and opens the result panel on figures of the caller's choosing.</summary>
    public GameResultManager ShowResult(int score, int coin = 0, bool coinAd = false)
    {
        var result = Find<GameResultManager>();
        GameManager.Instance.gameState = E.GAMESTATE.OVER;
        GameManager.Instance.DeleteBackKetDelegate();
        result.Owner.Active = true;
        result.DisplayResult(score, coin, coinAd);
        return result;
    }
}
