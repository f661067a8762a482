/*
 * Tests buttons through simulated mouse, keyboard and gamepad input: clicks, focus, hot keys,
 * modal panels and overlapping canvases. The scene has a Menu with four buttons in a column,
 * Locked being unusable, and a hidden modal Card whose canvas lies above it. The constructor makes
 * each button add its name to clicks, and the tests then feed input, run frames and compare that
 * list with the focus.
 */
namespace Lampblack.Tests;

public sealed class ButtonTests : IDisposable
{
    readonly List<string> clicks = [];

    readonly TestWorld test = new("""
        - name: Card
          active: false
          components: { Canvas: { sortOrder: 5 }, FreeCursor: { modal: true } }
          children:
            - name: Close
              components:
                Rect: { anchor: TopRight, size: [50, 50] }
                Button: { hotKey: Cancel, onClick: [Card: SetActive(false)] }
        - name: Menu
          components: { Canvas: {}, FreeCursor: {}, Column: {} }
          children:
            - { name: Play, components: { Rect: { size: [200, 50] }, Button: {} } }
            - { name: Locked, components: { Rect: { size: [200, 50] }, Button: { interactable: false, hotKey: Help } } }
            - { name: Options, components: { Rect: { size: [200, 50] }, Button: { hotKey: Reload } } }
            - name: Resume
              components: { Rect: { size: [200, 50] }, Button: { onClick: [Menu: SetActive(false)] } }
        """);

    public ButtonTests()
    {
        // Inactive objects are included so that Close, inside the hidden Card, is recorded too.
        foreach (var button in test.World.FindAll<Button>(includeInactive: true))
            button.OnClick.Raised += () => clicks.Add(button.Owner.Name);
        test.RunFrames();
    }

    string? Focused => test.World.Ui.Focused?.Owner.Name;

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_click_is_a_press_and_a_release_on_one_usable_button()
    {
        test.Click("Locked");
        // F1 is the key for Help, the hot key of Locked, which must stay as dead as a click on it.
        test.Tap(Key.F1);

        test.PointAt("Play");
        test.Press(Key.LeftClick);
        test.RunFrames();
        // The pointer moves while the button is held, so press and release fall on different
        // buttons: the focus follows, but neither is clicked.
        test.PointAt("Options");
        test.Release(Key.LeftClick);
        test.RunFrames();
        Assert.Empty(clicks);
        Assert.Equal("Options", Focused);

        test.Click("Play");
        Assert.Equal(["Play"], clicks);
    }

    [Theory]
    [InlineData(Key.Down, Key.Up, Key.Enter)]
    [InlineData(Key.PadDown, Key.PadUp, Key.PadSouth)]
    [InlineData(Key.LeftStickDown, Key.LeftStickUp, Key.PadSouth)]
    public void The_focus_steps_over_locked_buttons_and_wraps_round(Key down, Key up, Key accept)
    {
        foreach (var move in (Key[])[down, down, down, up, up, up])
        {
            test.Tap(move);
            // The focus trail goes into the same list as the clicks. Down gives Options, Resume,
            // Play and up gives Resume, Options, Play; the final Options comes from the real click
            // after one more step down.
            clicks.Add(Focused!);
        }

        test.Tap(down);
        test.Tap(accept);
        Assert.Equal(["Options", "Resume", "Play", "Resume", "Options", "Play", "Options"], clicks);
    }

    [Theory]
    [InlineData(Key.LeftClick, "Fire")]
    [InlineData(Key.PadSouth, "Jump")]
    public void The_press_that_closes_a_menu_never_reaches_the_game(Key key, string action)
    {
        test.PointAt("Resume");
        test.RunFrames();
        test.Press(key);
        // The key stays down for four frames and is up for four, so the action must stay silent
        // both while the key is held after the menu closes and once it is let go.
        for (var frame = 0; frame < 8; frame++)
        {
            if (frame == 4) test.Release(key);
            test.RunFrames();
            Assert.False(test.World.Input.Held(action));
        }

        Assert.Equal(["Resume"], clicks);
        Assert.True(test.World.Ui.CursorCaptured);

        // Only a fresh press counts for the game, which shows that the key was not blocked for
        // good.
        test.Press(key);
        test.RunFrames();
        Assert.True(test.World.Input.Pressed(action));
    }

    [Fact]
    public void A_modal_panel_has_the_pointer_the_focus_and_its_hot_key_to_itself()
    {
        test["Card"].SetActive(true);
        test.Click("Play");
        // R triggers Options through Reload, but Options lies outside the modal Card; the same key
        // works at the end, when Card is closed.
        test.Tap(Key.R);
        test.Tap(Key.Down);
        Assert.Equal("Close", Focused);

        test.Press(Key.Escape);
        test.RunFrames();
        Assert.False(test.World.Input.Held("Main Menu"));
        // By this frame Card has gone and Escape is still down, so the game's own action on that
        // key could start late.
        test.RunFrames();
        Assert.False(test.World.Input.Held("Main Menu"));

        test.Tap(Key.R);
        Assert.Equal(["Close", "Options"], clicks);
    }

    [Fact]
    public void The_higher_canvas_gets_the_click_until_it_is_switched_off()
    {
        // With the modal rule off, only the order of the canvases can keep the click from Play.
        // The locked Close receives nothing either.
        test.Get<FreeCursor>("Card").Modal = false;
        test.Get<Rect>("Close").Size = Vector2.Zero;
        test.Get<Button>("Close").Interactable = false;
        test["Card"].SetActive(true);
        test.Click("Play");
        Assert.Empty(clicks);

        // The object stays active; switching off its Canvas alone must let the pointer through.
        test.Get<Canvas>("Card").Enabled = false;
        test.Click("Play");
        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void A_button_that_is_hidden_while_held_is_not_clicked()
    {
        test.PointAt("Play");
        test.Press(Key.LeftClick);
        test.RunFrames();
        test["Play"].Destroy();
        test.RunFrames();
        test.Release(Key.LeftClick);
        test.RunFrames();

        Assert.Empty(clicks);
        // Focus cannot stay on a destroyed button and passes over Locked to the next usable one.
        Assert.Equal("Options", Focused);
    }

    [Fact]
    public void A_click_is_heard_although_it_hides_its_button()
    {
        // Connected before the click, so that the samples read afterwards contain its sound.
        var mixer = test.World.Audio.Connect();
        test.Get<Button>("Resume").ClickSound = TestWorld.Content.Load<AudioClip>("menu/click");

        test.Click("Resume");

        var samples = new float[4096];
        mixer.Read(samples);
        Assert.False(test["Menu"].Active);
        Assert.Contains(samples, sample => sample > 0.01f);
    }

    [Fact]
    public void A_menu_that_opens_under_a_still_pointer_starts_on_its_first_button()
    {
        test.PointAt("Resume");
        // PointAt serves here only to learn where Resume lies, so the pointer can be put there
        // while the menu is hidden.
        var centre = test.World.Devices.Pointer;
        test.PointAt("Options");
        test.RunFrames();
        test["Menu"].SetActive(false);
        test.RunFrames();

        test.World.Devices.Pointer = centre;
        test["Menu"].SetActive(true);
        test.RunFrames(3);

        // Neither Resume under the resting pointer nor Options, which had the focus before, may
        // win: a pointer that has not moved since the menu opened does not take the focus.
        Assert.Equal("Play", Focused);
    }

    [Fact]
    public void A_mistyped_hot_key_is_a_load_fault()
    {
        var fault = Assert.Throws<ContentException>(
            () => new TestWorld("- { name: Skip, components: { Button: { hotKey: Skipp } } }"));

        Assert.Contains("Did you mean 'Skip'?", fault.Message);
    }
}
