/*
 * Wraps a setting or a public method as one call that takes a target and an optional argument.
 * MethodsOf finds a type's eligible methods by reflection and caches them per type. Invoke runs
 * the call, starts a returned step sequence as a routine, and reports exceptions to the world.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lampblack.Engine.Scenes;

/// <summary>What a message or an event list can reach: a public method of at most one argument, or a setting.</summary>
sealed class Operation
{
    static readonly ConcurrentDictionary<Type, Operation[]> Methods = [];

    readonly Func<object, object?, object?> perform;

    public Operation(Setting setting)
    {
        (Name, Parameter) = (setting.Name, setting.Type);
        perform = (target, value) =>
        {
            setting.Set(target, value);
            return null;
        };
    }

    /// <summary>
    /// SingleOrDefault throws on two or more parameters, so MethodsOf must filter first.
    /// </summary>
    Operation(MethodInfo method)
    {
        (Name, Parameter) = (method.Name, method.GetParameters().SingleOrDefault()?.ParameterType);
        var invoker = MethodInvoker.Create(method);
        // The invoker demands an exact argument count, so a method without parameters drops the
        // value.
        perform = Parameter is null ? (target, _) => invoker.Invoke(target) : invoker.Invoke;
    }

    public string Name { get; }
    public Type? Parameter { get; }

    /// <summary>
    /// GetBaseDefinition traces overrides back, so an overridden ToString is left out too.
    /// Overloads stay as separate entries.
    /// </summary>
    public static Operation[] MethodsOf(Type type) => Methods.GetOrAdd(type, static type =>
    [
        .. type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(method => method is { IsSpecialName: false, IsGenericMethod: false })
            .Where(method => method.GetBaseDefinition().DeclaringType != typeof(object))
            .Where(method =>
                method.GetParameters() is [] or [{ ParameterType: { IsByRef: false, IsByRefLike: false } }])
            .Select(method => new Operation(method)),
    ]);

    /// <summary>A method that is a routine is started on its component.</summary>
    public void Invoke(World world, SceneElement target, object? argument)
    {
        try
        {
            // Steps returned for a target that is no component are dropped unrun.
            if (perform(target, argument) is IEnumerator<Wait> steps) (target as Component)?.StartRoutine(steps, Name);
        }
        catch (Exception exception)
        {
            world.Report(target, exception);
        }
    }
}
