namespace Vexmaw.ContentTool.Sound;

/// <summary>A rendered layer, and when, how loud and where from left (-1) to right (1) it sounds.</summary>
readonly record struct Take(float[] Samples, double At, double Gain, double Pan)
{
    public Take Moved(double at, double gain, double pan) => new(Samples, At + at, Gain * gain, Pan + pan);
}

/// <summary>Two channels and a feed for the room, which grow as takes are added.</summary>
sealed class Mix
{
    float[] left = [];
    float[] right = [];
    float[] room = [];
    int length;

    public void Add(Take take, double send)
    {
        int start = Math.Max(0, Signal.Samples(take.At));
        length = Math.Max(length, start + take.Samples.Length);
        if (length > left.Length)
            Resize(2 * length);

        double angle = (Math.Clamp(take.Pan, -1, 1) + 1) * Math.PI / 4;
        left.AsSpan(start).Add(take.Samples, take.Gain * Math.Cos(angle));
        right.AsSpan(start).Add(take.Samples, take.Gain * Math.Sin(angle));
        room.AsSpan(start).Add(take.Samples, take.Gain * send);
    }

    /// <summary>The two channels as heard in a room that rings for <paramref name="seconds"/>.</summary>
    public float[][] InRoom(double wetness, double seconds)
    {
        Resize(length + Signal.Samples(seconds));
        if (wetness > 0)
            new Reverb(seconds).Add(room, left, right, (float)wetness);
        return [left, right];
    }

    void Resize(int size)
    {
        Array.Resize(ref left, size);
        Array.Resize(ref right, size);
        Array.Resize(ref room, size);
    }
}
