/*
 * Registers the notification channel, then queues one daily bonus notice and a reminder for each
 * entry of sReminderDays. Init comes first: it registers the channel that the notices name, and it
 * resets NotificationsScheduled, which lets ScheduleNotifications do its work once.
 */
using Korvane.Platform.Services;

namespace Korvane.Game.Services;

public sealed class AndroidNotificationManager : QELNotificationManager
{
    private const string Permission = "android.permission.POST_NOTIFICATIONS";
    private const string Text = "Don't forget to get your rewards!";
    private const int ReminderHour = 19;

    private static readonly int[] sReminderDays = [2, 3, 5, 13];

    private static readonly NotificationChannel sChannel =
        new("channel_id", "default", "Korvane Notifications", new NotificationGroup("Main", "Main notifications"), Importance: 3);

    private bool mInitialized;

    private static INotificationService Service => ServiceHub.Current.Notifications;

    public override void Init()
    {
        // A second pass would subscribe the Received handler again and log each arrival twice.
        if (mInitialized)
        {
            return;
        }

        if (!Service.HasPermission(Permission))
        {
            Service.RequestPermission(Permission);
        }

        Service.Register(sChannel);
        Service.Received += static received => Log.Info($"Received {received}");
        (NotificationsScheduled, mInitialized) = (false, true);
    }

    public override void ScheduleNotifications(double nextDailyBonusSeconds)
    {
        if (NotificationsScheduled)
        {
            return;
        }

        var now = Clock.Wall.GetLocalNow();
        // Clears what is still pending, so that the new set replaces it instead of adding to it.
        Service.CancelAll();
        Service.Send("Your daily bonus is ready!", Text, sChannel.Id, now.AddSeconds(nextDailyBonusSeconds));
        foreach (var days in sReminderDays)
        {
            // Only the hour is moved to 19; the minutes stay. At 21:40 the shift is -2 hours, so
            // the two-day reminder falls at 19:40 two days on.
            Service.Send("Drift in the dirt!", Text, sChannel.Id, now.AddDays(days).AddHours(ReminderHour - now.Hour));
        }

        NotificationsScheduled = true;
    }
}
