using System.Globalization;
using System.Text.RegularExpressions;

namespace Vexmaw;

/// <summary>Unix-time conversions, and a clock that can be set to a server's time.</summary>
public static partial class TWTimeHelper
{
    /// <summary>Seconds added to the device's clock.</summary>
    public static double customInterval;

    public static DateTime originDateTime => DateTime.UnixEpoch;
    public static double currentTimestamp => DeviceTimestamp + customInterval;
    public static DateTime currentDateTime => ConvertFromUnixTimestamp(currentTimestamp);

    static double DeviceTimestamp => ConvertToUnixTimestamp(Time.Clock.GetUtcNow().UtcDateTime);

    public static DateTime ConvertFromUnixTimestamp(double timestamp) =>
        originDateTime.AddMilliseconds(Math.Round(timestamp * 1000));

    /// <summary>Takes the clock reading as UTC, whatever its kind.</summary>
    public static double ConvertToUnixTimestamp(DateTime dateTime) => (dateTime - originDateTime).TotalSeconds;

    /// <summary>Makes the clock read the given time from now on; 0 goes back to the device's own.</summary>
    public static void SetCustomTimestamp(double customCurrentTimestamp)
    {
        customInterval = customCurrentTimestamp == 0 ? 0 : customCurrentTimestamp - DeviceTimestamp;
        TWDebug.CoreLog("TWTimeHelper.SetCustomTimestamp : customInterval >> " + customInterval);
    }

    /// <summary>Finds "2019-03-05 07:08:09", or else "2019-03-05", in a text; a failure leaves the result alone.</summary>
    public static bool ConvertFromString(
        ref DateTime resultDateTime, string dateTimeText, DateTimeKind dateTimeKind = DateTimeKind.Utc)
    {
        var match = DateAndTime().Match(dateTimeText);
        if (!match.Success)
            match = DateAlone().Match(dateTimeText);
        if (!match.Success)
            return false;

        try
        {
            resultDateTime = new DateTime(Number(1), Number(2), Number(3), Number(4), Number(5), Number(6), dateTimeKind);
            return true;
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException or FormatException)
        {
            return false;
        }

        int Number(int group) =>
            match.Groups[group].Success ? int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture) : 0;
    }

    [GeneratedRegex(@"(\d+)\-(\d+)\-(\d+) (\d+)\:(\d+)\:(\d+)")]
    private static partial Regex DateAndTime();

    [GeneratedRegex(@"(\d+)\-(\d+)\-(\d+)")]
    private static partial Regex DateAlone();
}
