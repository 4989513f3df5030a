/*
 * Teaches the on-screen controls by blinking groups of buttons beside a text, then gives closing
 * advice and reports completion. ShowTutorial advances a counter at each call, and Teach passes it
 * back as the callback of a lesson's last button, so the lessons form a chain of fades. The
 * controls' alpha is saved at the start and restored at the end. The skip button breaks the chain
 * through mDisableBlink, stops the closing advice if it is running, and finishes by the same
 * FinishTutorial.
 */
using Korvane.Game.Profile;
using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

public sealed partial class UIManager
{
    private const float HalfBlinkTime = 0.5f;
    private const float SkipButtonDelay = 6;
    private const float SkipButtonFadeInTime = 1;
    private const float SkipButtonFadeOutTime = 0.2f;
    private const float FarewellTime = 2;
    private const string Farewell = "NOW, RALLY IS STARTING...";

    private static readonly (string Text, float Seconds)[] sClosingAdvice =
    [
        ("THROTTLE IS PRESSED AUTOMATICALLY.", 4),
        ("YOU CAN TRY OTHER CONTROL MODES FROM SETTINGS.\nBUT I STRONGLY RECOMMEND THIS CONTROL MODE.", 8),
        (Farewell, FarewellTime),
    ];

    private int mTutorialCounter;
    /// <summary>
    /// Taken from TurnLeft alone and given back to all six controls.
    /// </summary>
    private float mControlButtonsAlpha;
    private bool mDisableBlink;
    private FrameTask? mClosingAdvice;

    public required TutorialWidgets Tutorial { get; init; }

    /// <summary>
    /// Built on first use, because the widgets are only available once Hud has been set.
    /// </summary>
    private Widget[] TutorialControls => field ??=
    [
        Hud.Controls.TurnLeft, Hud.Controls.TurnRight, Hud.Controls.BrakeLeft, Hud.Controls.BrakeRight,
        Hud.Controls.HandbrakeLeft, Hud.Controls.HandbrakeRight,
    ];

    /// <summary>
    /// The half-blinks add up to 82, so the six lessons last about 41 seconds.
    /// </summary>
    private Lesson[] Lessons => field ??=
    [
        new("THESE BLINKING BUTTONS ARE STEERING, BRAKE\n AND HANDBRAKE BUTTONS.\n"
            + "THERE IS NO THROTTLE BUTTON, BECAUSE\nTHROTTLE IS AUTOMATICALLY PRESSED.",
            HalfBlinks: 18, TutorialControls),
        new("THESE ARE FOR STEERING.",
            HalfBlinks: 6, [Hud.Controls.TurnLeft, Hud.Controls.TurnRight]),
        new("THESE ARE THE BRAKES.\nALSO USE BRAKES TO MOVE BACKWARD",
            HalfBlinks: 12, [Hud.Controls.BrakeLeft, Hud.Controls.BrakeRight]),
        new("TO TURN LEFT WITH BRAKING, YOU CAN USE THIS COMBINATION\n"
            + "PRESS LEFT WITH YOUR LEFT HAND\nAND PRESS BRAKE WITH YOUR RIGHT HAND",
            HalfBlinks: 16, [Hud.Controls.TurnLeft, Hud.Controls.BrakeRight]),
        new("TO TURN RIGHT WITH BRAKING, YOU CAN USE THIS COMBINATION\n"
            + "PRESS RIGHT WITH YOUR RIGHT HAND\nAND PRESS BRAKE WITH YOUR LEFT HAND",
            HalfBlinks: 16, [Hud.Controls.TurnRight, Hud.Controls.BrakeLeft]),
        new("THESE BLINKING BUTTONS ARE HAND BRAKES.\nUSE THEM FOR IMMEDIATE TURNS\nAND FOR QUICKLY START DRIFT.",
            HalfBlinks: 14, [Hud.Controls.HandbrakeLeft, Hud.Controls.HandbrakeRight]),
    ];

    /// <summary>Starts the tutorial; each lesson calls it again for the next. Completes once, at the end or after a skip.</summary>
    public void ShowTutorial(Action? onComplete)
    {
        // Steps 0 to 5 are lessons and 6 is the closing advice; later calls do nothing. A further
        // call from outside during a run would use up a step and cut into the current lesson.
        var step = mTutorialCounter++;
        if (step == 0)
        {
            BeginTutorial(onComplete);
        }

        if (step < Lessons.Length)
        {
            Teach(Lessons[step], onTaught: () => ShowTutorial(onComplete));
        }
        else if (step == Lessons.Length)
        {
            SetControlsAlpha(mControlButtonsAlpha);
            mClosingAdvice = StartTask(GiveClosingAdvice(onComplete));
        }
    }

    /// <summary>Fades a widget in and out for so many half-periods, and leaves it unseen. A skip ends it without completing.</summary>
    public void Blink(Widget rect, int count, Action? onComplete)
    {
        // Checked between half-blinks, so a skip shows the controls again within half a second.
        // Not calling onComplete is what keeps the next lesson from starting.
        if (mDisableBlink)
        {
            SetControlsAlpha(mControlButtonsAlpha);
        }
        else if (count > 0)
        {
            // An even count fades in and an odd one fades out, so the last step, 1, always ends
            // unseen. A count of 6 gives three full blinks in 3 seconds.
            var from = count % 2;
            Fade(rect, from, 1 - from, HalfBlinkTime, onComplete: () => Blink(rect, count - 1, onComplete));
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    /// <summary>Only takes the panel away: the lessons run on, and nothing completes. The skip button does more.</summary>
    public void SkipTutorial()
    {
        Tutorial.TutorialLabel.Text = Farewell;
        After(FarewellTime, CloseTutorial);
    }

    private void BeginTutorial(Action? onComplete)
    {
        var skip = Tutorial.TutorialButtonWidget;
        // Must be read before the next line sets the controls to 0, or they would be restored as
        // invisible.
        mControlButtonsAlpha = Hud.Controls.TurnLeft.Alpha;
        SetControlsAlpha(0);
        skip.Alpha = 0;
        Tutorial.TutorialWidget.Active = true;
        After(SkipButtonDelay, () =>
        {
            // Subscribed only now, so a click during the first six seconds does not skip.
            skip.Clicked += Skip;
            Fade(skip, 0, 1, SkipButtonFadeInTime);
        });

        void Skip()
        {
            // Removed at the first click, so that a second one cannot finish the tutorial twice.
            skip.Clicked -= Skip;
            mDisableBlink = true;
            // Left running, the advice would overwrite the farewell and call FinishTutorial as
            // well. It is null while the lessons are still going.
            mClosingAdvice?.Stop();
            Tutorial.TutorialLabel.Text = Farewell;
            Fade(skip, 1, 0, SkipButtonFadeOutTime, onComplete: () => skip.Active = false);
            After(FarewellTime, () => FinishTutorial(onComplete));
        }
    }

    private void Teach(Lesson lesson, Action onTaught)
    {
        Tutorial.TutorialLabel.Text = lesson.Text;
        foreach (var control in lesson.Controls)
        {
            // Only the last control carries the callback; otherwise a lesson with six buttons
            // would advance six steps.
            Blink(control, lesson.HalfBlinks, control == lesson.Controls[^1] ? onTaught : null);
        }
    }

    private IEnumerable<Wait> GiveClosingAdvice(Action? onComplete)
    {
        foreach (var (text, seconds) in sClosingAdvice)
        {
            Tutorial.TutorialLabel.Text = text;
            yield return Wait.RealSeconds(seconds);
        }

        FinishTutorial(onComplete);
    }

    /// <summary>
    /// The panel is closed and the controls are visible again before onComplete runs.
    /// </summary>
    private void FinishTutorial(Action? onComplete)
    {
        CloseTutorial();
        SetControlsAlpha(mControlButtonsAlpha);
        onComplete?.Invoke();
    }

    private void CloseTutorial()
    {
        Tutorial.TutorialWidget.Active = false;
        // Also reached from SkipTutorial, so leaving early counts as having seen the tutorial.
        PlayerData.Instance.ShowTutorial = false;
    }

    /// <summary>
    /// SetAlpha cancels fades in progress, which would otherwise overwrite the alpha in their next
    /// frames.
    /// </summary>
    private void SetControlsAlpha(float alpha) => Array.ForEach(TutorialControls, control => SetAlpha(control, alpha));

    /// <summary>
    /// HalfBlinks should be even, so that the first fade starts from unseen. Controls must not be
    /// empty, or nothing would call onTaught.
    /// </summary>
    private sealed record Lesson(string Text, int HalfBlinks, Widget[] Controls);
}
