namespace QELRallyController;

/// <summary>The settings of a suspension. Each takes effect at once.</summary>
public interface ISuspensionInterface
{
    /// <summary>Degrees.</summary>
    float FrontCamber { set; get; }

    /// <summary>Degrees.</summary>
    float RearCamber { set; get; }

    /// <summary>Metres from the middle setting.</summary>
    float RideHeight { set; get; }

    /// <summary>Steps from the middle setting.</summary>
    float Stiffnes { set; get; }
}
