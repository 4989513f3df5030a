namespace Korvane.Platform.Services;

public enum AdFormat
{
    Rewarded,
    Interstitial,
}

/// <summary>What every network that may fill a request is told about the player.</summary>
/// <param name="Metadata">For the networks that take their privacy settings as named texts.</param>
public sealed record AdPrivacy(
    bool HasConsented, bool IsAgeRestricted, string ConsentVersion, IReadOnlyDictionary<string, string> Metadata);

public sealed record AdNetworkOptions(AdPrivacy Privacy, bool PausesApplication, IReadOnlyList<string> TestDevices);

/// <param name="Millionths">Of the currency's unit.</param>
public readonly record struct AdPayment(long Millionths, string Currency);

/// <summary>A source of advertisements. Its notices may come on any thread.</summary>
public interface IAdNetwork
{
    void Start(AdNetworkOptions options, Action started);

    /// <summary>Answers null when there is nothing to show.</summary>
    void Load(AdFormat format, string unitId, Action<IFullScreenAd?> loaded);

    /// <summary>A strip along the top of the screen, there until it is disposed of.</summary>
    /// <param name="width">Pixels; null for the standard size.</param>
    IAd ShowBanner(string unitId, int? width, Action<bool> loaded);
}

public interface IAd : IDisposable
{
    event Action<AdPayment>? Paid;

    string UnitId { get; }
}

/// <summary>Shown at most once.</summary>
public interface IFullScreenAd : IAd
{
    event Action? Opened;

    event Action? Closed;

    event Action<string>? FailedToOpen;

    bool CanShow { get; }

    /// <param name="rewarded">Called when the player has watched to the end.</param>
    void Show(Action? rewarded = null);
}
