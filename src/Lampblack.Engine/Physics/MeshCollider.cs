namespace Lampblack.Engine.Physics;

/// <summary>The triangles of a mesh, solid from their front, or the convex shape around them.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>When not set, the mesh that the object draws, itself or as its model of one piece.</summary>
    public Mesh? Mesh { get; set => Change(ref field, value); }

    /// <summary>A trigger, or part of a body that is not kinematic, is convex whatever this says.</summary>
    public bool Convex { get; set => Change(ref field, value); }

    Mesh? DrawnMesh => (Owner.Get<MeshRenderer>() ?? Owner.Child("Mesh")?.Get<MeshRenderer>())?.Mesh;

    private protected override Piece[] Shape(Vector3 scale)
    {
        if ((Mesh ?? DrawnMesh) is not { Indices.Length: > 0 } mesh) return [];

        var points = Array.ConvertAll(mesh.Positions, position => position * scale);
        if (Convex || IsTrigger || IsSimulated) return [new Hull(this, [.. points.Distinct()])];

        var mirrored = scale.X * scale.Y * scale.Z < 0;
        var facets = new List<Piece>();
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            Vector3 a = points[mesh.Indices[i]], b = points[mesh.Indices[i + 1]], c = points[mesh.Indices[i + 2]];
            var hasArea = Vector3.Cross(b - a, c - a).LengthSquared() > 1e-12f;
            if (hasArea) facets.Add(mirrored ? new Facet(this, a, c, b) : new Facet(this, a, b, c));
        }
        return [.. facets];
    }
}
