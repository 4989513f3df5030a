/*
 * Drives the rev game's throttle from a repeating timer, three seconds on and three off, by
 * calling the same handlers as the button. The component is enabled from Show until the panel is
 * hidden, so the timer stands still in between.
 */
namespace Korvane.Game.Ui;

/// <summary>The rev game for a player who cannot hold one button and press another: it works the throttle itself.</summary>
public sealed class UIGameOverVideoAdGameWebGL : UIGameOverVideoAdGame
{
    private const float RevTime = 3;
    private const float CycleTime = 6;

    private float mCycleTimer;

    public override void Show(float aDuration, float aDelay, Action? OnShown, Action? OnWathcVideo, Action? OnClosed)
    {
        Enabled = true;
        base.Show(aDuration, aDelay, OnShown, OnWathcVideo, OnClosed);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Enabled = false;
    }

    protected override void OnFrame()
    {
        // The remainder wraps the timer without losing time: 5.99 + 0.02 becomes 0.01, which
        // starts a new press.
        mCycleTimer = (mCycleTimer + Clock.Delta) % CycleTime;
        if (mCycleTimer < RevTime)
        {
            OnThrottleButtonPressed();
        }
        else
        {
            OnThrottleButtonReleased();
        }

        base.OnFrame();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        Enabled = false;
    }
}
