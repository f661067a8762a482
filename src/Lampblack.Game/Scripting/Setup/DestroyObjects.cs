/*
 * Goes through its list once, passing over entries that are gone, then empties it so that no
 * destroyed object stays referenced.
 */
namespace Lampblack.Game.Scripting;

/// <summary>Destroys some objects at its start.</summary>
public sealed class DestroyObjects : Component
{
    public List<SceneObject?> objectsToDestroy = [];

    protected override void OnStart()
    {
        foreach (var doomed in objectsToDestroy) doomed.IfExists()?.Destroy();
        objectsToDestroy.Clear();
    }
}
