namespace QELRallyController;

/// <summary>A sound component on a car's root, which the car switches on and off together with the others.</summary>
public interface ICarSound
{
    void SetSoundEnabled(bool enabled);
}

internal static class CarSoundSwitch
{
    public static void SetCarSoundsEnabled(this SceneObject car, bool enabled)
    {
        foreach (var sound in car.Components.OfType<ICarSound>())
        {
            sound.SetSoundEnabled(enabled);
        }
    }
}
