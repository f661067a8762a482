namespace Lampblack.Engine.Scenes;

// Making and finding objects. A search walks the whole scene: do it at the start, not in every frame.
public sealed partial class World
{
    /// <summary>The objects that have no parent, in scene order.</summary>
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Puts an empty object in the scene.</summary>
    public SceneObject Create(string name, SceneObject? parent = null) =>
        new SceneObject(this, name, parent.IfExists()).Place();

    /// <summary>Reads a file of the templates folder, to be copied.</summary>
    /// <exception cref="ContentException">The file is faulty.</exception>
    public SceneObject LoadTemplate(string name) => SceneBuilder.BuildTemplate(this, name);

    /// <summary>Every object, in scene order.</summary>
    public IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        RootList.Where(root => includeInactive || root.Active).SelectMany(root => root.Subtree(includeInactive));

    /// <summary>The first object of that name.</summary>
    public SceneObject? Find(string name, bool includeInactive = false) =>
        Objects(includeInactive).FirstOrDefault(found => found.Name == name);

    /// <summary>Every component of a class or interface, in scene order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
            if (includeInactive || root.Active) root.CollectBelow(found, includeInactive);
        return found;
    }

    /// <summary>A hash of every object's pose, by which two runs can be compared.</summary>
    public uint HashPoses()
    {
        var hash = 2166136261;
        foreach (var pose in Objects(includeInactive: true).Select(found => found.Transform.Matrix))
            for (var cell = 0; cell < 16; cell++)
                hash = (hash ^ BitConverter.SingleToUInt32Bits(pose[cell / 4, cell % 4])) * 16777619 ^ hash >> 15;
        return hash;
    }
}
