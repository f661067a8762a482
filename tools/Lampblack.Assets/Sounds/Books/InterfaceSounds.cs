namespace Lampblack.Assets.Sounds;

/// <summary>Menus and panels, which sound like the works' own switchgear.</summary>
sealed class InterfaceSounds : SoundBook
{
    public override IEnumerable<Recipe> Recipes =>
    [
        Once("menu/click", 0.35, s => s.Clack(1700).Reverb(0.3, 0.15)),
        Once("menu/hover", 0.1, s => s.Click(2600)),
        Once("menu/back", 0.3, s => s.Clack(1000).Reverb(0.3, 0.15)),
        Once("menu/start", 0.55, s => (s.Clack(800) * 0.6 + s.Thud(50, 0.9) + s.Clang(147, 1.5) * 0.35).Reverb(2, 0.5)),
    ];
}
