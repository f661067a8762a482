/*
 * Writes the model's clips as glTF animations. Each clip is sampled into poses at even times, the
 * tracks of all the clips are merged into one ordered list, and each animation then gets a sampler
 * and a channel for every track in it. Nodes are referred to by their index, and numbers go
 * through the shared buffer, where equal data is stored once.
 */
using System.Text.Json.Nodes;

namespace Lampblack.Assets.Modelling;

sealed partial class GlbWriter
{
    void AddClips()
    {
        var sampled = model.Clips.Select(Sample).ToList();

        // Every clip carries every track that any of them uses, so that none leaves a part where another put it.
        var tracks = sampled.SelectMany(clip => clip.Poses).SelectMany(pose => pose.Tracks).Distinct()
            .Select(track => (Node: OwnerOf(track.Name, track.Channel), track.Channel)).Distinct()
            .OrderBy(track => (IndexOf(track.Node), track.Channel))
            .ToList();

        foreach (var (name, times, poses) in sampled)
        {
            // A channel finds its sampler by position, so both lists must follow the order of the
            // tracks.
            var channels = tracks.Select((track, i) => new JsonObject
            {
                ["sampler"] = i,
                ["target"] = new JsonObject { ["node"] = IndexOf(track.Node), ["path"] = PathOf(track.Channel) },
            });
            glb.Add("animations", new()
            {
                ["name"] = name,
                ["samplers"] = new JsonArray([.. tracks.Select(t => Sampler(t.Node, t.Channel, times, poses))]),
                ["channels"] = new JsonArray([.. channels]),
            });
        }
    }

    static (string Name, float[] Times, Pose[] Poses) Sample(Clip clip)
    {
        // At least one interval, with a sample at each end: 0.7 seconds at 30 frames make 21
        // intervals and 22 samples. Spacing stretches a little where the length is no whole number
        // of frames.
        var frames = Math.Max(1, (int)MathF.Round(clip.Length * clip.FramesPerSecond));
        float[] times = [.. Enumerable.Range(0, frames + 1).Select(frame => clip.Length * frame / frames)];
        return (clip.Name, times, [.. times.Select(clip.PoseAt)]);
    }

    /// <summary>
    /// A weight track is named after a blend shape, not a node. Several shapes of one node thus
    /// come down to a single track.
    /// </summary>
    Node OwnerOf(string name, Channel channel) =>
        channel == Channel.Weight ? nodes.First(node => node.BlendShapes.ContainsKey(name)) : Named(name);

    static string PathOf(Channel channel) => channel switch
    {
        Channel.Turn => "rotation",
        Channel.Move => "translation",
        Channel.Grow => "scale",
        _ => "weights",
    };

    JsonObject Sampler(Node node, Channel channel, float[] times, Pose[] poses)
    {
        var keys = poses.Select(pose => Key(node, channel, pose)).ToArray();
        // A track that stands still needs only two keys. The second stays at the clip's end, so
        // its length is kept.
        if (keys.All(key => key.SequenceEqual(keys[0]))) (times, keys) = ([0, times[^1]], keys[..2]);

        // A rotation and its negative are the same; neighbours must agree, or a blend goes the long way round.
        for (var i = 1; i < keys.Length && channel == Channel.Turn; i++)
            if (Vector4.Dot(new(keys[i - 1]), new(keys[i])) < 0) keys[i] = Parts(-new Vector4(keys[i]));

        // Weights are stored as single numbers, one for each shape at each time; other tracks
        // store whole vectors.
        return new()
        {
            ["input"] = glb.Store(times, 1, bounded: true),
            ["output"] = glb.Store(keys.SelectMany(key => key), channel == Channel.Weight ? 1 : keys[0].Length),
        };
    }

    /// <summary>
    /// An animated value replaces the node's own in glTF, whereas a pose holds departures from
    /// rest, so the two are combined here. A growth of 0.5 makes 1.5 times the node's scale.
    /// </summary>
    static float[] Key(Node node, Channel channel, Pose pose) => channel switch
    {
        Channel.Turn => Mirrored(Space.Rotation(node.Angles) * Space.Rotation(pose[node.Name, channel])),
        Channel.Move => Mirrored(node.Position + pose[node.Name, channel]),
        Channel.Grow => Parts(node.Scale * (Vector3.One + pose[node.Name, channel])),
        _ => [.. node.BlendShapes.Keys.Select(shape => pose[shape, channel].X)],
    };
}
