namespace Lampblack.Game.Npcs;

/// <summary>The sides that characters are on. One on any other side attacks the player alone.</summary>
public static class Factions
{
    /// <summary>The player's side, which turns on the player only when hurt by them.</summary>
    public const int Friendly = 1;

    public const int Hostile = 2;

    /// <summary>Attacks every side but its own. Those who hunt the player are put on it.</summary>
    public const int Hunting = 3;

    public static bool Attacks(int side, int other) => side switch
    {
        Friendly => other is Hostile or Hunting,
        Hostile => other is Friendly or Hunting,
        Hunting => other != Hunting,
        _ => false,
    };
}
