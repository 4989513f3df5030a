using Korvane.Platform.Hosting;

namespace Korvane.Workbench.Shots;

/// <summary>The shots of one topic. Every class in the workbench that implements this is part of <c>./workbench shots</c>.</summary>
public interface IGallery
{
    IEnumerable<Shot> Shots { get; }
}

/// <summary>A script that plays a fresh game up to something worth seeing.</summary>
/// <param name="Name">The picture's file name, beginning with its topic: "track-forest-start".</param>
/// <param name="Play">If it captures nothing itself, the picture is taken when it returns.</param>
public sealed record Shot(string Name, Action<Studio> Play)
{
    /// <summary>The script is played once for each.</summary>
    public IReadOnlyList<ShotSize> Sizes { get; init; } = [ShotSize.Wide];

    /// <summary>A shot of one track, named by its topic and the track: "_Forest" under "replay" is "replay-forest".</summary>
    public static Shot OfTrack(string topic, string trackKey, Action<Studio> play) =>
        new($"{topic}-{trackKey.TrimStart('_').ToLowerInvariant()}", play);
}

/// <param name="Suffix">Added to the file name.</param>
public sealed record ShotSize(int Width, int Height, string Suffix = "")
{
    public static ShotSize Narrow { get; } = new(960, 720, "-4x3");

    public static ShotSize Wide { get; } = new(Screen.DefaultWidth, Screen.DefaultHeight);

    public static ShotSize UltraWide { get; } = new(1680, 720, "-21x9");

    public static IReadOnlyList<ShotSize> All { get; } = [Narrow, Wide, UltraWide];
}
