namespace Lampblack.Game.Scripting;

/// <summary>Shows each of some objects exactly while the player is near it.</summary>
public sealed class EnableDisableByDistance : Component
{
    [Required] public SceneObject player = null!;
    [Required] public SceneObject[] objects = [];

    /// <summary>In metres; the boundary counts as inside.</summary>
    public float distanceThreshold = 10;

    protected override void OnFrame()
    {
        if (!player.Exists()) return;

        foreach (var shown in objects)
            shown.IfExists()?.SetActive(shown.Transform.DistanceTo(player.Transform) <= distanceThreshold);
    }
}
