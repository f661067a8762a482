using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lampblack.Engine.Scenes;

/// <summary>A public field or settable property that files may set and copies take along.</summary>
sealed class Setting
{
    static readonly ConcurrentDictionary<Type, Setting[]> Known = [];

    readonly MemberInfo member;

    Setting(MemberInfo member, Type type)
    {
        (this.member, Type) = (member, type);
        IsRequired = member.IsDefined(typeof(RequiredAttribute)) || member.IsDefined(typeof(RequiredMemberAttribute));
    }

    public string Name => member.Name;
    public Type Type { get; }
    public bool IsRequired { get; }

    /// <summary>The name as a file usually has it: a property starts with a small letter, as fields do.</summary>
    public string Key => member is PropertyInfo ? char.ToLowerInvariant(Name[0]) + Name[1..] : Name;

    public static Setting[] AllOf(Type type) => Known.GetOrAdd(type, static type =>
    [
        .. type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(member => !member.IsDefined(typeof(TransientAttribute)))
            .Select(member => member switch
            {
                FieldInfo { IsInitOnly: false } field => new Setting(field, field.FieldType),
                PropertyInfo { GetMethod.IsPublic: true, SetMethod.IsPublic: true } property
                    when property.GetIndexParameters() is [] => new Setting(property, property.PropertyType),
                _ => null,
            })
            .OfType<Setting>()
            .Where(setting => !setting.Type.IsAssignableTo(typeof(Delegate)) && setting.Type != typeof(Routine)),
    ]);

    /// <summary>The first letter may be of either case, unless that is all that tells two settings apart.</summary>
    public static Setting? Find(Type type, string name) =>
        Array.Find(AllOf(type), setting => setting.Name == name)
        ?? Array.Find(AllOf(type), setting =>
            setting.Name.Equals(name, StringComparison.OrdinalIgnoreCase)
                && setting.Name.EndsWith(name[1..], StringComparison.Ordinal));

    public object? Get(object owner) =>
        member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (member is FieldInfo field) field.SetValue(owner, value);
        else ((PropertyInfo)member).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
