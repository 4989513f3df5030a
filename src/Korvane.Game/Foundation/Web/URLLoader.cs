using Korvane.Platform.Graphics;
using Korvane.Platform.Storage;
using Korvane.Platform.Web;

namespace QELLibraries;

/// <summary>
/// Fetches pictures and texts. Each request answers once, on the main thread, unless its scene goes away first; for an address
/// that is not http(s) the answer comes inside the call.
/// </summary>
public sealed class URLLoader : QELSingleManager<URLLoader>
{
    private const string CacheKeyPrefix = "12azxc53xz_";

    /// <summary>How long after its own limit a text request is given up on, in real seconds.</summary>
    private const int Grace = 1;

    private Action<bool>? mAwaitingConnectionCheck;
    private bool mCheckingConnection;

    /// <summary>Answers null when the download fails.</summary>
    public void LoadTexture(string url, Action<Picture?>? onComplete) => StartTask(AwaitPicture(WebRequest.GetPicture(url), onComplete));

    /// <summary>As <see cref="LoadTexture"/>, for an address that another player chose: only the public internet is asked.</summary>
    public void LoadStrangersTexture(string url, Action<Picture?> onComplete) =>
        StartTask(AwaitPicture(WebRequest.GetPublicPicture(url), onComplete));

    /// <summary>Answers from the preference store, inside the call, when it holds the picture; else downloads and stores it.</summary>
    public void LoadTextureCached(string url, string cacheKey, Action<Picture?>? onComplete, bool forceUpdateCache = false)
    {
        var key = CacheKeyPrefix + cacheKey;
        if (cacheKey.Length == 0 || url.Length == 0)
        {
            onComplete?.Invoke(null);
        }
        else if (!forceUpdateCache && ReadCache(key) is { } cached)
        {
            onComplete?.Invoke(cached);
        }
        else
        {
            LoadTexture(url, picture =>
            {
                WriteCache(key, picture);
                onComplete?.Invoke(picture);
            });
        }
    }

    /// <summary>Answers the empty text when the request fails or takes longer than <paramref name="timeOut"/> seconds.</summary>
    public void GetText(string url, Action<string> onComplete, int timeOut) =>
        StartTask(AwaitText(WebRequest.GetText(url, timeOut), Clock.RealNow + timeOut + Grace, onComplete));

    /// <summary>Whoever asks while a check is under way gets that check's answer.</summary>
    public void CheckInternetConnection(string withURL, Action<bool>? onComlete)
    {
        mAwaitingConnectionCheck += onComlete;
        if (!mCheckingConnection)
        {
            mCheckingConnection = true;
            StartTask(AwaitConnection(new WWWRequest(WebRequest.GetText(withURL))));
        }
    }

    private static IEnumerable<Wait> AwaitPicture(WebRequest request, Action<Picture?>? onComplete)
    {
        while (!request.IsDone)
        {
            yield return Wait.Frame;
        }

        onComplete?.Invoke(request.Picture);
    }

    private static IEnumerable<Wait> AwaitText(WebRequest request, double giveUpAt, Action<string> onComplete)
    {
        while (!request.IsDone && Clock.RealNow < giveUpAt)
        {
            yield return Wait.Frame;
        }

        onComplete(request.Text);
    }

    /// <summary>A missing entry and a damaged one are both a miss.</summary>
    private static Picture? ReadCache(string key)
    {
        var stored = Preferences.GetString(key);
        var bytes = new byte[stored.Length];
        return Convert.TryFromBase64String(stored, bytes, out var length) && length > 0 ? PictureCodec.Decode(bytes.AsSpan(0, length)) : null;
    }

    private static void WriteCache(string key, Picture? picture)
    {
        if (picture is not null)
        {
            Preferences.SetString(key, Convert.ToBase64String(PictureCodec.EncodePng(picture)));
        }
    }

    private IEnumerable<Wait> AwaitConnection(WWWRequest request)
    {
        while (request.KeepWaiting())
        {
            yield return Wait.Frame;
        }

        // Cleared first, so that a caller may ask again from its answer.
        var callers = mAwaitingConnectionCheck;
        (mAwaitingConnectionCheck, mCheckingConnection) = (null, false);
        callers?.Invoke(request.Completed);
    }
}
