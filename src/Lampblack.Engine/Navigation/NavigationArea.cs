namespace Lampblack.Engine.Navigation;

/// <summary>A kind of ground or of link. An area's bit in a mask is 1 shifted left by its index.</summary>
public enum NavigationArea : byte
{
    Walkable,

    /// <summary>Closed to every agent, whatever its mask says.</summary>
    NotWalkable,
    Jump,
    JumpHuman,
    Climb,
    ClimbHuman,
    ClimbNative,
    Air,
    Water,
    WaterGetOut,
}
