using Korvane.Game.Race;
using Korvane.Game.Services;
using Korvane.Platform.Widgets;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

/// <summary>
/// The lucky wheel, spun by revving an engine. The first spin of a ten-hour window is free, and each further one costs a video.
/// The window's countdown and a spin go on while the dialog is closed, so this goes on an object that stays active.
/// </summary>
public sealed partial class UILuckyWheel : UIDialog
{
    private const float ElementTime = 0.1f;
    private const float SoundLevelTime = 1;
    private const float EnginePhysicsStep = 0.015f;

    private ScaleAnimatedEnable[] mElements = [];
    private FrameTask? mElementChange;
    private GiftsController? mGifts;
    private QELRewardedVideoManager? mVideos;
    private WheelState mWheelState;
    private bool mInitialized;

    public enum WheelState
    {
        FREE_SPIN,
        SPINNING,
        WATCH_AD,
        CLAIM_REWARD,
        NOT_AVAILABLE,
    }

    public required Action VideoAdAvailable { get; init; }

    public required Action VideoAdNotAvailable { get; init; }

    public required Widget ThrottleTutorial { get; init; }

    public required Widget ThrottleButton { get; init; }

    /// <summary>Takes the throttle's place while the wheel turns.</summary>
    public required Widget SpinningNotice { get; init; }

    public required Widget WatchAdButtonLabel { get; init; }

    public required Widget ClaimButton { get; init; }

    /// <summary>Shown when the window has no spin left.</summary>
    public required Widget NALabel { get; init; }

    private QELRewardedVideoManager Videos => mVideos ??= QELRewardedVideoManager.Instance;

    /// <summary>Only the first call catches up with the time; every call runs <paramref name="done"/>.</summary>
    public void Initialize(Action? done)
    {
        if (!mInitialized)
        {
            mInitialized = true;
            UpdateTimes();
            SetVideoAdAvailable(Videos.IsVideoAvaliable());
            Enter(NextState);
        }

        done?.Invoke();
    }

    public override void Show(Action? onComplete = null, float duration = _Config.MenuTranstitionTime)
    {
        EnvManager.Instance.SetSoundLevelSmoothly(1, SoundLevelTime);
        Clock.PhysicsStep = EnginePhysicsStep;

        // A prize that is still to be claimed stays under the pointer.
        if (mWheelState != WheelState.CLAIM_REWARD && !mWheelIsSpinning)
        {
            WheelAngle = RestingAngle;
        }

        base.Show(() =>
        {
            RunEngine();
            onComplete?.Invoke();
        }, duration);
    }

    public override void Hide(Action? onComplete = null, float duration = _Config.MenuTranstitionTime)
    {
        EnvManager.Instance.SetSoundLevelSmoothly(0, SoundLevelTime);
        PauseEngine();
        base.Hide(onComplete, duration);
    }

    public void OnWatchVideoButtonClicked()
    {
        PlayButtonSound();
        if (mWheelState == WheelState.WATCH_AD && Videos.IsVideoAvaliable())
        {
            PauseEngine();
            mGifts?.OnWatchVideoClickedWithType(GiftsController.RewardedVideoType.ForLuckyWheel);
        }
    }

    public void OnVideoWathced(bool watched)
    {
        if (IsOpen)
        {
            RunEngine();
        }

        Enter(WheelState.FREE_SPIN);
        SetVideoAdAvailable(Videos.IsVideoAvaliable());
    }

    public void SetVideoAdAvailable(bool available) => (available ? VideoAdAvailable : VideoAdNotAvailable)();

    protected override void OnCreate()
    {
        Widget[] squashed =
        [
            ThrottleButton, ThrottleTutorial, SpinningNotice, WatchAdButtonLabel, NALabel,
            ClaimButton, EarningsCar, EarningsCashLabel, EarningsGoldLabel,
        ];
        mElements =
        [
            .. squashed.Select(element => new ScaleAnimatedEnable(element)),
            new(EarningsCash, aHideScale: Vector3.Zero),
            new(EarningsGold, aHideScale: Vector3.Zero),
        ];
        base.OnCreate();
    }

    protected override void OnStart()
    {
        Array.ForEach(mElements, element => element.Rect?.Active = false);
        PrepareEngine();
        mWheelSpinNATimer.OnTick += OnWindowOver;
        mWheelSpinNATimer.OnIntegerSubTick += _ => UpdateLabels();
        Videos.OnVideoReadyEvent += VideoAdAvailable;
        mGifts = MenuRefs.Instance?.GiftsController;
        mGifts?.OnLuckyWheelVideoWatched += OnVideoWathced;
        base.OnStart();
    }

    protected override void OnDestroy()
    {
        mVideos?.OnVideoReadyEvent -= VideoAdAvailable;
        mGifts?.OnLuckyWheelVideoWatched -= OnVideoWathced;
    }

    /// <summary>The state changes at once, so that a button which is still shrinking away no longer acts.</summary>
    private void Enter(WheelState state)
    {
        mWheelState = state;
        ChangeElements(state switch
        {
            WheelState.FREE_SPIN => [ThrottleButton, ThrottleTutorial],
            WheelState.WATCH_AD => [WatchAdButtonLabel],
            WheelState.CLAIM_REWARD => [.. Earnings, ClaimButton],
            _ => [NALabel],
        });
    }

    private void ChangeElements(Widget[] toShow)
    {
        mElementChange?.Stop();
        mElementChange = StartTask(HideAllThenShow(toShow));
    }

    private IEnumerable<Wait> HideAllThenShow(Widget[] toShow)
    {
        Array.ForEach(mElements, element => element.Hide(ElementTime, aDelay: 0, hideEvenIfNotActiveInHierarchy: true));
        while (mElements.Any(element => element.IsHiding))
        {
            yield return Wait.Frame;
        }

        foreach (var element in mElements.Where(element => toShow.Contains(element.Rect)))
        {
            element.Show(ElementTime, aDelay: 0);
        }
    }
}
