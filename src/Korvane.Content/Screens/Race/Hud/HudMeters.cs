/*
 * Builds the race's meters: three clocks that share one place at the top, and two columns that
 * share the top right corner, one with distance and drift, the other with laps. Clock, Counter and
 * their relatives make a plate and bind its label to an output channel, so the figures update
 * without further calls from here. Build attaches the meters to the HUD and returns them in a
 * MeterWidgets, through which other code can reach them.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;
using static Korvane.Game.Foundation.OutputManager;

namespace Korvane.Content.Screens;

/// <summary>The clock at the top of the window, and the counters in its top right corner.</summary>
internal static class HudMeters
{
    private const float ClockWidth = 200;
    private const float ClockHeight = 60;
    private const float Width = 216;
    private const float Height = 44;
    private const float LapTimeHeight = 24;
    private const float Gap = 5;

    private static readonly Colour sPlate = Theme.Night.WithAlpha(0.9f);

    /// <summary>
    /// The online state and the drift target are read once, during this call. They must be settled
    /// before it, and a change afterwards needs a new build.
    /// </summary>
    public static MeterWidgets Build(Widget hud)
    {
        var survivalClock = Clock("TimeMeter", Readouts.RaceClock, out var survivalTime, out var survivalGauge);
        var careerClock = Clock("TimeMeterChallange", Readouts.RaceClock, out var careerTime, out var careerGauge);
        var onlineClock = Clock("TimeMeterMultiplayer", Readouts.CurrentLap, out _, out var onlineGauge);
        // The manager is passed as a function, so its instance is looked up when the bar asks for
        // it and not while the HUD is being built.
        survivalGauge.Owner.Add(new TimeBar(() => CheckPointManager.Instance));
        careerGauge.Owner.Add(new TimeBar(() => ChallangeManager.Instance));
        // This clock gets no TimeBar, so its gauge is emptied here and nothing in this class fills
        // it again.
        onlineGauge.Fill = 0;

        var distance = Counter("DISTANCE", figure => figure.ShowingNumber(Readouts.Distance, " m"));
        var drift = DriftCounter();
        // The empty space keeps the drift row's place in the column, whatever is put into it or
        // hidden later. The column is leaned here already, which is why Corner is told not to lean
        // it again.
        var laps = Kit.Column(Gap, [.. Standing(), Kit.Space(Width, Height).As(out var driftSlot), LapTimes()]).Leaning();
        var lapDrift = HasDriftTarget(out var target) ? DriftToGo(target) : DriftCounter();
        driftSlot.With(lapDrift);

        // Starts 6 from the top and is 20 high, so it overlaps the clock, which starts at 20, by
        // 6.
        var live = Kit.Badge(Kit.Heading("ONLINE", 14), 84, 20);
        hud.With(
            survivalClock.Pin(Side.Top, 0, HudScreen.Margin),
            careerClock.Pin(Side.Top, 0, HudScreen.Margin),
            onlineClock.Pin(Side.Top, 0, HudScreen.Margin),
            live.Pin(Side.Top, 0, HudScreen.Margin - 14),
            Corner(Kit.Column(Gap, distance, drift)),
            Corner(laps, isLeaning: true));

        return new MeterWidgets
        {
            TimeMeter = survivalClock,
            TimeMeterChallange = careerClock,
            TimeMeterMultiplayer = onlineClock,
            DistanceMeter = distance,
            DriftMeter = drift,
            LapMeter = laps,
            DriftMeterChallange = lapDrift,
            MultiplayerInfo = live,
            RemainingTimeLabel = survivalTime,
            RemainingTimeSprite = survivalGauge,
            RemainingTimeChallengeLabel = careerTime,
            RemainingTimeChallangeSprite = careerGauge,
        };
    }

    /// <summary>A leaning column reaches out at its top, the further the taller it is.</summary>
    private static Widget Corner(Widget column, bool isLeaning = false) =>
        (isLeaning ? column : column.Leaning()).Pin(Side.TopRight, HudScreen.Margin + column.Height / 2 * Theme.Slant, HudScreen.Margin);

    /// <summary>Online, the race clock's channel carries the gap to the opponent.</summary>
    private static Widget[] Standing() => RaceTitle.IsOnline
        ? [TextCounter("POSITION", Readouts.LapOrPosition), TextCounter("GAP", Readouts.RaceClock)]
        : [TextCounter("LAP", Readouts.LapOrPosition)];

    /// <summary>
    /// For channels that deliver finished text. Counters fed with plain numbers use ShowingNumber
    /// instead.
    /// </summary>
    private static Widget TextCounter(string caption, EOutputChannel channel) => Counter(caption, figure => figure.ShowingText(channel));

    private static Sprite Clock(string name, EOutputChannel channel, out Label time, out Sprite gauge)
    {
        const float barHeight = 7;
        const float barGap = 4;
        // The gauge and the bar behind it share this shape and size, so that lit cells fall
        // exactly on unlit ones.
        var cells = new Box(Slant: 0.4f, Segments: 20, Gap: 2);
        gauge = Kit.Sprite(cells, ClockWidth, barHeight, Theme.Accent);
        time = Kit.Heading("", 48).Sized(ClockWidth - 80).ShowingText(channel);
        var bar = Kit.Sprite(cells, ClockWidth, barHeight, HudScreen.Solid).With(gauge);
        // The bar hangs outside the plate: 7 high and moved 11 down, it leaves a gap of 4. Its
        // sideways shift continues the plate's slanted edge down to the bar's middle.
        return Kit.Plate(ClockWidth, ClockHeight, HudScreen.Solid).Named(name)
            .Put(Kit.Icon("timer", 30, Theme.Muted), Side.Left, 20, 1)
            .With(time.At(18, 0))
            .Put(bar, Side.Bottom, -(ClockHeight / 2 + barHeight) * Theme.Slant, -barHeight - barGap);
    }

    /// <summary>
    /// The label exists only once the plate is made, so the caller passes in what should be done
    /// with it.
    /// </summary>
    private static Sprite Counter(string caption, Action<Label> bind)
    {
        var plate = Kit.StatPlate(caption, out var figure, Width, Height).Tinted(sPlate);
        bind(figure);
        return plate;
    }

    private static Sprite DriftCounter() => Counter("DRIFT", figure => figure.Tinted(Theme.Accent).ShowingNumber(Readouts.TotalDrift));

    private static bool HasDriftTarget(out int target)
    {
        var scenario = GameScenario.Instance;
        // Outside career mode the target is 0, which counts as having none. DriftToGo divides by
        // the target and relies on this check.
        target = scenario.RaceMode == ERaceMode.Career ? scenario.CurrentChallangeData.DriftCount : 0;
        return target > 0;
    }

    /// <summary>What is missing of the level's drift target, over a bar that turns green when it is reached.</summary>
    private static Sprite DriftToGo(int target)
    {
        var plate = Kit.StatPlate("DRIFT LEFT", out var figure, Width, Height).Tinted(sPlate);
        var bar = Kit.Rectangle(Width - 8, 3, Theme.Accent);
        figure.ShowingText(Readouts.DriftToGo);
        // The text comes from one channel and the bar from another, the total drift. With a target
        // of 2000, 500 points fill a quarter of the bar, and 2000 or more fill it and turn bar and
        // figure green. The cast keeps the division from rounding down to 0.
        plate.Owner.Add(new OutputNode
        {
            channel = Readouts.TotalDrift,
            Int = points => (bar.Fill, bar.Colour, figure.Colour) =
                points >= target ? (1, Theme.Good, Theme.Good) : ((float)points / target, Theme.Accent, Theme.Accent),
        });
        return plate.Put(bar, Side.BottomLeft, 2);
    }

    private static Sprite LapTimes()
    {
        (string Caption, EOutputChannel Channel)[] times =
            [("THIS LAP", Readouts.CurrentLap), ("LAST", Readouts.LastLap), ("BEST", Readouts.BestLap)];
        // The dashes stand until the channel delivers its first text.
        var lines = Kit.Column(0, times.Select(time => Kit.Space(Width - 40, LapTimeHeight)
            .Put(Kit.Caption(time.Caption, 14), Side.Left)
            .Put(Kit.Heading("- : -", 18).ShowingText(time.Channel), Side.Right))).Leaning();
        // The plate takes its height from the lines, with 5 to spare above and below, so another
        // lap time needs no change here.
        return Kit.Plate(Width, lines.Height + 10, Theme.Plate).With(lines);
    }
}
