namespace Lampblack.Engine.Content;

/// <summary>
/// A component and what the files say of it. Its values are read only once every object exists, and only those that
/// no later use of the template has overridden.
/// </summary>
sealed class ComponentDraft(Component component, DataNode place)
{
    readonly List<(Setting Setting, DataNode Node, Origin Origin, bool Appends)> values = [];

    public Component Component => component;

    /// <summary>The outermost line that describes the component or its object.</summary>
    public DataNode Place { get; set; } = place;

    public DataNode PlaceOf(string? setting) => values.FindLast(value => value.Setting.Name == setting).Node ?? Place;

    public void Set(Setting setting, DataNode node, Origin origin, bool appends)
    {
        if (!appends) values.RemoveAll(value => value.Setting == setting);
        values.Add((setting, node, origin, appends));
    }

    public void Check(SceneBuilder builder) => component.OnCheck(new(builder, this));

    /// <summary>Returns whether all went well.</summary>
    public bool Bind(SceneBuilder builder)
    {
        var before = builder.Faults.Count;
        foreach (var (setting, node, origin, appends) in values)
        {
            var reader = new ReferenceReader(builder, origin);
            if (appends && setting.Get(component) is EventList list)
                list.Calls.AddRange(reader.Read<EventList>(node)!.Calls);
            else reader.Assign(component, setting, node);
        }

        builder.Reader.CheckRequired(component, Place, component.ToString(),
            wasGiven: setting => values.Exists(value => value.Setting == setting && !value.Node.IsEmpty));
        return builder.Faults.Count == before;
    }
}
