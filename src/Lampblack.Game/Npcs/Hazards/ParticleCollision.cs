namespace Lampblack.Game.Npcs;

/// <summary>Makes the particles of this object's system hurt what they hit.</summary>
public sealed class ParticleCollision : TouchDamage, IParticleListener
{
    void IParticleListener.OnParticleHit(SceneObject other) => Hurt(other);
}
