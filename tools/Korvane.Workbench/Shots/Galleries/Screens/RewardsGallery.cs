/*
 * Walks through the menu's reward screens: the daily bonus, the gifts, the lucky wheel and the
 * request for a rating. Each method first writes the player's data, then launches into the menu,
 * since the menu decides from that data what it offers. It then clicks its way on, and waits for a
 * button to become clickable wherever a screen has to load first.
 */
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

    /// <summary>Seconds for a screen to come in, or a button to answer.</summary>
    private const double Settling = 0.5;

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
        // The stored time lies one whole DAILYSECONDS and another 5000 seconds in the past, so the
        // bonus has been due for 5000 seconds when the menu opens.
        Player.DailyBonusCurrentTime = QELUtils.Instance.GetTimeSeconds() - DailyBonusController.DAILYSECONDS - 5000;
        studio.LaunchIntoMenu();
        studio.ClickWhenShown("DAILY BONUS");
        studio.CaptureAfter(Settling, "loading");
        studio.RunUntil(() => studio.CanClick("GET"));
        studio.CaptureAfter(Settling, "ready");
        studio.Click("GET");
        studio.CaptureAfter(VideoLength, "collected");
    }

    private static void Gifts(Studio studio)
    {
        Player.FreeCashTwitter = true;
        studio.LaunchIntoMenu();
        studio.ClickWhenShown("GIFTS");
        studio.CaptureAfter(Settling, "loading");
        studio.RunUntil(() => studio.CanClick("FREE CASH"));
        studio.CaptureAfter(Settling, "ready");
    }

    /// <summary>
    /// The spin count starts one below SPIN_COUNT, and the order of steps matters: the video must
    /// have run its length before the throttle can be pressed.
    /// </summary>
    private static void Wheel(Studio studio)
    {
        (Player.LuckyWheelSpinCount, Player.ThisIsNotLuckActualyIndex) = (UILuckyWheel.SPIN_COUNT - 1, 1);
        studio.LaunchIntoMenu();
        studio.ClickWhenShown("LUCKY WHEEL");
        studio.RunUntil(() => studio.CanClick("WATCH VIDEO"));
        studio.CaptureAfter(Settling, "video");
        studio.Click("WATCH VIDEO");
        studio.RunSeconds(VideoLength);
        // Press keeps the pointer down until Key.Pointer is released, so the 0.6 seconds between
        // them are the time spent revving; the release sets the wheel spinning.
        studio.Press("throttle");
        studio.CaptureAfter(0.6, "revving");
        studio.Release(Key.Pointer);
        studio.CaptureAfter(2, "spinning");
        studio.RunUntil(() => studio.CanClick("CLAIM"));
        studio.CaptureAfter(Settling, "prize");
        studio.Click("CLAIM");
        studio.CaptureAfter(2, "closed");
    }

    private static void RateUs(Studio studio)
    {
        // Must be in place before the launch, as the wait for LATER depends on the menu asking by
        // itself.
        Player.TotalRaceInstance = 7;
        studio.LaunchIntoMenu();
        studio.RunUntil(() => studio.CanClick("LATER"));
        studio.CaptureAfter(Settling, "asking");
        studio.Tap(Key.Escape);
        studio.CaptureAfter(Settling, "button");
    }
}
