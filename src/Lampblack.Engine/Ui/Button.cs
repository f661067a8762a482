namespace Lampblack.Engine.Ui;

/// <summary>Raises an event list when it is clicked, chosen with the menu keys, or its hot key is pressed.</summary>
public sealed class Button : PointerTarget
{
    public EventList OnClick { get; set; } = new();

    /// <summary>When off, it and all beneath it are dimmed, and it answers nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>A named button of input.yaml that clicks this one. Meanwhile its keys do nothing else.</summary>
    public string HotKey { get; set; } = "";

    /// <summary>Whether the menu keys stop at it.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Laid over it while it has the focus or the pointer.</summary>
    public Colour Highlight { get; set; } = new(1, 0.66f, 0.28f);

    public AudioClip? ClickSound { get; set; }
    public AudioClip? FocusSound { get; set; }

    /// <summary>The image on its own object.</summary>
    public Image? Image => Owner.Get<Image>();

    internal override void LetGo(bool clicked)
    {
        if (clicked) Click();
    }

    internal void Click()
    {
        if (!Interactable) return;

        World.Ui.Play(ClickSound);
        World.Guard(this, OnClick.Invoke);
    }

    protected internal override void OnCheck(SceneCheck check)
    {
        if (HotKey != "") World.Bindings.CheckButton(check, HotKey, nameof(HotKey));
    }
}
