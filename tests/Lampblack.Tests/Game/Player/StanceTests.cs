/*
 * Puts the player into crouching, prone, leaning, sprinting and carrying, and checks the limits of
 * each. The tests drive the game through button presses and walking, then read the Walker's flags,
 * the view's position or the results of ray casts. Geometry is appended to the common floor as
 * text, and the expected positions follow from its sizes. Many steps need a short run after a
 * press, since a stance changes over time.
 */
namespace Lampblack.Tests;

public class StanceTests
{
    [Theory]
    [InlineData("Crouch", 1.2)]
    [InlineData("Prone", 0.8)]
    public void A_low_passage_needs_its_stance_and_allows_no_standing_up(string stance, float gap)
    {
        using var game = new TestWorld(
            TestWorld.PlayerOnFloor
            + $"- {{ position: [0, {gap}, 2.5], components: {{ Box: {{ size: [4, 2, 3] }} }} }}");
        var walker = game.Player.Walker;
        // The block spans Z 1 to 4 with its underside at the gap's height, so an upright player is
        // stopped with the feet about a body's radius before Z 1.
        game.Hold("Forward", 1);
        Assert.InRange(walker.Feet.Z, 0.6, 0.7);

        game.Tap(stance);
        game.WalkTo(new(0, 0, 2.5f));
        // Under the block a second tap asks to stand up and the jump asks again; both must be
        // refused while there is no headroom.
        game.Tap(stance);
        game.Tap("Jump");
        game.Run(0.5);
        Assert.True(stance == "Crouch" ? walker.crouched : walker.prone);
        Assert.InRange(game.Player.View.Position.Y, 0.3, gap - 0.1);

        // Z 5 is clear of the block, so the same tap now succeeds.
        game.WalkTo(new(0, 0, 5));
        game.Tap(stance);
        game.Run(1);
        Assert.True(walker is { crouchRisen: true, proneRisen: true });
        Assert.Equal(walker.standingCamHeight, walker.midPos);
    }

    /// <summary>
    /// Help serves as the row that leaves the player standing.
    /// </summary>
    [Theory]
    [InlineData("Help")]
    [InlineData("Crouch")]
    [InlineData("Prone")]
    public void Wherever_an_enemy_aims_lies_within_the_body(string stance)
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor);
        var walker = game.Player.Walker;
        game.Run(0.1);
        game.Tap(stance);
        game.Run(0.5);

        // An enemy may still be using the height that it saw the player standing at.
        foreach (var above in new[] { walker.capsule.Height / 4, walker.capsule.Height / 2, walker.standingHeight / 4 })
        {
            // A quarter of the old standing height has to hit even the prone body, and half of the
            // current capsule its upper part.
            var point = walker.Transform.Position + Vector3.Up * above;
            Assert.True(game.World.Physics.CastLine(new(0, 1.6f, 8), point, out var hit) && hit.Collider.IsPlayer);
        }

        // Shrinking the capsule must not lift the feet or sink them into the floor.
        Assert.Equal(0, walker.Feet.Y, 0.005);
    }

    [Fact]
    public void Leaning_puts_the_head_and_a_target_out_but_not_through_a_wall()
    {
        // The wall's near face is at X -0.4. The lean to the right is free and reaches 0.55, while
        // the one to the left halts the head at -0.2, before the wall.
        using var game = new TestWorld(
            TestWorld.PlayerOnFloor + "- { position: [-0.9, 0, 0], components: { Box: { size: [1, 3, 3] } } }");
        var walker = game.Player.Walker;
        game.Press("Lean Right");
        game.Run(0.8);
        Assert.Equal(0.55, game.Player.View.Position.X, 0.01);
        Assert.True(game.Player.View.Up.X > 0.1f);
        Assert.True(game.World.Physics.CastLine(new(0.55f, 1.6f, 5), walker.leanObj.Position, out var hit));
        // Damage done to the lean collider is passed on to the player, so a leaning head can be
        // hit.
        hit.Owner.Require<LeanColliderDamage>().ApplyDamage(10);
        Assert.Equal(90, game.Player.Player.hitPoints);

        game.Release("Lean Right");
        game.Hold("Lean Left", 1);
        Assert.Equal(-0.2, game.Player.View.Position.X, 0.02);
        game.Run(1);
        // Once upright again the extra target must be gone, and leaning must not have shifted the
        // feet.
        Assert.False(walker.leanCol.Enabled);
        Assert.Equal(0, walker.Feet.X, 0.001);
    }

    [Fact]
    public void A_sprint_lasts_as_long_as_the_stamina_and_stays_cancelled_until_asked_for_again()
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor);
        var walker = game.Player.Walker;
        walker.sprintDuration = 2;
        game.Press("Sprint");
        // Walking backwards rules out running even with Sprint held.
        game.Hold("Back", 0.3);
        Assert.False(walker.canRun);

        game.Press("Forward");
        game.Run(0.5);
        Assert.Equal(walker.sprintSpeed, walker.Velocity.Z, 0.01);
        // Half a second of the two has been used by the run above, which leaves 1.5.
        Assert.Equal(1.5, game.RunUntil(() => !walker.sprintActive), 0.05);
        Assert.Equal(game.Clock.Now, walker.sprintStopTime, 0.02);
        // Sprint is still held, so running resumes by itself after a short recovery.
        Assert.InRange(game.RunUntil(() => walker.sprintActive), 0.3, 0.4);

        walker.cancelSprint = true;
        game.Run(1);
        Assert.False(walker.sprintActive);
        game.Release("Sprint");
        // A frame between release and press lets the game see the key go up, which is what ends
        // the cancellation.
        game.RunFrames();
        game.Press("Sprint");
        game.RunFrames();
        Assert.True(walker.sprintActive);
    }

    [Fact]
    public void A_loose_prop_is_carried_while_use_is_held()
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor + """
            - name: Tin
              position: [0, 0.2, 1]
              components: { BoxCollider: { size: [0.4, 0.4, 0.4] }, Body: { mass: 5 } }
            """);
        var (walker, tin) = (game.Player.Walker, game["Tin"].Transform);
        game.AimAt(tin.Position);
        game.Press("Use");
        game.Run(0.5);
        game.WalkTo(new(0, 0, 6));
        game.Run(0.5);
        Assert.True(walker.holdingObject && walker.hideWeapon);
        // Carried well above its resting height of 0.2, where its centre lay on the floor.
        Assert.InRange(tin.Position.Y, 1.2, 1.6);

        game.Release("Use");
        game.Run(1.5);
        Assert.False(walker.holdingObject || walker.hideWeapon);
        // The drop is stamped at the release, 1.5 seconds before now.
        Assert.Equal(game.Clock.Now - 1.5, walker.dropTime, 0.05);
        Assert.InRange(Vector3.Distance(tin.Position, new(0, 0.2f, 7.3f)), 0, 0.5);
    }
}
