namespace Lampblack.Game.Flow;

/// <summary>A way out of a level, which leads to the next scene of the list.</summary>
public abstract class LevelExit : Component
{
    [Transient] public int nextSceneLoad;

    protected override void OnStart() => nextSceneLoad = World.Scenes.Index + 1;

    /// <summary>Asks for the next scene, which loads after this frame, and records that it has been reached.</summary>
    protected void GoOn()
    {
        if (IsScene(nextSceneLoad)) World.Scenes.Load(nextSceneLoad);
        else ReportDeadEnd();
        Progress.Raise(World, nextSceneLoad);
    }

    protected bool IsScene(int index) => index >= 0 && index < World.Scenes.Count;

    /// <summary>For an exit that waits before it loads: from now on nothing may stop the clock.</summary>
    internal static void Depart(World world) => world.Player?.Player.leavingLevel = true;

    /// <summary>A player who dies before reaching a way out stays for the death's reload, or for the revive.</summary>
    internal static bool IsDead(Collider other) => other.Owner.Get<FPSPlayer>() is { IsAlive: false };

    protected void ReportDeadEnd() => Log.Warning($"{this}: there is no next scene to load.");
}

/// <summary>An exit that the player walks into.</summary>
public abstract class WalkInExit : LevelExit, ITriggerListener
{
    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        if (other.IsPlayer && !IsDead(other)) Leave();
    }

    protected abstract void Leave();
}

/// <summary>Loads the next level, with an interstitial, when the player walks in. It saves nothing.</summary>
public sealed class MoveToNextLevel : WalkInExit
{
    protected override void Leave()
    {
        GoOn();
        AdManager.AdManagerComponent?.ShowInterstitial();
    }
}

/// <summary>Loads the next level when the player walks in, with no interstitial. It saves nothing.</summary>
public sealed class MoveToNextLevelNOADS : WalkInExit
{
    protected override void Leave() => GoOn();
}

/// <summary>Unlocks the next level part-way through this one, with an interstitial. It loads nothing.</summary>
public sealed class MoveToNextLevelOnEnter : WalkInExit
{
    protected override void Leave()
    {
        Progress.Raise(World, nextSceneLoad);
        AdManager.AdManagerComponent?.ShowInterstitial();
    }
}

/// <summary>Loads the next level, with an interstitial, when an event list calls it. It saves nothing.</summary>
public sealed class MoveToNextLevelOnVoid : LevelExit
{
    public void MoveToNextLevel()
    {
        GoOn();
        AdManager.AdManagerComponent?.ShowInterstitial();
    }
}
