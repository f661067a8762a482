namespace Lampblack.Game.Scripting;

/// <summary>Glides its object straight to another.</summary>
public sealed class MoveTowardsObject : Component
{
    /// <summary>In metres a second; below 0 it moves away.</summary>
    public float speed = 1;

    [Required] public SceneObject object1 = null!;

    protected override void OnFrame()
    {
        if (!object1.Exists()) return;

        Transform.Position =
            Vectors.MoveTowards(Transform.Position, object1.Transform.Position, speed * Clock.FrameTime);
    }
}
