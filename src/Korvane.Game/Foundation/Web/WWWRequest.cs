using Korvane.Platform.Web;

namespace QELLibraries;

/// <summary>Waits for a web request, for at most <paramref name="timeout"/> seconds of scaled time.</summary>
public sealed class WWWRequest(WebRequest wwwRequest, float timeout = WWWRequest.DEFAULT_TIMEOUT_SECONDS)
{
    public const float DEFAULT_TIMEOUT_SECONDS = 30;

    private WebRequest? mRequest = wwwRequest ?? throw new ArgumentNullException(nameof(wwwRequest));
    private float mTimeout = timeout;
    private float mRequestDuration;

    /// <summary>Done, and without an error.</summary>
    public bool Completed => mRequest is { Succeeded: true };

    public bool isDone => mRequest is { IsDone: true };

    public string? url => mRequest?.Address;

    public string? error => mRequest?.Error;

    public string? text => Completed ? mRequest?.Text : null;

    /// <summary>Once a frame.</summary>
    public bool KeepWaiting()
    {
        mRequestDuration += Clock.Delta;
        return mRequest is { IsDone: false } && mRequestDuration <= mTimeout;
    }

    public void Reset() => (mRequest, mTimeout, mRequestDuration) = (null, 0, 0);
}
