namespace Lampblack.Game.Flow;

/// <summary>The one way to the advertising platform. The first stays through scene loads; later ones go.</summary>
[Order(Order)]
public sealed partial class AdManager : Component
{
    /// <summary>Before the player and the revive, which ask for advertisements as they are created.</summary>
    const int Order = -200;

    IConsentForm? _consentForm;

    public static AdManager? AdManagerComponent => World.Running.Instances.Get<AdManager>();

    IAdPlatform Platform => World.Ads;

    protected override void OnCreated()
    {
        if (World.Instances.Register(this))
        {
            Owner.SurviveLoads();
            return;
        }

        Enabled = false;
        Owner.Destroy();
    }

    protected override void OnStart()
    {
        Platform.PausesGame = true;
        Platform.Initialise();
        CounterToZero = true;
        Platform.UpdateConsent(underAge: false, Posted<string?>(OnConsentInfoUpdated));
    }

    protected override void OnFrame() => WatchCounter();

    static AdRequest CreateAdRequest() => new();

    // The platform calls back on its own thread. Whatever it is given goes through one of these three.
    Action Posted(Action callback) => () => World.Post(callback);

    Action<T> Posted<T>(Action<T> callback) => value => World.Post(() => callback(value));

    Action<T1, T2> Posted<T1, T2>(Action<T1, T2> callback) => (one, two) => World.Post(() => callback(one, two));

    void OnConsentInfoUpdated(string? error)
    {
        if (error is not null) Log.Error(error);
        else if (Platform.IsConsentFormAvailable) LoadConsentForm();
    }

    void LoadConsentForm() => Platform.LoadConsentForm(Posted<IConsentForm?, string?>(OnLoadConsentForm));

    void OnLoadConsentForm(IConsentForm? form, string? error)
    {
        if (error is not null)
        {
            Log.Error(error);
            return;
        }

        _consentForm = form;
        if (Platform.ConsentStatus == ConsentStatus.Required) _consentForm?.Show(Posted<string?>(OnShowForm));
    }

    void OnShowForm(string? error)
    {
        if (error is not null) Log.Error(error);
        else LoadConsentForm();
    }
}
