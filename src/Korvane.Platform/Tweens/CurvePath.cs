namespace Korvane.Platform.Tweens;

/// <summary>A named run of points placed in a scene: a road's centre line, or a camera's flight.</summary>
public sealed class CurvePath(string name, IReadOnlyList<Vector3> points) : Component
{
    public string Name { get; } = name;

    /// <summary>In world space, wherever the path's object is.</summary>
    public IReadOnlyList<Vector3> Points { get; } = points;

    /// <summary>Null when the scene has no such path. Walks the whole scene: keep the answer.</summary>
    public static CurvePath? Find(string name) => World.FindAll<CurvePath>().FirstOrDefault(path => path.Name == name);
}
