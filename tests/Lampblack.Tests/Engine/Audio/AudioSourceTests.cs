/*
 * Plays clips through an AudioSource and checks when they end, what is heard and how broken files
 * are reported. Playing builds a world with one Speaker whose clip starts as soon as the scene is
 * up. Without a Recorder the tests look at IsPlaying, Loudness and the audio clock; with one they
 * compare the samples themselves.
 */
namespace Lampblack.Tests;

/// <summary>Sources and real files, in worlds with no sound device unless a test records.</summary>
public sealed class AudioSourceTests
{
    const string Shot = "weapons/pistol-fire";

    /// <summary>
    /// Pitch divides the length, so 0.5 doubles the time. The row with time scale 0 shows that
    /// sound runs on real time, not on the game's.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0.5, 1)]
    [InlineData(1, 0)]
    public void With_no_device_a_clip_still_ends_on_time_whatever_the_time_scale(float pitch, float timeScale)
    {
        using var game = Playing(Shot);
        var source = game.Get<AudioSource>();
        (source.Pitch, game.Clock.Scale) = (pitch, timeScale);

        Assert.Equal(source.Clip!.Length / pitch, game.RunUntil(() => !source.IsPlaying), 0.04);
    }

    [Fact]
    public void With_no_device_suspending_holds_the_sounds_and_the_audio_clock()
    {
        using var game = Playing(Shot);
        game.Run(0.1);
        var time = game.World.Audio.Time;

        (game.World.Audio.Suspended, game.Clock.Scale) = (true, 0);
        game.Run(5);

        Assert.True(game.Get<AudioSource>().IsPlaying);
        Assert.Equal(time, game.World.Audio.Time);
    }

    [Fact]
    public void A_hidden_source_is_silent_and_begins_again_when_shown()
    {
        using var game = Playing(Shot);
        var (source, heard) = (game.Get<AudioSource>(), new Recorder(game));
        heard.Run(0.1);

        source.Owner.SetActive(false);
        source.PlayOneShot(source.Clip);
        heard.Run(0.1);
        source.Owner.SetActive(true);
        heard.Run(0.1);

        // A stretch of 0.1 s is 4410 samples. The silent part is checked from 4600 on, which
        // leaves 190 samples for the sound to fade out. The last stretch must equal the first
        // sample for sample, so the clip starts over instead of going on.
        Assert.InRange(heard.Left[..4410].Max(), 0.5, 1);
        Assert.Equal(0, heard.Left[4600..8820].Max(Math.Abs));
        Assert.Equal(heard.Left[..4410], heard.Left[8820..]);
    }

    [Fact]
    public void Loudness_follows_the_samples_and_not_the_volume()
    {
        using var game = Playing(Shot);
        var source = game.Get<AudioSource>();
        float[] levels = [0.5f, 0, 0.25f];
        // At 1000 samples a second, 200 of them hold a level for 0.2 s, so the readings fall in
        // the middle of it. The last one, 0, comes after the clip's end.
        source.Clip = AudioClip.FromSamples(levels.SelectMany(level => Enumerable.Repeat(level, 200)), 1000);
        source.Volume = 0.1f;
        source.Play();

        foreach (var level in levels.Append(0))
        {
            game.Run(0.1);
            Assert.Equal(level, source.Loudness, 0.001);
            game.Run(0.1);
        }
    }

    [Theory]
    [InlineData("empty", "not an Ogg file")]
    [InlineData("cut short", "cut short")]
    [InlineData("one wrong bit", "page 3 is damaged")]
    public void A_damaged_sound_is_a_load_fault_that_names_its_file(string damage, string complaint)
    {
        var bytes = File.ReadAllBytes(Path.Combine(TestWorld.Content.Folder, "sounds", Shot + ".ogg"));
        // This byte lies in page 3 of this very file, as the expected complaint says; another
        // recording would need new numbers.
        if (damage == "one wrong bit") bytes[5000] ^= 1;
        else bytes = bytes[..(damage == "empty" ? 0 : bytes.Length - 1)];
        var options = TestWorld.Options() with { Content = TestWorld.Content.With(("sounds/bad.ogg", bytes)) };

        var fault = Assert.Throws<ContentException>(() => Playing("bad", options));

        Assert.Contains("content/sounds/bad.ogg", fault.Message);
        Assert.Contains(complaint, fault.Message);
    }

    [Fact]
    [Trait("Category", "Long")]
    public void Every_shipped_sound_decodes_to_something_audible()
    {
        using var game = Playing(Shot);
        var source = game.Get<AudioSource>();

        Assert.All(TestWorld.Content.List(AudioClip.Folder, AudioClip.Extension), name =>
        {
            source.Clip = TestWorld.Content.Load<AudioClip>(name);
            source.Play();
            // The clip has no longer than its own length to become audible.
            game.RunUntil(() => source.Loudness > 0.003f, source.Clip.Length);
            game.RunFrames();
        });
    }

    /// <summary>
    /// With two dollar signs only double braces insert a value, so single ones stay part of the
    /// YAML. A faulty clip makes the constructor throw.
    /// </summary>
    static TestWorld Playing(string clip, WorldOptions? options = null) => new($$"""
        - name: Speaker
          components:
            AudioSource: { clip: {{clip}}, playOnEnable: true }
        """, options ?? TestWorld.Options());
}
