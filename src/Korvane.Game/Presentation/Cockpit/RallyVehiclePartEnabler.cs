/*
 * Shows or hides two independent lists of scene objects, skipping entries that are null or no
 * longer alive, and switches the gauge component along with the interior.
 */
using QELRallyController;

namespace Korvane.Game.Presentation;

/// <summary>Switches the parts of a car that only the driver sees, and those that only others see.</summary>
public sealed class RallyVehiclePartEnabler : Component
{
    public IReadOnlyList<SceneObject?> InterriorList { get; init; } = [];

    public IReadOnlyList<SceneObject?> ExterriorList { get; init; } = [];

    /// <summary>
    /// Found on first use and then kept. Inactive children count, because the interior may be
    /// hidden when the search runs.
    /// </summary>
    private RallyVehicleGauge? Gauge => field ??= Owner.GetInChildren<RallyVehicleGauge>(includeInactive: true);

    public void SetInterriorEnabled(bool enabled)
    {
        SetActive(InterriorList, enabled);
        if (Gauge.IsAlive())
        {
            Gauge.Enabled = enabled;
        }
    }

    public void SetExterriorEnabled(bool enabled) => SetActive(ExterriorList, enabled);

    private static void SetActive(IReadOnlyList<SceneObject?> parts, bool active)
    {
        foreach (var part in parts)
        {
            if (part.IsAlive())
            {
                part.Active = active;
            }
        }
    }
}
