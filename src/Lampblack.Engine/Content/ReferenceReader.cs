/*
 * Extends value reading with the values that only make sense among scene objects: references to
 * objects and components, templates written in place, and lists of event calls. Read sorts by type
 * and node, and leaves other values to the base class, which calls Read again for nested ones, so
 * references inside lists and records come through here too. Paths start from the one origin that
 * the reader was made with. What fails is noted in the builder's faults and reads as null, or is
 * left out of its event list.
 */
using System.Text.RegularExpressions;

namespace Lampblack.Engine.Content;

/// <summary>Reads the values of a component in a scene or template, where they may point to other objects.</summary>
sealed partial class ReferenceReader(SceneBuilder builder, Origin origin)
    : ValueReader(builder.World.Content, builder.Faults)
{
    public override object? Read(DataNode node, Type type)
    {
        if (type == typeof(EventList)) return ReadEventList(node);
        if (!type.IsAssignableTo(typeof(SceneElement)) || node.IsEmpty) return base.Read(node, type);

        if (node is MapNode template)
            return builder.BuildDetached(template, origin) is { } root ? ElementOf(root, type, 1, node) : null;
        if (node is not ScalarNode reference) return Mismatch(node, "a path or a template");

        // For a component type, 'Lamp#2' means the second fitting component on the object 'Lamp'.
        var (path, number) = SceneBuilder.SplitNumber(reference.Text);
        return builder.Paths.Find(path, origin, node) is { } target ? ElementOf(target, type, number, node) : null;
    }

    /// <summary>
    /// The sort is stable and puts the very class first, so numbers count those before derived
    /// ones. If an object has a Derived and then a Base, asking for Base gives Base as number 1 and
    /// Derived as number 2.
    /// </summary>
    SceneElement? ElementOf(SceneObject target, Type type, int number, DataNode at)
    {
        if (type == typeof(SceneObject)) return target;
        if (type == typeof(Transform)) return target.Transform;

        // A class that derives from the one named stands in for it only where the object has none of that very class.
        var component = target.Components.Where(type.IsInstanceOfType)
            .OrderBy(own => own.GetType() != type)
            .ElementAtOrDefault(number - 1);
        if (component is null) Faults.Add(at, $"'{target.Path}' has no {type.Name}{(number > 1 ? $"#{number}" : "")}");
        return component;
    }

    /// <summary>
    /// An entry must be a table of exactly one pair, path and call. A faulty one is noted and
    /// skipped, and reading goes on, so that one load shows the faults of all entries.
    /// </summary>
    EventList ReadEventList(DataNode node)
    {
        var list = new EventList();
        foreach (var entry in builder.ItemsOf(node))
        {
            if (entry is not MapNode { Entries: [var (path, call)] } || call is not ScalarNode text
                || CallForm().Match(text.Text) is not { Success: true } parts)
            {
                Mismatch(entry, "a call like 'Door: DoorScriptFX.UnlockDoor' or 'Lamp: SetActive(false)'");
            }
            else if (ReadTarget(path, parts.Groups["component"].Value) is { } target
                && ReadCall(target, parts, text) is { } bound)
            {
                list.Calls.Add(bound);
            }
        }

        return list;
    }

    /// <summary>
    /// Without a component name, the call goes to the object itself.
    /// </summary>
    SceneElement? ReadTarget(ScalarNode path, string component)
    {
        var target = builder.Paths.Find(path.Text, origin, path);
        if (target is null || component == "") return target;

        var (name, number) = SceneBuilder.SplitNumber(component);
        if (builder.World.Options.Components.Classes.TryGetValue(name, out var type))
            return ElementOf(target, type, number, path);

        var present = target.Components.Select(own => own.GetType().Name);
        Faults.Add(path, $"there is no component '{name}'.{Names.Suggest(name, present)}");
        return null;
    }

    /// <summary>
    /// The argument is read as the type of the operation's parameter. A path given as argument
    /// starts from the origin, like the target's own path, and not from the target.
    /// </summary>
    EventCall? ReadCall(SceneElement target, Match parts, ScalarNode at)
    {
        var name = new ScalarNode(at.File, at.Line, parts.Groups["name"].Value);
        var text = parts.Groups["argument"].Value.Trim();
        // Quotes count only as a pair. They are stripped but remembered in the node, so that a
        // quoted 5 prefers a conversion from text to one from a number.
        var argument = text is ['"', .., '"']
            ? new ScalarNode(at.File, at.Line, text[1..^1], isQuoted: true)
            : new ScalarNode(at.File, at.Line, text);

        var operation = parts.Groups["assign"].Success
            ? FindSetting(target.GetType(), name) is { } setting ? new Operation(setting) : null
            : FindMethod(target.GetType(), name, takesArgument: text != "");
        if (operation is null) return null;

        return new(builder.World, target, operation, operation.Parameter is { } type ? Read(argument, type) : null);
    }

    /// <summary>
    /// Overloads are told apart only by whether they take an argument, not by its type.
    /// </summary>
    Operation? FindMethod(Type type, ScalarNode name, bool takesArgument)
    {
        var methods = Operation.MethodsOf(type);
        var named = methods.Where(method => method.Name == name.Text).ToList();
        if (named.Find(method => method.Parameter is not null == takesArgument) is { } found) return found;

        var nearest = Names.Suggest(name.Text, methods.Select(method => method.Name));
        Faults.Add(name, named.Count > 0
            ? $"{type.Name}.{name.Text} takes {(takesArgument ? "no" : "one")} argument"
            : $"{type.Name} has no public method {name}.{nearest}");
        return null;
    }

    // Method, Component.Method(argument), Component#2.setting = value
    [GeneratedRegex(@"^((?<component>\w+(#\d+)?)\.)?(?<name>\w+)\s*(\((?<argument>.*)\)|(?<assign>=)(?<argument>.*))?$",
        RegexOptions.Singleline)]
    private static partial Regex CallForm();
}
