/*
 * Checks how ContentLibrary turns a name into a file and how it shares what it has loaded. One
 * test lays extra files over the game's content, the other works in a temporary folder so that it
 * can break a file and mend it. There, AskAtOnce sends many threads into the same Load at the same
 * moment.
 */
namespace Lampblack.Tests;

public sealed class ContentLibraryTests
{
    [Fact]
    public void A_name_stands_for_its_file_whichever_extension_of_its_kind_it_has_but_for_only_one()
    {
        var png = TestWorld.Content.Load<Texture>("effects/glow").Bytes;
        var content = TestWorld.Content.With(
            ("textures/walls/paint.jpg", OutsideModel.Jpeg()),
            ("textures/twice.png", png),
            ("textures/twice.jpeg", png));

        Assert.Equal("content/textures/walls/paint.jpg", content.Load<Texture>("walls/paint").Path);
        Assert.Equal(
            "'twice' could be any of content/textures/twice.png, content/textures/twice.jpeg: keep only one",
            Assert.Throws<ContentException>(() => content.Load<Texture>("twice")).Message);
    }

    [Fact]
    public void Threads_that_ask_at_once_share_one_asset_and_each_hears_of_a_fault_until_the_file_is_mended()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var file = Path.Combine(folder, Texture.Folder, "chip" + Texture.Extension);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var good = File.ReadAllBytes(Path.Combine(TestWorld.Content.Folder, Texture.Folder, "effects/chip.png"));
            // Half a picture makes the load fail for each of the threads.
            File.WriteAllBytes(file, good[..(good.Length / 2)]);
            var library = new ContentLibrary(folder);

            var faults = AskAtOnce(() => Assert.Throws<ContentException>(() => library.Load<Texture>("chip")));
            Assert.All(faults, fault => Assert.Equal("content/textures/chip.png", fault.Faults.Single().File));

            // The same library is asked again, so a failure may not be remembered, while a success
            // has to be: the threads must get one and the same object.
            File.WriteAllBytes(file, good);
            var loaded = AskAtOnce(() => library.Load<Texture>("chip"));
            Assert.All(loaded, texture => Assert.Same(loaded[0], texture));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        static T[] AskAtOnce<T>(Func<T> ask)
        {
            const int Askers = 16;
            var (answers, failures) = (new T[Askers], new Exception?[Askers]);
            // Holds the threads until the last has arrived, so that their calls overlap.
            using var start = new Barrier(Askers);
            var threads = Enumerable.Range(0, Askers).Select(i => new Thread(() =>
            {
                start.SignalAndWait();
                try
                {
                    answers[i] = ask();
                }
                catch (Exception failure)
                {
                    // An exception that left a thread would end the process, so it is kept and
                    // thrown again on the caller's thread. Each thread writes only its own slot,
                    // and the arrays are read after the joins, so no lock is needed.
                    failures[i] = failure;
                }
            })).ToList();
            threads.ForEach(thread => thread.Start());
            threads.ForEach(thread => thread.Join());
            return failures.FirstOrDefault(failure => failure is not null) is { } first ? throw first : answers;
        }
    }
}
