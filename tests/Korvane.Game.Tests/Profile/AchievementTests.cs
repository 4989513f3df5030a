/*
 * Checks the achievement rules against scripted readings instead of a driven car. StartRace hands
 * the one ScriptedCar to the manager in both roles and starts it; tests then change readings, let
 * checks come due and read the unlocked set back from the profile. A first check takes place
 * during StartRace, so whatever it should see has to be set beforehand.
 */
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Hosting;
using Korvane.Testing;
using QELRallyController;
using static Korvane.Game.Profile.eACHIEVEMENTINDEX;

namespace Korvane.Game.Tests.Profile;

public sealed class AchievementTests : GameTest
{
    /// <summary>
    /// Time allowed for one check, counted in frames so that it follows the clock's frame rate.
    /// </summary>
    private const double OneCheck = 17.0 / Clock.FramesPerSecond;

    private readonly ScriptedCar mCar = new();

    private static QELAchievementManager Manager => QELAchievementManager.Instance;

    /// <summary>
    /// Listed in enum order, not in order of unlocking, so expected arrays must follow the enum.
    /// </summary>
    private static eACHIEVEMENTINDEX[] Unlocked => [.. Enum.GetValues<eACHIEVEMENTINDEX>().Where(IsUnlocked)];

    [Fact]
    public void SpeedIsJudgedAsShownAndUnlocksOneAchievementACheck()
    {
        Game.SignIn();
        // The half must not be enough to unlock anything, because the speed is judged as the whole
        // number on display.
        mCar.Speed = 100.5f;
        StartRace();
        Assert.Empty(Unlocked);

        mCar.Speed = 150;
        Game.RunSeconds(OneCheck);
        // Two achievements are due at 150, but a check grants one. The second follows later, and
        // the further checks add nothing.
        Assert.Equal([eBABY], Unlocked);
        Game.RunSeconds(5 * OneCheck);
        Assert.Equal([eBABY, ePIECE_OF_CAKE], Unlocked);
        Assert.True(Game.Shows("BABY STEPS"));
    }

    [Theory]
    [InlineData(ERaceMode.Survival, true)]
    [InlineData(ERaceMode.Career, false)]
    public void DistanceCountsOnlyInSurvival(ERaceMode mode, bool counts)
    {
        (GameScenario.Instance.RaceMode, mCar.DistanceMeters) = (mode, 7600);
        // Both rows have the same 7600 metres, so the mode alone decides.
        StartRace();

        Assert.Equal(counts, IsUnlocked(eFAST_LEARNER));
    }

    [Fact]
    public void ACrashRestartsTheRunOfCleanCheckpoints()
    {
        StartRace();
        // These are running totals, so an unchanged number means a clean stretch. The hit at the
        // third checkpoint breaks a run of two, and the unlock comes after the fifth, not before,
        // as the check opening the loop proves.
        foreach (var collisions in new[] { 0, 0, 1, 1, 1 })
        {
            Assert.Empty(Unlocked);
            mCar.CollisionCount = collisions;
            Manager.OnCheckPoint();
            Game.RunSeconds(OneCheck);
        }

        Assert.Equal([eLIKE_A_PRO], Unlocked);
    }

    [Theory]
    [InlineData(20, new[] { eCAKE_OF_DRIFT, eLIKE_VOLDRANS, eVOLDRANS })]
    [InlineData(30, new[] { eCAKE_OF_DRIFT })]
    public void ALongDriftMustAlsoBeFast(int seconds, eACHIEVEMENTINDEX[] expected)
    {
        StartRace();
        mCar.DriftPoints = 100;
        // The readings jump after this wait, so it sets the pace: 900 m in 20 s is 45 m/s, in 30 s
        // it is 30 m/s. The points are the same in both rows, and the slower one earns just the
        // achievement for points.
        Game.RunSeconds(seconds);

        (mCar.DriftPoints, mCar.DistanceMeters) = (2600, 900);
        // Three achievements can be due and a check grants one, so several checks must pass.
        Game.RunSeconds(4 * OneCheck);

        Assert.Equal(expected, Unlocked);
    }

    [Fact]
    public void TheProfilesCountersUnlockEachAchievementOnce()
    {
        var player = PlayerData.Instance;
        (player.LastUnlockedCarrierIndex, player.MultiplayerRaceWins, player.FriendMultiplayerRaceWins) = (58, 5, 14);
        StartRace();
        Assert.Equal([eCHALLANGE_CONTENDER, eONLINE_RACER, eFRIENDLY_FIRE], Unlocked);
        // The result tells whether something new was unlocked: false while the counters stand
        // still, true after the next win against a friend.
        Assert.False(Manager.OnMultiplayerGameOver());

        player.FriendMultiplayerRaceWins++;
        Assert.True(Manager.OnMultiplayerGameOver());
        Assert.False(Game.Shows("Achievement unlocked"), "Nothing is reported while signed out.");
    }

    [Fact]
    public void NothingUnlocksWhenAchievementsAreOff()
    {
        (Config.Game.AchievementEnabled, PlayerData.Instance.MultiplayerRaceWins, mCar.Speed) = (false, 50, 200);
        // The wins and the speed are high enough to unlock achievements, so the switch is what
        // holds them back.
        StartRace();

        Assert.False(Manager.OnMultiplayerGameOver());
        Assert.Empty(Unlocked);
    }

    /// <summary>
    /// Unlocked means a stored percentage of exactly 100. The profile's keys lack the common
    /// prefix, so it is cut from the id.
    /// </summary>
    private static bool IsUnlocked(eACHIEVEMENTINDEX index) =>
        PlayerData.Instance.GetAchievementPercentage(QELAchievement.IdOf(index)["korvane.award.".Length..]) == 100;

    private void StartRace()
    {
        Manager.Init(mCar, mCar);
        Manager.Run();
    }

    /// <summary>Readings that would take minutes of perfect driving to get from a real car.</summary>
    private sealed class ScriptedCar : IVehicleStates, IGameStates, IDriftStates
    {
        public float Speed { get; set; }
        public int DistanceMeters { get; set; }
        public int CollisionCount { get; set; }
        public int DriftPoints { get; set; }
        /// <summary>
        /// Returns the same object, so a reading set on mCar shows through either interface.
        /// </summary>
        public IGameStates GameStates => this;

        public float SpeedMs => 0;
        public float Steer => 0;
        public float Handbrake => 0;
        public float HandbrakeLever => 0;
        public float Brake => 0;
        public float DriftAngle => 0;
        public float AngularSpeed => 0;
        public int Lights => 0;
        public float RaceTime => 0;
        public float AverageSpeed => 0;
        public float MaxReachedSpeed => 0;
        public Vector3 Velocity => default;
        public Vector3 Acceleration => default;
        public Vector3 MovementDirection => default;
        /// <summary>
        /// Throws so that a rule which starts to read the engine fails loudly instead of judging
        /// made-up values.
        /// </summary>
        public IEngineStates EngineState => throw new NotSupportedException();
        public IWheelControllerStates? WheelControllerState => null;

        public int GetInstantDrift() => DriftPoints;

        /// <summary>
        /// Derived from the points, so a test begins a drift by setting DriftPoints alone.
        /// </summary>
        public bool GetIsDrifting() => DriftPoints > 0;
    }
}
