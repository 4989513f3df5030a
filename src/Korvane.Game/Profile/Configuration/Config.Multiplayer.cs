namespace Korvane.Game.Profile;

public static partial class Config
{
    public static partial class Game
    {
        public static class Multiplayer
        {
            /// <summary>Part of the game variant, so players of different versions never meet.</summary>
            public const uint MultiplayerCompatibilityVersion = 2;

            /// <summary>The online clock counts down from here; a lap time is this minus the clock.</summary>
            public const float MultiplayerTimerStartValue = 99999;

            private const uint TrackMask = 0xFF;
            private const int VersionShift = 8;
            private const int LapCountShift = 16;
            private const uint LapCountMask = 0xF;

            static Multiplayer() => ProcessState.OnReset(() => (SimulationEnabled, GameVariant) = (false, 0));

            public enum MultiplayerGameType : uint
            {
                EQuickRace1_1 = 1,
                EFriendRace1_1 = 2,
            }

            public static bool MultiplayerEnabled => true;

            /// <summary>Race a simulated opponent, without the relay.</summary>
            public static bool SimulationEnabled { get; set; }

            /// <summary>
            /// What two players must share to be matched: a track bit, the version and the lap count, a byte each.
            /// </summary>
            public static uint GameVariant { get; private set; }

            public static void SetGameVariant(int levelIndex, uint lapCount) => SetGameVariantOld(1 << levelIndex, lapCount);

            public static void SetGameVariantOld(int mapType, uint lapCount) =>
                GameVariant = (uint)mapType | (MultiplayerCompatibilityVersion << VersionShift) | (lapCount << LapCountShift);

            public static void SetGameVariatRaw(uint variant) => GameVariant = variant;

            public static uint GetLapCountFromVariant() => (GameVariant >> LapCountShift) & LapCountMask;

            public static EMapType GetMapTypeFromVariant()
            {
                var mapType = (EMapType)(GameVariant & TrackMask);
                return Enum.IsDefined(mapType) ? mapType : EMapType.eRALLY_CROSS;
            }

            /// <summary>The highest track bit that is set; track 0 when there is none.</summary>
            public static int GetLevelIndexFromVariant() => BitOperations.Log2(GameVariant & TrackMask);
        }
    }
}
