/*
 * Carries a ball along a Bezier curve frame by frame, then in one quick move to the curve's last
 * point, where it strikes and is destroyed. Gogo reads the positions of the end and control
 * objects, fills _moveList and starts FollowPath. FollowPath eats the list from the front and
 * hands over to Strike when the dive arrives.
 */
namespace Vexmaw;

/// <summary>A ball of darkness that loops along a curve before it dives at the hero.</summary>
public sealed class DarkballBezier : Component
{
    const float Jitter = 0.2f;
    const int CurveSteps = 90;
    const int PointsInDive = 10;
    const float ShortestDive = 0.1f;
    const float LongestDive = 0.25f;

    public required SceneObject _endObject;
    public required SceneObject _control1Object;
    public required SceneObject _control2Object;
    public Vector3 _startPos;
    public Vector3 _endPos;
    public Vector3 _controlPos1;
    public Vector3 _controlPos2;
    public List<Vector2> _moveList = [];
    public float _attack;

    /// <param name="time">Plays no part: the curve sets the pace.</param>
    public void Gogo(float time)
    {
        // Both control points get the same offset, so the bend shifts as a whole while its two
        // ends stay fixed.
        var jitter = new Vector2(Rng.Range(-Jitter, Jitter), Rng.Range(-Jitter, Jitter));
        _startPos = Owner.Position;
        _endPos = _endObject.Position;
        _controlPos1 = new Vector3(_control1Object.Position.XY() + jitter, 0);
        _controlPos2 = new Vector3(_control2Object.Position.XY() + jitter, 0);

        UtilFuncs.calcBezier(_startPos.XY(), _endPos.XY(), _controlPos1.XY(), _controlPos2.XY(), CurveSteps, out var curve);
        // Every second point is dropped, which doubles the pace: 90 curve points leave 45, so the
        // loop below takes 36 steps and 9 remain.
        _moveList = [.. curve.Take(CurveSteps).Where(static (_, index) => index % 2 == 0)];

        Owner.Active = true;
        StartRoutine(FollowPath());
    }

    IEnumerator<Wait> FollowPath()
    {
        while (_moveList.Count >= PointsInDive)
        {
            yield return Wait.Frame;
            // A paused frame uses up no point, so the ball resumes where it stopped.
            if (GameManager.Instance.gameState == E.GAMESTATE.PAUSED)
                continue;
            Owner.Position = new Vector3(_moveList[0], 0);
            _moveList.RemoveAt(0);
        }
        var diveTime = Rng.Range(ShortestDive, LongestDive);
        StartRoutine(UtilFuncs.ObjectMoveTo(Owner, _moveList[^1], diveTime, _ => StartRoutine(Strike())));
    }

    IEnumerator<Wait> Strike()
    {
        GameManager.Instance.TestEnemyAttack(_attack);
        GameManager.Instance.PlayerDarkballDamge();
        yield return Wait.Frame;
        Owner.Destroy();
    }
}
