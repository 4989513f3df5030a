/*
 * Takes the player through the consent form by callbacks: update the consent information, load the
 * form, show it. InitilizeAndLoadForm goes on to LoadConsentForm by itself when a form is
 * available, but ShowConsentForm is a separate call and needs an earlier successful load. Answers
 * to the first two pass through RunOnTheUpdate, which relies on OnFrame ticking the dispatcher.
 */
using Korvane.Game.Foundation;
using Korvane.Platform.Services;
using Korvane.Platform.Storage;
using QELLibraries;

namespace Korvane.Game.Services;

/// <summary>The consent form in separate steps, with the test devices placed where the form is required.</summary>
public sealed class QELGoogleConsentManager : UpdateDisptacher
{
    private const string TestRegion = "EEA";

    private static QELGoogleConsentManager? sInstance;

    private bool mFormLoaded;

    /// <summary>
    /// Each member takes its number from ConsentStatus, because Status converts between the two
    /// with a plain cast.
    /// </summary>
    public enum QELConsentStatus
    {
        Unknown = ConsentStatus.Unknown,
        NotRequired = ConsentStatus.NotRequired,
        Required = ConsentStatus.Required,
        Obtained = ConsentStatus.Obtained,
    }

    public static QELGoogleConsentManager Instance => LastingInstance.Of(ref sInstance, static () => new QELGoogleConsentManager());

    private static IConsentService Consent => ServiceHub.Current.Consent;

    private static QELConsentStatus Status => (QELConsentStatus)Consent.Status;

    public void InitilizeAndLoadForm(Action<bool, QELConsentStatus> aFormLoadedAction)
    {
        var request = new ConsentRequest(IsUnderAge: false, TestRegion, Settings.Current.Services.TestDevices);
        Consent.Update(request, error => RunOnTheUpdate(() =>
        {
            if (error is null && Consent.IsFormAvailable)
            {
                LoadConsentForm(aFormLoadedAction);
            }
            else
            {
                aFormLoadedAction(false, Status);
            }
        }));
    }

    public void LoadConsentForm(Action<bool, QELConsentStatus> aFormLoadedAction) => Consent.LoadForm(error => RunOnTheUpdate(() =>
    {
        // A later failed load does not clear the flag, so one success is enough for
        // ShowConsentForm to go ahead.
        mFormLoaded |= error is null;
        // A failed load reports Unknown, whereas InitilizeAndLoadForm passes on the service's
        // status when it stops early.
        aFormLoadedAction(error is null, error is null ? Status : QELConsentStatus.Unknown);
    }));

    public void ShowConsentForm(Action<bool> onComplete)
    {
        if (mFormLoaded)
        {
            Consent.ShowForm(error => onComplete(error is null));
        }
        else
        {
            onComplete(false);
        }
    }

    protected override void OnFrame() => TickUpdateDispatcher();
}
