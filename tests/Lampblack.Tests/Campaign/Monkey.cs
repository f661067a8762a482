namespace Lampblack.Tests;

/// <summary>
/// Hammers every button at random in one scene, is hurt and thrown about, and checks that the game holds.
/// </summary>
sealed class Monkey(TestWorld game, string scene, int seed)
{
    /// <summary>In metres. No level reaches this far down.</summary>
    const float Abyss = -40;

    /// <summary>These stop play, so they come seldom.</summary>
    static readonly string[] Rare = ["Main Menu", "Pause", "Cancel", "Drop Weapon", "Toggle Camera", "Holster Weapon"];

    readonly Random random = new(seed);
    readonly string[] buttons = [.. game.World.Bindings.Buttons.Keys];
    readonly Dictionary<string, int> framesLeft = [];

    PlayerRig? Player => game.World.Player is { PlayerObject.ActiveInScene: true } rig ? rig : null;

    bool IsPlaying => Player is { IsInControl: true } && game.Clock is { Scale: > 0, Suspended: false }
        && game.World.Ui.CursorCaptured && game.Clock.SinceLoad > 3;

    public void Play(double seconds)
    {
        for (var frame = 0; frame < seconds * game.FrameRate; frame++)
        {
            if (game.World.Scenes is { IsLoadPending: false } scenes && scenes.Name != scene) scenes.Load(scene);
            Mash();
            if (IsPlaying) Meddle();
            game.RunFrames();
            if (frame % 30 == 0) CheckThatNobodyLeftTheWorld();
        }

        foreach (var button in framesLeft.Keys) game.Release(button);
        framesLeft.Clear();
        Assert.DoesNotContain(game.Log, line => line.Contains("not a number"));
    }

    /// <summary>Does what a player would to get back into the game, and checks that it worked.</summary>
    public void CheckThatThePlayerCanGoOn()
    {
        // Each try may be spoilt by a death, a cutscene or a ladder; a fault spoils them all.
        var trouble = "";
        for (var tries = 0; tries < 12; tries++)
        {
            if (game.World.Scenes.Name != scene) game.World.Scenes.Load(scene);
            if (!game.World.Ui.CursorCaptured) game.Tap(Key.Escape);
            if (Player?.Player.paused == true) game.Tap("Pause");
            game.Tap("Skip");
            game.Run(3);

            trouble = !IsPlaying ? "get back into play"
                : !CanMove() ? "move"
                : !CanSwitchAndFire() ? "switch and fire"
                : "";
            if (trouble == "") return;
            if (IsPlaying && Player!.Walker.HandsBusy) PutSomewhereElse();
        }

        Assert.Fail($"""
            The player cannot {trouble}, at {Player?.Walker.Feet} with weapon {Player?.Weapons.currentWeapon}.
            Health {Player?.Player.hitPoints}, restarting {Player?.Player.restarting}, time scale {game.Clock.Scale},
            cursor captured {game.World.Ui.CursorCaptured}, {game.Clock.SinceLoad} s into the level.
            """);
    }

    bool Chance(double timesASecond) => random.NextDouble() < timesASecond / game.FrameRate;

    void Mash()
    {
        foreach (var button in buttons)
        {
            var often = button is "Forward" or "Fire" ? 1.5 : Rare.Contains(button) ? (IsPlaying ? 0.03 : 0.5) : 0.12;
            if (framesLeft.TryGetValue(button, out var left))
            {
                if (left > 0) framesLeft[button]--;
                else if (framesLeft.Remove(button)) game.Release(button);
            }
            else if (Chance(often))
            {
                framesLeft[button] = random.Next(2) == 0 ? random.Next(4) : random.Next(90);
                game.Press(button);
            }
        }

        game.World.Input.AddMotion("Mouse X", random.NextSingle() * 6 - 3);
        game.World.Input.AddMotion("Mouse Y", random.NextSingle() * 2 - 1);
    }

    /// <summary>What random buttons would take too long to bring about.</summary>
    void Meddle()
    {
        if (Chance(1 / 40.0)) Player!.Weapons.GiveAllWeaponsAndAmmo();
        if (Chance(1 / 8.0)) PutSomewhereElse();
        if (Chance(1 / 4.0)) UseAnything();
        if (Chance(1 / 60.0)) Player?.Player.ApplyDamage(500, null, false);
    }

    void PutSomewhereElse()
    {
        var things = game.World.FindAll<Collider>()
            .FindAll(collider => collider.Owner.Tag == Tags.Usable || collider.Owner.Layer == Layers.NpcBody);
        if (things.Count == 0) return;

        // Sought from under it: the nearest ground to an arrow high in a wall may be the top of the room behind it,
        // which no one can reach.
        var thing = things[random.Next(things.Count)].Transform.Position;
        if (game.World.Navigation.FindNearest(thing - Vector3.Up, 2) is { } place)
            Player!.PlayerObject.Transform.Position += place + Vector3.Up * 0.1f - Player.Walker.Feet;
    }

    void UseAnything()
    {
        var usable = game.World.Objects().Where(found => found.Tag == Tags.Usable).ToList();
        if (usable.Count > 0) usable[random.Next(usable.Count)].SendUpwards(Messages.PickUpItem, Player!.PlayerObject);
    }

    void CheckThatNobodyLeftTheWorld()
    {
        Assert.False(Player?.Walker.Feet.Y < Abyss, $"The player fell out of the world at {Player?.Walker.Feet}.");
        foreach (var npc in game.World.Instances.Get<NPCRegistry>()?.Npcs ?? [])
            Assert.True(npc.Transform.Position.Y > Abyss, $"{npc} fell out of the world.");
    }

    bool CanMove()
    {
        var (player, start) = (Player!, Player!.Walker.Feet);
        return ((string[])["Forward", "Back", "Left", "Right"]).Any(way =>
        {
            game.Hold(way, 0.6);
            return Player == player && Vector3.Distance(start, player.Walker.Feet) > 0.2f;
        });
    }

    bool CanSwitchAndFire()
    {
        var player = Player!;
        var slot = player.Weapons.currentWeapon == Armoury.Pistol ? Armoury.Rifle : Armoury.Pistol;
        player.Weapons.GiveAllWeaponsAndAmmo();

        // A crawl that has just ended bars a switch for a moment, which bullet time draws out.
        game.Run(2);
        game.Tap($"Select Weapon {slot}");
        game.Run(4);

        var before = game.Clock.Now;
        game.Hold("Fire", 0.5);
        return Player == player && player.Weapons.currentWeapon == slot && player.Weapon.shootStartTime >= before;
    }
}
