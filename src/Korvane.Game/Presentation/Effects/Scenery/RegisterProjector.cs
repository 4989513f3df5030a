using Korvane.Platform.Graphics;

namespace Korvane.Game.Presentation;

/// <summary>While it is enabled, the projector on its object has a receiver to throw its shadow on.</summary>
public sealed class RegisterProjector : Component
{
    private ShadowProjector? mProjector;
    private ShadowReceiverManager? mManager;

    protected override void OnCreate() => mProjector = Owner.Get<ShadowProjector>();

    protected override void OnEnable()
    {
        mManager = mManager.IsAlive() ? mManager : World.Find<ShadowReceiverManager>();
        if (mProjector is not null)
        {
            mManager?.RegisterProjector(mProjector);
        }
    }

    protected override void OnDisable()
    {
        if (mProjector is not null)
        {
            mManager?.UnRegisterProjector(mProjector);
        }
    }
}
