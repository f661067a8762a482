/*
 * Makes one turn a frame for each flag that is set, scaled by the frame time so that the rate does
 * not depend on the frame rate.
 */
namespace Lampblack.Game.Scripting;

/// <summary>Spins its object about its own axes.</summary>
public sealed class Rotate : Component
{
    /// <summary>In degrees a second.</summary>
    public float speed;

    public bool ForwardX, ForwardY, ForwardZ, ReverseX, ReverseY, ReverseZ;

    protected override void OnFrame()
    {
        Turn(ForwardX, Vector3.UnitX);
        Turn(ForwardY, Vector3.UnitY);
        Turn(ForwardZ, Vector3.UnitZ);
        Turn(ReverseX, -Vector3.UnitX);
        Turn(ReverseY, -Vector3.UnitY);
        Turn(ReverseZ, -Vector3.UnitZ);
    }

    void Turn(bool wanted, Vector3 axis)
    {
        // At a speed of 90 and a frame of 0.02 seconds, one flag turns it by 1.8 degrees.
        if (wanted) Transform.Rotate(axis * speed * Clock.FrameTime);
    }
}
