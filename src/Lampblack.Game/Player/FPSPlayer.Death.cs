namespace Lampblack.Game.Player;

// Dying and restarting, both of which end in a fade that reloads the level.
public sealed partial class FPSPlayer
{
    const float FadeOutTime = 1.2f;

    public AudioClip? die, dieDrown;
    public EventList OnDie = new();

    /// <summary>No revive is offered in this scene.</summary>
    public bool BlockReviveReward;

    /// <summary>Freezes the input until the level has reloaded.</summary>
    [Transient] public bool restarting;

    public void Die()
    {
        bulletTimeActive = false;
        DieLogic();
        Play(FPSWalkerComponent.drowning ? dieDrown : die);
        Halt();
        FadeOut();
    }

    public void RestartMap()
    {
        Clock.Scale = 1;
        FadeOut();
        restarting = true;
        Halt();
        WeaponBehaviorComponent.shooting = false;
    }

    void DieLogic()
    {
        if (!BlockReviveReward) PlayerRevive.PlayerReviveComponent?.Die();
        AdManager.AdManagerComponent?.IncreaseCounter();
        OnDie.Invoke();
    }

    void Halt()
    {
        var walker = FPSWalkerComponent;
        (walker.inputX, walker.inputY, walker.cancelSprint) = (0, 0, true);
    }

    void FadeOut()
    {
        levelLoadFadeRef?.StopRoutines();
        levelLoadFadeRef?.FadeAndLoadLevel(Colour.Black, FadeOutTime, fadeIn: false);
    }
}
