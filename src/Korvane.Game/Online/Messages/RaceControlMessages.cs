namespace RtmMessages;

/// <param name="Ready">Always 1.</param>
public readonly record struct ReadyInfo(byte Ready) : Message
{
    public const byte MESSAGEID = 3;

    public byte MessageId => MESSAGEID;
}

/// <param name="Time">Seconds on the sender's race clock.</param>
public readonly record struct FinishInfo(float Time) : Message
{
    public const byte MESSAGEID = 4;

    public byte MessageId => MESSAGEID;

    public bool IsSound => float.IsFinite(Time) && Time >= 0;
}

/// <param name="Time">Seconds on the sender's race clock.</param>
/// <param name="CheckPointNum">The road checkpoint, counted from 0.</param>
public readonly record struct CheckPointTimeInfo(float Time, int CheckPointNum) : Message
{
    public const byte MESSAGEID = 5;

    public byte MessageId => MESSAGEID;

    public bool IsSound => float.IsFinite(Time) && Time >= 0 && CheckPointNum >= 0;
}

/// <summary>The sender has crossed the start line.</summary>
public readonly record struct StartInfo : Message
{
    public const byte MESSAGEID = 6;

    public byte MessageId => MESSAGEID;
}

public readonly record struct RaceAgain : Message
{
    public const byte MESSAGEID = 7;

    public byte MessageId => MESSAGEID;
}

public readonly record struct VersionInfo(int Version) : Message
{
    public const byte MESSAGEID = 8;

    public byte MessageId => MESSAGEID;
}
