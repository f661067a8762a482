namespace Lampblack.Game.Effects;

/// <summary>What a hit looks and sounds like.</summary>
public sealed partial class WeaponEffects : Component;
