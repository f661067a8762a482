namespace Lampblack.Game.Scripting;

/// <summary>
/// Keeps music going through scene loads. The first of its kind stays, and a later one destroys itself.
/// </summary>
public abstract class MusicHolder<TSelf> : Component where TSelf : MusicHolder<TSelf>
{
    public static TSelf? Saver => World.Running.Instances.Get<TSelf>();

    public void DestroyThisObject() => Owner.Destroy();

    protected override void OnCreated()
    {
        if (World.Instances.Register((TSelf)this)) Owner.SurviveLoads();
        else Owner.Destroy();
    }
}

/// <summary>A holder whose children are the tracks, each playing its own sound while it is shown.</summary>
public sealed class SoundTrackNotDestroyInstance : MusicHolder<SoundTrackNotDestroyInstance>;
