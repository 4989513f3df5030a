namespace Korvane.Platform.Audio;

/// <summary>The frames of a clip that is made as it plays, rather than held whole (see <see cref="AudioClip.MadeAsItPlays"/>).</summary>
public interface IClipFrames
{
    /// <summary>
    /// Writes the frames from <paramref name="first"/> on, as many as fit, running on from the clip's end to its start; in
    /// stereo, left and right in turn. Any run may be asked for, on any thread, and by more than one thread at a time.
    /// </summary>
    void Render(int first, Span<short> into);
}
