/*
 * Walks or jumps the player in a test world and checks which clips the live TempAudioTimer sounds
 * are playing. The helper sees only sounds that exist at the moment of the call. The walking test
 * therefore gathers clips frame by frame into a set, while the jump test looks once, right after
 * the jump key was held.
 */
namespace Lampblack.Tests;

public class FootstepTests
{
    static IEnumerable<AudioClip?> Playing(TestWorld game) =>
        game.World.FindAll<TempAudioTimer>().Select(sound => sound.aSource.Clip);

    [Theory]
    [InlineData("{ components: { Box: { size: [4, 0.1, 30], surface: planks } } }", "Wood")]
    [InlineData("{ tag: NoHitMark, components: { Box: { size: [4, 0.1, 30], surface: planks } } }", "Stone")]
    [InlineData("{ template: water, components: { WaterZone: { size: [4, 0.3, 30] } } }", "Water")]
    public void Steps_sound_like_what_is_underfoot(string floor, string tag)
    {
        using var game = new TestWorld($"{TestWorld.PlayerOnFloor}- {floor}");
        HashSet<AudioClip?> heard = [];
        game.Press("Forward");
        for (var i = 0; i < 120; i++)
        {
            game.RunFrames();
            heard.UnionWith(Playing(game));
        }

        // An empty set would pass the next check, so this one also proves that steps were heard
        // and that the clip varies.
        Assert.True(heard.Count > 1);
        Assert.All(heard, clip => Assert.Contains(clip, game.Player.Walker.footstepSounds[tag]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_jump_can_be_silenced_and_is_still_made(bool sounds)
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor);
        game.Player.Walker.JumpSoundActive = sounds;
        game.Run(0.2);
        game.Hold("Jump", 0.1);

        // Asserted in both rows, so that silence cannot come from a jump that was not made.
        Assert.True(game.Player.Walker.jumping);
        Assert.Equal(sounds, Playing(game).Contains(game.Player.Player.jumpfx));
    }
}
