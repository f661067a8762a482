/*
 * Checks the components that move a face by themselves: LipSync, which opens the jaw and a blend
 * shape with the voice, and EyeMovement, which turns the eyes and blinks. Face builds a world with
 * the test model, an AudioSource and the components a test names. The tests play a sound or let
 * time pass, then read the Jaw's angle and the blend shape weights.
 */
namespace Lampblack.Tests;

public sealed class FaceTests
{
    const string Gape = "states: { Gape: { keys: { Jaw/rotation: { 0: [5, 0, 0] } } } }";

    static TestWorld Face(string components) => new(
        $"- {{ model: face, components: {{ AudioSource: {{}}, {components} }} }}",
        TestModel.Options(TestModel.Face(), ("animators/gape.yaml", Gape)));

    /// <summary>
    /// A full opening adds 28 degrees: half of it gives 14, and the whole on top of gape's 5 gives
    /// 33. In the pause the Jaw must return to the 5 of its pose, so the opening may not pile up
    /// from frame to frame.
    /// </summary>
    [Theory]
    [InlineData("", 0.5f, 0, 14)]
    [InlineData("", 0, 0, 0)]
    [InlineData(", Animator: { controller: gape }", 1, 5, 33)]
    public void The_mouth_opens_on_top_of_its_pose_while_the_voice_is_loud_and_shuts_in_a_pause(
        string more, float amount, float shut, float open)
    {
        using var test = Face("LipSync: {}" + more);
        var (jaw, weights) = (test["Jaw"].Transform, test.Get<MeshRenderer>().BlendShapeWeights);
        test.Get<LipSync>().NewJaw(amount);
        // Half a second of tone, then silence up to two seconds. The checks at 0.4 s and 1.2 s
        // fall into the one and the other.
        var wordThenPause = Enumerable.Range(0, 2 * Mixer.SampleRate)
            .Select(i => i < Mixer.SampleRate / 2 ? MathF.Sin(i * 0.05f) / 2 : 0);
        test.Get<AudioSource>().PlayOneShot(AudioClip.FromSamples(wordThenPause));

        test.Run(0.4);
        Assert.Equal(open, jaw.LocalEuler.X, 1f);
        Assert.Equal(1, weights[0], 0.04f);

        test.Run(0.8);
        Assert.Equal(shut, jaw.LocalEuler.X, 0.01f);
        Assert.Equal([0, 0, 0, 0], weights);
        Assert.Contains("funcionou", test.Log);
    }

    [Fact]
    public void A_spoken_line_opens_and_shuts_the_mouth_with_its_syllables()
    {
        using var test = Face("LipSync: {}");
        var line = test.World.Content.Load<AudioClip>("voice/ally-joke-1");
        test.Get<AudioSource>().PlayOneShot(line);

        var (syllables, open) = (0, false);
        for (var frame = 0; frame < line.Length * test.FrameRate; frame++)
        {
            test.RunFrames();
            var wasOpen = open;
            // Two thresholds keep a flutter from counting twice: an opening that goes 0.55, 0.4,
            // 0.6 is one syllable, and only a fall to 0.35 or less ends it.
            open = test.Get<LipSync>().Opening > (open ? 0.35f : 0.5f);
            if (open && !wasOpen) syllables++;
        }

        Assert.InRange(syllables / line.Length, 1.5f, 6);
    }

    /// <summary>
    /// The second lid follows only if both settings are given; either one alone leaves its weight
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData("{ TwoBlinkShapes: true, OtherBlinkShape: 3 }", 1)]
    [InlineData("{ OtherBlinkShape: 3 }", 0)]
    [InlineData("{ TwoBlinkShapes: true }", 0)]
    public void Eyes_glance_and_blink_and_a_second_lid_may_follow(string settings, float otherLid)
    {
        using var test = Face($"EyeMovement: {settings}");
        var weights = test.Get<MeshRenderer>().BlendShapeWeights;

        test.RunUntil(() => weights[2] == 1);
        Assert.Equal(otherLid, weights[3]);
        test.Run(0.3);
        Assert.Equal([0, 0, 0, 0], weights);
        Assert.InRange(Vectors.Angle(test["EyeL"].Transform.Forward, Vector3.Forward), 0.1f, 10);
    }
}
