namespace Lampblack.Engine.Physics;

/// <summary>
/// Joins a bone's body to another at the bone's origin, as a ball joint or a hinge. Angles are in degrees, and count
/// from the pose that the bone had when it was created. The bodies of one ragdoll do not collide with each other.
/// </summary>
[Order(-900)]
public sealed class RagdollJoint : Component
{
    /// <summary>When not set, the nearest body above this one; with none, the bone hangs from the world.</summary>
    public Body? ConnectedBody { get; set; }

    /// <summary>How far the bone may lean in any direction.</summary>
    public float Swing { get; set; } = 45;

    /// <summary>How far it may turn about its length, each way.</summary>
    public float Twist { get; set; } = 20;

    /// <summary>In the bone's own space. When set, the joint is a hinge (a knee, an elbow) and only bends.</summary>
    public Vector3 HingeAxis { get; set; }

    /// <summary>About +X, a positive bend is a positive pitch: a hanging shin swings backward.</summary>
    public float MinBend { get; set; }

    public float MaxBend { get; set; } = 130;

    /// <summary>Where it was created, in the connected body's own space.</summary>
    internal Pose Rest { get; private set; }

    internal Body? Connected { get; private set; }

    protected internal override void OnCheck(SceneCheck check) => check.Needs<Body>();

    protected override void OnCreated()
    {
        Connected = ConnectedBody ?? Owner.Parent?.GetAbove<Body>();
        Rest = Connected?.Transform is { } above
            ? new Pose(above.PointToLocal(Transform.Position), above.Rotation.Inverted * Transform.Rotation)
            : Pose.Of(Transform);
    }

    protected override void OnEnabled() => Owner.Get<Body>()?.Joint = this;

    protected override void OnDisabled() => Owner.Get<Body>()?.Joint = null;
}
