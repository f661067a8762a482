namespace Lampblack.Game.Hud;

/// <summary>Shows the player's hit points.</summary>
public sealed class HealthText : Readout<float>
{
    /// <summary>While the player is in good health.</summary>
    public Colour textColor = Colour.White;

    public bool showNegativeHP;

    [Transient] public float healthGui;

    protected override float Value => healthGui;

    protected override string Write(float value) => $"Health : {(value < 0 && !showNegativeHP ? 0 : value)}";
}
