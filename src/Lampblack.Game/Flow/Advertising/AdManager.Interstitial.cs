namespace Lampblack.Game.Flow;

// Interstitials, and the count of deaths that brings one up.
public sealed partial class AdManager
{
    /// <summary>Seconds from the last counted death to its interstitial.</summary>
    const float CounterDelay = 1;

    public string interstitialID = "ads/interstitial";

    /// <summary>The deaths counted so far, and the number that brings an interstitial.</summary>
    public int Counter, TargetCounter = 3;

    /// <summary>Shows <see cref="Counter"/>.</summary>
    public Label? TextObject;

    /// <summary>The count starts again at each of its interstitials. Always on at the start.</summary>
    public bool CounterToZero;

    /// <summary>Each level's revive sets this.</summary>
    public bool EnableCounter;

    IInterstitialAd? interstitial;
    bool interstitialShowing;

    public void RequestInterstitial()
    {
        if (interstitial is { CanShow: true })
        {
            Log.Info("Já existe um interstitial carregado, pulando nova requisição.");
            return;
        }

        interstitial?.Destroy();
        interstitial = null;
        var done = Posted<IInterstitialAd?, string?>(KeepInterstitial);
        Platform.LoadInterstitial(interstitialID, CreateAdRequest(), done);
    }

    public void ShowInterstitial()
    {
        if (interstitial is not { CanShow: true })
        {
            Log.Error("Interstitial ad is not ready yet.");
            return;
        }

        Log.Info("Showing interstitial ad.");
        interstitial.Show();
    }

    /// <summary>
    /// Runs the continuation once the interstitial is out of the way, which may be at once. A method of a component
    /// that has been destroyed by then is skipped.
    /// </summary>
    public void ShowInterstitialSafe(Action? continuation)
    {
        if (interstitial is not { CanShow: true })
        {
            Log.Warning("Nenhum interstitial pronto. Continuando o jogo...");
            Continue(continuation);
            return;
        }

        // Attached first, or a platform that answers within the call would leave the game waiting for good.
        interstitial.Closed += Posted(() =>
        {
            Log.Info("Interstitial fechado.");
            Continue(continuation);
        });
        interstitial.FailedToOpen += Posted<string>(error =>
        {
            Log.Error("Falha ao abrir interstitial: " + error);
            Continue(continuation);
        });
        Log.Info("Mostrando interstitial...");
        interstitial.Show();
    }

    public void IncreaseCounter() => Count(1);

    public void DecreaseCounter() => Count(-1);

    static void Continue(Action? continuation)
    {
        if (continuation?.Target is not SceneElement owner || owner.Exists()) continuation?.Invoke();
    }

    void KeepInterstitial(IInterstitialAd? ad, string? error)
    {
        if (ad is null || error is not null)
        {
            Log.Error("interstitial ad failed to load an ad with error : " + error);
            return;
        }

        Log.Info("Interstitial ad loaded with response : " + ad.ResponseInfo);
        interstitial = ad;
    }

    void Count(int change)
    {
        if (!EnableCounter) return;

        Counter += change;
        Log.Info($"{Counter}");
        TextObject.IfExists()?.Text = $"{Counter}";
    }

    void WatchCounter()
    {
        if (!EnableCounter || interstitialShowing || Counter < TargetCounter) return;

        interstitialShowing = true;
        StartRoutine(ShowInterID());
        if (CounterToZero) Counter = 0;
    }

    IEnumerator<Wait> ShowInterID()
    {
        yield return Wait.Seconds(CounterDelay);
        ShowInterstitialSafe(null);
        interstitialShowing = false;
    }
}
