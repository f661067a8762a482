namespace Lampblack.Engine.Scenes;

/// <summary>
/// The components of which a world has just one. A class shows its own as
/// <c>public static X? XComponent => World.Running.Instances.Get&lt;X&gt;();</c>. A destroyed one counts as none.
/// </summary>
public sealed class Instances
{
    readonly Dictionary<Type, Component> registered = [];

    public T? Get<T>() where T : Component => (T?)registered.GetValueOrDefault(typeof(T)).IfExists();

    /// <summary>The first to register wins. Returns whether that is this one.</summary>
    public bool Register<T>(T component) where T : Component
    {
        if (Get<T>() is null) Replace(component);
        return Get<T>() == component;
    }

    /// <summary>The last to register wins.</summary>
    public void Replace<T>(T component) where T : Component => registered[typeof(T)] = component;
}
