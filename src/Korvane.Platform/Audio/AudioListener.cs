using Korvane.Platform.Graphics;

namespace Korvane.Platform.Audio;

/// <summary>The player's ears. The one enabled last is used; with none, sounds are heard from the main camera.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> sAwake = [];

    internal static SceneObject? Ears => sAwake.Count > 0 ? sAwake[^1].Owner : Camera.Main?.Owner;

    protected override void OnEnable() => sAwake.Add(this);

    protected override void OnDisable() => sAwake.Remove(this);
}
