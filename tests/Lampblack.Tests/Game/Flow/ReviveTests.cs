/*
 * Plays out the offer of a revive after a death, from the countdown through the rewarded card to
 * the restart of the level. `Dead` brings a test to an open offer by fighting first, so that the
 * player dies hurt and with a changed kit. `WatchCard` accepts that offer and closes the card,
 * which restores the player only if it ran long enough. The remaining outcomes end in a reload,
 * which `AwaitLoad` times from the moment it is called.
 */
using static Lampblack.Tests.SmallCampaign;

namespace Lampblack.Tests;

public sealed class ReviveTests
{
    static TestWorld Dead(int level = 1)
    {
        var game = StartWithAds(level);
        game.Fight();
        game.Die();
        game.RunFrames();
        return game;
    }

    /// <summary>
    /// The default lies just past the five seconds at which the card pays. An offer must be up, as
    /// `CloseCard` fails the test if accepting brought no card.
    /// </summary>
    static void WatchCard(TestWorld game, double seconds = 5.1)
    {
        game.Click("Game over/Accept");
        game.Run(seconds);
        game.CloseCard();
    }

    [Fact]
    public void An_offer_counts_down_over_the_scene_and_then_restarts_the_level()
    {
        using var game = Dead();
        var seconds = game.Get<PlayerRevive>().TimerText!;
        Assert.Equal("10", seconds.Text);
        Assert.False(game.Get<Canvas>("Hud").Enabled || game["Touch controls"].Active);

        game.Run(1.8);
        Assert.Equal((true, 1), (game["Fade"].Active, game.Get<Image>("Fade").Colour.A));
        // 1.8 + 7.7 leaves about half a second of the ten, still shown as 01.
        game.Run(7.7);
        Assert.Equal(("01", false), (seconds.Text, game["Fade"].Active));

        // The last half second of the countdown and the restart's own delay of about 1.2 seconds
        // make up some 1.7.
        Assert.InRange(game.AwaitLoad(), 1.6, 1.8);
        Assert.Single(game.Log, "Time has run out!");
    }

    [Theory]
    [InlineData(4.8, false)]
    [InlineData(5.1, true)]
    public void The_card_pays_after_five_seconds_during_which_the_countdown_waits(double watched, bool revived)
    {
        using var game = Dead();

        WatchCard(game, watched);

        Assert.Equal((revived, !revived), (game.Player.IsAlive, game["Game over"].Active));
        // Had the countdown run on behind the card, about 5 seconds would be left here.
        Assert.InRange(game.Get<PlayerRevive>().timeRemaining, 9.7, 10);
        if (!revived) return;

        Assert.Equal(300, game.Player.Player.hitPoints);
        game.RunFrames();
        Assert.Equal("Health : 100", game.Get<Label>("Hud/Health").Text);
        game.Run(1.1);
        Assert.Equal("Health : 100", game.Get<Label>("Hud/Health").Text);
    }

    [Theory]
    [InlineData(178, false)]
    [InlineData(181, true)]
    public void The_next_offer_comes_after_three_minutes(double after, bool offered)
    {
        using var game = Dead();
        WatchCard(game);
        // A low frame rate makes the long wait cheap: 181 seconds take 1,810 frames.
        game.FrameRate = 10;
        game.Run(after);

        game.Die();

        Assert.Equal(offered, game["Game over"].Active);
    }

    [Fact]
    public void A_death_straight_after_a_revive_still_reloads()
    {
        using var game = Dead();
        WatchCard(game);
        game.Run(1.2);

        game.Die();

        Assert.InRange(game.AwaitLoad(), 1.15, 1.3);
    }

    [Theory]
    [InlineData(false, 0.1)]
    [InlineData(true, 1.3)]
    public void Cancelling_restarts_without_waiting_for_the_countdown(bool hasSlot, double within)
    {
        using var game = StartWithAds(2, "- components: { MoveToNextLevelFULL: {} }");
        var ownKit = game.Kit;
        var foughtKit = game.Fight();
        if (hasSlot) game.Player.Player.SaveToSceneNumberSlot();
        game.Die();
        game.Run(3);

        // Held from before the load, so that the check below looks at the player who died and not
        // at the one in the restarted level.
        var dying = game.Player.Player;
        game.World.Devices.Tap(Key.Escape);
        game.AwaitLoad(within);

        Assert.False(dying.IsAlive, "The player who gave up got up again before the level restarted.");

        Assert.Equal(hasSlot ? foughtKit : ownKit, game.Kit);
    }

    [Fact]
    public void The_pause_menu_restarts_the_level_during_an_offer_too()
    {
        using var game = Dead();
        // The pad's button opens the menu here, because Escape would turn down the offer.
        game.Tap(Key.PadStart);
        game.Click("Pause menu/Box/Restart");

        Assert.InRange(game.AwaitLoad(), 1.1, 1.3);
    }

    [Fact]
    public void The_restart_zone_restarts_a_living_player_who_gets_no_offer_on_the_way_down()
    {
        using var game = Start(6, "- { template: flow/restart-zone, position: [0, 0, 3] }");

        game.WalkUntil(() => game.Player.Player.restarting);
        game.Die();

        Assert.False(game["Game over"].Active);
        Assert.InRange(game.AwaitLoad(), 1.1, 1.3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_scene_s_own_reward_is_given_only_online_and_the_next_card_is_loaded_either_way(bool online)
    {
        using var game = StartWithAds(1, "- components: { ShowRewardID: {} }");
        var (router, given) = (game.Get<ShowGiveRewardAD>(), false);
        router.OnGiveReward.Raised += () => given = true;
        router.RewardValue(2);
        game.World.Device.IsOnline = online;

        game.Get<ShowRewardID>().ShowReward();
        game.Run(5.2);

        Assert.Equal((online, 100), (given, game.Player.Player.hitPoints));
        // One load belongs to the start and one follows the card, whether or not the reward was
        // given.
        Assert.Equal(2, game.Log.Count(line => line == "Loading the rewarded ad."));
    }
}
