using Korvane.Platform.Physics;

namespace QELRallyController;

/// <summary>A wheel's contact with the ground, in world space. Its owner makes one and overwrites it in every step.</summary>
public sealed class WheelHitSource
{
    public Collider? collider { get; set; }

    public Vector3 point { get; set; }

    public Vector3 normal { get; set; }

    /// <summary>The tyre's rolling direction along the ground.</summary>
    public Vector3 forwardDir { get; set; }

    public Vector3 sidewaysDir { get; set; }

    /// <summary>Newtons: both tyre forces and the suspension's.</summary>
    public Vector3 force { get; set; }

    /// <summary>m/s of the car's body at the wheel.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>m/s, limited to ±20.</summary>
    public float forwardSlip { get; set; }

    /// <summary>m/s.</summary>
    public float sidewaysSlip { get; set; }
}
