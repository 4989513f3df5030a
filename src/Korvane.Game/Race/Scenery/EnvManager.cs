using QELLibraries;

namespace Korvane.Game.Race;

/// <summary>The level, 0 to 1, by which every car's sounds are multiplied. A scene starts silent.</summary>
public sealed class EnvManager : QELSingleManager<EnvManager>
{
    /// <summary>The smoothing never quite arrives; so many seconds after its time the level is set outright.</summary>
    private const float SettlingTime = 0.2f;

    private readonly CoroutineThread mSoundVolumeThread = new();
    private readonly QELSmoothDamp mSoundVolumeDamp = new();
    private float mSmoothSoundVolume;

    public float GetSmoothSoundLevel() => mSmoothSoundVolume;

    /// <summary>Moves the level from where it is now, in real time, in place of any move under way.</summary>
    public void SetSoundLevelSmoothly(float val, float time)
    {
        mSoundVolumeThread.Cancel();
        mSoundVolumeThread.Tick(this, time + SettlingTime, Approach, () => mSmoothSoundVolume = val);

        void Approach() =>
            mSmoothSoundVolume = mSoundVolumeDamp.SmoothDamp(mSmoothSoundVolume, val, time, float.PositiveInfinity, Clock.RealDelta);
    }
}
