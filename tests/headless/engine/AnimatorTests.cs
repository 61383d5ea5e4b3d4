/*
 * Drives an Animator through a small clip set written as text, to pin down when events fire and
 * which triggers are obeyed. The figure holds the animator, a listener that notes each event, and
 * an arm for poses to move. Triggers change the state at once, while events come as the harness
 * steps through frames.
 */
namespace Vexmaw.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Strike carries three events, at its start, middle and end. Flinch is barred during Strike,
    /// Guard depends on a flag, and Dead can't be left.
    /// </summary>
    const string Set = """
        default Idle
        pose Out
          Arm x=100
        clip Idle 0.1 loop
          event 0.1 Note lap
        clip Strike 0.5
          next Idle
          key 0 Rest
          key 0.25 Out linear
          event 0 Note begin
          event 0.25 Note hit
          event 0.5 Note end
        clip Flinch 1
          not-during Strike
        clip Guard 1 loop
          while Guarding
          next Idle
        clip Dead 1
          final
        """;

    readonly Animator animator = new("statue") { Clips = ClipSet.Parse("test", Set) };
    readonly Listener listener = new();
    readonly SceneObject arm = new("Arm");
    readonly Harness harness;

    /// <summary>
    /// Built here because a field initializer can't refer to other instance fields.
    /// </summary>
    public AnimatorTests() => harness = Harness.Of(() => new SceneObject("Figure", animator, listener, arm));

    public void Dispose() => harness.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(7f)]
    [InlineData(500f)]
    public void EveryEventFiresOnceAtAnySpeedBeforeTheClipExits(float speed)
    {
        // At 500 the whole clip passes in one frame, yet its events still come once and in order
        // before Idle takes over. The unknown trigger is ignored, and StateLength isn't scaled by
        // speed.
        animator.Speed = speed;
        animator.SetTrigger("Idle");
        animator.SetTrigger("Strike");
        animator.SetTrigger("No such state");
        Assert.Equal(0.5f, animator.StateLength);

        harness.Until(() => animator.State == "Idle");
        Assert.Equal(["begin", "hit", "end"], listener.Notes);
    }

    [Fact]
    public void ALoopFiresItsEventOnEveryLapEvenWithSeveralToAFrame()
    {
        animator.Play("Idle");
        animator.Speed = 30;
        harness.Step();
        // At speed 30 a frame of 1/60 s covers 0.5 s of clip, which is five laps of 0.1 s.
        Assert.Equal(5, listener.Notes.Count);
    }

    [Fact]
    public void TheSameTriggerRestartsAndAReplacedClipDropsItsEvents()
    {
        animator.SetTrigger("Strike");
        harness.Run(seconds: 0.2f);
        // Neither run reaches the hit at 0.25 s. Without the restart it would have fired during
        // the second.
        animator.SetTrigger("Strike");
        harness.Run(seconds: 0.2f);
        animator.SetTrigger("Dead");
        harness.Run(seconds: 2);
        Assert.Equal(["begin", "begin"], listener.Notes);
    }

    [Theory]
    [InlineData("replaces the clip")]
    [InlineData("hides the figure")]
    public void AnEventThatEndsItsClipDropsThoseDueInTheSameFrame(string handler)
    {
        // Either action is taken from within the first event, when the other two are already due
        // in the same frame.
        listener.Then = handler == "hides the figure" ? () => animator.Owner.Active = false : () => animator.SetTrigger("Dead");
        animator.Speed = 500;
        animator.SetTrigger("Strike");
        harness.Step(3);
        Assert.Equal(["begin"], listener.Notes);
    }

    [Fact]
    public void NothingFiresAtTimeScaleZero()
    {
        Time.Scale = 0;
        animator.SetTrigger("Strike");
        harness.Run(seconds: 1);
        // Not even the event at time 0 fires.
        Assert.Empty(listener.Notes);
    }

    [Fact]
    public void ARefusedTriggerIsNotKeptForLater()
    {
        animator.SetTrigger("Strike");
        animator.SetTrigger("Flinch");
        harness.Run(seconds: 0.6f);
        // Strike has ended after 0.6 s. Had the refused Flinch been stored, it would be playing
        // now.
        Assert.Equal("Idle", animator.State);

        animator.SetTrigger("Guard");
        animator.SetBool("Guarding", false);
        // No frame runs in between, so the flag takes effect at once.
        Assert.Equal("Idle", animator.State);

        animator.SetTrigger("Dead");
        animator.SetTrigger("Idle");
        Assert.Equal("Dead", animator.State);
    }

    [Fact]
    public void APoseMovesAnObjectWithoutTouchingItsPlacement()
    {
        arm.At(2, 0);
        animator.SetTrigger("Strike");
        harness.Run(seconds: 0.25f);
        // The pose's x of 100 is worth 1 unit, on top of the arm's own 2. LocalX keeps the
        // placement alone.
        Assert.Equal(3, arm.Position.X, precision: 3);
        Assert.Equal(2, arm.LocalX);
    }

    /// <summary>
    /// Errors within a clip give the line, while an unknown next state is reported without one.
    /// </summary>
    [Theory]
    [InlineData("clip A 1\n  key 0 Nowhere", "line 2: there is no pose Nowhere")]
    [InlineData("clip A 1\n  event 2 Late", "line 2: 2 is outside the clip")]
    [InlineData("clip A 1\n  next B", "there is no state B")]
    public void ABadSetSaysWhereAndWhy(string text, string reason) =>
        Assert.StartsWith(reason, Assert.Throws<FormatException>(() => ClipSet.Parse("bad", text)).Message);

    /// <summary>
    /// An event line such as "event 0 Note begin" calls Note with "begin".
    /// </summary>
    sealed class Listener : Component
    {
        public List<string> Notes { get; } = [];
        public Action? Then { get; set; }

        public void Note(string text)
        {
            // Noted before Then runs, so the event that ends the clip is itself recorded.
            Notes.Add(text);
            Then?.Invoke();
        }
    }
}
