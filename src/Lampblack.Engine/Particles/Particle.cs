namespace Lampblack.Engine.Particles;

/// <summary>One live particle, in the world's space or, if its system says so, in the system's own.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>In seconds; the particle is gone when its age reaches its lifetime.</summary>
    public float Age, Lifetime;

    /// <summary>In metres across, before the system's size over life.</summary>
    public float Size;

    /// <summary>In degrees, and degrees a second.</summary>
    public float Angle, Spin;
}

/// <summary>A particle as it is to be drawn, in the world's space.</summary>
/// <param name="Angle">In degrees.</param>
/// <param name="Tail">From the head back to the tail of a stretched particle.</param>
public readonly record struct ParticleSprite(Vector3 Position, float Size, float Angle, Colour Colour, Vector3 Tail);

/// <summary>Which way a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Level with the ground: ripples.</summary>
    Flat,

    /// <summary>Drawn out along its way: sparks and tracers.</summary>
    Stretched,
}

/// <summary>Where particles are born, and where they head.</summary>
public enum EmitterShape
{
    /// <summary>On a disc, heading forward within an angle.</summary>
    Cone,

    /// <summary>In a ball, heading outward.</summary>
    Sphere,

    /// <summary>In a box, heading forward within an angle.</summary>
    Box,
}

/// <summary>What a particle does on meeting a solid collider.</summary>
public enum ParticleImpact
{
    /// <summary>It flies on, and no hit is reported.</summary>
    None,
    Die,
    Bounce,
}

/// <summary>A component that is told of each object hit by a particle of a system on its own object.</summary>
public interface IParticleListener
{
    void OnParticleHit(SceneObject other);
}
