using System.Collections.Concurrent;
using System.Reflection;

namespace Lampblack.Engine.Scenes;

/// <summary>What the engine needs to know of a component class, looked up once.</summary>
sealed class ComponentClass
{
    const BindingFlags Protected = BindingFlags.Instance | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<Type, ComponentClass> Known = [];

    readonly Dictionary<string, Operation[]> receivers;

    ComponentClass(Type type)
    {
        Order = type.GetCustomAttribute<OrderAttribute>()?.Order ?? 0;

        // Any component that is called later on must first pass through its start, even an empty one.
        Callbacks = Component.CallbacksOf(type) is not Callback.None and var own ? own | Callback.Start : Callback.None;
        receivers = Operation.MethodsOf(type)
            .GroupBy(method => method.Name)
            .ToDictionary(group => group.Key, group => group.OrderBy(method => method.Parameter is null).ToArray());
    }

    public int Order { get; }
    public Callback Callbacks { get; }

    public static ComponentClass Of(Type type) => Known.GetOrAdd(type, static type => new(type));

    public static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, Protected, [])!.DeclaringType != typeof(Component);

    /// <summary>The method of that name that takes the value, or else the one that takes nothing.</summary>
    public Operation? Receiver(string message, object? value)
    {
        foreach (var method in receivers.GetValueOrDefault(message, []))
            if (method.Parameter?.IsInstanceOfType(value) != false) return method;
        return null;
    }
}
