/*
 * Checks the basic widgets of the kit by building a few on a bare UI root and using them with
 * mouse and keys. It covers which changes raise events, how an open list and a focused text box
 * take input, and whether the layout probe used by other tests really finds faults.
 */
using Korvane.Content.Screens;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;
using Korvane.Testing;

namespace Korvane.Content.Tests.Screens;

public sealed class KitTests : GameTest
{
    // Made once the game has started (see GameTest).
    private readonly Widget mUi;

    public KitTests() => mUi = UiRoot.Create();

    [Fact]
    public void ControlsReportThePlayerButNeverTheCode()
    {
        var changes = new List<string>();
        mUi.With(Kit.Column(Theme.Gap,
            Kit.Slider("Music").As(out var music),
            Kit.Toggle("Ghost").As(out var ghost),
            Kit.Popup("Units", ["METRIC", "IMPERIAL"]).As(out var units)));
        music.DragFinished += () => changes.Add(FormattableString.Invariant($"{music.Value:0.00}"));
        ghost.Changed += () => changes.Add($"{ghost.IsOn}");
        units.Changed += () => changes.Add(units.Value);
        // Fails if the event fires while the slider is not the pressed widget, as it would on the
        // assignment from code below.
        music.Changed += () => Assert.Equal(music, Pointer.Pressed);

        (music.Value, ghost.IsOn, units.Index) = (7, true, 9);
        Game.RunFrames(1);
        // Values out of range are limited: 7 becomes the slider's 1, and index 9 the last entry,
        // 1.
        Assert.Equal((1, 1), (music.Value, units.Index));

        Game.Slide("Music", 0.25f);
        Game.Click("Ghost");
        Game.Click("Units");
        Game.Click("METRIC");
        // The ghost was switched on by code, so the click turns it off. Three entries also prove
        // that the assignments from code reported nothing.
        Assert.Equal(["0.25", "False", "METRIC"], changes);
    }

    [Fact]
    public void AClickBesideAnOpenListOnlyClosesIt()
    {
        var clicks = 0;
        mUi.With(Kit.Popup("Units", ["METRIC", "IMPERIAL"]).As(out var units));
        mUi.With(Kit.Button("DONE", () => clicks++).At(400, -300).As(out var done));

        Game.Click("Units");
        // The click lands on DONE, but the open list takes it: the list closes, its choice stays,
        // and the button's counter remains 0.
        Game.ClickAt(UiRoot.ToPixel(done.Position));

        Assert.Equal((false, 0, 0), (units.IsOpen, units.Index, clicks));
    }

    [Fact]
    public void ATextBoxTakesKeysOnlyWithTheFocusAndLetsItsListenerFilterThem()
    {
        mUi.With(Kit.TextBox("Code").As(out var code));
        code.MaxLength = 6;
        // The listener rewrites the text from inside its own change event, which the box has to
        // put up with.
        code.Changed += () => code.Text = code.Text.Replace("a", "");

        Game.Type("9");
        Game.Click("Code");
        Game.Type("12a34");
        Game.Tap(Key.Backspace);
        App.Clipboard = "[-]\n56";
        Game.Hold(Key.LeftControl);
        Game.Tap(Key.V);

        // The 9 is lost for want of focus, 12a34 is filtered to 1234, and Backspace leaves 123.
        // Three characters of the pasted text then fill the limit of 6, and the square brackets
        // show as plain text.
        Assert.Equal(["123[-]"], WidgetProbe.VisibleTexts());
    }

    [Fact]
    public void TheProbeFindsOverlappingAndCutTexts()
    {
        mUi.With(Kit.Row(Theme.Gap, Kit.Heading("ONE"), Kit.Heading("TWO").Aligned(Side.Right)).Pin(Side.TopLeft));
        // A clean result first proves that the faults below come from the added headings: THREE
        // shares a corner with ONE, and FOUR reaches over the window's edge.
        Assert.Empty(WidgetProbe.LayoutFaults());

        mUi.With(Kit.Heading("THREE").Pin(Side.TopLeft), Kit.Heading("FOUR").Named("Four").At(640, 0));
        Assert.Contains("\"ONE\" overlaps \"THREE\"", WidgetProbe.LayoutFaults());
        Assert.Contains("UI/Four is cut by the window's edge", WidgetProbe.LayoutFaults());
    }
}
