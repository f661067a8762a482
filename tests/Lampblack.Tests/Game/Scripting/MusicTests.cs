/*
 * Checks how music and ambience carry over from one scene to the next. Start builds a world of two
 * scenes that share the same Holders tree and differ in the control component on their first
 * object; it opens in One, and most tests then load Two and look at what survived. Objects are
 * fetched again or held across that load on purpose, since the point is whether playback
 * continues.
 */
namespace Lampblack.Tests;

public class MusicTests
{
    /// <summary>
    /// Yields a path and its YAML, the pair that TestWorld.Options takes. The text of control lands
    /// inside the braces of a components map, so it must be a whole "Name: value" entry.
    /// </summary>
    static (string, string) Scene(string name, string control) => ($"scenes/{name}.yaml", $$"""
        objects:
          - components: { {{control}} }
          - name: Holders
            children:
              - name: Music
                components:
                  AudioSource: { loop: true }
                  SoundtrackListInstance: { AudioFX: ., Soundtracks: [music/unease, music/stalking] }
              - { name: Beds, components: { SoundTrackNotDestroyInstance: }, children: [name: Rain, name: Wind] }
        """);

    static TestWorld Start(string first, string second) =>
        new(TestWorld.Options(Scene("One", first), Scene("Two", second)), "One");

    /// <summary>
    /// Scene One leaves music/unease playing at volume 1. Asking for index 0 again therefore
    /// changes nothing, not even the volume; index 1 switches track and takes the 0.5; index 2 is
    /// past the two tracks and is ignored; stopping also clears the clip.
    /// </summary>
    [Theory]
    [InlineData("IndexToPlay: 0, AudioSourceVolume: 0.5", "music/unease", 1)]
    [InlineData("IndexToPlay: 1, AudioSourceVolume: 0.5", "music/stalking", 0.5f)]
    [InlineData("IndexToPlay: 2", "music/unease", 1)]
    [InlineData("StopSoundtrack: true", null, 1)]
    public void The_next_scene_keeps_changes_or_stops_the_track(string wish, string? track, float volume)
    {
        using var game = Start("ControlSoundtrackListInstance: ", $"ControlSoundtrackListInstance: {{ {wish} }}");
        game.World.Scenes.Load("Two");
        game.RunFrames(2);

        // Both scenes declare a Music object, so Single also proves that the load leaves no second
        // source behind.
        var source = Assert.Single(game.World.FindAll<AudioSource>());
        Assert.Equal(track is null ? null : TestWorld.Content.Load<AudioClip>(track), source.Clip);
        Assert.Equal((track is not null, volume), (source.IsPlaying, source.Volume));
    }

    [Fact]
    public void The_same_track_runs_on_through_a_load_instead_of_starting_again()
    {
        using var game = Start("ControlSoundtrackListInstance: ", "ControlSoundtrackListInstance: ");
        // Without this the clip would repeat and the wait for its end below could not succeed.
        game.Get<AudioSource>().Loop = false;
        game.Run(3);
        game.World.Scenes.Load("Two");
        var source = game.Get<AudioSource>();

        // After 3 s of play, Length - 3 remains. A restart at the load would give the full length
        // and miss by 3 s.
        Assert.Equal(source.Clip!.Length - 3, game.RunUntil(() => !source.IsPlaying, limit: 200), 0.1);
    }

    [Fact]
    public void A_stopped_track_stays_silent_until_a_scene_silences_the_music_first()
    {
        using var game = Start("ControlSoundtrackListInstance: ", "ControlSoundtrackListInstance: ");
        game.RunFrames();
        game.Get<SoundtrackListInstance>().StopTrack();
        game.World.Scenes.Load("Two");
        game.RunFrames(2);
        var source = game.Get<AudioSource>();
        Assert.False(source.IsPlaying);

        // Asking for the same track does not revive it after StopTrack. A pass with StopSoundtrack
        // set empties the source first, so the next pass counts as a new track and plays.
        var control = game.Get<ControlSoundtrackListInstance>();
        control.StopSoundtrack = true;
        control.Reenable();
        control.StopSoundtrack = false;
        control.Reenable();
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Rain is child 0, which scene One switches on, and Wind is child 1. Index 5 matches no child,
    /// so the choice made by One stands.
    /// </summary>
    [Theory]
    [InlineData("IndexToEnable: 1", false, true)]
    [InlineData("DisableAll: true", false, false)]
    [InlineData("IndexToEnable: 5", true, false)]
    public void A_scene_picks_one_child_of_the_second_holder(string wish, bool rain, bool wind)
    {
        using var game = Start("ControlSoundtrackInstance: ", $"ControlSoundtrackInstance: {{ {wish} }}");
        game.RunFrames();
        game.World.Scenes.Load("Two");
        game.RunFrames();

        Assert.Equal((rain, wind), (game["Rain"].Active, game["Wind"].Active));
    }

    /// <summary>
    /// With two entries, 0 and 1 are valid, so -1 and 2 lie just outside on either side. Scene One
    /// alone triggers the message.
    /// </summary>
    [Theory]
    [InlineData("ControlSoundtrackListInstance: { IndexToPlay: -1 }", "there is no track -1")]
    [InlineData("ControlSoundtrackInstance: { IndexToEnable: 2 }", "there is no child 2")]
    public void An_index_out_of_range_is_logged(string control, string line)
    {
        using var game = Start(control, control);

        game.RunFrames();

        Assert.Contains(game.Log, logged => logged.Contains(line));
    }
}
