namespace Lampblack.Engine.Physics;

/// <summary>Passes contact and trigger events to the components that listen for them.</summary>
static class Listeners
{
    /// <summary>Calls each running listener on an object. One may hide the object, or add components to it.</summary>
    public static void Tell<TListener, TEvent>(SceneObject target, TEvent told, Action<TListener, TEvent> call)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsRunning || component is not TListener listener) continue;

            try
            {
                call(listener, told);
            }
            catch (Exception exception)
            {
                target.World.Report(component, exception);
            }
        }
    }
}
