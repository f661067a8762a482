namespace Lampblack.Game.Effects;

/// <summary>One entry of the object pool: a ring of copies of a template.</summary>
public sealed class MultiDimensionalPool
{
    public SceneObject? prefab;
    public int poolSize;
    public bool ignorePlayerCollision;

    /// <summary>The place in the ring of the object that is handed out next.</summary>
    [Transient] public int nextActive;

    [Transient] public List<SceneObject> pooledObjs = [];
}
