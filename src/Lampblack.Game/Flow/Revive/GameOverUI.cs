namespace Lampblack.Game.Flow;

/// <summary>Notes in the log that the game-over panel has come up.</summary>
public sealed class GameOverUI : Component
{
    protected override void OnStart() => Log.Info("GameOverUI");
}

/// <summary>Makes the button on its object call the reward router.</summary>
public abstract class RewardButton : Component
{
    public Button Button => Owner.Require<Button>();

    protected override void OnCheck(SceneCheck check) => check.Needs<Button>();

    protected override void OnStart() => Button.OnClick.Raised += () =>
    {
        if (ShowGiveRewardAD.ShowGiveRewardADComponent is { } router) Call(router);
    };

    protected abstract void Call(ShowGiveRewardAD router);
}

/// <summary>The game-over panel's button that accepts the revive.</summary>
public sealed class ButtonShowRewardRevive : RewardButton
{
    protected override void Call(ShowGiveRewardAD router)
    {
        router.ShowReward();
        router.RewardNumber = ShowGiveRewardAD.ReviveReward;
    }
}

/// <summary>The game-over panel's button that turns it down.</summary>
public sealed class ButtonCancelRewardRevive : RewardButton
{
    protected override void Call(ShowGiveRewardAD router) => router.CancelReward();
}
