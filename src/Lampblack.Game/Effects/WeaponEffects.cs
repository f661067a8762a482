namespace Lampblack.Game.Effects;

/// <summary>What is seen and heard of a hit, a shot in flight or a blast.</summary>
public sealed partial class WeaponEffects : Component
{
    /// <summary>An object whose children carry particle systems.</summary>
    public SceneObject? explosion;

    /// <summary>For the player's own way into water and through it.</summary>
    public ParticleSystem? waterSplash, rippleEffect, bubblesEffect, splashTrail;

    public ParticleSystem? npcTracerParticles, playerTracerParticles;

    /// <summary>Takes the place of a tracer while the player's head is under water.</summary>
    public ParticleSystem? bubbleParticles;

    public void BulletTracers(
        Vector3 direction, Vector3 position, float tracerDist, float tracerDistSwim, bool isPlayer)
    {
        if (World.Player is { Walker.holdingBreath: true })
        {
            if (!bubbleParticles.Exists()) return;

            var turn = Rotations.Between(Vector3.Forward, direction);
            bubbleParticles.Transform.SetPose(position - direction * tracerDistSwim, turn);
            bubbleParticles.EmitBurst();
            return;
        }

        var fromTheEye = isPlayer && World.Player is not { Camera.thirdPersonActive: true };
        var tracers = fromTheEye ? playerTracerParticles : npcTracerParticles;
        if (!tracers.Exists()) return;

        tracers.Transform.Position = position + direction * tracerDist;
        if (tracers.EmitBurst() is { IsEmpty: false } made) made[^1].Velocity = direction * tracers.Speed;
    }

    public void ExplosionEffect(Vector3 position)
    {
        if (!explosion.Exists()) return;

        explosion.EmitBurstsAt(position);
        explosion.Get<LightFlash>()?.Flash();
    }
}
