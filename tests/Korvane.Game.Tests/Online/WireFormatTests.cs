using CsCheck;
using Korvane.Game.Online;
using RtmMessages;

namespace Korvane.Game.Tests.Online;

public class WireFormatTests
{
    private const byte NoView = 255;

    [Fact]
    public void MessagesHaveTheBytesThatOtherCopiesOfTheGameExpect()
    {
        var setup = new RoomSetup { MultiplayerRaceWins = 3, RandomSeed = 17, BodyColorRed = 1, RimColorBlue = 6, CarSelection = "ABC" };
        var state = new PlayerState { PositionX = 1, RotationZ = 2, SteerAngle = -12, PressureRatio_FL = 7, WheelSpeed_Average = 9 };
        (Message Message, string Bytes)[] cases =
        [
            (new ReadyInfo(1), "03FF 01"),
            (new StartInfo(), "06FF 00"),
            (new RaceAgain(), "07FF 00"),
            (new VersionInfo(258), "08FF 02010000"),
            (new FinishInfo(12.5f), "04FF 00004841"),
            (new CheckPointTimeInfo(12.5f, 4), "05FF 00004841 04000000"),
            (setup, "01FF 03000000 00000000 00000000 11000000 010000 000006 414243" + new string('0', 2 * 23)),
            (state, "02FF 0000803F 00000000 00000000 00000000 00000000 00000040 F4 0000 0000 0000 0000 07000000 09 00 00"),
        ];

        foreach (var (message, bytes) in cases)
        {
            var packet = RtmDataManipulator.SerializeMessage(message, NoView);
            Assert.Equal(bytes.Replace(" ", ""), Convert.ToHexString(packet));
            Assert.IsType(message.GetType(), RtmDataManipulator.DeserializeMessage(packet, out _));
            Assert.Null(RtmDataManipulator.DeserializeMessage(packet[..^1], out _));
        }
    }

    [Fact]
    public void ACarKeyNeverRunsPastItsField()
    {
        var setup = new RoomSetup { CarSelection = new string('x', 30) };
        Assert.Equal(new string('x', 24), setup.CarSelection);

        var unterminated = RtmDataManipulator.SerializeMessage(setup, NoView);
        unterminated.AsSpan(24).Fill((byte)'x');
        Assert.Equal("", Assert.IsType<RoomSetup>(RtmDataManipulator.DeserializeMessage(unterminated, out _)).CarSelection);
    }

    [Fact]
    public void NumbersThatAreNotFiniteAreDropped()
    {
        Message[] unsound =
        [
            new FinishInfo(float.NaN),
            new CheckPointTimeInfo(float.PositiveInfinity, 1),
            new CheckPointTimeInfo(1, -1),
            new PlayerState { PositionY = float.NaN },
            new PlayerState { RotationY = float.NegativeInfinity },
        ];

        Assert.All(unsound, message => Assert.Null(RtmDataManipulator.DeserializeMessage(RtmDataManipulator.SerializeMessage(message, 1), out _)));
    }

    [Fact]
    public void RandomBytesNeverThrow() => Gen.Select(Gen.Byte[0, 9], Gen.Byte.Array[0, 60]).Sample(
        (id, rest) =>
        {
            RtmDataManipulator.DeserializeMessage(rest, out _);
            RtmDataManipulator.DeserializeMessage([id, .. rest], out _);
        },
        iter: 5000);
}
