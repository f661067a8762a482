namespace Lampblack.Game.Scripting;

/// <summary>Shows its object, and lets its button be clicked, only while the player is hidden.</summary>
public sealed class SkipButtonInstance : Component
{
    /// <summary>The one that the cinema switch keeps up to date.</summary>
    public static SkipButtonInstance? SkipButtonInstanceComponent => World.Running.Instances.Get<SkipButtonInstance>();

    public void check()
    {
        var hidden = World.Player is not { Player.IsRunning: true };
        var appears = hidden && !Owner.Active;
        Owner.SetActive(hidden);
        if (Owner.Get<Button>() is not { } button) return;

        button.Interactable = hidden;

        // The keys are answered early in the frame, so a press in the frame that brings a cutscene on found no button.
        if (appears && button.HotKey != "" && World.Input.Pressed(button.HotKey)) StartRoutine(ClickAfterAFrame(button));
    }

    protected override void OnCreated()
    {
        World.Instances.Register(this);
        Owner.Get<Button>()?.Interactable = false;
    }

    protected override void OnStart() => check();

    static IEnumerator<Wait> ClickAfterAFrame(Button button)
    {
        // Not inside the cue that shows the button, which is still switching to the cinema view.
        yield return Wait.Frame;
        if (button.Interactable) button.OnClick.Invoke();
    }
}
