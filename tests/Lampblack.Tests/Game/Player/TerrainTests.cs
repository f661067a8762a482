/*
 * Moves the player over steps, slopes, stairs, walls, platforms, ladders and water, and checks
 * speed, height and health on the way. Worlds are written as text, either appended to the common
 * floor by With or complete, as for the lift and the pool. A test usually runs the game until the
 * player has reached the obstacle, then checks frame by frame or at the end. Boxes stand on their
 * position, so the top is at Y plus the height, while X and Z give the centre. Most expected
 * numbers can be worked out from that.
 */
namespace Lampblack.Tests;

public class TerrainTests
{
    /// <summary>
    /// The objects are joined to the floor's text as they are, so they must be list entries of the
    /// same indentation.
    /// </summary>
    static TestWorld With(string objects, int frameRate = 60) =>
        new(TestWorld.PlayerOnFloor + objects) { FrameRate = frameRate };

    /// <summary>
    /// A step of 0.4 is climbed and one of 0.5 is not. A ramp rising 8 over 8 is 45 degrees and
    /// passable; 12 over 8 is about 56 and is not.
    /// </summary>
    [Theory]
    [InlineData("Box: { size: [4, 0.1, 8] }", true)]
    [InlineData("Box: { size: [4, 0.4, 8] }", true)]
    [InlineData("Box: { size: [4, 0.5, 8] }", false)]
    [InlineData("Ramp: { size: [4, 8, 8] }", true)]
    [InlineData("Ramp: { size: [4, 12, 8] }", false)]
    public void Steps_and_slopes_are_taken_at_full_speed_or_not_at_all(string shape, bool passable)
    {
        using var game = With($"- {{ position: [0, 0, 6], components: {{ {shape} }} }}");
        var walker = game.Player.Walker;
        game.Press("Forward");
        // The shape begins at Z 2, so this second brings the player to it before the speed is
        // checked.
        game.Run(1);

        for (var i = 0; i < 60; i++)
        {
            game.RunFrames();
            Assert.True(walker.grounded);
            if (passable) Assert.Equal(walker.walkSpeed, walker.Velocity.Z, 0.01);
            else Assert.Equal(0, walker.Feet.Y, 0.03);
        }

        // Z 7 lies well inside the shape, out of reach for a player who was stopped at its edge.
        Assert.Equal(passable, walker.Feet.Z > 7);
    }

    [Fact]
    public void A_high_step_is_taken_from_a_standstill_against_it()
    {
        // The near face is at Z 0.35, right in front of the player, so the step has to be climbed
        // without a run-up.
        using var game = With("- { position: [0, 0, 2.35], components: { Box: { size: [4, 0.4, 4] } } }");
        game.Hold("Crouch", 0.3);
        game.Hold("Forward", 1);

        Assert.Equal(0.4, game.Player.Walker.Feet.Y, 0.01);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void The_view_takes_stairs_as_a_slope_both_ways(int frameRate)
    {
        // The flight spans Z 1 to 13. One second and then 1.5 more keep the player on it going up,
        // and the slower way back ends before its foot, so the rate holds throughout.
        using var game = With("- { position: [0, 0, 7], components: { Stairs: { size: [2, 8, 12] } } }", frameRate);
        // Head bob would add its own rise and fall to the view's height.
        game.Player.Camera.bobDistance = Vector2.Zero;

        // The expected rate is walking speed times the slope: 3.8 * 8 / 12 is about 2.53 up.
        // Walking backwards is slowed to 0.8 of that, about -2.03.
        foreach (var (button, rate) in new[] { ("Forward", 3.8 * 8 / 12), ("Back", -3.8 * 0.8 * 8 / 12) })
        {
            game.Press(button);
            game.Run(1);
            for (var i = 0; i < frameRate * 1.5; i++)
            {
                var before = game.Player.View.Position.Y;
                game.RunFrames();
                Assert.True(game.Player.Walker.grounded);
                Assert.Equal(rate, (game.Player.View.Position.Y - before) * frameRate, 0.6);
            }

            game.Release(button);
        }
    }

    [Fact]
    public void The_player_stands_still_on_a_slope()
    {
        using var game = With("- { position: [0, 0, 5], components: { Ramp: { size: [4, 6, 8] } } }");
        game.WalkTo(new(0, 0, 5));
        // Lets the stop and any smoothing of the view die down, so that what remains would be
        // creeping down the slope.
        game.Run(1.5);
        var view = game.Player.View.Position;
        game.Run(3);

        Assert.InRange(Vector3.Distance(view, game.Player.View.Position), 0, 0.001);
    }

    [Fact]
    public void The_player_slides_along_a_jointed_wall_and_does_not_hang_on_it()
    {
        // The two walls share a face at X 0.5 and meet at Z 5, a joint that the player passes
        // during the 120 frames.
        using var game = With("""
            - { position: [1, 0, 2], components: { Box: { size: [1, 4, 6] } } }
            - { position: [1, 0, 15], components: { Box: { size: [1, 4, 20] } } }
            """);
        var walker = game.Player.Walker;
        game.Press("Forward");
        game.Press("Right");
        game.Run(0.7);

        for (var i = 0; i < 120; i++)
        {
            game.RunFrames();
            // The diagonal input splits the walking speed evenly, and the wall takes only the
            // sideways part. The feet stay 0.35 from its face.
            Assert.Equal(walker.walkSpeed / Math.Sqrt(2), walker.Velocity.Z, 0.05);
            Assert.Equal(0.15, walker.Feet.X, 0.025);
        }

        game.Tap("Jump");
        // Gives the jump time to leave the ground; otherwise the wait below could end at once.
        game.Run(0.1);
        Assert.InRange(game.RunUntil(() => walker.grounded), 0.4, 0.65);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_jump_is_as_high_at_any_frame_rate(int frameRate)
    {
        using var game = With("", frameRate);
        var walker = game.Player.Walker;
        game.Run(0.2);
        game.Tap("Jump");
        var top = 0f;
        game.RunUntil(() => walker.jumping);
        Assert.Equal("Jump", game.Player.CameraAnimator.State);
        // The condition also does the measuring, keeping the highest point at each check. A top
        // above 0 shows that the player has risen, and the end of jumping closes the wait.
        game.RunUntil(() => (top = MathF.Max(top, walker.Feet.Y)) > 0 && !walker.jumping);

        Assert.Equal(walker.jumpHeight, top, 0.03);
    }

    /// <summary>
    /// The hurtful fall costs its height times the multiplier, 8 * 2 = 16. A drop of 5.2 is free
    /// although the same product would be 10.4, so short falls are exempt. Water only 0.8 deep
    /// cancels even a fall of 12.
    /// </summary>
    [Theory]
    [InlineData(5.2, 2, false, 0)]
    [InlineData(8, 2, false, 16)]
    [InlineData(8, 0, false, 0)]
    [InlineData(12, 2, true, 0)]
    public void A_long_fall_hurts_unless_it_ends_in_water(float height, float multiplier, bool wet, float damage)
    {
        using var game = With(wet ? "- { template: water, components: { WaterZone: { size: [4, 0.8, 4] } } }" : "");
        var walker = game.Player.Walker;
        walker.fallDamageMultiplier = multiplier;
        walker.Transform.Position += Vector3.Up * height;
        game.Run(3);

        Assert.Equal(0, walker.Feet.Y, 0.01);
        Assert.Equal(100 - damage, game.Player.Player.hitPoints, 0.1);
    }

    [Fact]
    public void Being_put_on_a_lower_floor_is_no_fall()
    {
        using var game = With("- { position: [0, -21, 0], components: { Box: { size: [4, 1, 4] } } }");
        game.Run(0.2);
        // The lower floor's top is at -20, so the player is set half a unit above it. The 19.5
        // covered by the move must not count as fallen.
        game.Player.Walker.Transform.Position += Vector3.Down * 19.5f;
        game.Run(1);

        Assert.Equal(-20, game.Player.Walker.Feet.Y, 0.01);
        Assert.Equal(100, game.Player.Player.hitPoints);
    }

    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(0, 1.5, false)]
    [InlineData(1, -1.5, false)]
    [InlineData(2, 1.5, true)]
    public void A_platform_carries_the_player(float across, float up, bool asParent)
    {
        using var game = new TestWorld("""
            - name: Lift
              position: [0, -0.2, 0]
              components: { Box: { size: [3, 0.2, 3], moves: true }, SteadyMover: {} }
            - template: player
            """);
        var (walker, lift) = (game.Player.Walker, game["Lift"]);
        game.Run(0.3);
        // Parenting moves the player with the lift by itself, so this row would show the motion
        // being added twice.
        if (asParent) walker.Owner.SetParent(lift);
        game.Get<SteadyMover>().velocity = new(across, up, 0);
        game.Run(0.5);

        for (var i = 0; i < 200; i++)
        {
            var before = game.Player.View.Position;
            game.RunFrames();
            Assert.True(walker.grounded);
            // Movement in a frame times 60 is the speed per second, which has to match the lift's.
            // Staying grounded matters most in the row that sinks.
            Assert.InRange(Vector3.Distance(new(across, up, 0), (game.Player.View.Position - before) * 60), 0, 0.3);
        }

        Assert.Equal(asParent, walker.playerParented);
        // The lift's top is 0.2 above its position, and the player must not have slid from its
        // middle.
        Assert.InRange(Vector3.Distance(walker.Feet, lift.Transform.Position + Vector3.Up * 0.2f), 0, 0.15);
    }

    [Fact]
    public void The_moving_platform_takes_the_player_there_and_back()
    {
        using var game = With(
            "- { template: moving-platform, position: [0, 0.1, 0], inside: { To: { position: [3, 3, 0] } } }");
        var walker = game.Player.Walker;

        // To is placed relative to the platform, which starts at Y 0.1, hence the 3.1.
        game.RunUntil(() => Vector3.Distance(walker.Feet, new(3, 3.1f, 0)) < 0.3f, 4);
        game.RunUntil(() => Vector3.Distance(walker.Feet, new(0, 0.1f, 0)) < 0.3f, 4);
    }

    [Fact]
    public void A_ladder_leads_up_to_its_floor_and_down_again_with_the_weapon_lowered()
    {
        // The block's top is at 7, level with the ladder's, and its face at Z 2 is where the
        // ladder stands.
        using var game = With("""
            - { position: [0, 0, 5], components: { Box: { size: [6, 7, 6] } } }
            - { template: ladder, position: [0.2, 0, 2], rotation: [0, 180, 0], components: { Ladder: { height: 7 } } }
            """);
        var walker = game.Player.Walker;
        game.Press("Forward");
        game.RunUntil(() => walker.Feet.Y > 3);
        game.Release("Forward");
        // Lets the climb come to rest before the height is noted, so that the next second tests
        // for slipping.
        game.Run(0.1);
        var height = walker.Feet.Y;
        game.Run(1);
        Assert.True(walker.climbing && walker.hideWeapon);
        Assert.Equal(height, walker.Feet.Y, 0.001);

        game.WalkTo(new(0, 7, 4), limit: 3);
        Assert.Equal(7, walker.Feet.Y, 0.01);
        Assert.False(walker.hideWeapon);

        game.WalkTo(new(0, 0, -1), limit: 6);
        Assert.Equal(0, walker.Feet.Y, 0.01);
        // Full health shows that the way down was climbed and not fallen.
        Assert.Equal(100, game.Player.Player.hitPoints);
    }

    /// <summary>
    /// The banks' tops are at 0, the bed's at -5 and the water's surface at -5 + 4.4 = -0.6. The
    /// basin lies between Z 1 and 9. The turned stairs rise along X from 4 to 12, where they reach
    /// the banks' level.
    /// </summary>
    const string Pool = """
        - template: player
        - { name: Near bank, position: [0, -5, -3], components: { Box: { size: [8, 5, 8] } } }
        - { name: Far bank, position: [0, -5, 13], components: { Box: { size: [8, 5, 8] } } }
        - { name: Bed, position: [0, -6, 5], components: { Box: { size: [30, 1, 8] } } }
        - { position: [8, -5, 5], rotation: [0, 90, 0], components: { Stairs: { size: [8, 5, 8] } } }
        - { template: water, position: [0, -5, 5], components: { WaterZone: { size: [30, 4.4, 8] } } }
        """;

    /// <summary>
    /// The first row leaves over the far bank, which begins at Z 9, and the second by the top of
    /// the stairs at X 12.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]
    [InlineData(12, 5)]
    public void A_swimmer_floats_with_the_head_out_and_leaves_by_a_bank_or_by_stairs(float x, float z)
    {
        using var game = new TestWorld(Pool);
        var walker = game.Player.Walker;
        game.WalkTo(new(0, 0, 5));
        game.Run(3);
        // Counted as below water, yet not holding the breath: afloat with the head in the air.
        Assert.True(walker is { swimming: true, belowWater: true, holdingBreath: false, hideWeapon: false });

        game.WalkTo(new(x, 0, z), limit: 8);
        Assert.True(walker is { grounded: true, belowWater: false });
        Assert.Equal(0, walker.Feet.Y, 0.1);
    }

    [Fact]
    public void A_diver_runs_out_of_breath_and_drowns_by_ticks()
    {
        using var game = new TestWorld(Pool);
        var (walker, player) = (game.Player.Walker, game.Player.Player);
        game.WalkTo(new(0, 0, 5));
        game.Run(3);
        game.Press("Crouch");
        game.RunUntil(() => walker.holdingBreath);

        // The waits follow on from one another: ten seconds of breath, five more to the first loss
        // of 7, then 1.75 to the next.
        Assert.Equal(10, game.RunUntil(() => walker.drowning, 11), 0.05);
        Assert.True(walker.hideWeapon && game["Under water"].Active);
        Assert.Equal(5, game.RunUntil(() => player.hitPoints == 93), 0.05);
        Assert.Equal(1.75, game.RunUntil(() => player.hitPoints == 86), 0.05);

        // Crouch is what takes the diver down, so it is let go before Jump brings the head up
        // again.
        game.Release("Crouch");
        game.Hold("Jump", 2.5);
        Assert.False(walker.holdingBreath || walker.drowning || game["Under water"].Active);
    }
}
