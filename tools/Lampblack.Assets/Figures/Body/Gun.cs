/*
 * Builds guns from flat outlines, boxes and a rod, covering the wooden and metal parts from their
 * patches before adding them into one mesh. Each read of a property models its gun anew.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;

namespace Lampblack.Assets.Figures;

/// <summary>A gun in another's hand: in centimetres, with its grip at the origin, pointing along +Z.</summary>
sealed record Gun(string Name, Mesh Mesh, Vector3 Muzzle)
{
    /// <summary>
    /// The muzzle is the far end of the barrel's rod, so move both together.
    /// </summary>
    public static Gun Rifle => new("Rifle",
        Patch.Wood.Cover(
            Profile(Outline.Of(-30, -5, -30, 7, -6, 7.5f, 40, 6.5f, 40, 3.5f, 3, 2.5f, 0, -6, -4, -5, -3, 2), 3.8f))
        + Patch.Metal.Cover(Box(4.2f, 4, 26).At(0, 8, 8) + Rod(new(0, 8, 20), new(0, 8, 62), 1.2f, 4)
            + Profile(Outline.Of(9, 3, 15, 3, 19, -12, 13.5f, -14), 2.4f)
            + Profile(Outline.Of(56, 8, 59.5f, 8, 59, 12.5f), 0.8f)),
        new(0, 8, 62));

    public static Gun Pistol => new("Pistol",
        Patch.Metal.Cover(Box(2.7f, 3.4f, 19).At(0, 6, 6))
        + Patch.Wood.Cover(Profile(Outline.Of(-2, 4.5f, 3.2f, 4.5f, 1.4f, -6, -3.8f, -6), 2.8f)),
        new(0, 6.3f, 15.5f));
}
