/*
 * Checks the mixed output sample by sample, along with the audio clock that sounds are scheduled
 * by. The world holds a camera to listen from and one Speaker. A Recorder stands in for the
 * device: running it advances the game and collects the Left and Right samples that the tests
 * compare. Most clips are steady levels or 100 Hz tones, so the expected output can be worked out
 * by hand.
 */
namespace Lampblack.Tests;

public sealed class MixerTests : IDisposable
{
    const int Rate = Mixer.SampleRate;
    const double Tolerance = 0.001;

    readonly TestWorld game = new("""
        - name: Eye
          components: { Camera: {} }
        - name: Speaker
          components: { AudioSource: {} }
        """);

    AudioSource Source => game.Get<AudioSource>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The gaps are a little over half a second and not whole multiples of a block, so a start
    /// rounded to a block or a frame would show. Sounds are scheduled about 0.2 s ahead, and only
    /// the distances from the first onset are compared.
    /// </summary>
    [Theory]
    [InlineData(60, 735)]
    [InlineData(144, 441)]
    [InlineData(30, 3087)]
    public void Scheduled_sounds_start_on_their_samples_however_the_device_pulls(int frameRate, int block)
    {
        game.FrameRate = frameRate;
        var heard = new Recorder(game) { Block = block };
        Source.Clip = Steady(0.5f, 0.01);
        heard.Run(1);

        var first = game.World.Audio.Time + 0.2;
        foreach (var samplesLater in new[] { 0, 22051, 44203 })
        {
            Source.PlayScheduled(first + (double)samplesLater / Rate);
            heard.Run(0.5);
        }

        var onsets = heard.Onsets();
        Assert.Equal([0, 22051, 44203], onsets.Select(onset => onset - onsets[0]));
    }

    [Fact]
    public void The_audio_clock_names_the_next_sample_and_an_earlier_time_plays_at_once()
    {
        var heard = new Recorder(game);
        Source.Clip = Steady(0.5f, 0.01);
        heard.Run(1);
        game.RunFrames();

        Source.PlayScheduled(game.World.Audio.Time + 1000.0 / Rate);
        heard.Run(1);
        // The game clock is behind the audio clock here, so this time has already passed. The
        // sound starts on the next sample, 2 * Rate, and still plays its whole 441 samples.
        Source.PlayScheduled(game.Clock.Now);
        heard.Run(1);

        Assert.Equal([Rate + 1000, 2 * Rate], heard.Onsets());
        Assert.Equal(2 * 441, heard.Left.Count(sample => sample != 0));
    }

    /// <summary>
    /// A clock that moved only when the device took a block would stand still for some frames and
    /// then leap by 4.2 of them. Steps are multiplied by 60 to read as frames, after two seconds to
    /// settle.
    /// </summary>
    [Fact]
    public void The_audio_clock_is_smooth_under_a_device_that_takes_70_ms_at_a_time()
    {
        var heard = new Recorder(game) { Block = 3087 };
        heard.Run(2);

        for (var frame = 0; frame < 300; frame++)
        {
            var before = game.World.Audio.Time;
            heard.Run(1 / 60.0);
            Assert.InRange((game.World.Audio.Time - before) * 60, 0.9, 1.25);
        }
    }

    [Fact]
    public void The_audio_clock_stays_ahead_of_a_fast_game_clock_and_a_stalled_device()
    {
        // Connected, but nothing takes samples: this is the stalled device.
        game.World.Audio.Connect();
        game.Clock.Scale = 4;

        for (var frame = 0; frame < 120; frame++)
        {
            game.RunFrames();
            Assert.True(game.World.Audio.Time >= game.Clock.Exact);
        }
    }

    /// <summary>
    /// At volume 0.5 the clip gives 0.05, and playing it again restarts it instead of doubling it.
    /// The one-shots add 0.2 and 0.3. Taking the clip away removes only its 0.05, Play without a
    /// clip adds nothing, and Stop ends the one-shots too. The clips last 1 s and the steps 0.7 s
    /// together, so no sound runs out by itself.
    /// </summary>
    [Fact]
    public void One_shots_overlap_and_outlast_the_clip_but_not_a_stop()
    {
        var heard = new Recorder(game);
        (Source.Clip, Source.Volume) = (Steady(0.1f, 1), 0.5f);
        List<float> levels = [];

        After(Source.Play);
        After(Source.Play);
        After(() => Source.PlayOneShot(Steady(0.4f, 1)));
        After(() => Source.PlayOneShot(Steady(0.4f, 1), 1.5f));
        After(() => Source.Clip = null);
        After(Source.Play);
        After(Source.Stop);

        Assert.Equal([0.05f, 0.05f, 0.25f, 0.55f, 0.5f, 0.5f, 0], levels);
        Assert.False(Source.IsPlaying);

        void After(Action step)
        {
            step();
            heard.Run(0.1);
            levels.Add(MathF.Round(heard.Left[^1], 3));
        }
    }

    /// <summary>
    /// The squares of 0.316 and 1.378 add up to 2, as those of 1 and 1 do, so the power stays the
    /// same from side to side. Blend mixes in a straight line: halfway between 1 and 0.316 is
    /// 0.658.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0.316, 1.378)]
    [InlineData(0, -1, 1, 1.378, 0.316)]
    [InlineData(180, 1, 1, 1.378, 0.316)]
    [InlineData(90, 1, 1, 1, 1)]
    [InlineData(0, 1, 0.5, 0.658, 1.189)]
    [InlineData(0, 1, 0, 1, 1)]
    public void A_sound_comes_from_its_side_of_the_camera(float yaw, float x, float blend, double left, double right)
    {
        game["Eye"].Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(yaw));
        (Source.Transform.Position, Source.SpatialBlend) = (new(x, 0, 0), blend);

        var heard = Listen(Steady(0.5f, 1), 0.1);

        Assert.Equal(left / 2, heard.Left[^1], Tolerance);
        Assert.Equal(right / 2, heard.Right[^1], Tolerance);
    }

    /// <summary>
    /// Inverse is the minimum over the distance, 2 / 8 = 0.25, and at most 1, even at distance 0.
    /// Linear falls from 2 to 42: (42 - 12) / 40 = 0.75. Past the maximum both are silent.
    /// </summary>
    [Theory]
    [InlineData(RollOff.Inverse, 0, 1)]
    [InlineData(RollOff.Inverse, 8, 0.25)]
    [InlineData(RollOff.Inverse, 43, 0)]
    [InlineData(RollOff.Linear, 2, 1)]
    [InlineData(RollOff.Linear, 12, 0.75)]
    [InlineData(RollOff.Linear, 42, 0)]
    public void A_sound_fades_with_distance(RollOff rollOff, float distance, double gain)
    {
        (Source.SpatialBlend, Source.RollOff, Source.MinDistance, Source.MaxDistance) = (1, rollOff, 2, 42);
        Source.Transform.Position = new(0, 0, distance);

        Assert.Equal(gain / 2, Listen(Steady(0.5f, 1), 0.1).Left[^1], Tolerance);
    }

    [Theory]
    [InlineData(1, Rate)]
    [InlineData(2, Rate)]
    [InlineData(0.5, Rate)]
    [InlineData(1, 22050)]
    public void Pitch_changes_a_note_and_its_length_together(float pitch, int clipRate)
    {
        Source.Pitch = pitch;

        var heard = Listen(Tone(0.5f, 0.5, clipRate), 1.5).Left;

        var length = heard.FindLastIndex(sample => sample != 0);
        Assert.Equal(0.5 / pitch, (double)length / Rate, Tolerance);
        // Half a second at 100 Hz is 50 cycles at any pitch, counted by their upward crossings;
        // the first may go uncounted at the edge.
        Assert.InRange(Enumerable.Range(1, length).Count(i => heard[i - 1] <= 0 && heard[i] > 0), 49, 50);
    }

    /// <summary>
    /// The clip is ten whole cycles in 4410 samples, and one second holds ten laps. A sample lost
    /// or added at a seam would shift the last lap against the first.
    /// </summary>
    [Fact]
    public void A_loop_has_no_seam()
    {
        Source.Loop = true;

        var heard = Listen(Tone(0.5f, 0.1), 1).Left;

        Assert.Equal(heard[..4410], heard[^4410..]);
        Assert.True(Source.IsPlaying);
    }

    [Theory]
    [InlineData("paused", 0.2)]
    [InlineData("suspended", 0.2)]
    [InlineData("at pitch 0", 0.2)]
    [InlineData("muted", 0.7)]
    public void A_silenced_sound_goes_quiet_without_a_click_and_comes_back_in_its_place(string way, double place)
    {
        // The ramp's level equals its time in seconds, so what is heard tells the place in the
        // clip. A held sound goes on from 0.1 and reaches 0.2; a muted one has run on through the
        // 0.5 s and reaches 0.7.
        var heard = Listen(AudioClip.FromSamples(Enumerable.Range(0, Rate).Select(i => (float)i / Rate)), 0.1);

        Silence(true);
        heard.Run(0.5);
        Assert.Equal(0, heard.Left[^1]);
        Silence(false);
        heard.Run(0.1);

        Assert.Equal(place, heard.Left[^1], 0.005);
        // Neighbouring samples may differ by 0.01 at most, so a sudden cut from 0.1 to 0 would
        // fail.
        Assert.All(heard.Left.Zip(heard.Left.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.01));

        void Silence(bool silent)
        {
            Source.Mute = silent && way == "muted";
            Source.Pitch = silent && way == "at pitch 0" ? 0 : 1;
            game.World.Audio.Suspended = silent && way == "suspended";
            if (silent && way == "paused") Source.Pause();
            else Source.Resume();
        }
    }

    [Fact]
    public void A_loud_sum_is_turned_down_and_keeps_its_shape()
    {
        var heard = new Recorder(game);
        for (var i = 0; i < 8; i++) Source.PlayOneShot(Tone(0.9f, 1));
        heard.Run(0.5);

        Assert.InRange(heard.Left.Max(Math.Abs), 0.9f, Mixer.Ceiling);
        // Eight tones in step add up to 7.2. After the first 0.1 s the output must be a pure sine
        // at the ceiling, which clipped peaks would not be.
        for (var i = 4410; i < heard.Left.Count; i++)
            Assert.Equal(Mixer.Ceiling * Math.Sin(Math.Tau * 100 * i / Rate), heard.Left[i], 0.01);
    }

    [Fact]
    public void Sounds_beyond_the_voices_and_numbers_that_are_none_leave_the_mixer_working()
    {
        var heard = new Recorder(game);
        var clip = Steady(0.5f, 0.05);
        for (var i = 0; i < 1000; i++) Source.PlayOneShot(clip, i == 0 ? float.NaN : 1);
        heard.Run(1);

        Source.PlayOneShot(clip);
        // Shorter than the clip's 0.05 s, so the last sample still belongs to it. It can only be
        // heard if the thousand before it have given their voices back.
        heard.Run(1 / 60.0);

        Assert.Equal(0.5, heard.Left[^1], Tolerance);
        Assert.DoesNotContain(float.NaN, heard.Left);
    }

    static AudioClip Steady(float level, double seconds) =>
        AudioClip.FromSamples(Enumerable.Repeat(level, (int)(seconds * Rate)));

    /// <summary>At 100 Hz.</summary>
    static AudioClip Tone(float level, double seconds, int rate = Rate) => AudioClip.FromSamples(
        Enumerable.Range(0, (int)(seconds * rate)).Select(i =>
            level * (float)Math.Sin(Math.Tau * 100 * i / rate)), rate);

    /// <summary>
    /// The recorder exists before Play, so its samples begin with the clip's first.
    /// </summary>
    Recorder Listen(AudioClip clip, double seconds)
    {
        var heard = new Recorder(game);
        Source.Clip = clip;
        Source.Play();
        heard.Run(seconds);
        return heard;
    }
}
