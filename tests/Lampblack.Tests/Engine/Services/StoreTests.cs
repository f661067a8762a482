/*
 * Tests that saved progress survives crashes, damaged files and failed writes. Each world started
 * on the shared temporary folder stands for one run of the program, so Store and Stored write and
 * read through fresh runs, and what they see must have been on disk. Two saves in a row leave the
 * newer value in progress.json and the one before it as the last good copy.
 */
namespace Lampblack.Tests;

public sealed class StoreTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    TestWorld Start() => new("", TestWorld.Options() with { DataFolder = folder.Path });

    void Store(int level)
    {
        // No frame is run here, so the value reaches the disk when the world is disposed.
        using var game = Start();
        game.World.Store.Set("level", level);
    }

    int Stored()
    {
        using var game = Start();
        // -1 marks a missing value, which the tests never store.
        return game.World.Store.GetNumber("level", -1);
    }

    [Fact]
    public void A_change_is_on_disk_at_the_end_of_its_frame_and_so_is_erasing()
    {
        using var game = Start();
        game.World.Store.Set("level", 3);
        game.RunFrames();
        Assert.Equal(3, Stored());

        game.World.Store.DeleteAll();
        game.RunFrames();
        Assert.Equal(-1, Stored());
    }

    [Fact]
    public void A_write_cut_off_at_any_step_leaves_the_old_data_or_the_new()
    {
        var steps = new StoreFile(folder.Path).StepsToWrite(new() { Numbers = { ["level"] = 3 } });
        // Each round cuts the write off after a different number of steps, from none to all of
        // them. Up to the last step a new run must find 2, not the older 1; only the complete
        // sequence yields 3.
        for (var done = 0; done <= steps.Length; done++)
        {
            Store(1);
            Store(2);
            // A torn leftover from an earlier attempt must neither be read as data nor block the
            // new write.
            File.WriteAllText(folder["progress.json.new"], "{ \"Vers");
            foreach (var step in steps[..done]) step();
            Assert.Equal(done == steps.Length ? 3 : 2, Stored());
        }
    }

    /// <summary>
    /// The cases are an empty file, bytes that are not JSON, JSON without its fields, JSON cut
    /// short, a null table and a version other than 1. The last parses well, yet its 9 must not be
    /// used.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\0\u00ff garbage")]
    [InlineData("{}")]
    [InlineData("""{ "Version": 1, "Numbers": { "level": 2 }, "Te""")]
    [InlineData("""{ "Version": 1, "Numbers": null, "Texts": {} }""")]
    [InlineData("""{ "Version": 2, "Numbers": { "level": 9 }, "Texts": {} }""")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_used(string damage)
    {
        Store(1);
        Store(2);
        File.WriteAllText(folder["progress.json"], damage);

        using var game = Start();
        Assert.Equal(1, game.World.Store.GetNumber("level"));
        game.World.Store.Set("level", 5);
        game.RunFrames();

        Assert.Contains("using the last good copy", Assert.Single(game.Log));
        // The damaged text is kept unchanged under another name, so saving 5 does not overwrite
        // it.
        Assert.Equal(damage, File.ReadAllText(folder["progress.json.aside-1"]));
        Assert.Equal(5, Stored());
    }

    [Fact]
    public void A_file_that_an_editor_began_with_a_byte_order_mark_is_read()
    {
        File.WriteAllText(folder["progress.json"], """{ "Version": 1, "Numbers": { "level": 4 }, "Texts": {} }""",
            new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        using var game = Start();

        Assert.Equal((4, false), (game.World.Store.GetNumber("level"), File.Exists(folder["progress.json.aside-1"])));
        Assert.Empty(game.Log);
    }

    [Fact]
    public void A_failed_write_loses_nothing_is_logged_once_and_is_tried_again()
    {
        Store(1);
        // A directory occupying the name of the temporary file makes each attempt to write it
        // fail.
        var obstacle = Directory.CreateDirectory(folder["progress.json.new"]);
        using var game = Start();
        game.World.Store.Set("level", 2);
        // Twelve seconds leave time for repeated attempts, which together may log just one
        // message.
        game.Run(12);
        Assert.Contains("could not be saved", Assert.Single(game.Log));
        Assert.Equal(1, Stored());

        obstacle.Delete();
        game.Run(6);
        Assert.Equal(2, Stored());
    }
}
