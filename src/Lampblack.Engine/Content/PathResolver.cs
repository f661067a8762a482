namespace Lampblack.Engine.Content;

/// <summary>Where a value was written, which is what its paths start from.</summary>
/// <param name="Object">The object that it describes.</param>
/// <param name="FileRoot">The top object of the template file that it stands in; none in a scene file.</param>
sealed record Origin(SceneObject Object, SceneObject? FileRoot);

/// <summary>
/// Finds the object that a path means. "." is the object itself, ".." its parent, "^" the top of the template being
/// written, and a leading "/" the top of the scene. Any other path is tried among the object's children, then among
/// its siblings, and so on outwards.
/// </summary>
sealed class PathResolver(IReadOnlyList<SceneObject> roots, FaultList faults)
{
    /// <summary>For a template written inside a setting, the object that has the setting.</summary>
    public Dictionary<SceneObject, SceneObject> Hosts { get; } = [];

    public SceneObject? Find(string path, Origin origin, DataNode at)
    {
        var steps = path.Split('/');
        return steps[0] switch
        {
            "" => Find(steps[1..], [null], path, at),
            "^" when origin.FileRoot is { } top => Find(steps[1..], [top], path, at),
            "." or ".." => Find(steps, [origin.Object], path, at),
            _ => Find(steps, Outwards(origin.Object), path, at),
        };
    }

    /// <summary>A descendant, by its path from the object or, where only one has the name, by that alone.</summary>
    public SceneObject? FindInside(SceneObject parent, ScalarNode path) =>
        parent.Subtree(includeInactive: true).Skip(1).Where(found => found.Name == path.Text).ToList() is [var only]
            ? only
            : Find(path.Text.Split('/'), [parent], path.Text, path);

    // A null place stands for the top of the scene.
    SceneObject? Find(string[] steps, List<SceneObject?> places, string path, DataNode at)
    {
        foreach (var place in places)
        {
            var matches = steps.Aggregate((IEnumerable<SceneObject?>)[place], Follow).OfType<SceneObject>().Distinct()
                .ToList();
            if (matches.Count > 1) faults.Add(at, $"'{path}' could mean any of {matches.Count} objects");
            if (matches.Count > 0) return matches[0];
        }

        faults.Add(at, $"there is no object '{path}'.{Names.Suggest(path, places.SelectMany(PathsBelow))}");
        return null;
    }

    IEnumerable<SceneObject?> Follow(IEnumerable<SceneObject?> places, string step) => step switch
    {
        "." => places,
        ".." => places.OfType<SceneObject>().Select(place => place.Parent),
        _ => places.SelectMany(ChildrenOf).Where(child => child.Name == step),
    };

    List<SceneObject?> Outwards(SceneObject? place) =>
        place is null ? [null] : [place, .. Outwards(place.Parent ?? Hosts.GetValueOrDefault(place))];

    IReadOnlyList<SceneObject> ChildrenOf(SceneObject? place) => place?.Children ?? roots;

    IEnumerable<string> PathsBelow(SceneObject? place) => ChildrenOf(place)
        .SelectMany(child => PathsBelow(child).Select(rest => $"{child.Name}/{rest}").Prepend(child.Name));
}
