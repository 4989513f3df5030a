namespace Korvane.Content.Screens;

/// <summary>Lifts its object into place, at its parent's origin, each time it appears.</summary>
public sealed class RiseIn : Component
{
    private const float Drop = 22;
    private const float KeptPerFrame = 0.72f;
    private const float SettledWithin = 0.2f;

    protected override void OnEnable() => Owner.LocalPosition = -Vector3.UnitY * Drop;

    protected override void OnLateFrame()
    {
        if (Owner.LocalPosition != Vector3.Zero)
        {
            Owner.LocalPosition *= Owner.LocalPosition.Length() < SettledWithin ? 0 : KeptPerFrame;
        }
    }
}
