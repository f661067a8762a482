namespace Lampblack.Assets.Modelling;

/// <summary>A named part of a model: a mesh, a bone, or a marker such as a muzzle. Names are unique.</summary>
sealed class Node(string name, Mesh? mesh = null)
{
    public string Name { get; } = name;

    /// <summary>In the node's own space; with bones, in the model's space at rest.</summary>
    public Mesh? Mesh { get; set; } = mesh;

    /// <summary>From the parent.</summary>
    public Vector3 Position { get; set; }

    /// <summary>In degrees: see <see cref="Space.Rotation"/>.</summary>
    public Vector3 Angles { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;
    public List<Node> Children { get; } = [];

    /// <summary>How far each blend shape moves a vertex at full weight.</summary>
    public OrderedDictionary<string, Func<Vertex, Vector3>> BlendShapes { get; } = [];

    /// <summary>This node and all beneath it, parents first.</summary>
    public IEnumerable<Node> Tree => Children.SelectMany(child => child.Tree).Prepend(this);

    public Matrix4x4 Matrix => Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Space.Rotation(Angles))
        * Matrix4x4.CreateTranslation(Position);

    public Node At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Node At(Vector3 position)
    {
        Position = position;
        return this;
    }

    public Node Turned(float x, float y, float z)
    {
        Angles = new(x, y, z);
        return this;
    }

    public Node With(params IEnumerable<Node> children)
    {
        Children.AddRange(children);
        return this;
    }
}
