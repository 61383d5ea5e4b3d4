namespace Vexmaw;

/// <summary>The minutes and seconds until the advert creature returns.</summary>
public sealed class AdsCoolTime : Component
{
    public required Label _text { get; init; }

    public void TimerRun(int Minute, int Second) => _text.Text = $"{TwoDigits(Minute)}:{TwoDigits(Second)}";

    static string TwoDigits(int number) => FormattableString.Invariant($"{(number < 10 ? "0" : "")}{number}");
}
