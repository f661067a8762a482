namespace Lampblack.Game.Hud;

/// <summary>Shows what is in the held weapon's magazine and in reserve.</summary>
public sealed class AmmoText : Readout<(int Loaded, int Reserve, bool HasMagazine)>
{
    /// <summary>The bullets in the magazine, and in reserve.</summary>
    [Transient] public int ammoGui, ammoGui2;

    /// <summary>When off, the reserve shows alone.</summary>
    [Transient] public bool showMags = true;

    protected override (int, int, bool) Value => (ammoGui, ammoGui2, showMags);

    protected override string Write((int Loaded, int Reserve, bool HasMagazine) value) =>
        value.HasMagazine ? $"{value.Loaded} / {value.Reserve}" : $"{value.Reserve}";
}
