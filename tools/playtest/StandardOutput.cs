using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Slipangle.Playtest;

/// <summary>
/// Keeps standard output for the JSON lines alone. Native libraries print to it directly (the window library warns
/// there), so on Unix the tool takes a copy of it for itself and points the process's own at standard error.
/// </summary>
internal static partial class StandardOutput
{
    public static TextWriter TakeForJson()
    {
        if (OperatingSystem.IsWindows())
            return Console.Out;
        int copy = Dup(1);
        if (copy < 0 || Dup2(2, 1) < 0)
            return Console.Out;
        var stream = new FileStream(new SafeFileHandle(copy, ownsHandle: true), FileAccess.Write, bufferSize: 0);
        return new StreamWriter(stream) { AutoFlush = true };
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int descriptor, int replaced);
}
