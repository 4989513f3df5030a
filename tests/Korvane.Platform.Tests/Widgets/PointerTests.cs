/*
 * Drives widgets with a simulated pointer in a windowless host. Each button made by AddButton
 * writes its presses, releases and clicks to mEvents, and the tests compare that list with the
 * exact order expected. Positions are in UI units from the middle of the parent, while ClickAt
 * takes window pixels, so the tests also cover the conversion between the two.
 */
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;

namespace Korvane.Platform.Tests.Widgets;

public sealed class PointerTests : IDisposable
{
    private readonly WindowlessHost mHost = new();
    private readonly List<string> mEvents = [];
    private readonly Widget mUi = UiRoot.Create();

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// The button sits 100 units left of and 50 below the corner. The three windows scale units by
    /// 1, 1.5 and 0.5, so in the second its pixel is 2560 − 150 = 2410 across and 75 down.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1180, 50)]
    [InlineData(2560, 1080, 2410, 75)]
    [InlineData(480, 720, 430, 25)]
    public void AnAnchoredButtonStaysInItsCornerWhenTheWindowChanges(int width, int height, float pixelX, float pixelY)
    {
        var corner = Add(mUi, "Corner", new Widget());
        corner.Owner.Add(new ScreenAnchor { Side = Side.TopRight });
        // Just 4 units wide, so that a click misses unless the button is placed almost exactly.
        var button = AddButton(corner, "Pause");
        (button.Position, button.Size) = (new Vector2(-100, -50), new Vector2(4));

        Screen.Resize(width, height);
        mHost.RunFrames(1);
        mHost.ClickAt(new Vector2(pixelX, pixelY));

        Assert.Equal(["Pause pressed", "Pause released", "Pause clicked"], mEvents);
    }

    /// <summary>
    /// Each interruption comes between press and release. The button must hear one release, and the
    /// later lifting of the pointer must add neither a second release nor a click.
    /// </summary>
    [Theory]
    [InlineData("hidden")]
    [InlineData("faded")]
    [InlineData("disabled")]
    [InlineData("unfocused")]
    [InlineData("scene changed")]
    [InlineData("pointer left")]
    public void AnInterruptedPressIsReleasedAndIsNoClick(string interruption)
    {
        var button = AddButton(mUi, "Brake");
        mHost.Press("Brake");

        switch (interruption)
        {
            case "hidden": mUi.Active = false; break;
            case "faded": mUi.Alpha = 0; break;
            case "disabled": button.Interactable = false; break;
            case "unfocused": App.SetFocus(false); break;
            case "scene changed": mHost.LoadScene(() => { }); break;
            case "pointer left": InputFeed.MovePointer(Vector2.Zero); break;
        }

        mHost.Release(Key.Pointer);
        // Frames after the release give a late or doubled event the chance to show up.
        mHost.RunFrames(2);
        Assert.Equal(["Brake pressed", "Brake released"], mEvents);
    }

    [Fact]
    public void ADeeperSheetBlocksLaterSiblingsOnlyWhileItShows()
    {
        // Added before the button, so it is its depth of 1 that puts it on top.
        var sheet = Add(mUi, "Sheet", new Widget { Size = UiRoot.Size, CatchesPointer = true, Depth = 1 });
        AddButton(mUi, "Next");

        mHost.ClickAt(UiRoot.ToPixel(Vector2.Zero));
        Assert.Empty(mEvents);
        // Clicking by name fails with the name of what covers the button, where ClickAt simply
        // hits whatever lies at the pixel.
        Assert.Contains("covered by UI/Sheet", Assert.Throws<InvalidOperationException>(() => mHost.Click("Next")).Message);

        // The sheet still catches the pointer by its settings, but at zero alpha it must let
        // clicks through.
        sheet.Alpha = 0;
        mHost.Click("Next");
        Assert.Contains("Next clicked", mEvents);
    }

    [Fact]
    public void DraggingAListScrollsItToItsEndAndClicksNothing()
    {
        var view = AddList();
        Assert.Equal(["0", "1"], WidgetProbe.Clickables().Select(widget => widget.Owner.Name));

        // Starts on button 1 and asks for 700 units of travel. The content is 5 × 200 = 1000 long
        // and the view 400, so the offset must come to rest at 600.
        mHost.Drag(new Vector2(100, 0), new Vector2(-600, 0));
        mHost.RunSeconds(2);

        Assert.Equal(["1 pressed", "1 released"], mEvents);
        Assert.Equal(600, view.Offset);
        // At offset 600 the centres of the last two, 500 and 700, lie at −100 and 100, inside the
        // view.
        Assert.Equal(["3", "4"], WidgetProbe.Clickables().Select(widget => widget.Owner.Name));
    }

    [Fact]
    public void TheWheelAndTheSpringStayWithinTheListWhileTheGameIsPaused()
    {
        var view = AddList();
        // Scaled time all but stands still, so the list can move in these few seconds by real time
        // alone.
        Clock.Scale = 0.00001f;

        mHost.TurnWheel(view, -20);
        mHost.RunSeconds(1);
        Assert.Equal(600, view.Offset);

        var third = view.Content.Owner.Children[2].Require<Widget>();
        // The third button's centre is at 200 × 2 − 100 = 300, so the spring has to go back from
        // 600 to 300.
        view.SpringTo(view.OffsetCentring(third), strength: 6);
        mHost.RunSeconds(2);
        Assert.Equal(0, third.Bounds.Centre.X, tolerance: 0.01f);
    }

    private static T Add<T>(Widget parent, string name, T widget) where T : Widget => parent.Owner.AddChild(name).Add(widget);

    private Button AddButton(Widget parent, string name)
    {
        var button = Add(parent, name, new Button { Size = new Vector2(200, 60) });
        button.Pressed += () => mEvents.Add($"{name} pressed");
        button.Released += () => mEvents.Add($"{name} released");
        button.Clicked += () => mEvents.Add($"{name} clicked");
        return button;
    }

    /// <summary>Five buttons, each 200 wide, in a view that shows two.</summary>
    private ScrollView AddList()
    {
        var holder = mUi.Owner.AddChild("List");
        var content = holder.AddChild("Content").Add(new Widget());
        for (var i = 0; i < 5; i++)
        {
            // Centres run from −100 to 700 in steps of 200; the first two fill the view from −200
            // to 200.
            AddButton(content, $"{i}").Position = new Vector2(200 * i - 100, 0);
        }

        return holder.Add(new ScrollView { Content = content, IsHorizontal = true, Size = new Vector2(400, 100) });
    }
}
