/*
 * Places characters around the player or each other and checks whom they notice, whom they target
 * and how they react to orders, wounds and noise. Distances and facings in the scenes are chosen
 * so that one rule decides the result. Npc faces -Z unless a yaw is given, and therefore looks at
 * a player at the origin from the +Z side. Tests that need a wounded character set attackedTime to
 * the current time instead of dealing damage.
 */
using static Lampblack.Tests.Yard;

namespace Lampblack.Tests;

public class NpcSensesTests
{
    /// <summary>
    /// The others stand 1 to 4 away from Ned and the player 20. Side 2 passes over Nought at 2 and
    /// takes One at 3, while side 3 does take Nought. Side 7 ignores all of them and is left with
    /// the player.
    /// </summary>
    [Theory]
    [InlineData(1, "Two")]
    [InlineData(2, "One")]
    [InlineData(3, "Nought")]
    [InlineData(7, "Player")]
    public void A_character_picks_the_nearest_of_the_sides_that_it_attacks(int side, string expected)
    {
        using var game = WithPlayer(
            Npc("Ned", 0, 20, $"factionNum: {side}"),
            Npc("Neutral", 1, 20, "factionNum: 3, NeutralBehavior: true"),
            Npc("Hidden", -1, 20, "factionNum: 2"),
            Npc("Nought", 2, 20, "factionNum: 0"), Npc("One", 3, 20, "factionNum: 1"),
            Npc("Two", 4, 20, "factionNum: 2"), Npc("Three", -4, 20, "factionNum: 3"));
        // Hidden takes part in the scene before it is switched off. As the nearest of side 2 it
        // would otherwise be the choice of side 1.
        game.RunFrames();
        game["Hidden"].SetActive(false);
        game.Run(0.2);

        Assert.Equal(expected, game.Mind("Ned").target?.Owner.Name);
    }

    [Theory]
    [InlineData(null, 29, true)]
    [InlineData(null, 31, false)]
    [InlineData("Crouch", 11.5f, true)]
    [InlineData("Crouch", 12.5f, false)]
    [InlineData("Prone", 8.5f, true)]
    [InlineData("Prone", 9.5f, false)]
    public void A_low_stance_shortens_the_distance_at_which_the_player_is_noticed(string? stance, float z, bool seen)
    {
        using var game = WithPlayer(Npc("Ned", 0, z));
        // Ned is switched off until the player has settled into the stance, because he would
        // otherwise notice the player while still standing.
        game["Ned"].SetActive(false);
        game.Run(0.3);
        if (stance is not null) game.Hold(stance, 0.1);
        game.Run(1);
        game["Ned"].SetActive(true);
        game.Run(2);

        Assert.Equal(seen, game.Mind("Ned").targetVisible);
    }

    /// <summary>
    /// Mute has no reply clips, so the voice must come from First, the next in line. Those who are
    /// sent stop following, while Leader keeps followPlayer and gets no order.
    /// </summary>
    [Fact]
    public void A_move_order_sends_every_follower_but_the_leader_and_the_first_who_has_a_reply_gives_it()
    {
        const string Follows = "factionNum: 1, followPlayer: true";
        const string Replies = "moveToFx1: voice/ally-move-1, moveToFx2: voice/ally-move-2";
        string[] names = ["Mute", "First", "Second", "Leader"];
        using var game = WithPlayer(
            Npc("Mute", 3, 3, Follows), Npc("First", -3, 3, $"{Follows}, {Replies}"),
            Npc("Second", 0, -3, $"{Follows}, {Replies}"), Npc("Leader", 5, 0, $"{Follows}, leadPlayer: true, {Replies}"));
        game.Run(1);

        game.Get<NPCRegistry>().MoveFolowingNpcs(new(10, 0, 10));
        game.Run(0.1);

        var minds = names.Select(game.Mind).ToArray();
        Assert.Equal([true, true, true, false], minds.Select(npc => npc.orderedMove));
        Assert.Equal([false, false, false, true], minds.Select(npc => npc.followPlayer));
        Assert.Equal([false, true, false, false], minds.Select(npc => npc.vocalFx.IsPlaying));
        game.Run(6);
        // Second has about 16.4 to go from (0, -3) and must cover at least 13.9 in roughly 6
        // seconds. The walking speed of 1.5 would yield only about 9, so this also shows that the
        // order is carried out at a run.
        Assert.True(game.Mind("Second").IsNear(10, 10, within: 2.5f));
    }

    /// <summary>
    /// Ned turns his back on the player, and Sal stands about 36 away, beyond the 30 or so at which
    /// a standing player is noticed. Each is blind for a different reason until the wound.
    /// </summary>
    [Fact]
    public void A_wound_lets_a_character_see_behind_itself_and_from_afar()
    {
        using var game = WithPlayer(Npc("Ned", 0, 10, yaw: 0), Npc("Sal", 10, 35));
        var (ned, sal) = (game.Mind("Ned"), game.Mind("Sal"));
        game.Run(3);
        Assert.True(ned.playerIsBehind);
        Assert.False(ned.targetVisible || sal.targetVisible);

        ned.attackedTime = sal.attackedTime = game.Clock.Now;
        game.Run(0.7);

        Assert.False(ned.playerIsBehind);
        Assert.True(ned.targetVisible && sal.targetVisible);
    }

    /// <summary>
    /// The player stands on the straight line between Sal and Ned. Ned's attackRange of 1 keeps him
    /// from shooting, so both healths stay at 100 until the player steps aside.
    /// </summary>
    [Fact]
    public void An_ally_holds_her_fire_while_the_player_is_in_the_way()
    {
        using var game = WithPlayer(Npc("Sal", 0, -5, "factionNum: 1", yaw: 0), Npc("Ned", 0, 5, "attackRange: 1"));
        game.Run(4);
        Assert.Equal((100, 100), (game.PlayerHealth, game.Mind("Ned").Health));

        game.Hold("Right", 0.6);
        game.RunUntil(() => game.Mind("Ned").Health < 100);
    }

    [Fact]
    public void A_hurt_character_aims_at_a_leaning_player_and_back_at_one_who_stands_straight()
    {
        using var game = WithPlayer(Npc("Ned", 0, 10));
        var ned = game.Mind("Ned");
        game.Run(1);
        ned.attackedTime = game.Clock.Now;

        game.Press("Lean Left");
        game.RunUntil(() => ned.target == game.Player.Walker.leanObj && ned.targetVisible, limit: 3);
        game.RunUntilHurt();
        game.Release("Lean Left");
        game.RunUntil(() => ned.target == game.Player.PlayerObject.Transform, limit: 3);
    }

    /// <summary>
    /// Sal fires at Butt, 10 away from Ned, which lies within a range of 30 but outside 5. Butt has
    /// a short attackRange and no hearing, and serves only as her target.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(5, false)]
    public void A_character_hears_an_enemy_firing_behind_a_wall(float listenRange, bool comes)
    {
        using var game = WithoutPlayer(
            Wall(0, 5, 6),
            Npc("Ned", 0, 10, $"listenRange: {listenRange}"),
            Npc("Sal", 0, 0, "factionNum: 1"),
            Npc("Butt", 0, -3, "attackRange: 1, listenRange: 0"));
        game.Run(4);

        Assert.Equal(comes, !game.Mind("Ned").IsNear(0, 10));
    }
}
