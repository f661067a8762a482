/*
 * Turns each animation of the glTF file into a clip of tracks, one for each node property or blend
 * shape that it moves. ReadClips gathers them, ReadTracks picks the conversion for a channel, and
 * ReadTrack applies it to the keys. It needs the finished nodes, since offsets are taken from
 * their poses and blend shapes from their meshes.
 */
using Gltf = SharpGLTF.Schema2;

namespace Lampblack.Engine.Content;

// Clips, whose keys become offsets from the nodes' rest poses.
sealed partial class GltfReader
{
    Dictionary<string, Clip> ReadClips()
    {
        Dictionary<string, Clip> clips = [];
        foreach (var animation in root.LogicalAnimations)
        {
            var name = animation.Name ?? $"Clip {animation.LogicalIndex}";
            ClipTrack[] tracks = [.. animation.Channels.SelectMany(ReadTracks).Where(track => !track.IsAtRest)];
            if (!tracks.All(track => track.IsFinite)) throw file.Fault($"a key of the clip '{name}' is not a number");

            // Of two animations with the same name, the later replaces the earlier.
            clips[name] = new(animation.Duration, tracks);
        }

        return clips;
    }

    IEnumerable<ClipTrack> ReadTracks(Gltf.AnimationChannel source)
    {
        // A channel may aim at a node outside the scene that was read; it then gives no tracks.
        if (source.TargetNode is null || !nodes.TryGetValue(source.TargetNode, out var node)) return [];

        return source.TargetNodePath switch
        {
            Gltf.PropertyPath.translation =>
                [ReadTrack(On(ChannelKind.Position), source.GetTranslationSampler(), Shift)],
            Gltf.PropertyPath.rotation => [ReadTrack(On(ChannelKind.Rotation), source.GetRotationSampler(), Turn)],
            Gltf.PropertyPath.scale => [ReadTrack(On(ChannelKind.Scale), source.GetScaleSampler(), Growth)],
            Gltf.PropertyPath.weights => (node.Mesh?.BlendShapes ?? []).Select((shape, i) => ReadTrack(
                On(ChannelKind.BlendShape, shape.Name), source.GetMorphSampler(), key => new(key[i], 0, 0, 0))),
            _ => [],
        };

        Channel On(ChannelKind kind, string member = "") => new(node.Name, kind, member);

        Vector4 Shift(Vector3 key) => new(Mirrored(key) - node.Position, 0);

        // The key is undone by the rest rotation, so rest times offset gives the key again, and a
        // key equal to the rest pose gives the identity.
        Vector4 Turn(Quaternion key) => (node.Rotation.Inverted * Mirrored(key)).AsVector4();

        // Scale offsets are factors: a key of 3 on a rest scale of 2 gives 1.5. Mirroring leaves
        // scale as it is.
        Vector4 Growth(Vector3 key) => new(key / node.Scale, 0);
    }

    static ClipTrack ReadTrack<T>(Channel channel, Gltf.IAnimationSampler<T> sampler, Func<T, Vector4> convert)
    {
        if (sampler.InterpolationMode == Gltf.AnimationInterpolationMode.CUBICSPLINE)
        {
            // A cubic curve is sampled at the subdivided times, so the track holds plain points
            // and no tangents.
            var curve = sampler.CreateCurveSampler(isolateMemory: true);
            var times = ClipTrack.Subdivide([.. sampler.GetCubicKeys().Select(key => key.Key)]);
            return new(channel, times, Array.ConvertAll(times, time => convert(curve.GetPoint(time))));
        }

        var keys = sampler.GetLinearKeys().ToArray();
        var stepped = sampler.InterpolationMode == Gltf.AnimationInterpolationMode.STEP;
        return new(channel, [.. keys.Select(key => key.Key)], [.. keys.Select(key => convert(key.Value))], stepped);
    }
}
