namespace Lampblack.Game.Scripting;

/// <summary>Plays one of the narrator's lines when it is used or the player walks in.</summary>
public sealed class OnListInteract : Component, ITriggerListener
{
    [Required] public QuestListInteract QuestListInteractComponent = null!;

    public int TrackToPlay;

    /// <summary>Hides its object afterwards, so that the line is heard once.</summary>
    public bool DisableThisObject;

    public void PickUpItem()
    {
        QuestListInteractComponent.IfExists()?.PlayTrack(TrackToPlay);
        if (DisableThisObject) Owner.SetActive(false);
    }

    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        if (other.IsPlayer) PickUpItem();
    }
}
