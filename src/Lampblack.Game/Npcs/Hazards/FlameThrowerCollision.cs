namespace Lampblack.Game.Npcs;

/// <summary>Makes the particles of this object's system set flesh alight.</summary>
public class FlameThrowerCollision : Component, IParticleListener
{
    /// <summary>A copy is hung a metre above the object that was hit.</summary>
    public SceneObject? fireEffectPrefab;

    void IParticleListener.OnParticleHit(SceneObject other)
    {
        if (other.Tag != Tags.Flesh || !fireEffectPrefab.Exists() || !CatchesFire(other.Transform)) return;

        var fire = fireEffectPrefab.Copy(other.Transform.Position, Quaternion.Identity, other);
        fire.Transform.LocalPosition += Vector3.Up;
    }

    protected virtual bool CatchesFire(Transform flesh) => true;
}

/// <summary>Sets each object alight only so many times.</summary>
public sealed class FlameThrowerCollisionMax : FlameThrowerCollision
{
    public int maxParticlesPerEnemy = 3;

    readonly Dictionary<Transform, int> enemyFireCounts = [];

    protected override bool CatchesFire(Transform flesh)
    {
        var count = enemyFireCounts.GetValueOrDefault(flesh);
        if (count >= maxParticlesPerEnemy) return false;

        enemyFireCounts[flesh] = count + 1;
        return true;
    }
}
