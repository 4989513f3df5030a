/*
 * Derives the consent state from one stored preference, so the answer holds in later runs and
 * nothing has to be loaded first. A missing key means that the player has not answered yet, which
 * is when ShowFormIfRequired opens the form.
 */
using Korvane.Platform.Storage;

namespace Korvane.Platform.Services;

/// <summary>Asks once, and keeps the answer among the preferences. Videos are offered whichever it is.</summary>
public sealed class LocalConsent(IServiceScreens screens) : IConsentService
{
    public const string PreferenceKey = "AdvertisingConsent";

    public ConsentStatus Status => Preferences.HasKey(PreferenceKey) ? ConsentStatus.Obtained : ConsentStatus.Required;

    /// <summary>
    /// Obtained means answered, not agreed: after a no, the stored 0 makes this true while
    /// HasConsented is false.
    /// </summary>
    public bool CanRequestAds => Status == ConsentStatus.Obtained;

    public bool HasConsented => Preferences.GetInt(PreferenceKey) == 1;

    public bool IsFormAvailable => true;

    public void Update(ConsentRequest request, Action<string?> done) => Succeed(done);

    public void LoadForm(Action<string?> done) => Succeed(done);

    public void ShowForm(Action<string?> dismissed) => screens.AskConsent(agreed =>
    {
        // Stored before the answer is posted, so the callback already sees the new Status.
        Preferences.SetInt(PreferenceKey, agreed ? 1 : 0);
        Succeed(dismissed);
    });

    public void ShowFormIfRequired(Action<string?> done)
    {
        if (Status == ConsentStatus.Required)
        {
            ShowForm(done);
        }
        else
        {
            Succeed(done);
        }
    }

    private static void Succeed(Action<string?> done) => MainThread.Post(() => done(null));
}
