using System.Reflection;

namespace Lampblack.Engine.Content;

/// <summary>
/// The component classes that scene files may name: the engine's, and the public ones of other assemblies.
/// </summary>
public sealed class ComponentCatalogue(params Assembly[] assemblies)
{
    public IReadOnlyDictionary<string, Type> Classes { get; } = assemblies
        .Prepend(typeof(Component).Assembly)
        .SelectMany(assembly => assembly.GetExportedTypes())
        .Where(type => type is { IsAbstract: false } && type.IsSubclassOf(typeof(Component)))
        .ToDictionary(type => type.Name);
}
