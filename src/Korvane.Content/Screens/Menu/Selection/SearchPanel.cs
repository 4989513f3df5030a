/*
 * Builds the hidden panel for the search, and exposes its status label and both spins so that the
 * menu can drive them.
 */
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>Shown while an online opponent is searched for: two rings that turn against each other round a globe.</summary>
internal sealed class SearchPanel
{
    public SearchPanel()
    {
        var outer = Kit.Sprite(new Arc(Thickness: 10, Sweep: 250, Segments: 10, Gap: 5), 230, 230, Theme.Accent);
        var inner = Kit.Sprite(new Arc(Thickness: 5, Sweep: 140), 186, 186, Theme.Text);
        // The opposite signs make the rings turn against each other: the outer takes about 3.3
        // seconds for a turn, the inner about 1.9.
        OuterSpin = outer.Owner.Add(new Spin { DegreesPerSecond = 110 });
        InnerSpin = inner.Owner.Add(new Spin { DegreesPerSecond = -190 });

        var radar = Kit.Disc(230, Theme.Slate).With(outer, inner, Kit.Icon("globe", 110));
        // Empty here, with a fixed size, so the column is laid out before there is a text.
        Status = Kit.Heading("", 38).Sized(520, 84);
        Root = Stage.Panel("Searching", "MULTIPLAYER", Kit.Panel(620, 440).With(Kit.Column(40, radar, Status)));
    }

    public Widget Root { get; }

    public Label Status { get; }

    public Spin OuterSpin { get; }

    public Spin InnerSpin { get; }
}
