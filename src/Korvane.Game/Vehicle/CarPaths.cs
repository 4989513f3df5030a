namespace QELRallyController;

/// <summary>The children that every car has, as paths from its root.</summary>
public static class CarPaths
{
    public const string Positions = "Body/Positions";
    public const string BackCamera = "Body/Positions/BackCameraPos";
    public const string DriverCamera = "Body/Positions/DriverPos";
    public const string HoodCamera = "Body/Positions/HoodPos";
    public const string CentreOfMass = "Body/COM";
    public const string Sounds = "Body/Sounds";
    public const string MainCollider = "Body/Colliders/MainCollider";
}
