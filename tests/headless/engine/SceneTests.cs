/*
 * Checks scenes and what stands in them: the order of component hooks, loading, preparing and
 * keeping objects, drawing order, placement under parents, canvas and camera, and text layout. The
 * builders given to Harness.Of are scenes numbered from 0, and the first is entered at once.
 * Witness writes its hooks to a list that the test owns, while Faulty throws from its hooks to
 * show that the others still run.
 */
namespace Vexmaw.Tests;

public sealed class SceneTests
{
    [Fact]
    public void HooksRunInTreeOrderAndAKeptObjectOutlivesItsScene()
    {
        var calls = new List<string>();
        var kept = new SceneObject("b", new Witness(calls));
        var builds = 0;
        using var harness = Harness.Of(
            () => new SceneObject("a", new Witness(calls), kept, new SceneObject("hidden", new Witness(calls)).Hidden()),
            () => new SceneObject($"Second {++builds}"));
        // The whole tree wakes, parents before children, before anything starts, and the hidden
        // object gets neither hook.
        Assert.Equal(["a wakes", "b wakes", "a starts", "b starts"], calls);

        calls.Clear();
        kept.KeepAcrossScenes();
        var load = Scenes.Load(1);
        harness.Step();
        // Asking again for the scene already asked for gives the same load, so its builder runs
        // once.
        Assert.Same(load, Scenes.Load(1));
        harness.Step(10);
        Assert.Equal(1, builds);

        harness.Dispose();
        // Only "a" ends with its scene; "b" was kept and pauses and ends when the harness closes.
        // The using disposes the harness a second time, which must add no calls.
        Assert.Equal(["a ends", "b pauses", "b ends"], calls);
    }

    [Fact]
    public void APreparedSceneWakesOnlyWhenItIsLoadedAndALoadOfAnotherDropsIt()
    {
        var calls = new List<string>();
        var builds = 0;
        using var harness = Harness.Of(
            () => new SceneObject("First"), () => new SceneObject($"Second {++builds}", new Witness(calls)), () => new SceneObject("Third"));
        Scenes.Prepare(1);
        harness.Step(10);
        // Preparing runs the builder but wakes nothing; the load below takes this same tree, so
        // builds stays at 1.
        Assert.Equal(1, builds);
        Assert.Empty(calls);

        Scenes.Load(1);
        harness.Step(2);
        Assert.Equal((1, 1), (builds, Scenes.CurrentIndex));
        Assert.Equal(["Second 1 wakes", "Second 1 starts"], calls);

        Scenes.Prepare(1);
        // This load drops the prepared "Second 2", which never woke and so writes no end either.
        // The next load of scene 1 has to build "Second 3".
        Scenes.Load(2);
        harness.Step(2);
        Scenes.Load(1);
        harness.Step(2);
        Assert.Equal(["Second 1 wakes", "Second 1 starts", "Second 1 ends", "Second 3 wakes", "Second 3 starts"], calls);
    }

    [Fact]
    public void ThingsAreDrawnByLayerThenOrderThenDepthThenTree()
    {
        static SceneObject Mark(int rank, Sorting? sorting = null) =>
            new("Mark", new SpriteRenderer(Sprite.Solid) { Color = new Color(rank, 0, 0) }, sorting);

        // The red channel carries the rank expected in the draw list. Layer beats order, so 0
        // comes first despite its order of 9 and 5 last despite -9; order puts 4 after 3; depth
        // -14 puts 3 after 1 and 2, which tie and keep their tree order. The hidden 9 is not
        // drawn.
        using var harness = Harness.Of(() => new SceneObject("Scene",
            Mark(5, new Sorting(Layer.UI, -9)), Mark(4, new Sorting(Layer.Default, 1)), Mark(3).At(0, 0, -14), Mark(1), Mark(2),
            Mark(0, new Sorting(Layer.Background, 9)), Mark(9).Hidden()));
        var list = new DrawList();
        harness.Runtime.Draw(list);
        Assert.Equal([0f, 1, 2, 3, 4, 5], list.Commands.ToArray().Select(command => command.Color.R));
    }

    /// <summary>The renderer fades a figure as one picture, so that its parts do not show through each other.</summary>
    [Fact]
    public void EachFigureMarksItsPartsAndNothingElse()
    {
        var name = Assets.Index.Rigs[0].Name;
        using var harness = Harness.Of(() => new SceneObject("Scene",
            Rig.Create(name).Owner, new SceneObject("Loose", new SpriteRenderer(Sprite.Solid)), Rig.Create(name).Owner.At(1, 0)));
        var list = new DrawList();
        harness.Runtime.Draw(list);
        var figures = list.Commands.ToArray().Select(command => command.Figure).ToArray();
        // The list holds both rigs' parts and the loose sprite between them, 2n + 1 commands, so
        // the integer division gives n: 15 commands would mean 7 parts each. The loose sprite must
        // carry figure 0.
        var (first, last, parts) = (figures[0], figures[^1], figures.Length / 2);
        Assert.True(first > 0 && last > first);
        Assert.Equal([.. Enumerable.Repeat(first, parts), 0, .. Enumerable.Repeat(last, parts)], figures);
    }

    [Fact]
    public void TheCanvasStaysOnTheScreenWhileTheCameraMoves()
    {
        var corner = new SceneObject("Corner").At(640, 360);
        using var harness = Harness.Of(() => new SceneObject("Scene",
            new SceneObject("Camera", new Camera { Size = 1.8f }).At(1, 0), new SceneObject("Screen", new Canvas(), corner)));
        // A camera of size 1.8 shows 360 canvas units as 1.8 world units, or 200 to one. The
        // corner is thus at 640 / 200 + 1 = 4.2 across, the 1 being the camera's own place.
        Assert.True(Vector2.Distance(new Vector2(4.2f, 1.8f), corner.Position.XY()) < 1e-4f);
        Assert.True(Vector2.Distance(new Vector2(640, 360), corner.ScreenPosition) < 1e-2f);
    }

    [Fact]
    public void APlacementInTheWorldFollowsAtOnceEveryChangeAboveIt()
    {
        var child = new SceneObject("Child").At(1, 0);
        var parent = new SceneObject("Parent", child).At(0, 1);
        var grandparent = new SceneObject("Grandparent", parent).At(1, 2);
        var other = new SceneObject("Other").At(-3, 0);
        var corner = new SceneObject("Corner").At(640, 360);
        var camera = new SceneObject("Camera", new Camera { Size = 1.8f }).At(1, 0);
        using var harness = Harness.Of(() => new SceneObject("Scene",
            camera, grandparent, other, new SceneObject("Screen", new Canvas(), corner)));

        (string Change, Action Make, SceneObject Seen, Vector2 Expected)[] cases =
        [
            ("a grandparent moves", () => grandparent.LocalPosition = new Vector3(2, 2, 0), child, new(3, 3)),
            ("a grandparent turns", () => grandparent.LocalRotation = 90, child, new(1, 3)),
            ("a parent grows", () => parent.LocalScale = new Vector2(2), child, new(1, 4)),
            ("a parent changes parent", () => other.Add(parent), child, new(-1, 1)),
            ("the camera moves", () => camera.LocalPosition = new Vector3(2, 0, 0), corner, new(5.2f, 1.8f)),
        ];
        // The cases build on each other, so their order matters. The child starts at (2, 3) and
        // moves to (3, 3); the turn by 90 about (2, 2) takes it to (1, 3); the doubled parent puts
        // it at (1, 4); under "Other" it is at -3 + 2 = -1 across and 1 up.
        foreach (var (change, make, seen, expected) in cases)
        {
            // Read before the change, so that a placement remembered from this read would show as
            // a failure.
            _ = seen.Position;
            make();
            Assert.True(Vector2.Distance(expected, seen.Position.XY()) < 1e-4f, $"{change}: {seen.Position}");
        }
    }

    [Fact]
    public void AFaultyHookOrHandlerIsLoggedAndTheOthersStillRun()
    {
        var calls = new List<string>();
        using var harness = Harness.Of(
            () => new SceneObject("First"), () => new SceneObject("a", new Faulty(), new Witness(calls)));
        Scenes.Unloaded += () => throw new InvalidOperationException();
        Scenes.Unloaded += () => calls.Add("unloaded");
        Scenes.Load(1);
        harness.Step();
        // Stepped on the runtime because harness.Step throws on logged errors, as the last
        // assertion shows.
        harness.Runtime.Step();
        Assert.Equal(["unloaded", "a wakes", "a starts"], calls);
        // One each from the Unloaded handler, Faulty.Awake and Faulty.Update.
        Assert.Equal(3, harness.TakeErrors().Length);
        Assert.Contains("Faulty.Update", Assert.Throws<InvalidOperationException>(() => harness.Step()).Message);
    }

    [Fact]
    public void TextWrapsAtSpacesIgnoresItsTagsAndShrinksToFit()
    {
        var word = new SceneObject("Word").Add(new Label("gunslinger")).PreferredSize;
        var label = new SceneObject("Text").Sized(word.X * 1.5f, 0).Add(new Label("<color=yellow>gunslinger</color> gunslinger"));
        // Two words do not fit into 1.5 widths, so they take two lines, each one word wide.
        // Counting the tag's characters would make the first line wider.
        Assert.Equal(word with { Y = word.Y * 2 }, label.PreferredSize);

        // Both words and their space need over two widths, so the text must shrink to below 0.9 of
        // its size. In the room of a single word it would have to halve, which is too small.
        label.Owner.Size = word * new Vector2(1.8f, 1);
        Assert.True(label.Fits);
        label.Owner.Size = word;
        Assert.False(label.Fits);
    }

    /// <summary>The text is given the room of its first line without the rule, and lays out as the expected lines.</summary>
    [Theory]
    [InlineData("모든 적을 A 키로", "모든 적을 A", "모든 적을|A 키로")]
    [InlineData("방패나 Esc 키를", "방패나 Esc", "방패나|Esc 키를")]
    [InlineData("Press D then", "Press D", "Press D|then")]
    public void AKeysNameKeepsToTheParticleAfterIt(string text, string room, string lines)
    {
        // The label is just wide enough for the line that would fit without the rule. In the first
        // case "A" would fit there, but it has to move down with its particle; "then" is no
        // particle, so "Press D" stays whole.
        var label = new SceneObject("Text").Sized(WidthOf(room), 0).Add(new Label(text) { MinFontSize = 24 });
        // The widest line sets the preferred width, so it shows where the text was broken.
        Assert.Equal(lines.Split('|').Max(WidthOf), label.PreferredSize.X, 0.01f);

        static float WidthOf(string line) => new SceneObject("Line").Add(new Label(line)).PreferredSize.X;
    }

    sealed class Faulty : Component
    {
        protected override void Awake() => throw new InvalidOperationException();

        protected override void Update() => throw new InvalidOperationException();
    }

    /// <summary>
    /// Leaves the paused flag out of its line, so a resume would be written as "pauses" as well.
    /// </summary>
    sealed class Witness(List<string> calls) : Component
    {
        protected override void Awake() => calls.Add($"{Owner.Name} wakes");

        protected override void Start() => calls.Add($"{Owner.Name} starts");

        protected override void OnApplicationPause(bool paused) => calls.Add($"{Owner.Name} pauses");

        protected override void OnDestroy() => calls.Add($"{Owner.Name} ends");
    }
}
