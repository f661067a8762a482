/*
 * Shows advertisements and the consent form as cards copied from templates, while the platform
 * decides which card may cover the game. A unit has to be prepared by a load before it is shown,
 * because the platform looks up its template then. The card's own events become the
 * advertisement's, which go through CallBack and so reach the game from another thread at the
 * start of a frame, in the order they were queued.
 */
namespace Lampblack.Engine.Services;

/// <summary>One of the game's own advertisements, which earn nothing.</summary>
abstract class CardAd(CardPlatform platform, string unit) : IAd
{
    /// <summary>The code that stands for no currency.</summary>
    const string NoCurrency = "XXX";

    public event Action<long, string>? Paid;
    public event Action? ImpressionRecorded, Clicked, Opened, Closed;

    public string ResponseInfo => unit;

    protected CardPlatform Platform => platform;
    protected string Unit => unit;

    public abstract void Destroy();

    /// <summary>Reports that a card has come up, and what happens to it from now on.</summary>
    protected void Follow(AdCard card, bool isFullScreen)
    {
        // The events are read when the queue runs, so handlers added just after Show still hear
        // them.
        platform.CallBack(() =>
        {
            if (isFullScreen) Opened?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(0, NoCurrency);
        });
        card.Clicked += () => platform.CallBack(() => Clicked?.Invoke());
        if (isFullScreen) card.Closed += () => platform.CallBack(() => Closed?.Invoke());
    }
}

/// <summary>A card that covers the game until it is closed, and pays any reward after five seconds.</summary>
sealed class FullScreenCard(CardPlatform platform, string unit) : CardAd(platform, unit), IInterstitialAd, IRewardedAd
{
    const double SecondsToReward = 5;

    public event Action<string>? FailedToOpen;

    public bool CanShow { get; private set; } = true;

    public override void Destroy() => CanShow = false;

    public void Show() => Open();

    public void Show(Action<Reward> earned)
    {
        if (Open() is not { } card) return;

        var watched = 0.0;
        Watch(0);
        Platform.Ticked += Watch;
        card.Closed += () => Platform.Ticked -= Watch;

        void Watch(float seconds)
        {
            // These are real seconds, so the countdown goes on while the game's clock is
            // suspended: at 4.2 watched, the bar is at 0.84 and the label says 1.
            watched += seconds;
            card.ShowWatched(watched, SecondsToReward);
            if (watched < SecondsToReward) return;

            // Unsubscribing here pays the reward only once. Closing the card earlier unsubscribes
            // too, and then nothing is earned.
            Platform.Ticked -= Watch;
            card.OnRewardEarned.Invoke();
            Platform.CallBack(() => earned(new("reward", 1)));
        }
    }

    AdCard? Open()
    {
        if (!CanShow)
        {
            Platform.CallBack(() => FailedToOpen?.Invoke("this advertisement has been used"));
            return null;
        }

        // Used up before the platform is asked, so a refused showing also needs a new load.
        CanShow = false;
        var card = Platform.Cover(AdSteps.AdShow, Unit, error => FailedToOpen?.Invoke(error));
        if (card is not null) Follow(card, isFullScreen: true);
        return card;
    }
}

/// <summary>A card that shares the screen with the game.</summary>
sealed class BannerCard(CardPlatform platform, string unit) : CardAd(platform, unit), IBanner
{
    AdCard? card;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;

    public override void Destroy() => card.IfExists()?.Close();

    public void Load(AdRequest request)
    {
        if (Platform.Prepare(AdSteps.AdLoad, Unit) is { } error)
        {
            Platform.CallBack(() => FailedToLoad?.Invoke(error));
            return;
        }

        // The old card goes only once the template is ready, so a failed load leaves it up.
        Destroy();
        card = Platform.Put(Unit);
        Platform.CallBack(() => Loaded?.Invoke());
        Follow(card, isFullScreen: false);
    }
}

/// <summary>The consent form. Either answer is remembered.</summary>
sealed class ConsentCard(CardPlatform platform, KeyValueStore store) : IConsentForm
{
    public void Show(Action<string?> dismissed)
    {
        if (platform.Cover(AdSteps.FormShow, CardPlatform.ConsentTemplate, dismissed) is not { } card) return;

        // The card raises Answered before it closes, so the choice is already stored when
        // dismissed gets its null. A 0 counts as answered too.
        card.Answered += consents => store.Set(CardPlatform.ConsentKey, consents ? 1 : 0);
        card.Closed += () => platform.CallBack(() => dismissed(null));
    }
}
