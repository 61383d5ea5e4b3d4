using System.Globalization;

namespace Vexmaw;

/// <summary>Asks for a rating: five times at most, five results apart, a day after a "later", and never after a yes.</summary>
public static class ReviewPrompt
{
    const string TimesAskedKey = "ShowReviewCount";
    const string ResultsSinceKey = "PlayCountForReview";
    const string RemindDateKey = "reviewRemindDate";
    const string DoneKey = "reviewDone";
    const string DateFormat = "s";
    const int MaxTimesAsked = 5;
    const int ResultsBetween = 5;
    const float ThanksDelay = 0.5f;

    public static bool IsFirstResult => Preferences.GetInt(TimesAskedKey) == 0 && Preferences.GetInt(ResultsSinceKey) == 0;

    static DateTime Now => Time.Clock.GetLocalNow().DateTime;

    /// <summary>A date that cannot be read holds nothing back.</summary>
    static bool WasPutOffToday =>
        TryReadDate(Preferences.GetString(RemindDateKey), out var putOff) && (Now - putOff).Duration() < TimeSpan.FromDays(1);

    public static void CountResult() => Preferences.SetInt(ResultsSinceKey, Preferences.GetInt(ResultsSinceKey) + 1);

    /// <param name="screen">The thanks follow only while it lives.</param>
    public static void AskIfDue(Component screen)
    {
        int timesAsked = Preferences.GetInt(TimesAskedKey);
        if (timesAsked >= MaxTimesAsked || Preferences.GetInt(ResultsSinceKey) < ResultsBetween)
            return;
        if (WasPutOffToday || Preferences.GetInt(DoneKey) != 0)
            return;
        Preferences.SetInt(TimesAskedKey, timesAsked + 1);
        Preferences.SetInt(ResultsSinceKey, 0);
        PopupManager.Instance.ActivePopup("Review_0", _ => Rate(screen), _ => PutOff(), null);
    }

    /// <summary>Only a page that a browser took counts as rated: where none opened, the player is told so and asked again.</summary>
    static void Rate(Component screen) => Pages.OpenInBrowser(AppSettings.Current.StorePage, opened: () =>
    {
        Preferences.SetInt(DoneKey, 1);
        screen.StartRoutine(StartThanksPopup(), "StartThanksPopup");
    });

    static void PutOff()
    {
        Preferences.SetInt(DoneKey, 0);
        Preferences.SetString(RemindDateKey, Now.ToString(DateFormat, CultureInfo.InvariantCulture));
    }

    /// <summary>Also reads the system's own format, in which an older save may hold the date.</summary>
    static bool TryReadDate(string text, out DateTime date) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, out date);

    static IEnumerator<Wait> StartThanksPopup()
    {
        yield return Wait.Seconds(ThanksDelay);
        PopupManager.Instance.ActivePopup("Error_3", _ => MenuSound.Confirm(), null, null);
    }
}
