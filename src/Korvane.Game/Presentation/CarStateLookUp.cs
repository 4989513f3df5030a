namespace QELRallyController;

internal static class CarStateLookUp
{
    /// <summary>
    /// The state of the car that an object is part of, kept in <paramref name="known"/>. It is looked up again when a driven
    /// car is turned into a played-back one, which replaces the component.
    /// </summary>
    public static IVehicleStates? CarStates(this SceneObject part, ref IVehicleStates? known) =>
        known is Component { IsRemoved: false } ? known : known = part.GetInParents<IVehicleStates>();
}
