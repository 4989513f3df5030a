/*
 * Defines the soak command and runs it in one of two ways. With --window it hands over to
 * WindowSoak. Otherwise Run plays each seed in a SoakRun of its own, one after another, prints a
 * row and the faults for each, lists the screens reached, and leaves the kills to Kill. One
 * Budgets instance goes through both tables of that second way and gives the exit code at the end.
 */
using System.CommandLine;
using System.Globalization;

namespace Korvane.Workbench.Soak;

/// <summary>Mistreats the game for hours of its own time, and then kills it again and again while it saves.</summary>
internal static class SoakVerb
{
    private const int DefaultMinutes = 30;
    private const int DefaultKills = 100;

    /// <summary>Pictures, sounds and letters are made when first needed, and take up to this many MiB for good.</summary>
    private const float MostGrowth = 16;

    /// <summary>A singleton remembers its last instance until it is next asked for.</summary>
    private const int MostScenesKept = 3;

    private static readonly int[] sDefaultSeeds = [1, 2, 3, 4];

    public static Command Create()
    {
        var minutes = new Option<int>("--minutes") { Description = "Of the game's time, for each seed.", DefaultValueFactory = _ => DefaultMinutes };
        // This option and --kills have no default value, since the action below has to tell an
        // option left out from one given.
        var seeds = new Option<int[]>("--seed")
        {
            Description = "Only this seed, or these, in place of four and the kills.",
            AllowMultipleArgumentsPerToken = true,
        };
        var kills = new Option<int?>("--kills") { Description = $"How often to kill a game that is saving. [default: {DefaultKills}]" };
        var window = new Option<bool>("--window")
        {
            Description = "In the real window, in real time, for the first seed only, failing when its picture stops or it logs a fault.",
        };
        var duel = new Option<bool>("--duel") { Description = "With --window: and now and then a duel with a second window." };
        var verb = new Command("soak", "Play at random, looking for exceptions, dead ends, memory growth and lost saves.")
        {
            minutes, seeds, kills, window, duel,
        };
        // --window takes the first seed given, or else 1, and leaves --kills unread. Without it,
        // --seed 7 plays seed 7 and kills nothing, and --seed 7 --kills 5 adds five kills. With no
        // seed either, seeds 1 to 4 are played, and 100 kills follow unless --kills says
        // otherwise.
        verb.SetAction(arguments => arguments.GetValue(window)
            ? WindowSoak.Run(arguments.GetValue(seeds) is [var first, ..] ? first : sDefaultSeeds[0], arguments.GetValue(minutes), arguments.GetValue(duel))
            : arguments.GetValue(seeds) is [_, ..] chosen
            ? Run(chosen, arguments.GetValue(minutes), arguments.GetValue(kills) ?? 0)
            : Run(sDefaultSeeds, arguments.GetValue(minutes), arguments.GetValue(kills) ?? DefaultKills));
        return verb;
    }

    private static int Run(int[] seeds, int minutes, int kills)
    {
        UseDecimalComma();
        var (budgets, screens) = (new Budgets(), new SortedSet<string>());
        Console.WriteLine("seed  moves  launches  races  ways home | exceptions  dead ends | heap MiB  growth  scenes kept");
        foreach (var seed in seeds)
        {
            // Disposed at the end of each turn, before the next seed's game is made.
            using var run = new SoakRun(seed);
            run.Play(minutes);
            screens.UnionWith(run.Screens);
            // Each width is that of the heading with the spaces before it, such as 10 for
            // launches, so change the two together. The heaviest heap is given no max.
            Console.WriteLine(string.Concat(
                $"{seed,4}{run.Moves,7}{run.Launches,10}{run.Races,7}{run.WaysHome,11} |",
                $"{budgets.Cell(run.Exceptions, 11, "F0", max: 0)}{budgets.Cell(run.DeadEnds, 11, "F0", max: 0)} |",
                budgets.Cell(run.Memory.Heaviest, 9, "F0"),
                budgets.Cell(run.Memory.Growth, 8, "F1", max: MostGrowth),
                budgets.Cell(run.Memory.MostScenesKept, 13, "F0", max: MostScenesKept)));
            Console.Write(string.Concat(run.Faults.Select(fault => $"\n{fault}\n\n")));
        }

        Console.WriteLine("\nReached:");
        // Relies on the form "group: name": "menu: MainMenu" goes under menu, and an entry without
        // the colon and space would throw at screen[1].
        foreach (var group in screens.Select(screen => screen.Split(": ")).GroupBy(screen => screen[0], screen => screen[1]))
        {
            Console.WriteLine($"  {group.Key}: {string.Join(", ", group)}");
        }

        if (kills > 0)
        {
            Kill(kills, budgets);
        }

        return budgets.Conclude($"{seeds.Length * minutes} minutes and {kills} kills");
    }

    private static void Kill(int kills, Budgets budgets)
    {
        using var check = new KillCheck();
        check.Run(kills);
        Console.WriteLine("\nkills  in mid-save | lost or damaged  files left over");
        Console.WriteLine(string.Concat(
            $"{kills,5}{check.InterruptedSaves,13} |",
            budgets.Cell(check.Losses, 16, "F0", max: 0),
            budgets.Cell(check.MostLeftovers, 17, "F0", max: 0)));
    }

    /// <summary>The game ignores the system's locale. Should it ever stop doing so, nothing in it may depend on one.</summary>
    private static void UseDecimalComma()
    {
        // The invariant culture is read-only, hence the clone. The group separator has to change
        // too, or both would be commas; 1234.5 with groups now reads 1.234,5. The default culture
        // covers threads that set none of their own, and CurrentCulture covers this one.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (",", ".");
        (culture.DateTimeFormat.DateSeparator, culture.DateTimeFormat.TimeSeparator) = (".", ".");
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = culture;
    }
}
