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

    public void Cancel(int id)
    {
        if (pending.RemoveAll(reminder => reminder.Id == id) > 0)
            Store();
    }

    protected override void Awake() => pending = [.. file.Read().OfType<Reminder>()];

    protected override void Update()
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
