namespace Korvane.Platform.Services;

/// <summary>The outside services that the game talks to. A test swaps one with <c>Current = Current with { ... }</c>.</summary>
public sealed record ServiceHub(
    IAdNetwork Ads,
    IConsentService Consent,
    ICloudServices Cloud,
    IGameAnalytics Analytics,
    IGameServices Games,
    INotificationService Notifications,
    IShareSheet? Sharing)
{
    private static ServiceHub? sCurrent;

    static ServiceHub() => ProcessState.OnReset(() => sCurrent = null);

    public static ServiceHub Current
    {
        get => sCurrent ?? throw new InvalidOperationException("No services are installed.");
        set => sCurrent = value;
    }

    /// <summary>Services that live on this machine and show themselves through the given screens.</summary>
    public static ServiceHub Local(IServiceScreens screens) => new(
        new LocalAdNetwork(screens),
        new LocalConsent(screens),
        new LocalCloudServices(),
        new LocalGameAnalytics(),
        new LocalGameServices(screens),
        new LocalNotifications(screens),
        Sharing: screens);

    internal static void RunFrame() => sCurrent?.Notifications.DeliverDue();
}
