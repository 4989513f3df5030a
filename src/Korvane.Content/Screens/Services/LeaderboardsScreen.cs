/*
 * Builds the leaderboard dialog from scores that are filed by leaderboard id. Open makes boards,
 * entries, tables and tabs in the same order, so one index stands for the same board in all four.
 * The tables are all built at once and put in the same place, and Choose then only switches which
 * one is active and which tab is highlighted.
 */
using System.Globalization;
using Korvane.Game.Race;
using Korvane.Game.Services;
using Korvane.Platform.Services;
using Korvane.Platform.Storage;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>A tab for each track's survival distances and one for online wins, beside the chosen one's table.</summary>
internal static class LeaderboardsScreen
{
    private const float TableWidth = 540;
    private const float TableHeight = 440;
    private const float RowHeight = 46;

    public static void Open(ServiceOverlay overlay, IReadOnlyDictionary<string, List<LeaderboardEntry>> scores)
    {
        Board[] boards =
        [
            .. TrackCatalogue.Tracks.Select(track =>
                new Board(track.Key, track.MenuName.Replace('\n', ' '), "DISTANCE", " m", "Finish a survival race on this track.")),
            new(GameServiceInterface.MultiplayerLeaderboard, "ONLINE WINS", "WINS", "", "Win an online race."),
        ];
        // An id without scores gets an empty list, so its tab still appears and its table becomes
        // the empty state.
        var entries = boards.Select(board => scores.GetValueOrDefault(board.Id, [])).ToList();
        var tables = boards.Zip(entries, Table).ToList();
        var tabs = boards.Select(board => Kit.Button(board.Name, width: 266, height: 56)).ToList();
        tabs.ForEach(tab => tab.Clicked += () => Choose(tabs.IndexOf(tab)));

        var frame = new DialogFrame("Leaderboards", "LEADERBOARDS", 900, TableHeight + 136);
        frame.Body.Put(Kit.Column(8, tabs), Side.Left, 4);
        tables.ForEach(table => frame.Body.Put(table, Side.Right));
        // Opens on the first board that has results: with 0, 0 and 3 entries that is index 2. When
        // all are empty FindIndex gives -1, which Max raises to the first tab.
        Choose(Math.Max(0, entries.FindIndex(ranked => ranked.Count > 0)));
        overlay.Open(frame);

        void Choose(int chosen)
        {
            for (var i = 0; i < tabs.Count; i++)
            {
                tabs[i].Look = i == chosen ? Theme.Primary : Theme.Secondary;
                tables[i].Active = i == chosen;
            }
        }
    }

    private static Widget Table(Board board, List<LeaderboardEntry> entries)
    {
        var table = Kit.Space(TableWidth, TableHeight);
        if (entries.Count == 0)
        {
            return table.With(EmptyState.Of("trophy", "NO RESULTS YET", board.HowToEnter));
        }

        var heading = Columns(
            Kit.Space(TableWidth, 24), Kit.Caption("#"), Kit.Caption("DRIVER"), Kit.Caption("DATE"), Kit.Caption(board.Measure));
        // The rank is the place in the list, counted from 1. Nothing is sorted here, so the
        // entries have to arrive best first.
        return table.Put(Kit.Column(6, [heading, .. entries.Select((entry, index) => Row(index + 1, entry, board.Unit))]), Side.Top);
    }

    private static Widget Row(int rank, LeaderboardEntry entry, string unit)
    {
        var ink = rank == 1 ? Theme.Accent : Theme.Text;
        return Columns(
            Kit.Plate(TableWidth, RowHeight, Theme.Slate),
            Kit.Heading($"{rank}", 24).Tinted(ink),
            Kit.Heading(entry.Player, 22).Literal().Sized(190),
            Kit.Caption(DateText.Day(entry.At), 15),
            Kit.Heading(entry.Score.ToString(CultureInfo.InvariantCulture) + unit, 24).Tinted(ink));
    }

    /// <summary>
    /// The heading and the rows share these offsets, which keeps each caption above its own
    /// figures.
    /// </summary>
    private static Widget Columns(Widget row, Label rank, Label driver, Label date, Label score) =>
        row.Put(rank, Side.Left, 22).Put(driver, Side.Left, 62).Put(date, Side.Left, 270).Put(score, Side.Right, 20);

    private sealed record Board(string Key, string Name, string Measure, string Unit, string HowToEnter)
    {
        /// <summary>
        /// Turns the key into the id under which the scores are filed, looked up in the current
        /// settings at each read.
        /// </summary>
        public string Id => Settings.Current.Services.Leaderboards[Key];
    }
}
