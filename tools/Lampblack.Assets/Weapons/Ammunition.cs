/*
 * Models the arrow, cases, shell and grenade as turned meshes in centimetres, which Loose converts
 * to metres for its recipes, while the public Arrow and Shell can also be used by other models.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Modelling.Shapes;
using static Lampblack.Assets.Weapons.Weapon;

namespace Lampblack.Assets.Weapons;

/// <summary>What weapons load, shoot and throw out, in centimetres.</summary>
sealed class Ammunition : IRecipeBook
{
    public const float ArrowLength = 72;

    public IEnumerable<Recipe> Recipes =>
    [
        Loose("arrow", () => Arrow), Loose("brass-case", () => BrassCase), Loose("shotgun-shell", () => Shell),
        Loose("grenade-live", () => Grenade.Casing),
    ];

    /// <summary>Its point is at the origin.</summary>
    public static Mesh Arrow => Turning(5, 0, -ArrowLength, 0.42f, -ArrowLength, 0.42f, -4).Painted(0xd0b080)
        + Turning(4, 0.42f, -6, 1.4f, -4.6f, 0, 0).Scaled(1, 0.4f, 1).Flat().Bright()
        + Profile(Outline.Of(-69, 0.3f, -69.5f, 1.8f, -64, 1.6f, -58, 0.3f), 0.08f).Turned(-90, 0, 0).Around(3)
            .Turned(90, 0, 0).Ribbed(0xe85038, 5);

    public static Mesh Shell => Turning(6, 0, -3.2f, 1.15f, -3.2f, 1.02f, -1.7f).Brass()
        + Turning(6, 1, -1.7f, 1, 3.2f, 0, 3).Painted(0xc03424);

    /// <summary>
    /// The second turning runs back inside from the rim at 1.2 to the axis at 0.6, giving the case
    /// a sunken mouth.
    /// </summary>
    static Mesh BrassCase =>
        Turning(6, 0, -1.2f, 0.55f, -1.2f, 0.5f, 1.2f).Brass() + Turning(6, 0.5f, 1.2f, 0, 0.6f).Hollow();

    /// <summary>
    /// Takes a function so that the mesh is built when the recipe runs, not when the list is read.
    /// </summary>
    static Recipe Loose(string name, Func<Mesh> make) =>
        Model.Recipe($"weapons/{name}", () => InMetres([new Node("Mesh", make())]));
}
