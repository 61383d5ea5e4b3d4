/*
 * Reads the wave files as numbers and checks their peaks, offsets, lengths, loop seams and
 * relative loudness. The sound list is loaded once and split into music, loops and effects, and
 * each group is held to its own limits. Left turns a file into samples from -1 to 1; Steps, Level
 * and LoudestMoment work on those samples.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Vexmaw.Tests;

/// <summary>Measures the baked sounds, and holds their list against the files and the code.</summary>
public sealed class SoundTests
{
    const int Rate = 44100;
    const int Channels = 2;

    static readonly string[] Listed =
        [.. JsonNode.Parse(Assets.ReadText("sounds/SoundList.json"))!["Data"]!.AsArray().GetValues<string>()];
    static readonly string[] Music = ["BGM_Title", "BGM_Battle", "BGM_Ending"];
    static readonly string[] Loops = [.. Music, "SFX_rain", "SFX_thunder"];
    static readonly string[] Effects = [.. Listed.Except(Loops).Where(name => name.StartsWith("SFX"))];

    [Fact]
    public void TheListTheFilesAndTheNamesInTheCodeAreTheSame()
    {
        // The pattern's second group matches a brace right after the name, as in an interpolated
        // string. Such a name stands for five sounds, numbered 1 to 5; any other stands for
        // itself.
        var files = Directory.GetFiles(Assets.PathOf("sounds"), "*.wav").Select(Path.GetFileNameWithoutExtension);

        // A boss's roar is named by its number.
        var played = Sources.Files("src", "*.cs")
            .SelectMany(file => Regex.Matches(Sources.Read(file), "\"((?:SFX|BGM)_\\w+)({)?"))
            .SelectMany(match => match.Groups[2].Success
                ? Enumerable.Range(1, 5).Select(boss => match.Groups[1].Value + boss)
                : [match.Groups[1].Value]);

        Assert.Equal(Listed.Order(), files.Order());
        Assert.Equal(Listed.Order(), played.Distinct().Order());
    }

    [Fact]
    public void EverySoundIsHeardWithHeadroomAndNoOffset() => Assert.All(Listed, name =>
    {
        var samples = Left(name);
        // The peak is a share of full scale: at least 0.05 to be heard, at most 0.61 to leave room
        // when sounds are mixed.
        Assert.InRange(Math.Max(samples.Max(), -samples.Min()), 0.05, 0.61);
        Assert.InRange(samples.Average(), -0.001, 0.001);
    });

    [Fact]
    public void WhatPlaysOnceIsShortAndStartsAndEndsWithoutAClick() => Assert.All(Listed.Except(Loops), name =>
    {
        var samples = Left(name);
        Assert.InRange(samples.Length, 0.1 * Rate, 8.0 * Rate);
        Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 0.001);
    });

    [Fact]
    public void LoopsAreLongAndHaveNoSeam() => Assert.All(Loops, name =>
    {
        // Ten milliseconds, which is 441 samples.
        const int Near = Rate / 100;
        var samples = Left(name);
        Assert.True(samples.Length >= (Music.Contains(name) ? 60 : 10) * Rate);

        // No jump at the seam that the wave does not make around it, and no hole on either side.
        var nearby = Math.Max(Steps(samples[^Near..]).Max(Math.Abs), Steps(samples[..Near]).Max(Math.Abs));
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, nearby);
        Assert.InRange(Math.Min(Level(samples[^Near..]), Level(samples[..Near])) - Level(samples), -15, 15);
    });

    [Fact]
    public void TheMusicSitsUnderTheEffectsAndTheJustGuardOutshinesThemAll()
    {
        // Sorted, so that the middle entry is the median effect. Music must lie 4 to 10 dB below
        // that effect's loudest moment.
        var levels = Effects.Select(name => LoudestMoment(Left(name))).Order().ToArray();
        Assert.All(Music, name => Assert.InRange(levels[levels.Length / 2] - Level(Left(name)), 4, 10));

        // The steps between samples are a wave's treble.
        Assert.Equal("SFX_JustGuard", Effects.MaxBy(name => LoudestMoment(Steps(Left(name)))));
    }

    static float[] Left(string name)
    {
        // Skips the marker "data" and the four-byte size after it. All that follows is taken as
        // 16-bit samples, left and right in turn, so the sample data must be the file's last
        // chunk.
        var wave = File.ReadAllBytes(Assets.Sound(name).Path).AsSpan();
        var both = MemoryMarshal.Cast<byte, short>(wave[(wave.IndexOf("data"u8) + 8)..]);
        var left = new float[both.Length / Channels];
        for (var i = 0; i < left.Length; i++)
            left[i] = both[i * Channels] / 32768f;
        return left;
    }

    static float[] Steps(float[] samples) => [.. samples.Zip(samples.Skip(1), (before, after) => after - before)];

    /// <summary>
    /// Mean power in decibels: a constant 0.1 gives -20, full scale gives 0, and silence gives
    /// negative infinity.
    /// </summary>
    static double Level(float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));

    /// <summary>
    /// The level of the loudest fifth of a second, 8820 samples, so that a long quiet tail does not
    /// pull a short effect down.
    /// </summary>
    static double LoudestMoment(float[] samples) => samples.Chunk(Rate / 5).Max(Level);
}
