/*
 * Checks spoken lines together with the subtitles they show and the sounds they hush.
 * QuestListInteract, placed by the Radio text, mutes the player's sources and the jump sound while
 * a line plays; SpeechAudioList silences a character's taunts instead; SubtitlesSystem and
 * ChangeAudioclip hand over from one text to the next. Durations are measured with RunUntil and
 * compared with the real length of the clip.
 */
namespace Lampblack.Tests;

public sealed class VoiceTests
{
    /// <summary>
    /// Three tracks but two texts: index 2 has a clip without a subtitle, and index 3 is out of
    /// range altogether.
    /// </summary>
    const string Lines =
        "SpeechTracks: [voice/ally-stay-1, voice/infirmary-wake, voice/ally-lead-1], TextObjects: [A, B]";

    const string Radio = $$"""
        - template: story/radio
          components: { QuestListInteract: { {{Lines}} } }
          children: [{ name: A, active: false }, { name: B, active: false }]
        """;

    static float LengthOf(string clip) => TestWorld.Content.Load<AudioClip>(clip).Length;

    [Fact]
    public void A_line_that_cuts_into_another_sets_the_subtitle_and_the_length_of_the_silence()
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor + Radio);
        var (radio, steps) = (game.Get<QuestListInteract>(), game.Get<AudioSource>("Player"));
        game.RunFrames();
        radio.PlayTrack(0);
        game.Run(1);
        radio.PlayTrack(1);
        radio.PlayTrack(3);
        Assert.Equal((false, true, false), (game["A"].Active, game["B"].Active, game.Player.Walker.JumpSoundActive));

        // The silence lasts for the whole second line, counted from its own start. The end of the
        // interrupted first line must not lift it early.
        Assert.Equal(LengthOf("voice/infirmary-wake"), game.RunUntil(() => !steps.Mute), 0.04);
        Assert.Equal((false, true), (game["B"].Active, game.Player.Walker.JumpSoundActive));

        // Track 2 has no text, so it mutes the steps without showing a subtitle. Stop then has to
        // lift the mute without waiting for the clip to end.
        radio.PlayTrack(2);
        Assert.Equal((true, false, false), (steps.Mute, game["A"].Active, game["B"].Active));
        radio.Stop();
        game.RunFrames();
        Assert.Equal((false, false), (steps.Mute, radio.AudioFX!.IsPlaying));
    }

    [Fact]
    public void The_narrator_unmutes_exactly_what_it_muted_even_if_that_is_hidden()
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor + Radio);
        var pocket = game.World.Create("Pocket", game["Player"]).Add<AudioSource>();
        // Muted before the narrator speaks, so it must still be muted afterwards: the narrator
        // gives back what it took and no more.
        var gagged = game["Player"].Add<AudioSource>(source => source.Mute = true);
        game.RunFrames();
        game.Get<QuestListInteract>().PlayTrack(0);
        Assert.True(pocket.Mute);

        // Hidden while the line is under way, to show that the unmuting also reaches inactive
        // objects.
        pocket.Owner.SetActive(false);
        game["Player"].SetActive(false);
        game.Run(2);
        Assert.Equal((false, false, true), (pocket.Mute, game.Get<AudioSource>("Player").Mute, gagged.Mute));
    }

    [Fact]
    public void The_narrator_speaks_in_a_scene_with_no_player()
    {
        using var game = new TestWorld(Radio);
        game.RunFrames();
        game.Get<QuestListInteract>().PlayTrack(0);

        // The missing player is logged once and costs neither the line nor its subtitle.
        Assert.Equal(["Main Camera not found!"], game.Log);
        Assert.True(game["A"].Active);
    }

    [Fact]
    public void A_character_does_not_taunt_over_its_own_line()
    {
        using var game = new TestWorld($$"""
            - { name: A }
            - { name: B }
            - { name: Speaker, components: { AudioSource: {}, SpeechAudioList: { AudioFX: ., {{Lines}} } } }
            - { name: Body, active: false }
            """);
        var speaker = game.Get<SpeechAudioList>();
        var ai = speaker.AiComponent = game["Body"].Add<AI>(ai => ai.tauntVol = 0.2f);
        // Unlike QuestListInteract, this list refuses a track that has no text: index 2 has a
        // clip, but there are two texts. The refusal leaves the taunt volume at 0.2.
        speaker.PlayTrack(2);
        Assert.Equal(["Invalid track index!"], game.Log);
        Assert.Equal(0.2f, ai.tauntVol);

        speaker.PlayTrack(0);
        // The volume is 0 while the line plays and then becomes 0.7, not the 0.2 it had before.
        Assert.Equal(LengthOf("voice/ally-stay-1"), game.RunUntil(() => ai.tauntVol != 0), 0.04);
        Assert.Equal(0.7f, ai.tauntVol);
    }

    [Fact]
    public void A_subtitle_takes_the_place_of_the_last_and_keeps_the_shared_image_for_its_own_time()
    {
        using var game = new TestWorld("""
            - { name: Portrait, active: false }
            - { name: Voice, components: { AudioSource: {} } }
            - name: Lines
              children:
                - { name: A, components: { SubtitlesSystem: { ImageObject: Portrait } } }
                - { name: B, active: false, components: { SubtitlesSystem: { ImageObject: Portrait } } }
            - name: Cue
              active: false
              components:
                ChangeAudioclip: { NewAudio: voice/ally-lead-1, ClipSource: Voice, textObject: Lines/B, waitTime: 9 }
            """);
        game.Run(2);
        game["Cue"].SetActive(true);
        Assert.Equal((false, true), (game["A"].Active, game.Get<AudioSource>().IsPlaying));

        // A and B share Portrait. A began 2 s before the cue, so its own 3 s would end 1 s from
        // here; measuring 3 s shows that B's time now decides. The waitTime of 9 plays no part in
        // it.
        Assert.Equal(3, game.RunUntil(() => !game["Portrait"].Active), 0.04);
        Assert.False(game["B"].Active);
    }
}
