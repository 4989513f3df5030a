/*
 * Opens the real window in the test's own process, clicks from the first scene into a race,
 * drives, and returns to the main menu. Input goes in as real key and mouse events through mGame,
 * while StepUntil steps mWindow and reads the game's state between steps. An input therefore has
 * to be followed by a StepUntil before its effect can be relied on. Logged exceptions are gathered
 * along the way and checked at the end.
 */
using System.Runtime.CompilerServices;
using Korvane.Desktop.Hosting;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;
using Korvane.Platform.Widgets;
using QELRallyController;

namespace Korvane.Desktop.Tests;

/// <summary>Every step waits for what the game shows and never for a time, so a slow machine only takes longer.</summary>
public sealed class FirstLaunchTests : IDisposable
{
    /// <summary>Whichever of these can be clicked leads on to the race; the last two undo what opened unasked.</summary>
    private static readonly string[] sWayIn = ["ACCEPT", "ALLOW", "NEXT", "RACE", "SKIP", "close", "RESUME"];

    private readonly RealGame mGame = new();
    private readonly GameWindow mWindow;
    private readonly List<LogEntry> mExceptions = [];

    public FirstLaunchTests()
    {
        mWindow = mGame.OpenInThisProcess();
        Log.Written += entry => mExceptions.AddRange(entry.Exception is null ? [] : [entry]);
    }

    private static bool IsRacing => World.Find<GameManager>() is { GameplayState: EGamePlayState.Playing };

    public void Dispose()
    {
        // The window closes first, because disposing of mGame takes away the display it is on.
        mWindow.Dispose();
        mGame.Dispose();
    }

    [Fact]
    public void ANewPlayerClicksThroughToARaceDrivesAndComesBack()
    {
        // A small window is quicker for a software renderer to fill.
        mGame.Resize(640, 360);
        StepUntil(() => Screen.Width == 640);
        SceneLoader.LoadFirst();
        for (var clicks = 0; !IsRacing; clicks++)
        {
            // Turns an endless round of dialogs into a failure that lists the texts on show.
            Assert.True(clicks < 30, $"Going round in circles at: {string.Join(", ", WidgetProbe.VisibleTexts())}");
            // The race may begin without a further click. NextOnTheWayIn may then be null, Click
            // does nothing, and the loop ends.
            StepUntil(() => IsRacing || NextOnTheWayIn() is not null);
            Click(NextOnTheWayIn());
        }

        var car = GameManager.Instance.PlayerVehicle!;
        mGame.Hold("Up");
        StepUntil(() => car.Require<IVehicleStates>().Speed > 40);
        mGame.Release("Up");
        mGame.Hold("Right");
        var heading = car.Forward;
        StepUntil(() => Vectors.SignedAngle(heading, car.Forward, Vector3.UnitY) > 10);
        mGame.Release("Right");

        mGame.Tap("Escape");
        // Waits for the button to have faded in fully.
        StepUntil(() => WidgetProbe.FindClickable("HOME") is { FinalAlpha: 1 });
        Click(WidgetProbe.FindClickable("HOME"));
        StepUntil(() => World.Find<MenuManager>() is { MenuState: MenuManager.EMenuState.MainMenu, LoadingDialog.IsOpen: false });
        Assert.Empty(mExceptions);
    }

    /// <summary>
    /// When several buttons can be clicked, the order of sWayIn decides: ACCEPT goes before RACE.
    /// </summary>
    private static Widget? NextOnTheWayIn() => sWayIn.Select(WidgetProbe.FindClickable).FirstOrDefault(button => button is not null);

    private void Click(Widget? button)
    {
        if (button is not null && WidgetProbe.ClickPoint(button) is { } point)
        {
            var pixel = UiRoot.ToPixel(point);
            mGame.PressAt((int)pixel.X, (int)pixel.Y);
            // The press has to be seen in one step and the release in a later one, or the game
            // could miss that the pointer was held.
            StepUntil(() => Devices.IsHeld(Key.Pointer));
            mGame.ReleasePointer();
            StepUntil(() => !Devices.IsHeld(Key.Pointer));
        }
    }

    /// <summary>
    /// Passes on the caller's condition as text, since WaitUntil would otherwise report the
    /// wrapping lambda.
    /// </summary>
    private void StepUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        mGame.WaitUntil(() => mWindow.Step() && condition(), what);
}
