namespace Lampblack.Engine.Particles;

// How the particles are drawn.
public sealed partial class ParticleSystem
{
    public Material? Material;

    public ParticleFacing Facing;

    /// <summary>A stretched particle is as long as the way that it covers in this many seconds.</summary>
    public float Stretch = 0.03f;

    /// <summary>Multiplies the colour of all particles, those already alive too.</summary>
    public Colour Tint = Colour.White;

    /// <summary>Evenly spaced from birth to death.</summary>
    public Colour[] ColourOverLife = [];

    /// <summary>Factors of the size, evenly spaced from birth to death.</summary>
    public float[] SizeOverLife = [];

    public ParticleSprite Sprite(int index)
    {
        ref var particle = ref Particles[index];
        var life = Maths.Clamp01(particle.Age / particle.Lifetime);
        var size = particle.Size * Along(SizeOverLife, life, 1, Maths.Blend);
        var colour = Tint * Along(ColourOverLife, life, Colour.White, Colour.Blend);

        // A young particle's tail must not reach back behind where it was born.
        var tail = particle.Velocity * -Math.Min(Stretch, particle.Age);
        return new(ToWorld(particle.Position), size, particle.Angle, colour, DirectionToWorld(tail));
    }

    Vector3 ToWorld(Vector3 point) => LocalSpace ? Transform.Position + Transform.DirectionToWorld(point) : point;

    Vector3 DirectionToWorld(Vector3 direction) => LocalSpace ? Transform.DirectionToWorld(direction) : direction;

    static T Along<T>(T[] stops, float share, T whenEmpty, Func<T, T, float, T> blend)
    {
        if (stops.Length == 0) return whenEmpty;

        var place = share * (stops.Length - 1);
        var stop = (int)place;
        return blend(stops[stop], stops[Math.Min(stop + 1, stops.Length - 1)], place - stop);
    }
}
