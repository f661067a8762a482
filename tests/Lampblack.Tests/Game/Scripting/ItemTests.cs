/*
 * Checks things a player picks up, uses or walks into: locks and the items that open them,
 * counters, prompts, zones, hints, notes and a lift. Tests of the components alone send
 * Messages.PickUpItem or call a method directly and need no player, while those that depend on
 * walking or keys add TestWorld.PlayerOnFloor. Where an event matters it is wired to Probe.Poke,
 * so game.Log shows how often it fired. Several tests share Texts, a group in which showing One
 * must hide its neighbour Two, and an Icon that begins hidden.
 */
namespace Lampblack.Tests;

public sealed class ItemTests
{
    /// <summary>
    /// Two starts active and One does not, so a text shown through the group can be seen to switch
    /// its sibling off. The closing blank line lets further entries follow.
    /// </summary>
    const string Texts = """
        - name: Texts
          children: [{ name: One, active: false }, { name: Two }]
        - { name: Icon, active: false, components: { Image: {} } }

        """;

    [Fact]
    public void A_lock_refuses_until_its_item_is_taken_and_then_unlocks_the_next()
    {
        using var game = new TestWorld(Texts + """
            - name: Item
              components:
                ItemPickup:
                  { ItemInteractToUnlock: Lock, ItemImage: Icon, ItemSprite: effects/glow, TargetToUnlock: Next }
            - name: Lock
              tag: Usable
              components:
                Probe: {}
                ItemInteract:
                  IsLocked: true
                  LockedText: Texts/One
                  textObject: Texts/Two
                  UsedItemImage: Icon
                  ItemInteractToUnlock: Next
                  OnInteract: [.: Probe.Poke]
            - { name: Next, components: { ItemInteract: { IsLocked: true } } }
            """);
        game["Lock"].Send(Messages.PickUpItem);
        Assert.Equal((true, false), (game["One"].Active, game["Two"].Active));
        game.Run(1);
        game["Lock"].Send(Messages.PickUpItem);
        // The refusal text lasts 2 s from the first try. The second try, at 1 s, does not extend
        // it, so 1 s is left.
        Assert.Equal(1, game.RunUntil(() => !game["One"].Active), 0.04);
        Assert.Empty(game.Log);

        game["Item"].Send(Messages.PickUpItem);
        // Next starts without a tag and becomes usable through TargetToUnlock. Its IsLocked is
        // read further down, after Lock has been used and has passed the unlocking on.
        Assert.Equal((false, true, Tags.Usable), (game["Item"].Active, game["Icon"].Active, game["Next"].Tag));
        Assert.NotNull(game.Get<Image>("Icon").Texture);

        game["Lock"].Send(Messages.PickUpItem);
        Assert.Equal(["Lock:poke"], game.Log);
        Assert.Equal((Tags.Untagged, false), (game["Lock"].Tag, game["Icon"].Active));
        Assert.False(game.Get<ItemInteract>("Next").IsLocked);
        // Two is the text for a successful use and has a time of its own, 3 s against the 2 s of a
        // refusal.
        Assert.Equal(3, game.RunUntil(() => !game["Two"].Active), 0.04);
    }

    /// <summary>
    /// The target is 2, so the first increase fires nothing in its five frames. The second fires
    /// once if the counter goes back to zero, and otherwise in each of its five frames.
    /// </summary>
    [Theory]
    [InlineData("true", 1)]
    [InlineData("false", 5)]
    public void A_counter_at_its_target_fires_in_every_frame_unless_it_is_reset(string reset, int firings)
    {
        using var game = new TestWorld($$"""
            - name: Count
              components:
                Probe: {}
                Label: {}
                CounterManager:
                  Counter: 0
                  TargetCounter: 2
                  CounterToZero: {{reset}}
                  TextObject: .
                  OnTargetReached: [.: Probe.Poke]
            """);
        for (var i = 0; i < 2; i++)
        {
            game.Get<CounterManager>().IncreaseCounter();
            game.RunFrames(5);
        }

        Assert.Equal(firings, game.Log.Count(line => line == "Count:poke"));
        // The label keeps the 2 that was reached, even where the counter has been reset.
        Assert.Equal("2", game.Get<Label>().Text);
    }

    /// <summary>
    /// Without a sound the prompt stays 3 s, with Click 1 s, and with Voice as well 5 s, so the
    /// voice clip decides over the click.
    /// </summary>
    [Theory]
    [InlineData("", 3)]
    [InlineData("optionalSoundAudioSource: Sounds/Click", 1)]
    [InlineData("optionalSoundAudioSource: Sounds/Click, VoiceOverAudioSource: Voice", 5)]
    public void A_prompt_stays_for_its_clip_in_whole_seconds_from_the_last_use(string sources, int seconds)
    {
        using var game = new TestWorld(Texts + $$"""
            - { name: Voice, components: { AudioSource: { clip: voice/infirmary-wake } } }
            - name: Sounds
              children:
                - { name: Click, components: { AudioSource: { clip: switches/button } } }
                - { name: Silent }
                - { name: Hum, components: { AudioSource: { clip: machines/fan, loop: true, playOnEnable: true } } }
            - { name: Prompt, components: { QuestInteract: { textObject: Texts/One, ImageObject: Icon, {{sources}} } } }
            """);
        game["Prompt"].Send(Messages.PickUpItem);
        game.Run(0.5);
        game["Prompt"].Send(Messages.PickUpItem);

        Assert.Equal((true, false), (game["Icon"].Active, game["Two"].Active));
        // Hum is a sibling of Click, and naming Click as the sound silences it. Silent, which has
        // no AudioSource, must not upset that.
        Assert.Equal(sources == "", game.Get<AudioSource>("Hum").IsPlaying);
        // The time runs from the second use; counted from the first it would come out half a
        // second shorter.
        Assert.Equal(seconds, game.RunUntil(() => !game["One"].Active), 0.04);
        Assert.False(game["Icon"].Active);
    }

    [Theory]
    [InlineData("story/zone", 1)]
    [InlineData("story/repeating-zone", 2)]
    public void A_zone_is_raised_by_the_player_walking_in(string template, int times)
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor + $$"""
            - { name: Bell, components: { Probe: {} } }
            - template: {{template}}
              position: [0, 0, 3]
              components: { EventOnPickUp: { onPickUp: [Bell: Probe.Poke] } }
            """);
        // The player crosses z = 3 on the way out and again on the way back, so a plain zone fires
        // once and a repeating one twice.
        game.WalkTo(new(0, 0, 6));
        game.WalkTo(Vector3.Zero);

        Assert.Equal(times, game.Log.Count(line => line == "Bell:poke"));
    }

    /// <summary>
    /// One has a parent group and is shown in place of Two. Loose stands at the root and stays
    /// hidden, leaving Two as it was. The icon and the sound come either way.
    /// </summary>
    [Theory]
    [InlineData("Texts/One", true)]
    [InlineData("Loose", false)]
    public void A_hint_shows_while_the_player_stands_in_its_zone_if_it_belongs_to_a_group(string hint, bool shown)
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor + Texts + $$"""
            - { name: Loose, active: false }
            - { name: Beep, components: { AudioSource: { clip: switches/button } } }
            - name: Zone
              template: story/volume
              position: [0, 0, 4]
              components: { LockedHintZone: { LockedText: {{hint}}, LockedImage: Icon, ItemSoundAudioSource: Beep } }
            - { name: Stone, position: [0, 3, 4], components: { SphereCollider: { radius: 0.2 }, Body: {} } }
            """);
        // The stone drops towards the zone during this second and must not raise the hint as the
        // player does.
        game.Run(1);
        Assert.Equal((false, false), (game[hint].Active, game["Icon"].Active));

        game.WalkTo(new(0, 0, 4));
        Assert.Equal((shown, !shown, true), (game[hint].Active, game["Two"].Active, game["Icon"].Active));
        Assert.True(game.Get<AudioSource>("Beep").IsPlaying);

        game.WalkTo(new(0, 0, 8));
        Assert.Equal((false, false), (game[hint].Active, game["Icon"].Active));
    }

    [Theory]
    [InlineData(Key.E)]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void A_note_closes_again_and_stays_closed(Key key)
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor + "- { template: items/note, position: [0, 1, 1.2] }");
        game.Use("Note/Paper");
        Assert.True(game["Note/Panel"].Active);

        game.Press(key);
        // The key stays down for a while after closing the note, and neither that nor its release
        // may open the note again.
        game.Run(0.1);
        game.Release(key);
        game.Run(0.5);
        Assert.False(game["Note/Panel"].Active);
        Assert.Equal(1, game.Clock.Scale);
    }

    [Fact]
    public void A_lift_takes_the_player_up_and_down_and_falls_silent_at_each_end()
    {
        using var game = new TestWorld(TestWorld.PlayerOnFloor + "- { template: items/lift, position: [0, 0.22, 3] }");
        game.WalkTo(new(0, 0, 3));
        // Up has to come first, because the lift starts at 0.22 and the second ride brings it back
        // there. A ride covers 4 m: its sound is still playing 2 s after the button and has
        // stopped by 4 s.
        foreach (var (button, height) in new[] { ("Deck/Up", 4.22f), ("Deck/Down", 0.22f) })
        {
            game.Use(button);
            game.Run(2);
            Assert.True(game.Get<AudioSource>("Deck").IsPlaying);
            game.Run(2);
            Assert.False(game.Get<AudioSource>("Deck").IsPlaying);
            Assert.Equal(height, game.Player.Walker.Feet.Y, 0.05f);
        }
    }
}
