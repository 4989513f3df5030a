namespace QELRallyController.Recording;

/// <summary>A run: its samples, and the three groups of general-purpose values that head its file.</summary>
public sealed class RecordData
{
    /// <summary>In order of rising time.</summary>
    public List<RecordElement> RecordList { get; } = [];

    public bool mBoolMetaData0 { get; set; }

    /// <summary>The distance driven, in whole metres.</summary>
    public float mFloatMetaData0 { get; set; }

    public int mIntMetaData0 { get; set; }

    public string mStringMetaData0 { get; set; } = "";

    public bool mBoolMetaData1 { get; set; }

    /// <summary>The seconds between samples, when above 0.</summary>
    public float mFloatMetaData1 { get; set; }

    /// <summary>The version of the game that made the record.</summary>
    public int mIntMetaData1 { get; set; }

    public string mStringMetaData1 { get; set; } = "";

    public bool mBoolMetaData2 { get; set; }

    public float mFloatMetaData2 { get; set; }

    public int mIntMetaData2 { get; set; }

    public string mStringMetaData2 { get; set; } = "";

    /// <summary>The key of the recorded car.</summary>
    public string mObjectName { get; set; } = "";

    /// <summary>The bare name for a record made in this race; the full path for one that was read.</summary>
    public string mFileName { get; set; } = "";
}
