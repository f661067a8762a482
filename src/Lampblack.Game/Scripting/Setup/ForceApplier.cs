namespace Lampblack.Game.Scripting;

/// <summary>Pushes every body on and below its object, at the start.</summary>
public class ForceApplier : Component
{
    public Vector3 force = new(0, 10, 0);

    public ForceMode forceMode = ForceMode.Impulse;

    protected virtual IEnumerable<Body?> Bodies => Owner.GetAllBelow<Body>();

    protected override void OnStart()
    {
        foreach (var body in Bodies) body.IfExists()?.ApplyForce(force, forceMode);
    }
}

/// <summary>Pushes the bodies of a list, at the start.</summary>
public sealed class ForceApplierSelect : ForceApplier
{
    public Body?[] rigidbodies = [];

    protected override IEnumerable<Body?> Bodies => rigidbodies;
}
