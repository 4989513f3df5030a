/*
 * Gathers the clips of the separate sound groups into one sequence, put together afresh at each
 * read.
 */
using Korvane.Content.Cars;
using Korvane.Game.Race;
using Korvane.Platform.Audio;

namespace Korvane.Content.Sounds;

/// <summary>Every clip of the game, for listening to and measuring.</summary>
public static class SoundLibrary
{
    public static IEnumerable<AudioClip> Clips =>
        [MenuMusic.Clip, .. InterfaceClips.All, .. EngineLayers, .. CarClips.All, .. TyreClips.All, .. TrackAmbience.All];

    /// <summary>
    /// Cars may share an engine, so repeats are dropped before the voices load; each layer then
    /// gives two clips.
    /// </summary>
    private static IEnumerable<AudioClip> EngineLayers => CarCatalogue.Cars
        .Select(car => CarTuning.Load(car.Key).Engine)
        .Distinct()
        .SelectMany(engine => EngineVoice.Load(engine).Layers)
        .SelectMany(layer => new[] { layer.OnThrottle, layer.OffThrottle });
}
