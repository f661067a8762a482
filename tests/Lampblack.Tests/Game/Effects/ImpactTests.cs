/*
 * Checks what a shot leaves behind where it lands: the particle burst, the pooled sound, the
 * damage, and an arrow that stays in the world. The tests build a small range with the Armoury
 * helpers, fire through the game's input and then inspect the scene. Sounds are found in the first
 * entry of the object pool, and told apart from those at the gun by being active and far enough
 * along Z.
 */
using static Lampblack.Tests.Armoury;

namespace Lampblack.Tests;

public sealed class ImpactTests
{
    /// <summary>
    /// The untagged wall expects the metal burst, which serves as the fallback for a surface
    /// without a tag.
    /// </summary>
    [Theory]
    [InlineData(Tags.Wood, "Wood", Pistol, 1)]
    [InlineData(Tags.Flesh, "Flesh", Shotgun, 0.2f)]
    [InlineData(Tags.Untagged, "Metal", MachinePistol, 0.8f)]
    public void A_hit_bursts_by_its_surface_and_sounds_by_the_weapon(string tag, string burst, int slot, float volume)
    {
        using var game = Holding(slot);
        game["Wall"].Tag = tag;
        game.Tap("Fire");

        var bursting = game["Impacts"].Children.Where(impact => impact.GetBelow<ParticleSystem>()!.Count > 0);
        Assert.Equal(burst, Assert.Single(bursting).Name);
        var sound = game.Get<VornObjectPool>().objRegistry[0].pooledObjs.Last(IsAtWall);
        Assert.Equal(volume, sound.Get<AudioSource>()!.Volume);

        static bool IsAtWall(SceneObject sound) => sound.Active && sound.Transform.Position.Z > 9;
    }

    [Fact]
    public void A_shotgun_blast_into_flesh_bleeds_three_times_a_shot_and_every_pellet_hurts()
    {
        // The target is three units wide and the spread small, so that all eight pellets land: 8 *
        // 15 = 120 damage, yet only three sounds.
        using var game = Build(Target(3, size: 3), "", (Shotgun, "shotSpread: 0.02"));
        game["Target"].Tag = Tags.Flesh;
        int Heard() => game.Get<VornObjectPool>().objRegistry[0].pooledObjs
            .Count(sound => sound.Active && sound.Transform.Position.Z > 2);

        game.Tap("Fire");
        Assert.Equal((3, 8 * 15f), (Heard(), game.DamageDealt));

        // Two seconds empty the pool of active sounds, so the second count of three cannot include
        // any left from the first shot.
        game.Run(2);
        Assert.Equal(0, Heard());
        game.Tap("Fire");
        Assert.Equal((3, 2 * 8 * 15f), (Heard(), game.DamageDealt));
    }

    [Fact]
    public void An_arrow_rides_with_its_target_falls_when_that_breaks_and_can_be_picked_up()
    {
        using var game = Build(Target(1.5f), "", Bow);
        game.Hold("Fire", 1.5);
        game.RunUntil(() => game.DamageDealt > 0);
        var arrow = game["Target"].GetBelow<ArrowObject>()!;
        Assert.InRange(game.DamageDealt, arrow.damage, arrow.damage + arrow.damageAdd);

        var stuckAt = arrow.Transform.Position;
        // Moving the target by hand shows that the arrow follows it and not the point in space
        // where it struck.
        game["Target"].Transform.Position += Vector3.Up * 0.2f;
        game.Run(0.2);
        Assert.Equal(stuckAt.Y + 0.2f, arrow.Transform.Position.Y, 0.01f);

        var target = game.Get<BreakableObject>("Target");
        target.DisableMeshAndCollider = true;
        target.ApplyDamage(10000);
        game.Run(2);
        Assert.InRange(arrow.Transform.Position.Y, -0.05f, 0.2f);

        var quiver = game.Held.ammo;
        game.AimAt(arrow.Owner.Require<Collider>().Bounds.Centre);
        game.RunFrames(2);
        game.Tap("Use");
        game.RunFrames(2);
        Assert.Equal(quiver + 1, game.Held.ammo);
        // A collected arrow is switched off, not destroyed, so both halves of this check matter.
        Assert.True(arrow.Exists() && !arrow.Owner.Active);
    }
}
