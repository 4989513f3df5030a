using Korvane.Platform.Hosting;

namespace QELLibraries;

/// <summary>The frame-rate meter. It shows pictures drawn, since the logic always runs at 60 frames a second.</summary>
public sealed class QELFPS : QELSingletone<QELFPS>
{
    private const float UpdateInterval = 0.5f;

    private float mAccum;
    private int mFrames;
    private float mTimeLeft = UpdateInterval;
    private string mFpsString = "";

    /// <summary>Call once a frame. The mean of the last half second; empty until there has been one.</summary>
    public string GetFPS()
    {
        mTimeLeft -= Clock.Delta;
        mAccum += Screen.PicturesPerSecond;
        mFrames++;
        if (mTimeLeft <= 0)
        {
            mFpsString = $"{mAccum / mFrames:F2}";
            (mAccum, mFrames, mTimeLeft) = (0, 0, UpdateInterval);
        }

        return mFpsString;
    }
}
