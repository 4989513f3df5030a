namespace RtmMessages;

/// <summary>
/// Something that one game tells the other. Each kind is a struct whose fields, in order and naturally aligned, are
/// exactly its bytes on the wire: moving or retyping a field breaks races against other copies of the game.
/// </summary>
public interface Message
{
    byte MessageId { get; }

    /// <summary>False for values that no honest sender produces. Such a message is dropped unread.</summary>
    bool IsSound => true;
}
