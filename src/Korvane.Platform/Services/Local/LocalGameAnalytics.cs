/*
 * Turns each event into one journal line. The journal is created by Start, and until then the null
 * checks drop what is sent.
 */
namespace Korvane.Platform.Services;

/// <summary>Writes the events into a journal in the data folder. Nothing leaves the machine.</summary>
public sealed class LocalGameAnalytics : IGameAnalytics
{
    private Journal? mJournal;

    public void RequestTrackingPermission(Action<TrackingAnswer> answered) =>
        MainThread.Post(() => answered(TrackingAnswer.Denied));

    /// <summary>
    /// A second call keeps the journal that is already there.
    /// </summary>
    public void Start() => mJournal ??= new Journal("analytics.log");

    public void SendAdEvent(AdAction action, AdFormat format, string network, string placement) =>
        mJournal?.Write("ad", ("action", action), ("format", format), ("network", network), ("placement", placement));

    public void SendLevelComplete(string mode, string level, int score) =>
        mJournal?.Write("complete", ("mode", mode), ("level", level), ("score", score));

    public void SendDesignEvent(string key, float value) => mJournal?.Write("design", (key, value));

    /// <summary>
    /// The journal is looked up at the time of payment, so an advertisement followed before Start
    /// is still recorded if it pays afterwards.
    /// </summary>
    public void FollowImpressions(IAd ad) => ad.Paid += _ => mJournal?.Write("impression", ("unit", ad.UnitId));
}
