/*
 * Parses a clip set line by line, with one parser instance for one text, since its fields gather
 * the result. A `pose` or `clip` header opens a block, and the lines after it belong to that block
 * until the next header or the end of the text. `CloseBlock` then turns a clip's collected `key`
 * lines into tracks. Once every line is read, `Parse` checks that the states named by the clips
 * exist.
 */
using System.Globalization;
using PoseValues = System.Collections.Generic.Dictionary<(int Target, Vexmaw.Engine.Channel Channel), float>;

namespace Vexmaw.Engine;

/// <summary>Reads the clip format of docs/content.md and turns its poses into one track per channel.</summary>
sealed class ClipSetParser(string name)
{
    const float RigBlendTime = 0.06f;

    /// <summary>
    /// A track, wave or pose value refers to an object by its index here, and `Animator` lays out
    /// its poses in the same order. Names are therefore only ever appended, at their first use.
    /// </summary>
    readonly List<string> targets = [];
    readonly List<Clip> clips = [];
    /// <summary>
    /// `Rest` sets no channel, so a key that names it falls back to the values of `Pose.Rest`.
    /// </summary>
    readonly Dictionary<string, PoseValues> poses = new() { ["Rest"] = [] };
    /// <summary>
    /// The `key` lines of the open clip. They wait for `CloseBlock`, because the channels that need
    /// a track are known only when all the keys are.
    /// </summary>
    readonly List<(float Time, PoseValues Pose, Ease Ease)> keys = [];
    string? rig;
    string? defaultState;
    /// <summary>
    /// At most one of `openPose` and `openClip` is set, since both kinds of header close the block
    /// before them.
    /// </summary>
    PoseValues? openPose;
    Clip? openClip;

    public ClipSet Parse(string text)
    {
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            try
            {
                // A `#` starts a comment wherever it stands, even inside quotes. `Trim` also takes
                // off the `\r` of a Windows line ending.
                ReadLine(lines[i].Split('#')[0].Trim());
            }
            catch (IndexOutOfRangeException)
            {
                throw new FormatException($"line {i + 1}: a value is missing");
            }
            catch (FormatException error)
            {
                throw new FormatException($"line {i + 1}: {error.Message}");
            }
        }
        // No header follows the last block, so without this call a clip at the end would lose the
        // tracks made from its keys.
        CloseBlock();

        var set = new ClipSet(name, rig, defaultState, targets, clips);
        // This waits until the end because a clip may name a state that is defined further down.
        var namedStates = clips.SelectMany(clip => clip.OnlyDuring.Concat(clip.NotDuring).Append(clip.Next)).Append(defaultState);
        if (namedStates.FirstOrDefault(state => state is not null && set.Find(state) is null) is { } unknown)
            throw new FormatException($"there is no state {unknown}");
        return set;
    }

    void ReadLine(string line)
    {
        // Headers are tried before the open block, so they end it without any closing mark. A
        // blank line leaves the block open.
        switch (Words(line))
        {
            case []:
                break;
            case ["rig", var figure]:
                rig = figure;
                break;
            case ["default", var state]:
                defaultState = state;
                break;
            case ["pose", var poseName, .. var bases]:
                OpenPose(poseName, bases);
                break;
            case ["clip", var clipName, var length, .. var options] when options is [] or ["loop"]:
                OpenClip(clipName, Number(length), loops: options is ["loop"]);
                break;
            case var _ when openPose is not null:
                // In "arm x=3 rot=10; head y=2" the first entry sets two channels of `arm` and the
                // second one of `head`. An empty entry, as after a trailing semicolon, sets
                // nothing.
                foreach (var entry in line.Split(';'))
                    ReadPoseEntry(openPose, Words(entry));
                break;
            case var words when openClip is not null:
                ReadClipLine(openClip, words);
                break;
            default:
                throw new FormatException($"\"{line}\" belongs to no pose or clip");
        }
    }

    void OpenPose(string poseName, string[] bases)
    {
        CloseBlock();
        openPose = [];
        // Values are copied from the bases in the order written, so a later base wins where two
        // set the same channel, and the pose's own lines win over both.
        foreach (var (key, value) in bases.Where(word => word != ":").SelectMany(PoseNamed))
            openPose[key] = value;
        // Stored only after the bases are read, so a pose that names itself as a base gets the
        // earlier pose of that name, or an error if there is none.
        poses[poseName] = openPose;
    }

    void ReadPoseEntry(PoseValues pose, string[] words)
    {
        foreach (var setting in words.Skip(1).Select(word => word.Split('=')))
        {
            foreach (var channel in Channels(setting[0]))
                pose[(Target(words[0]), channel)] = Number(setting[1]);
        }
    }

    void OpenClip(string clipName, float length, bool loops)
    {
        CloseBlock();
        if (length <= 0)
            throw new FormatException("a clip needs a length");
        openClip = new Clip { Name = clipName, State = clipName, Length = length, Loops = loops };
        // Only a `rig` line above the clip counts here. A `blend` line in the clip replaces this
        // value.
        openClip.BlendTime = rig is null ? 0 : RigBlendTime;
        clips.Add(openClip);
    }

    /// <summary>
    /// Repeated `on`, `only-during` and `not-during` lines add up, while a repeated `state`,
    /// `next`, `while` or `blend` replaces the value before it.
    /// </summary>
    void ReadClipLine(Clip clip, string[] words)
    {
        var values = words[1..];
        switch (words[0])
        {
            case "state": clip.State = string.Join(' ', values); break;
            case "on": clip.Triggers = [.. clip.Triggers, .. values]; break;
            case "only-during": clip.OnlyDuring = [.. clip.OnlyDuring, .. values]; break;
            case "not-during": clip.NotDuring = [.. clip.NotDuring, .. values]; break;
            case "next": clip.Next = values[0]; break;
            case "while": clip.WhileFlag = values[0]; break;
            case "final": clip.IsFinal = true; break;
            case "blend": clip.BlendTime = Number(values[0]); break;
            case "key": keys.Add((Moment(clip, values[0]), PoseNamed(values[1]), EaseAt(values, 2))); break;
            case "track": ReadTrack(clip, values); break;
            case "wave": ReadWave(clip, values); break;
            case "event":
                var added = new ClipEvent(Moment(clip, values[0]), values[1], values.ElementAtOrDefault(2)?.Trim('"'));
                // `OrderBy` is stable, which keeps events of equal time in the order written.
                clip.Events = [.. clip.Events.Append(added).OrderBy(clipEvent => clipEvent.Time)];
                break;
            default: throw new FormatException($"a clip has no \"{words[0]}\"");
        }
    }

    /// <summary>
    /// "track arm.rot 0:0 0.3:45:Out" goes from 0 to 45 degrees in 0.3 seconds. The ease belongs to
    /// the key being approached, not to the one being left.
    /// </summary>
    void ReadTrack(Clip clip, string[] values)
    {
        var frames = values.Skip(1)
            .Select(word => word.Split(':'))
            .Select(key => new Clip.Keyframe(Moment(clip, key[0]), Number(key[1]), EaseAt(key, 2)))
            .ToList();
        // `Clip.Sample` reads a first or last key from every track, so an empty one must not get
        // through.
        if (frames.Count == 0)
            throw new FormatException("a track needs a key");
        foreach (var (target, channel) in Addressed(values[0]))
            AddTrack(clip, target, channel, frames);
    }

    /// <summary>
    /// The values after the address are amplitude, cycles per pass of the clip and phase as a share
    /// of a turn. With "5 2 0.25" the wave starts at its peak of 5 and swings twice.
    /// </summary>
    void ReadWave(Clip clip, string[] values)
    {
        var phase = values.Length > 3 ? Number(values[3]) : 0;
        foreach (var (target, channel) in Addressed(values[0]))
            clip.Waves.Add(new(target, channel, Number(values[1]), Number(values[2]), phase));
    }

    void CloseBlock()
    {
        if (openClip is { } clip)
        {
            // A channel with a `track` line of its own is left out, so that track wins over the
            // poses. `ToList` finishes reading `clip.Tracks` before `AddTrack` adds to it.
            var posed = keys.SelectMany(key => key.Pose.Keys).Except(clip.Tracks.Select(track => (track.Target, track.Channel)));
            foreach (var (target, channel) in posed.ToList())
            {
                // Each key gives every posed channel a value. If only the second of two keys sets
                // x to 3, the track runs from the rest value 0 to 3.
                AddTrack(clip, target, channel, keys.Select(key =>
                    new Clip.Keyframe(key.Time, key.Pose.GetValueOrDefault((target, channel), Pose.Rest[channel]), key.Ease)));
            }
        }
        keys.Clear();
        openClip = null;
        openPose = null;
    }

    static void AddTrack(Clip clip, int target, Channel channel, IEnumerable<Clip.Keyframe> frames)
    {
        // Showing is a switch, so its value jumps at each key instead of passing through those
        // between.
        if (channel == Channel.Show)
            frames = frames.Select(frame => frame with { Ease = Ease.Hold });
        // `Clip.ValueAt` scans the keys forward and relies on this order.
        clip.Tracks.Add(new(target, channel, [.. frames.OrderBy(frame => frame.Time)]));
    }

    /// <summary>Splits "arm.rot"; the animator's own object is written "..rot" or ".rot".</summary>
    IEnumerable<(int Target, Channel Channel)> Addressed(string address)
    {
        // The last dot divides the address, so an object's name may itself contain dots.
        var dot = address.LastIndexOf('.');
        if (dot < 0)
            throw new FormatException($"\"{address}\" names no channel");
        var target = Target(dot == 0 ? "." : address[..dot]);
        return Channels(address[(dot + 1)..]).Select(channel => (target, channel));
    }

    int Target(string objectName)
    {
        if (!targets.Contains(objectName))
            targets.Add(objectName);
        return targets.IndexOf(objectName);
    }

    PoseValues PoseNamed(string poseName) =>
        poses.GetValueOrDefault(poseName) ?? throw new FormatException($"there is no pose {poseName} above this line");

    static Channel[] Channels(string word) => word switch
    {
        "x" => [Channel.X],
        "y" => [Channel.Y],
        "rot" => [Channel.Rotation],
        "sx" => [Channel.ScaleX],
        "sy" => [Channel.ScaleY],
        "scale" => [Channel.ScaleX, Channel.ScaleY],
        "alpha" => [Channel.Alpha],
        "show" => [Channel.Show],
        _ => throw new FormatException($"there is no channel \"{word}\""),
    };

    static Ease EaseAt(string[] words, int index)
    {
        if (index >= words.Length)
            return Ease.Smooth;
        return Enum.TryParse(words[index], ignoreCase: true, out Ease ease)
            ? ease
            : throw new FormatException($"there is no ease \"{words[index]}\"");
    }

    /// <summary>
    /// Both ends are allowed: in a clip of length 0.5, 0 and 0.5 pass and 0.6 is refused. NaN fails
    /// both comparisons and is refused too.
    /// </summary>
    static float Moment(Clip clip, string word) => Number(word) is var time && time >= 0 && time <= clip.Length
        ? time
        : throw new FormatException($"{word} is outside the clip");

    /// <summary>
    /// The invariant culture keeps "0.5" the same number whatever the machine's regional settings.
    /// </summary>
    static float Number(string word) => float.TryParse(word, CultureInfo.InvariantCulture, out var value)
        ? value
        : throw new FormatException($"\"{word}\" is no number");

    static string[] Words(string line) => line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
}
