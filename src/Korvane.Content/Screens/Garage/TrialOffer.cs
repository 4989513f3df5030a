/*
 * Lays out the trial button and exposes its changing pieces, so that the garage's component can
 * set the texts and switch between the ready icon and the spinner.
 */
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The button that trades videos for a trial drive, with the words above it.</summary>
internal sealed class TrialOffer
{
    private const float Width = 270;
    private const float Height = 56;

    /// <summary>
    /// Icon and spinner share one spot: 22 + 32 / 2 and 24 + 28 / 2 both give 38. The explanation's
    /// middle is 20 above the button's top edge.
    /// </summary>
    public TrialOffer() => Button = Kit.BlankButton("TRIAL DRIVE", Width, Height)
        .Bearing(Ready, Side.Left, 22)
        .Bearing(Loading, Side.Left, 24)
        .Inked(Kit.Heading("TRIAL DRIVE", 23), Side.Left, 68)
        .Inked(VideosLeft, Side.Right, 20)
        .With(Explanation.At(0, Height / 2 + 20));

    public Button Button { get; }

    public Label Explanation { get; } = Kit.Heading("", 18).Sized(Width);

    public Label VideosLeft { get; } = Kit.Heading("", 23);

    public Widget Ready { get; } = Kit.Icon("video", 32, Theme.Accent);

    public Widget Loading { get; } = Kit.Spinner(28);
}
