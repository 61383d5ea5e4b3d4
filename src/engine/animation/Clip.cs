namespace Vexmaw.Engine;

/// <summary>A call that a clip makes on a component beside its animator.</summary>
public sealed record ClipEvent(float Time, string Name, string? Argument = null);

/// <summary>One animation, with the rules for entering and leaving it.</summary>
public sealed class Clip
{
    internal readonly List<Track> Tracks = [];
    internal readonly List<Wave> Waves = [];

    public required string Name { get; init; }
    public required float Length { get; init; }
    public required bool Loops { get; init; }

    public string State { get; internal set; } = "";
    public IReadOnlyList<string> Triggers { get; internal set; } = [];
    public IReadOnlyList<string> OnlyDuring { get; internal set; } = [];
    public IReadOnlyList<string> NotDuring { get; internal set; } = [];
    public string? Next { get; internal set; }
    public string? WhileFlag { get; internal set; }
    public bool IsFinal { get; internal set; }
    public float BlendTime { get; internal set; }

    /// <summary>In order of time, and in the order written where times are equal.</summary>
    public IReadOnlyList<ClipEvent> Events { get; internal set; } = [];

    /// <summary>Fills in the pose of each of the set's <see cref="ClipSet.Targets"/>.</summary>
    public void Sample(float time, Span<Pose> poses)
    {
        poses.Fill(Pose.Rest);
        foreach (var track in Tracks)
            poses[track.Target][track.Channel] = ValueAt(track.Keys, time);
        foreach (var wave in Waves)
            poses[wave.Target][wave.Channel] += wave.At(time / Length);
    }

    float ValueAt(Keyframe[] keys, float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;

        if (next > 0 && next < keys.Length)
            return Between(keys[next - 1], keys[next], time);
        if (!Loops)
            return keys[next == 0 ? 0 : ^1].Value;
        return Between(keys[^1], keys[0] with { Time = keys[0].Time + Length }, next == 0 ? time + Length : time);
    }

    static float Between(Keyframe from, Keyframe to, float time) => to.Time <= from.Time
        ? to.Value
        : float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));

    internal readonly record struct Keyframe(float Time, float Value, Ease Ease);

    internal sealed record Track(int Target, Channel Channel, Keyframe[] Keys);

    internal sealed record Wave(int Target, Channel Channel, float Amplitude, float Cycles, float Phase)
    {
        public float At(float shareOfPass) => Amplitude * MathF.Sin(MathF.Tau * (shareOfPass * Cycles + Phase));
    }
}

/// <summary>Everything that one animator can play: one file of content/clips.</summary>
public sealed record ClipSet(
    string Name, string? Rig, string? DefaultState, IReadOnlyList<string> Targets, IReadOnlyList<Clip> Clips)
{
    /// <exception cref="FormatException">The text is no clip set; the message gives the line and the reason.</exception>
    public static ClipSet Parse(string name, string text) => new ClipSetParser(name).Parse(text);

    /// <summary>The clip of that state or, failing that, of that name.</summary>
    public Clip? Find(string state)
    {
        Clip? named = null;
        for (var i = 0; i < Clips.Count; i++)
        {
            if (Clips[i].State == state)
                return Clips[i];
            if (Clips[i].Name == state)
                named = Clips[i];
        }
        return named;
    }
}
