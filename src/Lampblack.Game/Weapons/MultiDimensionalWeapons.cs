namespace Lampblack.Game.Weapons;

/// <summary>The parts of one weapon as the third-person body carries it.</summary>
public sealed class MultiDimensionalWeapons
{
    /// <summary>What shows in the hands while the weapon is held.</summary>
    public SceneObject? weaponObject, weaponObject2;

    /// <summary>What shows on the back while the weapon is owned but not held.</summary>
    public SceneObject? weaponObjectBack;

    public Renderer? muzzleFlashRenderer;
    public Transform? muzzleSmokePos, shellEjectPos;
}
