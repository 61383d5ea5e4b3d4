namespace Vexmaw;

/// <summary>Spells the kill count with digit pictures, leftwards from a fixed place for the ones.</summary>
public sealed class ScoreResultManager : Component
{
    public const float OnesX = -128;

    const float Overlap = 10;

    public required Sprite[] _numberImgs;

    /// <summary>The ones first.</summary>
    public required Image[] _displayImgs;

    public void DisplayKillCount(int killCount)
    {
        float x = OnesX;
        int rest = Math.Max(killCount, 0);
        for (int i = 0; i < _displayImgs.Length; i++, rest /= 10)
        {
            var slot = _displayImgs[i];
            slot.Owner.Active = i == 0 || rest > 0;
            slot.Sprite = _numberImgs[rest % 10];
            slot.SetNativeSize();
            slot.Owner.LocalX = x;
            x -= slot.Owner.Size.X - Overlap;
        }
    }

    protected override void Awake() => DisplayKillCount(0);
}
