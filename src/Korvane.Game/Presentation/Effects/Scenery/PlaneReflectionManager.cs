using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;

namespace Korvane.Game.Presentation;

/// <summary>Makes a flat surface mirror the scene, at the cost of drawing the scene a second time.</summary>
public sealed class PlaneReflectionManager : Component
{
    /// <summary>Metres. Keeps the mirror, and what is painted on it, out of its own picture.</summary>
    private const float Clearance = 0.03f;

    private Camera? mReflectionCamera;

    /// <summary>Its local x-z plane is the mirror.</summary>
    public required SceneObject ReflectionPlane { get; init; }

    /// <summary>The material of the surface.</summary>
    public required Material ReflectionTextureMaterial { get; init; }

    public float ReflectionFactor { get; set; } = 0.5f;

    /// <summary>Screen pixels to one of the reflection, each way. Above 1 it is cheaper, and soft like a polished floor's.</summary>
    public int Coarseness { get; init; } = 1;

    protected override void OnCreate()
    {
        mReflectionCamera = Owner.AddChild("ReflectionCamera").Add(new Camera { Target = ScreenSizedTexture(null), Enabled = false });

        // Only when a picture is about to be drawn has the main camera certainly stopped moving.
        mReflectionCamera.Drawing += () => MirrorMainCamera(mReflectionCamera);
    }

    protected override void OnEnable() => mReflectionCamera?.Enabled = true;

    protected override void OnFrame() => ReflectionTextureMaterial.Reflectance = ReflectionFactor;

    protected override void OnDisable()
    {
        mReflectionCamera?.Enabled = false;
        ReflectionTextureMaterial.Reflection = null;
    }

    private RenderTexture ScreenSizedTexture(RenderTexture? current)
    {
        var (width, height) = (Math.Max(Screen.Width / Coarseness, 1), Math.Max(Screen.Height / Coarseness, 1));
        return current?.Width == width && current.Height == height ? current : new RenderTexture(width, height);
    }

    private void MirrorMainCamera(Camera reflection)
    {
        if (Camera.Main is not { } main)
        {
            return;
        }

        var (origin, normal) = (ReflectionPlane.Position, ReflectionPlane.Up);
        reflection.CopyLensFrom(main);
        reflection.Owner.SetPose(
            origin + Vector3.Reflect(main.Owner.Position - origin, normal),
            Rotations.Look(Vector3.Reflect(main.Owner.Forward, normal), Vector3.Reflect(main.Owner.Up, normal)));
        reflection.ClipPlane = new Plane(normal, -Vector3.Dot(normal, origin) - Clearance);
        ReflectionTextureMaterial.Reflection = reflection.Target = ScreenSizedTexture(reflection.Target);
    }
}
