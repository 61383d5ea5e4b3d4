/*
 * Lends bars from the front of _deadHP and takes them back at its end, so the longest idle goes
 * out next; GetDeadHP throws if none is left.
 */
namespace Vexmaw;

/// <summary>A pool of HP bars.</summary>
public sealed class EnemyHPController : Component
{
    static readonly Vector3 ParkingPlace = new(10, 0, 0);

    public List<EnemyHP> _deadHP = [];
    public List<EnemyHP> _liveHP = [];

    public EnemyHP GetDeadHP()
    {
        var bar = _deadHP[0];
        _deadHP.RemoveAt(0);
        _liveHP.Add(bar);
        return bar;
    }

    public void DeleteHP(EnemyHP bar)
    {
        bar.Owner.Position = ParkingPlace;
        _deadHP.Add(bar);
        _liveHP.Remove(bar);
    }
}
