namespace Lampblack.Game;

/// <summary>How a program hands the game's components to the engine.</summary>
public static class GameComponents
{
    public static ComponentCatalogue Catalogue { get; } = new(typeof(GameComponents).Assembly);
}
