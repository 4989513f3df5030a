/*
 * Drives what the player sees while racing: meters, control sets, opening texts, the low-time
 * warning and the drift label. SetRaceModeUI stores the mode from which RemainingTime picks a
 * clock, so it has to run before the warning can find the right one. Opacity changes go through
 * Fade and SetAlpha, which cancel a fade still running on the same widget, and a cancelled fade
 * never completes. The opening texts and the warning run as frame tasks: the texts are stopped
 * through their handle, while the warning normally ends by a flag that it polls.
 */
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

public sealed partial class UIManager
{
    private const float WarningBlinkTime = 0.5f;
    private const float TimePunch = 1.2f;
    private const float TimePunchTime = 1.8f;
    private const float UnchangedVolume = -1;

    /// <summary>The intro's last text comes as the countdown ends, and stays this much longer.</summary>
    private const float RaceInfoOverrun = 1.02f;

    private const float RaceInfoLongestStep = 1;
    private const float RaceInfoScale = 2;
    private const float RaceInfoScaleTime = 0.1f;

    private static readonly Colour sGreenColor = Colour.Hex(0x9DFE00);
    private static readonly Colour sRedColor = new(1, 0, 0);

    private FrameTask? mRaceInfoSteps;
    private FrameTask? mTimeWarning;
    /// <summary>
    /// BlinkRemainingTime looks at this once per WarningBlinkTime, so clearing it can take up to
    /// half a second to show.
    /// </summary>
    private bool mPlayGameTimeRemainLessAnimation;

    /// <summary>An online race has no time limit.</summary>
    private (Label Label, Sprite Gauge)? RemainingTime => mRaceMode switch
    {
        ERaceMode.Survival => (Hud.Meters.RemainingTimeLabel, Hud.Meters.RemainingTimeSprite),
        ERaceMode.Career => (Hud.Meters.RemainingTimeChallengeLabel, Hud.Meters.RemainingTimeChallangeSprite),
        _ => null,
    };

    public void SetRaceModeUI(ERaceMode mode)
    {
        (mRaceMode, mIsRaceSetUp) = (mode, true);
        // The mode is stored even when it is not a defined value. The meters then stay as they
        // were, and RemainingTime gives null.
        if (!Enum.IsDefined(mode))
        {
            return;
        }

        var meters = Hud.Meters;
        meters.TimeMeter.Active = meters.DistanceMeter.Active = meters.DriftMeter.Active = mode == ERaceMode.Survival;
        meters.LapMeter.Active = meters.DriftMeterChallange.Active = mode != ERaceMode.Survival;
        meters.TimeMeterChallange.Active = mode == ERaceMode.Career;
        meters.TimeMeterMultiplayer.Active = mode == ERaceMode.Multiplayer;
        // This can only switch the widget off; in an online race it keeps the state it had.
        meters.MultiplayerInfo.Active &= mode == ERaceMode.Multiplayer;
    }

    public void SetCurrentControllerOptionsToGUI()
    {
        var sets = Hud.Controls;
        // The position in this array is the ControllerMode value that selects the set: 0 gives
        // ButtonsAutoGasController, 3 gives RotationController. Reordering it would show the wrong
        // controls, and a value outside 0 to 3 hides all four.
        Widget[] byMode = [sets.ButtonsAutoGasController, sets.ButtonsManual, sets.RotationAutoGasController, sets.RotationController];
        foreach (var (mode, set) in byMode.Index())
        {
            set.Active = mode == PlayerData.Instance.ControllerMode;
        }
    }

    /// <summary>
    /// A fade in either direction ends a running warning. The blinking task then restores the
    /// colours and silences the ticking at its next step.
    /// </summary>
    public void FadeGamePlayUI(float from, float to, float time, float delay, Action? onComplete = null)
    {
        Fade(Hud.GamePlayRoot, from, to, time, delay, onComplete);
        EndTimeWarning();
    }

    public void FadeReverseDirectionUI(float from, float to, float time, float delay, Action? onComplete = null) =>
        Fade(Hud.ReverseDirectionWidget, from, to, time, delay, onComplete);

    public void FadeInStartRaceTimerUI(float time, float delay, Action? onComplete = null)
    {
        Hud.StartRaceTimer.Active = true;
        Fade(Hud.StartRaceTimer, 0, 1, time, delay, onComplete);
    }

    /// <summary>
    /// The timer is switched off before onComplete runs. If another fade takes the widget over
    /// first, neither happens.
    /// </summary>
    public void FadeOutStartRaceTimerUI(float time, float delay, Action? onComplete = null) =>
        Fade(Hud.StartRaceTimer, 1, 0, time, delay, () =>
        {
            Hud.StartRaceTimer.Active = false;
            onComplete?.Invoke();
        });

    /// <summary>Shows the texts in turn, the last one when a countdown of <paramref name="raceInfotime"/> ends.</summary>
    public void FadeRaceInfo(float from, float to, float time, float delay, IReadOnlyList<string> raceInfo, float raceInfotime)
    {
        // Stops the steps of an earlier call, which would otherwise keep writing to the same
        // label. It also parks the label out of view, so activation and position must be set after
        // it.
        HideRaceInfo();
        Hud.RaceInfoLabelRoot.Active = true;
        Hud.RaceInfoLabel.Position = Vector2.Zero;
        // The list needs at least one text, as the first is read without a check.
        Hud.RaceInfoLabel.Text = raceInfo[0];
        // Also cancels the closing fade of an earlier run, whose completion would hide the new
        // texts.
        Fade(Hud.RaceInfoLabel, from, to, time, delay);
        mRaceInfoSteps = StartTask(StepThroughRaceInfo(raceInfo, time + raceInfotime + delay + RaceInfoOverrun));
    }

    public void HideRaceInfo()
    {
        mRaceInfoSteps?.Stop();
        Hud.RaceInfoLabelRoot.Active = false;
        Park(Config.Menu.UpPos, Hud.RaceInfoLabel);
    }

    /// <summary>Starts the warning that time is running out.</summary>
    public void OnGameTimeRemainLess()
    {
        if (RemainingTime is not null)
        {
            mPlayGameTimeRemainLessAnimation = true;
            // A warning that was ended moments ago may not have polled the flag yet. With the flag
            // true again it would carry on, and two tasks would blink the same clock.
            mTimeWarning?.Stop();
            mTimeWarning = StartTask(BlinkRemainingTime());
            SetTickTack(true);
        }
    }

    /// <summary>Ends the warning, and draws the eye to the clock.</summary>
    public void AnimateTimeRemainingGauge()
    {
        if (RemainingTime is var (label, gauge))
        {
            EndTimeWarning();
            // The blinking task may sleep for another half second, so the colours and the sound
            // are reset here at once.
            ColourRemainingTime(red: false);
            _ = new TweenedPunchScaleTransition(label, new Vector3(TimePunch), TimePunchTime);
            _ = new TweenedPunchScaleTransition(gauge, new Vector3(TimePunch), TimePunchTime);
            SetTickTack(false);
        }
    }

    public void FadeDriftStartedUI(float time, float delay)
    {
        // SetAlpha cancels the fade-out of the previous drift, which would otherwise make the new
        // label vanish.
        SetAlpha(Hud.DriftLabel, 1);
        SetAlpha(Hud.DriftPointLabel, 1);
        StampDriftLabel("DRIFT", time, delay);
    }

    public void FadeDriftMultipledUI(int multiplier, float time, float delay)
    {
        Hud.DriftLabel.Active = Hud.DriftPointLabel.Active = true;
        StampDriftLabel($"{multiplier}X DRIFT", time, delay);
    }

    public void FadeDriftEndedUI(bool failed, float time, float delay)
    {
        // A drift that did not fail keeps its last text and colour while it fades.
        if (failed)
        {
            (Hud.DriftLabel.Text, Hud.DriftLabel.Colour) = ("DRIFT FAILED", sRedColor);
        }

        Fade(Hud.DriftLabel, 1, 0, time, delay);
        Fade(Hud.DriftPointLabel, 1, 0, time, delay);
    }

    private static void SetTickTack(bool on) => Sound.PlayLoopedTikTakSound(on, UnchangedVolume);

    private void PrepareHud()
    {
        // The drift labels are active but fully transparent, so FadeDriftStartedUI only has to
        // raise their alpha.
        Hud.DriftLabel.Active = Hud.DriftPointLabel.Active = true;
        Hud.DriftLabel.Alpha = Hud.DriftPointLabel.Alpha = 0;
        Hud.LoadingSprite?.Active = false;
        Hud.FPSMeter.Active = PlayerData.Instance.ShowFPSCounter;
        Hud.Meters.RemainingTimeSprite.Colour = Hud.Meters.RemainingTimeChallangeSprite.Colour = sGreenColor;
    }

    /// <summary>
    /// Setting the colour each time also clears the red left by a failed drift.
    /// </summary>
    private void StampDriftLabel(string text, float time, float delay)
    {
        (Hud.DriftLabel.Text, Hud.DriftLabel.Colour) = (text, Config.Menu.YellowColor);
        _ = new TweenedScaleFromTransition(Hud.DriftLabel.Owner, Config.Game.Drift.DriftUIInitialScale, time, delay);
    }

    /// <summary>The first text takes whatever time the others leave.</summary>
    private IEnumerable<Wait> StepThroughRaceInfo(IReadOnlyList<string> texts, float totalTime)
    {
        // With 4 texts and 4.52 seconds the step is 1, so the first text gets 1.52 and the others
        // follow at 1.52, 2.52 and 3.52. With only 2.02 seconds the step shrinks to 0.505 and all
        // four share the time equally.
        var step = MathF.Min(RaceInfoLongestStep, totalTime / texts.Count);
        // Clock.Scale is read as each wait begins, so a later change of scale does not alter the
        // length already asked for.
        yield return Wait.Seconds((totalTime - step * (texts.Count - 1)) * Clock.Scale);
        foreach (var text in texts.Skip(1))
        {
            Hud.RaceInfoLabel.Text = text;
            _ = new TweenedScaleFromTransition(Hud.RaceInfoLabel.Owner, new Vector3(RaceInfoScale), RaceInfoScaleTime);
            yield return Wait.Seconds(step * Clock.Scale);
        }

        // HideRaceInfo waits for the fade to complete, so the label is not parked while it can
        // still be seen.
        Fade(Hud.RaceInfoLabel, 1, 0, Config.Menu.MenuTransitionTime, onComplete: HideRaceInfo);
    }

    /// <summary>The blinking stops at its next step.</summary>
    private void EndTimeWarning() => mPlayGameTimeRemainLessAnimation = false;

    private IEnumerable<Wait> BlinkRemainingTime()
    {
        // Starts red and swaps every half second: red at 0, normal at 0.5, red again at 1. The
        // flag must be set before the task starts, or the loop ends without a blink.
        for (var red = true; mPlayGameTimeRemainLessAnimation; red = !red)
        {
            ColourRemainingTime(red);
            yield return Wait.RealSeconds(WarningBlinkTime);
        }

        // The loop can end on red, and FadeGamePlayUI only clears the flag, so the colours and the
        // sound are put right here.
        ColourRemainingTime(red: false);
        SetTickTack(false);
    }

    private void ColourRemainingTime(bool red)
    {
        if (RemainingTime is var (label, gauge))
        {
            (label.Colour, gauge.Colour) = red ? (sRedColor, sRedColor) : (Colour.White, sGreenColor);
        }
    }
}
