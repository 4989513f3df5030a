using RtmMessages;

namespace Korvane.Game.Online;

/// <summary>A car's address on the network. A car and its copy on the other side have the same id.</summary>
public sealed class RtmView : Component
{
    public delegate void MessageIncomeHandler(bool reliable, string senderId, Message message);

    public event MessageIncomeHandler? MessageIncomeEvent;

    public enum EnViewId : byte
    {
        AllViews = 0,
        NoViews = 255,
    }

    /// <summary>Setting it registers the view with the transport, in place of an earlier one with that id.</summary>
    public byte ViewId
    {
        get;
        set
        {
            field = value;
            NetworkUtils.Rtm.UpdateViewDictionary(this);
        }
    }

    public RtmParticipant? OwnerParticipant { get; set; }

    public void Serialize(PlayerState state) => NetworkUtils.Rtm.SendToAll(reliable: false, state, ViewId);

    public void OnMessageToView(bool reliable, string senderId, Message message) => MessageIncomeEvent?.Invoke(reliable, senderId, message);
}
