using System.Runtime.InteropServices;

namespace Engine.Backends.Raylib;

/// <summary>The left mouse button's presses and releases, in order, as the X server sends them. Raylib keeps only the button's
/// state after each poll of the window's events, so a click inside one poll would be lost; this connection of our own reads the
/// server's raw button events (any client may select them on the root window), which tell every press and release.</summary>
internal sealed unsafe class X11MouseButtonEvents : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiAllMasterDevices = 1;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;
    private const int LeftButton = 1;

    private nint _display;
    private readonly int _opcode;

    private X11MouseButtonEvents(nint display, int opcode) => (_display, _opcode) = (display, opcode);

    /// <summary>The events of the display the window is on, or null where there is no X display or it lacks raw input events.</summary>
    public static X11MouseButtonEvents? Open()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(name))
            return null;
        var display = XOpenDisplay(name);
        if (display == 0)
            return null;
        var (major, minor) = (2, 2);
        if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0
            || (major, minor) is (2, < 1))
        {
            XCloseDisplay(display);
            return null;
        }
        // Bits 15 and 16: raw presses and releases.
        var mask = stackalloc byte[] { 0, 0x80, 0x01 };
        var selection = new EventMask { DeviceId = XiAllMasterDevices, MaskLength = 3, Mask = mask };
        XISelectEvents(display, XDefaultRootWindow(display), &selection, 1);
        XFlush(display);
        return new X11MouseButtonEvents(display, opcode);
    }

    /// <summary>Adds the left button's changes since the last call, true for a press, in the order they happened.</summary>
    public void Read(List<bool> into)
    {
        var xEvent = stackalloc byte[192];
        var cookie = (EventCookie*)xEvent;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, xEvent);
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || !XGetEventData(_display, cookie))
                continue;
            if (cookie->EvType is XiRawButtonPress or XiRawButtonRelease && ((RawEvent*)cookie->Data)->Detail == LeftButton)
                into.Add(cookie->EvType == XiRawButtonPress);
            XFreeEventData(_display, cookie);
        }
    }

    public void Dispose()
    {
        if (_display == 0)
            return;
        XCloseDisplay(_display);
        _display = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>The part of the raw event read here: the button, after the event's header, time and devices.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct RawEvent
    {
        [FieldOffset(56)]
        public int Detail;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XQueryExtension(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XPending(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(nint display, byte* xEvent);

    [DllImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XGetEventData(nint display, EventCookie* cookie);

    [DllImport("libX11.so.6")]
    private static extern void XFreeEventData(nint display, EventCookie* cookie);

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(nint display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
