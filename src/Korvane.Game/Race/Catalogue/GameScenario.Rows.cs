namespace Korvane.Game.Race;

public sealed partial class GameScenario
{
    /// <summary>One career level.</summary>
    public sealed class ChallengeData(
        int awardPrice, int levelIndex, int lapCount, int totalTime, bool forwardDirection, int driftCount, int index)
    {
        private const int AwardStep = 100;
        private const float TimeAllowance = 1.02f;

        /// <summary>A placeholder that is no row of the career.</summary>
        public ChallengeData() : this(0, 1, 1, 0, true, 0, -1) => (AwardPrice, TotalTime) = (10, 60);

        public int Index { get; } = index;

        /// <summary>Paid the first time that the level is passed.</summary>
        public int AwardPrice { get; } = (int)MathF.Ceiling((float)awardPrice / AwardStep) * AwardStep;

        /// <summary>The track's place in the catalogue.</summary>
        public int LevelIndex { get; } = levelIndex;

        public int LapCount { get; } = lapCount;

        /// <summary>The time limit, in seconds.</summary>
        public int TotalTime { get; } = (int)MathF.Round(totalTime * TimeAllowance);

        public bool ForwardDirection { get; } = forwardDirection;

        /// <summary>Drift points to collect; 0 for a level without a drift target.</summary>
        public int DriftCount { get; } = driftCount;

        /// <summary>The track's key.</summary>
        public string Level => TrackInfo.Key;

        public TrackInfo TrackInfo => TrackCatalogue.Tracks[LevelIndex];
    }

    /// <summary>One track. Positions are in metres, rotations Euler angles in degrees.</summary>
    public sealed class TrackInfo
    {
        public required int Index { get; init; }

        /// <summary>Also the name of the track's race scene.</summary>
        public required string Key { get; init; }

        /// <summary>Stands for the track in the keys of stored survival bests.</summary>
        public string DataName => $"n1mt72q{Index}";

        public required string MenuSpriteName { get; init; }

        public required string MenuName { get; init; }

        public required MiniMapData MiniMapInfo { get; init; }

        /// <summary>The start by direction: true forward, false reverse.</summary>
        public required IReadOnlyDictionary<bool, Vector3> VehiclePosition { get; init; }

        public required IReadOnlyDictionary<bool, Vector3> VehicleRotation { get; init; }

        /// <summary>The two start slots of an online race.</summary>
        public required IReadOnlyList<Vector3> MultiVehiclePosition { get; init; }

        public required IReadOnlyList<Vector3> MultiVehicleRotation { get; init; }

        /// <summary>
        /// A picture of Width by Height pixels covers RealWidth by RealHeight metres along x and z. The world's origin is
        /// at column XCenter and row YCenter, counted from the bottom.
        /// </summary>
        public sealed record MiniMapData(
            float RealWidth, float RealHeight, int Width, int Height, int XCenter, int YCenter, string TextureName);
    }
}
