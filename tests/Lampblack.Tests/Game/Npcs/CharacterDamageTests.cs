/*
 * Checks what a blow does to a character: how much it takes, when it slows time or staggers, whom
 * the victim turns on, and what becomes of the body, the rifle and an arrow. Tests with `Armed`
 * fire the player's real weapon at a bone, which covers aim and hit as well. The others call
 * `Hurt` or `ApplyDamage` directly, which fixes the damage, the origin and the attacker exactly.
 * Chances are set to 0 or 1 where a result would otherwise depend on luck.
 */
using static Lampblack.Tests.Armoury;
using static Lampblack.Tests.Figures;

namespace Lampblack.Tests;

public sealed class CharacterDamageTests
{
    [Theory]
    [InlineData("Head", 1)]
    [InlineData("Chest", 4)]
    [InlineData("ThighL", 6)]
    public void A_worker_falls_to_so_many_pistol_shots(string part, int shots)
    {
        using var game = Armed(Pistol, Cast("worker", 0, 4, Unaware + ", CharacterDamage: { EnableHit: false }"));
        var deaths = 0;
        game.Get<CharacterDamage>().onDie.Raised += () => deaths++;

        // Death is checked before each shot, so with four shots the worker must be alive at 0 to 3
        // and dead at 4. The loop then fires once more into the body, which must not raise `onDie`
        // again.
        for (var shot = 0; shot <= shots; shot++)
        {
            Assert.Equal(shot == shots, game.Mind("worker").IsDead);
            game.AimAt(() => game["worker"].CentreOf(part));
            game.Tap("Fire");
            game.Run(0.7);
        }

        Assert.Equal(1, deaths);
        Assert.Empty(game.Get<NPCRegistry>().Npcs);
    }

    [Theory]
    [InlineData(14.9f, true, false, true)]
    [InlineData(15.1f, true, false, false)]
    [InlineData(5, false, false, false)]
    [InlineData(5, true, true, false)]
    public void Only_the_players_own_close_head_shot_slows_time(
        float distance, bool isPlayer, bool isExplosion, bool slows)
    {
        using var game = Yard.WithPlayer(Cast("worker", 0, 4, Unaware));
        game.Run(1);
        var head = game["worker"].Bone("Head").Require<LocationDamage>();
        // Makes the slow motion certain, so that the distance, the attacker and the kind of blow
        // alone decide.
        head.sloMoKillChance = 1;

        // The distance is that of the blow's stated origin. The player stays where he is, and the
        // limit lies between 14.9 and 15.1.
        var from = head.Transform.Position - Vector3.Forward * distance;
        head.ApplyDamage(100, Vector3.Forward, from, null, isPlayer, isExplosion);

        Assert.Equal(slows, game.Player.Player.bulletTimeActive);
    }

    [Fact]
    public void The_head_of_one_already_dead_sounds_its_head_shot_at_the_players_first_blow_only()
    {
        using var game = Yard.WithPlayer(Yard.Npc("Npc", 0, 4));
        // A clip made here can be told from any other by reference, and its silence does not
        // matter, as a source still counts as playing.
        var crack = AudioClip.FromSamples(new float[48000]);
        var head = game["Npc"].Add<LocationDamage>(part =>
            (part.AIComponent, part.sloMoKillChance, part.headShot) = (game.Mind("Npc"), 1, crack));
        game.Run(1);
        game.Mind("Npc").Kill();
        int Cracks() => game.World.FindAll<AudioSource>().Count(sound => sound.Clip == crack && sound.IsPlaying);

        head.ApplyDamage(1, Vector3.Forward, Vector3.Zero, null, true, false);
        Assert.Equal((1, true), (Cracks(), game.Player.Player.bulletTimeActive));

        head.ApplyDamage(1, Vector3.Forward, Vector3.Zero, null, true, false);
        // No frame has passed since the first blow, so its sound is still playing, and a second
        // one would make the count 2.
        Assert.Equal(1, Cracks());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(180, false)]
    public void A_knife_kills_at_one_blow_only_from_behind(float yaw, bool dies)
    {
        // At yaw 0 the guard has his back to the player, and at 180 he faces him. He can do no
        // damage, so the player is sure to live to strike.
        using var game = Armed(Knife, Cast("guard", 0, 1.2f, "NPCAttack: { DamagePlayer: false }", yaw));

        game.AimAt(() => game["guard"].CentreOf("Chest"));
        game.Tap("Fire");
        // Waits for the blow to land, whether or not it kills, so that both cases are judged at
        // the same moment.
        game.RunUntil(() => game.Mind("guard").Health < 100, 2);

        Assert.Equal(dies, game.Mind("guard").IsDead);
        Assert.Equal(dies, game.Player.Player.bulletTimeActive);
    }

    [Fact]
    public void Anothers_blow_is_no_backstab_for_the_player_standing_behind_with_a_knife()
    {
        using var game = Armed(Knife, Cast("guard", 0, 3, yaw: 0));
        // Without this the test would prove nothing, since the blow could fail to count as a
        // backstab for want of the right position.
        Assert.True(game.Mind("guard").playerIsBehind);

        game.Mind("guard").Hurt(2);

        Assert.Equal(98, game.Mind("guard").Health);
    }

    /// <summary>
    /// It is the health before the blow that counts. From 70 the blow leaves 60 and the character
    /// does not turn, yet a blow that finds it at 60 makes it turn.
    /// </summary>
    [Theory]
    [InlineData("Player", 70, "", false, false)]
    [InlineData("Player", 60, "", false, true)]
    [InlineData("Player", 60, "", true, false)]
    [InlineData("Player", 60, "ignoreFriendlyFire: true", false, false)]
    [InlineData("Foe", 60, "", false, true)]
    [InlineData("Friend", 60, "", false, false)]
    public void A_character_turns_on_its_attacker_if_it_was_badly_hurt_before_the_blow(
        string attacker, float health, string settings, bool isExplosion, bool turns)
    {
        using var game = Yard.WithPlayer(
            Yard.Npc("Npc", 0, 5, $"factionNum: 1, listenRange: 2, {settings}"),
            Yard.Npc("Foe", 9, 5), Yard.Npc("Friend", -9, 5, "factionNum: 1"));
        game.RunFrames();
        var npc = game.Mind("Npc");
        // This first blow names no attacker, so it lowers the health without making an enemy.
        npc.Hurt(100 - health);

        npc.Hurt(10, game[attacker].Transform, attacker == "Player", isExplosion);

        Assert.Equal(turns ? game[attacker].Transform : null, npc.target);
        Assert.Equal(turns && attacker == "Player", npc.playerAttacked);
        // The hearing range rises from 2 to 30 in all the cases, even where the character does not
        // turn.
        Assert.Equal(30, npc.listenRange);
    }

    [Fact]
    public void A_blow_from_one_who_has_been_destroyed_hurts_and_makes_no_enemy()
    {
        using var game = Yard.WithoutPlayer(Yard.Npc("Npc", 0, 5, "factionNum: 1"), Yard.Npc("Foe", 9, 5));
        var (npc, foe) = (game.Mind("Npc"), game["Foe"]);
        foe.Destroy();
        game.RunFrames();
        // Brings the health low enough that a blow from a living foe would make an enemy.
        npc.Hurt(50);

        npc.Hurt(10, foe.Transform);

        Assert.Equal((40, false), (npc.Health, npc.damaged));
    }

    [Fact]
    public void A_stagger_is_possible_again_only_after_its_time()
    {
        using var game = Yard.WithPlayer(Cast("worker", 0, 5, Unaware + ", CharacterDamage: { waitTime: 4 }"));
        bool Staggers(double after)
        {
            game.Run(after);
            game.Mind("worker").Hurt(1);
            return game.Mind("worker").Shown("Hit") == 1;
        }

        // The blows fall at 1, 2 and 5.1 seconds and are struck in the order of the list. The
        // third comes 4.1 seconds after the stagger but 3.1 after the refused blow, so a refused
        // blow does not start the wait of 4 seconds anew.
        Assert.Equal([true, false, true], [Staggers(1), Staggers(1), Staggers(3.1)]);
    }

    [Theory]
    [InlineData("worker")]
    [InlineData("guard")]
    [InlineData("crawler")]
    [InlineData("spitter")]
    [InlineData("flyer")]
    [InlineData("foreman")]
    public void A_blast_throws_a_body_which_comes_to_rest_on_the_floor_in_one_piece(string kind)
    {
        // Equal hit points let one blast kill every kind, and without slow motion the seven
        // seconds below are enough for the body to settle. The drum stands 2 m nearer than the
        // character, so the throw goes towards greater Z.
        using var game = Yard.WithPlayer(
            Cast(kind, 0, 20, Unaware + ", CharacterDamage: { hitPoints: 100, sloMoDeathChance: 0 }"),
            "- { template: hazards/drum, position: [0, 0, 18] }");
        game.Run(1);

        game.Get<ExplosiveObject>().ApplyDamage(1000);
        game.Run(7);

        var bones = game.Get<RemoveBody>().Owner.GetAllBelow<Body>();
        var hips = bones[0].Transform;
        Assert.Equal(11, bones.Count);
        Assert.InRange(hips.Position.Z, 20.8, 29);
        Assert.All(bones, bone =>
        {
            Assert.InRange(bone.Transform.Position.Y, 0, 0.75);
            // A joint that had come apart would leave its bone farther than this from the hips.
            Assert.InRange(bone.Transform.DistanceTo(hips), 0, 1.1);
            Assert.InRange(bone.Velocity.Length(), 0, 0.15);
        });
    }

    [Fact]
    public void A_guard_drops_a_rifle_that_lasts_its_time()
    {
        using var game = Yard.WithPlayer(Cast("guard", 0, 5, Unaware + ", CharacterDamage: { gunStayTime: 5 }"));
        game.Run(1);

        game.Mind("guard").Kill();
        game.Run(4);

        var rifle = game.Get<CharacterDamage>().gunInst!;
        Assert.False(game["guard"].Bone("Rifle").Active);
        Assert.InRange(rifle.Transform.Position.Y, -0.05, 0.2);
        // 4 + 1.1 seconds is just past the stay of 5.
        game.Run(1.1);
        Assert.False(rifle.Exists());
    }

    [Theory]
    [InlineData("worker")]
    [InlineData("crawler")]
    public void An_arrow_outlasts_the_body_that_it_was_in(string kind)
    {
        using var game = Armed(
            Bow, Cast(kind, 0, 4, Unaware + ", CharacterDamage: { hitPoints: 10, bodyStayTime: 3 }"));

        game.AimAt(() => game[kind].CentreOf("Chest"));
        game.Hold("Fire", 1.5);
        // The steps must keep this order: a dead character leaves the registry, its body is
        // removed after its stay of 3 seconds, and the arrow then has two seconds to fall to the
        // floor.
        game.RunUntil(() => game.Get<NPCRegistry>().Npcs.Count == 0, 2);
        game.RunUntil(() => game.World.FindAll<RemoveBody>().Count == 0);
        game.Run(2);

        var arrow = Assert.Single(game.World.FindAll<ArrowObject>());
        Assert.Equal(Tags.Usable, arrow.Owner.Tag);
        Assert.InRange(arrow.Transform.Position.Y, -0.05, 0.2);
    }

    [Fact]
    public void A_replacement_takes_the_pose_and_the_push()
    {
        using var game = Yard.WithPlayer(Cast("crawler", 1, 5, Unaware));
        game.Run(1);
        var (crawler, chest) = (game["crawler"], game["crawler"].CentreOf("Chest"));
        var from = chest + new Vector3(3, 0, 0);

        crawler.Require<CharacterDamage>().ApplyDamage(100, -Vector3.Right, from, null, true, false);

        var dead = game["Dead crawler"];
        // Compared before another frame runs, because the old crawler is gone after it and the new
        // body would have begun to fall.
        Assert.InRange(
            Vector3.Distance(crawler.Bone("HandL").Transform.Position, dead.Bone("HandL").Transform.Position), 0, 0.01);
        // Exactly one body takes the push, which points towards negative X, away from the blow's
        // origin.
        Assert.Single(dead.GetAllBelow<Body>(), bone => bone.Velocity.X < -1);
        game.RunFrames();
        Assert.False(crawler.Exists());
    }

    [Fact]
    public void A_part_without_its_character_says_so()
    {
        // The part is given no character, and a blow to it must log a single message and not
        // throw.
        using var game = new TestWorld("- components: { LocationDamage: {} }");

        game.Get<LocationDamage>().ApplyDamage(1, default, default, null, true, false);

        Assert.Contains("NPC body part hit without reference", Assert.Single(game.Log));
    }
}
