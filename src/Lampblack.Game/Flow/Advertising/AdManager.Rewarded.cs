/*
 * Holds one rewarded ad from request to reward: LoadRewardedAd asks for it, KeepRewarded stores
 * it, and ShowRewardedAd shows it, with PassOn handing the reward to ShowGiveRewardAD. Platform
 * callbacks pass through Posted, so their work runs by way of World.Post, not on the platform's
 * thread. A load must have succeeded before a show has any effect.
 */
namespace Lampblack.Game.Flow;

// The rewarded advertisement.
public sealed partial class AdManager
{
    public string RewardID = "ads/rewarded";

    IRewardedAd? _rewardedAd;

    public void LoadRewardedAd()
    {
        if (_rewardedAd is { CanShow: true })
        {
            Log.Info("Rewarded ad já carregado, pulando nova requisição.");
            return;
        }

        _rewardedAd?.Destroy();
        // Cleared before the request, so after a failed load ShowRewardedAd finds null and does
        // nothing, rather than reach a destroyed ad.
        _rewardedAd = null;
        Log.Info("Loading the rewarded ad.");
        Platform.LoadRewarded(RewardID, CreateAdRequest(), Posted<IRewardedAd?, string?>(KeepRewarded));
    }

    public void ShowRewardedAd()
    {
        if (_rewardedAd is { CanShow: true }) _rewardedAd.Show(Posted<Reward>(PassOn));
    }

    /// <summary>Has the next one loaded as soon as this one is over, rewarded or not.</summary>
    public void RegisterReloadHandler(IRewardedAd ad)
    {
        ad.Closed += Posted(() =>
        {
            Log.Info("Rewarded Ad full screen content closed.");
            LoadRewardedAd();
        });
        ad.FailedToOpen += Posted<string>(error =>
        {
            Log.Error("Rewarded ad failed to open full screen content with error : " + error);
            LoadRewardedAd();
        });
    }

    void KeepRewarded(IRewardedAd? ad, string? error)
    {
        if (ad is null || error is not null)
        {
            Log.Error("Rewarded ad failed to load an ad with error : " + error);
            return;
        }

        Log.Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
        _rewardedAd = ad;
    }

    void PassOn(Reward reward)
    {
        Log.Info($"Rewarded ad rewarded the user. Type: {reward.Type}, amount: {reward.Amount}.");
        // With no ShowGiveRewardAD present, the reward is logged and goes no further.
        ShowGiveRewardAD.ShowGiveRewardADComponent?.GiveReward();
    }
}
