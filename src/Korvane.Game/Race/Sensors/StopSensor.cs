using Korvane.Platform.Physics;

namespace Korvane.Game.Race;

/// <summary>Waits until a body has come to rest.</summary>
public sealed class StopSensor
{
    private bool mCancel;
    private bool mIsRunning = true;

    /// <param name="owner">On the body's object. Nothing is watched while it is not enabled.</param>
    /// <param name="stopVelocityThreshold">Metres a second.</param>
    /// <param name="stopTimeThreshold">Seconds for which the body must stay that slow.</param>
    /// <param name="maxTime">Seconds after which the sensor gives up.</param>
    public StopSensor(Component owner, float stopVelocityThreshold, float stopTimeThreshold, float maxTime, Action onComplete)
    {
        OnComplete = onComplete;
        if (owner.IsAlive() && owner.Enabled)
        {
            owner.StartTask(Watch(owner.Owner.Require<Body>(), stopVelocityThreshold, stopTimeThreshold, maxTime));
        }
    }

    public event Action? OnComplete;

    /// <summary>The time was up before the body had stopped.</summary>
    public event Action? OnGaveUp;

    /// <summary>The watch ends in its next frame, with no event.</summary>
    public void Cancel() => mCancel = true;

    public bool IsRunning() => mIsRunning;

    private IEnumerable<Wait> Watch(Body body, float slowSpeed, float restTime, float timeLeft)
    {
        var restLeft = restTime;
        while (!mCancel)
        {
            timeLeft -= Clock.Delta;
            restLeft = body.Velocity.LengthSquared() < slowSpeed * slowSpeed ? restLeft - Clock.Delta : restTime;
            if (timeLeft < 0 || restLeft < 0)
            {
                (timeLeft < 0 ? OnGaveUp : OnComplete)?.Invoke();
                break;
            }

            yield return Wait.Frame;
        }

        mIsRunning = false;
    }
}
