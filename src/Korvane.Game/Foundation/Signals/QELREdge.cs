namespace QELLibraries;

/// <summary>Detects the moment at which a signal goes from off to on.</summary>
public sealed class QELREdge
{
    private bool mVal;

    public bool IsRised(bool val)
    {
        var rose = val && !mVal;
        mVal = val;
        return rose;
    }
}
