namespace Korvane.Platform.Graphics;

/// <summary>A component that the renderer must find each frame without walking the scene.</summary>
public abstract class Drawn<T> : Component where T : Drawn<T>
{
    private static readonly List<T> sAwake = [];

    /// <summary>Those enabled and active now, oldest first.</summary>
    public static ReadOnlySpan<T> Awake => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(sAwake);

    protected override void OnEnable() => sAwake.Add((T)this);

    protected override void OnDisable() => sAwake.Remove((T)this);
}
