/*
 * Supplies the scene text, recording components and geometry helpers that the physics tests share.
 * Tests join the scene constants into one list, attach the components by name or in code, run the
 * world and then read what was recorded. The mesh helper borrows a box collider's own triangles,
 * so mesh shapes match box shapes exactly.
 */
namespace Lampblack.Tests;

/// <summary>Writes down the contact and trigger events that reach its object.</summary>
public sealed class TouchRecorder : Component, ITriggerListener, IContactListener
{
    /// <summary>
    /// Holds trigger entries and exits only; solid contacts go to Contacts and stays are just
    /// counted, so tests can compare this list exactly.
    /// </summary>
    public List<string> Events { get; } = [];
    public List<Contact> Contacts { get; } = [];
    public int Stays { get; private set; }
    /// <summary>
    /// Runs after the event is recorded, so a callback may hide or destroy objects without losing
    /// the entry.
    /// </summary>
    public Action<Collider>? Touched { get; set; }

    public void OnTriggerEntered(Collider other)
    {
        Events.Add($"enter {other.Owner.Name}");
        Touched?.Invoke(other);
    }

    public void OnTriggerStayed(Collider other) => Stays++;

    public void OnTriggerLeft(Collider other) => Events.Add($"leave {other.Owner.Name}");

    public void OnContact(in Contact contact)
    {
        Contacts.Add(contact);
        Touched?.Invoke(contact.Other);
    }
}

/// <summary>Moves its object steadily in each frame, as a door or a lift does.</summary>
public sealed class SteadyMover : Component
{
    public Vector3 velocity;

    protected override void OnFrame() => Transform.Position += velocity * Clock.FrameTime;
}

/// <summary>
/// The scene constants end in a line break, which lets tests join them with + as items of one list.
/// </summary>
static class PhysicsKit
{
    /// <summary>Its top is at height 0.</summary>
    public const string Floor = """
        - { name: Floor, position: [0, -0.5, 0], components: { BoxCollider: { size: [60, 1, 60] } } }

        """;

    public const string Crate = """
        - { name: Crate, position: [0, 0.5, 0], components: { BoxCollider: {}, Body: {}, TouchRecorder: {} } }

        """;

    /// <summary>
    /// The limit is inclusive and applies to the whole distance, not to each axis. A NaN position
    /// fails, since comparing it gives false.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.002f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected} but was {actual}.");

    /// <summary>One mesh of boxes with sides of 1.</summary>
    public static Mesh Cubes(params Vector3[] centres)
    {
        using var game = new TestWorld("- { name: Cube, components: { BoxCollider: {} } }");
        List<Vector3> corners = [];
        foreach (var centre in centres)
        {
            // AddTriangles appends corners in world space, so moving the one cube between calls
            // places each copy at its centre.
            game["Cube"].Transform.Position = centre;
            game.Get<BoxCollider>().AddTriangles(corners);
        }
        // Corners are not shared between faces, so the indices simply count up from 0.
        return new() { Positions = [.. corners], Normals = [], Indices = [.. Enumerable.Range(0, corners.Count)] };
    }
}
