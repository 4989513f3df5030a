namespace QELRallyController;

/// <summary>
/// The groups of a car's lights. From parking lights up, the number is the lowest light state that turns the group on.
/// </summary>
public enum LightGroup
{
    Brake,
    Parking,
    ShortBeam,
    LongBeam,
}

/// <summary>What glowing lenses and flares have in common: they change only when the brake or the light state does.</summary>
public abstract class LampController : Component
{
    /// <summary>A lamp has one intensity for each <see cref="LightGroup"/>, and shows the largest.</summary>
    public const int Slots = 4;

    private const float BrakeThreshold = 0.1f;

    private IVehicleStates? mVehicleStates;
    private bool mBrakeLightState;
    private int mLightState;
    private bool mFirstTick = true;

    protected IVehicleStates? Car => Owner.CarStates(ref mVehicleStates);

    protected override void OnFrame()
    {
        var (braking, lights) = (Car?.Brake > BrakeThreshold, Car?.Lights ?? 0);
        if (mFirstTick || braking != mBrakeLightState || lights != mLightState)
        {
            (mFirstTick, mBrakeLightState, mLightState) = (false, braking, lights);
            Refresh();
        }
    }

    protected bool IsOn(LightGroup group) => group == LightGroup.Brake ? mBrakeLightState : mLightState >= (int)group;

    /// <summary>Brings every lamp in line with <see cref="IsOn"/>.</summary>
    protected abstract void Refresh();
}
