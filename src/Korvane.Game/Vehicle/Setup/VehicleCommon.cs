namespace QELRallyController;

public static class VehicleCommon
{
    /// <summary>What one level of each upgrade adds, as a share of the car's own figure.</summary>
    public static class Updates
    {
        public const float TurboUpgradeCoefficient = 0.0052f;
        public const float BrakeUpgradeCoefficient = 0.04f;
        public const float ExhaustUpgradeCoefficient = 0.0052f;
        public const float SuspensionUpgradeCoefficient = 0.006f;
    }
}
