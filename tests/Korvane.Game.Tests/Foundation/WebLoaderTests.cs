/*
 * Runs URLLoader against a local web server to check caching, size limits, timeouts and address
 * filtering. A test starts a request, then Serve answers it and runs frames until the callback has
 * added to mAnswers. Failures arrive as ordinary answers, null for a picture and an empty string
 * for text, so one list records every outcome in order.
 */
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;
using Korvane.Platform.Storage;
using QELLibraries;

namespace Korvane.Game.Tests.Foundation;

public sealed class WebLoaderTests : IDisposable
{
    private readonly WindowlessHost mHost = new();
    private readonly LoopbackSite mServer = new();
    private readonly List<object?> mAnswers = [];

    private string Address => mServer.Address;

    public void Dispose()
    {
        mServer.Dispose();
        mHost.Dispose();
    }

    [Fact]
    public async Task ADamagedCacheEntryIsFetchedAgainAndThenServedFromTheStore()
    {
        var avatar = new Picture(2, 1) { Pixels = { [0] = 0xFF0000FF, [1] = 0x8033CC11 } };
        // This entry yields no picture, so the loader has to turn to the server. The second load
        // gets no Serve and no frames, which means its answer can come only from the repaired
        // store.
        Preferences.SetString("12azxc53xz_rival", "bm90IGEgcGljdHVyZQ==");

        URLLoader.Instance.LoadTextureCached(Address, "rival", mAnswers.Add);
        await Serve(PictureCodec.EncodePng(avatar));
        URLLoader.Instance.LoadTextureCached(Address, "rival", mAnswers.Add);

        Assert.Equal([avatar.Pixels, avatar.Pixels], mAnswers.Select(answer => Assert.IsType<Picture>(answer).Pixels));
    }

    [Fact]
    public async Task TooManyPixelsOrBytesAreRefused()
    {
        URLLoader.Instance.LoadTexture(Address, mAnswers.Add);
        // One column more than 2048 by 2048. The text body likewise exceeds its limit by a single
        // byte, and its long timeout rules out a timeout as the cause.
        await Serve(PictureCodec.EncodePng(new Picture(2049, 2048)));
        URLLoader.Instance.GetText(Address, mAnswers.Add, timeOut: 600);
        await Serve(new byte[Platform.Web.WebRequest.MaxBytes + 1]);

        Assert.Equal([null, ""], mAnswers);
    }

    [Fact]
    public async Task ATextRequestAnswersOnceWhetherOrNotTheServerDoes()
    {
        URLLoader.Instance.GetText(Address, mAnswers.Add, timeOut: 600);
        await Serve("12:30"u8.ToArray());
        URLLoader.Instance.GetText(Address, mAnswers.Add, timeOut: 2);
        // Runs past both timeouts: the unanswered request must give up with an empty string, and
        // the answered one must not report again at 600 s.
        mHost.RunSeconds(602);

        Assert.Equal(["12:30", ""], mAnswers);
    }

    [Fact]
    public async Task CallersShareOneConnectionCheck()
    {
        URLLoader.Instance.CheckInternetConnection(Address, reached => mAnswers.Add(reached));
        // The second caller's empty address does not matter, because it joins the check already
        // under way and gets the same result.
        URLLoader.Instance.CheckInternetConnection("", reached => mAnswers.Add(reached));
        await Serve([]);

        Assert.Equal([true, true], mAnswers);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/hostname")]
    [InlineData("/etc/hostname")]
    public void OnlyWebAddressesAreFetched(string address)
    {
        // The answer is there without any frame being run, so such addresses are turned down at
        // once.
        URLLoader.Instance.GetText(address, mAnswers.Add, timeOut: 5);

        Assert.Equal([""], mAnswers);
    }

    /// <summary>
    /// Call this after the request has started, as it waits for a connection. The count is taken
    /// first so that earlier answers do not end the wait.
    /// </summary>
    private Task Serve(byte[] body)
    {
        var answersBefore = mAnswers.Count;
        return mServer.Serve(body, mHost, until: () => mAnswers.Count > answersBefore);
    }
}
