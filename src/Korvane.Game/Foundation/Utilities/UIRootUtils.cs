using Korvane.Platform.Widgets;

namespace QELLibraries;

/// <summary>The size and the coordinates of the interface. Goes on the root's object.</summary>
public sealed class UIRootUtils : Component
{
    private static readonly LiveReference<UIRootUtils> sUIRoot = new();

    /// <summary>In widget units, rounded up. It follows the window, which can be resized.</summary>
    public static float Width => MathF.Ceiling(UiRoot.Size.X);

    public static float Height => MathF.Ceiling(UiRoot.Size.Y);

    public static Vector3 RootCoordinates(Vector3 worldCoordinates) =>
        sUIRoot.Target?.Owner.ToLocalPoint(worldCoordinates) ?? worldCoordinates;

    protected override void OnCreate() => sUIRoot.Target = this;
}
