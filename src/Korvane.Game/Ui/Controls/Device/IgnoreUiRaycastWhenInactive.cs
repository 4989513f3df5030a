using Korvane.Platform.Graphics;

namespace Korvane.Game.Ui;

/// <summary>For code that casts its own rays at the screen: an inactive object never catches a touch.</summary>
public sealed class IgnoreUiRaycastWhenInactive : Component
{
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => Owner.IsActiveInScene;
}
