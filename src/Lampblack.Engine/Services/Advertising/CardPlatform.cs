namespace Lampblack.Engine.Services;

/// <summary>The steps of <see cref="CardPlatform"/> that can be made to fail.</summary>
[Flags]
public enum AdSteps
{
    None = 0,
    ConsentUpdate = 1,
    FormLoad = 2,
    FormShow = 4,
    AdLoad = 8,
    AdShow = 16,
}

/// <summary>
/// Advertising with no network: the game's own cards. An ad unit is the name of a template with an
/// <see cref="AdCard"/> at its root.
/// </summary>
public sealed class CardPlatform(World world) : IAdPlatform
{
    public const string ConsentTemplate = "ads/consent";

    /// <summary>Holds 1 or 0 once the player has answered.</summary>
    public const string ConsentKey = "AdConsent";

    const string Refused = "the platform refused";

    readonly CallbackThread callbacks = new(world);
    readonly Dictionary<string, (AdCard Template, int Showings)> units = [];
    bool consentIsKnown;
    bool covering;

    /// <summary>Raised in each frame with its real length, since the game's clock may be standing still.</summary>
    internal event Action<float>? Ticked;

    /// <summary>For tests: these steps end in an error.</summary>
    public AdSteps Failing { get; set; }

    public bool PausesGame { get; set; }

    public ConsentStatus ConsentStatus => !consentIsKnown ? ConsentStatus.Unknown
        : world.Store.Has(ConsentKey) ? ConsentStatus.Answered
        : ConsentStatus.Required;

    public bool IsConsentFormAvailable => consentIsKnown;

    public void Initialise(Action? done = null)
    {
        if (done is not null) CallBack(done);
    }

    public void UpdateConsent(bool underAge, Action<string?> done)
    {
        var error = ErrorOf(AdSteps.ConsentUpdate);
        consentIsKnown |= error is null;
        CallBack(() => done(error));
    }

    public void LoadConsentForm(Action<IConsentForm?, string?> done) =>
        Load(AdSteps.FormLoad, ConsentTemplate, new ConsentCard(this, world.Store), done);

    public void LoadInterstitial(string unit, AdRequest request, Action<IInterstitialAd?, string?> done) =>
        Load(AdSteps.AdLoad, unit, new FullScreenCard(this, unit), done);

    public void LoadRewarded(string unit, AdRequest request, Action<IRewardedAd?, string?> done) =>
        Load(AdSteps.AdLoad, unit, new FullScreenCard(this, unit), done);

    public IBanner CreateBanner(string unit) => new BannerCard(this, unit);

    /// <summary>Comes before the world runs what has been posted.</summary>
    internal void BeginFrame(float realSeconds)
    {
        Ticked?.Invoke(realSeconds);
        callbacks.MakeCalls();
    }

    internal void CallBack(Action call) => callbacks.Add(call);

    /// <summary>Reads a unit's template, and returns the error if there is one.</summary>
    internal string? Prepare(AdSteps step, string unit)
    {
        if (ErrorOf(step) is { } error) return error;
        if (units.ContainsKey(unit)) return null;

        try
        {
            if (world.LoadTemplate(unit).Get<AdCard>() is not { } card) return $"'{unit}' has no {nameof(AdCard)}";

            units[unit] = (card, 0);
            return null;
        }
        catch (ContentException fault)
        {
            return fault.Message;
        }
    }

    /// <summary>Shows a unit that has been prepared. It stays through scene loads.</summary>
    internal AdCard Put(string unit)
    {
        var (template, showings) = units[unit];
        units[unit] = (template, showings + 1);

        var card = template.Owner.Copy().Require<AdCard>();
        card.Owner.SurviveLoads();
        card.ShowFace(showings);
        return card;
    }

    /// <summary>Shows a unit over the whole game, or else reports why not.</summary>
    internal AdCard? Cover(AdSteps step, string unit, Action<string> failed)
    {
        if ((covering ? "another card is showing" : ErrorOf(step)) is { } error)
        {
            CallBack(() => failed(error));
            return null;
        }

        var card = Put(unit);
        SetCovering(true);
        card.Closed += () => SetCovering(false);
        return card;
    }

    void SetCovering(bool value)
    {
        covering = value;
        world.Clock.Suspended = world.Audio.Suspended = covering && PausesGame;
    }

    void Load<T>(AdSteps step, string unit, T loaded, Action<T?, string?> done) where T : class
    {
        var error = Prepare(step, unit);
        CallBack(() => done(error is null ? loaded : null, error));
    }

    string? ErrorOf(AdSteps step) => Failing.HasFlag(step) ? Refused : null;
}
