namespace Lampblack.Game;

/// <summary>The messages that components send each other. A receiver is a public method of the same name.</summary>
public static class Messages
{
    /// <summary>The player uses an object. The value is the player's object.</summary>
    public const string PickUpItem = "PickUpItem";

    /// <summary>Follows <see cref="PickUpItem"/> when the player uses an object by hand.</summary>
    public const string ActivateObject = "ActivateObject";

    public const string Die = "Die";
}
