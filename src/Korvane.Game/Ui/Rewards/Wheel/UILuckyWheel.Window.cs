using Korvane.Game.Profile;
using Korvane.Platform.Widgets;
using QELLibraries;

namespace Korvane.Game.Ui;

// The window of time in which spins are counted. It begins with its first claimed spin.
public sealed partial class UILuckyWheel
{
    /// <summary>The length of a window.</summary>
    public const int DAILYSECONDS = 36000;

    /// <summary>Spins in a window.</summary>
    public const int SPIN_COUNT = 100;

    private readonly QELTimer mWheelSpinNATimer = new(DAILYSECONDS, "WheelSpin", realtime: true);

    public required Label NATimeLabel { get; init; }

    public required Label SpinCountLabel { get; init; }

    private static PlayerData Player => PlayerData.Instance;

    private static long Now => QELUtils.Instance.GetTimeSeconds();

    private static WheelState NextState => Player.LuckyWheelSpinCount switch
    {
        0 => WheelState.FREE_SPIN,
        < SPIN_COUNT => WheelState.WATCH_AD,
        _ => WheelState.NOT_AVAILABLE,
    };

    private void UpdateTimes()
    {
        if (Player.LuckyWheelCurrentTime == 0)
        {
            Player.LuckyWheelCurrentTime = Now;
        }

        // Negative after the clock was put back, which makes the wait longer rather than earning a free spin.
        var elapsed = Now - Player.LuckyWheelCurrentTime;
        if (elapsed >= DAILYSECONDS)
        {
            ResetWindow();
        }
        else if (Player.LuckyWheelSpinCount != 0)
        {
            mWheelSpinNATimer.Interval = DAILYSECONDS - elapsed;
            mWheelSpinNATimer.Start(this);
        }

        UpdateLabels();
    }

    private void CountSpin()
    {
        Player.LuckyWheelSpinCount++;
        if (!mWheelSpinNATimer.IsRunning)
        {
            Player.LuckyWheelCurrentTime = Now;
            mWheelSpinNATimer.Start(this);
        }

        UpdateLabels();
    }

    private void OnWindowOver()
    {
        ResetWindow();
        UpdateLabels();
        Enter(NextState);
    }

    private void ResetWindow()
    {
        (Player.LuckyWheelSpinCount, Player.LuckyWheelCurrentTime) = (0, Now);
        mWheelSpinNATimer.Interval = DAILYSECONDS;
    }

    private void UpdateLabels()
    {
        NATimeLabel.Text = QELUtils.Instance.LongSecondsToTime_Day((long)mWheelSpinNATimer.Value);
        SpinCountLabel.Text = $"{Player.LuckyWheelSpinCount} / {SPIN_COUNT}";
    }
}
