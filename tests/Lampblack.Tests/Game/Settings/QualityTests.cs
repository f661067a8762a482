/*
 * Checks components that adjust graphics to the memory and shader level of the device. The device
 * is made up through the options of TestWorld, so each boundary can be hit to the megabyte. The
 * large theory sends every check through the same steps and folds text, quality level, resolution
 * factor and raised events into one string. The remaining tests cover timing, the order of
 * components, the frame rate and the mapping from OpenGL version to shader level.
 */
namespace Lampblack.Tests;

public class QualityTests
{
    /// <summary>
    /// The outcome is the text after the memory, then the quality level, the scaling and the list raised.
    /// </summary>
    [Theory]
    [InlineData("QualityTarget", 2999, 45, "SD 6 1 OnSD")]
    [InlineData("QualityTarget", 3000, 45, "- 3 1")]
    [InlineData("QualityTarget", 3700, 45, "- 3 1")]
    [InlineData("QualityTarget", 3701, 45, "HIGH 7 1 OnHIGH")]
    [InlineData("QualityTarget", 3701, 44, "- 3 1")]
    [InlineData("RamSetQualitySettings", 2999, 45, "SD 6 1 OnSD")]
    [InlineData("RamSetQualitySettings", 3000, 45, "- 3 1")]
    [InlineData("RamSetQualitySettings", 5500, 45, "- 3 1")]
    [InlineData("RamSetQualitySettings", 5501, 30, "HIGH 7 1 OnHIGH")]
    [InlineData("QualityEvents", 9000, 45, "SD 3 1 OnSD")]
    [InlineData("RamDPIQualitySettings", 1499, 45, "level 2 3 0.22")]
    [InlineData("RamDPIQualitySettings", 1500, 45, "- 3 1")]
    [InlineData("RamDPIQualitySettings", 1501, 45, "level 1 3 0.24")]
    [InlineData("RamDPIQualitySettings", 2047, 45, "level 1 3 0.24")]
    [InlineData("RamDPIQualitySettings", 2048, 45, "- 3 1")]
    [InlineData("RamEvents", 2999, 45, "level 1 3 1 OnRAM1")]
    [InlineData("RamEvents", 3000, 45, "- 3 1")]
    [InlineData("RamEvents", 4000, 45, "- 3 1")]
    [InlineData("RamEvents", 4001, 45, "level 1 3 1 OnRAM2")]
    [InlineData("RamFourGBEvent", 4000, 45, "- 3 1")]
    [InlineData("RamFourGBEvent", 4001, 45, "level 1 3 1 OnFourGBRam")]
    [InlineData("RamTwoGBEvent", 2999, 45, "level 1 3 1 OnFourGBRam")]
    [InlineData("RamTwoGBEvent", 3000, 45, "- 3 1")]
    public void Each_check_acts_on_its_side_of_each_boundary(string check, int memory, int shaderLevel, string outcome)
    {
        // The same label serves as CanvasObject and restext, so one object shows both when the
        // result appears and what it says. Its "-" remains wherever a check finds nothing to do.
        using var game = new TestWorld(
            $$"""
            - { name: Text, components: { Label: { text: "-" } } }
            - { name: Check, components: { {{check}}: { CanvasObject: Text, restext: Text } } }
            """,
            TestWorld.Options() with { Device = new() { MemoryMegabytes = memory, ShaderLevel = shaderLevel } });
        var (graphics, component, raised) = (game.World.Graphics, game.Get<MemoryCheck>(), "");
        // A known starting level, set before the first frame, so that a 3 in the outcome means
        // unchanged. QualityEvents goes by this level and not by memory, which is why 9000 MB
        // still yields SD there.
        graphics.QualityLevel = 3;
        // Listens to every public EventList of whichever check is under test and notes the field's
        // name when it is raised. Fields of other types become null in the cast and are skipped.
        // This too must happen before the first frame.
        foreach (var field in component.GetType().GetFields())
            (field.GetValue(component) as EventList)?.Raised += () => raised += " " + field.Name;

        // The result comes with a delay: the text is off after three frames and on within the next
        // half second.
        game.RunFrames(3);
        Assert.False(game["Text"].Active);
        game.Run(0.5);

        Assert.True(game["Text"].Active);
        // Drops the part that varies with the row: "2999mb, graphic SD" leaves "SD", which with
        // level 6, factor 1 and the event gives "SD 6 1 OnSD".
        var text = game.Get<Label>().Text.Replace($"{memory}mb, graphic ", "");
        // The invariant culture keeps the point in factors such as 0.24 on a machine whose
        // language writes a comma.
        Assert.Equal(outcome,
            FormattableString.Invariant($"{text} {graphics.QualityLevel} {graphics.ResolutionFactor}{raised}"));
    }

    [Fact]
    public void The_result_of_a_quality_choice_goes_off_four_seconds_after_it_shows()
    {
        using var game = new TestWorld("""
            - { name: Text, components: { Label: } }
            - { name: Check, components: { QualityTarget: { CanvasObject: Text, restext: Text } } }
            """, TestWorld.Options() with { Device = new() { MemoryMegabytes = 2999 } });
        var text = game.Get<Label>();
        game.Run(0.2);
        Assert.Equal(("2999mb, graphic SD", true), (text.Text, text.Enabled));

        // On at 4.05 s and off at 4.15 s: the four seconds count from the appearance of the text
        // shortly after the start. The label is disabled while its object stays active.
        game.Run(3.85);
        Assert.True(text.Enabled);
        game.Run(0.1);
        Assert.False(text.Enabled);
        Assert.True(game["Text"].Active);
    }

    [Fact]
    public void Quality_events_go_by_the_level_at_their_start()
    {
        using var game = new TestWorld("""
            - name: A
              components:
                Probe:
                QualityTarget:
                QualityEvents: { OnSD: [.: Probe.Say(low)], OnHIGH: [.: Probe.Say(high)] }
            """, TestWorld.Options() with { Device = new() { MemoryMegabytes = 2000 } });
        game.Run(1);

        // With 2000 MB QualityTarget brings the level to 6, yet QualityEvents raises OnHIGH,
        // because it goes by the level it found at its start and not by this change.
        Assert.Equal(6, game.World.Graphics.QualityLevel);
        Assert.Equal(["A:high"], game.Log);
    }

    [Fact]
    public void Only_the_first_frame_rate_setter_acts_and_a_missing_light_is_skipped()
    {
        using var game = new TestWorld("""
            - { name: Rate, components: { GlobalFrameRate: } }
            - { name: Lamp, components: { Light: , PointLightChanges: { LightList: [~, .] } } }
            - { name: Later, active: false, components: { RamSetQualitySettings: } }
            """);
        Assert.Equal(61, game.World.Graphics.TargetFrameRate);

        game["Later"].SetActive(true);
        // Loading the scene again starts Rate a second time. Reading 60 afterwards shows that its
        // 61 is not written once more.
        game.World.Scenes.Load("Test");
        game.RunFrames(2);

        Assert.Equal(60, game.World.Graphics.TargetFrameRate);
        // The empty entry ahead of the lamp in LightList must not keep the lamp from being
        // changed.
        Assert.Equal(LightMode.PerPixel, game.Get<Light>().Mode);
    }

    /// <summary>
    /// 45 is the shader level that the QualityTarget rows above need for HIGH, so this ties that
    /// limit to a real OpenGL version.
    /// </summary>
    [Theory]
    [InlineData("4.0", false)]
    [InlineData("4.1", true)]
    public void The_high_shader_level_begins_at_OpenGL_4_1(string version, bool high) =>
        Assert.Equal(high, DeviceFacts.ShaderLevelOf(Version.Parse(version)) >= 45);
}
