namespace Korvane.Desktop.Hosting;

public sealed record WindowOptions
{
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Korvane");

    public string DataFolder { get; init; } = DefaultDataFolder;

    public bool Fullscreen { get; init; }

    /// <summary>For measurements: one logic frame a picture, as fast as they can be drawn.</summary>
    public bool Uncapped { get; init; }

    public int Seed { get; init; } = Environment.TickCount;
}
