namespace Lampblack.Tests;

/// <summary>The real menu, passage and ending around seven bare levels, each with a way out 3 m ahead.</summary>
static class SmallCampaign
{
    public const int Pistol = 3, Shotgun = 5, Rifle = 6;

    static readonly string[] Scenes = TestWorld.Content.Load<GameSettings>(GameSettings.Name).Scenes;

    /// <summary>A floor and a player, who is offered a revive and whose own loadout is a rifle.</summary>
    const string Level = """
        objects:
        - { name: Floor, position: [0, -1, 0], components: { Box: { size: [40, 1, 40] } } }
        - template: flow/campaign-player
          inside:
            Weapons/Rifle: { components: { WeaponBehavior: { haveWeapon: true } } }

        """;

    /// <summary>
    /// Starts the program in a scene. Any objects take the place of its way out, and a whole file that of another scene.
    /// A lost scene is listed under a name that no file has.
    /// </summary>
    public static TestWorld Start(
        int scene = 0, string? objects = null, string? data = null, string language = "en",
        (int Scene, string Text)? file = null, int? lost = null)
    {
        var levels = Enumerable.Range(1, 7).Select(index => (index, WayOut(index))).ToDictionary();
        if (objects is not null) levels[scene] = objects;

        var files = levels.ToDictionary(level => $"scenes/{Scenes[level.Key]}.yaml", level => Level + level.Value);
        if (file is var (other, text)) files[$"scenes/{Scenes[other]}.yaml"] = text;
        if (lost is { } gone)
        {
            var settings = File.ReadAllText(Path.Combine(TestWorld.Content.Folder, "game.yaml"));
            files["game.yaml"] = settings.Replace($"  - {Scenes[gone]}\n", $"  - {Scenes[gone]}Lost\n");
        }

        var options = TestWorld.Options([.. files.Select(entry => (entry.Key, entry.Value))]);
        options = options with { DataFolder = data, Device = new() { Language = language } };
        var game = new TestWorld(options, Scenes[scene]);
        game.RunFrames(6);
        return game;
    }

    /// <summary>A level, with the advertising at work. The consent form was answered in the menu.</summary>
    public static TestWorld StartWithAds(int level, string objects = "") =>
        Start(level, $"- template: ads/service\n{objects}");

    static string WayOut(int level) =>
        $"- {{ template: flow/{(level is 5 or 6 ? "exit-portal" : "exit")}, position: [0, 0, 3] }}";

    extension(TestWorld game)
    {
        public int Scene => game.World.Scenes.Index;
        public int LevelAt => game.World.Store.GetNumber("levelAt");
        public CardPlatform Cards => (CardPlatform)game.World.Ads;
        public bool IsCovered => game.World.FindAll<AdCard>().Count > 0;
        public WeaponBehavior[] Weapons => game.Player.Weapons.weaponBehaviors;

        /// <summary>All that a saved game keeps, in a form that a failed test can show.</summary>
        public string Kit => $"{game.Player.Player.hitPoints} health, holding {game.Player.Weapon.Owner.Name}: "
            + string.Join(", ", game.Weapons.Skip(1).Where(weapon => weapon.haveWeapon)
                .Select(weapon => $"{weapon.Owner.Name} {weapon.bulletsLeft}+{weapon.ammo}"));

        /// <summary>Leaves the player hurt, with a pistol in hand and no rifle. Returns the kit.</summary>
        public string Fight()
        {
            game.Player.Player.ApplyDamage(37);
            game.Weapons[Rifle].haveWeapon = false;
            var pistol = game.Weapons[Pistol];
            (pistol.haveWeapon, pistol.bulletsLeft, pistol.ammo) = (true, 3, 17);
            game.Player.Weapons.Select(Pistol);
            game.Run(3);
            return game.Kit;
        }

        public void Die() => game.Player.Player.ApplyDamage(1000);

        public void CloseCard()
        {
            Assert.True(game.IsCovered, "No card is up.");
            game.Tap(Key.Escape);
            game.RunFrames(4);
        }

        public void WalkUntil(Func<bool> condition)
        {
            game.Press("Forward");
            game.RunUntil(condition);
            game.Release("Forward");
        }

        /// <summary>Runs until a scene has loaded and settled, and returns the real seconds until the load.</summary>
        public double AwaitLoad(double limit = 5)
        {
            var loaded = false;
            game.World.Scenes.Loaded += () => loaded = true;
            var seconds = game.RunUntil(() => loaded, limit);
            game.RunFrames(4);
            return seconds;
        }

        /// <summary>Clicks a level's button in the menu, and sits through whatever follows.</summary>
        public void ChooseLevel(int level)
        {
            game.Click($"Level {level}");
            if (game.IsCovered) game.CloseCard();
            if (game.Scene == 0) game.AwaitLoad();
            game.RunFrames(4);
        }

        public void QuitToMenu()
        {
            game.Tap(Key.Escape);
            game.Click("Pause menu/Box/Menu");
            game.RunFrames(6);
            Assert.Equal(0, game.Scene);
        }
    }
}
