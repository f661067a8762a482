namespace Lampblack.Game.Weapons;

// Throwing out spent shells.
public sealed partial class WeaponBehavior
{
    /// <summary>In third person, shells scaled beyond this are shrunk and the others enlarged to be seen.</summary>
    const float LargeShellScale = 3;

    public bool spawnShell;

    /// <summary>The shell's entry in the pool.</summary>
    public int shellRBPoolIndex;

    /// <summary>The port, and where it is while aiming if that differs. Shells ride at first on its parent.</summary>
    public Transform? shellEjectPosition, shellEjectPositionZoom;

    public Vector3 shellScale = Vector3.One;

    /// <summary>Seconds from the shot until the shell comes out.</summary>
    public float shellEjectDelay;

    /// <summary>The throw in newton-seconds, and its direction in the weapon's own axes.</summary>
    public float shellForce = 0.2f, shellSide = 1, shellUp = 0.75f, shellForward = 0.1f;

    /// <summary>The twists that set it tumbling.</summary>
    public float shellRotateUp = 0.25f, shellRotateSide = 0.25f;

    /// <summary>Seconds until it goes back to the pool.</summary>
    public int shellDuration = 5;

    Transform? shellEjectPos => InThirdPerson ? shellEjectPositionTP
        : shellEjectPositionZoom.Exists() && IsZoomed && !WeaponPivotComponent.deadzoneZooming ? shellEjectPositionZoom
        : shellEjectPosition;

    IEnumerator<Wait> SpawnShell()
    {
        while (ShotEffectsMustWait) yield return Wait.Frame;
        if (shellEjectDelay > 0) yield return Wait.Seconds(shellEjectDelay);

        if (shellEjectPos is not { } port) yield break;
        if (VornObjectPool.instance?.SpawnPooledObj(shellRBPoolIndex, port.Position, port.Rotation) is not { } shell)
            yield break;

        // Hiding it ends whatever it was still doing from its last use.
        shell.SetActive(false);
        shell.SetParent(shellEjectPosition?.Owner.Parent);
        shell.Transform.LocalScale = shellScale * (!InThirdPerson ? 1 : shellScale.X > LargeShellScale ? 0.65f : 1.5f);
        shell.SetActive(true);

        shell.Require<ShellEjection>().InitializeShell(this, ShellImpulse(port));
    }

    Vector3 ShellImpulse(Transform port)
    {
        var shellEjectDirection = new Vector3(
            shellSide * Random.Range(0.7f, 1.1f),
            shellUp * Random.Range(0.6f, 1.1f),
            shellForward * Random.Range(0.4f, 0.6f));

        var strength = InThirdPerson && shellScale.X < LargeShellScale ? shellForce * 1.5f : shellForce;
        return (InThirdPerson ? port : Transform).DirectionToWorld(shellEjectDirection) * strength;
    }
}
