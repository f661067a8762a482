/*
 * Holds at most one banner and logs what advertisements report. RequestBanner replaces the banner
 * and starts its load, ListenToAdEvents then attaches the log handlers, and LogEvents serves
 * banners, interstitials and rewarded advertisements alike.
 */
namespace Lampblack.Game.Flow;

// The banner, and the logging of what happens to an advertisement. No flow of the game calls for either.
public sealed partial class AdManager
{
    public string bannerID = "ads/banner";

    IBanner? bannerView;

    public void RequestBanner()
    {
        DestroyBanner();
        bannerView = Platform.CreateBanner(bannerID);
        bannerView.Load(CreateAdRequest());
    }

    public void DestroyBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    /// <summary>
    /// Call it once after each RequestBanner, since the handlers sit on the banner object and a
    /// second call would log each event twice. Without a banner it does nothing.
    /// </summary>
    public void ListenToAdEvents()
    {
        if (bannerView is not { } banner) return;

        banner.Loaded += Posted(() => Log.Info("Banner view loaded an ad with response : " + banner.ResponseInfo));
        banner.FailedToLoad += Posted<string>(error =>
            Log.Error("Banner view failed to load an ad with error : " + error));
        LogEvents(banner, "Banner view");
    }

    public void RegisterEventHandlers(IInterstitialAd ad) => LogEvents(ad, "Interstitial ad");

    public void RegisterEventHandlers(IRewardedAd ad) => LogEvents(ad, "Rewarded ad");

    /// <summary>
    /// An advertisement that is not an IFullScreenAd skips the last handler, because the cast gives
    /// null.
    /// </summary>
    void LogEvents(IAd ad, string name)
    {
        ad.Paid += Posted<long, string>((value, currency) => Log.Info($"{name} paid {value} {currency}."));
        ad.ImpressionRecorded += Posted(() => Log.Info($"{name} recorded an impression."));
        ad.Clicked += Posted(() => Log.Info($"{name} was clicked."));
        ad.Opened += Posted(() => Log.Info($"{name} full screen content opened."));
        ad.Closed += Posted(() => Log.Info($"{name} full screen content closed."));
        (ad as IFullScreenAd)?.FailedToOpen += Posted<string>(error =>
            Log.Error($"{name} failed to open full screen content with error : {error}"));
    }
}
