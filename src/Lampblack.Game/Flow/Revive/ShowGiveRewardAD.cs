namespace Lampblack.Game.Flow;

/// <summary>The reward router: turns a watched advertisement into a revive, or into the scene's own reward.</summary>
public sealed class ShowGiveRewardAD : Component
{
    public const int ReviveReward = 1, SceneReward = 2;

    public EventList OnGiveReward = new();

    /// <summary>1 revives the player; 2 raises <see cref="OnGiveReward"/>.</summary>
    public int RewardNumber = ReviveReward;

    public static ShowGiveRewardAD? ShowGiveRewardADComponent => World.Running.Instances.Get<ShowGiveRewardAD>();

    public void ShowReward() => AdManager.AdManagerComponent?.ShowRewardedAd();

    public void GiveReward()
    {
        if (RewardNumber == ReviveReward) PlayerRevive.PlayerReviveComponent?.Revive();
        if (RewardNumber == SceneReward && World.Device.IsOnline) OnGiveReward.Invoke();
        AdManager.AdManagerComponent?.LoadRewardedAd();
    }

    public void RewardValue(int number) => RewardNumber = number;

    /// <summary>Goes back to the level's saved game, or else its beginning. It leaves the panel alone.</summary>
    public void CancelReward()
    {
        if (!World.Saves.Has(GetSceneNumber())) World.Scenes.Load(World.Scenes.Name);

        // A restart already reloads the slot into the fresh scene; loaded here, it would stand the dead player up.
        else if (World.Player is not { Player.restarting: true }) World.Saves.Load(GetSceneNumber());
    }

    public int GetSceneNumber() => World.Scenes.Index;

    protected override void OnCreated() => World.Instances.Register(this);
}

/// <summary>For a button that offers whatever reward the router is set to.</summary>
public sealed class ShowRewardID : Component
{
    public void ShowReward() => AdManager.AdManagerComponent?.ShowRewardedAd();
}
