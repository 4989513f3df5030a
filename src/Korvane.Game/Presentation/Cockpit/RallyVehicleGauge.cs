/*
 * Copies the state of the car on the root object to the dashboard. OnStart looks that state up and
 * draws once, whatever DashboardEnabled says; after that OnFrame redraws only while the flag is
 * set. UpdateDashboard does the drawing and may be called from outside, but changes nothing until
 * both the car and its engine state exist.
 */
using System.Globalization;
using Korvane.Game.Presentation;
using Korvane.Game.Profile;

namespace QELRallyController;

/// <summary>The dashboard: rev counter, speed, gear and three shift lights.</summary>
public sealed class RallyVehicleGauge : Component
{
    private readonly SpeedUnit mSpeedUnit = SpeedUnit.Chosen;
    private IVehicleStates? mVehicleStates;
    /// <summary>
    /// No speed shown yet. It differs from the 0 of a standing car, so the first update writes the
    /// label.
    /// </summary>
    private int mShownSpeed = -1;

    public bool DashboardEnabled { get; set; }

    public DashboardBar? RpmSprite { get; init; }

    public DashboardLabel? SpeedLabel { get; init; }

    public DashboardLabel? GearLabel { get; init; }

    public float MaxRpmValue { get; init; } = 8000;

    public float MinRpmValue { get; init; } = 100;

    public float MidRpmValue { get; init; } = 5500;

    public float MaxRpmFillValue { get; init; } = 0.75f;

    public float MinRpmFillValue { get; init; } = 0.01f;

    public float MidRpmFillValue { get; init; } = 0.41f;

    public SceneObject? LowRPMOn { get; init; }

    public SceneObject? MidRPMOn { get; init; }

    public SceneObject? HighRPMOn { get; init; }

    public float LowRPM { get; init; } = 4500;

    public float MidRPM { get; init; } = 5750;

    public float HighRPM { get; init; } = 6750;

    public void UpdateDashboard()
    {
        if (mVehicleStates is not { EngineState: { } engine } car)
        {
            return;
        }

        var rpm = engine.RPM;
        RpmSprite?.Fill = FillAt(rpm);
        GearLabel?.Text = engine.GearStr;
        ShowSpeed(Scalar.RoundToInt(car.Speed * VehicleIOManager.ShownSpeedFactor * mSpeedUnit.PerKilometreAnHour));
        // The lights add up: at 6000 rpm the default limits light low and mid, but not high.
        LowRPMOn?.Active = rpm > LowRPM;
        MidRPMOn?.Active = rpm > MidRPM;
        HighRPMOn?.Active = rpm > HighRPM;
    }

    protected override void OnStart()
    {
        mVehicleStates = Owner.Root.Get<IVehicleStates>();
        UpdateDashboard();
    }

    protected override void OnFrame()
    {
        if (DashboardEnabled)
        {
            UpdateDashboard();
        }
    }

    /// <summary>
    /// Two straight lines that meet at MidRpmValue. With the defaults, 6750 rpm is halfway up the
    /// second line and gives 0.41 + 0.5 * 0.34 = 0.58. Lerp does not clamp, so engine speeds
    /// outside the range run past the end fills.
    /// </summary>
    private float FillAt(float rpm) => rpm > MidRpmValue
        ? float.Lerp(MidRpmFillValue, MaxRpmFillValue, (rpm - MidRpmValue) / (MaxRpmValue - MidRpmValue))
        : float.Lerp(MinRpmFillValue, MidRpmFillValue, (rpm - MinRpmValue) / (MidRpmValue - MinRpmValue));

    private void ShowSpeed(int speed)
    {
        if (speed != mShownSpeed)
        {
            mShownSpeed = speed;
            SpeedLabel?.Text = speed.ToString(CultureInfo.InvariantCulture);
        }
    }
}
