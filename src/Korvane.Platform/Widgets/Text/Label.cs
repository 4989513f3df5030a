using Korvane.Platform.Graphics;

namespace Korvane.Platform.Widgets;

/// <summary>
/// A text, aligned to its <see cref="Widget.Pivot"/> by the height of its capitals. It shrinks until it fits the
/// widget's size; a width or height of 0 sets no limit.
/// </summary>
public class Label : Widget
{
    private readonly TextLayout mLayout = new();

    /// <summary>May hold the colour tags of <see cref="Markup"/>, line breaks and tabs.</summary>
    public string Text { get; set; } = "";

    /// <summary>Shows tags as they are written. For any text that comes from a player.</summary>
    public bool IsLiteral { get; set; }

    /// <summary>The text as a player reads it.</summary>
    public string PlainText => IsLiteral ? Text : Markup.Strip(Text);

    public Font Font { get; set; } = Font.Heading;

    /// <summary>In widget units.</summary>
    public float FontSize { get; set; } = 24;

    /// <summary>Extra space after each character, as a share of the font size.</summary>
    public float Tracking { get; set; }

    /// <summary>From baseline to baseline, as a share of the font size.</summary>
    public float LineSpacing { get; set; } = 1.3f;

    /// <summary>Breaks lines between words at the widget's width.</summary>
    public bool Wraps { get; set; }

    /// <summary>Where a copy of the text is drawn behind it; none at zero.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Colour ShadowColour { get; set; } = Colour.Black.WithAlpha(0.6f);

    /// <summary>Worked out when it is asked for, so setting a text that nobody sees costs nothing.</summary>
    public TextLayout Layout
    {
        get
        {
            mLayout.Update(new TextRequest(Text, IsLiteral, Font, FontSize, Tracking, LineSpacing, Wraps, Size, Pivot));
            return mLayout;
        }
    }

    /// <summary>The upright rectangle around the text itself, in the root's space.</summary>
    public Rect TextBounds => AroundPivot(Layout.Size).Transformed(Pose);

    /// <summary>The text's own size stands in for a width or height that is not set.</summary>
    public override Rect Extent => AroundPivot(new Vector2(Width > 0 ? Width : Layout.Size.X, Height > 0 ? Height : Layout.Size.Y));
}
