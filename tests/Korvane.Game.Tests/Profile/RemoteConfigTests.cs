/*
 * Checks how a text answer fetched from a remote address changes the game's prices and awards, and
 * what holds when the answer is empty or garbled. Fetch points the settings at a loopback site,
 * starts a retrieval and serves the text until the callback has reported into mAnswers. The tests
 * then read the values back through the game's singletons.
 */
using System.Text;
using CsCheck;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Platform.Storage;
using Korvane.Testing;

namespace Korvane.Game.Tests.Profile;

public sealed class RemoteConfigTests : GameTest
{
    private readonly LoopbackSite mSite;
    private readonly List<bool> mAnswers = [];

    public RemoteConfigTests() => mSite = new();

    private static RemoteConfig Remote => RemoteConfig.Instance;

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            mSite.Dispose();
        }

        base.Dispose(disposing);
    }

    [Fact]
    public void WithNoAddressTheBuiltInValuesApplyAtOnce()
    {
        Remote.Retreive(mAnswers.Add, timeOut: 10);

        Assert.Equal([false], mAnswers);
        Assert.Equal((60, 5.8f, 0.12f), (Remote.CarierModeIncrement, Remote.AdLoadingTime1, Config.Game.DriftingPrice));
    }

    /// <summary>
    /// Colons part groups and semicolons part fields. Counted from 0, group 7 has the increment as
    /// its third field, and group 8 has prices in hundredths: 9;1;2 gives 0.09 and 0.02. In the
    /// last row -5 is read despite its spaces, then x ends the group, so 99 is ignored and 0.4
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("", false, 60, 0.07f, 0.4f)]
    [InlineData(" \n", true, 50, 0.07f, 0.4f)]
    [InlineData("1:2", true, 50, 0.07f, 0.4f)]
    [InlineData("0:0:0:0:0:0:0:1;;70:\n9;1;2", true, 70, 0.09f, 0.02f)]
    [InlineData("0::0:0:0:0:0:x:1;5.0: -5 ;x;99", true, 50, -0.05f, 0.4f)]
    public async Task ABadFieldEndsOnlyItsOwnGroup(string answer, bool isRetrieved, int increment, float metrePrice, float noCrashPrice)
    {
        await Fetch(answer);

        Assert.Equal([isRetrieved], mAnswers);
        Assert.Equal((increment, metrePrice, noCrashPrice), (Remote.CarierModeIncrement, Remote.DistanceMeterPrice, Remote.NoCrashPrice));
    }

    [Fact]
    public async Task ALateAnswerStillAppliesInALaterScene()
    {
        Settings.Current = Settings.Current with { RemoteSettingsAddress = mSite.Address };
        var remote = Remote;
        Game.LoadScene(() => { });
        Game.RunSeconds(20);

        // The award of level 89 is 16600 by default, so 2000 can only come from this answer.
        await Fetch("0:0:0:0:0:0:0:2000;0");

        Assert.Same(remote, Remote);
        Assert.Equal(2000, GameScenario.Instance.Carriers[89].AwardPrice);
    }

    [Fact]
    public async Task NoAnswerCanMakeTheGameThrow()
    {
        string[] awkward = ["0", "-1", "2147483647", "-2147483648", "99999999999", "", "x", "\0", "\u0663"];
        var field = Gen.Int[0, awkward.Length - 1].Select(index => awkward[index]);
        var answer = field.Array[0, 6].Select(fields => string.Join(';', fields)).Array[0, 11].Select(groups => string.Join(':', groups));
        foreach (var garbage in answer.Array[25].Single())
        {
            // A fresh start brings the cash back to 5000 and drops what the previous garbage had
            // set.
            Game.Restart();
            await Fetch(garbage);

            // Called for its arithmetic on extreme values; it must neither throw nor pay anything
            // by itself.
            GameScenario.Instance.CalculateCashRewardForVideoAd();
            Assert.Equal(5000, PlayerData.Instance.Cash);
        }
    }

    private Task Fetch(string answer)
    {
        Settings.Current = Settings.Current with { RemoteSettingsAddress = mSite.Address };
        mAnswers.Clear();
        Remote.Retreive(mAnswers.Add, timeOut: 10);
        return mSite.Serve(Encoding.UTF8.GetBytes(answer), Game, until: () => mAnswers.Count > 0);
    }
}
