using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

/// <summary>The meters, warnings and driving controls that <see cref="UIManager"/> shows over the road.</summary>
public sealed class HudWidgets
{
    public required Widget GamePlayRoot { get; init; }
    public required MeterWidgets Meters { get; init; }
    public required ControlWidgets Controls { get; init; }
    public required Widget StartRaceTimer { get; init; }
    public required Widget ReverseDirectionWidget { get; init; }
    public required Label DriftLabel { get; init; }
    public required Label DriftPointLabel { get; init; }
    public required Widget RaceInfoLabelRoot { get; init; }
    public required Label RaceInfoLabel { get; init; }
    public required Widget FPSMeter { get; init; }
    public required Minimap1 MiniMap { get; init; }
    public Sprite? LoadingSprite { get; init; }
}

/// <summary>The clocks and counters, of which each race mode shows its own.</summary>
public sealed class MeterWidgets
{
    public required Widget TimeMeter { get; init; }
    public required Widget TimeMeterChallange { get; init; }
    public required Widget TimeMeterMultiplayer { get; init; }
    public required Widget DistanceMeter { get; init; }
    public required Widget LapMeter { get; init; }
    public required Widget DriftMeter { get; init; }
    public required Widget DriftMeterChallange { get; init; }
    public required Widget MultiplayerInfo { get; init; }
    public required Label RemainingTimeLabel { get; init; }
    public required Sprite RemainingTimeSprite { get; init; }
    public required Label RemainingTimeChallengeLabel { get; init; }
    public required Sprite RemainingTimeChallangeSprite { get; init; }
}

/// <summary>One set of driving buttons for each control mode, and the six buttons of the set that the tutorial teaches.</summary>
public sealed class ControlWidgets
{
    public required Widget ButtonsAutoGasController { get; init; }
    public required Widget ButtonsManual { get; init; }
    public required Widget RotationAutoGasController { get; init; }
    public required Widget RotationController { get; init; }
    public required Widget BrakeLeft { get; init; }
    public required Widget BrakeRight { get; init; }
    public required Widget HandbrakeLeft { get; init; }
    public required Widget HandbrakeRight { get; init; }
    public required Widget TurnLeft { get; init; }
    public required Widget TurnRight { get; init; }
}
