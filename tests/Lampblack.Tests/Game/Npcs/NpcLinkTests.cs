/*
 * Sends Ned over navigation links between islands and checks how he crosses and what he gets back
 * afterwards. Crossing lays out two islands or pools, one link and a route that ends on the far
 * side, so the link is the way there. A crossing changes speeds, ranges and flags on the AI for a
 * time, so tests take Limits before it, look at the values in the middle, and compare with Limits
 * again at the end. Other tests refuse the link, call Ned away from it or chain two links through
 * water.
 */
using static Lampblack.Tests.Yard;

namespace Lampblack.Tests;

public class NpcLinkTests
{
    /// <summary>
    /// Shared settings for a walker who goes to the end of his route once. The 2.5 is the speed
    /// expected on links without a jump.
    /// </summary>
    const string Walker = "waypointGroup: Over, patrolOnce: true, WalkClimbFlySwimAgentSpeedOnLink: 2.5";

    static string Island(float x) =>
        $"- {{ name: Island, position: [{x}, -1, 0], components: {{ Box: {{ size: [8, 1, 4] }} }} }}\n";

    /// <summary>
    /// The water volume is a metre larger than the island in each direction, so it covers the whole
    /// surface that Ned could walk on.
    /// </summary>
    static string Pool(float x) => Island(x) + $$"""
        - { position: [{{x}}, 0, 0], components: { NavigationVolume: { area: Water, size: [9, 2, 5] } } }

        """;

    /// <summary>
    /// The link runs along X at height and Z zero, between the two given x values.
    /// </summary>
    static string Link(string area, float from, float to) => $$"""
        - components: { NavigationLink: { area: {{area}}, start: [{{from}}, 0, 0], end: [{{to}}, 0, 0] } }

        """;

    /// <summary>Two islands joined by a link, and a character on the first whose route ends on the second.</summary>
    static TestWorld Crossing(string area, string settings, float length = 3, bool inWater = false) => Of(
        inWater ? Pool(-3) + Pool(length + 3) : Island(-3) + Island(length + 3), Link(area, 0, length),
        Route("Over", (length + 5, 0)), Npc("Ned", -4, 0, $"{Walker}, {settings}"));

    /// <summary>
    /// Gathers the settings that a crossing may change into one tuple, which compares by value, so
    /// a single assertion covers them all.
    /// </summary>
    static (float, float, float, float, float, bool) Limits(AI npc) =>
        (npc.runSpeed, npc.walkSpeed, npc.shootRange, npc.NewSRange, npc.shootAngle, npc.HitVoid);

    /// <summary>
    /// Each row switches on only the permission for its own area, so a crossing cannot succeed
    /// through another kind's setting.
    /// </summary>
    [Theory]
    [InlineData("Walkable", "WalkOnNavmeshlink", 2.5f, null)]
    [InlineData("ClimbNative", "ClimbNativeOnNavmeshlink", 2.5f, null)]
    [InlineData("Air", "FlyOnNavmeshlink", 2.5f, null)]
    [InlineData("Water", "SwimOnlyOnNavmeshlink", 2.5f, null)]
    [InlineData("Jump", "JumpOnNavmeshlink", 3.5f, "Jump")]
    [InlineData("JumpHuman", "JumpHumanOnNavmeshlink", 3.5f, "Jump")]
    [InlineData("Climb", "ClimbOnNavmeshlink", 2.5f, "Climb")]
    [InlineData("ClimbHuman", "ClimbHumanOnNavmeshlink", 2.5f, "Climb")]
    public void A_link_is_crossed_in_its_own_way_and_everything_comes_back(
        string area, string allowed, float speed, string? animation)
    {
        using var game = Crossing(area, $"{allowed}: true", inWater: area == "Water");
        var ned = game.Mind("Ned");
        var before = Limits(ned);

        // The link runs from x 0 to 3, so this stops at its middle, while the temporary values
        // should be in force.
        game.RunUntil(() => ned.Place.X > 1.5f);
        Assert.Equal(speed, ned.agent.Velocity.Length(), 0.05);
        // Only the plain walking link leaves the character able to shoot on the way; the others
        // bring the range down to 0.
        Assert.Equal(area == "Walkable" ? 15 : 0, ned.shootRange);
        Assert.Equal((animation == "Jump", animation == "Climb"), (ned.Shown("Jump") > 0, ned.Shown("Climb") > 0));
        Assert.Equal(animation is null, ned.HitVoid);
        Assert.True(ned.CharacterDamageComponent!.IfDieOnNavMeshLink);

        game.RunUntil(() => ned.IsNear(8, 0));
        Assert.Equal(before, Limits(ned));
        Assert.Equal((1.5f, 0, 0), (ned.agent.Speed, ned.Shown("Jump"), ned.Shown("Climb")));
        Assert.False(ned.agent.CrossesLinks || ned.CharacterDamageComponent.IfDieOnNavMeshLink);
    }

    [Theory]
    [InlineData("AnimatorComponentSwim: other, AnimatorComponentBackup: dummy", true)]
    [InlineData("", false)]
    public void A_swimmer_keeps_its_water_ways_from_the_link_in_to_the_link_out(string controllers, bool swaps)
    {
        // The way runs over land to x 0, by link into the pool at 3, through the water to 9, and
        // out by a second link to land at 12.
        using var game = Of(
            Island(-3), Link("Water", 0, 3), Pool(6), Link("WaterGetOut", 9, 12), Island(15),
            Route("Over", (17, 0)), Npc("Ned", -4, 0, $"{Walker}, SwimOnNavmeshlink: true, {controllers}"));
        var ned = game.Mind("Ned");
        var (before, onLand) = (Limits(ned), ned.AnimatorComponent!.Controller);

        game.RunUntil(() => ned.Place.X > 6);
        // At x 6 Ned has left the first link but not the water, so these values must last beyond
        // the link itself. They are the same whether or not the animator controllers are swapped.
        Assert.Equal((2, 1, 3, 3, 3, true), Limits(ned));
        Assert.Equal(swaps, ned.AnimatorComponent.Controller != onLand);

        game.RunUntil(() => ned.IsNear(17, 0), limit: 15);
        Assert.Equal((before, onLand), (Limits(ned), ned.AnimatorComponent.Controller));
    }

    [Theory]
    [InlineData("ClimbNative")]
    [InlineData("Air")]
    [InlineData("Water")]
    [InlineData("Jump")]
    [InlineData("JumpHuman")]
    [InlineData("Climb")]
    [InlineData("ClimbHuman")]
    public void A_link_of_a_kind_that_is_not_allowed_is_not_taken(string area)
    {
        using var game = Crossing(area, "");
        game.Run(8);

        // The link starts at x 0, under 3 s away at walking speed. After 8 s he must therefore
        // have come to its edge and stopped there.
        Assert.InRange(game.Mind("Ned").Place.X, -1, 1);
    }

    /// <summary>
    /// The two lengths lie on either side of the point where the jump time goes from 1 s to 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(6.9f, 1)]
    [InlineData(7.1f, 1.5f)]
    public void A_long_jump_waits_at_the_edge_lasts_its_jump_time_and_lands_beyond(float length, float jumpTime)
    {
        using var game = Crossing("Jump", "JumpOnNavmeshlink: true", length);
        var ned = game.Mind("Ned");
        game.RunUntil(() => ned.agent.IsOnLink);

        // Ned is on the link before he jumps, so this times his wait at the edge.
        Assert.InRange(game.RunUntil(() => ned.Shown("Jump") > 0), 0.5, 0.82);
        Assert.Equal(jumpTime, game.RunUntil(() => ned.Shown("Jump") == 0), 0.05);
        Assert.Equal(jumpTime, ned.JumpTimeOnLink);

        // The rest of the way is run, with no second jump begun in the air.
        game.RunUntil(() => !ned.agent.IsOnLink || ned.Shown("Jump") > 0);
        Assert.Equal((false, 0), (ned.agent.IsOnLink, ned.Shown("Jump")));
        Assert.InRange(ned.Place.X, length - 0.2f, length + 0.5f);
    }

    [Fact]
    public void A_character_called_away_from_the_edge_of_a_jump_can_still_shoot()
    {
        using var game = Crossing("Jump", "JumpOnNavmeshlink: true");
        var ned = game.Mind("Ned");
        var before = Limits(ned);
        // HitVoid drops when the jump's temporary settings take hold. The call away comes straight
        // after, so the limits must be restored though the crossing is never finished.
        game.RunUntil(() => !ned.HitVoid);

        ned.GoToPosition(new(-5, 0, 0), runToPos: true);

        game.RunUntil(() => ned.IsNear(-5, 0));
        Assert.Equal(before, Limits(ned));
    }

    [Fact]
    public void A_ladder_turns_its_climber_and_sounds_until_it_is_left()
    {
        // The link climbs from the origin to a height of 4 before it goes on to x 3, so a height
        // of 2 is halfway up. Facing is turned by 30 degrees, which the climber must copy.
        using var game = Of(Island(-3), Island(6), Route("Over", (8, 0)), """
            - name: Ladder
              children: [{ name: Facing, rotation: [0, 30, 0] }]
              components:
                NavigationLink: { area: ClimbHuman, via: [[0, 4, 0]], end: [3, 0, 0] }
                AudioSource: { enabled: false }
                AILinkLadder: { target: Facing, ClimbSource: . }

            """, Npc("Ned", -4, 0, $"{Walker}, ClimbHumanOnNavmeshlink: true"));
        var (ned, ladder) = (game.Mind("Ned"), game.Get<AILinkLadder>());

        game.RunUntil(() => ned.Place.Y > 2);
        // A hit on the ladder must be ignored, so Hit still reads 0 right after the call.
        ned.HitReaction();
        Assert.Equal(30, ned.Transform.Euler.Y, 1.0);
        Assert.Equal(0, ned.Shown("Hit"));
        Assert.True(ladder.ClimbSource!.Enabled);

        game.RunUntil(() => ned.IsNear(8, 0));
        Assert.False(ladder.ClimbSource.Enabled);
        // The ladder must let go of its climber as well as fall silent.
        Assert.Null(ladder.NPC);
    }
}
