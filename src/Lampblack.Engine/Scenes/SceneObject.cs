using System.Runtime.InteropServices;

namespace Lampblack.Engine.Scenes;

/// <summary>A named place in a scene's tree, which carries components.</summary>
public sealed partial class SceneObject : SceneElement
{
    public const string Untagged = "Untagged";

    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];

    /// <summary>Makes an object outside the scene, where it stays until its root is placed.</summary>
    internal SceneObject(World world, string name, SceneObject? parent = null)
    {
        (World, Name, Parent) = (world, name, parent);
        Transform = new(this);
        parent?.children.Add(this);
    }

    public World World { get; }
    public Transform Transform { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set => field = LayerMask.Checked(value); }

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The children, for a loop that allocates nothing and adds or removes none.</summary>
    public ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>The names from the root down, as in "Lights/Hall".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Adds a component. On an active object it is created and enabled at once, after the set-up.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        setUp?.Invoke(component);
        if (placed) component.TakePlaceInOrder();
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T found) return found;
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>Looks on this object and then on each of its ancestors.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Looks on this object and then through its descendants, in scene order.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;

        foreach (var child in children)
            if ((includeInactive || child.Active) && child.GetBelow<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <inheritdoc cref="GetBelow"/>
    public List<T> GetAllBelow<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectBelow(found, includeInactive);
        return found;
    }

    /// <summary><see cref="GetAllBelow"/>, adding to a list that the caller reuses.</summary>
    public void CollectBelow<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
            if (component is T match) found.Add(match);
        foreach (var child in children)
            if (includeInactive || child.Active) child.CollectBelow(found, includeInactive);
    }

    /// <summary>This object and its descendants, in scene order.</summary>
    public IEnumerable<SceneObject> Subtree(bool includeInactive = false) => children
        .Where(child => includeInactive || child.Active)
        .SelectMany(child => child.Subtree(includeInactive))
        .Prepend(this);

    /// <summary>The descendant at a path such as "Arm/Hand", active or not.</summary>
    public SceneObject? Child(string path) => path.Split('/')
        .Aggregate((SceneObject?)this, (parent, name) => parent?.children.Find(child => child.Name == name));

    /// <summary>Whether this is the other object or one of its descendants.</summary>
    public bool IsWithin(SceneObject other) => this == other || Parent?.IsWithin(other) == true;

    /// <summary>Calls the public method of that name on each component that has one. Returns whether any had.</summary>
    public bool Send(string message, object? value = null)
    {
        var received = false;
        for (var i = 0; i < components.Count; i++)
        {
            var receiver = components[i].Class.Receiver(message, value);
            receiver?.Invoke(World, components[i], value);
            received |= receiver is not null;
        }

        return received;
    }

    /// <summary>Sends to this object and then to each of its ancestors.</summary>
    public void SendUpwards(string message, object? value = null)
    {
        var parent = Parent;
        Send(message, value);
        parent?.SendUpwards(message, value);
    }

    public override string ToString() => Path;

    internal void Attach(Component component)
    {
        component.Bind(this);
        components.Add(component);
        if (component.Rearranges) World.Rearrange();
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        if (component.Rearranges) World.Rearrange();
    }
}
