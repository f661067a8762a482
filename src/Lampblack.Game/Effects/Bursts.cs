namespace Lampblack.Game.Effects;

/// <summary>A burst is as many particles at once as a system's rate.</summary>
public static class Bursts
{
    /// <summary>Returns the particles just made.</summary>
    public static Span<Particle> EmitBurst(this ParticleSystem system)
    {
        var count = Maths.RoundToEven(system.Rate);
        system.Emit(count);
        return system.Particles[^Math.Clamp(count, 0, system.Count)..];
    }

    /// <summary>A burst from each child that carries a particle system.</summary>
    public static void EmitBursts(this SceneObject effect)
    {
        foreach (var child in effect.ChildSpan) child.Get<ParticleSystem>()?.EmitBurst();
    }

    /// <summary>Shows an effect at a point, and sets off the bursts of its children.</summary>
    public static void EmitBurstsAt(this SceneObject effect, Vector3 point)
    {
        effect.Transform.Position = point;
        effect.SetActive(true);
        effect.EmitBursts();
    }
}
