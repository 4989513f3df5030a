namespace Korvane.Game.Race;

/// <summary>
/// A track's pace notes for both directions, in the order in which the car meets them. Every point is an index into the road
/// points in their forward order. Types 1 to 3 are left corners, from a bend to a hairpin, and -1 to -3 right ones.
/// </summary>
public sealed class ViragePoints : Component
{
    public required int[] ForwardViragePoints { get; init; }

    public required int[] ForwardVirageTypes { get; init; }

    public required int[] BackwardViragePoints { get; init; }

    public required int[] BackwardVirageTypes { get; init; }

    protected override void OnEnable() =>
        RoadCheckPointManager.Instance.SetVirageInfo(ForwardViragePoints, ForwardVirageTypes, BackwardViragePoints, BackwardVirageTypes);
}
