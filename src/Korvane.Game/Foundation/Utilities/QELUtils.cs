using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;

namespace QELLibraries;

/// <summary>Small operations that every part of the game shares: on objects here, on texts and matrices in the other files.</summary>
public sealed partial class QELUtils : QELSingletone<QELUtils>
{
    /// <summary>One step of first-order damping.</summary>
    public static float InertialDamp(float previousValue, float targetValue, float smoothTime, float dT) =>
        previousValue - (previousValue - targetValue) * dT / smoothTime;

    /// <summary>Only Android can be asked; elsewhere the answer is always yes.</summary>
    public static bool IsAppInstalled(string bundleID) => App.Kind != PlatformKind.Android || App.InstalledApps.Contains(bundleID);

    /// <summary>Makes the asset, named after the last piece of its path; null when there is none.</summary>
    /// <param name="rotation">Euler angles in degrees.</param>
    public SceneObject? LoadItem(string resourceName, Vector3 position, Vector3 rotation)
    {
        var item = Assets.Exists(resourceName) ? Assets.Create(resourceName, position, Rotations.FromEuler(rotation)) : null;
        item?.Name = resourceName[(resourceName.LastIndexOf('/') + 1)..];
        return item;
    }

    public void LoadItem(string resourceName, out SceneObject? item, Vector3 position, Vector3 rotation) =>
        item = LoadItem(resourceName, position, rotation);

    /// <summary>An asset is built afresh, behaviour and all. Of any other object the tree and its meshes are copied.</summary>
    public SceneObject? DuplicateItem(SceneObject? original, Vector3 position, Vector3 rotation)
    {
        if (!original.IsAlive())
        {
            return null;
        }

        var turn = Rotations.FromEuler(rotation);
        var copy = original.Address is { } address ? Assets.Create(address, position, turn) : CopyShapes(original, parent: null);
        copy?.SetPose(position, turn);
        copy?.Name = original.Name;
        return copy;
    }

    /// <summary>At once, not at the end of the frame.</summary>
    public void DeleteItem(SceneObject? item) => item?.DestroyNow();

    public void SetLayerRecursively(SceneObject? go, Layer layerNumber)
    {
        foreach (var node in go?.SelfAndDescendants(includeInactive: true) ?? [])
        {
            node.Layer = layerNumber;
        }
    }

    /// <summary>Reads a PNG or JPEG file; null when it is missing or is no picture.</summary>
    public Picture? LoadPNG(string path) => File.Exists(path) ? PictureCodec.Decode(File.ReadAllBytes(path)) : null;

    /// <summary>The debug log of the services and the online code. It is silent: this is the one place to listen in.</summary>
    public void Log(string message) { }

    private static SceneObject CopyShapes(SceneObject original, SceneObject? parent)
    {
        var copy = new SceneObject(original.Name, parent)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Active = original.Active,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        foreach (var shape in original.Components.OfType<MeshRenderer>())
        {
            copy.Add(new MeshRenderer(shape.Mesh, shape.Material)
            {
                CastsShadow = shape.CastsShadow,
                ShadowMesh = shape.ShadowMesh,
                Enabled = shape.Enabled,
            });
        }

        foreach (var child in original.Children)
        {
            CopyShapes(child, copy);
        }

        return copy;
    }
}
