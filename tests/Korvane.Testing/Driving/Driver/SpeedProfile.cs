using Korvane.Content.Tracks;

namespace Korvane.Testing.Driving;

/// <summary>How fast a car may go at each point of a racing line, and still get round what lies ahead.</summary>
public sealed class SpeedProfile
{
    private const float Step = 2;
    private const float Gravity = 9.81f;

    /// <summary>
    /// In g for each unit of surface friction and of handling. A car has about 0.43; the rest is kept for corrections.
    /// </summary>
    private const float CorneringGrip = 0.335f;
    private const float BrakingShare = 0.7f;

    /// <summary>The share of its weight that a car may lose over a crest; above 1 it flies.</summary>
    private const float CrestLift = 1.5f;
    private const float CrestReach = 10;

    private readonly CentreLine mRoad;
    private readonly float[] mSpeeds;
    private readonly float mHandling;

    /// <param name="handling">The car's, with its upgrades.</param>
    /// <param name="pace">The share of the grip that the driver dares to use.</param>
    public SpeedProfile(RacingLine line, float handling, float pace)
    {
        (mRoad, mHandling) = (line.Road, handling);
        mSpeeds = new float[(int)(mRoad.Length / Step)];
        for (var i = 0; i < mSpeeds.Length; i++)
        {
            // Over a crest the tyres carry less, by the square of the speed, just as the bend asks more.
            var (grip, crest) = (pace * GripAt(i * Step), MathF.Max(CrestCurvature(i * Step), 0));
            mSpeeds[i] = MathF.Sqrt(grip / (MathF.Abs(line.CurvatureAt(i * Step)) + grip * crest / (CrestLift * Gravity)));
        }

        // Backwards from each bend to its braking point; twice round, for the bends just after the line.
        for (var passed = 0; passed < 2 * mSpeeds.Length; passed++)
        {
            var (here, next) = (Wrap(-line.Direction * passed), Wrap(-line.Direction * (passed - 1)));
            var climb = line.Direction * mRoad.At(here * Step).Tangent.Y;
            var braking = pace * BrakingShare * GripAt(here * Step) + Gravity * climb;
            mSpeeds[here] = MathF.Min(mSpeeds[here], MathF.Sqrt(mSpeeds[next] * mSpeeds[next] + 2 * braking * Step));
        }
    }

    /// <summary>m/s.</summary>
    public float At(float distance) => mSpeeds[Wrap((int)(mRoad.Wrap(distance) / Step))];

    /// <summary>The sideways acceleration to count on there, in m/s².</summary>
    public float GripAt(float distance) =>
        CorneringGrip * Gravity * mHandling * SurfaceMaterials.FrictionOf(mRoad.At(distance).Surface);

    private int Wrap(int index) => (index % mSpeeds.Length + mSpeeds.Length) % mSpeeds.Length;

    private float CrestCurvature(float distance) =>
        (mRoad.At(distance - CrestReach).Tangent.Y - mRoad.At(distance + CrestReach).Tangent.Y) / (2 * CrestReach);
}
