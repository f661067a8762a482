namespace Lampblack.Engine.Scenes;

/// <summary>
/// Places a component class among others for creation, start and every call. Lower is earlier; 0 is usual.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OrderAttribute(int order) : Attribute
{
    public int Order => order;
}

/// <summary>A file that leaves this setting, or an entry of this list, empty does not load.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RequiredAttribute : Attribute;

/// <summary>Public, but not a setting: files cannot set it, and a copy does not take it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;
