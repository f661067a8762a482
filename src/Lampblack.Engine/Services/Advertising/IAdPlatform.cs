namespace Lampblack.Engine.Services;

/// <summary>
/// A source of advertisements. Every callback and event may come from another thread, so pass it to
/// <see cref="World.Post"/>. An error is its text, and null is none.
/// </summary>
public interface IAdPlatform
{
    /// <summary>Whether the game stands still while something of the platform's covers it.</summary>
    bool PausesGame { get; set; }

    ConsentStatus ConsentStatus { get; }
    bool IsConsentFormAvailable { get; }

    void Initialise(Action? done = null);

    void UpdateConsent(bool underAge, Action<string?> done);

    void LoadConsentForm(Action<IConsentForm?, string?> done);

    void LoadInterstitial(string unit, AdRequest request, Action<IInterstitialAd?, string?> done);

    void LoadRewarded(string unit, AdRequest request, Action<IRewardedAd?, string?> done);

    /// <summary>A banner of the standard size at the top of the screen, which shows once it is loaded.</summary>
    IBanner CreateBanner(string unit);
}

/// <summary>Whether the player has still to be asked. It is unknown until consent has been updated.</summary>
public enum ConsentStatus { Unknown, Required, Answered }

/// <summary>The question whether advertisements may be chosen to suit the player.</summary>
public interface IConsentForm
{
    void Show(Action<string?> dismissed);
}

/// <summary>What a load asks for. The game tells the platform nothing about the player.</summary>
public sealed record AdRequest;
