namespace Lampblack.Game.Weapons;

/// <summary>The on-screen button that fits the held weapon's suppressor and takes it off.</summary>
public sealed class SilencerButtonInstance : Component
{
    [Required] public Button Button = null!;

    /// <summary>The weapon that the button last acted on.</summary>
    WeaponBehavior? CurrentWeaponBehaviorComponent;

    public static SilencerButtonInstance? SilencerButtonInstanceComponent =>
        World.Running.Instances.Get<SilencerButtonInstance>();

    /// <summary>Flips the suppressor of the weapon that the button last acted on, if any.</summary>
    public void ChangeGunsState() => CurrentWeaponBehaviorComponent.IfExists()?.ChangeGunsState();

    /// <summary>Flips the suppressor of the weapon that is held.</summary>
    public void GetCurretWeapon()
    {
        CurrentWeaponBehaviorComponent = this.Rig.Weapons.CurrentWeaponBehaviorComponent;
        ChangeGunsState();
    }

    /// <summary><see cref="GetCurretWeapon"/>, for wiring that passes a number.</summary>
    public void actionToMaterial(int idx) => GetCurretWeapon();

    /// <summary>Leaves the button without an effect.</summary>
    public void Destroy() => Button.OnClick.Raised -= GetCurretWeapon;

    protected override void OnCreated() => World.Instances.Register(this);

    protected override void OnStart() => Button.OnClick.Raised += GetCurretWeapon;
}
