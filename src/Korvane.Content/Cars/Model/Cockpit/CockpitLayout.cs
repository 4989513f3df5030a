namespace Korvane.Content.Cars;

/// <summary>The cabin, measured from the driver's eye, so that every car has the same view of its controls.</summary>
internal sealed record CockpitLayout(Vector3 Eye)
{
    public const float ColumnTilt = 16;
    public const float WheelRadius = 0.15f;
    public const float LeverLength = 0.36f;

    public Vector3 SteeringWheel => Eye + new Vector3(0, -0.29f, 0.52f);

    public Vector3 GearLeverPivot => Eye + new Vector3(0.27f, -0.33f - LeverLength, 0.53f);

    public Vector3 HandbrakePivot => Eye + new Vector3(0.37f, -0.31f - LeverLength, 0.5f);

    /// <summary>The middle of the display, which is seen through the top of the wheel.</summary>
    public Vector3 Display => Eye + new Vector3(0, -0.262f, 0.63f);

    public float DashboardZ => Eye.Z + 0.68f;

    /// <summary>As high and as far forward as the roof and the dashboard allow, for the widest view of the road.</summary>
    public static CockpitLayout Of(CarBody body) => new(new Vector3(
        -0.28f,
        MathF.Min(body.Height - 0.17f, body.Tub.Cowl + 0.3f),
        MathF.Min(body.Cabin.RoofFront - 0.17f, body.Cabin.ScreenFoot - 0.86f)));

    public Vector3 Shoulder(float side) => Eye + new Vector3(0.22f * side, -0.38f, -0.02f);
}
