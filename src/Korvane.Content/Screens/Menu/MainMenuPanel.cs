/*
 * Lays out the main menu before there is a MenuManager to answer its buttons. The constructor
 * records each button in mClicks with the action it should run, and Connect later joins them to a
 * manager. The caller places Root and WatchVideo on the UI, hands the exposed buttons to the
 * manager, and then calls Connect.
 */
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The first panel. Its buttons keep to the edges, since the car drives by in the middle.</summary>
internal sealed class MainMenuPanel
{
    private const float EntryWidth = 296;
    private const float EntryHeight = 58;
    /// <summary>
    /// The height of WatchVideo, and the room that RateUs leaves for that row below the top margin.
    /// The tiles made by Shortcut are 106 by 72 and do not follow this value.
    /// </summary>
    private const float ShortcutSize = 52;

    /// <summary>
    /// Must exist before the constructor's body runs, since Entry and Shortcut add to it while the
    /// layout is being put together.
    /// </summary>
    private readonly List<(Button Button, Action<MenuManager> Click)> mClicks = [];

    public MainMenuPanel()
    {
        // Five entries of 58 with four gaps of 10 make a column 330 high.
        var entries = Kit.Column(
            10,
            Entry("GARAGE", "garage", menu => menu.OnGarageButtonClicked()),
            LuckyWheel = Entry("LUCKY WHEEL", "lucky-wheel", menu => menu.OnWheelSpinButtonClicked()),
            Entry("DAILY BONUS", "calendar", menu => menu.OnDailyBonusButtonClicked()),
            Entry("GIFTS", "gift", menu => menu.OnGiftsButtonClicked()),
            Entry("SETTINGS", "settings", menu => menu.OnSettingsButtonClicked()));
        var shortcuts = Kit.Row(
            8,
            Shortcut("power", "QUIT", menu => menu.OnExitButtonClicked()).As(out var quit),
            Shortcut("trophy", "RECORDS", menu => menu.OnGameServicesButtonClicked()).As(out var records),
            Shortcut("share", "SHARE", menu => menu.OnShareButtonClicked()),
            Shortcut("globe", "MORE GAMES", menu => menu.OnMoreGamesButtonClicked()));


        // Not every platform has the game services, or lets a program end itself.
        records.Owner.Add(new UIGoogleAndroidSwithc());
        quit.Owner.Add(new DisableIphone());
        quit.Owner.Add(new DisableWebGL());

        RateUs = Shortcut("star", "RATE US", menu => menu.OnRateUsButtonClicked());
        WatchVideo = Kit.Button("WatchVideo", width: 190, height: ShortcutSize, icon: "video");
        // Kit.Button does not go through OnClick as Entry and Shortcut do, so this one is recorded
        // by hand. Without that, Connect would pass it over.
        mClicks.Add((WatchVideo, menu => menu.OnWatchVideoButtonClicked()));
        Root = Kit.Group("MainMenu",
            Kit.Shade(Side.Left, 560, 0.75f),
            Kit.Shade(Side.Bottom, 170, 0.55f),
            Wordmark().Pin(Side.TopLeft, Theme.Margin + 8, Theme.Margin + 4),
            entries.Leaning().Pin(Side.Left, Theme.Margin + 34, -14),
            RateUs.Pin(Side.TopRight, Theme.Margin + 14, Theme.Margin + ShortcutSize + Theme.Gap),
            shortcuts.Pin(Side.BottomLeft));
    }

    public Widget Root { get; }

    public Button LuckyWheel { get; }

    /// <summary>At the right edge, since it slides in from there.</summary>
    public Button RateUs { get; }

    /// <summary>Not under <see cref="Root"/>. Its caption is the reward.</summary>
    public Button WatchVideo { get; }

    /// <summary>
    /// Call it once for a panel: each call adds another handler to each button, so after two calls
    /// a single click would run its action twice.
    /// </summary>
    public void Connect(MenuManager menu) => mClicks.ForEach(entry => entry.Button.Clicked += () => entry.Click(menu));

    private static Widget Wordmark() => Kit.Column(
        16, Side.Left,
        Kit.Heading("KORVANE", 92).Shadowed(),
        Kit.Row(Theme.Gap, Kit.Stripes(width: 190, height: 10), Kit.Caption("RALLY AND DRIFT", 20).Tinted(Theme.Text).Shadowed()));

    private Button Entry(string text, string icon, Action<MenuManager> click) =>
        OnClick(Kit.MenuButton(text, icon, width: EntryWidth, height: EntryHeight), click);

    private Button Shortcut(string icon, string caption, Action<MenuManager> click) =>
        OnClick(Kit.TileButton(icon, caption, look: Theme.Glass, width: 106, height: 72), click);

    /// <summary>
    /// Hands back the same button, so that recording it fits inside the layout expressions.
    /// </summary>
    private Button OnClick(Button button, Action<MenuManager> click)
    {
        mClicks.Add((button, click));
        return button;
    }
}
