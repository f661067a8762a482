namespace Lampblack.Game.Weapons;

/// <summary>Shows the on-screen buttons that need a weapon only while one is held.</summary>
public sealed class ListButtonInstance : Component
{
    [Required] public SceneObject[] Buttons = [];

    public static ListButtonInstance? ListButtonInstanceComponent => World.Running.Instances.Get<ListButtonInstance>();

    PlayerWeapons PlayerWeaponsComponent => this.Rig.Weapons;

    public void CheckListButtonInstance()
    {
        foreach (var button in Buttons) button.SetActive(PlayerWeaponsComponent.currentWeapon != PlayerWeapons.Hands);
    }

    protected override void OnCreated() => World.Instances.Register(this);
}
