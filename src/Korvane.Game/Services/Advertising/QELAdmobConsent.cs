using Korvane.Platform.Services;
using QELLibraries;

namespace Korvane.Game.Services;

/// <summary>Asks for the player's consent to advertising, if it has not been given or refused yet.</summary>
public sealed class QELAdmobConsent : QELSingleManager<QELAdmobConsent>
{
    /// <summary>Always answers, once: true when advertising may be requested.</summary>
    public void RequestConsent(Action<bool> onConsent)
    {
        var consent = ServiceHub.Current.Consent;
        consent.Update(new ConsentRequest(IsUnderAge: false), updateError =>
        {
            if (updateError is not null)
            {
                Answer(updateError);
                return;
            }

            consent.ShowFormIfRequired(formError =>
                Answer(formError ?? (consent.CanRequestAds ? null : "Advertising may not be requested.")));
        });

        void Answer(string? error)
        {
            if (error is not null)
            {
                Log.Error($"Consent: {error}");
            }

            onConsent(error is null);
        }
    }
}
