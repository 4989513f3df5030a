using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;
using Korvane.Testing.Racing;

namespace Korvane.Workbench.Soak;

/// <summary>Does at random whatever a player and their desktop can do to the game, and nothing that they cannot.</summary>
internal sealed class Monkey
{
    private const string Characters = "abcXYZ0189 -_/\\[]{}%\"'é漢😀\t";

    /// <summary>In a race, one move in so many gets on with it. Chance alone would leave every race long before its end.</summary>
    private const int MovesPerStint = 3;

    /// <summary>How much less often than another button QUIT is clicked.</summary>
    private const double QuitShare = 0.02;

    /// <summary>The buttons that lead from anywhere in the menu into a race. Chance alone would seldom get that far.</summary>
    private static readonly string[] sTowardsARace = ["ACCEPT", "ALLOW", "NEXT", "RACE", "RESUME", "SKIP", "SELECT", "close"];

    private static readonly Key[] sKeys = Enum.GetValues<Key>();
    private static readonly Key[] sBusyKeys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.Q, Key.C, Key.Enter, Key.Backspace];
    private static readonly (int Width, int Height)[] sWindows = [(1280, 720), (640, 360), (1024, 768), (2560, 1080), (700, 1300)];

    private readonly IFrameRunner mHost;
    private readonly Random mRandom;
    private readonly (int Weight, Func<string> Make)[] mMoves;
    private readonly Dictionary<string, int> mClicks = [];

    public Monkey(IFrameRunner host, Random random)
    {
        (mHost, mRandom) = (host, random);
        mMoves =
        [
            (300, Click), (60, DoubleClick), (80, ClickInAHurry), (30, ClickAnywhere), (20, HoldButton), (40, Drag), (20, TurnWheel),
            (50, GoBack), (50, TapKey), (30, HoldKey), (10, MoveStick), (15, Type), (15, LoseFocus), (8, Resize),
            (80, Linger), (2, LetDaysPass), (70, HeadForARace), (25, Race),
        ];
    }

    /// <summary>Makes one move, and then waits a moment or not at all.</summary>
    /// <returns>What the move was.</returns>
    public string Move()
    {
        var keepsRacing = World.Find<GameManager>() is { HasEnded: false } && mRandom.Next(MovesPerStint) == 0;
        var move = keepsRacing ? Race() : Draw(mMoves, static move => move.Weight).Make();
        mHost.RunFrames(mRandom.Next(3) == 0 ? 1 : mRandom.Next(1, 40));
        return move;
    }

    /// <summary>Takes the hands off everything.</summary>
    public void LetGo()
    {
        Array.ForEach(sKeys, mHost.Release);
        InputFeed.MoveStick(Vector2.Zero);
    }

    private static string NameOf(Widget control) =>
        control.Owner.GetInChildren<Label>() is { } caption ? $"{control.Owner} \"{caption.PlainText}\"" : $"{control.Owner}";

    private static Vector2 PixelOf(Widget control) => UiRoot.ToPixel(WidgetProbe.ClickPoint(control) ?? control.Bounds.Centre);

    private string Click() => WithControl("click", mHost.ClickAt);

    private string DoubleClick() => WithControl("double-click", pixel =>
    {
        mHost.ClickAt(pixel);
        mHost.RunFrames(mRandom.Next(12));
        mHost.ClickAt(pixel);
    });

    /// <summary>Each thing is done before the screen has finished answering the one before.</summary>
    private string ClickInAHurry() => string.Join(", at once ", Enumerable.Range(0, mRandom.Next(2, 5)).Select(_ =>
    {
        mHost.RunFrames(mRandom.Next(6));
        return mRandom.Next(4) == 0 ? GoBack() : Click();
    }));

    private string ClickAnywhere()
    {
        var pixel = AnyPixel();
        mHost.ClickAt(pixel);
        return $"click at {pixel}";
    }

    private string HoldButton() => WithControl("hold", pixel =>
    {
        InputFeed.MovePointer(pixel);
        HoldForAWhile(Key.Pointer);
    });

    private string Drag() => WithControl("drag from", pixel => mHost.Drag(UiRoot.ToUnits(pixel), UiRoot.ToUnits(AnyPixel())));

    private string TurnWheel() => WithControl("turn the wheel over", pixel =>
    {
        InputFeed.MovePointer(pixel);
        InputFeed.TurnWheel(mRandom.Next(-20, 21));
    });

    private string GoBack() => Tap(Key.Escape);

    private string TapKey() => Tap(Any(sKeys));

    private string Tap(Key key)
    {
        mHost.Tap(key);
        return $"tap {key}";
    }

    private string HoldKey()
    {
        var key = Any(sBusyKeys);
        HoldForAWhile(key);
        return $"hold {key}";
    }

    /// <summary>Sometimes it stays down through the moves that follow.</summary>
    private void HoldForAWhile(Key key)
    {
        mHost.Hold(key);
        mHost.RunSeconds(2 * mRandom.NextDouble());
        if (mRandom.Next(4) > 0)
        {
            mHost.Release(key);
        }
    }

    private string MoveStick()
    {
        var deflection = new Vector2(mRandom.Next(-2, 3), mRandom.Next(-2, 3)) / 2;
        InputFeed.MoveStick(deflection);
        return $"move the stick to {deflection}";
    }

    private string Type()
    {
        var text = mRandom.GetString(Characters, mRandom.Next(1, 30));
        mHost.Type(text);
        return $"type {text}";
    }

    private string LoseFocus()
    {
        App.SetFocus(false);
        mHost.RunSeconds(mRandom.Next(2) * 3 * mRandom.NextDouble());
        App.SetFocus(true);
        return "lose the focus and get it back";
    }

    private string Resize()
    {
        var (width, height) = Any(sWindows);
        if (mHost is SteppedWindow window)
        {
            window.Resize(width, height);
        }
        else
        {
            Screen.Resize(width, height);
        }

        return $"resize to {width} x {height}";
    }

    private string Linger()
    {
        var seconds = mRandom.Next(1, 6);
        mHost.RunSeconds(seconds);
        return $"wait {seconds} s";
    }

    /// <summary>Backwards too, as when someone corrects the computer's clock.</summary>
    /// <remarks>A window keeps the system's clock, which only the system may set; it waits a moment instead.</remarks>
    private string LetDaysPass()
    {
        var hours = mRandom.Next(-12, 60);
        if (mHost is not WindowlessHost windowless)
        {
            return Linger();
        }

        windowless.LaunchedAt += TimeSpan.FromHours(hours);
        return $"let {hours} hours pass";
    }

    private string HeadForARace()
    {
        if (sTowardsARace.FirstOrDefault(mHost.CanClick) is not { } button)
        {
            return Click();
        }

        mHost.Click(button);
        return $"click {button}";
    }

    /// <summary>The test driver gets the car round. Left to itself, it runs out of time.</summary>
    private string Race()
    {
        if (World.Find<GameManager>() is not { GameplayState: EGamePlayState.Ready or EGamePlayState.Playing, HasEnded: false } race)
        {
            return HeadForARace();
        }

        var (isDriven, until) = (mRandom.Next(3) > 0, Clock.RealNow + mRandom.Next(10, 90));
        LetGo();
        if (isDriven)
        {
            mHost.HireDriver().Drifts = mRandom.Next(2) == 0;
        }

        mHost.RunUntil(() => Clock.RealNow >= until || !race.IsAlive() || race.HasEnded || Whereabouts.IsRaceInterrupted(race), 300);
        mHost.DismissDriver();
        mHost.RunSeconds(race.HasEnded ? mRandom.Next(12) : 0);
        return isDriven ? "let the test driver race" : "leave the car to itself";
    }

    /// <summary>A control is the likelier the less it has been used.</summary>
    private string WithControl(string verb, Action<Vector2> act)
    {
        if (WidgetProbe.Clickables() is not [_, ..] controls)
        {
            return ClickAnywhere();
        }

        var control = Draw(controls, control =>
            (NameOf(control).EndsWith("\"QUIT\"") ? QuitShare : 1) / (1 + mClicks.GetValueOrDefault($"{control.Owner}")));
        var name = NameOf(control);
        mClicks[$"{control.Owner}"] = mClicks.GetValueOrDefault($"{control.Owner}") + 1;
        act(PixelOf(control));
        return $"{verb} {name}";
    }

    private Vector2 AnyPixel() => new(mRandom.Next(Screen.Width), mRandom.Next(Screen.Height));

    private T Any<T>(T[] choices) => choices[mRandom.Next(choices.Length)];

    private T Draw<T>(IReadOnlyList<T> choices, Func<T, double> weightOf)
    {
        var remaining = mRandom.NextDouble() * choices.Sum(weightOf);
        return choices.FirstOrDefault(choice => (remaining -= weightOf(choice)) < 0, choices[^1]);
    }
}
