namespace Lampblack.Engine.Animation;

enum ChannelKind
{
    Position,
    Rotation,
    Scale,
    BlendShape,
    Field,
}

/// <summary>
/// One thing that clips move. Positions, rotations and scales are relative to the node's rest pose, so that a clip
/// fits a figure of other proportions, or a lever at any angle.
/// </summary>
/// <param name="Node">The name of an object below the animator; empty for its own, ".." for its parent.</param>
/// <param name="Member">The blend shape's name, or "Component.field".</param>
readonly record struct Channel(string Node, ChannelKind Kind, string Member = "")
{
    /// <summary>The value that leaves a node as it was.</summary>
    public Vector4 AtRest => Kind switch
    {
        ChannelKind.Rotation => Vector4.UnitW,
        ChannelKind.Scale => new Vector4(Vector3.One, 0),
        _ => Vector4.Zero,
    };

    /// <summary>Reads "rotation", "Handle/position" or "../Component.field".</summary>
    public static Channel? Parse(string text)
    {
        var slash = text.LastIndexOf('/');
        var node = text[..Math.Max(slash, 0)];
        return text[(slash + 1)..] switch
        {
            "position" => new Channel(node, ChannelKind.Position),
            "rotation" => new Channel(node, ChannelKind.Rotation),
            "scale" => new Channel(node, ChannelKind.Scale),
            var member when member.Contains('.') => new Channel(node, ChannelKind.Field, member),
            _ => null,
        };
    }

    /// <summary>A blended rotation goes the short way round, and is left to be normalised when it is used.</summary>
    public Vector4 Blend(Vector4 from, Vector4 to, float share) =>
        Vector4.Lerp(from, Kind == ChannelKind.Rotation && Vector4.Dot(from, to) < 0 ? -to : to, share);

    public override string ToString() =>
        (Node == "" ? "" : $"{Node}/") + (Member == "" ? Kind.ToString().ToLowerInvariant() : Member);
}
