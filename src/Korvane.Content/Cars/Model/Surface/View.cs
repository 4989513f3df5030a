namespace Korvane.Content.Cars;

/// <summary>A parallel view of the car. Its axes are the viewer's right and up, so lettering reads correctly.</summary>
internal readonly record struct View(Vector3 Across, Vector3 Upward)
{
    public static View Front => new(-Vector3.UnitX, Vector3.UnitY);

    public static View Back => new(Vector3.UnitX, Vector3.UnitY);

    public static View Right => new(Vector3.UnitZ, Vector3.UnitY);

    public static View Left => new(-Vector3.UnitZ, Vector3.UnitY);

    public static View Top => new(Vector3.UnitX, Vector3.UnitZ);

    public Vector3 ToViewer => Vector3.Cross(Upward, Across);

    public static View Of(Aspect aspect) => aspect switch
    {
        Aspect.Front => Front,
        Aspect.Back => Back,
        Aspect.Side => Right,
        _ => Top,
    };

    public Vector2 Project(Vector3 point) => new(Vector3.Dot(point, Across), Vector3.Dot(point, Upward));
}
