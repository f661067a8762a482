namespace Lampblack.Engine.Particles;

/// <summary>Emits particles at a rate or in bursts, and moves them. They vanish when it stops running.</summary>
public sealed partial class ParticleSystem : Component
{
    /// <summary>In metres a second squared, downward; below 0 particles rise.</summary>
    public float Gravity;

    /// <summary>How fast particles slow down: at 1 they lose about two thirds of their speed in a second.</summary>
    public float Drag;

    /// <summary>Makes particles wander, by up to about this many metres a second.</summary>
    public float Turbulence;

    /// <summary>When on, live particles move along with the object.</summary>
    public bool LocalSpace;

    /// <summary>At this count, each new particle takes the place of the oldest.</summary>
    public int MaxParticles = 256;

    Particle[] particles = [];

    public int Count { get; private set; }

    /// <summary>The live particles, oldest first, to be read or changed before any more are emitted.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, Count);

    public void Clear() => Count = 0;

    protected internal override void OnCheck(SceneCheck check)
    {
        if (MaxParticles is < 1 or > 10_000) check.Fault("maxParticles must be 1 to 10000", nameof(MaxParticles));
        if (Lifetime <= 0) check.Fault("lifetime must be above 0", nameof(Lifetime));
    }

    protected override void OnEnabled()
    {
        World.Particles.Add(this);
        if (Emitting) Play();
    }

    protected override void OnDisabled()
    {
        World.Particles.Remove(this);
        Clear();
    }

    internal void Advance(float seconds)
    {
        if (Count > 0) MoveAll(seconds);
        if (Emitting) EmitDue(seconds);
        if (struck.Count > 0) ReportHits();
    }

    void MoveAll(float seconds)
    {
        var kept = 0;
        foreach (ref var particle in Particles)
        {
            Move(ref particle, seconds);
            if (particle.Age < particle.Lifetime) particles[kept++] = particle;
        }

        Count = kept;
    }

    void Move(ref Particle particle, float seconds)
    {
        var down = LocalSpace ? Transform.DirectionToLocal(Vector3.Down) : Vector3.Down;
        var before = particle.Velocity;
        particle.Velocity += down * (Gravity * seconds);
        if (Drag > 0) particle.Velocity *= MathF.Exp(-Drag * seconds);

        var step = (before + particle.Velocity) / 2 * seconds;
        if (Turbulence > 0) step += Eddy(particle) * (Turbulence * seconds);

        particle.Age += seconds;
        particle.Angle += particle.Spin * seconds;
        if (Impact == ParticleImpact.None || !Strikes(ref particle, step)) particle.Position += step;
    }

    /// <summary>A smooth current that differs from place to place and from one particle to the next.</summary>
    static Vector3 Eddy(in Particle particle)
    {
        var place = particle.Position;
        var phase = new Vector3(place.Y + place.Z, place.Z + place.X, place.X + place.Y) * 2;
        return Vector3.Sin(phase + new Vector3(3.1f, 2.3f, 3.7f) * (particle.Age + particle.Lifetime * 40));
    }
}
