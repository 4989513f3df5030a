using System.Xml.Linq;

namespace Korvane.Platform.Tests;

/// <summary>
/// References run one way, so that the game, its content and their tests build and run without the window, and the engine
/// without the relay's program.
/// </summary>
public sealed class ProjectReferenceTests
{
    private const string Harness = "Korvane.Testing";
    private const string Workbench = "Korvane.Workbench";
    private const string TestSuffix = ".Tests";

    /// <summary>
    /// Lowest first. A project reaches only layers below its own, so the engine and the relay, which share one, reach each other
    /// only through the protocol beneath them. The tests of a project may also reach its own layer, and the shared harness.
    /// </summary>
    private static readonly Dictionary<string, int> sLayers = new()
    {
        ["Korvane.Protocol"] = 0,
        ["Korvane.Platform"] = 1,
        ["Korvane.Relay"] = 1,
        ["Korvane.Game"] = 2,
        ["Korvane.Content"] = 3,
        ["Korvane.Desktop"] = 4,
        ["Korvane.Workbench.Headless"] = 4,
        [Workbench] = 5,
    };

    /// <summary>The harness plays the real game without a window, for the tests below the window and for the workbench.</summary>
    private static readonly string[] sHarnessReaches = ["Korvane.Platform", "Korvane.Game", "Korvane.Content"];

    private static readonly DirectoryInfo sRoot = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    [Fact]
    public void NoProjectReachesAHigherLayer()
    {
        List<string> faults = [];
        foreach (var project in ListedProjects())
        {
            foreach (var reference in References(project))
            {
                if (Fault(Name(project), Name(reference)) is { } fault)
                {
                    faults.Add($"{Name(project)} references {Name(reference)}: {fault}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheSolutionListsEveryProject()
    {
        var listed = ListedProjects().Select(project => project.FullName).ToHashSet();
        var onDisk = new[] { "src", "tools", "tests" }
            .SelectMany(folder => sRoot.GetDirectories(folder).Single().EnumerateFiles("*.csproj", SearchOption.AllDirectories))
            .Select(project => project.FullName);

        var unlisted = onDisk.Where(project => !listed.Contains(project))
            .Select(project => Path.GetRelativePath(sRoot.FullName, project));
        Assert.True(!unlisted.Any(), $"Not in Korvane.slnx: {string.Join(", ", unlisted)}");
    }

    private static string? Fault(string project, string reference)
    {
        if (reference.EndsWith(TestSuffix, StringComparison.Ordinal))
        {
            return "a test project is referenced by none";
        }

        if (project == Harness)
        {
            return sHarnessReaches.Contains(reference) ? null : "the harness reaches only the engine, the game and the content";
        }

        if (reference == Harness)
        {
            return IsTests(project) || project == Workbench ? null : "only tests and the workbench use the harness";
        }

        if (IsTests(project))
        {
            return Layer(reference) <= Layer(project[..^TestSuffix.Length]) ? null : "tests reach only their own layer and below";
        }

        return Layer(reference) < Layer(project) ? null : "a project reaches only the layers below its own";
    }

    private static bool IsTests(string project) => project.EndsWith(TestSuffix, StringComparison.Ordinal);

    private static int Layer(string project) => sLayers.TryGetValue(project, out var layer)
        ? layer
        : throw new KeyNotFoundException($"{project} has no layer in {nameof(sLayers)}.");

    private static IEnumerable<FileInfo> ListedProjects() =>
        XDocument.Load(Path.Combine(sRoot.FullName, "Korvane.slnx")).Descendants("Project")
            .Select(project => new FileInfo(Path.Combine(sRoot.FullName, (string)project.Attribute("Path")!)));

    private static IEnumerable<FileInfo> References(FileInfo project) =>
        XDocument.Load(project.FullName).Descendants("ProjectReference")
            .Select(reference => new FileInfo(Path.Combine(project.DirectoryName!, (string)reference.Attribute("Include")!)));

    private static string Name(FileInfo project) => Path.GetFileNameWithoutExtension(project.Name);

    private static DirectoryInfo FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Korvane.slnx"))
            ? folder
            : FindRoot(folder.Parent ?? throw new DirectoryNotFoundException("No Korvane.slnx above the tests."));
}
