/*
 * Saves a run as lines of text and loads it back through one pair of transfer methods. Write hands
 * them a Writer, which appends each value it is given; Read hands them a Reader, which ignores the
 * argument and returns what it parses from the next line. No line names its value, so the order of
 * the transfer calls is the file format: to move, add or drop one changes how existing files are
 * read. Read gives up the whole record at the first sample that fails its check.
 */
using System.Globalization;
using System.Text;
using Korvane.Platform.Storage;

namespace QELRallyController.Recording;

/// <summary>
/// A record as text, one value a line: the number of samples, 13 more lines of header, then 42 lines for each sample.
/// Writing and reading walk the same lists of fields, so they cannot disagree.
/// </summary>
internal static class RecordFile
{
    /// <summary>Passes each value to or from its line. Writing returns the value it was given.</summary>
    private interface ILines
    {
        string Text(string value);

        bool Flag(bool value);

        int Whole(int value);

        float Real(float value);
    }

    public static void Write(RecordData record)
    {
        var lines = new Writer();
        // The count leads, because Read needs it to know how many samples to ask for. An empty run
        // writes 0, which Read turns down.
        lines.Whole(record.RecordList.Count);
        TransferHeader(lines, record);
        foreach (var sample in record.RecordList)
        {
            TransferSample(lines, sample);
        }

        DataFiles.Write(DataFiles.PathOf(record.mFileName), lines.ToBytes());
    }

    /// <summary>Null unless the whole record is sound.</summary>
    public static RecordData? Read(string path)
    {
        // A null from the storage becomes an empty file, whose first line does not parse as a
        // count and so yields 0.
        var lines = new Reader(DataFiles.Read(path) ?? []);
        var count = lines.Whole(0);
        if (count <= 0)
        {
            return null;
        }

        // The list grows with the samples that are really there, not with the count that the file claims.
        var record = new RecordData { mFileName = path };
        // Bad header values are not checked here. The reader's flag stays set, so the check after
        // the first sample catches them, and a count above 0 means there is a first sample.
        TransferHeader(lines, record);
        while (record.RecordList.Count < count)
        {
            var sample = TransferSample(lines, default);
            // A file cut short ends here too: past its end the numbers read as empty lines, which
            // do not parse. With a count of 500 and three whole samples, the fourth fails.
            if (lines.FoundBadValue || !IsPose(sample))
            {
                Log.Error("Error on Load Record from disk");
                return null;
            }

            record.RecordList.Add(sample);
        }

        return record;
    }

    // A rotation of no length, or a position that overflows when blended, would reach the physics as NaN.
    private static bool IsPose(in RecordElement sample) =>
        sample.Rotation.Length() is > 0.9f and < 1.1f && float.IsFinite(sample.Position.LengthSquared());

    private static void TransferHeader(ILines lines, RecordData record)
    {
        record.mObjectName = lines.Text(record.mObjectName);
        record.mBoolMetaData0 = lines.Flag(record.mBoolMetaData0);
        record.mFloatMetaData0 = lines.Real(record.mFloatMetaData0);
        record.mIntMetaData0 = lines.Whole(record.mIntMetaData0);
        record.mStringMetaData0 = lines.Text(record.mStringMetaData0);
        record.mBoolMetaData1 = lines.Flag(record.mBoolMetaData1);
        record.mFloatMetaData1 = lines.Real(record.mFloatMetaData1);
        record.mIntMetaData1 = lines.Whole(record.mIntMetaData1);
        record.mStringMetaData1 = lines.Text(record.mStringMetaData1);
        record.mBoolMetaData2 = lines.Flag(record.mBoolMetaData2);
        record.mFloatMetaData2 = lines.Real(record.mFloatMetaData2);
        record.mIntMetaData2 = lines.Whole(record.mIntMetaData2);
        record.mStringMetaData2 = lines.Text(record.mStringMetaData2);
    }

    /// <summary>
    /// Works on its own copy of the struct, so the caller has to take the return value when reading
    /// and can drop it when writing.
    /// </summary>
    private static RecordElement TransferSample(ILines lines, RecordElement sample)
    {
        var (position, rotation) = (sample.Position, sample.Rotation);
        sample.Position = new Vector3(lines.Real(position.X), lines.Real(position.Y), lines.Real(position.Z));
        // Arguments are evaluated in the order written, whatever the order of the parameters, so W
        // stands before X, Y and Z in the file.
        sample.Rotation = new Quaternion(
            w: lines.Real(rotation.W), x: lines.Real(rotation.X), y: lines.Real(rotation.Y), z: lines.Real(rotation.Z));
        sample.Brake = lines.Real(sample.Brake);
        sample.Lights = lines.Whole(sample.Lights);
        sample.Time = lines.Real(sample.Time);
        // Goes wheel by wheel, not field by field: 10 lines above and 4 times 8 here make the 42.
        for (var i = 0; i < RecordElement.WheelCount; i++)
        {
            sample.WheelSteerAngle[i] = lines.Real(sample.WheelSteerAngle[i]);
            sample.WheelRPM[i] = lines.Real(sample.WheelRPM[i]);
            sample.WheelSpeed[i] = lines.Real(sample.WheelSpeed[i]);
            sample.SpinRatio[i] = lines.Real(sample.SpinRatio[i]);
            sample.SidewaySlipRatio[i] = lines.Real(sample.SidewaySlipRatio[i]);
            sample.ForwardSlipRatio[i] = lines.Real(sample.ForwardSlipRatio[i]);
            sample.PressureRatio[i] = lines.Real(sample.PressureRatio[i]);
            sample.IsGrounded[i] = lines.Flag(sample.IsGrounded[i]);
        }

        return sample;
    }

    private sealed class Writer : ILines
    {
        private readonly StringBuilder mText = new();

        public byte[] ToBytes() => Encoding.UTF8.GetBytes(mText.ToString());

        /// <summary>
        /// The value must hold no line break, or it would take two lines and shift those that
        /// follow.
        /// </summary>
        public string Text(string value)
        {
            mText.AppendLine(value);
            return value;
        }

        public bool Flag(bool value)
        {
            mText.Append(value).AppendLine();
            return value;
        }

        public int Whole(int value)
        {
            mText.AppendLine(CultureInfo.InvariantCulture, $"{value}");
            return value;
        }

        public float Real(float value)
        {
            // Seven significant digits shorten the file but not every value comes back exactly:
            // 1234.5679 is stored as 1234.568.
            mText.AppendLine(CultureInfo.InvariantCulture, $"{value:G7}");
            return value;
        }
    }

    private sealed class Reader(byte[] file) : ILines
    {
        private int mOffset;

        /// <summary>
        /// Once set it stays set, so one test covers all the lines read so far.
        /// </summary>
        public bool FoundBadValue { get; private set; }

        public string Text(string value) => Encoding.UTF8.GetString(NextLine()).TrimEnd('\r');

        public bool Flag(bool value)
        {
            var line = NextLine().Trim(" \t\r"u8);
            var isTrue = Ascii.EqualsIgnoreCase(line, bool.TrueString);
            return Checked(isTrue || Ascii.EqualsIgnoreCase(line, bool.FalseString), isTrue);
        }

        /// <summary>
        /// The parameter serves as the place for the parsed number. Arguments run from left to
        /// right, so the second one sees what TryParse stored, which is 0 after a failure.
        /// </summary>
        public int Whole(int value) => Checked(int.TryParse(NextLine(), CultureInfo.InvariantCulture, out value), value);

        /// <summary>
        /// The style admits exponents, which G7 writes for very small or large values, such as
        /// 1E-05. Text for NaN or infinity parses, so finiteness is tested as well.
        /// </summary>
        public float Real(float value) =>
            Checked(float.TryParse(NextLine(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value), value);

        private T Checked<T>(bool isGood, T value)
        {
            FoundBadValue |= !isGood;
            return value;
        }

        /// <summary>Empty past the end of the file.</summary>
        private ReadOnlySpan<byte> NextLine()
        {
            var rest = file.AsSpan(mOffset);
            var end = rest.IndexOf((byte)'\n');
            // A last line without a line break still counts: "12" and "5" with one break between
            // them give 12, then 5, then empty lines.
            mOffset = end < 0 ? file.Length : mOffset + end + 1;
            return end < 0 ? rest : rest[..end];
        }
    }
}
