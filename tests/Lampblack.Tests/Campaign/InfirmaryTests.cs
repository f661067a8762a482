namespace Lampblack.Tests;

public sealed class InfirmaryTests
{
    [Fact]
    public void Aiming_at_the_hand_over_the_torch_shows_the_use_sprite_and_takes_the_torch()
    {
        using var game = new TestWorld(TestWorld.Options(), "Scene1Infirmary");
        new Robot(game).Watch();
        var hand = game["Ward/Hand torch/Hand"].Transform.Position;
        game.WalkTo(new Vector3(-1.4f, 0, 4.6f));
        game.AimAt(hand);
        game.RunFrames(2);

        Assert.Equal(game.Player.Player.pickupReticle, game.Player.Player.crosshairUiImage!.Texture);
        game.Tap("Use");
        game.RunFrames(2);
        Assert.True(game.Player.Weapons.weaponBehaviors[2].haveWeapon);
    }

    [Fact]
    public void The_crate_over_the_hole_says_what_it_needs_as_each_need_comes()
    {
        using var game = new TestWorld(TestWorld.Options(), "Scene1Infirmary@Theatre");
        var robot = new Robot(game);
        robot.Watch();
        var before = new Vector3(-16, 0, 11.2f);
        bool Shows(string hint) => game[$"Surgery/{hint}/Lines/Hint"] is { ActiveInScene: true } line
            && new ScreenArea(Vector2.Zero, game.World.Ui.ScreenSize).Contains(game.World.Ui.AreaOf(line).Centre);
        bool OffersTheHand()
        {
            // Once the hands have settled from a change of weapon.
            game.AimAt(game["Surgery/Blockage"].Transform.Position + new Vector3(0, 0.7f, 0));
            game.Run(1);
            return game.Player.Player.crosshairUiImage!.Texture == game.Player.Player.pickupReticle;
        }

        game.WalkTo(before);
        Assert.True(Shows("Nailed hint"));
        game.WalkTo(new Vector3(-17, 0, 9.4f));
        Assert.False(Shows("Nailed hint"));
        game.Use("Blockage");
        Assert.True(Shows("Nailed hint"));

        game.WalkTo(before);
        Assert.True(OffersTheHand());

        // With the knife there is nothing to use the crate for: it is to be broken.
        robot.Use("Blade");
        game.WalkTo(before);
        Assert.True(Shows("Break hint"));
        Assert.False(OffersTheHand());

        robot.Destroy("Blockage");
        game.RunFrames(2);
        Assert.True(Shows("Crouch hint"));

        // The way back with the key is as low.
        robot.Tap("Crouch");
        robot.HeadFor("Slabs");
        robot.Use("Mortuary/Key");
        Assert.False(Shows("Crouch hint"));
        robot.HeadFor(new Vector3(-16, 0, 13.8f));
        Assert.True(Shows("Crouch hint"));
    }

    [Fact]
    public void The_marker_leads_to_the_key_a_room_at_a_time()
    {
        using var game = new TestWorld(TestWorld.Options(), "Scene1Infirmary@Landing");
        var robot = new Robot(game);
        var marker = game.Get<MissionWaypoint>("Player rig/Head/Main camera/Marker");
        robot.Watch();

        robot.GoTo("Corridor/Locked out", within: 0.5f);
        Assert.Equal("Surgery door", marker.target?.Owner.Name);

        // As for a player who left the ward by the wall and so missed the middle of the corridor on the way.
        game.Find("Corridor/Toward the dispensary")?.SetActive(true);
        game.WalkTo(game["Corridor"].Transform.Position);
        Assert.Equal("Surgery door", marker.target?.Owner.Name);
        robot.Use("Surgery door");
        robot.Use("Blade");
        Assert.Equal("Mouth of the hole", marker.target?.Owner.Name);
        robot.Destroy("Blockage");
        robot.Tap("Crouch");
        robot.HeadFor(new Vector3(-16, 0, 14.5f));
        Assert.Equal("Key", marker.target?.Owner.Name);

        // Back with it through the hole, the marker is on the surgery's door, and past it on the dispensary's.
        robot.Use("Mortuary/Key");
        robot.GoTo("Slabs", within: 0.3f);
        robot.HeadFor(new Vector3(-16, 0, 11.5f));
        robot.Tap("Crouch");
        robot.Wait(3);
        Assert.Equal("Surgery door", marker.target?.Owner.Name);
        robot.HeadFor(game["Corridor/Surgery door"].Transform.Position + new Vector3(0.7f, 0, 0));
        Assert.Equal("Dispensary door", marker.target?.Owner.Name);
    }

    [Fact]
    public void The_marker_leads_a_player_who_has_gone_back_out_with_the_pistol_to_the_hall_by_the_dispensary()
    {
        using var game = new TestWorld(TestWorld.Options(), "Scene1Infirmary@Counter");
        var robot = new Robot(game);
        var marker = game.Get<MissionWaypoint>("Player rig/Head/Main camera/Marker");
        robot.Watch();
        // As the torch, taken long since, has it.
        game["Ward/First objective"].Destroy();
        robot.Use("Dispensary/Gun");
        Assert.Equal("Hall door", marker.target?.Owner.Name);

        // As the key has left it: open, and with the door no longer to be found locked.
        game["Corridor/Locked out"].SetActive(false);
        var door = game.Get<DoorScriptFX>("Corridor/Dispensary door/Leaf");
        door.UnlockDoor();
        door.open = true;
        game.Run(1);
        robot.HeadFor(game["Corridor"].Transform.Position + new Vector3(8, 0, 0));
        Assert.Equal("Dispensary door", marker.target?.Owner.Name);
        robot.HeadFor(game["Counter"].Transform.Position);
        Assert.Equal("Hall door", marker.target?.Owner.Name);
        // In through the door, and to one side of it.
        robot.HeadFor(new Vector3(21.5f, 0, 14.2f));
        Assert.Equal("Way out", marker.target?.Owner.Name);
    }

    [Fact]
    public void A_death_after_the_pistol_starts_again_at_the_dispensary_armed_and_whole_with_the_porter_to_come()
    {
        using var game = new TestWorld(TestWorld.Options(), "Scene1Infirmary@Counter");
        var robot = new Robot(game);
        robot.Watch();
        robot.Use("Dispensary/Gun");
        game.Player.Player.hitPoints = 17;
        robot.Wait(3);
        game.Player.Player.ApplyDamage(1000);
        robot.Click("Game over/Cancel");
        game.Run(4);

        robot.Wait(1);
        var standing = game["Checkpoint/Standing place"].Transform.Position;
        Assert.InRange((game.Player.Walker.Feet - standing).Flat.Length(), 0, 1);
        Assert.Equal(3, game.Player.Weapons.currentWeapon);
        Assert.Equal(game.Player.Player.maximumHitPoints, game.Player.Player.hitPoints);
        Assert.False(game["Opening"].ActiveInScene);
        Assert.Null(game.Find("Dispensary/Gun"));

        Assert.True(game["Waiting hall/Porter"].ActiveInScene);
        Assert.True(game.Player.PlayerObject.ActiveInScene);
        // Banged open, it is an ordinary door: a use shuts it, and it does not say that it is locked.
        Assert.False(game.Get<DoorScriptFX>("Dispensary/Hall door/Leaf").isLocked);
        var hallDoor = game["Dispensary/Hall door"].Transform.Position - game.Player.View.Position;
        Assert.InRange(Vectors.Angle(game.Player.View.Forward.Flat, hallDoor.Flat), 0, 20);
        Assert.Same(game.Player.Lens, game.World.Graphics.MainCamera);

        // A player who looks back into the corridor is not told again to find the pistol in hand.
        game.WalkTo(game["Dispensary"].Transform.Position + new Vector3(-4, 0, 0));
        game.Run(0.5f);
        Assert.False(game["Objectives/Arm"].ActiveInScene);
    }

    [Fact]
    public void The_first_of_them_comes_only_to_a_player_who_has_turned_to_the_hall_and_comes_from_ahead()
    {
        using var game = new TestWorld(TestWorld.Options(), "Scene1Infirmary@Counter");
        var robot = new Robot(game);
        robot.Watch();
        robot.Use("Dispensary/Gun");
        var porter = game["Waiting hall/Porter"];

        // Taken from the table, the pistol leaves the player facing the shelves, with the hall behind.
        game.AimAt(game["Dispensary"].Transform.Position + new Vector3(0, 1.5f, -4));
        game.Run(20);
        Assert.False(porter.ActiveInScene);
        Assert.Equal(100, game.Player.Player.hitPoints);

        game.WalkTo(game["Dispensary/Before the hall door"].Transform.Position);
        Assert.True(porter.ActiveInScene);
        ComesIntoViewUnhurt(game, porter, within: 6);
    }

    [Fact]
    public void The_first_danger_comes_up_the_corridor_ahead_of_a_player_who_steps_out_of_the_ward_with_the_torch()
    {
        using var game = new TestWorld(TestWorld.Options(), "Scene1Infirmary");
        var robot = new Robot(game);
        robot.Watch();
        var straggler = game["Corridor/Straggler"];
        robot.Use("Hand torch");
        robot.Use("Ward door");
        game.Run(10);
        Assert.False(straggler.ActiveInScene);

        // A player who steps out and stands facing the wall, as a new one may while finding the mouse, is left alone.
        game.WalkTo(new Vector3(0, 0, 8.4f));
        game.AimAt(new Vector3(0, 1.5f, 12));
        game.Run(10);
        Assert.False(straggler.ActiveInScene);
        Assert.Equal(100, game.Player.Player.hitPoints);

        // Nor is one who looks into the office across the corridor.
        robot.HeadFor(game["Office"].Transform.Position);
        game.Run(10);
        Assert.False(straggler.ActiveInScene);

        // Out again, and on the way that the signs and the marker turn them, he comes up the corridor ahead.
        robot.HeadFor(new Vector3(4, 0, 8.5f));
        game.AimAt(game["Corridor/Dispensary door"].Transform.Position + new Vector3(0, 1.5f, 0));
        game.WalkTo(new Vector3(6, 0, 8.5f));
        Assert.True(straggler.ActiveInScene);
        Assert.True(game["Hints/Strike"].ActiveInScene);
        ComesIntoViewUnhurt(game, straggler, within: 2.5f);
    }

    /// <summary>Takes the pistol, walks up to the door of the hall, and has the porter fall there.</summary>
    static Robot ArmedWithThePorterDown(TestWorld game)
    {
        var robot = new Robot(game);
        robot.Watch();
        robot.Use("Dispensary/Gun");
        game.WalkTo(game["Dispensary/Before the hall door"].Transform.Position);
        game.Get<CharacterDamage>("Waiting hall/Porter").ApplyDamage(1000, Vector3.Zero, Vector3.Zero, null, true, false);
        return robot;
    }

    /// <summary>Waits for someone who hunts the player to come near, and checks that the player sees him first.</summary>
    static void ComesIntoViewUnhurt(TestWorld game, SceneObject foe, float within)
    {
        game.RunUntil(() => (foe.Transform.Position - game.Player.Walker.Feet).Flat.Length() < within, limit: 20);
        var eye = game.World.Graphics.MainCamera!;
        var shown = eye.WorldToScreen(foe.Transform.Position + new Vector3(0, 1.2f, 0));
        Assert.True(shown.Z > eye.NearClip, $"{foe.Name} comes from behind.");
        Assert.InRange(shown.X, 0, game.World.Graphics.ScreenSize.X);
        Assert.Equal(100, game.Player.Player.hitPoints);
    }

    [Fact]
    public void The_patients_come_one_at_a_time_into_the_view_of_a_player_making_for_the_way_out()
    {
        using var game = new TestWorld(TestWorld.Options(), "Scene1Infirmary@Counter");
        ArmedWithThePorterDown(game);
        game.Run(1);
        var (first, second) = (game["Isolation/Patients/Man 1"], game["Isolation/Patients/Man 2"]);
        var wayOut = game["Waiting hall/Way out"].Transform.Position + new Vector3(0, 1.2f, 0);
        var eye = game.World.Graphics.MainCamera!;
        bool Shown(SceneObject man) => eye.WorldToScreen(man.Transform.Position + new Vector3(0, 1.2f, 0)) is var point
            && point.Z > eye.NearClip && point.X >= 0 && point.X <= game.World.Graphics.ScreenSize.X;

        // A new player walks in a few steps, eyes on the way out, and does not turn.
        game.WalkTo(new Vector3(18.6f, 0, 16.5f));
        Assert.True(first.ActiveInScene);
        game.AimAt(wayOut);
        var seen = false;
        game.RunUntil(() =>
        {
            seen |= Shown(first);
            return (first.Transform.Position - game.Player.Walker.Feet).Flat.Length() < 2.5f;
        }, limit: 20);
        Assert.True(seen, "The first of them comes unseen.");
        Assert.Equal(100, game.Player.Player.hitPoints);
        Assert.False(second.ActiveInScene);

        first.Require<CharacterDamage>().ApplyDamage(1000, Vector3.Zero, Vector3.Zero, null, true, false);
        game.Run(1);
        Assert.False(second.ActiveInScene);
        game.Run(1);
        Assert.True(second.ActiveInScene);
    }

    [Fact]
    public void A_player_who_turns_to_the_first_aid_by_the_isolation_ward_is_not_set_upon_from_behind()
    {
        using var game = new TestWorld(TestWorld.Options(), "Scene1Infirmary@Counter");
        var robot = ArmedWithThePorterDown(game);
        game.Player.Player.hitPoints = 40;
        var first = game["Isolation/Patients/Man 1"];

        // Hurt, a player makes straight for the first aid on the desk, with the ward's door at their back as they take it.
        game.WalkTo(new Vector3(19, 0, 14));
        game.WalkTo(new Vector3(21.5f, 0, 18.6f));
        robot.Use("Waiting hall/First aid");
        game.Run(10);
        Assert.False(first.ActiveInScene);

        // Turning from the desk to the door under the green lamp, they see him come out of it.
        game.Player.Player.hitPoints = 100;
        var door = game["Isolation/Door"].Transform.Position;
        robot.HeadFor(door + new Vector3(-3.5f, 0, -3.9f));
        Assert.False(first.ActiveInScene);
        game.AimAt(door + new Vector3(0, 1.5f, 0));
        game.WalkTo(door + new Vector3(-2.8f, 0, -3));
        Assert.True(first.ActiveInScene);
        game.AimAt(door + new Vector3(0, 1.5f, 0));
        ComesIntoViewUnhurt(game, first, within: 2.5f);
    }

    [Fact]
    public void A_floating_hand_is_taken_by_an_aim_a_little_off_it_from_a_natural_stop()
    {
        // In metres: a player's eye, a step short of reach, and how far a hurried aim strays from the hand's middle.
        const float EyeHeight = 1.65f, Stop = 2, Stray = 0.2f;
        using var game = new TestWorld(TestWorld.Options(), "Scene1Infirmary");
        game.RunFrames();
        var player = game.Player.Player;
        var hands = game.World.FindAll<SphereCollider>()
            .Where(handle => handle.Owner.Name == "Hand" && handle.Owner.Tag == Tags.Usable).ToList();
        Assert.NotEmpty(hands);

        var faults = new List<string>();
        foreach (var hand in hands)
        {
            var (centre, taken) = (hand.Transform.Position, hand.Owner.Parent!);
            for (var angle = 0; angle < 360; angle += 45)
            {
                var way = new Vector3(MathF.Sin(angle * Maths.ToRadians), 0, MathF.Cos(angle * Maths.ToRadians));
                var eye = (centre + way * Stop) with { Y = EyeHeight };
                if (!Hits(eye, centre, hand.Owner)) continue;

                var across = Vector3.Normalize(Vector3.Cross(Vector3.Up, centre - eye));
                // Another thing to use in front of the hand is what the player aimed at, and no fault of it.
                foreach (var miss in new[] { across, -across, Vector3.Up, -Vector3.Up })
                    if (!Hits(eye, centre + miss * Stray, taken) && !HitsOther(eye, centre + miss * Stray, taken))
                        faults.Add($"{taken} from {angle} degrees, off by {miss}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        bool Hits(Vector3 eye, Vector3 aim, SceneObject thing) =>
            game.World.Physics.CastRay(eye, aim - eye, player.reachDistance, out var hit, player.rayMask)
                && hit.Owner.IsWithin(thing);

        bool HitsOther(Vector3 eye, Vector3 aim, SceneObject thing) =>
            game.World.Physics.CastRay(eye, aim - eye, player.reachDistance, out var hit, player.rayMask)
                && hit.Owner.Tag == Tags.Usable && !hit.Owner.IsWithin(thing);
    }

    [Fact]
    public void A_player_who_finds_the_way_out_dead_is_sent_to_the_switch_and_back_out_by_the_door()
    {
        using var game = new TestWorld(TestWorld.Options(), "Scene1Infirmary@Benches");
        var marker = game.Get<MissionWaypoint>("Player rig/Head/Main camera/Marker");
        var robot = new Robot(game);
        robot.Watch();

        game.WalkTo(game["Waiting hall/Way out"].Transform.Position + new Vector3(0, 0, -1.2f));
        Assert.True(game["Objectives/Power"].ActiveInScene);
        game.Run(0.5f);
        Assert.Equal("Door", marker.target?.Owner.Name);

        // Their door bursts open as the hall's fight begins. Through it, the marker turns to the switch.
        game.Get<DoorScriptFX>("Isolation/Door/Leaf").open = true;
        game.Run(1);
        robot.GoTo("Isolation/Door", within: 0.5f);
        game.WalkTo(game["Isolation"].Transform.Position);
        Assert.Equal("Switch", marker.target?.Owner.Name);

        robot.Use("Isolation/Switch");
        Assert.Equal("Door", marker.target?.Owner.Name);
        robot.GoTo("Waiting hall/Back in the hall", within: 0.3f);
        Assert.Equal("Way out", marker.target?.Owner.Name);
    }
}
