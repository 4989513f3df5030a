using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

/// <summary>
/// Runs the menu scene: which panel shows, which dialog opens, and the cash in the corner. It loads no scene and joins no room
/// itself; <see cref="MenuManagerConnector"/> acts on its three events.
/// </summary>
public sealed partial class MenuManager : Component
{
    private IGarage? mGarage;
    private IMenuSoundInterface? mMenuSound;
    private bool mIsAwaitingFirstCar;

    /// <summary>A race is to be loaded now. The argument takes the progress, 0 to 1.</summary>
    public event Action<Action<float>>? OnLoadGameEvent;

    /// <summary>An opponent is to be searched for, by a friend's code or, when that is empty, at random.</summary>
    public event Action<string>? OnSearchMultiplayerGameEvent;

    public event Action? OnCancelMultiplayerSearchEvent;

    public enum EMenuState
    {
        Entrence,
        MainMenu,
        Garage,
        ModeSelection,
        TrackSelection,
        MultiplayerTrackSelection,
        ChallengeRaceSelection,
        Game,
        MultiplayerSearching,
        Privacy,
    }

    public EMenuState MenuState { get; private set; }

    public required UILoadingDialog LoadingDialog { get; init; }

    public required Label CashLabel { get; init; }

    private static GameScenario Scenario => GameScenario.Instance;

    private static PlayerData Player => PlayerData.Instance;

    public void LoadGame()
    {
        if (!SceneLoader.IsLoading)
        {
            OnLoadGameEvent?.Invoke(LoadingDialog.LoadingAction);
        }
    }

    protected override void OnCreate()
    {
        (mGarage, mMenuSound) = (MenuRefs.Instance?.Garage, MenuRefs.Instance?.MenuSound);
        LoadingDialog.Show(null, 0);
        mIsAwaitingFirstCar = mGarage is not null;
        mGarage?.OnInitialVehicleLoaded += OnFirstCarLoaded;
        CareerList.CarrierRaceInfoEvent += OnCarrierRaceSelected;
    }

    protected override void OnStart()
    {
        // The dialog has just hidden itself, as every dialog does when it starts.
        LoadingDialog.Show(null, 0);
        CashLabel.Text = $"{Player.Cash}";
        mGarage?.OnCashChanged += OnCashSpent;
        SettingsDialog?.OnSaveLoadButtonClickEvent += OnSaveLoadButtonClicked;
        SaveLoadDialog?.OnGameLoadedEvent += OnSavedGameLoaded;
        StartRewards();
        OpenFirstPanel();
    }

    protected override void OnFrame()
    {
        if (Devices.WasPressed(Key.Escape))
        {
            OnBackKey();
        }
    }

    private void OnFirstCarLoaded()
    {
        mIsAwaitingFirstCar = false;
        LoadingDialog.Hide(null, 0);
    }

    private void OnCashSpent() => SetCash(Player.Cash, withEffect: true, withSound: false, animationTime: 0.1f);

    private void SetCash(int aCash, bool withEffect, bool withSound, float animationTime)
    {
        var shown = int.TryParse(CashLabel.Text, out var number) ? number : 0;
        var from = withEffect ? shown : aCash;
        _ = new PointsCounter("", CashLabel, PointsCounter.EPointsCounterFormat.INTEGER, from, aCash, animationTime);
        if (withSound)
        {
            mMenuSound?.PlayCashSound(animationTime);
        }

        UpdateVideoCash();
    }

    private void PlayButtonSound() => mMenuSound?.PlayButtonSound();
}
