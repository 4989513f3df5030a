using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace QELLibraries;

/// <summary>Writes a debug line that says who asked: meant to be wrapped, it names the caller of its caller.</summary>
public sealed class QELLogger : QELSingletone<QELLogger>
{
    public bool DebugLogEnabled { get; set; } = true;

    [MethodImpl(MethodImplOptions.NoInlining)]
    public void DebugLog(string msg)
    {
        if (DebugLogEnabled)
        {
            Log.Info($"{nameof(QELLogger)}{new StackFrame(skipFrames: 2).GetMethod()} : {msg}");
        }
    }
}
