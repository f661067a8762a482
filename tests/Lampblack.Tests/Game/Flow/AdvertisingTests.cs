/*
 * Follows advertising from the consent form to the closing of a card, including failures at each
 * platform step. Begin starts a world with the ad service and runs the first frames, in which
 * consent and the first load are settled; StartWithAds does the like for a campaign level. A test
 * then asks AdManager for a card and observes whether the game is covered, what was logged and
 * whether the clock moves. A shown card stays until it is closed, so tests that expect the game to
 * continue must close it.
 */
using static Lampblack.Tests.SmallCampaign;

namespace Lampblack.Tests;

public sealed class AdvertisingTests
{
    /// <summary>
    /// The stored answer and the failing step have to be set before the frames run, because the
    /// service meets them as it starts. With answered false the consent form is left standing over
    /// the game.
    /// </summary>
    static TestWorld Begin(AdSteps failing = AdSteps.None, bool answered = true)
    {
        var game = new TestWorld("- template: ads/service\n- { name: Exit, components: { Probe: {} } }");
        if (answered) game.World.Store.Set(CardPlatform.ConsentKey, 0);
        game.Cards.Failing = failing;
        game.RunFrames(6);
        return game;
    }

    [Theory]
    [InlineData("Refuse", 0)]
    [InlineData("Allow", 1)]
    public void Either_answer_to_the_consent_form_is_remembered_and_ends_the_chain(string answer, int stored)
    {
        using var game = Begin(answered: false);

        game.Click($"Consent form/Box/{answer}");
        game.Run(1);

        // The fallback of -1 keeps a missing answer apart from a stored refusal, which is 0.
        Assert.Equal((false, stored), (game.IsCovered, game.World.Store.GetNumber(CardPlatform.ConsentKey, -1)));
    }

    [Fact]
    public void A_scene_can_show_the_loaded_card_as_it_starts()
    {
        using var game = Begin();
        game.World.Create("Card at the start").Add<interID2>();
        game.RunFrames(3);
        Assert.True(game.IsCovered);
    }

    [Fact]
    public void A_form_that_is_closed_without_an_answer_comes_back()
    {
        using var game = Begin(answered: false);

        game.Get<AdCard>().Close();
        game.RunFrames(4);

        Assert.True(game.IsCovered);
    }

    [Theory]
    [InlineData(AdSteps.ConsentUpdate)]
    [InlineData(AdSteps.FormLoad)]
    [InlineData(AdSteps.FormShow)]
    public void A_consent_error_is_logged_once_and_advertising_goes_on(AdSteps failing)
    {
        using var game = Begin(failing, answered: false);
        game.Run(1);
        Assert.False(game.IsCovered);

        // An error on the way to consent must not block the ad load, so an interstitial can still
        // be shown afterwards.
        game.Get<AdManager>().ShowInterstitial();

        Assert.Single(game.LogEntries, entry => entry.Level == LogLevel.Error);
        Assert.True(game.IsCovered);
    }

    [Theory]
    [InlineData(AdSteps.None, "Interstitial fechado.")]
    [InlineData(AdSteps.AdShow, "Falha ao abrir interstitial: the platform refused")]
    [InlineData(AdSteps.AdLoad, "Nenhum interstitial pronto. Continuando o jogo...")]
    public void A_continuation_runs_once_on_the_game_s_thread_however_the_card_ends(AdSteps failing, string line)
    {
        using var game = Begin(failing);
        List<int> threads = [];

        game.Get<AdManager>().ShowInterstitialSafe(() => threads.Add(Environment.CurrentManagedThreadId));
        // With no card loaded the continuation runs inside the call itself. In the other two cases
        // it has to wait, for the card to close or for the platform to report that it could not
        // show it.
        Assert.Equal(failing == AdSteps.AdLoad, threads.Count == 1);
        game.Run(0.5);
        if (failing == AdSteps.None)
        {
            Assert.Empty(threads);
            game.CloseCard();
        }

        // Comparing the whole list checks two things at once: one entry means one run, and its
        // value means the test's own thread.
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
        Assert.Equal(line, game.Log[^1]);
    }

    [Fact]
    public void A_continuation_whose_object_is_gone_is_skipped()
    {
        using var game = Begin();
        // The continuation is bound to the Probe on Exit, which is destroyed while the card is up.
        // Had Poke still run, its line would have followed the closing message in the log.
        game.Get<AdManager>().ShowInterstitialSafe(game.Get<Probe>().Poke);

        game["Exit"].Destroy();
        game.RunFrames();
        game.CloseCard();

        Assert.Equal("Interstitial fechado.", game.Log[^1]);
    }

    [Fact]
    public void The_platform_answers_on_another_thread_and_always_in_the_next_frame()
    {
        using var game = Begin();
        // The answer comes from another thread, so one lucky pass would say little; two hundred
        // make a wrong order likely to show.
        for (var i = 0; i < 200; i++)
        {
            var (asked, thread, heard) = (game.Clock.Frame, 0, 0L);
            game.World.Ads.LoadInterstitial("ads/interstitial", new(), (_, _) =>
            {
                // The thread is noted in the callback itself, but the frame only in the posted
                // action, which runs on the game's side. A request in frame n must be heard in
                // frame n + 1.
                thread = Environment.CurrentManagedThreadId;
                game.World.Post(() => heard = game.Clock.Frame);
            });
            game.RunFrames();

            Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
            Assert.Equal(asked + 1, heard);
        }
    }

    [Fact]
    public void Under_a_card_the_clock_the_sound_and_the_controls_stand_still()
    {
        using var game = StartWithAds(1);
        var kit = game.Fight();
        game.Get<AdManager>().ShowInterstitial();
        var before = (game.Clock.Exact, game.World.Audio.Time);

        // Both taps come while the card is up. Neither may have an effect later: the unchanged kit
        // rules out a shot, and the inactive pause menu a delayed opening.
        game.Tap("Fire");
        game.Tap("Main Menu");
        game.Run(2);
        Assert.Equal(before, (game.Clock.Exact, game.World.Audio.Time));

        game.CloseCard();
        Assert.True(game.Clock.Exact > before.Exact);
        Assert.Equal((kit, false), (game.Kit, game["Pause menu"].Active));
    }

    [Fact]
    public void An_interstitial_is_kept_until_it_is_shown_and_a_later_service_leaves_the_first_alone()
    {
        using var game = Begin();
        var first = game.Get<AdManager>();
        // Loading the scene again brings a second service from the template. The first must
        // survive alone with its loaded card, which is why the new request is skipped.
        game.World.Scenes.Load("Test");
        game.RunFrames(4);
        Assert.Same(first, Assert.Single(game.World.FindAll<AdManager>()));
        Assert.Equal("Já existe um interstitial carregado, pulando nova requisição.", game.Log[^1]);

        first.ShowInterstitial();
        // The first call used up the loaded card, so the second finds none. A new one can be
        // requested and loaded while the shown card still covers the game.
        first.ShowInterstitial();
        Assert.Equal("Interstitial ad is not ready yet.", game.Log[^1]);

        first.RequestInterstitial();
        game.RunFrames();
        Assert.Equal(("Interstitial ad loaded with response : ads/interstitial", true), (game.Log[^1], game.IsCovered));
    }

    /// <summary>
    /// The list comes from the game's own settings, so a scene added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> ListedScenes => [.. TestWorld.Content.Load<GameSettings>(GameSettings.Name).Scenes];

    [Theory]
    [MemberData(nameof(ListedScenes))]
    public void Each_scene_that_the_game_can_begin_in_brings_the_service_for_its_revive(string scene)
    {
        using var game = new TestWorld(TestWorld.Options(), scene);
        game.RunFrames(6);
        if (game.IsCovered) game.CloseCard();
        Assert.NotNull(AdManager.AdManagerComponent);
        // A scene without a player, or without exactly one revive that is not blocked, is checked
        // only for having the service.
        if (game.World.Player is not { } rig || game.World.FindAll<PlayerRevive>() is not [{ BlockRevive: false }]) return;

        game.Run(1);
        game.Die();
        game.RunFrames();
        game.Click("Game over/Accept");
        game.Run(5.1);
        game.CloseCard();

        Assert.Equal((true, 300), (rig.IsAlive, rig.Player.hitPoints));
    }

    [Fact]
    public void The_third_counted_death_brings_a_card_a_second_later()
    {
        using var game = StartWithAds(1);
        var ads = game.Get<AdManager>();
        ads.IncreaseCounter();
        Assert.Equal(0, ads.Counter);

        ads.EnableCounter = true;
        ads.IncreaseCounter();
        // These two and the death make three. The earlier call, made with counting off, must not
        // be among them, and the counter returns to 0 with the card.
        ads.IncreaseCounter();
        game.Run(2);
        game.Die();

        Assert.InRange(game.RunUntil(() => game.IsCovered), 1, 1.05);
        Assert.Equal(0, ads.Counter);
    }

    [Fact]
    public void The_banner_shows_over_a_running_game_and_its_events_can_be_logged()
    {
        using var game = Begin();
        var ads = game.Get<AdManager>();
        ads.RequestBanner();
        // The second request must replace the first banner, which is why a single card is counted
        // below. Unlike an interstitial, it leaves the clock running.
        ads.RequestBanner();
        ads.ListenToAdEvents();
        game.RunFrames();

        Assert.Equal(
            [
                "Banner view loaded an ad with response : ads/banner",
                "Banner view recorded an impression.",
                "Banner view paid 0 XXX.",
            ],
            game.Log[^3..]);
        Assert.Equal((1, false), (game.World.FindAll<AdCard>().Count, game.Clock.Suspended));

        ads.DestroyBanner();
        Assert.False(game.IsCovered);
    }
}
