/*
 * When a group is enabled, compares the DataName of its choices with CurrentValue and calls
 * SetInitialState on a match, which moves the shared marker there at once, without a fade or
 * glide. The subclasses differ only in the GameScenario property they read.
 */
using Korvane.Game.Race;

namespace Korvane.Game.Ui;

/// <summary>Puts a radio group's marker on the choice that the race set-up holds, each time the group is shown.</summary>
public abstract class ToggleAnimationGroup : Component
{
    public required IReadOnlyList<ToggleAnimation> ToggleAnimations { get; init; }

    protected abstract string CurrentValue { get; }

    protected override void OnEnable()
    {
        // The comparison is exact, including case. Without a match the marker stays where it was.
        foreach (var choice in ToggleAnimations.Where(choice => choice.DataName == CurrentValue))
        {
            choice.SetInitialState(true);
        }
    }
}

public sealed class ToggleAnimationRaceModeGroup : ToggleAnimationGroup
{
    /// <summary>
    /// A choice's DataName must equal the text that ToString gives here.
    /// </summary>
    protected override string CurrentValue => GameScenario.Instance.RaceMode.ToString();
}

public sealed class ToggleAnimationTrackSelectionGroup : ToggleAnimationGroup
{
    protected override string CurrentValue => GameScenario.Instance.TrackName;
}

public sealed class ToggleAnimationMultiplayerTrackSelectionGroup : ToggleAnimationGroup
{
    protected override string CurrentValue => GameScenario.Instance.TrackName;
}

public sealed class ToggleAnimationMultiplayerModeSelection : ToggleAnimationGroup
{
    protected override string CurrentValue => GameScenario.Instance.MultiplayerRaceMode;
}
