using Korvane.Platform.Input;

namespace Korvane.Testing.Driving;

/// <summary>The keys that a driver holds in one frame. With the automatic throttle these are all there is to driving.</summary>
/// <param name="Steer">-1 holds the left arrow, 1 the right, and 0 neither.</param>
public readonly record struct DrivingKeys(int Steer = 0, bool Brake = false, bool Handbrake = false)
{
    /// <summary>Holds these keys and lets go of the others, from the next frame on.</summary>
    public void Press()
    {
        Set(Key.Left, Steer < 0);
        Set(Key.Right, Steer > 0);
        Set(Key.Down, Brake);
        Set(Key.Q, Handbrake);
    }

    private static void Set(Key key, bool held)
    {
        if (Devices.IsHeld(key) != held)
        {
            InputFeed.SetKey(key, held);
        }
    }
}
