/*
 * Checks that progress, health and weapons survive exits, deaths, restarts and damaged saves, and
 * that nothing is saved that should not be. Fight brings the player into a recognisable state and
 * returns it as a text, the kit, which later states are compared with. Slots are numbered by
 * level, and a level applies its slot shortly after it opens, so tests let some time pass before
 * they rely on it. A shared data folder links the worlds of a test that restarts the game.
 */
using static Lampblack.Tests.SmallCampaign;

namespace Lampblack.Tests;

public sealed class ProgressTests : IDisposable
{
    /// <summary>
    /// The test framework creates an instance for each test, so the folder is shared by the worlds
    /// of one test but not between tests.
    /// </summary>
    readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_game_is_carried_through_an_exit_two_deaths_and_a_restart_until_it_is_erased()
    {
        string kit;
        using (var game = Start(data: data.Path))
        {
            game.Click("Consent form/Box/Allow");
            game.RunFrames(4);
            game.ChooseLevel(1);
            kit = game.Fight();
            Assert.Equal("63 health, holding Pistol: Pistol 3+17", kit);

            game.WalkUntil(() => game.IsCovered);
            // The card holds the clock, so even after two seconds the load has not happened and
            // only its screen shows.
            game.Run(2);
            Assert.Equal((1, true), (game.Scene, game["Loading screen"].Active));
            game.Click("Card/Close");
            game.AwaitLoad();
            Assert.Equal((2, kit), (game.Scene, game.Kit));

            game.Run(3);
            game.Die();
            game.Run(3);
            // Death takes the weapons away. The accepted revive must give the pistol back with its
            // ammunition, but with 100 health and not the 63 of the save.
            Assert.False(game.Weapons[Pistol].haveWeapon);
            game.Click("Game over/Accept");
            game.Run(5.1);
            game.CloseCard();
            game.Run(1.5);
            Assert.Equal("100 health, holding Pistol: Pistol 3+17", game.Kit);

            // The revive is spent, so a second death offers none and reloads the level from its
            // slot, which brings back 63 health.
            game.Die();
            Assert.False(game["Game over"].Active);
            game.AwaitLoad();
            Assert.Equal((2, kit), (game.Scene, game.Kit));
        }

        using (var game = Start(data: data.Path))
        {
            Assert.False(game.IsCovered);
            Assert.Equal(2, Unlocked(game));
            game.ChooseLevel(2);
            Assert.Equal((2, kit), (game.Scene, game.Kit));

            game.QuitToMenu();
            game.Click("Foot/Erase");
            game.Click("Erase question/Confirm");
            Assert.Equal((1, false), (Unlocked(game), game.World.Saves.Has(2)));
        }

        // Erasing reaches the disk: a third start finds one level open, no slot and the menu
        // covered again, as at the very first start.
        using (var game = Start(data: data.Path))
            Assert.Equal((1, false, true), (Unlocked(game), game.World.Saves.Has(2), game.IsCovered));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_level_button_ends_in_its_level_with_its_slot(bool savedWithScene, bool loadedWithScene)
    {
        using var game = Start(1, objects: "");
        var kit = game.Fight();
        // The slot for level 2 is written while scene 1 is open. If it records its scene and
        // loading followed that, the button would lead back to 1; all four combinations must end
        // in 2.
        game.World.Saves.SavesCurrentScene = savedWithScene;
        game.World.Saves.Save(2);
        game.World.Saves.SavesCurrentScene = loadedWithScene;
        game.QuitToMenu();

        game.Get<ClickScene>().LoadSceneOnClick(2);
        game.AwaitLoad();

        Assert.Equal((2, kit), (game.Scene, game.Kit));
        Assert.Null(SoundtrackListInstance.Saver);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_later_level_s_weapons_do_not_come_back_to_a_level_without_a_slot(int level)
    {
        // A world without any history gives the reference kit. The rifle check makes sure that the
        // level hands out weapons of its own, so there is something to compare.
        using var alone = Start(level);
        var ownKit = alone.Kit;
        Assert.True(alone.Weapons[Rifle].haveWeapon);
        Assert.False(alone.World.Saves.Has(level));

        using var game = Start(3);
        game.Fight();
        game.WalkUntil(() => game.Scene == 4);
        game.RunFrames(4);
        game.QuitToMenu();
        game.ChooseLevel(level);

        Assert.Equal((level, ownKit), (game.Scene, game.Kit));
    }

    [Fact]
    public void The_reload_after_a_death_never_saves_the_dying_scene()
    {
        using var game = Start(1);
        var kit = game.Fight();
        game.WalkUntil(() => game.Scene == 2);
        game.Run(3);
        var dying = game.Player.Player;
        // The handler is attached to the player who is about to die; the one in the reloaded scene
        // is a new object and may have the slot applied.
        dying.onSaveDataApplied.Raised += () => Assert.Fail("The slot was applied to the dying scene.");
        // The shotgun is gained after the save. If the dying scene were saved, it would turn up in
        // the kit after the reload.
        game.Weapons[Shotgun].haveWeapon = true;

        // Offline, the reload comes after little more than a second, without the longer wait of a
        // revive offer.
        game.World.Device.IsOnline = false;
        game.Die();

        Assert.InRange(game.AwaitLoad(), 1.15, 1.3);
        Assert.Equal(kit, game.Kit);
    }

    [Fact]
    public void A_dead_player_is_never_recorded()
    {
        using var game = Start(2);
        var kit = game.Fight();
        // Saves the living player first. The exit used after death must carry this kit into level
        // 3 and not the state of the dead player.
        game.Player.Player.SaveToSceneNumberSlot();
        game.Die();
        game.Run(1);

        game.Get<MoveToNextLevelFULL>().HandleSceneTransition();
        game.AwaitLoad();

        Assert.Equal((3, kit), (game.Scene, game.Kit));
    }

    /// <summary>
    /// Usable values are taken one by one: the unknown weapon is ignored, a health of -3 gives way
    /// to 100 and a negative reserve does not lead to negative ammunition. Text that is cut off, or
    /// has no values, gives nothing at all, not even the 55 that could be read.
    /// </summary>
    [Theory]
    [InlineData("""{"Values":{"health":55,"Ray gun.owned":1,"Ray gun.held":1,"Shotgun.owned":1}}""", 55, true)]
    [InlineData("""{"Values":{"health":-3,"Shotgun.owned":1,"Shotgun.reserve":-9}}""", 100, true)]
    [InlineData("""{"Values":{"health":55,"Shotg""", 100, false)]
    [InlineData("""{"Values":null}""", 100, false)]
    public void A_slot_gives_what_can_be_used_of_it(string slot, float health, bool hasShotgun)
    {
        using var game = Start(2);
        game.World.Store.Set(SaveSlots.KeyOf(2), slot);

        game.Player.Player.RestartMap();
        game.AwaitLoad();

        Assert.Equal((health, hasShotgun), (game.Player.Player.hitPoints, game.Weapons[Shotgun].haveWeapon));
        Assert.True(game.Weapons[Shotgun].ammo >= 0);
    }

    [Fact]
    public void A_player_hidden_as_the_level_begins_gets_the_saved_game_on_returning_and_hears_of_it_once()
    {
        using var game = Start(1);
        var kit = game.Fight();
        game.WalkUntil(() => game.Scene == 2);
        game.RunFrames();
        var (player, heard) = (game.Player.Player, new List<string>());
        player.onSaveDataApplied.Raised += () => heard.Add("applied");
        player.onSaveStart.Raised += () => heard.Add("saving");
        player.onSaveEnd.Raised += () => heard.Add("saved");

        // The player is hidden before the slot has been applied and stays so for longer than that
        // takes, so the work has to wait for the return.
        player.Owner.SetActive(false);
        game.Run(3);
        player.Owner.SetActive(true);
        game.Run(1);

        Assert.Equal(kit, game.Kit);
        // The order matters as much as the count: saving before the slot is applied would
        // overwrite it with the level's starting state.
        Assert.Equal(["applied", "saving", "saved"], heard);
    }

    [Fact]
    public void With_the_scene_recorded_a_slot_leads_back_to_it()
    {
        using var game = Start(5);
        var kit = game.Fight();
        game.World.Saves.Save(5);
        game.QuitToMenu();

        // Loads the slot directly and names no scene, so the way back to level 5 must come from
        // the slot.
        game.World.Saves.Load(5);
        game.AwaitLoad();

        Assert.Equal((5, kit), (game.Scene, game.Kit));
    }

    static int Unlocked(TestWorld game) => game.Get<LevelSelection>().lvlButtons.Count(button => button.Interactable);
}
