/*
 * Follows a character through turning, firing, hunting, staggering, retreating and calling out.
 * The tests reach into the AI that game.Mind returns, drive it by settings or direct calls, and
 * read its animator values through Shown. Many use RunUntil twice: first to reach the start of an
 * action, then to time it, since the call returns the time that passed. Where a thing must not
 * happen, the condition also ends on the clock, so that the assertion after it decides.
 */
using static Lampblack.Tests.Yard;

namespace Lampblack.Tests;

public class NpcAttackTests
{
    /// <summary>
    /// The renderer starts disabled, so its turning on marks a shot.
    /// </summary>
    const string Flash = "- { name: Gun flash, components: { MeshRenderer: { enabled: false } } }\n";

    /// <summary>
    /// Each row puts the target a quarter turn from where Ned faces, with one of the two offsets
    /// exactly zero.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 90)]
    [InlineData(2, 0, 0)]
    public void A_character_exactly_in_line_with_its_target_turns_and_fires(float x, float z, float yaw)
    {
        using var game = WithoutPlayer(
            Npc("Ned", 0, 0, yaw: yaw), Npc("Butt", 5, 5, "factionNum: 1, spawned: true", yaw: 0));

        // So close that no step will turn it, and placed late, since finding its footing moves it by a hair.
        game.Run(0.5);
        var butt = game.Mind("Butt");
        // With the agent off, Butt is not walked away from the exact offset given next. It also
        // does not fight back, since a spawned character has no target until its set-up is run.
        butt.agent.Enabled = false;
        butt.Transform.Position = game.Mind("Ned").Place + new Vector3(x, 0, z);

        game.RunUntil(() => butt.Health < 100, limit: 3);
    }

    /// <summary>
    /// The last two rows expect no hits but still go through the whole attack, so its animation and
    /// length are checked for them too.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("burstShots: 3", 3)]
    [InlineData("burstShots: 3, DamagePlayer: false", 0)]
    [InlineData("ParticleAttack: true", 0)]
    public void An_attack_winds_up_and_then_lands_its_burst(string weapon, int hits)
    {
        using var game = WithPlayer(Npc("Ned", 0, 8, attack: $"damage: 10, {weapon}"));
        var ned = game.Mind("Ned");
        game.RunUntil(() => !ned.attackFinished);
        Assert.Equal((3, 1), (ned.Shown("AnimState"), ned.Shown("Attack")));

        List<(float After, float Damage)> blows = [];
        var (began, health) = (game.Clock.Now, game.PlayerHealth);
        while (!ned.attackFinished)
        {
            game.RunFrames();
            // A blow is a drop in health since the last frame. Shots come about 0.1 s apart, so
            // two of them do not merge into one entry.
            if (game.PlayerHealth < health) blows.Add((game.Clock.Now - began, health - game.PlayerHealth));
            health = game.PlayerHealth;
        }

        Assert.Equal(hits, blows.Count);
        Assert.All(blows, blow => Assert.InRange(blow.Damage, 10, 20));
        // The wind-up takes 0.35 s and later shots follow at 0.1 s, so the third of a burst lands
        // at 0.55 s.
        Assert.All(blows, (blow, i) => Assert.Equal(0.35 + 0.1 * i, blow.After, 0.03));
        Assert.InRange(game.Clock.Now - began, 0.69, 1.47);
    }

    [Fact]
    public void Every_flash_copies_the_object_that_the_scene_set()
    {
        using var game = WithPlayer(
            Flash, "- { name: Spit }\n- { name: Mouth, position: [1, 2, 3] }\n",
            Npc("Ned", 0, 8, attack: "muzzleFlash: Gun flash, createObject: Spit, parentObject: Mouth"));
        var (flash, original) = (game.Get<Renderer>("Gun flash"), game["Spit"]);
        for (var shot = 0; shot < 3; shot++)
        {
            game.RunUntil(() => flash.Enabled);
            // Leaving out the original and asking for a single match proves that a shot makes one
            // copy, set at Mouth's position.
            var copy = Assert.Single(game.World.Roots, found => found.Name == "Spit" && found != original);
            Assert.Equal(new(1, 2, 3), copy.Transform.Position);

            // The copy must go before the next shot, or the next search would find two. Destroying
            // it also shows that later shots do not depend on an earlier copy.
            copy.Destroy();
            // Unless the flash goes out first, the next wait would end at once on the same shot.
            game.RunUntil(() => !flash.Enabled, limit: 0.1);
        }
    }

    [Fact]
    public void A_hunter_comes_round_a_wall_and_the_scene_hears_of_each_change_of_mind_once()
    {
        using var game = WithPlayer(Wall(0, 10, 10), Npc("Ned", 0, 25, "factionNum: 1, shootRange: 2, NewSRange: 2"));
        var ned = game.Mind("Ned");
        List<string> raised = [];
        // The handlers append to one list, so the final comparison checks the count and the order
        // of the events over the whole hunt and the way home.
        ned.OnAttack.Raised += () => raised.Add("attack");
        ned.OnStopAttack.Raised += () => raised.Add("stop");
        game.Run(1);

        ned.huntPlayer = true;
        game.RunUntilHurt();
        Assert.Equal(Factions.Hunting, ned.factionNum);

        ned.huntPlayer = false;
        ned.NeutralBeahavior();
        ned.RemoveWayPoint();
        game.RunUntil(() => ned.IsNear(0, 25), limit: 30);
        Assert.Equal(["attack", "stop"], raised);
    }

    [Fact]
    public void A_hunter_stands_still_once_the_player_is_hidden()
    {
        using var game = WithPlayer(Npc("Ned", 0, 30, "huntPlayer: true"));
        var ned = game.Mind("Ned");
        game.Run(1.5);

        // The player is hidden, not destroyed, while the hunt is under way, so Ned has to drop a
        // target that still exists.
        game.Player.PlayerObject.SetActive(false);
        game.Run(1);

        Assert.Equal((Vector3.Zero, 0), (ned.agent.Velocity, ned.Shown("AnimState")));
    }

    [Fact]
    public void A_stagger_stops_a_character_and_its_fire_for_its_variants_time()
    {
        using var game = WithPlayer(
            Npc("Ned", 0, 8, "HaveMultipleHitReaction: true, HitStates: [0, 0], HitWaitTimes: [2, 3]"));
        var ned = game.Mind("Ned");
        game.RunUntil(() => !ned.attackFinished);

        ned.HitReaction();
        var lasted = game.RunUntil(() => ned.Shown("Hit") == 0);

        // HitState shows the variant that was drawn: 0 waits 2 s and 1 waits 3 s, so the expected
        // time is 2 plus its index.
        Assert.Equal(2 + ned.Shown("HitState"), lasted, 0.05);
        // The stagger began during an attack, so full health shows that the pending shot was
        // cancelled.
        Assert.Equal(100, game.PlayerHealth);
        Assert.True(ned.IsNear(0, 8, within: 0.1f));
        game.RunUntilHurt();
    }

    /// <summary>
    /// Two foes are too few to start a retreat, which the null stands for. With three, a run speed
    /// of 4 gives 1.5 s and a speed of 0 gives 2.5 s.
    /// </summary>
    [Theory]
    [InlineData(2, 4, null)]
    [InlineData(3, 4, 1.5)]
    [InlineData(3, 0, 2.5)]
    public void A_character_crowded_by_three_retreats_for_the_length_of_the_run(int crowd, float speed, double? lasts)
    {
        using var game = WithoutPlayer([
            Npc("Ned", 0, 0, $"HaveEscapeBehavior: true, runSpeed: {speed}"),
            .. Enumerable.Range(0, crowd).Select(i => Npc($"Foe{i}", i - 1, -1.2f, "factionNum: 1, attackRange: 0")),
        ]);
        var ned = game.Mind("Ned");
        if (lasts is null)
        {
            game.RunUntil(() => ned.isRetreating || game.Clock.Now > 9);
            Assert.False(ned.isRetreating);
            return;
        }

        game.RunUntil(() => ned.isRetreating);
        Assert.Equal(lasts.Value, game.RunUntil(() => !ned.isRetreating), 0.1);
        // The foes stand at Z -1.2, so the way out is +Z; 1.5 s at speed 4 covers up to 6 m,
        // enough to pass 4.
        Assert.Equal(speed > 0, ned.Place.Z > 4);
    }

    [Fact]
    public void The_alert_is_called_once_in_an_engagement_and_hushes_the_idle_calls_until_then()
    {
        using var game = WithPlayer(Npc(
            "Ned", 0, 8, "NeutralBehavior: true, standChance: 1, standSnds: [player/land], alertSnds: [player/land]"));
        var ned = game.Mind("Ned");
        var voices = ned.Owner.GetAll<AudioSource>();
        game.RunUntil(() => voices.Any(voice => voice.IsPlaying) || game.Clock.Now > 4);
        Assert.DoesNotContain(voices, voice => voice.IsPlaying);

        ned.NeutralBeahavior();
        game.RunUntil(() => ned.vocalFx.IsPlaying, limit: 1);
        game.RunUntil(() => !ned.vocalFx.IsPlaying);
        // The clock counts from the start of the scene, so this watches for a second call until 10
        // s in all, not for 10 s more.
        game.RunUntil(() => ned.vocalFx.IsPlaying || game.Clock.Now > 10);
        Assert.False(ned.vocalFx.IsPlaying);
    }
}
