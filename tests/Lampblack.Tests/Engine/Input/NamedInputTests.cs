/*
 * Plays a row of presses and releases on one button, a word for each frame, and compares the state
 * read after each frame with the expected words.
 */
namespace Lampblack.Tests;

public class NamedInputTests
{
    /// <summary>Each word is what happens before one frame: + presses, - releases.</summary>
    [Theory]
    [InlineData("+ . - .", "pressed held released up")]
    [InlineData("+- . .", "pressed released up")]
    [InlineData("+ -+ . .", "pressed released pressed held")]
    [InlineData("+ + - -", "pressed held held released")]
    public void No_press_is_lost_and_two_keys_may_hold_one_button(string deeds, string readings)
    {
        using var game = new TestWorld("");
        var input = game.World.Input;

        // Select is lazy: the frames run while string.Join goes through it, so going through it
        // twice would play the deeds twice.
        var seen = deeds.Split(' ').Select(frame =>
        {
            foreach (var deed in frame)
            {
                if (deed == '+') game.Press("Fire");
                if (deed == '-') game.Release("Fire");
            }

            game.RunFrames();
            // Pressed is asked first. With '+-' in one frame the press shows now and the release
            // in the next.
            return input.Pressed("Fire") ? "pressed"
                : input.Held("Fire") ? "held"
                : input.Released("Fire") ? "released"
                : "up";
        });

        Assert.Equal(readings, string.Join(' ', seen));
    }
}
