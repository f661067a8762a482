namespace Lampblack.Game.Weapons;

// The weapon as the third-person body carries it.
public sealed partial class WeaponBehavior
{
    public const int BowAnimType = 6;
    public const int ThrownAnimType = 7;

    /// <summary>The first-person model is shrunk, not hidden, so that its animator and its lamp go on.</summary>
    const float ShrunkScale = 0.001f;

    const float ThirdPersonReadyShare = 0.2f;

    /// <summary>The body's animator.</summary>
    public Animator? PlayerModelAnim;

    /// <summary>The animators of the weapon in the body's hands.</summary>
    public Animator? tpPistolAnim, tpShotgunAnim, tpBowAnim;

    /// <summary>How the body holds the weapon; 6 is a bow and 7 a thrown weapon.</summary>
    public int tpWeaponAnimType;

    public bool tpUseShotgunAnims;
    public bool tpOffhandMeleeIsBash;

    /// <summary>In seconds: the body's reload, and its swings to the left and to the right.</summary>
    public float tpReloadTime = 1, tpSwingTimeL = 0.14f, tpSwingTimeR = 0.25f;

    /// <summary>The weapon does not fire in third person.</summary>
    public bool disableFiring;

    public Renderer? TPmuzzleRenderer;
    public Transform? thirdPersonSmokePos;
    public Transform? shellEjectPositionTP;

    /// <summary>Cleared by the body until it has raised the weapon; the effects of a shot wait for that.</summary>
    [Transient] public bool muzzActive = true;

    Vector3 initialWeaponMeshScale;
    bool thirdpersonState;

    public Vector3 ThirdPersonMuzzle => thirdPersonSmokePos.IfExists()?.Position ?? Chest;

    bool MuzzleIsHidden => InThirdPerson && !muzzActive;

    void FitModelToView()
    {
        if (InThirdPerson) readyTimeAmt = readyTime * ThirdPersonReadyShare;
        if (InThirdPerson == thirdpersonState) return;

        thirdpersonState = InThirdPerson;
        weaponMesh.Transform.LocalScale = thirdpersonState ? new(ShrunkScale) : initialWeaponMeshScale;
    }
}
