namespace Lampblack.Game.Scripting;

/// <summary>Moves its object by as much as another has moved, on top of any motion of its own.</summary>
public sealed class CopyMovement : Component
{
    public SceneObject? target;

    Vector3 lastPosition;

    protected override void OnStart() => lastPosition = target.IfExists()?.Transform.Position ?? default;

    protected override void OnFrame()
    {
        if (!target.Exists()) return;

        var position = target.Transform.Position;
        Transform.Position += position - lastPosition;
        lastPosition = position;
    }
}
