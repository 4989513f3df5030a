namespace Korvane.Platform.Graphics;

/// <param name="ShadowMapSize">Texels along a side; 0 for no real-time shadows.</param>
/// <param name="ShadowReach">Metres round the car within which shadows are cast.</param>
public sealed record QualityLevel(string Name, int ShadowMapSize, float ShadowReach)
{
    public bool HasShadows => ShadowMapSize > 0;
}

/// <summary>How much the renderer spends on a picture.</summary>
public static class Quality
{
    public const string Game = "Game_1";
    public const string GameWithoutShadows = "Game_NoShadow";
    public const string Replay = "Replay";

    static Quality() => ProcessState.OnReset(() => Current = Levels[0]);

    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new(Game, ShadowMapSize: 1024, ShadowReach: 8),
        new(GameWithoutShadows, ShadowMapSize: 0, ShadowReach: 0),
        new(Replay, ShadowMapSize: 1536, ShadowReach: 14),
    ];

    public static QualityLevel Current { get; private set; } = Levels[0];

    public static void Apply(string name) => Current = Levels.FirstOrDefault(level => level.Name == name)
        ?? throw new ArgumentException($"There is no quality level {name}.", nameof(name));
}
