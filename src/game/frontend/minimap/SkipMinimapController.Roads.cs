/*
 * Draws the full, the reached and the chosen road, and gives the points along them their faces.
 * Each road is a number of kills that Trace turns into vertices. MarkReachedPoints runs before
 * SelectedRoad paints its own points, so choosing a nearer point puts the farther ones back to
 * plain reached.
 */
namespace Vexmaw;

public sealed partial class SkipMinimapController
{
    const float CursorDepth = -2;

    public required Line _lineRenderer;
    public required Line _clearLineRenderer;
    public required Line _selectedLineRenderer;
    public required SceneObject _currentScoreCursor;

    /// <summary>How many points after the start the best run has reached.</summary>
    int _clearCount;

    public void RedneringAllRoad() => Trace(_lineRenderer, LastPoint * KillsPerPoint);

    public void RenderingClearRoad()
    {
        MarkReachedPoints();
        Trace(_clearLineRenderer, _clearCount * KillsPerPoint);
    }

    public void RenderingClearRoadWithCurrentPosition()
    {
        MarkReachedPoints();
        Trace(_clearLineRenderer, Reach);
        // With no kills the road has no vertex, and the cursor falls back to the start.
        _currentScoreCursor.LocalPosition = new Vector3(_clearLineRenderer.Points.LastOrDefault(PlaceOf(0)), CursorDepth);
    }

    public void SelectedRoad()
    {
        MarkReachedPoints();
        Trace(_selectedLineRenderer, SkippedKills);
        for (int i = 1; i <= _skipOrder; i++)
            Mark(i, i == _skipOrder ? _mapPointOnSelected : _mapPointOnNormal, ColorTextButtonOn);
    }

    void MarkReachedPoints()
    {
        _clearCount = Reach / KillsPerPoint;
        for (int i = 1; i <= _clearCount; i++)
            Mark(i, _mapPointUnlockNormal, ColorTextButtonClear);
    }

    /// <summary>Gives a road one vertex for each kill.</summary>
    void Trace(Line road, int kills)
    {
        road.Points.Clear();
        for (int kill = 0; kill < kills; kill++)
        {
            var (point, step) = Math.DivRem(kill, KillsPerPoint);
            // Kill 0 lies 1/25 of the way to point 1, kill 24 exactly on it, and kill 25 heads for
            // point 2.
            road.Points.Add(Vector2.Lerp(PlaceOf(point), PlaceOf(point + 1), (step + 1f) / KillsPerPoint));
        }
    }
}
