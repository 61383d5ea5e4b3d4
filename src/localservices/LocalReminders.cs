namespace Vexmaw.LocalServices;

/// <summary>Keeps reminders as a pending list, and shows those that fall due while the program runs.</summary>
sealed class LocalReminders(string folder, Overlay overlay) : Component, ILocalNotifications
{
    readonly StoredFile<List<Reminder>> file = new(folder, "reminders.json");
    List<Reminder> pending = [];

    sealed record Reminder(int Id, DateTimeOffset Due, string Title, string Message);

    public void Schedule(ScheduledNotification notification)
    {
        var due = Time.Clock.GetUtcNow() + notification.Delay;
        pending.Add(new Reminder(notification.Id, due, notification.Title, notification.Message));
        Store();
    }

    /// <summary>
    /// The window steps no frames while it is left, so a reminder that fell due meanwhile is shown now: a phone would
    /// have delivered it, and a cancel takes back only what is still to come.
    /// </summary>
    public void Cancel(int id)
    {
        ShowDue();
        if (pending.RemoveAll(reminder => reminder.Id == id) > 0)
            Store();
    }

    /// <summary>One that fell due while the program was closed was never shown, and it is too late for it now.</summary>
    protected override void Awake()
    {
        var stored = file.Read().OfType<Reminder>().ToList();
        pending = stored.FindAll(reminder => reminder.Due > Time.Clock.GetUtcNow());
        if (pending.Count < stored.Count)
            Store();
    }

    protected override void Update() => ShowDue();

    /// <summary>
    /// A reminder takes the place of one of its id that fell due with it, as it does on a phone: after two days away the
    /// player sees the two-day reminder, not first every earlier one that the same return brought due.
    /// </summary>
    void ShowDue()
    {
        var now = Time.Clock.GetUtcNow();
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].Due <= now && !IsReplaced(pending[i], now))
                overlay.Toast($"{pending[i].Title}\n{pending[i].Message}");
        }

        var shown = false;
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].Due > now)
                continue;
            pending.RemoveAt(i);
            shown = true;
        }
        if (shown)
            Store();
    }

    bool IsReplaced(Reminder reminder, DateTimeOffset now)
    {
        foreach (var other in pending)
        {
            if (other.Id == reminder.Id && other.Due > reminder.Due && other.Due <= now)
                return true;
        }
        return false;
    }

    void Store() => file.Change(stored =>
    {
        stored.Clear();
        stored.AddRange(pending);
    });
}
