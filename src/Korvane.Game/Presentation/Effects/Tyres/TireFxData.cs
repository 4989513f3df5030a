namespace QELRallyController;

/// <summary>How far one wheel has got with its skid mark.</summary>
public sealed class TireFxData
{
    /// <summary>The one that received the last point.</summary>
    public TireMarksRenderer? lastRenderer { get; set; }

    public int lastMarksIndex { get; set; } = TireMarksRenderer.NoMark;

    /// <summary>Seconds since the last point.</summary>
    public float marksDelta { get; set; }
}
