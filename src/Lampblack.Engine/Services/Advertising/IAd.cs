namespace Lampblack.Engine.Services;

/// <summary>What every kind of advertisement reports.</summary>
public interface IAd
{
    /// <summary>With the value, in millionths, and its currency code.</summary>
    event Action<long, string>? Paid;

    event Action? ImpressionRecorded, Clicked;

    /// <summary>Its full-screen content has come up, or gone.</summary>
    event Action? Opened, Closed;

    string? ResponseInfo { get; }

    /// <summary>Lets go of it. Full-screen content that is up stays until the player closes it.</summary>
    void Destroy();
}

/// <summary>An advertisement that covers the game, once.</summary>
public interface IFullScreenAd : IAd
{
    event Action<string>? FailedToOpen;

    bool CanShow { get; }
}

/// <summary>An advertisement between two scenes.</summary>
public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}

/// <summary>An advertisement that the player watches for a reward.</summary>
public interface IRewardedAd : IFullScreenAd
{
    void Show(Action<Reward> earned);
}

/// <summary>What the platform says that the player has earned.</summary>
public readonly record struct Reward(string Type, double Amount);

/// <summary>A strip that stays over the game until it is destroyed.</summary>
public interface IBanner : IAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;

    void Load(AdRequest request);
}
