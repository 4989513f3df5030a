using Korvane.Game.Profile;
using QELLibraries;
using QELRallyController;
using static Korvane.Game.Profile.Config.Game.Drift;

namespace Korvane.Game.Race;

/// <summary>
/// Turns sliding into points. Slides add up to a drift, whose points are banked when the car has been calm for a moment and lost
/// when it hits something.
/// </summary>
public sealed class DriftHandler : IDriftStates
{
    private const float TickTime = 0.02f;
    private const float PointsPerSlide = 0.2f;
    private const float FewestPoints = 0.1f;
    private const float MostPoints = 9_999_999;
    private const float RestAfterFailure = 1;

    /// <summary>A tick worth fewer points than this does not keep a drift going.</summary>
    private const float CalmPoints = 1;

    private readonly IVehicleStates mVehicleStates;

    private readonly (int Points, int Multiplier, QELREdge Edge)[] mMultiplierSteps =
    [
        (Drift4XMultplierValue, 4, new()),
        (Drift3XMultplierValue, 3, new()),
        (Drift2XMultplierValue, 2, new()),
    ];

    private bool mDriftCalculationsEnabled;
    private int mDriftMultiplier = 1;
    private float mDriftEndTimer = DriftEndTime;
    private float mDriftFailedTimer;
    private bool mDriftFailed;
    private bool mDriftStarted;
    private bool mPreDriftStarted;

    /// <summary>Collected since the last drift ended or failed.</summary>
    private float mVehicleTotalDrift;

    /// <summary>What is shown. It stays as it is after a drift, while the label fades.</summary>
    private float mInstantDrift;

    private float mRaceDrift;

    /// <param name="owner">Scoring goes on for as long as this component lives.</param>
    /// <param name="aVGC">Tells of the car's collisions.</param>
    public DriftHandler(Component owner, RallyVehicleGameController aVGC, IVehicleStates states)
    {
        mVehicleStates = states;
        aVGC.OnDriftFailedEvent += OnDriftFailed;
        owner.StartTask(KeepScoring());
    }

    /// <summary>The car began to slide.</summary>
    public event Action? OnPreDriftStartedEvent;

    public event Action? OnDriftStartedEvent;

    /// <summary>With the new multiplier, 2 to 4.</summary>
    public event Action<int>? OnDriftMultipliedEvent;

    /// <summary>The drift is being banked.</summary>
    public event Action? OnDriftEndedEvent;

    public event Action? OnDriftFailedEvent;

    private float RunningPoints => Scalar.Clamp(mVehicleTotalDrift - DriftStartingThreshold, 0, MostPoints);

    public void SetDriftCalculationsEnabled(bool val) => mDriftCalculationsEnabled = val;

    /// <summary>The points banked in this race.</summary>
    public int GetRaceDrift() => (int)mRaceDrift;

    /// <summary>The points of the running drift.</summary>
    public int GetInstantDrift() => (int)mInstantDrift;

    public bool GetIsDrifting() => mDriftStarted;

    /// <summary>Banks a running drift at once.</summary>
    public void AcceptCurrentDrift()
    {
        if (mDriftStarted)
        {
            OnDriftEndedEvent?.Invoke();
            mRaceDrift += RunningPoints;
            (mVehicleTotalDrift, mDriftStarted, mPreDriftStarted) = (0, false, false);
        }
    }

    public void OnDriftFailed() => mDriftFailed |= mDriftFailedTimer <= 0 && mDriftStarted;

    private IEnumerable<Wait> KeepScoring()
    {
        while (true)
        {
            if (mDriftCalculationsEnabled)
            {
                Tick();
            }

            yield return Wait.Seconds(TickTime);
        }
    }

    // The timers lose one frame's time a tick, though ticks are two frames apart. The career's drift targets are set to that.
    private void Tick()
    {
        if (mDriftFailedTimer > 0)
        {
            mDriftFailedTimer -= Clock.Delta;
            return;
        }

        var points = CollectPoints();
        if (mDriftFailed)
        {
            LoseDrift();
        }
        else if (!mPreDriftStarted && !mDriftStarted && mVehicleTotalDrift > FewestPoints)
        {
            OnPreDriftStartedEvent?.Invoke();
            mPreDriftStarted = true;
        }
        else if (mDriftStarted && points < CalmPoints)
        {
            CalmDown();
        }
        else if (!mDriftStarted && RunningPoints > FewestPoints)
        {
            StartDrift();
        }
        else
        {
            mDriftEndTimer = DriftEndTime;
            RaiseMultiplier();
        }
    }

    private float CollectPoints()
    {
        var points = (mVehicleStates.WheelControllerState?.InstantDrift ?? 0) * PointsPerSlide * mDriftMultiplier;
        points = points < DriftVehicleThreshold ? 0 : points;
        mVehicleTotalDrift += points;
        mInstantDrift = mDriftStarted ? RunningPoints : mInstantDrift;
        return points;
    }

    private void StartDrift()
    {
        OnDriftStartedEvent?.Invoke();
        (mDriftStarted, mPreDriftStarted) = (true, false);
        (mInstantDrift, mDriftMultiplier, mDriftEndTimer) = (0, 1, DriftEndTime);
    }

    private void CalmDown()
    {
        mDriftEndTimer -= Clock.Delta;
        if (mDriftEndTimer < 0)
        {
            AcceptCurrentDrift();
        }
    }

    private void LoseDrift()
    {
        OnDriftFailedEvent?.Invoke();
        (mDriftFailed, mDriftStarted) = (false, false);
        (mVehicleTotalDrift, mDriftFailedTimer) = (0, RestAfterFailure);
    }

    private void RaiseMultiplier()
    {
        foreach (var (points, multiplier, edge) in mMultiplierSteps)
        {
            if (edge.IsRised(RunningPoints > points))
            {
                mDriftMultiplier = multiplier;
                OnDriftMultipliedEvent?.Invoke(multiplier);
                return;
            }
        }
    }
}
