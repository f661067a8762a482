namespace Lampblack.Game;

/// <summary>The layers that mean something to the rules.</summary>
public static class Layers
{
    /// <summary>Level shapes and loose props.</summary>
    public const int Default = 0;

    public const int Breakable = 1;

    /// <summary>Left out of casts that name no mask: trigger zones go here.</summary>
    public const int Unseen = 2;

    /// <summary>Drawn over the world.</summary>
    public const int HeldWeapon = 8;

    public const int NoMarks = 9;

    /// <summary>Fixed furniture and machines.</summary>
    public const int Furniture = 10;

    public const int Player = 11;

    /// <summary>Shells and other litter, which the player walks through.</summary>
    public const int Debris = 12;

    /// <summary>Characters and their body parts.</summary>
    public const int NpcBody = 13;

    public const int Fade = 14;
    public const int Water = 18;

    /// <summary>The player's upper body while leaning.</summary>
    public const int PlayerLean = 20;
}
