namespace Korvane.Platform.Services;

public enum AdAction
{
    Shown,
    RewardReceived,
}

public enum TrackingAnswer
{
    NotDetermined,
    Restricted,
    Denied,
    Authorised,
}

/// <summary>Counts how the game is played. Events from before the start are dropped.</summary>
public interface IGameAnalytics
{
    void RequestTrackingPermission(Action<TrackingAnswer> answered);

    void Start();

    void SendAdEvent(AdAction action, AdFormat format, string network, string placement);

    void SendLevelComplete(string mode, string level, int score);

    void SendDesignEvent(string key, float value);

    /// <summary>Records an impression whenever the advertisement pays.</summary>
    void FollowImpressions(IAd ad);
}
