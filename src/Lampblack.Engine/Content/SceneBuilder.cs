/*
 * Turns a scene or template file into a tree of objects and reports the faults of the whole load
 * together. BuildScene and BuildTemplate each make a builder for one load. Apply lays the template
 * over an object first, then the object's own keys, components, changes inside and children, so
 * that outer files override inner ones. Component settings are only collected as drafts on the
 * way; Finish binds them once the tree stands, then checks them, and throws if there were faults.
 * Binding may come back through BuildDetached, which adds objects and drafts while Finish is
 * running.
 */
namespace Lampblack.Engine.Content;

/// <summary>Builds the objects that a scene or template file describes, outside the running scene.</summary>
sealed class SceneBuilder
{
    const string Unnamed = "Object";

    static readonly string[] ObjectKeys =
    [
        "name", "template", "model", "tag", "layer", "active", "position", "rotation", "scale", "components",
        "children", "inside",
    ];

    /// <summary>
    /// Finish walks this by index while it grows, and the other methods look drafts up by
    /// component, so it has to offer both.
    /// </summary>
    readonly OrderedDictionary<Component, ComponentDraft> drafts = [];
    readonly Dictionary<string, SceneObject> sharedTemplates = [];
    readonly Dictionary<SceneObject, MapNode> inlineTemplates = [];
    /// <summary>
    /// The nodes that each object's latest model made, which ApplyModel compares with those of the
    /// next model and ApplyLayer moves along with the object.
    /// </summary>
    readonly Dictionary<SceneObject, SceneObject[]> modelNodes = [];
    /// <summary>
    /// The files being applied at this moment, one within the other. A template may be used twice
    /// side by side, but not within itself.
    /// </summary>
    readonly Stack<DataFile> templatesInUse = [];

    SceneBuilder(World world)
    {
        World = world;
        Reader = new(world.Content, Faults);
        // Holds the Roots list itself, which is still empty here, and so sees the objects that are
        // added later. Faults and Roots exist already, as initialisers run before this body.
        Paths = new(Roots, Faults);
    }

    public World World { get; }
    public FaultList Faults { get; } = new();
    public List<SceneObject> Roots { get; } = [];
    public ValueReader Reader { get; }
    public PathResolver Paths { get; }

    /// <summary>Filled in by the first check that asks, when everything is built.</summary>
    public ILookup<string, SceneObject>? ObjectsByName { get; set; }

    /// <exception cref="ContentException">With every fault found.</exception>
    public static List<SceneObject> BuildScene(World world, DataFile file)
    {
        var builder = new SceneBuilder(world);
        if (builder.TableOf(file.Root, ["objects"])?["objects"] is { } objects)
            builder.Roots.AddRange(builder.ItemsOf(objects).Select(node => builder.Build(node, null, null)));
        builder.Finish();
        return builder.Roots;
    }

    /// <exception cref="ContentException">With every fault found.</exception>
    public static SceneObject BuildTemplate(World world, string name)
    {
        var builder = new SceneBuilder(world);
        var root = new SceneObject(world, name);
        // With the running scene's objects as roots, paths in the template can reach them.
        builder.Roots.AddRange(world.Roots);
        builder.ApplyTemplate(new ScalarNode("", 0, name), root);
        builder.Finish();
        return root;
    }

    /// <summary>Splits "AudioSource#2", the second of its class on an object, into name and number.</summary>
    public static (string Name, int Number) SplitNumber(string text) =>
        text.LastIndexOf('#') is > 0 and var mark && int.TryParse(text.AsSpan(mark + 1), out var number) && number > 0
            ? (text[..mark], number)
            : (text, 1);

    /// <summary>Builds a template that a setting holds. Those who name one without changing it all share it.</summary>
    public SceneObject? BuildDetached(MapNode node, Origin origin)
    {
        if (node.Entries is [({ Text: "template" }, ScalarNode name)])
        {
            // Build leaves settings unbound, so the entry is stored before any setting inside the
            // template is read. A template that names itself in a setting then gets the shared
            // object instead of being built without end.
            if (!sharedTemplates.TryGetValue(name.Text, out var shared))
                shared = sharedTemplates[name.Text] = Build(node, null, null);
            return shared;
        }

        // Walks outwards from the setting, through the host of each inline template. Meeting this
        // node again means that building it leads back to it, and Finish would be given new drafts
        // for ever.
        for (var host = origin.Object; host is not null; host = Paths.Hosts.GetValueOrDefault(host.Root))
        {
            if (inlineTemplates.GetValueOrDefault(host.Root) != node) continue;

            Faults.Add(node, "this template contains itself");
            return null;
        }

        // '^' goes on meaning the file that the setting stands in. The host is recorded before the
        // new drafts are bound, because their paths go outwards through it.
        var root = Build(node, null, origin.FileRoot);
        (Paths.Hosts[root], inlineTemplates[root]) = (origin.Object, node);
        return root;
    }

    /// <summary>
    /// Anything that is neither a list nor empty is noted and gives no items, so callers can loop
    /// over the result without a check.
    /// </summary>
    public IReadOnlyList<DataNode> ItemsOf(DataNode node)
    {
        if (node is not ListNode && !node.IsEmpty) Reader.Mismatch(node, "a list");
        return (node as ListNode)?.Items ?? [];
    }

    IReadOnlyList<(ScalarNode Key, DataNode Value)> EntriesOf(DataNode? node) =>
        node is null || node.IsEmpty ? [] : TableOf(node)?.Entries ?? [];

    /// <summary>
    /// Unknown keys are noted, but the table is still returned, so that the rest of it is read and
    /// its faults show in the same load. Without a list of keys, any key passes.
    /// </summary>
    MapNode? TableOf(DataNode node, string[]? keys = null)
    {
        if (node is not MapNode map) return (MapNode?)Reader.Mismatch(node, "a table");

        foreach (var (key, _) in map.Entries)
            if (keys?.Contains(key.Text) == false)
                Faults.Add(key, $"unknown key {key}.{Names.Suggest(key.Text, keys)}");
        return map;
    }

    SceneObject Build(DataNode node, SceneObject? parent, SceneObject? fileRoot)
    {
        var built = new SceneObject(World, Unnamed, parent);
        Apply(node, new(built, fileRoot));
        return built;
    }

    /// <summary>
    /// One object can pass through here several times: for its template's file, for its own entry,
    /// and for a change under 'inside' of an outer one. The origin says whose paths are being read
    /// in each pass.
    /// </summary>
    void Apply(DataNode node, Origin origin)
    {
        if (TableOf(node, ObjectKeys) is not { } map) return;

        var target = origin.Object;
        var isWhole = map["template"] is not { } template || ApplyTemplate(template, target);
        foreach (var (key, value) in map.Entries) Faults.Try(value, () => ApplyOwn(key.Text, value, target));

        // Faults of components that came with the template now point to the entry that uses it.
        // Inner files are applied first, so the outermost use wins; ApplyComponent then narrows it
        // to the key where a component is named here.
        foreach (var component in target.Components) drafts.GetValueOrDefault(component)?.Place = node;
        foreach (var (name, settings) in EntriesOf(map["components"])) ApplyComponent(name, settings, origin);

        // Without its template, every path inside would be reported too, and bury the one real fault.
        foreach (var (path, changes) in isWhole ? EntriesOf(map["inside"]) : [])
            if (Paths.FindInside(target, path) is { } inner) Apply(changes, origin with { Object = inner });

        // Built last, so that the paths under 'inside' are not matched against these children.
        if (map["children"] is { } children)
            foreach (var child in ItemsOf(children)) Build(child, target, origin.FileRoot);
    }

    /// <summary>
    /// The keys without a case, such as 'components' and 'children', are handled by Apply. A name
    /// or tag that cannot be read leaves the old one in place.
    /// </summary>
    void ApplyOwn(string key, DataNode value, SceneObject target)
    {
        switch (key)
        {
            case "name": target.Name = Reader.Read<string>(value) ?? target.Name; break;
            case "tag": target.Tag = Reader.Read<string>(value) ?? target.Tag; break;
            case "model": ApplyModel(value, target); break;
            case "layer": ApplyLayer(Reader.Read<int>(value), target); break;
            case "active": target.SetActive(Reader.Read<bool>(value)); break;
            case "position": target.Transform.LocalPosition = Reader.Read<Vector3>(value); break;
            case "rotation": target.Transform.LocalEuler = Reader.Read<Vector3>(value); break;
            // A single number scales all three axes: 2 becomes (2, 2, 2).
            case "scale":
                target.Transform.LocalScale = value is ListNode
                    ? Reader.Read<Vector3>(value)
                    : new(Reader.Read<float>(value));
                break;
        }
    }

    /// <summary>
    /// Replaces the nodes of an earlier model. If that had 'hips' and 'arm' and the new one has
    /// 'hips' and 'leg', 'arm' is lost: a fault if it carries a collider, but not if it has only a
    /// MeshRenderer and no added children.
    /// </summary>
    void ApplyModel(DataNode node, SceneObject target)
    {
        if (Reader.Read<Model>(node) is not { } model) return;

        // A name that a template or an earlier 'name' key has given is kept.
        if (target.Name == Unnamed) target.Name = Path.GetFileName(model.Name);
        var earlier = modelNodes.GetValueOrDefault(target, []);
        var built = modelNodes[target] = model.BuildUnder(target, earlier);

        // A bone that has left the tree with a template's colliders, body parts or joints on it would leave the
        // figure to be hit in the air and the skin to pass through its own arms.
        var lost = earlier.Except(built).ToList();
        var fitted = lost.Where(old => old.Components.Any(own => own is not MeshRenderer)
            || old.Children.Any(child => !earlier.Contains(child))).Select(old => old.Name).ToList();
        if (fitted is not [])
        {
            Faults.Add(node, $"the model '{model.Name}' lacks nodes that the template fits parts to: "
                + Names.EachWithNearest(fitted, [.. built.Select(made => made.Name)]));
        }

        // Their components are reported above, and would only add confusion by being checked.
        foreach (var component in lost.SelectMany(old => old.GetAllBelow<Component>(includeInactive: true)))
            drafts.Remove(component);
    }

    /// <summary>A model's nodes share their object's layer, unless they have been given another.</summary>
    void ApplyLayer(int layer, SceneObject target)
    {
        // Compares with the object's old layer, so the object itself must change last. With the
        // object on 0 and its nodes on 0, 0 and 3, layer 8 puts the nodes on 8, 8 and 3.
        foreach (var node in modelNodes.GetValueOrDefault(target, []))
            if (node.Layer == target.Layer) node.Layer = layer;
        target.Layer = layer;
    }

    /// <summary>Returns whether its file could be read.</summary>
    bool ApplyTemplate(DataNode node, SceneObject target)
    {
        if (Reader.Read<string>(node) is not { } name) return false;
        if (Faults.Try(node, () => World.Content.FindData(ContentLibrary.TemplateFolder, name)) is not { } file) return false;
        if (Faults.Try(node, () => file.Root) is not { } root) return false;
        if (templatesInUse.Contains(file))
        {
            Faults.Add(node, $"the template '{name}' contains itself");
            return false;
        }

        // Only a default: the template file's own 'name' key may replace it, and after that the
        // entry that uses the template.
        target.Name = Path.GetFileName(name);
        templatesInUse.Push(file);
        // The target is its own file root, so '^' in the template's file means this object.
        Apply(root, new(target, target));
        templatesInUse.Pop();
        return true;
    }

    void ApplyComponent(ScalarNode key, DataNode settings, Origin origin)
    {
        if (DraftOf(key, origin.Object) is not { } draft) return;

        draft.Place = key;
        foreach (var (name, value) in EntriesOf(settings))
        {
            // "OnOpen+" adds to the template's event list instead of replacing it.
            var appends = name.Text is [_, .., '+'];
            var bare = appends ? new(name.File, name.Line, name.Text[..^1]) : name;
            if (Reader.FindSetting(draft.Component.GetType(), bare) is not { } setting) continue;

            if (appends && setting.Type != typeof(EventList)) Faults.Add(name, "only an event list can be added to");
            else draft.Set(setting, value, origin, appends);
        }
    }

    /// <summary>
    /// Finds or adds the component that a key names, counting only those of exactly that class.
    /// With one AudioSource present, 'AudioSource' changes it, 'AudioSource#2' adds a second, and
    /// 'AudioSource#3' is refused because it would leave a gap.
    /// </summary>
    ComponentDraft? DraftOf(ScalarNode key, SceneObject target)
    {
        var classes = World.Options.Components.Classes;
        var (name, number) = SplitNumber(key.Text);
        if (!classes.TryGetValue(name, out var type))
        {
            Faults.Add(key, $"there is no component '{name}'.{Names.Suggest(name, classes.Keys)}");
            return null;
        }

        var present = target.Components.Where(own => own.GetType() == type).ToList();
        if (number > present.Count + 1)
        {
            Faults.Add(key, $"{key} needs a {name}#{present.Count + 1} before it");
            return null;
        }

        var component = present.ElementAtOrDefault(number - 1);
        if (component is null) target.Attach(component = (Component)Activator.CreateInstance(type)!);
        // A draft that exists already is kept, and with it what the template has set, which the
        // new settings are then laid over.
        drafts.TryAdd(component, new(component, key));
        return drafts[component];
    }

    void Finish()
    {
        // Binding a setting may build a template, whose components join the end of the list.
        List<ComponentDraft> sound = [];
        // Count is read afresh in each round, so that drafts added by Bind are bound too; a
        // foreach would throw once the collection changed.
        for (var i = 0; i < drafts.Count; i++)
            if (drafts.GetAt(i).Value is var draft && draft.Bind(this)) sound.Add(draft);

        // Taken once, before any check runs, so that a fault from one check does not silence an
        // exception from the next.
        var othersAreSound = Faults.Count == 0;
        foreach (var draft in sound)
        {
            try
            {
                Faults.Try(draft.Place, () => draft.Check(this));
            }
            catch (Exception fault)
            {
                // A check may stumble over another component's fault, which is reported already.
                if (othersAreSound) Faults.Add(draft.Place, $"{draft.Component}: {fault.Message}");
            }
        }

        Faults.ThrowIfAny();
    }
}
