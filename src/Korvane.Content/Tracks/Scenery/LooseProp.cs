using Korvane.Platform.Physics;

namespace Korvane.Content.Tracks;

/// <summary>Throws a cone into the air when a car hits it. A bumper strikes it high up, and would otherwise only flatten it.</summary>
internal sealed class LooseProp(Body body) : Component, ICollisionListener
{
    // Metres a second; a slower car only nudges it.
    private const float LeastSpeed = 4;

    // Shares of the car's speed.
    private const float Upwards = 0.22f;
    private const float Aside = 0.25f;

    private const float SpinPerSpeed = 0.6f;

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Contacts[0].Other.Body is not { } car || car.Owner.Layer == Owner.Layer || car.Velocity.Length() < LeastSpeed)
        {
            return;
        }

        var away = (body.Position - car.Position).Flat().Normalised();
        body.Velocity = car.Velocity + (Vector3.UnitY * Upwards + away * Aside) * car.Velocity.Length();
        body.AngularVelocity = Vector3.Cross(Vector3.UnitY, car.Velocity) * SpinPerSpeed;
    }
}
