namespace Lampblack.Game.Weapons;

// The shade that falls on the weapon, and the lamp that it may carry.
public sealed partial class WeaponBehavior
{
    /// <summary>Where the lamp is in third person, from the body: behind its right shoulder.</summary>
    static readonly Vector3 ThirdPersonLampOffset = new(0.5f, 0.5f, -1.2f);

    /// <summary>The model darkens while something stands between it and the sun.</summary>
    public bool shadeWeapon;

    /// <summary>The scene sets <see cref="shaded"/>, and the weapon does not look for the sun.</summary>
    public bool manualShadingMode;

    public bool shaded;

    /// <summary>A part of the model that never darkens.</summary>
    public Renderer? ignoreMeshShading;

    /// <summary>Seconds between looks for the sun.</summary>
    public float updateInterval = 0.25f;

    /// <summary>The weapon carries a lamp.</summary>
    public bool useLight;

    public bool lightOn;

    /// <summary>The aim button switches the lamp too.</summary>
    public bool useZoomSwitch;

    /// <summary>The beam points where this does, or with <see cref="flipLightFacing"/> the opposite way.</summary>
    public Transform? lightBaseObj;

    public bool flipLightFacing;

    /// <summary>What shows of the lamp while it is on.</summary>
    public Renderer? lightConeMesh;

    public Light? spot, point;

    readonly List<(Material Material, Colour Unshaded)> materialList = [];
    Colour smoothedColor = Colour.White;
    float lastUpdate;

    /// <summary>Turns the lamp's parts on or off, and leaves its switch as it is.</summary>
    public void ShowLight(bool shown)
    {
        lightConeMesh?.Enabled = shown;
        spot?.Enabled = shown;
        point?.Enabled = shown;
    }

    void CollectMaterials()
    {
        foreach (var renderer in weaponMesh.GetAllBelow<Renderer>(includeInactive: true))
        {
            if (renderer == ignoreMeshShading) continue;
            foreach (var material in renderer.OwnMaterials) materialList.Add((material, material.Colour));
        }
    }

    void Shade()
    {
        if (shadeWeapon) LookForSun();
        else shaded = false;

        var shadeColor = PlayerWeaponsComponent.shadeColor;
        if (shaded && smoothedColor.R <= shadeColor.R) return;

        smoothedColor = Colour.Blend(smoothedColor, shaded ? shadeColor : Colour.White, Clock.SmoothFrameTime * 5);
        foreach (var (material, unshaded) in materialList) material.Colour = unshaded * smoothedColor;
    }

    void LookForSun()
    {
        if (PlayerWeaponsComponent.sunLightObj.IfExists() is not { } sun || Now <= lastUpdate + updateInterval) return;

        var litPos = mainCamTransform.Position - mainCamTransform.Up * 0.25f;
        if (!manualShadingMode) shaded = World.Physics.CastLine(litPos, sun.Position, out _, bulletMask);
        lastUpdate = Now;
    }

    void WorkFlashlight()
    {
        if (spot.Exists()) PlaceBeam(spot.Transform);
        if (!InputComponent.flashlightPress && !(useZoomSwitch && InputComponent.zoomPress)) return;

        PlayHandling(noammoSnd);
        lightOn = !lightOn;
        ShowLight(lightOn);
    }

    void PlaceBeam(Transform beam)
    {
        if (!InThirdPerson || IsZoomed)
        {
            beam.SetPose(mainCamTransform.Position, (lightBaseObj ?? Transform).Rotation);
            if (flipLightFacing) beam.Rotate(new(0, 180, 0));
        }
        else if (CameraControlComponent.PlayerCharacterComponent?.Transform is { } body)
        {
            beam.SetPose(body.Position + body.DirectionToWorld(ThirdPersonLampOffset), body.Rotation);
        }
    }
}
