/*
 * Gives a scene object the rolling or slipping sound of one kind of ground. AddRoll and AddSlip
 * look the surface up in a shared table, whose rows pair clips from TyreClips with volumes and a
 * pitch, and fill a new WheelSoundParameter from it. Rolling follows speed through two common
 * curves; slipping follows the curve named in the row.
 */
using Korvane.Content.Tracks;
using Korvane.Platform.Audio;
using QELRallyController;
using static Korvane.Content.Sounds.TyreClips;

namespace Korvane.Content.Sounds;

/// <summary>What each <see cref="Surface"/> sounds like under a tyre.</summary>
internal static class SurfaceSounds
{
    /// <summary>km/h.</summary>
    private const float LoudestSpeed = 150;

    private static readonly ResponseCurve sRollVolume = ResponseCurve.Linear((0, 0), (0.12f, 0.3f), (0.45f, 0.7f), (1, 1));
    private static readonly ResponseCurve sRollPitch = ResponseCurve.Linear((0, 0.6f), (0.5f, 1), (1, 1.25f));

    // Rubber holds on in silence and then lets go; loose ground gives way from the start.
    private static readonly ResponseCurve sBreaksAway = ResponseCurve.EaseInOut((0.07f, 0), (0.3f, 1));
    /// <summary>
    /// At a slip of 0.14 this is already at 0.6, while the curve above, which starts at 0.07, has
    /// covered less than a third of its range.
    /// </summary>
    private static readonly ResponseCurve sGivesWay = ResponseCurve.Linear((0.025f, 0), (0.14f, 0.6f), (0.35f, 1));

    /// <summary>
    /// Must stay below the curves: static fields are set in the order they are written, so rows
    /// built earlier would hold unset ones. Asking for a surface without a row throws
    /// KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<Surface, Sounds> sTable = new()
    {
        [Surface.Tarmac] = new(PavedRoll, RollVolume: 0.2f, Squeal, SlipVolume: 0.4f, sBreaksAway),
        [Surface.WetTarmac] = new(WetRoll, 0.22f, WetSlide, 0.36f, sBreaksAway),
        [Surface.Concrete] = new(PavedRoll, 0.24f, Squeal, 0.38f, sBreaksAway, Pitch: 1.13f),
        [Surface.Gravel] = new(GravelRoll, 0.34f, GravelSlide, 0.55f, sGivesWay),
        [Surface.Earth] = new(EarthRoll, 0.33f, EarthSlide, 0.55f, sGivesWay),
        [Surface.Clay] = new(EarthRoll, 0.3f, EarthSlide, 0.52f, sGivesWay, Pitch: 1.2f),
        [Surface.Sand] = new(SandRoll, 0.26f, SoftSlide, 0.46f, sGivesWay, Pitch: 1.1f),
        [Surface.Mud] = new(MudRoll, 0.38f, MudSlide, 0.52f, sGivesWay),
        [Surface.Grass] = new(GrassRoll, 0.33f, SoftSlide, 0.4f, sGivesWay, Pitch: 0.8f),
    };

    public static WheelSoundParameter AddRoll(SceneObject owner, Surface surface) => owner.Add(new WheelSoundParameter
    {
        Type = WheelSoundParameter.WheelSoundType.Roll,
        Clip = sTable[surface].Roll,
        MaxSpeed = LoudestSpeed,
        MainVolume = sTable[surface].RollVolume,
        MainPitch = sTable[surface].Pitch,
        VolumeVsSpeed = sRollVolume,
        PitchVsSpeed = sRollPitch,
    });

    public static WheelSoundParameter AddSlip(SceneObject owner, Surface surface) => owner.Add(new WheelSoundParameter
    {
        Type = WheelSoundParameter.WheelSoundType.Slip,
        Clip = sTable[surface].Slip,
        MainVolume = sTable[surface].SlipVolume,
        MainPitch = sTable[surface].Pitch,
        VolumeVsSlip = sTable[surface].VolumeVsSlip,
    });

    /// <summary>
    /// Pitch serves both clips of a row, so surfaces can share recordings: clay is earth at 1.2.
    /// </summary>
    private sealed record Sounds(
        AudioClip Roll, float RollVolume, AudioClip Slip, float SlipVolume, ResponseCurve VolumeVsSlip, float Pitch = 1);
}
