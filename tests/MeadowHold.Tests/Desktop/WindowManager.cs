/*
 * Asks an X11 window to close as a window manager would, by calling libX11 directly. Close opens a
 * display connection of its own, fills a raw event by word index, sends it and closes the
 * connection.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace MeadowHold.Tests.Desktop;

/// <summary>The virtual display has no window manager, so this sends what one sends for its close button.</summary>
internal static class WindowManager
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int BitsPerValue = 32;
    private const int EventWords = 24;

    public static void Close(string windowId)
    {
        var window = nint.Parse(windowId, CultureInfo.InvariantCulture);
        var display = XOpenDisplay(0);
        // Each element is one C long, so on 64-bit Linux indexes 0, 4, 5, 6 and 7 fall on type,
        // window, message type, format and first data value.
        var message = new nint[EventWords];
        (message[0], message[4]) = (ClientMessage, window);
        (message[5], message[6]) = (XInternAtom(display, "WM_PROTOCOLS", false), BitsPerValue);
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", false);
        Assert.NotEqual(0, XSendEvent(display, window, false, 0, message));
        // Closing flushes Xlib's output queue, which is what surely sends the event on its way.
        _ = XCloseDisplay(display);
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(Library)]
    private static extern nint XInternAtom(
        nint display,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        bool onlyIfExists
    );

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, nint window, bool propagate, nint mask, nint[] message);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);
}
