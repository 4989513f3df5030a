using Korvane.Game.Profile;
using Korvane.Game.Services;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Storage;
using Korvane.Platform.Widgets;
using QELLibraries;
using QELLibraries.Tweaning;

namespace Korvane.Game.Race;

/// <summary>
/// Brings the game up: the maker's logo, word of a profile that could not be read, the privacy question, the services, and
/// then the menu.
/// </summary>
public sealed class Entrence : Component
{
    // Real seconds.
    private const float LogoFadeTime = 0.2f;
    private const float LogoDelay = 0.25f;
    private const float LogoHoldTime = 0.3f;
    private const float CloudServicesLimit = 2;
    private const float ConsentDelay = 0.1f;
    private const float ThirdPartyDelay = 0.4f;
    private const float MenuDelay = 1;
    private const float RemoteSettingsLimit = 10;

    private const string LostProfileNotice =
        "YOUR PROFILE COULD NOT BE READ, SO THE GAME STARTS AFRESH.\n\nTHE DAMAGED FILES ARE KEPT IN:";

    private FadeAnimatedEnable? mQELGamesAE;

    public required UILoadingDialog LoadingDialog { get; init; }

    /// <summary>The maker's logo.</summary>
    public required Widget QELGames { get; init; }

    /// <summary>Inactive until the player has answered the consent form.</summary>
    public SceneObject? AnalyticsObject { get; init; }

    public required PrivacyDialog mPrivacyDialog { get; init; }

    public required string PrivacyPolicyLink { get; init; }

    protected override void OnCreate()
    {
        mQELGamesAE = new FadeAnimatedEnable(QELGames);
        mQELGamesAE.Hide(aDuration: 0, aDelay: 0);
    }

    protected override void OnStart() => ShowMerrowindDialog();

    protected override void OnFrame()
    {
        if (!Devices.WasPressed(Key.Escape))
        {
            return;
        }

        if (UIMessageBox.Instance.IsOpen)
        {
            UIMessageBox.Instance.OnCloseButtonClicked();
        }
        else if (mPrivacyDialog.IsOpen)
        {
            mPrivacyDialog.OnQuitButtonClicked();
        }
    }

    private void ShowMerrowindDialog() =>
        mQELGamesAE?.Show(LogoFadeTime, LogoDelay, () => mQELGamesAE.Hide(LogoFadeTime, LogoHoldTime, TellOfLostProfile));

    /// <summary>
    /// A player whose profile could not be read is about to be welcomed as a new one, so says why first, and where the
    /// damaged files are, for anyone who can mend them.
    /// </summary>
    private void TellOfLostProfile()
    {
        if (Preferences.LostFolder is not { } folder)
        {
            ShowPrivacyPolicyDialog();
            return;
        }

        UIMessageBox.Instance.ShowWithOneButton(
            "SORRY", $"{LostProfileNotice}\n{folder}", "OK",
            onDone: ShowPrivacyPolicyDialog, onClose: ShowPrivacyPolicyDialog, literalText: true);
    }

    private void ShowPrivacyPolicyDialog()
    {
        if (PlayerData.Instance.PrivacyPolicyAccepted)
        {
            StartCloudServices();
            return;
        }

        mPrivacyDialog.Show(onComplete: null, onReadPrivacy: OfferToReadPolicy, onAccept: () =>
        {
            PlayerData.Instance.PrivacyPolicyAccepted = true;
            StartCloudServices();
        });
    }

    private void OfferToReadPolicy() => PrivacyDialog.OfferToReadPolicy(PrivacyPolicyLink);

    private void StartCloudServices() =>
        CloudServicesSetup.Instance.Initialize(() => After(ConsentDelay, RequestConsent), CloudServicesLimit);

    /// <summary>The game goes on whatever the answer.</summary>
    private void RequestConsent() => QELAdmobConsent.Instance.RequestConsent(_ =>
    {
        QELAdmob.Instance.Initialize();
        After(ThirdPartyDelay, InitalizeThirdParty);
        After(MenuDelay, LoadNextScene);
    });

    private void InitalizeThirdParty()
    {
        RemoteConfig.Instance.Retreive(null, RemoteSettingsLimit);
        AnalyticsObject?.Active = true;
        QELAnalytics.Instance.Initialize();
    }

    private void LoadNextScene() => GameLoader.Instance.LoadMenu(LoadingDialog.LoadingAction, false);

    private void After(float seconds, Action step) => _ = new DelayedInvoke(this, seconds, step);
}
