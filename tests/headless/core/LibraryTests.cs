/*
 * Pins down the edge cases of the helper library: table text, numbers and dates found in strings,
 * joined callbacks, masked numbers, and timed moves and fades. The parsing and arithmetic tests
 * call static helpers and need no game. The movement tests put an object into a small harness,
 * start a routine on it and run frames, so their results depend on frame timing and on Time.Scale.
 */
namespace Vexmaw.Tests;

public class LibraryTests
{
    [Fact]
    public void TableTextSurvivesCommentsCarriageReturnsAndRaggedRows()
    {
        // The comment, the blank line and the cell beyond the header are dropped. Row 3 has no b,
        // so it is written back with an empty cell, in the column order asked for.
        Assert.True(TWStringParser.ParseCSVToTableList("# note\r\nID\tb\r\n1\t2\textra\r\n\n3\n", out var rows, "ID"));
        Assert.True(TWStringParser.ParseTableListToCSV(rows, out string text, ["b", "ID"]));
        Assert.Equal("b\tID\n2\t1\n\t3", text);
        Assert.False(TWStringParser.ParseCSVToTableList("\n\n", out _));
    }

    [Theory]
    [InlineData("12kg", true, 12)]
    [InlineData("-1,000", true, -1000)]
    [InlineData("1.5", false, 7)]
    [InlineData(null, false, 7)]
    public void ACellGivesItsNumberOrLeavesTheResultAlone(string? cell, bool isNumber, int expected)
    {
        // The 7 shows that a failed parse leaves the caller's value untouched.
        int result = 7;
        Assert.Equal((isNumber, expected), (TWStringParser.ParseToInt(cell, ref result), result));
    }

    [Theory]
    [InlineData("at 2019-03-05 07:08:09 sharp", "2019-03-05T07:08:09")]
    [InlineData("2019-3-5", "2019-03-05T00:00:00")]
    [InlineData("2019/03/05", null)]
    [InlineData("2019-02-30", null)]
    [InlineData("99999999999-1-1", null)]
    public void DatesAreFoundInText(string text, string? expected)
    {
        DateTime date = default;
        Assert.Equal(expected, TWTimeHelper.ConvertFromString(ref date, text) ? date.ToString("s") : null);
    }

    [Theory]
    [InlineData("++", "++T")]
    [InlineData("+-+", "+-F+")]
    [InlineData("", "")]
    public void AJoinAnswersOnce(string answers, string expected)
    {
        string heard = "";
        // The first failure answers at once. In "+-+" the third request is still made, but its
        // success brings no second answer.
        TWCallback.JoinRequest(isSuccess => heard += isSuccess ? "T" : "F", [.. answers.Select(Request)]);
        Assert.Equal(expected, heard);

        TWCallbackVoidFromFinish Request(char answer) => finish =>
        {
            heard += answer;
            finish(answer == '+');
        };
    }

    [Fact]
    public void MaskedValuesComputeInFullAndNeverHoldThePlainBits()
    {
        TWInt seven = 7;
        TWInt again = 7;
        // The operator compares the numbers, while Equals tells two sevens apart.
        Assert.True(seven == again && !seven.Equals(again) && default(TWInt) == 0);
        Assert.Equal(7 ^ ~seven.securityKey.unionInt, seven.securityValue.unionInt);
        // Dividing by zero gives 0, and int.MinValue / -1 gives int.MinValue, where plain integers
        // would throw.
        int[] quotients = [seven / (TWInt)0, (TWInt)(-7) / (TWInt)2, (TWInt)int.MinValue / (TWInt)(-1)];
        Assert.Equal([0, -3, int.MinValue], quotients);
        Assert.Equal(2.7f + 1.6f, (float)((TWFloat)2.7f + (TWFloat)1.6f));
        Assert.Equal(1e100 / 3, (double)((TWDouble)1e100 / (TWDouble)3));
        // Both would be 2 if the comparison cut them to whole numbers.
        Assert.True((TWFloat)2.2f != (TWFloat)2.9f);
    }

    [Theory]
    [InlineData(0.3f, 18)]
    [InlineData(0, 0)]
    public void AMoveEndsOnItsTargetInTheFrameItsTimeIsUp(float time, int frames)
    {
        var image = Image.Solid(Color.White);
        using var game = Harness.Of(() => new SceneObject("Moved", image).At(20, 5, 3));
        var endedIn = new List<long>();
        long start = Time.Frame;

        image.StartRoutine(UtilFuncs.RectMoveFromLocal(image.Owner, new(100, 0), time, _ => endedIn.Add(Time.Frame - start)));
        game.Run(seconds: 1);
        // At 60 frames a second, 0.3 seconds is 18 frames, and a time of zero ends in the starting
        // frame. The list would also show a second callback.
        Assert.Equal([frames], endedIn);
        Assert.Equal(new Vector3(120, 5, 0), image.Owner.LocalPosition);
    }

    [Fact]
    public void AFadeWaitsOutAPauseAndAMoveOfADestroyedObjectNeverCallsBack()
    {
        var image = Image.Solid(Color.White);
        var doomed = new SceneObject("Doomed");
        using var game = Harness.Of(() => new SceneObject("Faded", image, doomed));
        Time.Scale = 0;
        image.StartRoutine(UtilFuncs.ImageFadeToAndDisapear(image, 0, 0.5f));
        image.StartRoutine(UtilFuncs.ObjectMoveTo(doomed, Vector2.One, 0.1f, _ => Assert.Fail("It never arrived.")));
        game.Run(seconds: 1);
        Assert.Equal(1, image.Alpha);

        // The move is still under way here because the pause held it, so its routine must cope
        // with a target that is gone.
        doomed.Destroy();
        Time.Scale = 1;
        game.Run(seconds: 0.5f);
        Assert.Equal((0, false), (image.Alpha, image.Owner.Active));
    }

    [Fact]
    public void ABezierIsSampledShortOfItsEnd()
    {
        // The second argument is the end and the last two are the control points. At t = 0.25, x
        // is 1.125 + 0.125 = 1.25. Four steps sample t from 0 to 0.75, so the end (8, 0) is left
        // out.
        UtilFuncs.calcBezier(Vector2.Zero, new(8, 0), new(0, 8), new(8, 8), steps: 4, out var points);
        Assert.Equal([new(0, 0), new(1.25f, 4.5f), new(4, 6), new(6.75f, 4.5f)], points);
    }
}
