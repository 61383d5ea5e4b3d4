/*
 * Opens the map in one of two modes and carries a choice of point through to the purchase. Init
 * and InitProcess both go through Open, which wires the points, draws the whole road and keeps the
 * callback. Only Init leads on to RefreshCost, which sets _skipOrder; price, button colours and
 * the chosen road are then derived from it. EventSkip and OnClose hide the map and call the
 * callback with null.
 */
namespace Vexmaw;

/// <summary>
/// The map of the road: before a run it sells a jump ahead, and on the title it shows how far the best run got.
/// </summary>
public sealed partial class SkipMinimapController : Component
{
    public const int KillsPerPoint = 25;

    const float DimmedButtonAlpha = 0.5f;
    const float DimmedPriceAlpha = 0.3f;

    static readonly Color PriceColor = new(0.99607843f, 0.96862745f, 0.827451f);

    public required Label _readyMoney;
    public required Label _needsCoin;
    public required Label _ok;
    public required Label _cancel;
    public required Label _onlycancel;
    public required Label _needsCoinAlarmText;
    public required Label _skipHelperText;
    public required Label _currentScoreBestText;
    public required Image _dimdBurstBtn;
    public required Label _dimdBurstText;
    public required Image _dimdBurstCoin;
    public required Label _dimdBurstCoinText;
    public required SceneObject _canSkipButtons;
    public required SceneObject _startButton;
    public required SceneObject _closeButton;

    CallbackDelegate? _callback;
    /// <summary>
    /// The chosen point's index, which doubles as the number of points jumped; 0 is the start and
    /// costs nothing.
    /// </summary>
    int _skipOrder;

    static DataManager Data => DataManager.Instance;

    /// <summary>The kills of the best run, as far as a jump may go and the map is drawn.</summary>
    int Reach => Math.Min(Math.Min(Data._highScore, Data._gameSettings._stageJumpMax), LastPoint * KillsPerPoint);

    int SkippedKills => _skipOrder * KillsPerPoint;

    /// <summary>
    /// The cast drops the fraction: 25 kills at a multiplier of 1.5 would cost 37.
    /// </summary>
    int Price => (int)(SkippedKills * Data._gameSettings._stageJumpPriceMult);

    /// <summary>Sets the map up for the start of a run.</summary>
    public void Init(CallbackDelegate? callback)
    {
        Open(callback, Texts.Of("TEXT_JUMP_DESC"));
        RenderingClearRoad();
        AllowPointsUpTo(_clearCount);
        // Below 25 kills there is no point to sell, so only the start button is shown.
        if (Data._highScore < KillsPerPoint)
        {
            Mark(0, _mapPointStartSelected, ColorTextButtonOn);
            _onlycancel.Text = Texts.Of("TEXT_START");
            _startButton.Active = true;
            return;
        }

        _readyMoney.ShowNumber(Data._coin);
        _cancel.Text = Texts.Of("TEXT_START");
        _needsCoinAlarmText.Text = Texts.Of("TEXT_NOT_ENOUGH_GOLD");
        // The farthest reached point is chosen at first. RenderingClearRoad must have set
        // _clearCount by now.
        RefreshCost(_clearCount);
        _canSkipButtons.Active = true;
    }

    /// <summary>Sets the map up only to be looked at.</summary>
    public void InitProcess(CallbackDelegate? callback)
    {
        Open(callback, helpText: "");
        AllowPointsUpTo(-1);
        _currentScoreBestText.Text = "BEST " + Texts.Of(Data._highScore);
        _currentScoreCursor.Active = _closeButton.Active = true;
        RenderingClearRoadWithCurrentPosition();
    }

    /// <summary>Chooses a point.</summary>
    public void RefreshCost(int order)
    {
        _skipOrder = order;
        // Gold equal to the price is enough, the same test as in StageJump.TryBuy. Being too dear
        // only changes the look here; the refusal itself comes from TryBuy.
        bool tooDear = Data._coin < Price;
        _dimdBurstBtn.Color = Color.White.WithAlpha(tooDear ? DimmedButtonAlpha : 1);
        _dimdBurstText.Color = Color.Black.WithAlpha(_dimdBurstBtn.Alpha);
        _dimdBurstCoin.Color = Color.White.WithAlpha(tooDear ? DimmedPriceAlpha : 1);
        _dimdBurstCoinText.Color = PriceColor.WithAlpha(_dimdBurstCoin.Alpha);
        _needsCoinAlarmText.Enabled = tooDear;
        _needsCoin.ShowNumber(Price);
        _ok.Text = Texts.Format("TEXT_BOOST", SkippedKills);
        SelectedRoad();
    }

    public void EventSkip()
    {
        // After a refusal the map stays open and the callback is not called, so another point can
        // be chosen.
        if (!StageJump.TryBuy(SkippedKills, Price))
            return;
        Owner.Active = false;
        _callback?.Invoke(null);
    }

    public void OnClose()
    {
        // The help text tells the modes apart: InitProcess leaves it empty, so closing a map
        // opened only for viewing is not tracked as a declined jump.
        if (_skipHelperText.Text != "")
            TrackingManager.TrackSkipFalse();
        Owner.Active = false;
        MenuSound.Cancel();
        _callback?.Invoke(null);
    }

    void Open(CallbackDelegate? callback, string helpText)
    {
        // The labels must exist before the caller goes on to mark points.
        ButtonInit();
        RedneringAllRoad();
        // A reach of 80 kills gives point 3, which puts point 2 where the start rests.
        ScrollTo(Reach / KillsPerPoint);
        _skipHelperText.Text = helpText;
        _callback = callback;
    }
}
