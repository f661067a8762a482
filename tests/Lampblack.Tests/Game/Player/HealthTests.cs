/*
 * Checks how the player loses and regains health, dies, and slows or stops the clock. Most tests
 * build a world through Armoury with a knife in hand, set fields or call methods on the player
 * directly, and then run the game so that its own update code reacts. What is checked is the
 * player's state, the Hud objects, or the clock's scale and step. Run counts seconds apart from
 * the clock's scale, while Clock.Now slows down with it, which matters in the bullet time tests.
 */
using static Lampblack.Tests.Armoury;

namespace Lampblack.Tests;

public sealed class HealthTests
{
    /// <summary>
    /// The readout drops the fraction: 59.5 of 100 leaves 40.5, shown as 40, and 99.4 leaves 0.6,
    /// shown as 0. The colour goes by the exact value, since 40.5 and 40 share a text but not a
    /// colour. Damage beyond what is left reads 0, not a negative number.
    /// </summary>
    [Theory]
    [InlineData(59.5f, "Health : 40", 0xe8, 0xdc)]
    [InlineData(60, "Health : 40", 255, 235)]
    [InlineData(75, "Health : 25", 255, 0)]
    [InlineData(150, "Health : 0", 255, 0)]
    [InlineData(99.4f, "Health : 0", 255, 0)]
    public void A_hit_flashes_and_shows_in_the_readout(float damage, string text, int red, int green)
    {
        using var game = Holding(Knife);
        game.Player.Player.ApplyDamage(damage);
        game.RunFrames();

        var readout = game.Get<Label>("Hud/Health");
        Assert.Equal(text, readout.Text);
        Assert.Equal(red, readout.Colour.R * 255, 0.5f);
        Assert.Equal(green, readout.Colour.G * 255, 0.5f);
        Assert.True(game.Get<Image>("Hud/Pain") is { IsRunning: true, Colour.A: > 0.5f });
    }

    /// <summary>
    /// A blocked blow costs 40 * (1 - 0.75) = 10. The full 40 is taken when the hit is not melee,
    /// because of onlyBlockMelee, or when Foe stands behind the player at Z -2.
    /// </summary>
    [Theory]
    [InlineData(2, true, 10)]
    [InlineData(2, false, 40)]
    [InlineData(-2, true, 40)]
    public void A_guard_stops_most_of_a_blow_from_the_front(float attackerZ, bool isMelee, float taken)
    {
        using var game = Build(
            $"- {{ name: Foe, position: [0, 0.6, {attackerZ}] }}", "",
            (Knife, "blockDefenseAmt: 0.75, onlyBlockMelee: true"));
        game.Press("Zoom");
        game.Run(0.5);
        game.Player.Player.ApplyDamage(40, game["Foe"].Transform, isMelee);

        Assert.Equal(100 - taken, game.Player.Player.hitPoints);
        // The pain flash is tied to an unblocked hit, so a guarded one must leave it off although
        // health is lost.
        Assert.Equal(taken == 40, game["Hud/Pain"].Active);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void One_death_is_one_message_and_reloads_the_level(bool hungry, bool thirsty, bool shot)
    {
        using var game = Holding(Knife);
        var (player, deaths) = (game.Player.Player, 0);
        player.OnDie.Raised += () => deaths++;
        (player.usePlayerHunger, player.usePlayerThirst) = (hungry, thirsty);
        player.hungerPoints = player.thirstPoints = 100;

        // Half a point is left, which is dead and yet above 0.
        (player.hitPoints, player.starveInterval, player.thirstDmgInterval) = (5.5f, 0.1f, 0.1f);
        game.RunFrames();
        if (shot) player.ApplyDamage(5);
        // In the shot row this is a second blow to a dead player; in the others it is a hit of
        // zero. Neither it nor the healing may change the outcome.
        player.ApplyDamage(shot ? 5 : 0);
        player.HealPlayer(50);

        Assert.Equal(1.2, game.RunUntil(() => !player.Exists()), 0.1);
        // The old player object is still read after it has left the world. Its 0.5 shows that a
        // single loss of 5 counted, whether from hunger, thirst or the shot.
        Assert.Equal((1, 0.5f), (deaths, player.hitPoints));
    }

    [Fact]
    public void A_damage_zone_hurts_at_its_interval_and_health_comes_back_after_a_rest()
    {
        using var game = Build("- { name: Fire, template: hazards/zone }", "", Knife);
        var player = game.Player.Player;
        // The zone has already taken 30 by the time Build returns, so no run is needed before this
        // check.
        Assert.Equal(70, player.hitPoints);

        game["Fire"].SetActive(false);
        player.regenerateHealth = true;
        // The two runs bracket the rest: nothing has come back after 6.5 seconds, and all 30
        // points have by 8.5.
        game.Run(6.5);
        Assert.Equal(70, player.hitPoints);
        game.Run(2);
        Assert.Equal(100, player.hitPoints);
    }

    [Fact]
    public void No_mix_of_pause_and_menu_leaves_the_game_frozen()
    {
        const int Presses = 4;
        for (var mix = 0; mix < 1 << Presses; mix++)
        {
            // A game of its own, in which no earlier press has noted a time scale to return to.
            using var game = Holding(Knife);
            var player = game.Player.Player;
            for (var press = 0; press < Presses; press++)
            {
                // Bit number press of mix picks the button, so the 16 values of mix cover all
                // orders of four presses. Mix 5, binary 0101, gives Main Menu, Pause, Main Menu,
                // Pause.
                game.Tap((mix >> press & 1) == 0 ? "Pause" : "Main Menu");
                Assert.Equal(player.paused || player.menuDisplayed ? 0 : 1, game.Clock.Scale);
            }
        }
    }

    [Fact]
    public void Bullet_time_is_not_extended_by_a_second_kill()
    {
        using var game = Holding(Knife);
        var (player, start) = (game.Player.Player, game.Clock.Now);
        player.StartBulletTime(1);
        game.Run(1.5);
        // One second was asked for and 1.5 have been run, yet the effect still lasts, because its
        // length is measured in slowed clock time.
        Assert.Equal(player.bulletTimeSpeed, game.Clock.Scale);

        player.StartBulletTime(1);
        game.RunUntil(() => !player.bulletTimeActive);
        // Measured from the first call, so time added by the second would show up here.
        Assert.InRange(game.Clock.Now - start, 1, 1.15f);
    }

    [Fact]
    public void Leaving_a_level_in_bullet_time_does_not_shorten_the_next_ones_step()
    {
        using var game = Holding(Knife);
        game.SwitchBy("Bullet Time");
        Assert.Equal(Clock.DefaultStep * 0.35f, game.Clock.Step, 1e-5f);

        // Loading the scene under its own name restarts it. Scale and step both belong to the
        // clock and must both be put back.
        game.World.Scenes.Load(game.World.Scenes.Name);
        game.Run(1);
        Assert.Equal((1, Clock.DefaultStep), (game.Clock.Scale, game.Clock.Step));
    }
}
