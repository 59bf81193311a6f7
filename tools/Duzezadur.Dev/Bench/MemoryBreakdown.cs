using System.Globalization;
using System.Runtime.InteropServices;
using Duzezadur.Desktop;
using Duzezadur.Engine.Audio;
using Microsoft.Win32.SafeHandles;
using SkiaSharp;

namespace Duzezadur.Dev.Bench;

/// <summary>
/// Follows the process's resident memory frame by frame and takes it apart whenever it reaches a new height, so that the peak comes
/// with what filled it. In software GL the graphics device's textures are the process's own memory, and so count here.
/// </summary>
internal sealed class MemoryBreakdown(DesktopGame game)
{
    private const long Step = 1 << 20;

    private static readonly long PageBytes = Environment.SystemPageSize;

    private readonly SoundManager sounds = Locate.Service<SoundManager>();
    private readonly SafeFileHandle statm = File.OpenHandle("/proc/self/statm");
    private readonly byte[] text = new byte[256];
    private long highest;

    /// <summary>The parts at the highest resident memory seen, in bytes, "the rest" last.</summary>
    public (string Part, long Bytes)[] AtPeak { get; private set; } = [];

    public long Peak => highest;

    /// <summary>What the game is doing, to be told with the peak.</summary>
    public string Phase { get; set; } = "";

    private string peakPhase = "";

    /// <summary>Reads the resident memory, and takes it apart if it is a megabyte or more above the highest so far.</summary>
    public void Sample()
    {
        var resident = Resident();
        if (resident < highest + Step && AtPeak.Length > 0)
        {
            highest = Math.Max(highest, resident);
            return;
        }

        highest = Math.Max(highest, resident);
        peakPhase = Phase;
        var pictures = game.Pictures;
        var device = game.Window.DeviceBytes;
        var audio = sounds.LoadedBytes;
        var heap = GC.GetGCMemoryInfo();
        (string, long)[] parts =
        [
            ("managed heap, live at the last collection", heap.HeapSizeBytes - heap.FragmentedBytes),
            ("managed heap, free or not yet collected", heap.TotalCommittedBytes - heap.HeapSizeBytes + heap.FragmentedBytes),
            ($"atlas pages ({pictures.Pages}, {pictures.PageShareInUse:P0} of their room in use)", pictures.PageBytes),
            ("art rasters too large for a page", pictures.LooseBytes),
            ("still ground and canvases", pictures.StillBytes),
            // On a device the large rasters are textures too. The pages are the window's own textures, which its cache does not count.
            ("other textures of the graphics device", Math.Max(device - pictures.StillBytes - (device > 0 ? pictures.LooseBytes : 0), 0)),
            ("parsed drawings", game.Art.ParsedBytes),
            ("text caches", SKGraphics.GetFontCacheUsed()),
            ("audio", audio),
        ];
        AtPeak = [.. parts, ("the rest", resident - parts.Sum(part => part.Item2))];
        Kinds = ReadKinds();
        NativeHeap = ReadNativeHeap();

        // Asking the device walks all it holds; the start, whose time is measured, goes without it.
        DeviceParts = Phase == "the start" ? DeviceParts : game.Window.DeviceParts();
    }

    /// <summary>What the graphics device holds at the peak; see <see cref="GameWindow.DeviceParts"/>.</summary>
    public IReadOnlyList<(string Part, long Bytes)> DeviceParts { get; private set; } = [];

    /// <summary>The graphics device's parts, in megabytes.</summary>
    public string DescribeDevice() => string.Join(", ", DeviceParts.Select(part => $"{part.Part} {part.Bytes / 1048576.0:0.0}"));

    /// <summary>
    /// The C library's heap at the peak: what is allocated in its arenas, what lies free there (resident until it is trimmed), and the
    /// large blocks mapped on their own, among them the software renderer's textures. Zeros where the C library is not glibc.
    /// </summary>
    public (long InUse, long Free, long Mapped) NativeHeap { get; private set; }

    /// <summary>The native heap, in megabytes.</summary>
    public string DescribeNativeHeap() =>
        $"in use in its arenas {NativeHeap.InUse / 1048576.0:0}, free in its arenas {NativeHeap.Free / 1048576.0:0}, "
        + $"blocks mapped apart {NativeHeap.Mapped / 1048576.0:0}";

    private static (long InUse, long Free, long Mapped) ReadNativeHeap()
    {
        try
        {
            var info = MallocInfo();
            return ((long)info.InUse, (long)info.Free, (long)info.MappedBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return default;
        }
    }

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static extern MallInfo MallocInfo();

    /// <summary>glibc's <c>struct mallinfo2</c>.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallInfo
    {
        public readonly nuint Arena, OrdinaryBlocks, SmallBlocks, MappedBlocks, MappedBytes, MostAllocated, SmallFree, InUse, Free, Releasable;
    }

    /// <summary>
    /// The resident memory at the peak by kind: mapped files, such as the libraries and the fonts, which the system can drop and read
    /// again; shared memory, which holds the runtime's compiled code; and the anonymous memory of the heaps, stacks and textures.
    /// </summary>
    public (long Files, long Shared, long Anonymous) Kinds { get; private set; }

    public static (long Files, long Shared, long Anonymous) ReadKinds()
    {
        var lines = File.ReadAllLines("/proc/self/status");
        long Field(string name) => lines.Where(line => line.StartsWith(name + ":", StringComparison.Ordinal))
            .Select(line => long.Parse(line[(name.Length + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024).FirstOrDefault();
        return (Field("RssFile"), Field("RssShmem"), Field("RssAnon"));
    }

    /// <summary>One line, in megabytes.</summary>
    public string Describe() =>
        $"{string.Join(", ", AtPeak.Select(part => $"{part.Part} {part.Bytes / 1048576.0:0}"))} (at {Peak / 1048576.0:0}, in {peakPhase})";

    /// <summary>The kinds of memory, in megabytes.</summary>
    public static string DescribeKinds((long Files, long Shared, long Anonymous) kinds) =>
        $"mapped files {kinds.Files / 1048576.0:0}, the runtime's code and other shared memory {kinds.Shared / 1048576.0:0}, "
        + $"anonymous {kinds.Anonymous / 1048576.0:0}";

    /// <summary>Reads the second field of statm, the resident size in pages, without allocating, since it runs between measured frames.</summary>
    private long Resident()
    {
        var length = RandomAccess.Read(statm, text, 0);
        var field = Array.IndexOf(text, (byte)' ', 0, length) + 1;
        var pages = 0L;
        for (var i = field; i < length && text[i] is >= (byte)'0' and <= (byte)'9'; i++)
            pages = pages * 10 + text[i] - '0';
        return pages * PageBytes;
    }
}
