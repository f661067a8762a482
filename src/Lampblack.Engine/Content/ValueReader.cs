/*
 * Reads a data node as a value of a type that is known only at run time, using reflection. Read
 * picks the way by type first and by the node's shape last, and calls itself for items, settings
 * and arguments; being virtual, it lets a derived reader step in at every depth. Faults are
 * collected rather than thrown, so null may mean either a fault or a value left empty. Methods
 * that must tell these apart compare the count of faults before and after reading.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Lampblack.Engine.Content;

/// <summary>
/// Turns YAML into values by their type. A class is a table of its settings, or a list of its constructor's arguments,
/// and can offer a short form through an implicit conversion. What does not fit is noted as a fault and reads as null.
/// </summary>
class ValueReader(ContentLibrary library, FaultList faults)
{
    /// <summary>
    /// Lets an exception from a reflected call arrive as itself, not wrapped in a
    /// TargetInvocationException, so that the fault shows the real cause.
    /// </summary>
    const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    /// <summary>Far beyond any level, and well short of the sizes that the solver refuses.</summary>
    const float LargestPart = 100_000, LargestNumber = 1_000_000;

    protected FaultList Faults => faults;

    /// <summary>
    /// After a fault this gives the type's default, such as 0 for a float, so only the list of
    /// faults shows that something went wrong.
    /// </summary>
    public T? Read<T>(DataNode node) => Read(node, typeof(T)) is T value ? value : default;

    /// <summary>
    /// Empty nodes come first, while a nullable type can still be told from its plain one. Vectors
    /// and quaternions need their own cases before the last switch, which would treat them like any
    /// other struct.
    /// </summary>
    public virtual object? Read(DataNode node, Type type)
    {
        if (node.IsEmpty) return ReadEmpty(node, type);

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum) return ReadChoice(node, type);
        if (type == typeof(Quaternion)) return Rotations.FromEuler(Read<Vector3>(node));
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4))
            return ReadVector(node, type);
        if (type == typeof(PlacedName)) return new PlacedName(Read<string>(node) ?? "", node.Line);
        if (type.IsPrimitive || type == typeof(string)) return ReadPlain(node, type);
        if (ItemType(type) is { } item)
            return node is ListNode list ? ReadList(list, type, item) : Mismatch(node, "a list");
        if (type.IsAssignableTo(typeof(IDictionary))) return ReadTable(node, type);

        return node switch
        {
            ScalarNode name when IsAsset(type) => ReadAsset(name, type),
            ListNode when IsAsset(type) => Mismatch(node, "the name of a file"),
            MapNode map when type.IsValueType || type.GetConstructor([]) is not null => ReadRecord(map, type),
            _ => ReadShortForm(node, type),
        };
    }

    /// <summary>The setting that a key names, or null after noting that there is none.</summary>
    public Setting? FindSetting(Type type, ScalarNode key)
    {
        var setting = Setting.Find(type, key.Text);
        if (setting is null)
            faults.Add(key,
                $"{type.Name} has no setting {key}.{Names.Suggest(key.Text, Setting.AllOf(type).Select(s => s.Key))}");
        return setting;
    }

    /// <summary>
    /// After a fault in reading, the setting is left as it was. The count decides and not the
    /// value, because null is a proper value for an optional setting.
    /// </summary>
    public void Assign(object owner, Setting setting, DataNode node)
    {
        var before = faults.Count;
        var value = Read(node, setting.Type);
        if (faults.Count == before) faults.Try(node, () => setting.Set(owner, value));
    }

    /// <summary>Notes the required settings that are empty, apart from those whose fault is already noted.</summary>
    public void CheckRequired(object owner, DataNode at, string ownerName, Func<Setting, bool> wasGiven)
    {
        foreach (var setting in Setting.AllOf(owner.GetType()).Where(setting => setting.IsRequired))
        {
            // A setting that was given and is still null had its fault noted when it was read, so
            // a second one would only repeat it.
            if (setting.Get(owner) is null && !wasGiven(setting))
                faults.Add(at, $"{ownerName} needs '{setting.Key}'");
            else if (setting.Get(owner) is IList list && list.Contains(null))
                faults.Add(at, $"{ownerName} has an empty entry in '{setting.Key}'");
        }
    }

    /// <summary>
    /// Returns null so that a reader can note the fault and give up in one expression.
    /// </summary>
    public object? Mismatch(DataNode node, string expected)
    {
        faults.Add(node, $"expected {expected}, found {node}");
        return null;
    }

    protected static bool IsAsset(Type type) => type.GetInterfaces()
        .Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IAsset<>));

    /// <summary>
    /// Only arrays and List&lt;&gt; itself count as lists; for other types, including string, this
    /// is null.
    /// </summary>
    static Type? ItemType(Type type) => type.IsArray
        ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;

    /// <summary>
    /// Text, lists and tables have a natural empty value. Nullable types, scene elements and assets
    /// become null, and for the rest, such as numbers and records, a value must be written.
    /// </summary>
    object? ReadEmpty(DataNode node, Type type)
    {
        if (type == typeof(string)) return "";
        if (ItemType(type) is { } item) return ReadList(new(node.File, node.Line, []), type, item);
        if (type.IsAssignableTo(typeof(IDictionary))) return Activator.CreateInstance(type);

        var mayBeEmpty = Nullable.GetUnderlyingType(type) is not null || type.IsAssignableTo(typeof(SceneElement))
            || IsAsset(type);
        return mayBeEmpty ? null : Mismatch(node, "a value");
    }

    object? ReadPlain(DataNode node, Type type)
    {
        var text = (node as ScalarNode)?.Text;
        if (type == typeof(string)) return text ?? Mismatch(node, "a text");
        if (type == typeof(bool)) return text is "true" or "false" ? text == "true" : Mismatch(node, "true or false");

        // The number must be finite even as a float, so 1e39 is refused for a double too. A node
        // that is not a scalar has null text, which fails to parse and ends in a mismatch.
        var isNumber = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && float.IsFinite((float)number);
        if (type == typeof(float) && isNumber && Math.Abs(number) > LargestNumber)
            return Mismatch(node, $"a number from {-LargestNumber} to {LargestNumber}");
        if (type == typeof(float)) return isNumber ? (float)number : Mismatch(node, "a number");
        if (type == typeof(double)) return isNumber ? number : Mismatch(node, "a number");

        // 3.0 reads as 3, while 3.5 and 3000000000 equal no int and are refused. Of the whole
        // number types only int is read.
        return type == typeof(int) && isNumber && number == (int)number
            ? (int)number
            : Mismatch(node, "a whole number");
    }

    object? ReadVector(DataNode node, Type type)
    {
        var size = type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4;
        if (node is not ListNode list || list.Items.Count != size) return Mismatch(node, $"a list of {size} numbers");

        float[] parts = [.. list.Items.Select(Read<float>)];
        // Stricter than the limit for a single float: 500000 passes Read<float> but is refused as
        // part of a vector.
        if (Array.Exists(parts, part => MathF.Abs(part) > LargestPart))
            return Mismatch(node, $"numbers from {-LargestPart} to {LargestPart}");

        return size == 2 ? new Vector2(parts) : size == 3 ? new Vector3(parts) : (object)new Vector4(parts);
    }

    object? ReadChoice(DataNode node, Type type)
    {
        // Flags are joined by their bits, so those worth 1 and 4 give 5. A flag that cannot be
        // read adds 0, with its fault noted.
        if (node is ListNode flags && type.IsDefined(typeof(FlagsAttribute)))
            return Enum.ToObject(type,
                flags.Items.Aggregate(0L, (all, flag) => all | Convert.ToInt64(ReadChoice(flag, type))));

        // Only names are accepted, in upper or lower case. Enum.Parse alone would take numbers as
        // well.
        var names = Enum.GetNames(type);
        var text = (node as ScalarNode)?.Text;
        return Array.Find(names, name => name.Equals(text, StringComparison.OrdinalIgnoreCase)) is { } found
            ? Enum.Parse(type, found)
            : Mismatch(node, $"one of {string.Join(", ", names)}");
    }

    /// <summary>
    /// A faulty item keeps its place as null, or as the default of a value type, so the others stay
    /// at the positions they have in the file.
    /// </summary>
    object ReadList(ListNode node, Type type, Type itemType)
    {
        var items = Array.CreateInstance(itemType, node.Items.Count);
        for (var i = 0; i < items.Length; i++) items.SetValue(Read(node.Items[i], itemType), i);
        return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
    }

    /// <summary>
    /// The type must have its key and value types as its own type arguments, as Dictionary&lt;,&gt;
    /// does.
    /// </summary>
    object? ReadTable(DataNode node, Type type)
    {
        if (node is not MapNode map) return Mismatch(node, "a table");

        var table = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (keyNode, valueNode) in map.Entries)
        {
            var (key, value) =
                (Read(keyNode, type.GenericTypeArguments[0]), Read(valueNode, type.GenericTypeArguments[1]));
            // Pairs with a null half are left out. The indexer lets a repeated key replace the
            // earlier value, where Add would throw.
            if (key is not null && value is not null) table[key] = value;
        }

        return table;
    }

    /// <summary>
    /// Load is generic and the type is known only here, hence the reflection. It is looked up by
    /// name alone, so a second public method called Load would make the lookup ambiguous.
    /// </summary>
    object? ReadAsset(ScalarNode name, Type type) => faults.TryLoad(name, () => typeof(ContentLibrary)
        .GetMethod(nameof(ContentLibrary.Load))!
        .MakeGenericMethod(type)
        .Invoke(library, Unwrapped, null, [name.Text], null));

    object ReadRecord(MapNode node, Type type)
    {
        // A struct stays boxed in this variable, so that each Assign changes the same copy.
        var record = Activator.CreateInstance(type)!;
        List<Setting> given = [];
        foreach (var (key, value) in node.Entries)
        {
            if (FindSetting(type, key) is not { } setting) continue;

            Assign(record, setting, value);
            // An empty value does not count as given, so a required setting that is left blank is
            // still reported.
            if (!value.IsEmpty) given.Add(setting);
        }

        CheckRequired(record, node, type.Name, given.Contains);
        return record;
    }

    /// <summary>
    /// Tries an implicit conversion to the type first, and a constructor that takes the list's
    /// items only if there is none.
    /// </summary>
    object? ReadShortForm(DataNode node, Type type)
    {
        var before = faults.Count;
        // False sorts before true, so MinBy prefers the conversion whose key is false. For 0.5
        // that is one from a type other than string; for a word it is the one from string. If only
        // one conversion fits, it is used either way.
        var conversion = type.GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.Name == "op_Implicit" && method.ReturnType == type)
            .Where(method => (ItemType(method.GetParameters()[0].ParameterType) is not null) == node is ListNode)
            .MinBy(method => method.GetParameters()[0].ParameterType == typeof(string) == LooksLikeNumber(node));
        if (conversion is not null)
        {
            var value = Read(node, conversion.GetParameters()[0].ParameterType);
            return faults.Count > before
                ? null
                : faults.Try(node, () => conversion.Invoke(null, Unwrapped, null, [value], null));
        }

        if (node is not ListNode { Items: [_, ..] items } || ConstructorFor(type, items.Count) is not { } constructor)
            return Mismatch(node, $"a value of the kind {type.Name}");

        // Parameters beyond the list take their defaults: three items for (x, y, z, w = 1) give w
        // the value 1.
        var arguments = constructor.GetParameters()
            .Select((parameter, i) =>
                i < items.Count ? Read(items[i], parameter.ParameterType) : parameter.DefaultValue)
            .ToArray();
        return faults.Count > before
            ? null
            : faults.Try(node, () => constructor.Invoke(Unwrapped, null, arguments, null));
    }

    static bool LooksLikeNumber(DataNode node) =>
        node is ScalarNode { IsQuoted: false } scalar
            && double.TryParse(scalar.Text, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// The first public constructor that has room for the arguments, and needs no more than them,
    /// is taken; the types of its parameters play no part.
    /// </summary>
    static ConstructorInfo? ConstructorFor(Type type, int arguments) =>
        Array.Find(type.GetConstructors(), constructor => constructor.GetParameters() is var all
            && all.Length >= arguments && all.Skip(arguments).All(rest => rest.IsOptional));
}
