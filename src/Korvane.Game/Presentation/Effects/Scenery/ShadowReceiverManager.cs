/*
 * Makes a clone of the template for each projector that registers and destroys it when the
 * projector unregisters; the template only lends its pose and ground, and its own object is
 * switched off at creation.
 */
using Korvane.Platform.Graphics;
using QELLibraries;

namespace Korvane.Game.Presentation;

/// <summary>Gives each projector in the scene its own copy of a shadow receiver.</summary>
public sealed class ShadowReceiverManager : QELSingleManager<ShadowReceiverManager>
{
    private readonly List<ShadowReceiver> mCloneShadowReceivers = [];

    /// <summary>The template. Without one, nothing gets a shadow.</summary>
    public ShadowReceiver? mOriginalShadowReceiver { get; init; }

    public void RegisterProjector(ShadowProjector proj)
    {
        if (mOriginalShadowReceiver is { } template)
        {
            var copy = Owner.AddChild(template.Owner.Name);
            copy.SetPose(template.Owner.Position, template.Owner.Rotation);
            // The list is how the clone is found again. Registering a projector twice makes two
            // clones and each unregistering removes one, so calls must be paired.
            mCloneShadowReceivers.Add(copy.Add(new ShadowReceiver { Ground = template.Ground, Projector = proj }));
        }
    }

    public void UnRegisterProjector(ShadowProjector proj)
    {
        // A projector that has no clone is ignored.
        if (mCloneShadowReceivers.Find(receiver => receiver.Projector == proj) is { } clone)
        {
            mCloneShadowReceivers.Remove(clone);
            clone.Owner.DestroyNow();
        }
    }

    protected override void OnCreate() => mOriginalShadowReceiver?.Owner.Active = false;
}
