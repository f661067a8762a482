namespace Lampblack.Game.Hud;

/// <summary>Counts down the seconds to the next wave; shows nothing during one.</summary>
public sealed class WarmupText : Readout<int>
{
    [Transient] public float secondsLeft;

    protected override int Value => (int)MathF.Ceiling(secondsLeft);

    protected override string Write(int value) => value > 0 ? Text("warm-up", value) : "";
}
