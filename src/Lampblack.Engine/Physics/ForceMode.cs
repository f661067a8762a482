namespace Lampblack.Engine.Physics;

/// <summary>How a force or a torque is meant.</summary>
public enum ForceMode
{
    /// <summary>Newtons, acting for one step.</summary>
    Continuous,

    /// <summary>Newton-seconds, at once.</summary>
    Impulse,

    /// <summary>Metres a second, at once and whatever the mass.</summary>
    VelocityChange,

    /// <summary>Metres a second squared, for one step and whatever the mass.</summary>
    Acceleration,
}
