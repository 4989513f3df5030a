namespace QELRallyController;

/// <summary>The clunk of a gear change in one direction.</summary>
public sealed class GearChangeSoundParameter : EngineSoundPart
{
    public bool Upwards { get; init; }

    public void ShiftGear(bool aUpwards)
    {
        if (aUpwards == Upwards && Source is { IsPlaying: false })
        {
            Tune(1, MainPitch);
            Play();
        }
    }

    protected override void OnCreate() => Source?.Loop = false;
}
