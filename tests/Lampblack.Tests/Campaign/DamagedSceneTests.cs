/*
 * Replaces one random stretch of a shipped scene's text with junk, a thousand times over, and
 * requires each load either to succeed or to throw a ContentException whose faults all give a file
 * and a line. The seed picks both the scene and the damage, and the scenes are sorted by path, so
 * a seed named in a failure can be run again alone.
 */
namespace Lampblack.Tests;

[Trait("Category", "Long")]
public class DamagedSceneTests
{
    static readonly string[] Junk =
        ["", "0", "-1", "1e30", "99999", "~", "[]", "{}", "true", ".", "..", "/", "^", "*a", "&a", "[", "}", ":", "\"",
            "#", "\t", "\n", "\0", "é"];

    [Fact]
    public void A_shipped_scene_damaged_at_random_either_loads_or_is_reported_with_file_and_line()
    {
        var scenes = Directory.GetFiles(Path.Combine(TestWorld.Content.Folder, "scenes")).Order()
            .Select(File.ReadAllText).ToList();
        var reported = 0;
        Parallel.For(0, 1000, new() { MaxDegreeOfParallelism = 4 }, seed =>
        {
            var (text, damage) = Damage(scenes[seed % scenes.Count], new(seed));
            try
            {
                new TestWorld(TestWorld.Options(("scenes/Damaged.yaml", text)), "Damaged").Dispose();
            }
            catch (ContentException report) when (report.Faults.All(fault => fault is { File: not "", Line: > 0 }))
            {
                // Up to four loads run at once and share this count, so a plain increment could
                // lose some.
                Interlocked.Increment(ref reported);
            }
            catch (Exception other)
            {
                Assert.Fail($"Seed {seed}, {damage}: {other.Message}");
            }
        });

        Assert.InRange(reported, 300, 950);
    }

    /// <summary>Puts junk in the place of a word, a number or a run of characters.</summary>
    static (string Text, string Damage) Damage(string text, Random random)
    {
        var from = random.Next(text.Length);
        var to = Math.Min(text.Length, from + random.Next(random.Next(4) == 0 ? 200 : 3));
        // Two times in three the drawn length is dropped for a whole word. In "a: 12", a start on
        // the 2 takes "12", and a start on the colon takes the "a" before it.
        if (random.Next(3) > 0)
        {
            for (to = from; to < text.Length && IsInWord(text[to]);) to++;
            while (from > 0 && IsInWord(text[from - 1])) from--;
        }

        var junk = Junk[random.Next(Junk.Length)];
        return (text[..from] + junk + text[to..],
            $"'{text[Math.Max(0, from - 30)..from]}>{text[from..to]}<' became '{junk}'");

        static bool IsInWord(char letter) => char.IsLetterOrDigit(letter) || letter is '.' or '-' or '/';
    }
}
