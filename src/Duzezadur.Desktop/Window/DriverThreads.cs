using System.Runtime.InteropServices;

namespace Duzezadur.Desktop;

/// <summary>
/// How many threads a software graphics driver rasterises with. It starts one for each core, and a frame waits for the last of them;
/// beside other busy programs, fewer of them cost less processor time for each frame and keep the slowest frames shorter. A count
/// that the player's environment sets stays as it is.
/// </summary>
internal static partial class DriverThreads
{
    private const string Variable = "LP_NUM_THREADS";
    private const int Most = 8;

    /// <summary>Call before the graphics driver is loaded, as the first GL window is made.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null)
            return;
        var count = Math.Min(Environment.ProcessorCount, Most).ToString(System.Globalization.CultureInfo.InvariantCulture);

        // The driver reads the C library's environment, which the runtime's own copy does not reach.
        try
        {
            if (SetVariable(Variable, count, 0) == 0)
                Environment.SetEnvironmentVariable(Variable, count);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int replace);
}
