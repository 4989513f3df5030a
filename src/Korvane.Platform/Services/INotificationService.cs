namespace Korvane.Platform.Services;

public sealed record NotificationGroup(string Id, string Name);

/// <param name="Importance">0 is silent and unseen, 3 the usual.</param>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationGroup Group, int Importance);

public sealed record Notification(int Id, string Title, string Text, string ChannelId, DateTimeOffset FireTime);

/// <summary>Reminders that are scheduled now and shown later, also in a later run.</summary>
public interface INotificationService
{
    event Action<Notification>? Received;

    bool HasPermission(string permission);

    void RequestPermission(string permission);

    /// <summary>Registers the channel's group too. Only a registered channel can be sent on.</summary>
    void Register(NotificationChannel channel);

    void Send(string title, string text, string channelId, DateTimeOffset fireTime);

    void CancelAll();

    /// <summary>Called every frame.</summary>
    void DeliverDue();
}
