namespace Korvane.Platform.Tests.Scenes;

/// <summary>Writes each of its hooks into a shared list, as "name.Hook".</summary>
internal sealed class Diary(string name, List<string> entries) : Component
{
    /// <summary>Something to do inside a hook, by the hook's name.</summary>
    public Dictionary<string, Action> On { get; } = [];

    protected override void OnCreate() => Note("Create");

    protected override void OnEnable() => Note("Enable");

    protected override void OnStart() => Note("Start");

    protected override void OnPhysicsStep() => Note("Step");

    protected override void OnFrame() => Note("Frame");

    protected override void OnLateFrame() => Note("Late");

    protected override void OnApplicationPause(bool paused) => Note(paused ? "Pause" : "Resume");

    protected override void OnDisable() => Note("Disable");

    protected override void OnDestroy() => Note("Destroy");

    private void Note(string hook)
    {
        entries.Add($"{name}.{hook}");
        On.GetValueOrDefault(hook)?.Invoke();
    }
}
