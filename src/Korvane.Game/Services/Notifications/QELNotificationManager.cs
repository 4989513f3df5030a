using QELLibraries;

namespace Korvane.Game.Services;

/// <summary>Schedules the reminders that bring the player back, afresh once in every run.</summary>
public abstract class QELNotificationManager : Component
{
    private static QELNotificationManager? sInstance;

    public static QELNotificationManager Instance
    {
        get
        {
            var manager = LastingInstance.Of(ref sInstance, static () => new AndroidNotificationManager());
            manager.Owner.Name = nameof(QELNotificationManager);
            return manager;
        }
    }

    public bool NotificationsScheduled { get; protected set; }

    public abstract void Init();

    public abstract void ScheduleNotifications(double nextDailyBonusSeconds);
}

/// <summary>Put one in a development scene, and nothing is scheduled.</summary>
public sealed class EditorNotificationManager : QELNotificationManager
{
    public override void Init() { }

    public override void ScheduleNotifications(double nextDailyBonusSeconds) { }
}
