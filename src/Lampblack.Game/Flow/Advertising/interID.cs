namespace Lampblack.Game.Flow;

/// <summary>Has an interstitial loaded as the scene starts.</summary>
public sealed class interID : Component
{
    protected override void OnStart() => AdManager.AdManagerComponent?.RequestInterstitial();
}

/// <summary>Shows the interstitial, if one is loaded, as the scene starts.</summary>
public sealed class interID2 : Component
{
    protected override void OnStart() => AdManager.AdManagerComponent?.ShowInterstitial();
}
