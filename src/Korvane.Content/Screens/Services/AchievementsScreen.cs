/*
 * Opens a dialog with a tally above a scrolling grid of cards. Open matches the table in
 * AchievementText against the unlocked dictionary by id, and Card draws each one lit or dimmed.
 */
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>Every achievement with its goal, the earned ones lit.</summary>
internal static class AchievementsScreen
{
    private const float CardWidth = 406;
    private const float CardHeight = 76;
    /// <summary>
    /// Clears the disc, which starts at 14 and is 52 wide, and leaves a gap of 12.
    /// </summary>
    private const float TextIndent = 78;

    public static void Open(ServiceOverlay overlay, IReadOnlyDictionary<string, DateTimeOffset> unlocked)
    {
        var all = AchievementText.All;
        // Counts over the table and not the dictionary, so an unknown id cannot push the tally
        // past the total.
        var earned = all.Count(achievement => unlocked.ContainsKey(achievement.Id));
        // Without the cast to float, the division would be between integers and give 0 until all
        // were earned.
        var tally = Kit.Row(20,
            Kit.Heading($"{earned} / {all.Count}", 26).Tinted(Theme.Accent),
            Kit.Meter(710, height: 14, cells: all.Count, value: (float)earned / all.Count));
        // A missing id becomes null, which Card reads as not earned.
        var cards = all.Select(achievement => Card(achievement, unlocked.TryGetValue(achievement.Id, out var at) ? at : null));

        var frame = new DialogFrame("Achievements", "ACHIEVEMENTS", 900, 650);
        frame.Body.Put(tally, Side.Top).Put(Kit.ScrollDown(frame.Body.Width, 480, Kit.Grid(columns: 2, gap: 8, cards)), Side.Bottom);
        overlay.Open(frame);
    }

    private static Sprite Card(AchievementText achievement, DateTimeOffset? earnedAt)
    {
        var isEarned = earnedAt is not null;
        var (disc, symbol, title) = isEarned ? (Theme.Accent, Theme.Night, Theme.Text) : (Theme.Night, Theme.Steel, Theme.Muted);
        Widget state = earnedAt is { } at ? Kit.Caption(DateText.Day(at), 13).Tinted(Theme.Accent) : Kit.Icon("lock", 16, Theme.Steel);
        return Kit.Sprite(new Box(CornerRadius: 6), CardWidth, CardHeight, Theme.Slate.WithAlpha(isEarned ? 1 : 0.55f))
            .Put(Kit.Disc(52, disc).With(Kit.Icon(achievement.Icon, 30, symbol)), Side.Left, 14)
            .Put(Kit.Heading(achievement.Title, 21).Tinted(title).Sized(220), Side.TopLeft, TextIndent, 16)
            .Put(Kit.Paragraph(achievement.Goal, CardWidth - TextIndent - 8, 20, 16).Tinted(Theme.Muted), Side.TopLeft, TextIndent, 45)
            .Put(state, Side.TopRight, 14, 16);
    }
}
