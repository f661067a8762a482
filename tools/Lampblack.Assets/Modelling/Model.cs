namespace Lampblack.Assets.Modelling;

/// <summary>What goes into one .glb file: trees of nodes, and the clips that move them.</summary>
sealed class Model(params IEnumerable<Node> roots)
{
    public List<Node> Roots { get; } = [.. roots];
    public List<Clip> Clips { get; init; } = [];
    public IEnumerable<Node> Nodes => Roots.SelectMany(root => root.Tree);

    public static implicit operator Model(Node root) => new(root);

    public static implicit operator Model(Mesh mesh) => new(new Node("Mesh", mesh));

    /// <param name="name">Under content/models, without its extension.</param>
    /// <param name="make">May give a model, a node or a bare mesh.</param>
    public static Recipe Recipe(string name, Func<Random, Model> make) => new($"models/{name}.glb", (file, random) =>
    {
        var textures = string.Concat(Enumerable.Repeat("../", name.Count('/') + 1)) + "textures/";
        new GlbWriter(make(random), textures).Write(file);
    });

    public static Recipe Recipe(string name, Func<Model> make) => Recipe(name, _ => make());
}
