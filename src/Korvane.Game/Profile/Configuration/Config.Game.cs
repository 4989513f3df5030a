namespace Korvane.Game.Profile;

public static partial class Config
{
    public static partial class Game
    {
        public const int TargetFrameRate = 60;

        /// <summary>Raising it shows returning players the what's-new box once.</summary>
        public const int SoftwareVersion = 220;

        /// <summary>Seconds on the clock when a survival run starts.</summary>
        public const float InitialCheckPointTime = 15.1f;

        /// <summary>Seconds that a revive adds to the survival clock.</summary>
        public const int RevieveAdditionTime = 15;

        // Typical factors by which a checkpoint's time bonus shrinks per lap; each checkpoint carries its own.
        public const float CheckPointTimeReducementFirstTime = 0.85f;
        public const float CheckPointTimeReducement = 0.96f;
        public const float CheckPointTimeReducementAfter3 = 0.99f;

        public const int ReviveCost = 1000;
        public const int MultiplayerWinAward = 1000;
        public const int MultiplayerQuitPenalty = -500;

        static Game() => ProcessState.OnReset(() => AchievementEnabled = true);

        public static bool AchievementEnabled { get; set; } = true;

        public static bool SavedGamesEnabled => true;

        public static bool IsIosSimulation => false;

        /// <summary>Whether the screen has a notch to lay out around. A window has none.</summary>
        public static bool IsIphoneX => false;

        /// <summary>Money per metre driven.</summary>
        public static float DistanceMeterPrice => RemoteConfig.Instance.DistanceMeterPrice;

        /// <summary>Money per drift point.</summary>
        public static float DriftingPrice => RemoteConfig.Instance.DriftingPrice;

        /// <summary>Money per metre of a run without a crash.</summary>
        public static float NoCrashPrice => RemoteConfig.Instance.NoCrashPrice;

        /// <summary>Money per unit of average speed.</summary>
        public static float AverageSpeedPrice => RemoteConfig.Instance.AverageSpeedPrice;

        public static class Ads
        {
            static Ads() => ProcessState.OnReset(() => LastInterstitialShownTime = -1);

            /// <summary>Real seconds into the run; -1 before the first.</summary>
            public static double LastInterstitialShownTime { get; set; } = -1;

            public static bool CanShowAppOpenAds => false;
        }

        /// <summary>How the last online race ended.</summary>
        public static class GameOverInfo
        {
            static GameOverInfo() => ProcessState.OnReset(ResetMultiplayer);

            public static bool MultiplayerWin { get; set; }

            public static bool QuitPenaltyMultiplayer { get; set; }

            public static bool MultiplayerCancelled { get; set; }

            public static void ResetMultiplayer() => MultiplayerWin = QuitPenaltyMultiplayer = MultiplayerCancelled = false;
        }

        public static class Drift
        {
            // Running drift points above which the multiplier steps up.
            public const int Drift2XMultplierValue = 250;
            public const int Drift3XMultplierValue = 1000;
            public const int Drift4XMultplierValue = 5000;

            /// <summary>Points that a slide must collect before it counts as a drift.</summary>
            public const float DriftStartingThreshold = 40;

            /// <summary>Seconds of calm that end a drift.</summary>
            public const float DriftEndTime = 0.41f;

            /// <summary>A tick worth fewer points than this counts nothing.</summary>
            public const float DriftVehicleThreshold = 0.1f;

            /// <summary>The drift label shrinks in from this scale.</summary>
            public static readonly Vector3 DriftUIInitialScale = new(5);
        }

        /// <summary>Typical values; each car carries its own.</summary>
        public static class Upgrades
        {
            public const int UpgradeCost = 100;
            public const float TurboUpgradeCoefficient = 0.0052f;
            public const float BrakeUpgradeCoefficient = 0.04f;
            public const float ExhaustUpgradeCoefficient = 0.0052f;
            public const float SuspensionUpgradeCoefficient = 0.006f;
        }
    }
}
