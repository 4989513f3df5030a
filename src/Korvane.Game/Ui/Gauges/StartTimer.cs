/*
 * Redraws the digits and the lights only when TimeValue changes.
 */
using System.Globalization;
using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

/// <summary>The start countdown: two digits, and a light that goes from red to green at 0.</summary>
public sealed class StartTimer : Component
{
    /// <summary>
    /// Null until the first assignment, so that a first value of 0 still counts as a change and is
    /// drawn.
    /// </summary>
    private int? mShown;

    public required Label timeLabel { get; init; }

    public required SceneObject RedLight { get; init; }

    public required SceneObject GreenLight { get; init; }

    public int TimeValue
    {
        get => mShown ?? 0;
        set
        {
            if (value != mShown)
            {
                mShown = value;
                timeLabel.Text = value.ToString("00", CultureInfo.InvariantCulture);
                ShowLight();
            }
        }
    }

    /// <summary>
    /// Before any value is set, null is not 0, so this lights red.
    /// </summary>
    protected override void OnStart() => ShowLight();

    private void ShowLight() => (RedLight.Active, GreenLight.Active) = (mShown != 0, mShown == 0);
}
