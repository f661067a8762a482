/*
 * Checks how reloads fill the magazine, what interrupts them and how a reserve shared by two guns
 * is kept. A test starts a gun with chosen bulletsLeft and ammo, begins a reload by button or by
 * emptying the gun, and stops the clock before or after the moment at which bullets should move.
 * Bullets may only change place, so many checks compare magazine and reserve together.
 */
using static Lampblack.Tests.Armoury;

namespace Lampblack.Tests;

public class ReloadTests
{
    /// <summary>
    /// The magazine holds 30, so 12 left need 18: a reserve of 100 falls to 82, a reserve of 10
    /// gives 22 and runs out, and an empty one changes nothing.
    /// </summary>
    [Theory]
    [InlineData(12, 100, 30, 82)]
    [InlineData(12, 10, 22, 0)]
    [InlineData(12, 0, 12, 0)]
    public void A_magazine_is_filled_from_the_reserve_when_the_reload_ends(int left, int reserve, int loaded, int kept)
    {
        using var game = Holding((Rifle, $"bulletsLeft: {left}, ammo: {reserve}"));

        game.Tap("Reload");
        game.Run(2.1);
        // Nothing may be loaded after 2.1 s; the bullets arrive all at once before 2.3 s.
        Assert.Equal(left, game.Held.bulletsLeft);
        game.Run(0.2);

        Assert.Equal((loaded, kept), (game.Held.bulletsLeft, game.Held.ammo));
    }

    [Fact]
    public void An_emptied_revolver_reloads_by_itself_and_shows_its_cartridges()
    {
        using var game = Holding((Revolver, "bulletsLeft: 1, ammo: 4"));
        int Shown() => game.Held.RevolverBullets.Count(cartridge => cartridge.Active);

        game.Tap("Fire");
        Assert.Equal(0, Shown());
        game.Run(3.2);

        // No Reload press was sent. The reserve held 4, so four cartridges show, not a full
        // cylinder.
        Assert.Equal(4, Shown());
        Assert.Equal(4, game.Player.Player.ammoUiObj!.Require<AmmoText>().ammoGui);
    }

    /// <summary>
    /// The rifle needs a little over 2 s, so 0.4 s lies before the half and loses the reload, while
    /// 1.3 s lies past it and keeps the bullets.
    /// </summary>
    [Theory]
    [InlineData(0.4, 12)]
    [InlineData(1.3, 30)]
    public void Sprinting_past_half_a_reload_keeps_the_bullets(double after, int bullets)
    {
        using var game = Holding((Rifle, "bulletsLeft: 12"));
        game.Tap("Reload");
        game.Run(after);

        game.Sprint(0.5);

        Assert.False(game.Player.Ironsights.reloading);
        Assert.Equal(bullets, game.Held.bulletsLeft);
        if (bullets == 12) Assert.NotEqual("Reload", game.Held.WeaponAnimatorComponent!.State);
    }

    [Fact]
    public void Shells_go_in_one_by_one()
    {
        using var game = Holding((Shotgun, "bulletsLeft: 2, ammo: 10"));
        var shotgun = game.Held;

        game.Tap("Reload");
        // The first shell is in as soon as the button is tapped; the others take one reloadTime
        // apiece.
        Assert.Equal(3, shotgun.bulletsLeft);
        for (var shells = 4; shells <= 6; shells++)
        {
            Assert.True(game.Player.Ironsights.reloading);
            Assert.Equal(shotgun.reloadTime, game.RunUntil(() => shotgun.bulletsLeft == shells), 0.04);
        }

        game.RunFrames();
        Assert.True(shotgun.lastReload && !game.Player.Ironsights.reloading);
        game.Run(2);
        // Four shells went from the reserve of 10 into the gun, and two more seconds add none.
        Assert.Equal((6, 6), (shotgun.bulletsLeft, shotgun.ammo));
    }

    [Fact]
    public void Holding_the_trigger_breaks_off_the_loading_after_two_shells()
    {
        using var game = Holding((Shotgun, "bulletsLeft: 0, ammo: 10"));
        game.Press("Fire");

        game.RunUntil(() => game.Held.shooting);

        // Two shells left the reserve, 10 to 8, and one of them has just been fired.
        Assert.Equal((1, 8), (game.Held.bulletsLeft, game.Held.ammo));
        Assert.False(game.Player.Ironsights.reloading);
    }

    [Theory]
    [InlineData(100, 32, 70)]
    [InlineData(10, 12, 0)]
    public void A_shared_reserve_pays_for_every_bullet_loaded(int reserve, int loaded, int kept)
    {
        using var game = Holding((MachinePistol, "bulletsLeft: 2"), (Pistol, $"ammo: {reserve}"));

        game.Tap("Reload");
        game.Run(2);
        // The pistol has to show the reduced reserve, and going back must not restore the old one.
        // From 100, loading 30 onto the 2 left keeps 70.
        game.SwitchBy("Select Weapon 3");
        Assert.Equal(kept, game.Held.ammo);
        game.SwitchBy("Select Weapon 7");

        Assert.Equal((loaded, kept), (game.Held.bulletsLeft, game.Held.ammo));
    }

    [Fact]
    public void Ammunition_found_for_the_pistol_reaches_the_machine_pistol_in_hand()
    {
        using var game = Holding(MachinePistol, (Pistol, "ammo: 5"));

        game.Slot(Pistol).AddAmmo(20);

        Assert.Equal(25, game.Held.ammo);
    }

    [Fact]
    public void A_gun_that_is_hidden_in_mid_reload_fires_when_it_is_shown_again()
    {
        using var game = Holding((Rifle, "bulletsLeft: 12"));
        game.Tap("Reload");

        game.Inventory.Owner.SetActive(false);
        // Three seconds would complete a reload, but a hidden gun must not go on loading.
        game.Run(3);
        game.Inventory.Owner.SetActive(true);
        game.Tap("Fire");

        // 12 less the one shot is 11. A finished reload would leave 29, and a reload still marked
        // as running would have blocked the shot.
        Assert.Equal(11, game.Held.bulletsLeft);
    }

    [Theory]
    [InlineData("Select Weapon 1")]
    [InlineData("Melee Attack")]
    public void A_reload_is_lost_to_other_work_for_the_hands(string button)
    {
        using var game = Holding((Rifle, "bulletsLeft: 12"), Knife);
        game.Tap("Reload");
        // This is past the half at which a sprint would keep the bullets, so switching and
        // striking are shown to be stricter.
        game.Run(1.5);

        game.SwitchBy(button);

        Assert.False(game.Player.Ironsights.reloading);
        Assert.Equal(12, game.Slot(Rifle).bulletsLeft);
    }
}
