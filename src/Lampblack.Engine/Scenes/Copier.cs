using System.Collections;

namespace Lampblack.Engine.Scenes;

/// <summary>
/// Copies an object tree with its components' settings. References into the tree point to the copies and others stay;
/// lists and records are copied, and assets shared.
/// </summary>
sealed class Copier
{
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> originals = [];
    SceneObject? root;

    /// <summary>The copy is not yet in the scene.</summary>
    public static SceneObject Copy(SceneObject original, SceneObject? parent)
    {
        if (original.IsDestroyed) throw new InvalidOperationException($"'{original.Path}' is destroyed.");

        var copier = new Copier();
        var copy = copier.CopyTree(original, parent);
        foreach (var component in copier.originals) copier.CopySettings(component, copier.copies[component]);
        return copy;
    }

    SceneObject CopyTree(SceneObject original, SceneObject? parent)
    {
        var copy = new SceneObject(original.World, original.Name, parent);
        root ??= copy;
        (copy.Tag, copy.Layer) = (original.Tag, original.Layer);
        copy.SetActive(original.Active);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;

        foreach (var component in original.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType())!;
            copy.Attach(twin);
            copies[component] = twin;
            originals.Add(component);
        }

        // A copy that is put inside its own original must not be copied again.
        foreach (var child in original.Children)
            if (child != root) CopyTree(child, copy);
        return copy;
    }

    object CopySettings(object original, object copy)
    {
        foreach (var setting in Setting.AllOf(original.GetType())) setting.Set(copy, CopyValue(setting.Get(original)));
        return copy;
    }

    object? CopyValue(object? value) => value switch
    {
        null or ValueType or string or IAsset => value,
        _ when copies.TryGetValue(value, out var copy) => copy,
        SceneElement => value,
        EventList list => CopyCalls(list),
        Array array => CopyArray(array),
        _ when value.GetType().GetConstructor([]) is { } constructor =>
            Fill(copies[value] = constructor.Invoke([]), value),
        _ => value,
    };

    EventList CopyCalls(EventList original)
    {
        var copy = new EventList();
        foreach (var call in original.Calls)
            copy.Calls.Add(
                call with { Target = (SceneElement)CopyValue(call.Target)!, Argument = CopyValue(call.Argument) });
        return copy;
    }

    Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        if (original is object?[] items)
            for (var i = 0; i < items.Length; i++) copy.SetValue(CopyValue(items[i]), i);
        return copy;
    }

    object Fill(object copy, object original)
    {
        if (original is IList items)
            foreach (var item in items) ((IList)copy).Add(CopyValue(item));
        else if (original is IDictionary table)
            foreach (DictionaryEntry entry in table) ((IDictionary)copy)[entry.Key] = CopyValue(entry.Value);
        else
            CopySettings(original, copy);
        return copy;
    }
}
