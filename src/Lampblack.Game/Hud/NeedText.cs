namespace Lampblack.Game.Hud;

/// <summary>Shows how hungry or thirsty the player is.</summary>
public sealed class NeedText : Readout<int>
{
    /// <summary>The entry of the string table "hud" that words it.</summary>
    [Required] public string entry = null!;

    /// <summary>While the need is mild.</summary>
    public Colour textColor = Colour.White;

    [Transient] public int points;

    protected override int Value => points;

    protected override string Write(int value) => Text(entry, value);
}
