using System.Collections.Immutable;

namespace Lampblack.Assets.Modelling;

/// <summary>What a pose can change about a node, or about a blend shape.</summary>
enum Channel { Turn, Move, Grow, Weight }

/// <summary>
/// How nodes differ from their rest; whatever it does not name is at rest. A pose never changes: each step gives a
/// new one, so a key is easily written as a change to an earlier key.
/// </summary>
sealed class Pose
{
    public static readonly Pose Rest = new(ImmutableDictionary<(string, Channel), Vector3>.Empty);

    readonly ImmutableDictionary<(string Name, Channel Channel), Vector3> values;

    Pose(ImmutableDictionary<(string, Channel), Vector3> values) => this.values = values;

    public IEnumerable<(string Name, Channel Channel)> Tracks => values.Keys;

    public Vector3 this[string name, Channel channel] => values.GetValueOrDefault((name, channel));

    public static Pose operator +(Pose first, Pose second) => Combine([first, second], v => v[0] + v[1]);

    public static Pose operator *(Pose pose, float amount) => Combine([pose], v => v[0] * amount);

    /// <summary>Makes each track from the values that it has in several poses.</summary>
    public static Pose Combine(Pose[] poses, Func<Vector3[], Vector3> combine) => new(poses
        .SelectMany(pose => pose.Tracks).Distinct()
        .ToImmutableDictionary(track => track, track => combine([.. poses.Select(p => p[track.Name, track.Channel])])));

    /// <summary>Degrees about the node's own axes: see <see cref="Space.Rotation"/>.</summary>
    public Pose Turn(string node, float x, float y = 0, float z = 0) => Set(node, Channel.Turn, new(x, y, z));

    /// <summary>Metres from its rest position, along its parent's axes.</summary>
    public Pose Move(string node, float x, float y, float z) => Set(node, Channel.Move, new(x, y, z));

    /// <summary>A factor on its size at rest; one near 0 hides it.</summary>
    public Pose Scale(string node, float factor) => Set(node, Channel.Grow, new(factor - 1));

    /// <summary>From 0 to 1.</summary>
    public Pose Weigh(string blendShape, float weight) => Set(blendShape, Channel.Weight, new(weight));

    public Pose Set(string name, Channel channel, Vector3 value) => new(values.SetItem((name, channel), value));
}
