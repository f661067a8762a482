/*
 * Plays two long scenes with the shipped guard. In the first, a single run takes him from patrol
 * through hearing, chase and attack back to patrol, and each stage starts from the state that the
 * one before it left, so the order of the steps matters. In the second, guards and workers fight
 * with no player present until the registry holds one faction.
 */
using static Lampblack.Tests.Yard;

namespace Lampblack.Tests;

/// <summary>The shipped guard against the shipped player, who holds a pistol.</summary>
public class GuardTests
{
    [Fact]
    public void A_guard_is_crept_up_on_hears_a_plain_shot_gives_chase_and_goes_back_to_his_route()
    {
        // He walks away from the player, towards +Z; the wall is to the player's right.
        using var game = Armed(
            Route("Beat", (0, 5), (0, 22)), Wall(4, 1, 0.4f, depth: 8),
            Cast("guard", "Guard", 0, 5, "waypointGroup: Beat"),
            "- { name: Roof, position: [-30, 0, -30], components: { Box: { size: [10, 5, 10] } } }\n");
        var guard = game.Mind("Guard");

        game.Hold("Crouch", 0.1);
        game.Run(3);
        // He starts at Z 5, so passing 7 shows that he walked his route while the player crouched
        // behind him.
        Assert.True(game.Player.Walker.crouched && guard.playerIsBehind && guard.Place.Z > 7);
        Assert.False(guard.targetVisible);

        game.Hold("Crouch", 0.1);
        game.WalkTo(new(2, 0, -4.5f));
        game.WalkTo(new(5, 0, -4.5f));
        game.WalkTo(new(5, 0, -1));
        game.AimAt(new Vector3(30, 1, -1));
        // The shot after the first tap of N goes unheard for 2.1 s and the one after the second is
        // heard within 0.4 s, so the two taps must stay paired with their shots.
        game.Tap(Key.N);
        game.Tap("Fire");
        // Proves that the weapon did fire; otherwise the silence checked below would mean nothing.
        Assert.InRange(game.Clock.Now - game.Player.Weapon.shootStartTime, 0, 0.1);
        game.Run(2.1);
        Assert.False(guard.heardPlayer || guard.targetVisible);

        game.Tap(Key.N);
        game.Tap("Fire");
        game.RunUntil(() => guard.heardPlayer, limit: 0.4);
        Assert.False(guard.targetVisible);

        game.RunUntilHurt(limit: 20);
        Assert.True(guard.Place.X > 2, $"He fired from {guard.Place}, behind the wall.");

        game.Player.PlayerObject.Transform.Position = new(-30, 5.7f, -30);
        game.RunUntil(() => !guard.heardPlayer, limit: 12);
        // Both ends of the route must be reached in turn, which shows a resumed patrol and not
        // just a walk back to one point.
        game.RunUntil(() => guard.IsNear(0, 22, within: guard.pickNextDestDist), limit: 60);
        game.RunUntil(() => guard.IsNear(0, 5, within: guard.pickNextDestDist), limit: 20);
        Assert.Equal(1, guard.Shown("AnimState"));
    }

    [Fact]
    public void Two_sides_fight_until_one_is_left()
    {
        using var game = WithoutPlayer(
            Cast("guard", "Guard1", -2, 0), Cast("guard", "Guard2", 2, 0),
            Cast("worker", "Worker1", -3, 12), Cast("worker", "Worker2", 0, 13), Cast("worker", "Worker3", 3, 12));
        // Both lists are taken before the fight. The first still holds the fallen when wounds are
        // counted at the end, while the second is the registry's list and is expected to shrink as
        // characters die.
        var (everyone, living) = (game.World.FindAll<CharacterDamage>(), game.Get<NPCRegistry>().Npcs);
        game.RunFrames();

        game.RunUntil(() => living.TrueForAll(npc => npc.factionNum == living[0].factionNum), limit: 90);

        var hurt = everyone.FindAll(npc => npc.hitPoints < npc.initialHitPoints).ConvertAll(npc => npc.Owner.Name);
        Assert.Contains(hurt, name => name.StartsWith("Guard"));
        Assert.Contains(hurt, name => name.StartsWith("Worker"));
        game.Run(8);
        Assert.All(living, npc => Assert.True(npc.target is null && npc.attackFinished));
    }
}
