namespace Lampblack.Tests;

public sealed partial class TestWorld
{
    /// <summary>Looks at the middle of an object's collider and taps the use button. It must be in reach.</summary>
    public void Use(string path)
    {
        // The use action rests for a moment after a sprint or a change of weapon.
        Run(1);
        AimAt(Get<Collider>(path).Bounds.Centre);
        RunFrames(2);
        Tap("Use");
        RunFrames(2);
    }
}
