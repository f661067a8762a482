/*
 * Ties each channel to the object, blend shape or field that its name picks out, once, when the
 * rig is built; after that Apply only writes values. The bindings, the rest pose and a pose given
 * to Apply share one index, that of the channel. Position, rotation and scale count from what the
 * object had at construction, while shapes and fields are overwritten outright. A rig built on
 * objects already moved would therefore take that pose as its zero.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lampblack.Engine.Animation;

/// <summary>A controller's channels tied to the objects that they move, which must then be at rest.</summary>
sealed class Rig
{
    /// <summary>Null for a channel that these objects do not have.</summary>
    readonly Binding?[] bindings;

    public Rig(Channel[] channels, SceneObject owner)
    {
        var nodes = NodesOf(owner);
        bindings = Array.ConvertAll(channels, channel =>
            nodes.GetValueOrDefault(channel.Node) is { } node ? Bind(channel, node) : null);
        // A field is overwritten, not offset, so only the value it was found with leaves it
        // unchanged.
        Rest = [.. channels.Select((channel, i) => (bindings[i] as FieldBinding)?.Initial ?? channel.AtRest)];
    }

    /// <summary>The pose that leaves everything as it was found.</summary>
    public Vector4[] Rest { get; }

    public bool Has(int channel) => bindings[channel] is not null;

    public void Apply(Vector4[] pose)
    {
        for (var i = 0; i < bindings.Length; i++) bindings[i]?.Apply(pose[i]);
    }

    /// <summary>Where two objects have one name, the one nearer to the owner is meant.</summary>
    static Dictionary<string, SceneObject?> NodesOf(SceneObject owner)
    {
        // The parent may be null, in which case a channel for ".." gets no binding.
        Dictionary<string, SceneObject?> nodes = new() { [""] = owner, [".."] = owner.Parent };
        List<SceneObject> waiting = [.. owner.Children];
        // The list grows as it is walked, so nodes come level by level and TryAdd keeps the
        // shallowest of a name.
        for (var i = 0; i < waiting.Count; i++)
        {
            nodes.TryAdd(waiting[i].Name, waiting[i]);
            waiting.AddRange(waiting[i].Children);
        }

        return nodes;
    }

    static Binding? Bind(Channel channel, SceneObject node) => channel.Kind switch
    {
        ChannelKind.Position => new PositionBinding(node.Transform, node.Transform.LocalPosition),
        ChannelKind.Rotation => new RotationBinding(node.Transform, node.Transform.LocalRotation),
        ChannelKind.Scale => new ScaleBinding(node.Transform, node.Transform.LocalScale),
        ChannelKind.BlendShape => BindShape(channel.Member, node.Get<MeshRenderer>()),
        _ => BindField(channel.Member.Split('.', 2), node),
    };

    static ShapeBinding? BindShape(string name, MeshRenderer? renderer) =>
        BlendShapes.IndexOf(name, renderer) is >= 0 and var index ? new(renderer!, index) : null;

    /// <summary>
    /// Matches the component by its bare type name, and takes only a public instance field of
    /// exactly Vector3, which the unboxing in FieldBinding relies on.
    /// </summary>
    static FieldBinding? BindField(string[] names, SceneObject node)
    {
        var component = node.Components.FirstOrDefault(own => own.GetType().Name == names[0]);
        var field = component?.GetType().GetField(names[1], BindingFlags.Public | BindingFlags.Instance);
        return field?.FieldType == typeof(Vector3) ? new(component!, field) : null;
    }

    abstract class Binding
    {
        public abstract void Apply(Vector4 value);
    }

    /// <summary>
    /// With a rest of (0, 1, 0), a value of (0, 0.5, 0) places the node at (0, 1.5, 0).
    /// </summary>
    sealed class PositionBinding(Transform node, Vector3 rest) : Binding
    {
        public override void Apply(Vector4 value) => node.LocalPosition = rest + value.AsVector3();
    }

    /// <summary>
    /// The rest stands on the left, so the value turns the node about its own resting axes, not its
    /// parent's.
    /// </summary>
    sealed class RotationBinding(Transform node, Quaternion rest) : Binding
    {
        public override void Apply(Vector4 value) => node.LocalRotation = rest * value.AsQuaternion();
    }

    /// <summary>
    /// Multiplied axis by axis, so 1 keeps the resting size.
    /// </summary>
    sealed class ScaleBinding(Transform node, Vector3 rest) : Binding
    {
        public override void Apply(Vector4 value) => node.LocalScale = rest * value.AsVector3();
    }

    sealed class ShapeBinding(MeshRenderer renderer, int index) : Binding
    {
        public override void Apply(Vector4 value) => BlendShapes.Set(renderer, index, value.X);
    }

    sealed class FieldBinding(Component component, FieldInfo member) : Binding
    {
        // Reflection takes only a boxed value, so one box is filled again and again.
        readonly object box = Vector3.Zero;

        public Vector4 Initial { get; } = new((Vector3)member.GetValue(component)!, 0);

        public override void Apply(Vector4 value)
        {
            // Writes into the existing box in place; an ordinary cast to object would allocate a
            // new one at each call.
            Unsafe.Unbox<Vector3>(box) = value.AsVector3();
            member.SetValue(component, box);
        }
    }
}
