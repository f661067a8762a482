/*
 * Defines a weapon with an empty body whose two mirrored hands are the whole model, and whose
 * clips punch with one hand while the other guards.
 */
using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Weapons;

/// <summary>Nothing but the player's hands, half raised, which close into fists to strike.</summary>
sealed record BareHands() : Weapon("hands")
{
    static readonly Hand Right = Raised(1), Left = Raised(-1);

    /// <summary>Only held: they are never dropped, nor chosen from the wheel.</summary>
    public override IEnumerable<Recipe> Recipes => [HeldRecipe];

    protected override Vector3 Hip => new(0, -15, 40);
    protected override Mesh Body => Mesh.Empty;
    protected override Hand[] Hands => [Right, Left];

    protected override IEnumerable<Clip> Clips =>
        [Ready(), Punch("MeleeSwingLeft", Right, Left), Punch("MeleeSwingRight", Left, Right)];

    /// <summary>
    /// Side is 1 or -1 and flips the sideways position and two of the turns, so one set of numbers
    /// serves both hands.
    /// </summary>
    static Hand Raised(int side) =>
        new(side, Grip.Pinch with { Curl = 0.34f }, new(17 * side, 0, 0, -34, -12 * side, 62 * side))
        {
            Loose = Grip.Fist,
            Elbow = new(32 * side, -44, 0),
        };

    /// <summary>
    /// The other hand's guard is laid on Rest first, and the striking hand is then placed over it.
    /// The fist draws back by 0.07, lands by 0.16, holds until 0.23 and returns to Rest, so clips
    /// can follow one another.
    /// </summary>
    static Clip Punch(string name, Hand hand, Hand other)
    {
        var guard = other.At(Rest, other.Rest.Moved(0, -3, -5), 1);
        var landed = new Place(3 * hand.Side, 11, 22, -12, -14 * hand.Side, 80 * hand.Side);
        return Clip.Keyed(name, (0, Rest), (0.07f, hand.At(guard * 0.6f, hand.Rest.Moved(3 * hand.Side, 1, -7), 1)),
            (0.16f, hand.At(guard, landed, 1)), (0.23f, hand.At(guard, landed.Moved(-2 * hand.Side, -1, -2), 1)),
            (0.5f, Rest));
    }
}
