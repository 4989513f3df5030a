using Korvane.Platform.Storage;
using QELLibraries;

namespace Korvane.Game.Profile;

/// <summary>The build's links and advertising ids, from the settings file. A link that is not configured is empty.</summary>
public sealed class QELStringKeys : QELSingleManager<QELStringKeys>
{
    public string mAdmobAppIDAndroid => Services.AndroidAds.App;

    public string mAdmobBannerAndroid => Services.AndroidAds.Banner;

    public string mAdmobInterstitialAndroid => Services.AndroidAds.Interstitial;

    public string mAdmobRewardedAndroid => Services.AndroidAds.Rewarded;

    public string mAdmobAppIDIOS => Services.IosAds.App;

    public string mAdmobBannerIOS => Services.IosAds.Banner;

    public string mAdmobInterstitialIOS => Services.IosAds.Interstitial;

    public string mAdmobRewardedIOS => Services.IosAds.Rewarded;

    public string PrivacyPolciyLink => Links.PrivacyPolicy;

    /// <summary>The maker's page of games.</summary>
    public string QELGamesPageLinkAndroid => Links.MakerPage;

    public string QELGamesPageLinkIOS => Links.MakerPage;

    /// <summary>The store page of the maker's other game.</summary>
    public string BrimvaleAndroidLink => Links.OtherGame;

    public string BrimvaleIOSLink => Links.OtherGame;

    /// <summary>This game's own store page.</summary>
    public string KRVAndroidLink => Links.StorePage;

    public string KRVIOSLink => Links.StorePage;

    private static ServiceSettings Services => Settings.Current.Services;

    private static LinkSettings Links => Settings.Current.Links;
}
