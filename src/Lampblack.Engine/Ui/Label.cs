namespace Lampblack.Engine.Ui;

/// <summary>A text. What does not fit its rectangle spills over, unless it is told to shrink.</summary>
public sealed class Label : Widget
{
    public string Text { get; set; } = "";

    /// <summary>The font's size, in canvas units.</summary>
    public float Size { get; set; } = 24;

    public Colour Colour { get; set; } = Colour.White;
    public Anchor Align { get; set; } = Anchor.Centre;
    public bool Bold { get; set; }

    /// <summary>Uses the face for titles, if the system has one.</summary>
    public bool Serif { get; set; }

    /// <summary>Reads the tags &lt;b&gt; and &lt;colour=#ffa040&gt;, and their closing tags.</summary>
    public bool Rich { get; set; }

    /// <summary>Makes paragraphs start on the right, and swaps left and right alignment.</summary>
    public bool RightToLeft { get; set; }

    public bool Wrap { get; set; } = true;

    /// <summary>Makes the font smaller until the text fits.</summary>
    public bool Shrink { get; set; }

    public bool Shadow { get; set; }

    /// <summary>Draws a black edge around the letters, so that they can be read over anything.</summary>
    public bool Outline { get; set; }
}
