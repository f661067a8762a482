namespace Lampblack.Game.Scripting;

/// <summary>Keeps its object facing a target.</summary>
public sealed class CameraLookAt : Component
{
    public Transform? target;

    protected override void OnFrame()
    {
        if (target.Exists()) Transform.LookAt(target.Position);
    }
}
