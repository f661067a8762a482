namespace Lampblack.Game.Flow;

/// <summary>For a button that opens the store's list of the publisher's games.</summary>
public sealed class MoreGames : Component
{
    public void Moregames() => World.Links.Open("market://search?q=pub:Tolvik+Games");
}

/// <summary>For a button that opens the game's own page in the store.</summary>
public sealed class RateGame : Component
{
    public void PressedRateButton() => World.Links.Open("market://details?id=" + World.Settings.Identifier);
}

/// <summary>For a button that ends the program.</summary>
public sealed class ButtonQuit : Component
{
    public void Quit() => World.Quit();
}
