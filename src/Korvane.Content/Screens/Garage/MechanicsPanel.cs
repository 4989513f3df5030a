/*
 * Builds the mechanics' column and ties its rows to the manager that runs them. The constructor
 * lays out the quality bars over two pages that share one space, with a tab control to switch
 * between them and a locked page to cover both. It then makes the manager, which receives the
 * bars, costs and buttons, and finally binds the buttons to it. The caller must add Manager to an
 * object and place Root.
 */
using Korvane.Game.Ui;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The column beside the car: its qualities, and two tabs with its upgrades and its set-up.</summary>
internal sealed class MechanicsPanel
{
    private const float Width = 340;
    private const float InnerWidth = Width - 40;
    private const float PageHeight = 276;
    /// <summary>
    /// Two tabs of 121, the help button of 42 * 1.2 = 50.4 and two gaps of 4 come to 300.4, about
    /// the inner width of 300.
    /// </summary>
    private const float TabWidth = 121;
    private const float TabHeight = 42;

    /// <summary>
    /// Four rows of 62 take 248 of the page's 276.
    /// </summary>
    private static readonly Vector2 sRowSize = new(InnerWidth, 62);

    private readonly SpecRow mPower = new("POWER", InnerWidth);
    private readonly SpecRow mBraking = new("BRAKES", InnerWidth);
    private readonly SpecRow mHandling = new("HANDLING", InnerWidth);

    private readonly UpgradeRow mTurbo = new("TURBO", "turbo", sRowSize);
    private readonly UpgradeRow mBrakes = new("BRAKES", "brake", sRowSize);
    private readonly UpgradeRow mExhaust = new("EXHAUST", "exhaust", sRowSize);
    private readonly UpgradeRow mSuspension = new("SUSPENSION", "suspension", sRowSize);

    private readonly SetupRow mGearbox = new("GEARBOX", "SHORT", "LONG", sRowSize);
    private readonly SetupRow mSprings = new("SUSPENSION", "SOFT", "STIFF", sRowSize);
    private readonly SetupRow mAntiRoll = new("ANTI-ROLL", "SOFT", "HARD", sRowSize);
    private readonly SetupRow mHeight = new("RIDE HEIGHT", "LOW", "HIGH", sRowSize);

    public MechanicsPanel()
    {
        // Tabs, pages and the handlers below are matched by position: the first tab opens the
        // upgrades, the second the set-up. Change the order in all of them together.
        Button[] tabs = [Tab("UPGRADES"), Tab("SET-UP")];
        // TabCover also puts the cover on its tab. The locked page is in the same list, so the tab
        // control handles it together with the two tab covers.
        Widget[] covers = [TabCover(tabs[0]), TabCover(tabs[1]), LockedPage];
        Widget[] pages =
        [
            Page(mTurbo.Root, mBrakes.Root, mExhaust.Root, mSuspension.Root),
            Page(mGearbox.Root, mSprings.Root, mAntiRoll.Root, mHeight.Root),
        ];
        // The strip is 4 high, and its middle lies at 2 - 21 = -19 from the tab's middle, so it
        // rests on the lower edge at -21. The shift to the left follows the slant of the tab's
        // face down to that edge.
        var highlight = Kit.Group("Open tab", Kit.Plate(TabWidth, 4, Theme.Accent).At(-TabHeight / 2 * Theme.Slant, 2 - TabHeight / 2));

        var header = Kit.Column(18,
            Kit.Column(10, mPower.Root, mBraking.Root, mHandling.Root),
            Kit.Row(4, tabs[0], tabs[1], HelpButton).With(highlight));
        // The pages lie on top of each other in the lower space, and the tab control decides which
        // is seen. The locked page is there too, one depth higher, so it covers whichever is open.
        Root = Kit.Column(0, Kit.Panel(Width, 184).With(header), Kit.Space(Width, PageHeight).With([.. pages, LockedPage]));

        var tabControl = Root.Owner.Add(new UITabControl
        {
            IsOpenOnAwake = true,
            Widgets = pages,
            ButtonTransforms = [.. tabs.Select(tab => tab.Owner)],
            DisabledWidgets = covers,
            CurrentActiveSprite = highlight,
        });
        tabs[0].Clicked += tabControl.OnButton1Clicked;
        tabs[1].Clicked += tabControl.OnButton2Clicked;

        // The manager needs the finished tab control, and BindButtons reads Manager, so these
        // steps must stay in this order.
        Manager = MakeManager(tabControl);
        BindButtons();
    }

    public Widget Root { get; }

    /// <summary>On no object yet.</summary>
    public UIVehicleUpdateManager Manager { get; }

    public Button HelpButton { get; } = Kit.IconButton("help", size: TabHeight);

    /// <summary>Lies over both pages while the car is not the player's. Its lower half is free.</summary>
    public Widget LockedPage { get; } = Kit.Panel(Width, PageHeight).Named("Locked page").AtDepth(1)
        .Tinted(Theme.Slate).Fading(Theme.Night, Side.Bottom)
        .Put(Kit.Icon("lock", 48, Theme.Muted), Side.Top, 0, 28)
        .Put(Kit.Paragraph("ONLY A CAR OF YOUR OWN CAN BE UPGRADED AND TUNED", 250, size: 17).Tinted(Theme.Muted), Side.Top, 0, 94);

    private static Button Tab(string name) =>
        Kit.BlankButton(name, TabWidth, TabHeight).Inked(Kit.Heading(name, 18), Side.Centre, 2);

    /// <summary>
    /// Mostly opaque, so the tab's name stays faintly readable under it. It lies one depth above
    /// the tab and blocks it.
    /// </summary>
    private static Widget TabCover(Button tab)
    {
        var cover = Kit.Plate(TabWidth, TabHeight, Theme.Night.WithAlpha(0.7f)).Named("Tab cover").Blocking().AtDepth(1);
        tab.With(cover);
        return cover;
    }

    private static Widget Page(params Widget[] rows) => Kit.Panel(Width, PageHeight).With(Kit.Column(0, rows));

    /// <summary>
    /// Two rows are headed SUSPENSION: mSuspension is the upgrade that is bought, mSprings the
    /// set-up between soft and stiff. In the set-up rows Lower is the button named first in the
    /// row's constructor, such as SHORT, and Higher the second, such as LONG.
    /// </summary>
    private UIVehicleUpdateManager MakeManager(UITabControl tabs) => new()
    {
        MechanicsTabControl = tabs,
        PowerSlider = mPower.Bar,
        PowerSliderMax = mPower.Best,
        BrakeSlider = mBraking.Bar,
        BrakeSliderMax = mBraking.Best,
        HandlingSlider = mHandling.Bar,
        HandlingSliderMax = mHandling.Best,

        TurboUpgradeSlider = mTurbo.Bar,
        TurboUpgradeButton = mTurbo.Button,
        TurboUpgradeCost = mTurbo.Cost,
        BrakesUpgradeSlider = mBrakes.Bar,
        BrakeUpgradeButton = mBrakes.Button,
        BrakeUpgradeCost = mBrakes.Cost,
        ExhaustUpgradeSlider = mExhaust.Bar,
        ExhaustUpgradeButton = mExhaust.Button,
        ExhaustUpgradeCost = mExhaust.Cost,
        SuspensionUpgradeSlider = mSuspension.Bar,
        SuspensionUpgradeButton = mSuspension.Button,
        SuspensionUpgradeCost = mSuspension.Cost,

        GearboxAdjustSlider = mGearbox.Bar,
        GearSetupShortButton = mGearbox.Lower,
        GearSetupLongButton = mGearbox.Higher,
        SuspensionAdjustSlider = mSprings.Bar,
        SuspensionSoftButton = mSprings.Lower,
        SuspensionStiffButton = mSprings.Higher,
        AntiRollBarAdjustSlider = mAntiRoll.Bar,
        AntiRollSoftButton = mAntiRoll.Lower,
        AntiRollHardButton = mAntiRoll.Higher,
        HeightAdjustSlider = mHeight.Bar,
        HeightLowButton = mHeight.Lower,
        HeightHighButton = mHeight.Higher,
    };

    /// <summary>
    /// Lower always goes to a Decrease method and Higher to an Increase one, in step with the
    /// button names given to the manager. A swapped pair would move the set-up against its label.
    /// </summary>
    private void BindButtons()
    {
        mTurbo.Button.Clicked += Manager.UpgradeTurbo;
        mBrakes.Button.Clicked += Manager.UpgradeBrake;
        mExhaust.Button.Clicked += Manager.UpgradeExhaust;
        mSuspension.Button.Clicked += Manager.UpgradeSuspension;

        mGearbox.Lower.Clicked += Manager.DecreaseGearbox;
        mGearbox.Higher.Clicked += Manager.IncreaseGearbox;
        mSprings.Lower.Clicked += Manager.DecreaseSuspenion;
        mSprings.Higher.Clicked += Manager.IncreaseSuspenion;
        mAntiRoll.Lower.Clicked += Manager.DecreaseAntiRollBar;
        mAntiRoll.Higher.Clicked += Manager.IncreaseAntiRollBar;
        mHeight.Lower.Clicked += Manager.DecreaseHeight;
        mHeight.Higher.Clicked += Manager.IncreaseHeight;
    }
}
