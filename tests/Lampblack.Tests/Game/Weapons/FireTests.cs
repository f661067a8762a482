/*
 * Exercises firing, melee and the effects of a shot by playing a small simulated game from the
 * outside. A test builds its own world with Holding or Build, sends button presses, lets simulated
 * time run, and then reads weapon fields, scene objects or recorded sound. Time passes only
 * through calls such as Run, RunFrames and RunUntil, so the order of presses and waits is part of
 * what is tested. Bounds on counts and seconds depend on the settings given as text when the world
 * is built.
 */
using static Lampblack.Tests.Armoury;

namespace Lampblack.Tests;

public class FireTests
{
    /// <summary>
    /// Only the doubled braces are filled in, so the single braces of the components map stay
    /// literal. Both speeds are zero to keep Ned at the distance the test asks for. A yaw of 0
    /// turns his back to the player and 180 makes him face the player, as the blade test below
    /// relies on.
    /// </summary>
    static string Worker(float distance, float yaw) => $$"""
        - template: npcs/manager
        - name: Ned
          template: npcs/worker
          position: [0, 0, {{distance}}]
          rotation: [0, {{yaw}}, 0]
          components: { AI: { walkSpeed: 0, runSpeed: 0 } }
        """;

    /// <summary>
    /// The same spacing is demanded at several frame rates, because shots timed by whole frames
    /// would drift apart or bunch up wherever the fire rate is not a multiple of the frame time.
    /// </summary>
    [Theory]
    [InlineData(Rifle, 60)]
    [InlineData(Rifle, 75)]
    [InlineData(Rifle, 144)]
    [InlineData(MachinePistol, 60)]
    [InlineData(MachinePistol, 144)]
    public void Automatic_fire_is_heard_exactly_the_fire_rate_apart(int slot, double frameRate)
    {
        // One click for a report, and nothing else to be heard: no shells, and no wall within range.
        using var game = Holding((slot, "spawnShell: false, range: 1"));
        game.FrameRate = frameRate;
        // The clip is short and of constant level, so that one report ends before the next and
        // shows up as a single onset.
        game.Held.fireSnd = AudioClip.FromSamples([.. Enumerable.Repeat(0.5f, 200)]);
        var heard = new Recorder(game);
        heard.Run(0.2);

        game.Press("Fire");
        heard.Run(1);

        var onsets = heard.Onsets();
        // Onsets are counted in samples, so the seconds between shots are turned into samples
        // before comparing.
        var spacing = game.Held.fireRate * Mixer.SampleRate;
        // A fireRate of 0.125 would allow 7 to 9 onsets. The count also guards the next check,
        // which has no pairs to look at, and so passes, when fewer than two shots were heard.
        Assert.InRange(onsets.Count, (int)(0.99 / game.Held.fireRate), (int)(1 / game.Held.fireRate) + 1);
        // Zipping the list with itself shifted by one pairs a shot with its successor; the gap may
        // be off by one sample at most.
        Assert.All(onsets.Zip(onsets.Skip(1)), pair => Assert.Equal(spacing, pair.Second - pair.First, tolerance: 1.0));
    }

    [Fact]
    public void A_minute_of_fire_creates_no_object()
    {
        using var game = Holding((Rifle, "ammo: 900, maxAmmo: 900"));
        // Inactive objects belong to the snapshot too, so an object that is switched off and used
        // again passes while a newly made one fails.
        var before = game.World.Objects(includeInactive: true).ToHashSet();

        game.Press("Fire");
        for (var second = 0; second < 60; second++)
        {
            // Recoil lifts the view, so the aim is brought back once a second.
            game.AimAt(new Vector3(0, 1.6f, 10));
            game.Run(1);
            Assert.DoesNotContain(game.World.Objects(includeInactive: true), found => !before.Contains(found));
        }

        // More than 300 rounds must have left the reserve, which is over ten magazines of 30.
        // Without this a gun that never fired would pass.
        Assert.True(game.Held.ammo < 600);
    }

    [Fact]
    public void A_weapon_at_rest_allocates_nothing()
    {
        using var game = Holding(Flamethrower, (Grenade, "ammo: 1"));

        // The expected value is exactly zero over 60 frames, so even one small allocation in a
        // per-frame update fails the test.
        Assert.Equal(0, Allocation.Of(() => game.RunFrames(60)));
    }

    [Fact]
    public void The_rifle_cycles_from_automatic_through_single_and_burst()
    {
        using var game = Holding(Rifle);
        List<int> shots = [];
        // The fourth pass measures the first mode again, which shows that the cycle closes. The 16
        // shots in total fit into one magazine, so no reload disturbs the counts.
        for (var mode = 0; mode < 4; mode++)
        {
            var before = game.Held.bulletsLeft;
            game.Hold("Fire", 0.55);
            // The wait after the release lets a burst finish before its bullets are counted and
            // the mode is changed.
            game.Run(0.5);
            shots.Add(before - game.Held.bulletsLeft);
            game.Tap("Fire Mode");
        }

        Assert.Equal([6, 1, 3, 6], shots);
    }

    [Fact]
    public void A_tapped_burst_keeps_its_pace_whenever_it_begins()
    {
        // Forty bursts of three use 120 rounds, so 300 in the magazine keep a reload from
        // stretching any of them.
        using var game = Holding((Rifle, "burstFire: true, bulletsPerClip: 300, bulletsLeft: 300"));
        for (var burst = 0; burst < 40; burst++)
        {
            var before = game.Held.bulletsLeft;
            game.Tap("Fire");
            var seconds = game.RunUntil(() => game.Held.bulletsLeft == before - 3);
            // The time runs from the tap to the third bullet, so it covers the two gaps within the
            // burst, wherever the tap fell relative to earlier fire.
            Assert.InRange(seconds, 0.15, 0.2);
            game.Run(0.3);
        }
    }

    [Fact]
    public void The_aim_climbs_more_from_the_hip_and_faster_late_in_a_string()
    {
        static float Climb(int shots, bool aimed)
        {
            // With no reserve the string ends after exactly the loaded shots, although the trigger
            // is held for 3.5 s.
            using var game = Holding((Rifle, $"bulletsLeft: {shots}, ammo: 0"));
            if (aimed) game.SwitchBy("Zoom");
            game.Hold("Fire", 3.5);
            return game.Player.Look.inputY;
        }

        var (aimed, atHip, longString) = (Climb(4, aimed: true), Climb(4, aimed: false), Climb(24, aimed: false));

        // Besides bounding the climb, this keeps the divisor of the next ratio well away from
        // zero.
        Assert.InRange(aimed, 0.3, 1);
        Assert.Equal(1.75, atHip / aimed, 0.2);
        // Six times as many shots must climb 10 to 16 times as far, so a late shot adds more than
        // an early one; an even climb would give 6.
        Assert.InRange(longString / atHip, 10, 16);
    }

    [Fact]
    public void Bullet_time_slows_automatic_fire()
    {
        using var game = Holding(Rifle);
        game.Tap("Bullet Time");
        game.Run(1);

        game.Hold("Fire", 2);

        // The magazine starts with 30. At normal speed the rifle gets off 6 shots in 0.55 s, so 6
        // to 8 in 2 s means the fire rate follows the slowed time.
        Assert.InRange(30 - game.Held.bulletsLeft, 6, 8);
    }

    [Theory]
    [InlineData(Rifle, "", 0.4)]
    [InlineData(Pistol, "semiAuto: false", 0.2)]
    public void The_first_shot_after_a_sprint_waits_for_the_recovery_and_goes_true(int slot, string mode, double wait)
    {
        using var game = Holding((slot, mode));
        game.Press("Forward");
        game.Press("Sprint");
        game.Run(0.7);
        // This makes sure that the trigger is pulled while the sprint still bars firing; otherwise
        // the wait measured below would mean nothing.
        Assert.False(game.Held.canShoot);

        game.Press("Fire");

        // Forward, Sprint and Fire all stay down, so the shot has to come from the held trigger
        // once the recovery is over. The extra 0.07 s leaves room for whole frames.
        Assert.InRange(game.RunUntil(() => game.Held.shooting), wait, wait + 0.07);
        // At the moment of the shot the weapon must be back in line with its parent, not still
        // tilted from the sprint carry.
        Assert.InRange(Vectors.Angle(game.Held.Transform.Forward, game.Held.Transform.Parent!.Forward), 0, 1);
    }

    [Fact]
    public void An_empty_gun_clicks_once_for_each_pull()
    {
        // Both magazine and reserve are empty, so a pull can neither fire nor start a reload that
        // would fill the gun.
        using var game = Holding((Rifle, "ammo: 0, bulletsLeft: 0"));
        game.Held.noammoSnd = AudioClip.FromSamples([.. Enumerable.Repeat(0.5f, 200)]);
        var heard = new Recorder(game);

        for (var pull = 0; pull < 2; pull++)
        {
            game.Press("Fire");
            // The trigger stays down for 0.6 s, long enough for an automatic rifle to repeat the
            // click if it were tied to the fire rate and not to the pull.
            heard.Run(0.6);
            game.Release("Fire");
            heard.Run(0.1);
        }

        Assert.Equal(2, heard.Onsets().Count);
    }

    [Fact]
    public void A_shot_is_silent_while_the_suppressor_is_fitted()
    {
        using var game = Holding(Pistol);
        var pistol = game.Held;

        // The first press of the key fits the suppressor and the second takes it off, so the order
        // true, false follows the toggling.
        foreach (var fitted in (bool[])[true, false])
        {
            game.Tap(Key.N);
            game.Tap("Fire");
            Assert.Equal(fitted, pistol.silentShots);
            Assert.Equal(fitted, pistol.SuppressedObject!.Active);
            // The clips are compared by reference: fireSnd itself is swapped, and it has to return
            // to the backup once the suppressor is off.
            Assert.Same(fitted ? pistol.SupressedSound : pistol.FireSndBackup, pistol.fireSnd);
            game.Run(0.3);
        }
    }

    /// <summary>
    /// The knife rows bracket its reach: a hit at 1.4 and nothing at 2.5. The third-person rows
    /// expect the same damage as in first person, even with the target as near as 0.6.
    /// </summary>
    [Theory]
    [InlineData(Pistol, "Fire", 5, false, 25)]
    [InlineData(Pistol, "Fire", 5, true, 25)]
    [InlineData(Pistol, "Fire", 0.6f, true, 25)]
    [InlineData(Shotgun, "Fire", 3, false, 8 * 15)]
    [InlineData(Knife, "Fire", 1.4f, false, 35)]
    [InlineData(Knife, "Fire", 1.2f, true, 35)]
    [InlineData(Knife, "Fire", 2.5f, false, 0)]
    [InlineData(Shotgun, "Melee Attack", 1.4f, false, 35)]
    [InlineData(Bow, "Melee Attack", 1.4f, false, 25)]
    public void An_attack_hurts_what_is_within_its_reach(
        int slot, string button, float distance, bool thirdPerson, float damage)
    {
        using var game = Build(Target(distance, size: 2), "", slot);
        if (thirdPerson) game.SwitchBy("Toggle Camera");
        Assert.Equal(thirdPerson, game.Player.Camera.thirdPersonActive);

        game.SwitchBy(button);

        // The damage is compared exactly, so a blow or pellet that is counted twice fails as
        // surely as a miss.
        Assert.Equal(damage, game.DamageDealt);
    }

    [Theory]
    [InlineData(Knife, 1.3f, 0, 0.02, 1)]
    [InlineData(Pistol, 6, 180, 0.02, 4)]
    [InlineData(Revolver, 6, 180, 0.02, 2)]
    [InlineData(Shotgun, 2, 180, 0.02, 1)]
    [InlineData(Bow, 6, 180, 1, 2)]
    [InlineData(Flamethrower, 0.8f, 180, 1.5, 1)]
    [InlineData(Flamethrower, 4, 180, 1.5, 1)]
    public void A_worker_falls_to_so_many_pulls_of_the_trigger(
        int slot, float distance, float yaw, double pull, int pulls)
    {
        using var game = Build(Worker(distance, yaw), "", slot);
        var ned = game.Get<CharacterDamage>("Ned");

        var taken = 0;
        // The cap of ten ends the loop for a worker who does not fall; the count is then 10 and
        // fails the comparison instead of running on.
        for (; ned.hitPoints > 0 && taken < 10; taken++)
        {
            // The aim is renewed for each pull, since recoil or a hit may have moved the view or
            // the worker.
            game.AimAt(ned.Transform.Position + Vector3.Up * 1.15f);
            game.Hold("Fire", pull);
            // A second gives an arrow or flame time to do its damage before hitPoints is read
            // again; otherwise a needless extra pull would be counted.
            game.Run(1);
        }

        Assert.Equal(pulls, taken);
    }

    [Fact]
    public void A_blow_struck_at_a_run_is_still_a_blow_when_it_lands_late()
    {
        using var game = Build(Target(2.5f), "", (Shotgun, "meleeAttackTime: 0.3, offhandMeleeDelay: 0.15"));
        // At 48 frames a second 0.15 s lasts 7.2 frames, so a wait checked once a frame ends on
        // the eighth, after about 0.167 s.
        game.FrameRate = 48; // Each of the two waits then overruns by most of a frame.
        game.Press("Forward");
        game.Press("Sprint");
        // The blow has to start in a real sprint, so the test waits for the walker's own flag and
        // not for a fixed time.
        game.RunUntil(() => game.Player.Walker.sprintActive);

        game.Tap("Melee Attack");
        game.Run(0.5);

        Assert.Equal(game.Held.offhandMeleeDamage, game.DamageDealt);
    }

    /// <summary>
    /// The knife is raised only behind the worker, at yaw 0. The pistol row stands in the same
    /// place and shows that the weapon matters as well as the angle.
    /// </summary>
    [Theory]
    [InlineData(Knife, 0, true)]
    [InlineData(Knife, 180, false)]
    [InlineData(Pistol, 0, false)]
    public void A_blade_is_raised_over_a_turned_back(int slot, float yaw, bool raised)
    {
        using var game = Build(Worker(1.5f, yaw), "", slot);

        game.AimAt(game["Ned"].Transform.Position + Vector3.Up * 1.15f);
        game.RunFrames(2);

        Assert.Equal(raised, game.Player.Player.canBackstab);
    }

    [Fact]
    public void The_bow_shows_an_arrow_only_while_it_has_one()
    {
        using var game = Holding((Bow, "ammo: 1"));
        var arrow = game["Weapons/Bow/Model/Weapon/Arrow"];
        // Checked before the shot, so that an arrow model that was never visible cannot pass the
        // test.
        Assert.True(arrow.Active);

        game.Hold("Fire", 0.5);
        game.Run(0.2);

        Assert.False(arrow.Active);
    }

    [Fact]
    public void A_shot_goes_on_through_water()
    {
        // The trigger volume stands at z 2 near eye height, between the player and the target at
        // 5, so the shot has to cross it.
        const string Surface = """
            - { tag: Water, layer: 18, position: [0, 1.65, 2], components: { BoxCollider: { isTrigger: true } } }
            """;
        // The water entry is appended straight to the target's text, so that text has to end with
        // a line break.
        using var game = Build(Target(5) + Surface, "", Pistol);

        game.Tap("Fire");

        // 25 is what the pistol does to the same distance without water, so crossing it costs no
        // damage.
        Assert.Equal(25, game.DamageDealt);
    }

    [Fact]
    public void A_shot_flashes_kicks_marks_the_wall_and_throws_a_shell()
    {
        using var game = Holding(Pistol);
        var flash = game.Held.muzzleFlash!.Owner.Require<Renderer>();
        var light = game.Held.muzzleLightObj!.Require<Light>();

        game.Tap("Fire");
        // The effects are read directly after the tap because they are short; two seconds later
        // they must be off.
        Assert.True(flash.Enabled && light.Enabled);
        Assert.True(game.Player.View.Forward.Y > 0.01f);
        Assert.NotNull(game["Wall"].GetBelow<FadeOutDecals>());

        game.Run(2);
        var shell = Assert.Single(game.World.FindAll<ShellEjection>());
        Assert.False(flash.Enabled || light.Enabled);
        // The shell must have gone to the right and come to rest on the floor, neither sunk
        // through it nor still in the air.
        Assert.True(shell.Transform.Position is { X: > 0.4f, Y: > 0 and < 0.1f }, $"{shell.Transform.Position}");

        // With the 2 s above this makes 5.1 s after the shot, by which time the shell has to be
        // removed.
        game.Run(3.1);
        Assert.Empty(game.World.FindAll<ShellEjection>());
    }

    [Fact]
    public void The_muzzle_light_stays_full_for_its_delay_and_then_fades()
    {
        using var game = Holding((Pistol, "muzzleLightDelay: 0.1, muzzleLightReduction: 100"));
        var light = game.Held.muzzleLightObj!.Require<Light>();

        game.Tap("Fire");
        // At 0.05 s the delay of 0.1 s is still running, so the intensity is untouched. The next
        // check at 0.12 s finds the light part way down, and the last at 0.22 s finds it off.
        game.Run(0.05);
        Assert.Equal(8, light.Intensity);
        game.Run(0.07);
        Assert.InRange(light.Intensity, 1, 5);
        game.Run(0.1);
        Assert.False(light.Enabled);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_barrel_smokes_only_after_a_string_and_only_once_the_shots_have_stopped(int shots, bool smokes)
    {
        using var game = Holding((Rifle, "barrelSmokeShots: 3"));
        var (rifle, smoke) = (game.Held, game.Held.barrelSmokeParticles!);

        game.Press("Fire");
        // Waiting for the bullet count stops the string at exactly two or three shots, one on
        // either side of the barrelSmokeShots limit.
        game.RunUntil(() => rifle.bulletsLeft == rifle.bulletsPerClip - shots, limit: 1);
        game.Release("Fire");
        game.Run(0.4);
        // Even the string of three shows no smoke 0.4 s after the release; it appears by 0.6 s.
        Assert.Equal(0, smoke.Count);

        game.Run(0.2);
        Assert.Equal(smokes, smoke.Count > 0);
    }

    [Theory]
    [InlineData("", 1.5, 1)]
    [InlineData("", 0.45, 0.5)]
    [InlineData("projectileForce: 0", 1.5, 1)]
    public void An_arrow_leaves_on_release_as_hard_as_the_bow_was_drawn(string settings, double held, float draw)
    {
        using var game = Holding((Bow, settings));
        var bow = game.Held;

        game.Hold("Fire", held);
        // Drawing alone must not spend an arrow; the count drops from 6 to 5 only after the
        // release.
        Assert.Equal(6, bow.ammo);
        game.RunUntil(() => bow.ammo == 5, limit: 0.1);

        var arrow = Assert.Single(game.World.FindAll<ArrowObject>());
        var body = arrow.Owner.Require<Body>();
        Assert.Equal(draw, arrow.velFactor, 0.02);
        // Velocity times mass gives back the impulse. At half draw that is the minimum plus half
        // of projectileForce, and with projectileForce 0 the minimum alone still launches the
        // arrow.
        Assert.Equal(bow.minimumProjForce + bow.projectileForce * draw, body.Velocity.Z * body.Mass, 0.1);
    }

    [Theory]
    [InlineData(10, 2.5, 7)]
    [InlineData(2, 3, 0)]
    public void The_flamethrower_burns_fuel_by_the_second_and_never_below_nothing(int fuel, double seconds, int left)
    {
        using var game = Holding((Flamethrower, $"bulletsLeft: {fuel}"));
        var flames = game.Get<ParticleSystem>("Flames");
        // One unit a second makes the rows easy to follow: 10 less 2.5 is 7.5 and reads as 7,
        // while 2 less 3 stops at 0.
        game.Get<flamethrowerLogic>().drainRatePerSecond = 1;

        game.Press("Fire");
        game.Run(seconds);

        Assert.Equal(left, game.Held.bulletsLeft);
        Assert.Equal(left > 0, flames.Count > 0);
        Assert.Equal(left > 0, game.Held.Owner.Require<AudioSource>().IsPlaying);
    }

    [Fact]
    public void The_last_of_the_fuel_burnt_in_one_long_frame_leaves_none_and_a_reload_can_be_burnt()
    {
        using var game = Holding((Flamethrower, "bulletsLeft: 2, ammo: 50"));
        var logic = game.Get<flamethrowerLogic>();
        // At 60 frames a second one frame would ask for about 8 units, far more than the 2 that
        // are loaded.
        logic.drainRatePerSecond = 500;

        game.Tap("Fire");
        Assert.Equal(0, game.Held.bulletsLeft);

        logic.drainRatePerSecond = 10;
        game.Run(3);
        game.Hold("Fire", 1.05);
        // The tank refills from the reserve of 50 without a press of Reload. Burning 10 a second
        // for 1.05 s takes 10.5, and the remaining 39.5 reads as 39. A debt carried over from the
        // long frame would show up here.
        Assert.Equal(39, game.Held.bulletsLeft);
    }

    [Fact]
    public void The_torch_switches_on_either_button_and_goes_dark_when_put_away()
    {
        using var game = Holding(Torch, Knife);
        var beam = game.Held.spot!;

        game.Tap("Toggle Flashlight");
        Assert.False(beam.IsRunning);
        game.Tap("Zoom");
        Assert.True(beam.IsRunning);
        // The beam must be dark straight after the tap, not only when the knife is up.
        game.Tap("Select Weapon 1");
        Assert.False(beam.IsRunning);
        game.Run(1);
        // Taken up again, the torch lights without either button being pressed.
        game.SwitchBy("Select Weapon 2");
        Assert.True(beam.IsRunning);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(30, true)]
    public void The_weapon_darkens_out_of_the_sun(float sunAt, bool shaded)
    {
        var sun = $$"""- { position: [0, 15, {{sunAt - 1}}], components: { Light: { kind: directional } } }""";
        using var game = Build(sun, "shadeColor: [0.5, 0.5, 0.5]", Pistol);
        var part = game.Held.weaponMesh.GetBelow<MeshRenderer>()!;

        // Materials[0] keeps the unshaded colour to compare with, while OwnMaterial carries the
        // tint: half the red in shade, the full red in the sun.
        Assert.Equal(part.Materials[0].Colour.R * (shaded ? 0.5f : 1), part.OwnMaterial.Colour.R, 0.01);
    }
}
