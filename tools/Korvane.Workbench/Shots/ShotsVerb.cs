/*
 * Finds the galleries by reflection, keeps the shots whose names contain the filter, and plays
 * each once per size, all on one shared renderer. Every play gets a Studio of its own, and one
 * that throws is reported and counted while the rest go on. The exit code is 0 only if some shot
 * matched and none failed.
 */
using System.CommandLine;
using Korvane.Desktop.Hosting;
using Korvane.Desktop.Rendering;
using Korvane.Workbench.Headless;

namespace Korvane.Workbench.Shots;

/// <summary>Saves a PNG of every shot in every gallery.</summary>
internal static class ShotsVerb
{
    public static Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where the pictures go." };
        var filter = new Argument<string>("filter")
        {
            Description = "Only shots with this in their name.",
            DefaultValueFactory = _ => "",
        };
        var smooth = new Option<bool>("--smooth") { Description = "Multisample, as on a graphics card, even on a software renderer." };
        var verb = new Command("shots", "Save a picture of every screen, track and car.") { folder, filter, smooth };
        verb.SetAction(arguments =>
            Run(arguments.GetRequiredValue(folder), arguments.GetRequiredValue(filter), arguments.GetValue(smooth)));
        return verb;
    }

    private static int Run(string folder, string filter, bool smooth)
    {
        var shots = AllShots().Where(shot => shot.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
        if (shots.Count == 0)
        {
            var names = string.Join(", ", AllShots().Select(shot => shot.Name));
            Console.Error.WriteLine($"No shot has \"{filter}\" in its name. There are: {names}");
            return 1;
        }

        Directory.CreateDirectory(folder);
        // Order matters: the renderer comes after the display, and is disposed before it, since
        // using declarations end in reverse.
        using var server = VirtualDisplay.StartIfNeeded();
        using var display = Display.OpenHidden();
        using var renderer = new Renderer();
        // Without the option, the renderer's own choice stands; this can only turn multisampling
        // on.
        renderer.Multisamples |= smooth;

        // Counts failed plays, not shots: one shot that fails in all three sizes adds 3.
        var failures = shots.Sum(shot => shot.Sizes.Count(size => !Take(shot, size, renderer, folder)));
        Console.WriteLine($"{shots.Count} shots, {failures} failed");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Each enumeration creates the galleries anew, so a gallery needs a public parameterless
    /// constructor. Sorting by type name keeps the order independent of reflection.
    /// </summary>
    private static IEnumerable<Shot> AllShots() => typeof(IGallery).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IGallery)))
        .OrderBy(type => type.Name)
        .Select(Activator.CreateInstance)
        .OfType<IGallery>()
        .SelectMany(gallery => gallery.Shots);

    private static bool Take(Shot shot, ShotSize size, Renderer renderer, string folder)
    {
        try
        {
            // Created inside the try, so that a failing setup also costs only this picture.
            using var studio = new Studio(renderer, Path.Combine(folder, shot.Name), size);
            shot.Play(studio);
            if (studio.PicturesTaken == 0)
            {
                studio.Capture();
            }

            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{shot.Name}{size.Suffix} failed: {failure}");
            return false;
        }
    }
}
