using Korvane.Platform.Physics;

namespace Korvane.Game.Race;

/// <summary>A trigger just before a checkpoint. Going through it first shows that the car comes from the right side.</summary>
public sealed class CheckPointChecker : Component, ITriggerListener
{
    /// <summary>The direction of race that it serves.</summary>
    public required bool ForwardChecker { get; init; }

    /// <summary>The car went through since the checkpoint last counted a pass.</summary>
    public bool Checked { get; set; }

    public void OnTriggerEnter(Collider other) => Checked = true;
}
