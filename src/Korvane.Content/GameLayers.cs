using Korvane.Game.Profile;
using Korvane.Platform.Physics;

namespace Korvane.Content;

/// <summary>The game's layers, and which of them touch. Barriers and other solid scenery stay on the default layer.</summary>
public static class GameLayers
{
    public static Layer Ground { get; } = Layer.Named("Ground");

    public static Layer Cone => Config.Layers.ConeLayer;

    /// <summary>The car that the player drives.</summary>
    public static Layer Vehicle { get; } = Layer.Named("Vehicle");

    public static Layer VehicleWheel => Config.Layers.VehicleWheelLayer;

    public static Layer OpponentVehicle { get; } = Layer.Named("OpponentVehicle");

    public static Layer GhostVehicle { get; } = Layer.Named("GhostVehicle");

    public static Layer ReplayVehicle { get; } = Layer.Named("ReplayVehicle");

    public static Layer ReplayOpponentVehicle { get; } = Layer.Named("ReplayOpponentVehicle");

    /// <summary>Triggers that only the player's car sets off: they accept whatever enters.</summary>
    public static Layer Checkpoint { get; } = Layer.Named("Checkpoint");

    /// <summary>Triggers that only the replay of the player's car sets off.</summary>
    public static Layer ReplayTrigger { get; } = Layer.Named("ReplayTrigger");

    public static void Install()
    {
        // A car that is played back cannot be pushed, so it would shove the player's car aside: the two pass through each other.
        (Layer Layer, Layer[] Touches)[] matrix =
        [
            (Vehicle, [Layer.Default, Ground, Cone, Checkpoint]),
            (VehicleWheel, [Layer.Default, Ground]),
            (Cone, [Layer.Default, Ground, Cone]),
            (OpponentVehicle, [Cone]),
            (GhostVehicle, [Ground]), // For its wheels, whose springs show through the body.
            (ReplayVehicle, [Cone, ReplayTrigger]),
            (ReplayOpponentVehicle, [Cone]),
            (Checkpoint, []),
            (ReplayTrigger, []),
            (Ground, [Layer.Default]),
            (Layer.Default, [Layer.Default]),
        ];
        foreach (var (one, touches) in matrix)
        {
            foreach (var (other, touchedBy) in matrix)
            {
                PhysicsWorld.SetLayersCollide(one, other, touches.Contains(other) || touchedBy.Contains(one));
            }
        }
    }
}
