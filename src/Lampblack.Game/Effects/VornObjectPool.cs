namespace Lampblack.Game.Effects;

/// <summary>Keeps sounds, marks, shells and projectiles ready, so that a shot creates nothing.</summary>
public sealed class VornObjectPool : Component
{
    /// <summary>Other components name an entry by its index. Entry 0 holds the sound objects.</summary>
    public MultiDimensionalPool[] objRegistry = [];

    public static VornObjectPool? instance => World.Running.Instances.Get<VornObjectPool>();

    /// <summary>The entry's oldest object, even if it is in use; none from an empty or unknown one.</summary>
    public SceneObject? SpawnPooledObj(int objRegIndex, Vector3 spawnPosition, Quaternion spawnRotation)
    {
        if (EntryAt(objRegIndex) is not { prefab: { } prefab, poolSize: > 0 } entry) return null;

        var ring = entry.pooledObjs;
        if (ring.Count == 0) RepairPool(objRegIndex);

        var place = entry.nextActive % ring.Count;
        entry.nextActive = (place + 1) % ring.Count;
        if (!ring[place].Exists()) ring[place] = Make(entry, prefab);

        // Going through the pool ends whatever the object was still doing.
        var spawned = TakeBack(ring[place]);
        spawned.Transform.SetPose(spawnPosition, spawnRotation);
        spawned.Transform.LocalScale = prefab.Transform.LocalScale;
        spawned.SetActive(true);
        return spawned;
    }

    /// <summary>Gives nothing, and leaves the object alone, if it is not one of that entry's.</summary>
    public SceneObject? RecyclePooledObj(int objRegIndex, SceneObject obj) =>
        EntryAt(objRegIndex)?.pooledObjs.Contains(obj) == true ? TakeBack(obj) : null;

    /// <summary>Replaces the entry's destroyed objects.</summary>
    public void RepairPool(int objRegIndex)
    {
        if (EntryAt(objRegIndex) is not { prefab: { } prefab } entry) return;

        entry.pooledObjs.RemoveAll(static pooled => !pooled.Exists());
        while (entry.pooledObjs.Count < entry.poolSize) entry.pooledObjs.Add(Make(entry, prefab));
    }

    /// <summary>Hides an object and puts it under the pool.</summary>
    public SceneObject TakeBack(SceneObject pooled)
    {
        pooled.SetActive(false);
        pooled.SetParent(Owner);
        return pooled;
    }

    protected override void OnCreated() => World.Instances.Replace(this);

    protected override void OnStart()
    {
        for (var i = 0; i < objRegistry.Length; i++) RepairPool(i);
    }

    MultiDimensionalPool? EntryAt(int index) => index >= 0 && index < objRegistry.Length ? objRegistry[index] : null;

    SceneObject Make(MultiDimensionalPool entry, SceneObject prefab)
    {
        var made = prefab.Copy(Transform.Position, Transform.Rotation, Owner);
        if (entry.ignorePlayerCollision && World.Player?.PlayerObject.Get<Collider>() is { } capsule)
            made.Get<Collider>()?.Ignore(capsule);
        return TakeBack(made);
    }
}
