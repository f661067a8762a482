namespace Lampblack.Game.Player;

/// <summary>Offsets that the camera's animator drives, for the camera and for the held weapon.</summary>
public sealed class CamAndWeapAnims : Component
{
    /// <summary>In metres.</summary>
    public Vector3 camPosAnim, weapPosAnim;

    /// <summary>Pitch, yaw and roll.</summary>
    public Vector3 camAngleAnim, weapAngleAnim;
}
