using Korvane.Game.Profile;
using Korvane.Platform.Physics;

namespace Korvane.Game.Race;

/// <summary>One trigger of the ring round a track. Only one is active at a time, and each pass hands the turn on.</summary>
public sealed class CheckPoint : Component, ITriggerListener
{
    private float mTimeValue;
    private int mNumOfPassed;

    public CheckPoint() => PreviousCheckPoint = NextCheckPoint = this;

    /// <summary>In the forward direction, as is <see cref="NextCheckPoint"/>.</summary>
    public CheckPoint PreviousCheckPoint { get; private set; }

    public CheckPoint NextCheckPoint { get; private set; }

    /// <summary>This is the start and finish line.</summary>
    public bool FirstCheckPoint { get; set; }

    public bool Active { get; private set; }

    /// <summary>Seconds that the first pass adds to the survival clock.</summary>
    public required float TimeValue { get; init; }

    /// <summary>What the time is multiplied by after each pass. The last factor repeats.</summary>
    public required IReadOnlyList<float> CheckPointTimeReducement { get; init; }

    /// <summary>Without a checker for the race's direction, every pass counts.</summary>
    public CheckPointChecker? ForwardChecker { get; init; }

    public CheckPointChecker? BackwardChecker { get; init; }

    /// <param name="checkPoints">In the forward direction.</param>
    public static void LinkIntoRing(IReadOnlyList<CheckPoint> checkPoints)
    {
        for (var i = 0; i < checkPoints.Count; i++)
        {
            var next = checkPoints[(i + 1) % checkPoints.Count];
            (checkPoints[i].NextCheckPoint, next.PreviousCheckPoint) = (next, checkPoints[i]);
        }
    }

    /// <summary>How many checkpoints ahead of the start line the line of a player who starts half a lap round lies.</summary>
    public static int StepsToSecondStartLine(int ringSize) => Math.Max(0, ringSize - 2) / 2;

    public CheckPointValues GetValues() => new(FirstCheckPoint, Active);

    public void SetValues(CheckPointValues values) => (FirstCheckPoint, Active) = values;

    /// <summary>Hands this checkpoint's part as the start line to the one that lies ahead of the second start slot.</summary>
    public void SwapWithSecondStartLine()
    {
        List<CheckPoint> ring = [this];
        while (ring[^1].NextCheckPoint != this)
        {
            ring.Add(ring[^1].NextCheckPoint);
        }

        var partner = ring[StepsToSecondStartLine(ring.Count)];
        var values = GetValues();
        SetValues(partner.GetValues());
        partner.SetValues(values);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!Active)
        {
            return;
        }

        var (checker, following) = GameScenario.Instance.IsRacingForward
            ? (ForwardChecker, NextCheckPoint)
            : (BackwardChecker, PreviousCheckPoint);
        if (checker is { Checked: false } || !GameManager.Instance.TakesCheckPoints)
        {
            return;
        }

        checker?.Checked = false;
        Active = false;
        following.Active = true;
        GameManager.Instance.OnCheckPoint(FirstCheckPoint, mTimeValue);
        QELAchievementManager.Instance.OnCheckPoint();
        ReduceTime();
    }

    protected override void OnCreate() => (Active, mTimeValue) = (FirstCheckPoint, TimeValue);

    private void ReduceTime()
    {
        if (CheckPointTimeReducement.Count > 0)
        {
            mTimeValue *= CheckPointTimeReducement[Math.Min(mNumOfPassed, CheckPointTimeReducement.Count - 1)];
        }

        mNumOfPassed++;
    }

    public readonly record struct CheckPointValues(bool FirstCheckPoint, bool Active);
}
