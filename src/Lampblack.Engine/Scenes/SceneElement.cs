using System.Diagnostics.CodeAnalysis;

namespace Lampblack.Engine.Scenes;

/// <summary>What a scene is made of and a reference can point to: an object, its transform or a component.</summary>
public abstract class SceneElement
{
    private protected SceneElement() { }

    internal abstract bool IsDestroyed { get; }
}

/// <summary>The one way to ask whether a reference is missing: never set, or destroyed since.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneElement? element) => element is { IsDestroyed: false };

    /// <summary>Null when missing, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfExists<T>(this T? element) where T : SceneElement => element.Exists() ? element : null;
}
