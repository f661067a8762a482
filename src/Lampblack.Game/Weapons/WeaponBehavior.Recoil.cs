namespace Lampblack.Game.Weapons;

// What a shot does to the view.
public sealed partial class WeaponBehavior
{
    /// <summary>The share of a kick that reaches the view.</summary>
    const float KickBlend = 0.1f;

    /// <summary>Each shot kicks the view and plays the weapon's firing clip.</summary>
    public bool useWeaponKick = true;

    /// <summary>The jolt of an aimed shot, from which the view comes back; 7 up is a little over a degree.</summary>
    public float kickUp = 7, kickSide = 2, kickRoll = 15;

    /// <summary>Shots also move the aim, and the player must bring it back.</summary>
    public bool useViewClimb;

    public float viewClimbUp = 1, viewClimbSide = 1, viewClimbRight = 0.75f;

    /// <summary>Climb and spread grow once a string of fire is longer than <see cref="shotsBeforeRecoil"/>.</summary>
    public bool useRecoilIncrease;

    public int shotsBeforeRecoil = 4;

    /// <summary>The higher, the more slowly the climb grows.</summary>
    public float viewKickIncrease = 1.75f;

    /// <summary>The roll of the last shot, in degrees, for the sway to play out.</summary>
    [Transient] public float randZkick;

    void WeaponKick()
    {
        if (InThirdPerson) return;

        var isBraced = (IsZoomed || FPSWalkerComponent.prone) && !IsMeleeWeapon;
        var isCreeping = FPSWalkerComponent.crouched && (horizontal != 0 || vertical != 0);
        var looseness = isBraced ? 1 : isCreeping ? 2.75f : 1.75f;
        var side = Random.Range(-2f, 2f) * kickSide * looseness;
        var up = Random.Range(1.5f, 2f) * kickUp * looseness;

        var view = mainCamTransform;
        var kickRotation = Rotations.FromEuler(view.LocalEuler - new Vector3(up, side, 0));
        view.LocalRotation = Rotations.Blend(view.LocalRotation, kickRotation, KickBlend);
        if (MouseLookComponent.dzAiming) return;

        var kickRollAmt = isBraced ? kickRoll : kickRoll * 0.5f;
        randZkick = 1.5f * (Random.Value() > 0.5f ? 1 : -1) * Random.Range(0.5f, 1) * kickRollAmt;
        if (useViewClimb) ClimbView(up, side);
    }

    void ClimbView(float up, float side)
    {
        var (upShare, sideShare) = (1f, 1f);
        if (useRecoilIncrease)
        {
            var growth = FPSWalkerComponent.prone ? 0.5f : RecoilGrowth(viewKickIncrease);
            (upShare, sideShare) = (growth / 6, growth / 2);
        }

        if (viewClimbUp > 0) MouseLookComponent.recoilY += upShare * up * 0.125f * viewClimbUp;
        if (viewClimbSide > 0 || viewClimbRight > 0)
            MouseLookComponent.recoilX += sideShare * (side * 0.25f * viewClimbSide + viewClimbRight);
    }

    float RecoilGrowth(float slowness) =>
        bulletsJustFired - shotsBeforeRecoil is > 0 and var over ? MathF.Pow(over + 1, 1.2f / slowness) : 1.2f;
}
