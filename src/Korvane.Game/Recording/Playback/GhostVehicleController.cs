using Korvane.Platform.Graphics;
using QELRallyController.Recording;

namespace QELRallyController;

/// <summary>Shows, hides and plays a played-back car. A ghost also fades away as the player's car comes close.</summary>
public sealed class GhostVehicleController : Component
{
    // Squared metres from the player's car: the ghost is gone inside the first, and has its full tint beyond the second.
    private const float HiddenWithin = 3;
    private const float SolidBeyond = 80;

    private static readonly Colour sGhostColor = new(0.3529412f, 1, 1, 0.18431373f);

    /// <summary>How often the tint is looked at: the farther the ghost, the less it matters.</summary>
    private static readonly (float WithinSquared, float Seconds)[] sUpdateIntervals =
        [(HiddenWithin, 0.03f), (SolidBeyond, 0.05f), (400, 0.2f), (float.PositiveInfinity, 0.5f)];

    private MeshRenderer[] mRenderers = [];
    private Material? mGhostMateral;
    private SceneObject? mOriginOfGhostTransform;
    private FrameTask? mVisibilityTask;
    private bool mIsGhostVehicleEnabled;
    private bool mInitiated;

    /// <summary>The record has ended. With a listener, the playback stops there; without one, it just runs out.</summary>
    public event Action? OnFinishedEvent;

    public enum ENonPhysicalVehicleType
    {
        GHOST,
        REPLAY,
    }

    public required ENonPhysicalVehicleType NonPhysicalVehicleType { get; init; }

    /// <summary>km/h.</summary>
    public float Speed => Player.Speed;

    private CarPlayer Player => field ??= Owner.Require<CarPlayer>();

    private bool IsGhost => NonPhysicalVehicleType == ENonPhysicalVehicleType.GHOST;

    public static float RpmToDegSec(float rpm) => CarPlayer.RpmToDegSec(rpm);

    public void Init()
    {
        if (mInitiated)
        {
            return;
        }

        // Renderers that are off, such as unlit lamps, are their own controllers' to switch.
        mRenderers = [.. Owner.GetAllInChildren<MeshRenderer>().Where(renderer => renderer.Enabled)];
        if (IsGhost)
        {
            mGhostMateral = mRenderers.FirstOrDefault()?.Material;
            mOriginOfGhostTransform = World.Find<IGameManagerInterface>()?.PlayerVehicle;
            SetGhostAlpha(0);
            SetRenderersEnabled(false);
        }

        Player.OnFinishedEvent += OnRecordEnded;
        mInitiated = true;
    }

    public bool IsGhostVehicleEnabled() => mIsGhostVehicleEnabled;

    public void SetGhostAlpha(float alpha) => mGhostMateral?.Tint = mGhostMateral.Tint.WithAlpha(alpha);

    public void SetVehicleEnable(bool enabled)
    {
        if (enabled == mIsGhostVehicleEnabled)
        {
            return;
        }

        SetRenderersEnabled(enabled);
        if (IsGhost)
        {
            mVisibilityTask?.Stop();
            mVisibilityTask = enabled ? StartTask(FadeWithDistance()) : null;
            mIsGhostVehicleEnabled = enabled;
        }
    }

    /// <param name="aRecordData">Null plays the record that the car already has.</param>
    public void StartPlay(bool reset, RecordData? aRecordData = null)
    {
        Player.RealtimeMode = false;
        Player.SetPlaySpeed(1);
        Player.SetRecordData(aRecordData);
        if (Player.StartPlay(reset))
        {
            SetVehicleEnable(true);
        }
    }

    public void PausePlay()
    {
        if (IsGhost)
        {
            Player.PausePlay();
        }
    }

    public void StopPlay()
    {
        if (IsGhost)
        {
            SetVehicleEnable(false);
        }

        Player.StopPlay();
    }

    public void SetRecordData(RecordData? record) => Player.SetRecordData(record);

    public void SeekIndex(int index) => Player.SeekIndex(index);

    public void SetPlaySpeed(float speed) => Player.SetPlaySpeed(speed);

    protected override void OnStart() => Init();

    private static float UpdateInterval(float distanceSquared)
    {
        foreach (var (within, seconds) in sUpdateIntervals)
        {
            if (distanceSquared < within)
            {
                return seconds;
            }
        }

        return sUpdateIntervals[^1].Seconds;
    }

    private void SetRenderersEnabled(bool enabled)
    {
        foreach (var renderer in mRenderers)
        {
            renderer.Enabled = enabled;
        }
    }

    private IEnumerable<Wait> FadeWithDistance()
    {
        while (mOriginOfGhostTransform.IsAlive())
        {
            var distanceSquared = Vector3.DistanceSquared(mOriginOfGhostTransform.Position, Owner.Position);
            var strength = Scalar.InverseLerp(HiddenWithin, SolidBeyond, distanceSquared);
            mGhostMateral?.Tint = Colour.Lerp(mGhostMateral.Tint, sGhostColor, strength).WithAlpha(sGhostColor.A * strength);
            yield return Wait.Seconds(UpdateInterval(distanceSquared));
        }
    }

    private void OnRecordEnded()
    {
        if (OnFinishedEvent is { } finished)
        {
            Player.StopPlay();
            finished();
        }
    }
}
