/*
 * Carries a player's scores, seed, colours and car key in a fixed-size struct, with the key stored
 * inline as zero-terminated UTF-8 so that the whole can be copied as raw bytes.
 */
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Unicode;

namespace RtmMessages;

/// <summary>What a player brings into the race.</summary>
public struct RoomSetup : Message
{
    public const byte MESSAGEID = 1;

    private const int LongestCarKey = 24;

    public int MultiplayerRaceWins;
    public int VehiclePerformanceIndex;
    public int DriverScore;
    public int RandomSeed;
    public byte BodyColorRed;
    public byte BodyColorGreen;
    public byte BodyColorBlue;
    public byte RimColorRed;
    public byte RimColorGreen;
    public byte RimColorBlue;
    private CarKeyField mCarSelection;

    public readonly byte MessageId => MESSAGEID;

    /// <summary>The sender's car key; empty when the field has no terminator.</summary>
    public string CarSelection
    {
        readonly get
        {
            ReadOnlySpan<byte> bytes = mCarSelection;
            return Encoding.UTF8.GetString(bytes[..Math.Max(bytes.IndexOf((byte)0), 0)]);
        }

        set
        {
            // Clears the tail of a longer earlier key.
            mCarSelection = default;
            // Leaves the 25th byte zero as terminator; a key over 24 bytes is cut at a whole
            // character.
            Utf8.FromUtf16(value, mCarSelection[..LongestCarKey], out _, out _);
        }
    }

    [InlineArray(LongestCarKey + 1)]
    private struct CarKeyField
    {
        private byte mFirst;
    }
}
