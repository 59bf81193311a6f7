using System.Runtime.InteropServices;

namespace Duzezadur.Desktop;

/// <summary>
/// Keeps the C library's heap, which holds the textures of software GL and the pixels of art being rasterised, from growing past
/// what is in use. Where the C library is not glibc, it does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private const string Library = "libc.so.6";
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>
    /// A block this large or larger is mapped on its own and given back to the system when it is freed. glibc raises its threshold
    /// to the largest block freed, which is a page of sprites, so that all of them would stay in the heap's holes after their use.
    /// </summary>
    private const int OwnMappingFrom = 256 << 10;

    /// <summary>
    /// The heap's arenas. glibc gives each thread that allocates an arena of its own, up to eight for each core: the graphics driver's
    /// threads, the workers that rasterise art and the runtime's own came to some sixty, each keeping what was freed in it, fifteen
    /// megabytes at the peak in all. Shared by all threads, four arenas reuse what one thread freed for another, and keep half as much.
    /// </summary>
    private const int Arenas = 4;

    private static int trimming;

    public static void Configure() => Try(static () => SetOption(MmapThreshold, OwnMappingFrom) & SetOption(ArenaMax, Arenas));

    /// <summary>Gives the heap's free pages back to the system, on a worker, since walking the heap takes a few milliseconds.</summary>
    public static void Trim()
    {
        if (Interlocked.Exchange(ref trimming, 1) == 0)
            Task.Run(static () => Try(static () => TrimHeap(0))).ContinueWith(static _ => Volatile.Write(ref trimming, 0));
    }

    private static void Try(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport(Library, EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint keep);
}
