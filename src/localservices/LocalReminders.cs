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

    void ShowDue()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].Due > Time.Clock.GetUtcNow())
                continue;

            overlay.Toast($"{pending[i].Title}\n{pending[i].Message}");
            pending.RemoveAt(i--);
            Store();
        }
    }

    void Store() => file.Change(stored =>
    {
        stored.Clear();
        stored.AddRange(pending);
    });
}
