/*
 * Works the game from outside as a process on a virtual display, and judges it by screenshots,
 * exit code, output and log file. Only the input test opens the window in its own process, so that
 * it can read Devices. Environment variables and the settings file have to be in place before
 * Launch, when the process starts.
 */
using Korvane.Platform.Hosting;
using Korvane.Platform.Input;

namespace Korvane.Desktop.Tests.Hosting;

public sealed class WindowTests : IDisposable
{
    private readonly RealGame mGame = new();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void TheGameDrawsAPictureFollowsItsWindowAndEndsCleanly()
    {
        mGame.Launch();
        mGame.WaitUntil(() => mGame.Screenshot().PaintedShare() > 0.9f);

        mGame.Resize(640, 360);
        // The upper limit shows that the window shrank, the lower one that it still draws at its
        // new size.
        mGame.WaitUntil(() => mGame.Screenshot().PaintedShare() is > 0.2f and <= 0.25f);

        Assert.Equal(0, mGame.Terminate());
        Assert.DoesNotContain(mGame.Output, line => line.Contains("exception", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("drawing with", File.ReadAllText(Path.Combine(mGame.DataFolder, "korvane.log")));
    }

    [Fact]
    public void RealKeysClicksAndTheClipboardReachTheGame()
    {
        using var window = mGame.OpenInThisProcess();
        var (pressed, typed) = (new List<Key>(), "");
        // Gathers input before every frame, since a look after several steps would show only the
        // latest state.
        window.BeforeFrame = () =>
        {
            pressed.AddRange(Enum.GetValues<Key>().Where(Devices.WasPressed));
            typed += Devices.TypedText;
        };

        // Down and up again before the window next looks.
        mGame.Tap("q");
        mGame.Hold("Left");
        StepUntil(() => pressed.Contains(Key.Left));
        // Comparing the whole list also rules out a key reported twice, and sorting makes the
        // order of arrival irrelevant.
        Assert.Equal([Key.Left, Key.Q], pressed.Order());
        Assert.Equal("q", typed);

        mGame.Release("Left");
        StepUntil(() => !Devices.IsHeld(Key.Left));

        mGame.PressAt(300, 200);
        StepUntil(() => Devices.IsHeld(Key.Pointer));
        Assert.Equal(new Vector2(300, 200), Devices.PointerPosition);

        App.Clipboard = "KEY-42";
        window.Step();
        // Read through raylib and not through App, to show that the text went beyond the game's
        // own property.
        Assert.Equal("KEY-42", Raylib_cs.Raylib.GetClipboardText_());

        void StepUntil(Func<bool> condition) => mGame.WaitUntil(() => window.Step() && condition());
    }

    /// <summary>
    /// One case takes the display away, the other has Mesa report an OpenGL version that is too
    /// old.
    /// </summary>
    [Theory]
    [InlineData("DISPLAY", "", "no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    public void AMachineThatCannotShowTheGameGetsOneClearLine(string variable, string value, string reason)
    {
        mGame.Variables[variable] = value;
        mGame.Launch();

        Assert.Equal(1, mGame.WaitForExit());
        // Output holds both standard output and standard error, so Single allows one line over the
        // two together.
        Assert.Contains(reason, Assert.Single(mGame.Output));
    }

    [Fact]
    public void AMalformedSettingsFileIsNamed()
    {
        // The JSON breaks off after the colon and cannot be parsed.
        File.WriteAllText(Path.Combine(mGame.DataFolder, "settings.json"), "{ \"relayAddress\": ");
        mGame.Launch();

        Assert.Equal(1, mGame.WaitForExit());
        Assert.Contains(mGame.Output, line => line.Contains("settings.json"));
        Assert.DoesNotContain(mGame.Output, line => line.Contains("Exception"));
    }
}
