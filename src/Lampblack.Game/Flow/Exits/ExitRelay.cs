namespace Lampblack.Game.Flow;

/// <summary>Sets off an exit that stands elsewhere, when the player uses this object or walks into it.</summary>
public abstract class ExitRelay : Component, ITriggerListener
{
    public SceneObject? ImageToDisable;
    public AudioSource? SoundToPlay;

    public abstract void PickUpItem();

    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        if (other.IsPlayer && !LevelExit.IsDead(other)) PickUpItem();
    }

    protected void Acknowledge()
    {
        ImageToDisable.IfExists()?.SetActive(false);
        SoundToPlay.IfExists()?.Play();
    }
}

/// <summary>A relay for the scene's full exit.</summary>
public sealed class OnLoadMTNLF : ExitRelay
{
    /// <summary>Shown together with the loading screen.</summary>
    public SceneObject? LoadingObject;

    public override void PickUpItem()
    {
        var exit = MoveToNextLevelFULL.MTNLF;
        exit?.HandleSceneTransition();
        Acknowledge();
        if (exit is { LeadsSomewhere: false }) return;

        LoadingInstance.LoadingInstanceComponent?.Owner.SetActive(true);
        LoadingObject.IfExists()?.SetActive(true);
    }
}

/// <summary>A relay for the scene's exit portal.</summary>
public sealed class OnLoadScenePortal : ExitRelay
{
    public override void PickUpItem()
    {
        ScenePortalMoveToNextLevel.SPMTNL?.UsePortal();
        Acknowledge();
    }
}
