namespace Lampblack.Engine.Particles;

// What the particles run into.
public sealed partial class ParticleSystem
{
    /// <summary>In metres: keeps a bounced particle from beginning its next step inside the surface.</summary>
    const float Clearance = 0.005f;

    public ParticleImpact Impact;

    /// <summary>The layers that particles meet; by default, those of any cast.</summary>
    public LayerMask? HitMask;

    /// <summary>In metres; with 0 a particle hits as a point.</summary>
    public float HitRadius;

    /// <summary>The share of its speed that a particle keeps in a bounce.</summary>
    public float Bounciness = 0.3f;

    readonly List<SceneObject> struck = [];

    bool Strikes(ref Particle particle, Vector3 step)
    {
        var (from, way, length) = (ToWorld(particle.Position), DirectionToWorld(step), step.Length());
        var isHit = HitRadius > 0
            ? World.Physics.CastSphere(from, HitRadius, way, length, out var hit, HitMask, triggers: false)
            : World.Physics.CastRay(from, way, length, out hit, HitMask, triggers: false);
        if (!isHit) return false;

        var normal = LocalSpace ? Transform.DirectionToLocal(hit.Normal) : hit.Normal;
        particle.Position += step.Normalised * hit.Distance + normal * Clearance;
        particle.Velocity = Vector3.Reflect(particle.Velocity, normal) * Bounciness;
        if (Impact == ParticleImpact.Die) particle.Age = particle.Lifetime;
        struck.Add(hit.Collider.Owner);
        return true;
    }

    /// <summary>Done once all particles have moved, since a listener may emit more or hide the system.</summary>
    void ReportHits()
    {
        for (var i = 0; i < Owner.Components.Count; i++)
        {
            if (Owner.Components[i] is not (IParticleListener listener and Component component)) continue;

            try
            {
                foreach (var other in struck)
                    if (component.IsRunning) listener.OnParticleHit(other);
            }
            catch (Exception exception)
            {
                World.Report(component, exception);
            }
        }

        struck.Clear();
    }
}
