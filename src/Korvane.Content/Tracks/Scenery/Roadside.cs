namespace Korvane.Content.Tracks;

/// <summary>Lines the road with its barriers, and puts bridges and dams beneath it, from lengths that are stretched to fit.</summary>
internal static class Roadside
{
    /// <summary>A length is drawn from z = 0 to this. A barrier's face is at x = 0, with the road towards -x.</summary>
    public const float PieceLength = 5;

    /// <summary>A deck is drawn from minus this to this in x, and is stretched from barrier to barrier.</summary>
    public const float DeckHalfWidth = 8;

    private const int StationsPerPiece = 2;
    private const int PiecesPerPier = 4;
    private const float PierRoom = 3;

    public static IEnumerable<Prop> Props(CentreLine road, PropLibrary library)
    {
        var stations = road.Stations;
        for (var i = 0; i < stations.Count; i += StationsPerPiece)
        {
            var (near, far) = (stations[i], stations[Math.Min(i + StationsPerPiece, stations.Count) % stations.Count]);
            var piece = i / StationsPerPiece;
            foreach (var side in new[] { -1, 1 })
            {
                var (from, to) = (near.Beside(side * near.BarrierOffset), far.Beside(side * far.BarrierOffset));
                var outwards = side * (near.Right + far.Right).Normalised();
                yield return Stretched(library.Model(near.Section.Barrier, piece % PropLibrary.Variants), from, to, outwards);
            }

            var support = near.IsOnGround ? far.Section.Support : near.Section.Support;
            if (support != Support.Ground)
            {
                var across = (near.Right + far.Right).Normalised() * near.BarrierOffset / DeckHalfWidth;
                var name = support == Support.Dam ? "damWall" : "bridgeDeck";
                yield return Stretched(library.Model(name, null, piece % PropLibrary.Variants), near.Position, far.Position, across);
                if (support == Support.Bridge && piece % PiecesPerPier == 0 && HasRoomForPier(road, near))
                {
                    yield return Stretched(library.Model("bridgePier", null, 0), near.Position, far.Position, across);
                }
            }
        }
    }

    private static bool HasRoomForPier(CentreLine road, Station deck) => !road.Stations.Any(other =>
        other.Position.Y < deck.Position.Y - RoadCheck.Headroom
        && Vector2.Distance(other.Position.OnMap(), deck.Position.OnMap()) < other.BarrierOffset + PierRoom);

    private static Prop Stretched(PropModel model, Vector3 from, Vector3 to, Vector3 across)
    {
        var along = (to - from) / PieceLength;
        var placement = new Matrix4x4(across.X, 0, across.Z, 0, 0, 1, 0, 0, along.X, along.Y, along.Z, 0, from.X, from.Y, from.Z, 1);
        return new Prop(model, placement, Clearance: 0);
    }
}
