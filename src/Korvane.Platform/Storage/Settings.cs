using System.Text.Json;

namespace Korvane.Platform.Storage;

/// <summary>
/// The configuration: content/settings.json, with whatever fields a settings.json in the data folder replaces.
/// An empty address means that there is nothing there.
/// </summary>
public sealed record Settings
{
    public const string FileName = "settings.json";

    private const int LongestPassword = 128;

    private static Settings? sCurrent;

    static Settings() => ProcessState.OnReset(() => sCurrent = null);

    /// <summary>Read on first use. A command line or a test changes a field with <c>Current = Current with { ... }</c>.</summary>
    public static Settings Current
    {
        get => sCurrent ??= JsonFile.Read<Settings>(JsonFile.ContentPath(FileName), DataFiles.PathOf(FileName));
        set => sCurrent = value;
    }

    /// <summary>A profile written with one password cannot be read with another.</summary>
    public required string ProfilePassword
    {
        get;
        init => field = value.Length is > 0 and <= LongestPassword && value.All(char.IsAscii)
            ? value
            : throw new JsonException($"Expected 1 to {LongestPassword} ASCII characters.");
    }

    /// <summary>"host:port"; when empty, online races meet on this machine.</summary>
    public required string RelayAddress { get; init; }

    public required string RemoteSettingsAddress { get; init; }

    public required PlayerSettings Player { get; init; }

    public required LinkSettings Links { get; init; }

    public required ServiceSettings Services { get; init; }

    /// <summary>Not the record's usual list of fields, which would put the password into any log line.</summary>
    public override string ToString() => nameof(Settings);
}

/// <param name="Picture">A web address.</param>
public sealed record PlayerSettings(string Name, string Picture);

public sealed record LinkSettings(
    string PrivacyPolicy,
    string StorePage,
    string MakerPage,
    string OtherGame,
    string SocialApp,
    string SocialPage,
    string MessagesPage,
    string VideoChannel);

/// <param name="Leaderboards">The service's id for each of the game's leaderboard keys.</param>
/// <param name="Achievements">The service's id for each achievement.</param>
public sealed record ServiceSettings(
    AdUnitSettings AndroidAds,
    AdUnitSettings IosAds,
    IReadOnlyList<string> TestDevices,
    IReadOnlyDictionary<string, string> Leaderboards,
    IReadOnlyDictionary<string, string> IosLeaderboards,
    IReadOnlyDictionary<string, string> Achievements);

public sealed record AdUnitSettings(string App, string Banner, string Interstitial, string Rewarded);
