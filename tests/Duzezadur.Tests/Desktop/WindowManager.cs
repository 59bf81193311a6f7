/*
 * Sends a window the message that a close button causes, by calling Xlib directly. Close opens its
 * own connection to the display, fills in a WM_PROTOCOLS client message that carries
 * WM_DELETE_WINDOW, sends and flushes it, and closes the connection even when an assertion fails.
 * The struct follows the memory layout of Xlib on 64-bit Linux.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Duzezadur.Tests.Desktop;

/// <summary>What a window manager would do to the game's window, on a display that has none.</summary>
internal static partial class WindowManager
{
    private const int ClientMessage = 33;
    /// <summary>
    /// With an empty mask, X delivers the event to the client that created the window.
    /// </summary>
    private const int NoEventMask = 0;

    /// <summary>Asks the window to close, as its close button would.</summary>
    public static void Close(string display, string window)
    {
        var connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            // The id must be decimal, as xdotool prints it; a hexadecimal "0x" form would not
            // parse.
            var target = nint.Parse(window, CultureInfo.InvariantCulture);
            var message = new XClientMessageEvent
            {
                Type = ClientMessage,
                Display = connection,
                Window = target,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", false),
                Format = 32,
                Data0 = XInternAtom(connection, "WM_DELETE_WINDOW", false),
            };
            // Zero means that Xlib could not convert the event for sending.
            Assert.NotEqual(0, XSendEvent(connection, target, false, NoEventMask, ref message));
            _ = XFlush(connection);
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    /// <summary>
    /// The mask is a C long, which has 64 bits on 64-bit Linux, like the C# long here.
    /// </summary>
    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, ref XClientMessageEvent message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    /// <summary>The client message form of an X event, padded to the size of every event.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XClientMessageEvent
    {
        /// <summary>
        /// The gaps between offsets are fields left at zero and padding. The size of 192 is that of
        /// Xlib's event union, 24 longs of 8 bytes.
        /// </summary>
        [FieldOffset(0)] public int Type;
        [FieldOffset(24)] public nint Display;
        [FieldOffset(32)] public nint Window;
        [FieldOffset(40)] public nint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nint Data0;
    }
}
