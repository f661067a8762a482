namespace Lampblack.Game.Weapons;

/// <summary>A ring of weapon icons. It only reports the one that was chosen; the inventory acts on that.</summary>
public sealed class WeaponWheel : Component
{
    const int NoIcon = -1;

    /// <summary>Seconds for which a choice is reported.</summary>
    const float ChoiceTime = 0.1f;

    /// <summary>The first lies to the right of the centre, and the others follow anticlockwise.</summary>
    [Required] public Button[] weaponIcons = [];

    public float wheelRadius = 100;

    /// <summary>The wheel is open: its object's children show.</summary>
    public bool Toggle;

    /// <summary>The icon that has just been chosen, or -1.</summary>
    [Transient] public int GunIndex = NoIcon;

    public static WeaponWheel? WeaponWheelComponent => World.Running.Instances.Get<WeaponWheel>();

    public void OnButtonPressed(int index)
    {
        GunIndex = index;
        DisableAllChildren();
        StartRoutine(ReturnGunindex());
    }

    /// <summary>Closes the wheel if it is open, and opens it if not.</summary>
    public void DisableAllChildren() => Toggle = !Toggle;

    /// <summary>For wiring to name. It has no effect, since the inventory reads <see cref="GunIndex"/>.</summary>
    public void PerformActionBasedOnButtonIndex(int index) { }

    public void ArrangeIconsInCircle()
    {
        for (var i = 0; i < weaponIcons.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / weaponIcons.Length);
            weaponIcons[i].Rect.Position = new Vector2(cos, sin) * wheelRadius;
        }
    }

    public IEnumerator<Wait> ReturnGunindex()
    {
        yield return Wait.Seconds(ChoiceTime);
        GunIndex = NoIcon;
    }

    protected override void OnCreated() => World.Instances.Register(this);

    protected override void OnStart()
    {
        ArrangeIconsInCircle();
        foreach (var (index, icon) in weaponIcons.Index()) icon.OnClick.Raised += () => OnButtonPressed(index);
    }

    protected override void OnFrame()
    {
        if (World.Input.Released("Weapon Wheel")) Toggle = !Toggle;
        foreach (var child in Owner.ChildSpan) child.SetActive(Toggle);
    }

    // The routine that would have ended the report ends with the object.
    protected override void OnDisabled() => GunIndex = NoIcon;
}
