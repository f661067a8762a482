namespace Lampblack.Game.Npcs;

/// <summary>Hurts what it touches: the player now and then, a body part every time.</summary>
public abstract class TouchDamage : Component
{
    /// <summary>To the player.</summary>
    public float damage = 1;

    /// <summary>To a body part.</summary>
    public float NpcDamage;

    /// <summary>Seconds after hurting the player in which this does not hurt the player again.</summary>
    public float delay = 1.75f;

    float damageTime;

    protected virtual FPSPlayer? FPSPlayerComponent => World.Player?.Player;

    protected void Hurt(SceneObject touched)
    {
        if (touched.Tag == Tags.Player && damageTime < Clock.Now && FPSPlayerComponent is { } player)
        {
            player.ApplyDamage(damage, null, false);
            damageTime = Clock.Now + delay;
        }

        if (touched.Layer == Layers.NpcBody)
            touched.Get<LocationDamage>()?.ApplyDamage(NpcDamage, Vector3.Zero, Transform.Position, null, false, false);
    }
}
