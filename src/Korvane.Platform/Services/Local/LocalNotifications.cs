using Korvane.Platform.Storage;

namespace Korvane.Platform.Services;

/// <summary>
/// Shows a reminder in the game's own window when it falls due. The schedule is stored, so what fell due while the game was
/// closed shows at the next launch.
/// </summary>
public sealed class LocalNotifications(IServiceScreens screens) : INotificationService
{
    private readonly SavedFile<List<Notification>> mFile = new(Journal.Folder, "notifications.json");
    private readonly HashSet<string> mChannels = [];

    // A player who was away for a fortnight needs each reminder once, not four times over.
    private readonly HashSet<string> mShownTitles = [];

    public event Action<Notification>? Received;

    /// <summary>Soonest first.</summary>
    public IReadOnlyList<Notification> Scheduled => Schedule;

    private List<Notification> Schedule => field ??= mFile.Load() ?? [];

    /// <summary>The game needs nobody's leave to draw in its own window.</summary>
    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission) { }

    public void Register(NotificationChannel channel) => mChannels.Add(channel.Id);

    public void Send(string title, string text, string channelId, DateTimeOffset fireTime)
    {
        if (mChannels.Contains(channelId))
        {
            var id = Schedule.Select(other => other.Id).DefaultIfEmpty().Max() + 1;
            var place = Schedule.Count(other => other.FireTime <= fireTime);
            Schedule.Insert(place, new Notification(id, title, text, channelId, fireTime));
            Save();
        }
    }

    public void CancelAll()
    {
        DeliverDue();
        Schedule.Clear();
        Save();
    }

    public void DeliverDue()
    {
        while (Schedule is [var next, ..] && next.FireTime <= Clock.Wall.GetUtcNow())
        {
            Schedule.RemoveAt(0);
            Save();
            if (mShownTitles.Add(next.Title))
            {
                screens.Remind(next.Title, next.Text);
            }

            Received?.Invoke(next);
        }
    }

    private void Save() => mFile.Save(Schedule);
}
