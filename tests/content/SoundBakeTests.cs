/*
 * Writes each recipe to one test.sounds file in a temporary folder, bakes it with Bake and
 * measures the WAV that Samples reads back. xUnit makes a new instance for each test case, so
 * cases do not share a folder, and Dispose removes it afterwards. Within one test the folder stays
 * between bakes, which lets a later bake find what an earlier one left.
 */
using NWaves.Audio;
using NWaves.Transforms;

namespace Vexmaw.ContentTool.Tests;

/// <summary>Synthesises small recipes and scores of its own and measures what comes out.</summary>
public sealed class SoundBakeTests : IDisposable
{
    const int Rate = 44100;

    readonly string folder = Directory.CreateTempSubdirectory("vexmaw-sound-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Named notes are taken as written, while 3, 10 and a are found from the chord with low=C3 as
    /// the floor: the 3 of Dm is F3 at 174.61 Hz, the 10 of A is C#5 at 554.37 Hz.
    /// </summary>
    [Theory]
    [InlineData("string", "Dm", "A2", 110)]
    [InlineData("saw lp=900", "Dm", "Bb4", 466.16)]
    [InlineData("glass", "Dm", "3", 174.61)]
    [InlineData("square", "A", "10", 554.37)]
    [InlineData("sine", "A", "a", 138.59)]
    public void AScoreSoundsItsNotesInTune(string layer, string chord, string tone, double hertz)
    {
        // One bin is 44100 / 524288, about 0.084 Hz or 1.3 cents at 110 Hz, so rounding to a bin
        // stays inside the 2 cents allowed.
        const int Window = 1 << 19;
        Bake($"patch p\n {layer}\nmusic m once bpm=120 level=-20\n track t p low=C3\n section {chord}\n t {tone}:4");

        var (samples, spectrum) = (Samples("m"), new float[Window / 2 + 1]);
        Array.Resize(ref samples, Window);
        new RealFft(Window).PowerSpectrum(samples, spectrum);
        double heard = Array.IndexOf(spectrum, spectrum.Max()) * (double)Rate / Window;
        Assert.InRange(1200 * Math.Log2(heard / hertz), -2, 2);
    }

    [Fact]
    public void WhatRingsPastTheEndOfALoopIsHeardAtItsStart()
    {
        // The tone runs from 0.9 to 1.2 s in a loop of 1 s, so its last 0.2 s must be mixed into
        // the start.
        Bake("effect e level=-20 loop=1\n sine hz=200 at=.9 len=.3 env=1");

        float[] samples = Samples("e");
        Assert.Equal(Rate, samples.Length);
        Assert.Equal(samples[^(Rate / 20)..].Max(), samples[..(Rate / 20)].Max(), tolerance: 0.01);
    }

    [Fact]
    public void ASoundIsBakedAgainOnlyWhenWhatItUsesChangesAndComesOutTheSame()
    {
        // Only a reaches p, through q, so changing len=.1 must rebake a and leave b alone.
        const string Source = "patch p\n noise len=.1\npatch q\n p\neffect a level=-20\n q\neffect b level=-20\n noise len=.3";
        Bake(Source);
        float[] first = Samples("a");

        Assert.Equal(0, Bake(Source + " # a remark").JobsRun);
        Assert.Equal(1, Bake(Source.Replace("len=.1", "len=.2")).JobsRun);
        Assert.NotEqual(first, Samples("a"));
        Bake(Source);
        Assert.Equal(first, Samples("a"));
    }

    /// <summary>
    /// D4:3 | D4:5 adds up to the 8 beats of two bars but splits them wrongly, so it is the bar
    /// that is reported.
    /// </summary>
    [Theory]
    [InlineData("effect e level=-20\n nose len=1", "line 2: 'nose'")]
    [InlineData("effect e level=-20\n noise lenn=1", "line 2: 'lenn'")]
    [InlineData("effect e level=-20\n noise len=1 env=0", "line 1: the sound is silent")]
    [InlineData("patch p\n p\neffect e level=-20\n p", "plays itself")]
    [InlineData("patch p\n sine\nmusic m bpm=90 level=-20\n track t p\n section D D\n t D4:3 | D4:5", "line 6: a bar")]
    [InlineData("patch p\n sine\nmusic m bpm=90 level=-20\n track t p\n section D\n t D4:3", "line 6: 3 beats")]
    public void ABadSourceIsNamedWithItsLine(string source, string reason)
    {
        string error = Assert.Single(Bake(source).Errors);
        Assert.Contains("test.sounds: error: ", error);
        Assert.Contains(reason, error);
    }

    (int JobsRun, string[] Errors) Bake(string source)
    {
        var sounds = Directory.CreateDirectory(Path.Combine(folder, "content", "sounds"));
        File.WriteAllText(Path.Combine(sounds.FullName, "test.sounds"), source);
        return Bakery.Bake(new ContentFolder(Path.Combine(folder, "content")), Path.Combine(folder, "baked"));
    }

    float[] Samples(string name)
    {
        using var file = File.OpenRead(Path.Combine(folder, "baked", "sounds", name + ".wav"));
        return new WaveFile(file)[Channels.Left].Samples;
    }
}
