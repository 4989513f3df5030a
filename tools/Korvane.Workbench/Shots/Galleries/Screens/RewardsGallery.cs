using Korvane.Content.Scenes;
using Korvane.Game.Profile;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using QELLibraries;

namespace Korvane.Workbench.Shots;

public sealed class RewardsGallery : IGallery
{
    /// <summary>Seconds: a video, and the frames around it.</summary>
    private const double VideoLength = 5.4;

    public IEnumerable<Shot> Shots =>
    [
        new("rewards-daily", DailyBonus) { Sizes = ShotSize.All },
        new("rewards-gifts", Gifts) { Sizes = ShotSize.All },
        new("rewards-wheel", Wheel) { Sizes = ShotSize.All },
        new("rewards-rate-us", RateUs) { Sizes = ShotSize.All },
    ];

    private static PlayerData Player => PlayerData.Instance;

    private static void DailyBonus(Studio studio)
    {
        Player.DailyBonusCurrentDay = 3;
        Player.DailyBonusCurrentTime = QELUtils.Instance.GetTimeSeconds() - DailyBonusController.DAILYSECONDS - 5000;
        studio.LaunchIntoMenu();
        studio.ClickWhenShown("DAILY BONUS");
        Capture(studio, "loading");
        studio.RunUntil(() => studio.CanClick("GET"));
        Capture(studio, "ready");
        studio.Click("GET");
        Capture(studio, "collected", after: VideoLength);
    }

    private static void Gifts(Studio studio)
    {
        Player.FreeCashTwitter = true;
        studio.LaunchIntoMenu();
        studio.ClickWhenShown("GIFTS");
        Capture(studio, "loading");
        studio.RunUntil(() => studio.CanClick("FREE CASH"));
        Capture(studio, "ready");
    }

    private static void Wheel(Studio studio)
    {
        (Player.LuckyWheelSpinCount, Player.ThisIsNotLuckActualyIndex) = (UILuckyWheel.SPIN_COUNT - 1, 1);
        studio.LaunchIntoMenu();
        studio.ClickWhenShown("LUCKY WHEEL");
        studio.RunUntil(() => studio.CanClick("WATCH VIDEO"));
        Capture(studio, "video");
        studio.Click("WATCH VIDEO");
        studio.RunSeconds(VideoLength);
        studio.Press("throttle");
        Capture(studio, "revving", after: 0.6);
        studio.Release(Key.Pointer);
        Capture(studio, "spinning", after: 2);
        studio.RunUntil(() => studio.CanClick("CLAIM"));
        Capture(studio, "prize");
        studio.Click("CLAIM");
        Capture(studio, "closed", after: 2);
    }

    private static void RateUs(Studio studio)
    {
        Player.TotalRaceInstance = 7;
        studio.LaunchIntoMenu();
        studio.RunUntil(() => studio.CanClick("LATER"));
        Capture(studio, "asking");
        studio.Tap(Key.Escape);
        Capture(studio, "button");
    }

    private static void Capture(Studio studio, string moment, double after = 0.5)
    {
        studio.RunSeconds(after);
        studio.Capture(moment);
    }
}
