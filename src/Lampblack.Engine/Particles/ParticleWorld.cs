namespace Lampblack.Engine.Particles;

/// <summary>A world's running particle systems.</summary>
public sealed class ParticleWorld
{
    readonly List<ParticleSystem> systems = [];
    readonly List<ParticleSystem> due = [];

    public IReadOnlyList<ParticleSystem> Systems => systems;

    internal void Add(ParticleSystem system) => systems.Add(system);

    internal void Remove(ParticleSystem system) => systems.Remove(system);

    internal void Advance(float seconds)
    {
        if (seconds <= 0) return;

        // A hit may start or end other effects.
        due.AddRange(systems);
        foreach (var system in due)
            if (system.IsRunning) system.Advance(seconds);
        due.Clear();
    }
}
