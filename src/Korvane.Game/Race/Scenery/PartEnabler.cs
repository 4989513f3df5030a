using Korvane.Platform.Physics;
using QELLibraries;
using QELRallyController;

namespace Korvane.Game.Race;

/// <summary>
/// Switches a piece of scenery when the fly-in ends, when the results are counted, or when a body enters this trigger.
/// </summary>
public sealed class PartEnabler : Component, ITriggerListener
{
    /// <summary>Real seconds after the fly-in, by when the fade has covered the change.</summary>
    private const float DisableDelay = 0.4f;

    public required SceneObject Part { get; init; }

    /// <summary>Whether the trigger switches the part on or off.</summary>
    public bool enabler { get; init; } = true;

    public bool disableOnRaceStart { get; init; }

    public bool enableOnGameOver { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (Part.IsActiveInScene != enabler)
        {
            Part.Active = enabler;
        }
    }

    protected override void OnStart()
    {
        if (disableOnRaceStart)
        {
            CameraEntranceMotions.Instance.OnEntrenceCompleteEvent += OnEntrenceComlete;
        }

        if (enableOnGameOver)
        {
            IGameManagerInterface.Instance.OnGameOverAllCountingFinishedEvent += OnGameOverAllCountingFinished;
        }
    }

    private void OnEntrenceComlete()
    {
        CameraEntranceMotions.Instance.OnEntrenceCompleteEvent -= OnEntrenceComlete;
        _ = new DelayedInvoke(this, DisableDelay, () => Part.Active = false);
    }

    private void OnGameOverAllCountingFinished()
    {
        IGameManagerInterface.Instance.OnGameOverAllCountingFinishedEvent -= OnGameOverAllCountingFinished;
        Part.Active = true;
    }
}
