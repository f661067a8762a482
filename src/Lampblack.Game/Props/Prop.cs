namespace Lampblack.Game.Props;

/// <summary>A thing in the level that shots, arrows and blasts can damage.</summary>
public abstract class Prop : Component
{
    List<Renderer> meshes = [];

    protected AudioSource? Sound { get; private set; }

    public abstract void ApplyDamage(float damage);

    protected override void OnCreated()
    {
        // Gathered before any mark or arrow hangs on it.
        meshes = Owner.GetAllBelow<Renderer>();
        Sound = Owner.Get<AudioSource>();
    }

    protected void ShowMesh(bool shown)
    {
        foreach (var mesh in meshes) mesh.Enabled = shown;
    }

    /// <summary>A loose prop is also pinned, or it would fall through the floor with its sound.</summary>
    protected void DisableCollider()
    {
        Owner.Get<Collider>()?.Enabled = false;
        Owner.Get<Body>()?.IsKinematic = true;
    }

    /// <summary>At a pitch of its own, which sinks in bullet time.</summary>
    protected void PlaySound(float lowestPitch = 0.75f)
    {
        Sound?.Pitch = Random.Range(lowestPitch * Clock.Scale, Clock.Scale);
        Sound?.Play();
    }

    protected void Remove()
    {
        Attachments.Free(Owner);
        Owner.Destroy();
    }
}
