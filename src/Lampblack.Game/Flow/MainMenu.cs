namespace Lampblack.Game.Flow;

/// <summary>The pause menu.</summary>
public sealed class MainMenu : Component
{
    public bool useMainMenu = true;
}
