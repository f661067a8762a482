namespace Lampblack.Game.Npcs;

/// <summary>Keeps the particle effects beneath an object harmless, also those that come later.</summary>
public sealed class DestroyParticleCollision : Component
{
    /// <summary>By default this object.</summary>
    public SceneObject? Target;

    readonly List<ParticleCollision> found = [];

    public void DestroyScripts()
    {
        Target.IfExists()?.CollectBelow(found, includeInactive: true);
        foreach (var source in found) source.RemoveFromOwner();
        found.Clear();
    }

    protected override void OnStart()
    {
        if (!Target.Exists()) Target = Owner;
        CallRepeating(DestroyScripts, 0, 1);
    }
}
