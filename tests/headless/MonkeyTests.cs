/*
 * Plays 6000 frames of random input for each of six seeds and fails with the fault text Monkey.Run
 * returns, then runs one seed twice to compare the results.
 */
namespace Vexmaw.Tests;

/// <summary>A short part of what <c>tools/bench monkey</c> does at length.</summary>
public sealed class MonkeyTests
{
    const int Frames = 6000;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 6)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomPlayBreaksNothingAndStrandsNobody(int seed)
    {
        var fault = Monkey.Run(seed, Frames).Fault;
        Assert.True(fault is null, fault);
    }

    [Fact]
    public void ASeedReplaysExactly() => Assert.Equivalent(Monkey.Run(7, Frames), Monkey.Run(7, Frames), strict: true);
}
