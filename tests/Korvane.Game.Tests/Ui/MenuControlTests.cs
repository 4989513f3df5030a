/*
 * Tests the tab control, the centred slider and the on-off toggle on a bare UiRoot, without
 * loading a menu. They change over time, so each test checks once during the movement and again
 * after it has ended.
 */
using Korvane.Content.Screens;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;
using Korvane.Testing;

namespace Korvane.Game.Tests.Ui;

public sealed class MenuControlTests : GameTest
{
    [Fact]
    public void ATabOpensAfterTheOpenOneHasFoldedAndClosesOnASecondPress()
    {
        var (pages, highlight) = (new[] { Kit.Group("A"), Kit.Group("B"), Kit.Group("C") }, Kit.Group("Highlight"));
        var ui = UiRoot.Create().With([.. pages, highlight]);
        var tabs = ui.Owner.Add(new UITabControl
        {
            Widgets = pages,
            ButtonTransforms = [.. pages.Select(page => page.Owner)],
            CurrentActiveSprite = highlight,
            IsOpenOnAwake = true,
        });
        // Lets IsOpenOnAwake take effect, which opens page A.
        Game.RunFrames(1);

        tabs.OnButton2Clicked();
        Game.RunSeconds(0.1);
        // Page A is still folding after 0.1 seconds, so it is the one shown. The press on the
        // third button during the fold is dropped, and B opens, not C.
        tabs.OnButton3Clicked();
        Assert.Equal("A", OpenPages());

        Game.RunSeconds(0.5);
        Assert.Equal(("B", true), (OpenPages(), highlight.IsVisible));

        tabs.OnButton2Clicked();
        Game.RunSeconds(0.3);
        Assert.Equal(("", false), (OpenPages(), highlight.IsVisible));

        // Joins the names of the active pages: empty when all are closed, and two letters if two
        // were ever open together.
        string OpenPages() => string.Concat(pages.Where(page => page.Active).Select(page => page.Owner.Name));
    }

    [Fact]
    public void ACentredSliderEasesToAPressAndSpringsBack()
    {
        var bar = Kit.Rectangle(400, 40, Theme.Accent);
        var slider = Kit.Make("Slider", new UICenteredSlider { Foreground = bar, Size = bar.Size, Value = 0.5f });
        UiRoot.Create().With(slider.With(bar));

        // The bar is 400 wide around its centre, so 160 to the right is (160 + 200) / 400 = 0.9.
        // After three frames the value has only begun to move there from 0.5.
        InputFeed.MovePointer(UiRoot.ToPixel(new Vector2(160, 0)));
        Game.Hold(Key.Pointer);
        Game.RunFrames(3);
        Assert.InRange(slider.Value, 0.51f, 0.7f);
        Game.RunSeconds(1);
        Assert.Equal(0.9f, slider.Value, tolerance: 0.001f);

        Game.Release(Key.Pointer);
        Game.RunSeconds(2);
        Assert.Equal(0.5f, slider.Value, tolerance: 0.001f);
    }

    [Fact]
    public void AnOnOffToggleSwapsItsListsOnlyWhenItsFadeEnds()
    {
        var (marker, whenOn) = (Kit.Group("Marker"), Kit.Group("On"));
        var toggle = UiRoot.Create().With(marker, whenOn).Owner.Add(new ToggleOnOff { ToggleSprite = marker, EnableList = [whenOn] });

        toggle.SetState(true);
        Game.RunFrames(3);
        // The fade is still running after three frames, so the list has not changed yet. A tenth
        // of a second later it is over, and the list and the marker agree.
        Assert.False(whenOn.Active);
        Game.RunSeconds(0.1);
        Assert.Equal((true, true, 1), (whenOn.Active, toggle.Checked, marker.Alpha));
    }
}
