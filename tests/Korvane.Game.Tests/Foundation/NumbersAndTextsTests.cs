/*
 * Pins down the helpers that format times and dates, rebuild a pose from a matrix, draw repeatable
 * random numbers and smooth values over time. Most are reached through the QELUtils singleton, and
 * the expected results are written out as literals. The date and pose tests create their own
 * WindowlessHost, while the others run without one. The random table and the filters keep state
 * between calls, so the order of calls is part of what is tested.
 */
using System.Globalization;
using Korvane.Platform.Hosting;
using QELLibraries;

namespace Korvane.Game.Tests.Foundation;

public sealed class NumbersAndTextsTests
{
    private static QELUtils Utils => QELUtils.Instance;

    /// <summary>
    /// Tenths are cut, not rounded: 59.99 gives 0:59.9 instead of rolling over to 1:00.0. Minutes
    /// run past 9 without padding, and a negative time keeps its sign in front.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00.0")]
    [InlineData(59.99f, "0:59.9")]
    [InlineData(83.27f, "1:23.2")]
    [InlineData(600, "10:00.0")]
    [InlineData(-1.25f, "-0:01.2")]
    public void RaceTimesAreCutToTenths(float seconds, string text) => Assert.Equal(text, Utils.FloatToTime(seconds));

    [Theory]
    [InlineData(3725, "1:02:05")]
    [InlineData(86399, "23:59:59")]
    [InlineData(90061, "1d 01:01:01")]
    public void LongWaitsShowDaysOnlyWhenThereAreAny(long seconds, string text) => Assert.Equal(text, Utils.LongSecondsToTime_Day(seconds));

    [Fact]
    public void DatesAreGregorianWhateverThePlayersCalendar()
    {
        using var host = new WindowlessHost { LaunchedAt = new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero) };
        var culture = CultureInfo.CurrentCulture;
        // The Thai culture counts years in the Buddhist era, where 2026 is 2569, so formatting
        // with the player's calendar would change the number.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("th-TH");
        var date = Utils.GetDateWithSeconds();
        CultureInfo.CurrentCulture = culture;

        Assert.Equal(20260304050607, date);
    }

    [Theory]
    [InlineData(20, 1)]
    [InlineData(180, 1)]
    [InlineData(180, -1)]
    public void APoseSurvivesItsMatrix(float yaw, float mirror)
    {
        using var host = new WindowlessHost();
        var original = new SceneObject("Original") { LocalScale = new Vector3(2 * mirror, 3, 4), LocalEuler = new Vector3(0, yaw, 0) };
        var copy = new SceneObject("Copy");

        Utils.FromMatrix4x4(copy, original.LocalToWorld);

        // A mirrored matrix can be split into rotation and scale in several ways, so the test
        // compares where a point lands instead of the parts.
        Assert.InRange(Vector3.Distance(original.ToWorldPoint(Vector3.One), copy.ToWorldPoint(Vector3.One)), 0, 0.001f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    [InlineData(-21)]
    public void TheSharedRandomTableRepeatsForAnySeed(int seed)
    {
        // Seeds 21 and -21 must give the same ten draws as 0, so the position wraps in both
        // directions. Seeding one lower and discarding a draw leads up to the expected sequence.
        ObviousRandomVehicleID.Seed(seed - 1);
        ObviousRandomVehicleID.Range(0, 10);

        Assert.Equal([4, 3, 7, 1, 3, 8, 2, 5, 9, 0], Enumerable.Range(0, 10).Select(_ => ObviousRandomVehicleID.Range(0, 10)));
    }

    [Fact]
    public void FiltersGiveTheirKnownSequences()
    {
        var (average, blend, offDelay) = (new QELMovingAverage(0.1f, 2), new QELLerp(0, 10, 1), new QELOffDelayTimer(1));

        // The first two answers are the preset 0.1; after that the window holds the last two
        // inputs, so 2 and 4 give 3.
        Assert.Equal([0.1f, 0.1f, 3, 5], new float[] { 0, 2, 4, 6 }.Select(average.CalculateAverage));
        Assert.Equal([0, 5, 10, 10], Enumerable.Range(0, 4).Select(_ => blend.Lerp(0.5f)));
        // The output holds while the off time adds up to 0.4 and 0.8 s, and drops at 1.2 s, past
        // the 1 s delay.
        Assert.Equal([false, true, true, true, false], new[] { false, true, false, false, false }.Select(on => offDelay.Run(on, 0.4f)));
        // The short way from 350 to 10 leads up through 360, and a top speed of 10 over 0.1 s
        // allows one degree.
        Assert.Equal(351, new QELSmoothDampAngle().SmoothDampAngle(350, 10, smoothTime: 0.01f, maxSpeed: 10, deltaTime: 0.1f));
    }
}
