/*
 * Turns the speed of a revving engine into a money multiplier and, when the player takes it, asks
 * for the video that pays it. Start-up hides the panel and puts the engine in neutral; showing it
 * runs the engine and stores two callbacks, one for the video and one for closing. Each frame
 * passes the throttle on, reads the engine speed and maps it to a multiplier, until a watch click
 * or a hide pauses the engine and so freezes the choice. Start-up has to come before the first
 * show, as it creates the animation that showing and hiding both use.
 */
using System.Globalization;
using Korvane.Game.Foundation;
using Korvane.Game.Race;
using Korvane.Platform.Widgets;
using QELLibraries;
using QELLibraries.Tweaning;
using QELRallyController;

namespace Korvane.Game.Ui;

/// <summary>
/// The rev game of the result screens: the engine speed at which the player asks for the video chooses how many times the race's
/// money it pays. Goes on an object that stays active, not on the panel.
/// </summary>
public class UIGameOverVideoAdGame : Component
{
    public const int LeastCoefficient = 2;
    public const int GreatestCoefficient = 5;

    private const float EnginePhysicsStep = 0.015f;
    private const float HideTime = 0.1f;
    private const float OffScreenMargin = 100;
    private const float HintFadeTime = 0.3f;
    private const float HintFadeDelay = 0.2f;
    private const float WatchDelay = 1.5f;
    private const float EngineFadeTime = 0.2f;

    /// <summary>The top band is crossed in a few frames, so its texts stay up at least this long.</summary>
    private const float TopBandHoldTime = 0.15f;

    private PositionAnimatedEnable? mMainWidgetAE;
    private Action? mOnClosed;
    private Action? mOnWatchVideo;
    private IMenuSoundInterface? mSound;
    private DelayedInvoke? mPendingWatch;
    private float mThrottle;
    /// <summary>
    /// While this is true OnFrame leaves the throttle and Coefficient alone, and further watch
    /// clicks are ignored.
    /// </summary>
    private bool mEnginePaused;
    private bool mHasRevved;
    /// <summary>
    /// The multiplier of the previous frame, from which UpdateLabels recognises the jump into the
    /// top band.
    /// </summary>
    private int mCoefficientSmooth;
    /// <summary>
    /// Seconds for which the top band's texts have been held, counting up; 0 means that no hold is
    /// running.
    /// </summary>
    private float mHoldTime;
    /// <summary>
    /// What the labels show now. It starts as zeros, which no multiplier matches, so the first
    /// update writes the texts.
    /// </summary>
    private (int Coefficient, int Money) mShown;

    /// <summary>The engine speeds that pay more than the least, without their bounds.</summary>
    public static IReadOnlyList<(float From, float To, int Coefficient)> Bands { get; } =
        [(4900, 6100, 3), (7360, 8000, GreatestCoefficient)];

    public required Widget MainWidget { get; init; }

    public required Label MoneyLabel { get; init; }

    public required Label MoneyValueLabel { get; init; }

    public required Label MultiplyCoefficientLabel { get; init; }

    public required Label MultiplyCoefficientCenterLabel { get; init; }

    /// <summary>Plays the animation that marks the multiplier as chosen.</summary>
    public required Action MultiplyTween { get; init; }

    public Widget? ThrottleTutorial { get; init; }

    public required Widget WatchAdTutorial { get; init; }

    public required VehicleControllerImpl VechicleForEngineSound { get; init; }

    /// <summary>
    /// Keeps its last value once the engine is paused, so the total can still name the chosen
    /// multiplier after the video.
    /// </summary>
    public int Coefficient { get; private set; } = LeastCoefficient;

    /// <summary>"5x CASH".</summary>
    public static string CashText(int coefficient) => $"{coefficient}x CASH";

    /// <summary>
    /// Both bounds are exclusive: 4900 gives 2, 4901 gives 3, 6100 gives 2 again, 7500 gives 5 and
    /// 8000 falls back to 2.
    /// </summary>
    public static int CoefficientAt(float rpm)
    {
        for (var i = 0; i < Bands.Count; i++)
        {
            if (rpm > Bands[i].From && rpm < Bands[i].To)
            {
                return Bands[i].Coefficient;
            }
        }

        return LeastCoefficient;
    }

    public void SetSoundInterface(IMenuSoundInterface aSound) => mSound = aSound;

    public virtual void Show(float aDuration, float aDelay, Action? OnShown, Action? OnWathcVideo, Action? OnClosed)
    {
        VechicleForEngineSound.Run = true;
        (mOnWatchVideo, mOnClosed) = (OnWathcVideo, OnClosed);
        Clock.PhysicsStep = EnginePhysicsStep;
        // The engine is enabled for sound in the callback of the slide, not at the call. Before
        // OnStart there is no animation, and then neither this callback nor OnShown runs.
        mMainWidgetAE?.Show(aDuration, aDelay, () =>
        {
            VechicleForEngineSound.SetSoundEnabled(true);
            OnShown?.Invoke();
        });
    }

    /// <param name="OnComplete">Takes the place of the closing action that <see cref="Show"/> was given.</param>
    public void Hide(Action? OnComplete = null)
    {
        mOnClosed = OnComplete ?? mOnClosed;
        // The delayed call holds its own reference to the video action, so it has to be cancelled
        // here; otherwise skipping within WatchDelay of a watch click would still start the video.
        mPendingWatch?.Cancel();
        PauseEngine();
        mMainWidgetAE?.Hide(HideTime, aDelay: 0, OnHidden, type: EaseCode.In);
    }

    public void OnThrottleButtonPressed()
    {
        mThrottle = 1;
        // The throttle may be pressed again on every frame, so the change from the first hint to
        // the second is started just once.
        if (mHasRevved || mEnginePaused)
        {
            return;
        }

        mHasRevved = true;
        if (ThrottleTutorial is null)
        {
            ShowWatchHint();
        }
        else
        {
            _ = new TweenedFadeTransition(ThrottleTutorial, 1, 0, HintFadeTime, HintFadeDelay, ShowWatchHint);
        }
    }

    public void OnThrottleButtonReleased() => mThrottle = 0;

    public void OnWatchVideoButtonClicked()
    {
        // Either a watch is on its way already, or the panel is closing.
        if (mEnginePaused)
        {
            return;
        }

        _ = new TweenedFadeTransition(WatchAdTutorial, 1, 0, HintFadeTime, HintFadeDelay);
        mSound?.PlayCashRegisterSound();
        MultiplyTween();
        PauseEngine();
        // The wait leaves time for the chosen multiplier's animation. The action is taken from the
        // field now, so clearing the field later does not stop it.
        mPendingWatch = new DelayedInvoke(this, WatchDelay, mOnWatchVideo);
    }

    public void OnSkipButtonClicked()
    {
        mSound?.PlayButtonSound();
        Hide();
    }

    protected override void OnStart()
    {
        var height = UIRootUtils.RootCoordinates(MainWidget.Owner.Position).Y;
        // Half the window, the panel's distance from the centre on either side, half the panel and
        // a margin: a window of 720 with a panel 200 high at -50 gives 360 + 50 + 100 + 100 = 610.
        var aboveTheWindow = UIRootUtils.Height / 2 + MathF.Abs(height) + (int)MainWidget.Height / 2 + OffScreenMargin;
        mMainWidgetAE = new PositionAnimatedEnable(MainWidget, Vector3.UnitY * aboveTheWindow);
        mMainWidgetAE.Hide(0, 0);
        VechicleForEngineSound.SetAutomaticTransmission(false);
        VechicleForEngineSound.SetGear(Gears.Neutral, silent: true);
        WatchAdTutorial.Active = false;
    }

    protected override void OnFrame()
    {
        if (!mEnginePaused)
        {
            var rpm = VechicleForEngineSound.EngineState.RPM;
            VechicleForEngineSound.SetThrottle(mThrottle);
            Coefficient = CoefficientAt(rpm);
            OutputManager.Instance.SetData(OutputManager.EOutputChannel.FOURTEEN, rpm);
        }

        // Runs while paused too, so a hold in progress can end and the labels settle on the frozen
        // multiplier.
        UpdateLabels();
    }

    protected virtual void OnHidden()
    {
        // The fields are cleared before the call, so the closing action runs once, and actions
        // stored by a new Show inside it are not wiped out.
        var onClosed = mOnClosed;
        (mOnClosed, mOnWatchVideo) = (null, null);
        onClosed?.Invoke();
    }

    private void ShowWatchHint()
    {
        ThrottleTutorial?.Active = false;
        // This comes at the end of the first hint's fade, by when the player may have clicked
        // watch or skip; the second hint would then be pointless.
        if (!mEnginePaused)
        {
            WatchAdTutorial.Active = true;
            _ = new TweenedFadeTransition(WatchAdTutorial, 0, 1, HintFadeTime, HintFadeDelay);
        }
    }

    private void UpdateLabels()
    {
        // A hold affects just the multiplier texts; the money is worked out from the current
        // Coefficient.
        var shown = (Coefficient: mHoldTime > 0 ? GreatestCoefficient : Coefficient, Money: Coefficient * GameManager.EarnedMoney);
        if (shown != mShown)
        {
            mShown = shown;
            MoneyLabel.Text = CashText(shown.Coefficient);
            MultiplyCoefficientLabel.Text = MultiplyCoefficientCenterLabel.Text = $"{shown.Coefficient}x";
            MoneyValueLabel.Text = shown.Money.ToString(CultureInfo.InvariantCulture);
        }

        var isHolding = mHoldTime > 0 || (Coefficient == GreatestCoefficient && mCoefficientSmooth == LeastCoefficient);
        // Adds up frame times until the next would pass 0.15. With frames of 0.04 the hold goes
        // 0.04, 0.08, 0.12 and then 0, so the entry frame and the three after it read 5x.
        mHoldTime = isHolding && mHoldTime + Clock.RealDelta <= TopBandHoldTime ? mHoldTime + Clock.RealDelta : 0;
        mCoefficientSmooth = Coefficient;
    }

    private void PauseEngine()
    {
        (mEnginePaused, mThrottle) = (true, 0);
        VechicleForEngineSound.Run = false;
        // The zero has to be sent directly, because OnFrame passes no throttle on once the engine
        // is paused.
        VechicleForEngineSound.SetThrottle(0);
        VechicleForEngineSound.Enabled = false;
        VechicleForEngineSound.EngineSound.FadeTo(0, EngineFadeTime);
    }
}
