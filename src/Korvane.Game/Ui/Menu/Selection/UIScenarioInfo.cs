using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Widgets;
using QELLibraries;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

/// <summary>
/// Sums up the race being chosen: its mode, aim, track and car. Each slides out to the left to change, over <c>t</c> seconds.
/// Updates before the panel has started are ignored.
/// </summary>
public sealed class UIScenarioInfo : Component
{
    private Slot? mRaceModeSpriteAE;
    private Slot? mRaceModeInfo1AE;
    private Slot? mTrackSpriteAE;
    private Slot? mVehicleSpriteAE;

    public required NamedPicture RaceModeSprite { get; init; }

    /// <summary>What the race asks of the player.</summary>
    public required Label RaceModeInfo1 { get; init; }

    public required NamedPicture TrackSprite { get; init; }

    /// <summary>Its pictures go by the cars' keys.</summary>
    public required NamedPicture VehicleSprite { get; init; }

    public static string SpriteNameOf(ERaceMode mode) => mode switch
    {
        ERaceMode.Survival => "SurvivalMode",
        ERaceMode.Career => "CarrierMode",
        _ => "Multiplayer Mode",
    };

    public void UpdateRaceMode(ERaceMode aMode, float t)
    {
        var name = SpriteNameOf(aMode);
        var isNew = RaceModeSprite.SpriteName != name;
        mRaceModeSpriteAE?.Change(() => RaceModeSprite.SpriteName = name, isNew, isNew ? t : 0);
    }

    public void UpdateTrackSprite(string spriteName, float t) =>
        mTrackSpriteAE?.Change(() => TrackSprite.SpriteName = spriteName, slidesOut: TrackSprite.SpriteName != spriteName, t);

    public void UpdateRaceInfo(ERaceMode aMode, GameScenario.ChallengeData aChallangeData, float t) =>
        mRaceModeInfo1AE?.Change(() => RaceModeInfo1.Text = Describe(aMode, aChallangeData), slidesOut: true, t);

    protected override void OnEnable() => UpdateVehicle();

    protected override void OnStart()
    {
        (mRaceModeSpriteAE, mRaceModeInfo1AE) = (new Slot(RaceModeSprite), new Slot(RaceModeInfo1));
        (mTrackSpriteAE, mVehicleSpriteAE) = (new Slot(TrackSprite), new Slot(VehicleSprite));
        UpdateVehicle();
    }

    private static string Describe(ERaceMode mode, GameScenario.ChallengeData level) => mode switch
    {
        ERaceMode.Survival => "-DRIFT AS LONG AS\nYOU CAN",
        ERaceMode.Career => $"-DRIVE {level.LapCount} LAPS\n\n-IN {QELUtils.Instance.IntSecondsToTime(level.TotalTime)}"
            + (level.DriftCount > 0 ? $"\n\n-DO {level.DriftCount} DRIFT" : ""),
        _ => "-SHOW WHO IS\nTHE BOSS",
    };

    private void UpdateVehicle() =>
        mVehicleSpriteAE?.Change(() => VehicleSprite.SpriteName = GameScenario.Instance.VehicleName, slidesOut: false, 0);

    /// <summary>One sliding widget. It starts hidden.</summary>
    private sealed class Slot
    {
        private readonly PositionAnimatedEnable mSlide;
        private Action? mWhenOut;

        public Slot(Widget widget)
        {
            mSlide = new PositionAnimatedEnable(widget, -Vector3.UnitX * (Config.Game.IsIphoneX ? 330 : 230));
            mSlide.Hide(aDuration: 0, aDelay: 0);
        }

        /// <summary>A change that comes while the widget is on its way out takes the place of the one that sent it.</summary>
        public void Change(Action setContent, bool slidesOut, float seconds)
        {
            mWhenOut = setContent + (() => mSlide.Show(seconds, aDelay: 0));
            if (slidesOut || mSlide.IsHiding)
            {
                mSlide.Hide(seconds, aDelay: 0, () => mWhenOut());
            }
            else
            {
                mWhenOut();
            }
        }
    }
}
