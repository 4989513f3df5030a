namespace Korvane.Platform.Graphics;

/// <summary>Looks along its object's forward axis.</summary>
public sealed class Camera : Drawn<Camera>
{
    /// <summary>
    /// The camera whose picture fills the window: of those awake and without a target, the one with the highest priority.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Awake)
            {
                main = camera.Target is null && (main is null || camera.Priority >= main.Priority) ? camera : main;
            }

            return main;
        }
    }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 4000;

    public int Priority { get; set; }

    public LayerMask VisibleLayers { get; set; } = LayerMask.All;

    /// <summary>By <see cref="Layer.Index"/>: metres beyond which a layer is not drawn; 0 leaves it to the far clip.</summary>
    public float[] LayerCullDistances { get; } = new float[Layer.Capacity];

    /// <summary>Stretches the layers' cull distances and every mesh's visible range: the draw distance setting.</summary>
    public float DistanceMultiplier { get; set; } = 1;

    /// <summary>A plain colour in place of the sky. In a render texture it may be clear.</summary>
    public Colour? Background { get; set; }

    public RenderTexture? Target { get; set; }

    /// <summary>For a mirror's camera: only what is in front of this plane is drawn.</summary>
    public Plane? ClipPlane { get; set; }

    /// <summary>Called by the renderer just before it draws into <see cref="Target"/>.</summary>
    public Action? Drawing { get; set; }

    /// <summary>Takes over how the other camera sees, but not where it stands or what it draws into.</summary>
    public void CopyLensFrom(Camera other)
    {
        (FieldOfView, NearClip, FarClip) = (other.FieldOfView, other.NearClip, other.FarClip);
        (VisibleLayers, Background, DistanceMultiplier) = (other.VisibleLayers, other.Background, other.DistanceMultiplier);
        other.LayerCullDistances.CopyTo(LayerCullDistances, 0);
    }
}
