using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Weapons;

/// <summary>
/// One weapon, made three ways: held, in the eye's space with hands and clips; loose, plainer and with its grip at the
/// origin; and as an icon. Everything is in centimetres until it is written, with the grip at the origin and +Z ahead.
/// </summary>
abstract partial record Weapon(string Name) : IRecipeBook
{
    protected const string Root = "Weapon";

    public virtual IEnumerable<Recipe> Recipes =>
    [
        HeldRecipe,
        Model.Recipe($"weapons/{Name}", () => InMetres([new Node(Root, Body).With(Parts)], LooseClips)),
        Icon.Recipe(Name, () => Icon.Flatten(new Node(Root, Body).With(Parts)).Turned(IconTurn)),
    ];

    protected Recipe HeldRecipe => Model.Recipe($"weapons/held/{Name}", (this with { IsHeld = true }).Held);

    /// <summary>Where the grip rests, from the eye.</summary>
    protected abstract Vector3 Hip { get; }

    /// <summary>A weapon with sights has none, so that a shift alone lines them up.</summary>
    protected virtual Vector3 HipAngles => default;

    protected abstract Mesh Body { get; }

    /// <summary>What moves, and the markers that the game looks for.</summary>
    protected virtual IEnumerable<Node> Parts => [];

    protected abstract Hand[] Hands { get; }
    protected abstract IEnumerable<Clip> Clips { get; }
    protected virtual IEnumerable<Clip> LooseClips => [];

    /// <summary>Icons are seen from the right.</summary>
    protected virtual Quaternion IconTurn => Space.Rotation(new(-28, 0, 0));

    /// <summary>Seen from close to, and so worth its bevels and screws.</summary>
    bool IsHeld { get; init; }

    /// <summary>A model in metres, from nodes and clips in centimetres.</summary>
    public static Model InMetres(Node[] roots, params IEnumerable<Clip> clips) => new(roots.Select(InMetres))
    {
        Clips =
        [
            .. clips.Select(clip => clip.Then(pose => pose.Tracks.Where(track => track.Channel == Channel.Move)
                .Aggregate(pose, (all, t) => all.Set(t.Name, t.Channel, pose[t.Name, t.Channel] / 100)))),
        ],
    };

    static Node InMetres(Node node)
    {
        var small = new Node(node.Name, node.Mesh?.Map(vertex => vertex with { Position = vertex.Position / 100 }))
        {
            Position = node.Position / 100,
            Angles = node.Angles,
        };
        foreach (var (name, move) in node.BlendShapes)
        {
            var moves = node.Mesh!.Vertices.DistinctBy(v => v.Position / 100).ToDictionary(v => v.Position / 100, move);
            small.BlendShapes[name] = vertex => moves[vertex.Position] / 100;
        }

        return small.With(node.Children.Select(InMetres));
    }

    Model Held()
    {
        var weapon = new Node(Root, Body) { Position = Hip, Angles = HipAngles }.With(Parts);
        var hands = Hands.ToLookup(hand => hand.IsFree, hand => hand.Build(weapon.Matrix));
        return InMetres([weapon.With(hands[false]), .. hands[true]], Clips.Select(clip => clip.Then(Solved)));

        // Keys add to the weapon's angles, which is easier to picture than a turn about its own tilted axes.
        Pose Solved(Pose pose)
        {
            var rotation = Space.Rotation(HipAngles + pose[Root, Channel.Turn]);
            var now = Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateTranslation(Hip + pose[Root, Channel.Move]);
            return Hands.Aggregate(pose, (all, hand) => hand.Solved(all, weapon.Matrix, now))
                .Set(Root, Channel.Turn, Space.Angles(Quaternion.Conjugate(Space.Rotation(HipAngles)) * rotation));
        }
    }
}
