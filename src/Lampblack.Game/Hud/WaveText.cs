namespace Lampblack.Game.Hud;

/// <summary>Shows which wave is being fought and how many of it are left; nothing before the first.</summary>
public sealed class WaveText : Readout<(int Wave, int Left)>
{
    [Transient] public int wave, enemiesLeft;

    protected override (int, int) Value => (wave, enemiesLeft);

    protected override string Write((int Wave, int Left) value) =>
        value.Wave > 0 ? Text("wave", value.Wave, value.Left) : "";
}
