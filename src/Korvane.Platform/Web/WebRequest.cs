using System.Text;
using Korvane.Platform.Graphics;

namespace Korvane.Platform.Web;

/// <summary>
/// One GET, made off the main thread; a task polls <see cref="IsDone"/>. It never throws, and only reaches http(s) addresses:
/// any other, the empty one included, has failed by the time the call returns.
/// </summary>
public sealed class WebRequest
{
    public const int MaxBytes = 4 * 1024 * 1024;
    public const double DefaultTimeoutSeconds = 30;

    private const int MaxRedirects = 5;

    // Made on first use: most runs never contact anyone.
    private static readonly Lazy<HttpClient> sClient = new(() => CreateClient(new SocketsHttpHandler()));
    private static readonly Lazy<HttpClient> sPublicClient = new(() => CreateClient(PublicInternet.CreateHandler(PublicInternet.Contains)));

    private readonly Task<Answer> mAnswer;

    private WebRequest(Lazy<HttpClient> client, string address, double timeoutSeconds, Func<byte[], Answer> read)
    {
        Address = address;
        var timeout = TimeSpan.FromSeconds(timeoutSeconds > 0 ? timeoutSeconds : DefaultTimeoutSeconds);
        mAnswer = WebAddress.TryParse(address, out var uri)
            ? Task.Run(() => Fetch(client.Value, uri, timeout, read))
            : Task.FromResult(new Answer(Error: "Not an http(s) address."));
    }

    public string Address { get; }

    public bool IsDone => mAnswer.IsCompleted;

    public bool Succeeded => IsDone && Error.Length == 0;

    /// <summary>Empty while the request is under way, and when it succeeded.</summary>
    public string Error => Result?.Error ?? "";

    /// <summary>Empty unless a text has arrived.</summary>
    public string Text => Result?.Text ?? "";

    public Picture? Picture => Result?.Picture;

    private Answer? Result => IsDone ? mAnswer.Result : null;

    /// <param name="timeoutSeconds">On the machine's clock, for the whole answer.</param>
    public static WebRequest GetText(string address, double timeoutSeconds = DefaultTimeoutSeconds) =>
        new(sClient, address, timeoutSeconds, body => new Answer(Text: Encoding.UTF8.GetString(body).TrimStart('\uFEFF')));

    /// <summary>Fails for a body that <see cref="PictureCodec.Decode"/> refuses.</summary>
    public static WebRequest GetPicture(string address, double timeoutSeconds = DefaultTimeoutSeconds) =>
        new(sClient, address, timeoutSeconds, ReadPicture);

    /// <summary>As <see cref="GetPicture"/>, but fails unless every server on the way is on the <see cref="PublicInternet"/>.</summary>
    public static WebRequest GetPublicPicture(string address) => new(sPublicClient, address, DefaultTimeoutSeconds, ReadPicture);

    private static HttpClient CreateClient(SocketsHttpHandler handler)
    {
        (handler.MaxAutomaticRedirections, handler.UseCookies) = (MaxRedirects, false);
        return new HttpClient(handler) { MaxResponseContentBufferSize = MaxBytes };
    }

    private static Answer ReadPicture(byte[] body) =>
        PictureCodec.Decode(body) is { } picture ? new Answer(Picture: picture) : new Answer(Error: "Not a usable picture.");

    private static async Task<Answer> Fetch(HttpClient client, Uri uri, TimeSpan timeout, Func<byte[], Answer> read)
    {
        using var deadline = new System.Threading.CancellationTokenSource(timeout);
        try
        {
            return read(await client.GetByteArrayAsync(uri, deadline.Token));
        }
        catch (OperationCanceledException)
        {
            return new Answer(Error: "No answer in time.");
        }
        catch (Exception failure)
        {
            // The address and the answer are a stranger's, and the client has many ways of refusing them.
            return new Answer(Error: failure.Message);
        }
    }

    private sealed record Answer(string Error = "", string Text = "", Picture? Picture = null);
}
