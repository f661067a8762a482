namespace Lampblack.Engine.Scenes;

// Entering the scene, showing and hiding, moving in the tree, copying and destruction.
public sealed partial class SceneObject
{
    bool placed;
    bool leaving;
    bool destroyed;

    /// <summary>The object's own switch.</summary>
    public bool Active { get; private set; } = true;

    /// <summary>In the scene, with its own switch and those of all its ancestors on.</summary>
    public bool ActiveInScene { get; private set; }

    internal bool SurvivesLoads { get; private set; }

    internal override bool IsDestroyed => destroyed;

    /// <summary>Components are created, enabled or disabled inside this call.</summary>
    public void SetActive(bool active)
    {
        Active = active;
        RefreshActivity();
    }

    /// <summary>Moves the object to the end of another's children, or with null to the top of the scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        parent = parent.IfExists();
        if (destroyed || parent == Parent) return;
        if (parent is not null && (parent.IsWithin(this) || parent.placed != placed))
            throw new ArgumentException($"'{Path}' cannot be put under '{parent.Path}'.");

        var (position, rotation, scale) = (Transform.Position, Transform.Rotation, Transform.Scale);
        Siblings?.Remove(this);
        Parent = parent;
        Siblings?.Add(this);
        World.Rearrange();
        Transform.MarkStale();
        if (keepWorldPose) (Transform.Position, Transform.Rotation, Transform.Scale) = (position, rotation, scale);

        RefreshActivity();
    }

    /// <summary>Moves the object to the top of the scene and keeps it through scene loads.</summary>
    public void SurviveLoads()
    {
        SetParent(null);
        SurvivesLoads = true;
    }

    /// <summary>Puts a copy of this tree in the scene, with the same pose relative to its parent.</summary>
    public SceneObject Copy(SceneObject? parent = null) => Copier.Copy(this, parent.IfExists()).Place();

    /// <summary>Puts a copy of this tree in the scene. Its components already see the new pose when created.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = Copier.Copy(this, parent.IfExists());
        copy.Transform.SetPose(position, rotation);
        return copy.Place();
    }

    /// <summary>Destroys the object and all beneath it at the end of the frame.</summary>
    public void Destroy() => Destroy(0);

    /// <summary>Destroys the object at the end of the frame in which the scaled seconds have passed.</summary>
    public void Destroy(float delay) => World.Lifecycle.Doom(this, delay);

    List<SceneObject>? Siblings => Parent?.children ?? (placed ? World.RootList : null);

    bool ShouldBeActive => Active && placed && !leaving && (Parent?.ActiveInScene ?? true);

    internal SceneObject Place()
    {
        var woken = World.Lifecycle.BeginChange();
        Place(woken);
        World.Lifecycle.EndChange(woken);
        return this;
    }

    /// <summary>Enters the scene, and leaves it to the caller to wake the components.</summary>
    internal void Place(List<Component> woken)
    {
        if (Parent is null) World.RootList.Add(this);
        MarkPlaced();
        SpreadActivity(woken);
    }

    internal void DestroyNow()
    {
        if (leaving) return;

        leaving = true;
        RefreshActivity();

        // The whole tree still exists while its components take their leave.
        foreach (var component in GetAllBelow<Component>(includeInactive: true)) component.TakeLeave();
        MarkDestroyed();
        Siblings?.Remove(this);
    }

    void MarkPlaced()
    {
        placed = true;
        foreach (var component in components) component.TakePlaceInOrder();
        foreach (var child in children) child.MarkPlaced();
    }

    void MarkDestroyed()
    {
        leaving = destroyed = true;
        foreach (var child in children) child.MarkDestroyed();
    }

    void RefreshActivity()
    {
        if (ActiveInScene == ShouldBeActive) return;

        var changed = World.Lifecycle.BeginChange();
        SpreadActivity(changed);
        World.Lifecycle.EndChange(changed);
    }

    void SpreadActivity(List<Component> changed)
    {
        if (ActiveInScene == ShouldBeActive) return;

        ActiveInScene = !ActiveInScene;
        foreach (var component in components)
        {
            if (!ActiveInScene) component.StopRoutines();
            changed.Add(component);
        }

        foreach (var child in children) child.SpreadActivity(changed);
    }
}
