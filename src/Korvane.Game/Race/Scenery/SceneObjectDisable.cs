namespace Korvane.Game.Race;

/// <summary>Lets an animation or a control switch this object off.</summary>
public sealed class SceneObjectDisable : Component
{
    public void Disable() => Owner.Active = false;
}
