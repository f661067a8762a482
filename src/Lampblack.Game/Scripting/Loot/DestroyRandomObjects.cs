namespace Lampblack.Game.Scripting;

/// <summary>Destroys a few objects of a list, at random, each time that it is used.</summary>
public sealed class DestroyRandomObjects : Component
{
    public List<SceneObject?> objectsToDestroy = [];

    /// <summary>The most in one use. The least is one, whatever this says.</summary>
    public int maxToDestroy = 3;

    public void PickUpItem()
    {
        var most = Math.Clamp(maxToDestroy, 0, objectsToDestroy.Count);
        for (var left = Random.Range(1, most + 1); left > 0 && objectsToDestroy.Count > 0; left--)
        {
            var index = Random.Range(0, objectsToDestroy.Count);
            objectsToDestroy[index].IfExists()?.Destroy();
            objectsToDestroy.RemoveAt(index);
        }
    }
}
