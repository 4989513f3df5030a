/*
 * Builds the controls that show or take a value, and the form lines that hold them. A builder
 * makes loose sprites and labels with the kit's other helpers, passes them to a platform widget
 * through its properties, then parents them under it, back to front, since later children are
 * drawn over earlier ones. Popup also wires clicks between its button, its list and the choices.
 * No state is kept here between calls: it lives in the widgets handed back.
 */
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

public static partial class Kit
{
    private const float ControlWidth = 220;
    private const float BarSlant = 0.45f;

    /// <summary>A bar that shows a value, in one piece or in cells.</summary>
    public static ProgressBar Meter(float width, float height = 10, int cells = 1, float value = 0)
    {
        var (track, fill) = Bar(width, height, cells);
        return Make("Meter", new ProgressBar { Size = track.Size, Foreground = fill, Value = value }).With(track, fill);
    }

    public static Slider Slider(string name, float width = ControlWidth)
    {
        const float thumbWidth = 14;
        // The bar is shorter than the slider by one thumb, so a thumb centred on either end stays
        // within the width: at 220 the bar is 206 long, and 103 + 7 = 110, half the width.
        var (track, fill) = Bar(width - thumbWidth, height: 8, cells: 1);
        var thumb = Plate(thumbWidth, 26, Theme.Text).Named("Thumb");
        return Make(name, new Slider { Size = new Vector2(width, Theme.ControlHeight), Foreground = fill, Thumb = thumb, Value = 0 })
            .With(track, fill, thumb);
    }

    public static Toggle Toggle(string name)
    {
        const float width = 76;
        const float height = 30;
        const float knobWidth = 30;
        const float inset = 4;
        var mark = Plate(width, height, Theme.Accent).Fading(Theme.Ember, Side.Left)
            .Put(Icon("check", 18, Theme.Night), Side.Left, 12);
        var knob = Plate(knobWidth, height - 2 * inset, Theme.Text);
        // The knob comes after the mark so as to be drawn over it. Its travel of (76 - 30) / 2 - 4
        // = 19 either way from the centre leaves the inset of 4 at each end.
        var face = Plate(width, height).With(mark, knob);
        return Make(name, new Toggle
        {
            Size = new Vector2(width, Theme.ControlHeight),
            Look = Theme.Secondary with { Face = new(Theme.Steel, Theme.Steel.Shaded(1.3f), Theme.Slate, Theme.Slate) },
            Face = face,
            Mark = mark,
            Knob = knob,
            KnobTravel = (width - knobWidth) / 2 - inset,
        }).With(face);
    }

    /// <summary>Its list opens downwards, so leave it room above the window's bottom edge.</summary>
    public static PopupList Popup(string name, IReadOnlyList<string> items, float width = ControlWidth)
    {
        const float height = Theme.ControlHeight;
        const float itemGap = 2;
        // Made before the popup, which takes it as a property, but filled last, because the
        // choices call back into the popup.
        var list = Make("List", new Widget { Depth = Depths.OpenList, IgnoresClipping = true }).Hidden();
        var popup = Dress(Make(name, new PopupList { Items = items, List = list }), width, height, onClick: null, look: null);
        var arrow = Icon("down", 18);
        // Needs at least one item, as the first supplies the opening caption.
        popup.Caption = Heading(items[0], 20).Sized(width - arrow.Width - 2 * PlatePadding);
        popup.Inked(popup.Caption, Side.Left, PlatePadding).Inked(arrow, Side.Right, Theme.Gap);

        // The list must be built once: a lazy query would make new buttons at each pass, and the
        // comparison by reference below would find no match.
        var choices = items.Select((item, index) => Button(item, () => popup.Choose(index), width: width, height: height)).ToList();
        popup.Clicked += () =>
            choices.ForEach(choice => choice.Look = choice == choices[popup.Index] ? Theme.Primary : Theme.Listed);

        // Wherever the list opens, this reaches past every edge of the window.
        var beside = Make("Beside", new ClickCatcher { Size = new Vector2(10 * UiRoot.Height) });
        beside.Clicked += popup.Close;
        var column = Column(itemGap, choices).Leaning();
        // From the popup's centre down to the column's, leaving two item gaps between them. Three
        // items make a column of 124, so the drop is 82 + 4 = 86. The sideways shift below carries
        // the popup's slant on down the list.
        var drop = (height + column.Height) / 2 + 2 * itemGap;
        return popup.With(list.With(beside, column.At(-drop * Theme.Slant, -drop)));
    }

    public static TextInput TextBox(string name, float width = 420, float height = Theme.ButtonHeight)
    {
        var label = Heading("", height * 0.5f).Sized(width - 2 * PlatePadding);
        var caret = Sprite(new Box(Theme.Slant), 3, height * 0.55f, Theme.Accent);
        var outline = Sprite(Theme.Slanted with { Outline = 2 }, width, height, Theme.Steel);
        return Make(name, new TextInput
        {
            Size = outline.Size,
            Label = label,
            Caret = caret,
            Trim = outline,
            Look = Theme.Secondary,
        }).With(Plate(width, height, Colour.Black.WithAlpha(0.5f)), outline, label, caret);
    }

    /// <summary>A line of a form: its name on the left, a control on the right.</summary>
    public static Widget Field(string name, Widget control, float width = 420, float height = 44) =>
        Space(width, height).Named($"{name} field")
            .Put(Heading(name, 19).Sized(width - control.Width - Theme.Gap), Side.Left)
            .Put(control, Side.Right);

    /// <summary>A caption and a line, over a group of fields.</summary>
    public static Widget Section(string name, float width = 420)
    {
        var caption = Caption(name, 15).Tinted(Theme.Accent);
        // The line takes what the caption and one gap leave of the width, so the caption has to be
        // narrower than that.
        return Row(Theme.Gap, caption, Divider(width - caption.Extent.Size.X - Theme.Gap)).Named($"{name} section");
    }

    private static (Sprite Track, Sprite Fill) Bar(float width, float height, int cells)
    {
        var shape = new Box(BarSlant, Segments: cells, Gap: 4);
        // Both sprites share one shape and size, so the fill covers the track cell for cell.
        return (
            Sprite(shape, width, height, Theme.Steel.WithAlpha(0.8f)).Named("Track"),
            Sprite(shape, width, height, Theme.Accent).Named("Fill").Fading(Theme.Ember, Side.Left));
    }
}
