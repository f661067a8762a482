/*
 * Checks which events colliders raise when they overlap or collide, and that both sides hear them.
 * TouchRecorder components collect the events while the world runs, and the tests then compare the
 * lists, counts and contact data. Triggers report entry, stay and exit without blocking, while
 * solid pairs report a contact when they meet. Later tests switch colliders between the two kinds
 * and remove objects from inside a callback.
 */
using static Lampblack.Tests.PhysicsKit;

namespace Lampblack.Tests;

public sealed class TriggerAndContactTests
{
    const string Zone = """
        - { name: Zone, position: [0, 0.4, 0], components: { BoxCollider: { isTrigger: true }, TouchRecorder: {} } }

        """;

    [Theory]
    [InlineData("Visitor", 3)]
    [InlineData("Zone", -3)]
    public void Whichever_moves_both_hear_the_entry_the_stay_and_the_exit(string mover, float speed)
    {
        using var game = new TestWorld(Zone + """
            - { name: Visitor, position: [-2, 0.4, 0], components: { SphereCollider: {}, TouchRecorder: {} } }
            """);
        // Either object may move, since only the relative motion matters. Neither has a Body, so
        // events must not depend on one.
        game[mover].Add<SteadyMover>().velocity = new(speed, 0, 0);

        game.Run(1.5);

        Assert.Equal(["enter Visitor", "leave Visitor"], game.Get<TouchRecorder>("Zone").Events);
        Assert.Equal(["enter Zone", "leave Zone"], game.Get<TouchRecorder>("Visitor").Events);
        // The shapes overlap while their centres are within 1, which is 2 units of travel or 0.67
        // s at speed 3. At 50 steps a second that makes about 33 stays.
        Assert.InRange(game.Get<TouchRecorder>("Zone").Stays, 31, 34);
    }

    [Fact]
    public void A_trigger_stops_nothing_ignores_the_fixed_floor_and_keeps_a_sleeper_until_it_is_hidden()
    {
        using var game = new TestWorld(Floor + Crate + Zone);
        var zone = game.Get<TouchRecorder>("Zone");
        game["Crate"].Transform.Position = new(0, 3, 0);

        game.Run(3);
        Assert.True(game.Get<Body>().IsAsleep);
        Assert.Equal(0.5f, game["Crate"].Transform.Position.Y, 0.02f);
        // The zone dips 0.1 into the floor, yet no floor entry appears because neither moves. The
        // sleeping crate has not been reported as leaving either.
        Assert.Equal(["enter Crate"], zone.Events);

        game["Crate"].SetActive(false);
        game.Run(0.1);
        Assert.Equal(["enter Crate", "leave Crate"], zone.Events);
    }

    [Fact]
    public void A_collision_is_told_once_to_both_sides_and_again_after_they_part()
    {
        using var game = new TestWorld(Floor + Crate);
        var floor = game["Floor"].Add<TouchRecorder>();
        var crate = game.Get<TouchRecorder>("Crate");
        // The crate's underside starts 0.5 above the floor, which gives the landing speed of about
        // 3.1 expected below.
        crate.Transform.Position = new(4, 1, 0);

        game.Run(3);
        // Sliding keeps the pair touching, so it must not raise a second contact.
        game.Get<Body>().Velocity = new(1, 0, 0);
        game.Run(1);

        var contact = Assert.Single(crate.Contacts);
        Assert.Same(floor.Owner, contact.Other.Owner);
        AssertNear(new(4, 0, 0), contact.Point, 0.1f);
        // The normal points towards the object that receives the event, so the floor sees the
        // opposite one.
        AssertNear(Vector3.Up, contact.Normal);
        AssertNear(Vector3.Down, Assert.Single(floor.Contacts).Normal);
        Assert.Equal(3.1f, contact.Speed, 0.3f);

        // The hop lasts about 0.6 s, so the crate parts from the floor and lands again within the
        // second.
        game.Get<Body>().Velocity = new(0, 3, 0);
        game.Run(1);
        Assert.Equal(2, crate.Contacts.Count);
    }

    [Fact]
    public void A_trigger_that_is_made_solid_lands()
    {
        using var game = new TestWorld(Floor + Crate);
        var box = game.Get<Collider>("Crate");
        (box.IsTrigger, box.Transform.Position) = (true, new(0, 3, 0));
        game.Run(0.3);

        box.IsTrigger = false;
        game.Run(2);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.02f);

        // As a trigger again, the crate sinks through the floor, which gives one entry and one
        // exit. The earlier landing was a solid contact and adds nothing to Events.
        box.IsTrigger = true;
        game.Run(1);
        Assert.Equal(["enter Floor", "leave Floor"], game.Get<TouchRecorder>().Events);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Objects_can_be_hidden_or_destroyed_inside_an_event(bool trigger, bool destroy)
    {
        using var game = new TestWorld(Floor + Crate);
        game["Crate"].Copy(new(3, 0.5f, 0), Quaternion.Identity);
        // Raises the floor into both crates, so the two touches are due in the same step.
        game["Floor"].Transform.Position += new Vector3(0, 0.05f, 0);
        game.Get<Collider>("Floor").IsTrigger = trigger;
        var touches = 0;
        game["Floor"].Add<TouchRecorder>().Touched = other =>
        {
            touches++;
            foreach (var target in new[] { other.Owner, game["Floor"] })
            {
                if (destroy) target.Destroy();
                else target.SetActive(false);
            }
        };

        game.Run(1);

        // Hiding acts at once: the floor is gone before the second crate's event, leaving one
        // touch and one visible crate. Destruction waits for the end of the frame, so both crates
        // touch and nothing remains.
        Assert.Equal(destroy ? 2 : 1, touches);
        Assert.Equal(destroy ? 0 : 1, game.World.Physics.Colliders.Count);
    }
}
