namespace Lampblack.Engine.Particles;

// How many particles are born, where, and with what.
public sealed partial class ParticleSystem
{
    /// <summary>When off, the system emits only when it is asked to.</summary>
    public bool Emitting = true;

    /// <summary>Particles a second. Effects that the game sets off take it for the size of their burst.</summary>
    public float Rate = 10;

    /// <summary>How many are emitted at once as the system begins.</summary>
    public int Burst;

    /// <summary>The seconds for which it emits at its rate; 0 is for ever.</summary>
    public float Duration;

    public EmitterShape Shape;

    /// <summary>Of the cone's disc or of the sphere, in metres.</summary>
    public float Radius;

    /// <summary>In degrees from the object's forward direction.</summary>
    public float Angle = 15;

    public Vector3 BoxSize = Vector3.One;

    /// <summary>In seconds.</summary>
    public float Lifetime = 1;

    /// <summary>At birth, in metres a second.</summary>
    public float Speed = 1;

    /// <summary>In metres across.</summary>
    public float Size = 0.1f;

    /// <summary>The share by which a particle's own value may lie above or below the system's, from 0 to 1.</summary>
    public float LifetimeSpread, SpeedSpread, SizeSpread;

    /// <summary>The fastest that a particle turns, either way, in degrees a second. With 0 all stand upright.</summary>
    public float Spin;

    bool beginning;
    float emittedFor;
    float owed;
    Vector3 lastOrigin;

    /// <summary>Emits from the beginning: the burst, and then the rate.</summary>
    public void Play() => (Emitting, beginning, emittedFor, owed) = (true, true, 0, 0);

    /// <summary>Live particles live out their time.</summary>
    public void Stop() => Emitting = false;

    /// <summary>Emits at once, from where the object is now.</summary>
    public void Emit(int count)
    {
        if (!IsRunning) return;

        foreach (ref var particle in MakeRoom(count)) particle = NewParticle(Transform.Position);
    }

    void EmitDue(float seconds)
    {
        // The burst waits for this call, since an effect is often shown first and put in its place afterwards.
        var origin = Transform.Position;
        if (beginning) Emit(Burst);
        if (beginning || Count == 0) lastOrigin = origin;
        beginning = false;

        var emitting = Duration > 0 ? Math.Clamp(Duration - emittedFor, 0, seconds) : seconds;
        emittedFor += emitting;
        if (Rate > 0) owed = Math.Min(owed + Rate * emitting, MaxParticles);

        // Births are spread over the frame, or a jet would come in clumps at a low frame rate.
        var due = (int)owed;
        foreach (ref var particle in MakeRoom(due))
        {
            var age = Math.Min(--owed / Rate, seconds);
            particle = NewParticle(Vector3.Lerp(origin, lastOrigin, age / seconds));
            Move(ref particle, age);
        }

        lastOrigin = origin;
    }

    Span<Particle> MakeRoom(int wanted)
    {
        var most = Math.Max(MaxParticles, 1);
        var count = Math.Clamp(wanted, 0, most);
        if (count == 0) return [];
        if (particles.Length < most) Array.Resize(ref particles, most);

        var surplus = Math.Max(Count + count - most, 0);
        if (surplus > 0) Particles[surplus..].CopyTo(particles);
        Count += count - surplus;
        return Particles[^count..];
    }

    Particle NewParticle(Vector3 origin)
    {
        var (place, heading) = PickStart();
        return new()
        {
            Position = LocalSpace ? place : origin + Transform.DirectionToWorld(place),
            Velocity = (LocalSpace ? heading : Transform.DirectionToWorld(heading)) * Vary(Speed, SpeedSpread),
            Lifetime = Vary(Lifetime, LifetimeSpread),
            Size = Vary(Size, SizeSpread),
            Angle = Spin == 0 ? 0 : Random.Range(0f, 360f),
            Spin = Random.Range(-Spin, Spin),
        };
    }

    (Vector3 Place, Vector3 Heading) PickStart()
    {
        if (Shape == EmitterShape.Sphere)
        {
            var point = Random.InSphere();
            return (point * Radius, point.Normalised);
        }

        var place = Shape == EmitterShape.Box
            ? BoxSize * (new Vector3(Random.Value(), Random.Value(), Random.Value()) - new Vector3(0.5f))
            : PickAcross() * (Radius * MathF.Sqrt(Random.Value()));
        var forward = Random.Range(MathF.Cos(Angle * Maths.ToRadians), 1);
        return (place, PickAcross() * MathF.Sqrt(Math.Max(1 - forward * forward, 0)) + Vector3.Forward * forward);
    }

    /// <summary>Any direction at right angles to forward.</summary>
    Vector3 PickAcross()
    {
        var (sine, cosine) = MathF.SinCos(Random.Range(0, MathF.Tau));
        return new(cosine, sine, 0);
    }

    float Vary(float value, float spread) => value * (1 + Random.Range(-spread, spread));
}
