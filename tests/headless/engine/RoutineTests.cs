/*
 * Checks how routines started on components advance with game time, real time and frames, and how
 * they take stops, restarts, deactivation and exceptions. Two Runner components share one harness,
 * and the Count routine writes each number it reaches to steps, so the tests read progress from
 * that list and from HasEnded.
 */
namespace Vexmaw.Tests;

public sealed class RoutineTests : IDisposable
{
    readonly Runner first = new();
    readonly Runner second = new();
    readonly List<string> steps = [];
    readonly Harness harness;

    public RoutineTests() =>
        harness = Harness.Of(() => new SceneObject("Scene", new SceneObject("A", first), new SceneObject("B", second)));

    public void Dispose() => harness.Dispose();

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(0.2f, 150)]
    public void TheFirstStepRunsAtOnceAndAWaitFollowsTheTimeScale(float scale, int frames)
    {
        Time.Scale = scale;
        // Both cases rest on 60 frames a second: 0.5 s is 30 frames at scale 1, and 0.5 / 0.2 =
        // 2.5 s is 150 frames.
        first.StartRoutine(Count(Wait.Seconds(0.5f)));
        harness.Step(frames - 1);
        Assert.Single(steps);
        harness.Step();
        Assert.Equal(2, steps.Count);
    }

    [Fact]
    public void OnlyGameTimeStandsStillAtScaleZero()
    {
        Time.Scale = 0;
        var routines = new[] { Wait.Seconds(0.01f), Wait.RealSeconds(0.1f), Wait.Frame, Wait.EndOfFrame }
            .Select(wait => first.StartRoutine(Count(wait))).ToList();
        // Count waits three times, so the real-time routine needs 0.3 s of this second, while 0.01
        // s of game time never passes.
        harness.Run(seconds: 1);
        Assert.Equal([false, true, true, true], routines.Select(routine => routine.HasEnded));
    }

    [Fact]
    public void RestartingFromAnyComponentDropsTheWaitUntilTheRoutineHasEnded()
    {
        var routine = first.StartRoutine(Count(Wait.Seconds(1)));
        harness.Run(seconds: 0.75f);
        second.StopRoutine(routine);
        // The 0.25 s still to wait is dropped and "1" follows at once. The routine now runs under
        // second, so deactivating first does not end it.
        second.StartRoutine(routine);
        first.Owner.Active = false;
        harness.Run(seconds: 0.75f);
        Assert.Equal(["0", "1"], steps);

        harness.Run(seconds: 2);
        // By now the third wait is over too, and starting an ended routine adds no step.
        second.StartRoutine(routine);
        Assert.Equal(["0", "1", "2"], steps);
    }

    [Fact]
    public void ARoutineThatStopsItselfFinishesItsStep()
    {
        first.StartRoutine(StopItself(), "Self");
        harness.Step(5);
        Assert.Equal(["after the stop"], steps);

        IEnumerator<Wait> StopItself()
        {
            // The stop does not cut the running step short: the code goes on to its next yield and
            // is not resumed after it.
            first.StopRoutine("Self");
            steps.Add("after the stop");
            yield return Wait.Frame;
            steps.Add("next frame");
        }
    }

    [Fact]
    public void DeactivationEndsRoutinesButDisablingDoesNot()
    {
        var deactivated = first.StartRoutine(Count(Wait.Frame));
        var disabled = second.StartRoutine(Count(Wait.Frame));
        first.Owner.Active = false;
        // Being active again before the next frame does not bring the routine back.
        first.Owner.Active = true;
        second.Enabled = false;
        harness.Step(5);
        Assert.Equal((false, true), (deactivated.HasEnded, disabled.HasEnded));
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsStackAndTheFrameGoesOn()
    {
        first.StartRoutine(Throw());
        second.StartRoutine(Count(Wait.Frame));
        // The harness's own Step throws when an error has been logged, so the runtime is stepped
        // directly.
        harness.Runtime.Step();
        Assert.Contains(nameof(Throw), Assert.Single(harness.TakeErrors()));
        Assert.Equal(2, steps.Count);

        static IEnumerator<Wait> Throw()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException();
        }
    }

    /// <summary>
    /// Ends only after the third wait has passed, not when "2" is written.
    /// </summary>
    IEnumerator<Wait> Count(Wait wait)
    {
        for (var i = 0; i < 3; i++)
        {
            steps.Add($"{i}");
            yield return wait;
        }
    }

    sealed class Runner : Component;
}
