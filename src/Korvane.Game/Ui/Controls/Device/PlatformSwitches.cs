using Korvane.Platform.Hosting;

namespace Korvane.Game.Ui;

/// <summary>Keeps its object either for Android alone, or for every other platform.</summary>
public sealed class UIGoogleAndroidSwithc : Component
{
    public bool IsAndroid { get; init; } = true;

    protected override void OnCreate() => Owner.Active = IsAndroid == (App.Kind == PlatformKind.Android);
}

public sealed class DisableAndroid : Component
{
    protected override void OnCreate() => Owner.Active &= App.Kind != PlatformKind.Android;
}

public sealed class DisableIphone : Component
{
    protected override void OnCreate() => Owner.Active &= App.Kind != PlatformKind.Ios;
}

/// <summary>Marks what a build for the browser would leave out. There is no such build, so it never acts.</summary>
public sealed class DisableWebGL : Component;
