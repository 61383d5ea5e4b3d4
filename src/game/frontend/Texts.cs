using System.Globalization;

namespace Vexmaw;

/// <summary>Short ways from a text key or a number to what a label shows.</summary>
public static class Texts
{
    public static string Of(string key) => LocalTextData.GetLocalText(key);

    public static string Of(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Of(key), values);

    /// <summary>Builds no string while the label already shows that number, so it may be called every frame.</summary>
    public static void ShowNumber(this Label label, int number)
    {
        if (!int.TryParse(label.Text, CultureInfo.InvariantCulture, out int shown) || shown != number)
            label.Text = Of(number);
    }
}
