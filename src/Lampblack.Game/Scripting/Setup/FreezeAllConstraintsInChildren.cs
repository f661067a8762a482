namespace Lampblack.Game.Scripting;

/// <summary>Holds every body on and below its object still from the start, until they are released.</summary>
public sealed class FreezeAllConstraintsInChildren : Component
{
    public void FreezeAllConstraints() => SetAll(Freeze.All);

    /// <summary>Leaves them wholly free, whatever was frozen before.</summary>
    public void UnfreezeAllConstraints() => SetAll(Freeze.None);

    protected override void OnStart() => FreezeAllConstraints();

    void SetAll(Freeze freeze)
    {
        foreach (var body in Owner.GetAllBelow<Body>()) body.Freeze = freeze;
    }
}
