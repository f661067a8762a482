namespace Lampblack.Engine.Content;

/// <summary>Lets a component refuse the scene or template that is loading it.</summary>
public sealed class SceneCheck
{
    readonly SceneBuilder builder;
    readonly ComponentDraft draft;

    internal SceneCheck(SceneBuilder builder, ComponentDraft draft) => (this.builder, this.draft) = (builder, draft);

    /// <summary>Every object of the scene that is loading, active or not.</summary>
    public IEnumerable<SceneObject> Objects => builder.Roots.SelectMany(root => root.Subtree(includeInactive: true));

    /// <summary>Those of one name. Unlike a search of them all, it is cheap enough for a whole crowd to ask.</summary>
    public IEnumerable<SceneObject> Named(string name) =>
        (builder.ObjectsByName ??= Objects.ToLookup(found => found.Name))[name];

    /// <summary>Reports at the line of the setting named, or of the component; its object is named for you.</summary>
    public void Fault(string message, string? setting = null) =>
        builder.Faults.Add(draft.PlaceOf(setting), $"{draft.Component}: {message}");

    /// <summary>Reports a fault unless the object has a component of this class too.</summary>
    public void Needs<T>() where T : class
    {
        if (draft.Component.Owner.Get<T>() is null) Fault($"needs a {typeof(T).Name} beside it");
    }
}
