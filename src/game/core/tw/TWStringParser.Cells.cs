using System.Globalization;

namespace Vexmaw;

// Each reader answers false, and leaves its result alone, when the cell is empty or is not what was asked for.
public static partial class TWStringParser
{
    public static bool ParseToInt(object? value, ref int result) => Read(Number<int>(value, NumberStyles.Integer), ref result);
    public static bool ParseToFloat(object? value, ref float result) => Read(Number<float>(value), ref result);
    public static bool ParseToDouble(object? value, ref double result) => Read(Number<double>(value), ref result);

    public static bool ParseToInt(object? value, ref TWInt result) => Read(Number<int>(value, NumberStyles.Integer), ref result);
    public static bool ParseToFloat(object? value, ref TWFloat result) => Read(Number<float>(value), ref result);
    public static bool ParseToDouble(object? value, ref TWDouble result) => Read(Number<double>(value), ref result);

    public static bool ParseToBool(object? value, ref bool result) =>
        Read(TextOf(value)?.StartsWith("t", StringComparison.OrdinalIgnoreCase), ref result);

    public static bool ParseToString(object? value, ref string result)
    {
        string? text = TextOf(value);
        result = text ?? result;
        return text is not null;
    }

    public static bool IsCompareString(object? value, string checkString)
    {
        string text = "";
        return IsCompareString(value, checkString, ref text);
    }

    public static bool IsCompareString(object? value, string checkString, ref string text) =>
        ParseToString(value, ref text) && string.Equals(text, checkString, StringComparison.CurrentCulture);

    static string? TextOf(object? value) =>
        Convert.ToString(value, CultureInfo.InvariantCulture) is { Length: > 0 } text ? text : null;

    static T? Number<T>(object? value, NumberStyles style = NumberStyles.Float) where T : struct, INumber<T>
    {
        string digits = string.Concat((TextOf(value) ?? "").Where(c => char.IsAsciiDigit(c) || c is '.' or '-' or '+'));
        return T.TryParse(digits, style, CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    static bool Read<T>(T? parsed, ref T result) where T : struct
    {
        result = parsed ?? result;
        return parsed.HasValue;
    }
}
