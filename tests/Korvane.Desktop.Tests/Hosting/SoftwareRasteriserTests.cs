/*
 * Checks the thread count chosen for a number of processors, and that the setting reaches the
 * native environment. On Unix, .NET changes only its own copy of the environment, so the test goes
 * through libc, as a native driver does. The variable belongs to the whole process and is put back
 * afterwards.
 */
using System.Runtime.InteropServices;
using Korvane.Desktop.Hosting;

namespace Korvane.Desktop.Tests.Hosting;

public sealed class SoftwareRasteriserTests
{
    private const string Setting = "LP_NUM_THREADS";

    [Theory]
    [InlineData(1, null)]
    [InlineData(3, null)]
    [InlineData(4, 2)]
    [InlineData(15, 13)]
    [InlineData(64, 62)]
    public void TwoProcessorsAreLeftToTheGameWhereThereAreEnough(int processors, int? threads) =>
        Assert.Equal(threads, SoftwareRasteriser.Threads(processors));

    [Fact]
    public void TheDriverSeesTheSettingAndAPlayersOwnValueStands()
    {
        var before = Marshal.PtrToStringUTF8(GetVariable(Setting));
        try
        {
            _ = UnsetVariable(Setting);
            SoftwareRasteriser.LeaveRoomForTheGame();
            // Where Threads gives null, it formats as no text, and the unset variable's null is
            // turned into the same.
            Assert.Equal($"{SoftwareRasteriser.Threads(Environment.ProcessorCount)}", Marshal.PtrToStringUTF8(GetVariable(Setting)) ?? "");

            _ = SetVariable(Setting, "5", overwrite: 1);
            SoftwareRasteriser.LeaveRoomForTheGame();
            Assert.Equal("5", Marshal.PtrToStringUTF8(GetVariable(Setting)));
        }
        finally
        {
            // A null means that the variable was not set, so it is removed again.
            _ = before is null ? UnsetVariable(Setting) : SetVariable(Setting, before, overwrite: 1);
        }
    }

    /// <summary>
    /// Returns a pointer because the memory belongs to libc, and marshalling the result as a string
    /// would try to free it.
    /// </summary>
    [DllImport("libc", EntryPoint = "getenv")]
    private static extern nint GetVariable([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetVariable(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetVariable([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
