using QELLibraries;

namespace Korvane.Game.Foundation;

/// <summary>Makes objects (the cars) by address and hands them over in a later frame. One serves the whole run.</summary>
public sealed class AddressebleAssetManager : UpdateDisptacher
{
    private static AddressebleAssetManager? sInstance;

    public static AddressebleAssetManager Instance => LastingInstance.Of(ref sInstance, static () => new AddressebleAssetManager());

    /// <param name="aRotation">Euler angles in degrees.</param>
    /// <param name="onComplete">Gets null when the creation failed. It is called even if the caller's scene has gone by then.</param>
    public void LoadItem(string aName, Vector3 aPosition, Vector3 aRotation, Action<SceneObject?>? onComplete) =>
        Assets.CreateLater(aName, aPosition, Rotations.FromEuler(aRotation), item => RunOnTheUpdate(() => onComplete?.Invoke(item)));

    public void EreaseItem(SceneObject? aItem) => aItem?.Destroy();

    protected override void OnFrame() => TickUpdateDispatcher();
}
