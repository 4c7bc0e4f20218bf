using System.Globalization;
using System.Runtime.InteropServices;

namespace Tricube.Desktop.Tests;

/// <summary>
/// Asks a window on the shared X server to close, as a window manager does when its close button is clicked:
/// a WM_DELETE_WINDOW client message (xdotool can only destroy the window or drop its client, which is no close).
/// </summary>
public static unsafe partial class WindowClose
{
    private const int ClientMessage = 33;
    private const int EventLongs = 24;

    public static void Request(string window)
    {
        var display = XOpenDisplay(XServer.Shared.Display);
        if (display == 0)
        {
            throw new InvalidOperationException($"The X server {XServer.Shared.Display} could not be reached.");
        }

        try
        {
            // XClientMessageEvent as laid out on a 64-bit machine, inside the 24 longs of an XEvent.
            var message = stackalloc long[EventLongs];
            new Span<long>(message, EventLongs).Clear();
            *(int*)message = ClientMessage;
            *(int*)&message[2] = 1;
            message[3] = display;
            message[4] = (long)ulong.Parse(window, CultureInfo.InvariantCulture);
            message[5] = (long)XInternAtom(display, "WM_PROTOCOLS", 0);
            *(int*)&message[6] = 32;
            message[7] = (long)XInternAtom(display, "WM_DELETE_WINDOW", 0);
            if (XSendEvent(display, (nuint)message[4], 0, 0, message) == 0)
            {
                throw new InvalidOperationException($"The close request could not be sent to window {window}.");
            }

            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint eventMask, long* message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
