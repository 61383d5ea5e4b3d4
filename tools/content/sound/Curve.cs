namespace Vexmaw.ContentTool.Sound;

/// <summary>A value that passes through evenly spaced stops while progress runs from 0 to 1.</summary>
sealed class Curve(params double[] stops)
{
    public double Linear(double progress)
    {
        var (from, to, share) = Span(progress);
        return double.Lerp(from, to, share);
    }

    /// <summary>Moves by equal ratios, as the ear hears frequencies.</summary>
    public double Geometric(double progress)
    {
        var (from, to, share) = Span(progress);
        return from == to ? from : from * Math.Pow(to / from, share);
    }

    (double From, double To, double Share) Span(double progress)
    {
        double place = Math.Clamp(progress, 0, 1) * (stops.Length - 1);
        int index = (int)place;
        return (stops[index], stops[Math.Min(index + 1, stops.Length - 1)], place - index);
    }
}
