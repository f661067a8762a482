namespace Lampblack.Game.Npcs;

/// <summary>A fire that clings to the body part it is hung on, hurts it and burns out.</summary>
public sealed class Burning : Component
{
    const float Interval = 0.5f;

    /// <summary>Seconds that the last flames and smoke are given to die away.</summary>
    const float Embers = 1.5f;

    public float duration = 5;
    public float damagePerSecond = 2;

    protected override void OnStart() => StartRoutine(Burn());

    IEnumerator<Wait> Burn()
    {
        // Fires are hung a metre up, which suits a whole figure but leaves a limb's in the air.
        var part = Owner.Parent?.Get<LocationDamage>();
        if (Owner.Parent?.Get<Collider>() is { } limb) Transform.LocalPosition = limb.Centre;

        for (var burnt = 0f; burnt < duration; burnt += Interval)
        {
            yield return Wait.Seconds(Interval);
            part?.ApplyDamage(damagePerSecond * Interval, Vector3.Zero, Transform.Position, null, false, false);
        }

        foreach (var flames in Owner.GetAllBelow<ParticleSystem>()) flames.Emitting = false;
        Owner.Destroy(Embers);
    }
}
