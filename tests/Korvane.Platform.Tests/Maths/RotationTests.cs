/*
 * Checks the conventions of the rotation helpers on fixed cases, then their round trips on 5000
 * random rotations per property. Rotations are compared by where they take vectors, since a
 * quaternion and its negative are the same rotation and several sets of angles can describe one.
 */
using CsCheck;

namespace Korvane.Platform.Tests.Maths;

public sealed class RotationTests
{
    /// <summary>
    /// Random angles would hardly ever hit exact quarter turns, where pitch points straight up or
    /// down and yaw and roll merge, so those are mixed in.
    /// </summary>
    private static readonly Gen<float> sAngles = Gen.OneOf(Gen.Float[-720, 720], Gen.Int[-8, 8].Select(quarters => 90f * quarters));
    private static readonly Gen<Quaternion> sRotations = Gen.Select(sAngles, sAngles, sAngles, Rotations.FromEuler);

    [Fact]
    public void YawTurnsRightPitchLowersTheNoseAndRollComesFirst()
    {
        AssertNear(Vector3.UnitX, Rotations.FromEuler(0, 90, 0).Rotate(Vector3.UnitZ));
        AssertNear(-Vector3.UnitY, Rotations.FromEuler(90, 0, 0).Rotate(Vector3.UnitZ));
        // Roll takes X to Y, pitch takes Y to Z and yaw takes Z to X. In the opposite order the
        // result would be -X.
        AssertNear(Vector3.UnitX, Rotations.FromEuler(90, 90, 90).Rotate(Vector3.UnitX));
        AssertNear(new Vector3(350, 270, 5), Rotations.FromEuler(-10, -90, 365).ToEuler());
        Assert.Equal(90, Vectors.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 0.001f);
    }

    [Fact]
    public void AnglesReadBackWithinOneTurnAndGiveTheSameRotationEvenPointingStraightUp() => sRotations.Sample(
        rotation =>
        {
            var angles = rotation.ToEuler();
            // The upper end is excluded: a tiny negative angle plus 360 can round to 360 itself,
            // which must not be returned.
            Assert.True(Vector3.GreaterThanOrEqualAll(angles, Vector3.Zero) && Vector3.LessThanAll(angles, new Vector3(360)));
            AssertSame(rotation, Rotations.FromEuler(angles));
        },
        iter: 5000);

    [Fact]
    public void LookAndBetweenReachAnyDirectionIncludingTheOppositeOne() => sRotations.Sample(
        rotation =>
        {
            var forward = rotation.Rotate(Vector3.UnitZ);
            AssertSame(rotation, Rotations.Look(forward * 7, rotation.Rotate(Vector3.UnitY)));
            AssertNear(forward, Rotations.Look(forward).Rotate(Vector3.UnitZ));
            AssertNear(forward, Rotations.Between(Vector3.UnitX, forward).Rotate(Vector3.UnitX));
            // Opposite directions have a cross product of zero and so no single axis; any half
            // turn that arrives will do.
            AssertNear(-forward, Rotations.Between(forward, -forward).Rotate(forward));
        },
        iter: 5000);

    /// <summary>
    /// Two axes are enough, as they settle where the third goes.
    /// </summary>
    private static void AssertSame(Quaternion expected, Quaternion actual)
    {
        AssertNear(expected.Rotate(Vector3.UnitZ), actual.Rotate(Vector3.UnitZ));
        AssertNear(expected.Rotate(Vector3.UnitY), actual.Rotate(Vector3.UnitY));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}
