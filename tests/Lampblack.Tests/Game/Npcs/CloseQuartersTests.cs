/*
 * Measures how near a hunting character comes to the player's eye in a fight, by tracking two
 * minima over about eight seconds, one to the body part centres in 3D and one to the character's
 * position on the flat.
 */
using static Lampblack.Tests.Yard;

namespace Lampblack.Tests;

public class CloseQuartersTests
{
    /// <summary>In metres, from the eye to the middle of a body part; the skin lies a little nearer.</summary>
    const float OutOfTheFace = 0.4f;

    [Theory]
    [InlineData("worker", false, 1.2f)]
    [InlineData("worker", true, 0.8f)]
    [InlineData("flyer", false, 1.2f)]
    public void A_character_in_a_fight_keeps_its_body_out_of_the_players_face_and_still_lands_its_blows(
        string kind, bool playerWalksIntoIt, float standsOff)
    {
        using var game = WithPlayer(Cast(kind, "Man", 0, 5, "huntPlayer: true"));
        var man = game["Man"];
        var parts = man.GetAllBelow<Collider>().Where(part => !part.IsTrigger).ToList();
        var (nearestPart, nearestStand) = (float.MaxValue, float.MaxValue);

        // The condition doubles as the sampler, so both minima are updated each time it is
        // evaluated. It turns true by the clock alone, at 8, before the limit of 9.
        game.RunUntil(() =>
        {
            if (playerWalksIntoIt && game.Clock.Now > 3) game.Press("Forward");
            var eye = game.Player.View.Position;
            nearestStand = MathF.Min(nearestStand, (man.Transform.Position - eye).Flat.Length());
            foreach (var part in parts) nearestPart = MathF.Min(nearestPart, Vector3.Distance(part.Transform.Position, eye));
            return game.Clock.Now > 8;
        }, limit: 9);

        Assert.InRange(nearestPart, OutOfTheFace, float.MaxValue);
        Assert.InRange(nearestStand, standsOff, float.MaxValue);
        // Without this bound a character could pass by standing off and never landing a blow.
        Assert.InRange(game.PlayerHealth, 0, 90);
    }
}
