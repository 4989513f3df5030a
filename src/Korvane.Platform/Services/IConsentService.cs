namespace Korvane.Platform.Services;

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}

/// <param name="TestRegion">Makes the test devices count as being there.</param>
public sealed record ConsentRequest(bool IsUnderAge, string TestRegion = "", IReadOnlyList<string>? TestDevices = null);

/// <summary>
/// Asks for, and remembers, the player's consent to advertising. Each answer is an error's text, or null for success.
/// </summary>
public interface IConsentService
{
    ConsentStatus Status { get; }

    bool CanRequestAds { get; }

    /// <summary>The player agreed to advertising that is chosen for them.</summary>
    bool HasConsented { get; }

    bool IsFormAvailable { get; }

    void Update(ConsentRequest request, Action<string?> done);

    void LoadForm(Action<string?> done);

    void ShowForm(Action<string?> dismissed);

    void ShowFormIfRequired(Action<string?> done);
}
