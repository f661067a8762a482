namespace Lampblack.Engine.Services;

/// <summary>The root of a template that <see cref="CardPlatform"/> shows. Its buttons call the methods here.</summary>
public sealed class AdCard : Component
{
    /// <summary>Each showing of the template has the next of these, and hides the others.</summary>
    [Required] public SceneObject[] Faces { get; set; } = [];

    /// <summary>On a rewarded card: the whole seconds left to watch, and a bar that fills meanwhile.</summary>
    public Label? Countdown { get; set; }

    /// <inheritdoc cref="Countdown"/>
    public Image? Progress { get; set; }

    public EventList OnRewardEarned { get; set; } = new();

    internal event Action? Closed, Clicked;
    internal event Action<bool>? Answered;

    int secondsShown = -1;

    public void Close()
    {
        if (!Owner.Active) return;

        Owner.SetActive(false);
        Owner.Destroy();
        Closed?.Invoke();
    }

    /// <summary>For a button over the advertisement itself.</summary>
    public void Click() => Clicked?.Invoke();

    /// <summary>For the two buttons of the consent form.</summary>
    public void Answer(bool consents)
    {
        Answered?.Invoke(consents);
        Close();
    }

    internal void ShowFace(int turn)
    {
        for (var i = 0; i < Faces.Length; i++) Faces[i].SetActive(i == turn % Faces.Length);
    }

    internal void ShowWatched(double seconds, double needed)
    {
        Progress?.Fill = (float)Math.Min(seconds / needed, 1);

        var left = (int)Math.Ceiling(needed - seconds);
        if (left != secondsShown) Countdown?.Text = $"{secondsShown = left}";
    }
}
