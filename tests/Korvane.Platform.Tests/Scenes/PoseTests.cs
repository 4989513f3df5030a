/*
 * Checks that poses pass down through two levels of parents and survive a change of parent.
 * Results are compared by distance, as rotation leaves small rounding errors.
 */
using Korvane.Platform.Hosting;

namespace Korvane.Platform.Tests.Scenes;

public sealed class PoseTests
{
    [Fact]
    public void AChildMovesTurnsAndScalesWithItsParentAndStaysPutWhenItLeaves()
    {
        using var host = new WindowlessHost();
        var car = new SceneObject("Car");
        var lamp = car.AddChild("Body").AddChild("Lamp", Vector3.UnitZ);
        Assert.Equal(Vector3.UnitZ, lamp.Position);

        (car.Position, car.Euler, car.LocalScale) = (Vector3.UnitY, new Vector3(0, 90, 0), new Vector3(2));
        // The lamp's offset (0, 0, 1) is doubled by the scale, turned by 90 degrees to (2, 0, 0)
        // and raised by 1 with the car.
        AssertNear(new Vector3(2, 1, 0), lamp.Position);
        AssertNear(Vector3.One, lamp.ToLocalPoint(lamp.ToWorldPoint(Vector3.One)));

        // Leaving the parent must turn the inherited pose into the lamp's own, so moving the car
        // afterwards changes nothing.
        lamp.SetParent(null);
        car.Position = Vector3.Zero;
        AssertNear(new Vector3(2, 1, 0), lamp.Position);
        AssertNear(Vector3.UnitX, lamp.Forward);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.Equal(0, Vector3.Distance(expected, actual), 1e-5f);
}
