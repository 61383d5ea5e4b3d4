namespace Vexmaw;

/// <summary>The older way to sell a jump ahead: ten kills a step, each with a listed price. No screen opens it.</summary>
public sealed class SkipController : Component
{
    public const int KillsPerStep = 10;

    public required Label _readyMoney;
    public required Label _needsCoin;
    public required Label _ok;

    CallbackDelegate? _callback;
    int _skipOrder;

    static DataManager Data => DataManager.Instance;

    static List<int> Prices => Data._gameSettings._stageJumpPrice;

    /// <summary>The farthest step that the best run has reached and the list has a price for.</summary>
    static int LastStep => Math.Min(Math.Min(Data._highScore, Data._gameSettings._stageJumpMax) / KillsPerStep, Prices.Count);

    int Price => _skipOrder == 0 ? 0 : Prices[_skipOrder - 1];

    public void Init(CallbackDelegate? callback)
    {
        _callback = callback;
        _readyMoney.ShowNumber(Data._coin);
        RefreshCost(LastStep);
    }

    /// <summary>Chooses a step; step 0 is the start of the road.</summary>
    public void RefreshCost(int order)
    {
        _skipOrder = Math.Clamp(order, 0, LastStep);
        _needsCoin.ShowNumber(Price);
        _ok.Text = Texts.Format("TEXT_BOOST", _skipOrder * KillsPerStep);
    }

    public void EventSkip()
    {
        if (StageJump.TryBuy(_skipOrder * KillsPerStep, Price))
            Close();
    }

    public void OnClose()
    {
        MenuSound.Cancel();
        Close();
    }

    void Close()
    {
        Owner.Active = false;
        _callback?.Invoke(null);
    }
}
