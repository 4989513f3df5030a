using Korvane.Content.Cars;
using Korvane.Game.Presentation;
using Korvane.Platform.Graphics;

namespace Korvane.Content.Effects;

/// <summary>
/// The step of <see cref="CarBuilder"/> that sets a car on the ground with a soft shadow, whatever the quality level.
/// </summary>
internal static class CarShadow
{
    public static void AddTo(CarParts car)
    {
        if (World.Find<ShadowReceiverManager>() is null)
        {
            AddReceiversToScene();
        }

        var shape = car.Shape;
        var projector = car.Body.AddChild("Blob Shadow Projector", new Vector3(0, shape.Height / 2, (shape.NoseZ + shape.TailZ) / 2));
        projector.Add(new ShadowProjector { Size = new Vector2(shape.Width - 0.3f, shape.Length - 0.5f), Strength = 0.55f });
        projector.Add(new RegisterProjector());
    }

    private static void AddReceiversToScene()
    {
        var manager = new SceneObject("ShadowReceivers");
        var template = manager.AddChild("ShadowReceiver").Add(new ShadowReceiver { Ground = GameLayers.Ground });
        manager.Add(new ShadowReceiverManager { mOriginalShadowReceiver = template });
    }
}
