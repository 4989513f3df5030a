/*
 * Shows the widgets that belong to the current MenuState and hides each change behind a sprite
 * that fades over the window. GoTo hands ShowPanel to Transition, which fades the sprite in,
 * switches the panels while they are covered and fades it out again. ShowPanel sets MenuState and
 * works out the visibility of the panels from it, so a state must be changed through it and not by
 * touching a widget. Through IsBusy, mIsChangingPanel holds off navigation until both fades are
 * over.
 */
using Korvane.Game.Profile;
using Korvane.Game.Services;
using Korvane.Platform.Widgets;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

// The panels, and the fade that hides each change from one to another.
public sealed partial class MenuManager
{
    /// <summary>
    /// True from the start of the fade in to the end of the fade out, twice MenuTransitionTime in
    /// all.
    /// </summary>
    private bool mIsChangingPanel;

    public required Widget BackButtonWidget { get; init; }

    public required Button NextButton { get; init; }

    /// <summary>One of the next button's two captions.</summary>
    public required Widget NextButtonNext { get; init; }

    public required Widget NextButtonRace { get; init; }

    /// <summary>The bar that carries the next button.</summary>
    public required Widget DownMainMenu { get; init; }

    /// <summary>Fills the window.</summary>
    public required Widget TranstionSprite { get; init; }

    public required Widget MainMenu { get; init; }

    public required Widget GarageMenu { get; init; }

    public required Widget ModeSelectionMenu { get; init; }

    public required Widget TrackSelectionMenu { get; init; }

    public required Widget TrackSelectionMultiplayerMenu { get; init; }

    /// <summary>The choice between a random opponent and a friend.</summary>
    public required Widget MultiplayerModeSelectionMenu { get; init; }

    /// <summary>Carries the <see cref="MenuCarrierManager"/>.</summary>
    public required Widget CareerSelectionMenu { get; init; }

    public required Widget MultiplayerSearchingMenu { get; init; }

    public required Widget ScenarioSelectionBackGround { get; init; }

    /// <summary>Carries the <see cref="UIScenarioInfo"/>.</summary>
    public required Widget ScenarioSelectionInfoWidget { get; init; }

    private UIScenarioInfo ScenarioInfo => field ??= ScenarioSelectionInfoWidget.Owner.Require<UIScenarioInfo>();

    private MenuCarrierManager CareerList => field ??= CareerSelectionMenu.Owner.Require<MenuCarrierManager>();

    /// <summary>A press now would act on a panel that is already being left, or that the loading screen still covers.</summary>
    private bool IsBusy => mIsChangingPanel || mIsAwaitingFirstCar || SceneLoader.IsLoading;

    public void SetNextButtonState(bool aEnabled) => NextButton.Interactable = aEnabled;

    /// <summary>
    /// Must run after StartRewards, which makes the fader that ShowPanel needs to show the video
    /// button.
    /// </summary>
    private void OpenFirstPanel()
    {
        // ShowPanel switches the garage only on entering or leaving its panel. MenuState starts as
        // Entrence, so without this line nothing would turn the garage off.
        mGarage?.SetGarageEnabled(false);
        if (!Scenario.ChallangePassedNew)
        {
            ShowPanel(EMenuState.MainMenu);
            return;
        }

        // An empty start: the panels of the career appear only once the sprite covers the window.
        ShowPanel(EMenuState.Entrence);
        Transition(() =>
        {
            // Passed through for its side effects: it fills the info panel by DescribeRace and
            // turns the next button on. The career list then reports its own level, which updates
            // only the track and the targets.
            ShowPanel(EMenuState.ModeSelection);
            ShowPanel(EMenuState.ChallengeRaceSelection);
        });
    }

    private void GoTo(EMenuState state) => Transition(() => ShowPanel(state));

    private void Transition(Action switchPanels)
    {
        const float time = Config.Menu.MenuTransitionTime;
        mIsChangingPanel = true;
        // The panels are switched when this first fade completes, with the sprite at full
        // strength, so the player does not see them change.
        _ = new TweenedFadeTransition(TranstionSprite, 0, 1, time, onComplete: () =>
        {
            _ = new TweenedFadeTransition(TranstionSprite, 1, 0, time, onComplete: () => mIsChangingPanel = false);
            switchPanels();
        });
    }

    private void ShowPanel(EMenuState state)
    {
        // Read before MenuState is overwritten, to tell below whether the garage is being entered
        // or left.
        var wasInGarage = MenuState == EMenuState.Garage;
        // Named by what it excludes, so a new state counts as part of choosing a race unless it is
        // added here.
        var isChoosingRace = state is not (EMenuState.Entrence or EMenuState.MainMenu or EMenuState.Garage);
        MenuState = state;

        MainMenu.Active = LuckyWheelButton.Active = state == EMenuState.MainMenu;
        GarageMenu.Active = state == EMenuState.Garage;
        DownMainMenu.Active = state != EMenuState.Garage;
        BackButtonWidget.Active = ScenarioSelectionBackGround.Active = ScenarioSelectionInfoWidget.Active = isChoosingRace;
        ModeSelectionMenu.Active = state == EMenuState.ModeSelection;
        TrackSelectionMenu.Active = state == EMenuState.TrackSelection;
        TrackSelectionMultiplayerMenu.Active = MultiplayerModeSelectionMenu.Active = state == EMenuState.MultiplayerTrackSelection;
        CareerSelectionMenu.Active = state == EMenuState.ChallengeRaceSelection;
        MultiplayerSearchingMenu.Active = state == EMenuState.MultiplayerSearching;
        // The main menu and the mode selection lead to another panel and say next; the later
        // panels carry the race caption.
        SetNetButtonType(aRace: isChoosingRace && state != EMenuState.ModeSelection);

        if (state == EMenuState.ModeSelection)
        {
            // Done at once and without a slide, since the panel is still covered when it is
            // filled.
            SetNextButtonState(true);
            DescribeRace(seconds: 0);
        }

        // Going from one panel to another outside the garage leaves the garage alone.
        if (GarageMenu.Active != wasInGarage)
        {
            mGarage?.SetGarageEnabled(GarageMenu.Active);
        }

        // Asked on each change, because the video button belongs to the main menu alone: arriving
        // there may show it, and leaving hides it.
        HandleVideoAdAvailable(QELRewardedVideoManager.Instance.IsVideoAvaliable());
    }

    private void SetNetButtonType(bool aRace) => (NextButtonRace.Active, NextButtonNext.Active) = (aRace, !aRace);
}
