using System.Runtime.InteropServices;

namespace BunkerDuel.Desktop.Controls;

/// <summary>
/// Every press and release of the pointer's logical first button on an X display, as XInput 2 reports them to any
/// client that asks on the root window (raw events come whoever grabs the pointer), read from a connection of our own.
/// They say nothing of where the pointer was, nor over which window: the reader asks the window for that.
/// </summary>
internal sealed unsafe class RawButtons : IDisposable
{
    private const int GenericEvent = 35, XiRawButtonPress = 15, XiRawButtonRelease = 16, XiAllMasterDevices = 1;
    private const int EventBytes = 24 * 8;

    // XGenericEventCookie and XIRawEvent on a 64-bit system: where the fields read here lie.
    private const int CookieExtension = 32, CookieEvType = 36, CookieData = 48, RawDetail = 56;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly byte[] logical;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int> pending;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, byte*, int> next;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, byte*, int> getData;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, byte*, void> freeData;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int> close;

    private RawButtons(IntPtr display, int opcode, byte[] logical, IntPtr x11)
    {
        this.display = display;
        this.opcode = opcode;
        this.logical = logical;
        pending = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XPending");
        next = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getData = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeData = (delegate* unmanaged[Cdecl]<IntPtr, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        close = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>The events of the display the window is on; null with the reason when it has none to give.</summary>
    public static RawButtons? Open(out string reason)
    {
        reason = "";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            reason = "the X input library (libXi.so.6) is not installed";
            return null;
        }
        var open = (delegate* unmanaged[Cdecl]<sbyte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var display = open(null);
        if (display == IntPtr.Zero)
        {
            reason = "the display cannot be reached";
            return null;
        }
        var closeDisplay = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        if (Select(x11, xi, display, out int opcode, out reason) is { } logical) return new RawButtons(display, opcode, logical, x11);
        closeDisplay(display);
        return null;
    }

    // Asks for the raw presses and releases of every master pointer; null with the reason when the display cannot.
    private static byte[]? Select(IntPtr x11, IntPtr xi, IntPtr display, out int opcode, out string reason)
    {
        var queryExtension = (delegate* unmanaged[Cdecl]<IntPtr, sbyte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var queryVersion = (delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        var selectEvents = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, XiEventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");
        var root = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var pointerMapping = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int, int>)NativeLibrary.GetExport(x11, "XGetPointerMapping");
        var flush = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XFlush");

        int eventBase, errorBase;
        fixed (byte* name = "XInputExtension\0"u8)
        fixed (int* op = &opcode)
        {
            if (queryExtension(display, (sbyte*)name, op, &eventBase, &errorBase) == 0)
            {
                reason = "the display has no XInput extension";
                return null;
            }
        }
        // Raw events reach every client that asks, grabs or not, from version 2.1 on.
        int major = 2, minor = 1;
        if (queryVersion(display, &major, &minor) != 0 || major * 10 + minor < 21)
        {
            reason = "the display's XInput is older than 2.1";
            return null;
        }
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[XiRawButtonPress >> 3] |= (byte)(1 << (XiRawButtonPress & 7));
        bits[XiRawButtonRelease >> 3] |= (byte)(1 << (XiRawButtonRelease & 7));
        var mask = new XiEventMask { DeviceId = XiAllMasterDevices, MaskLength = 4, Mask = bits };
        selectEvents(display, root(display), &mask, 1);
        flush(display);

        // Raw events name the button the hand pressed; the left-handed swap the player set is applied here.
        var map = new byte[256];
        int buttons;
        fixed (byte* m = map) buttons = pointerMapping(display, m, map.Length);
        reason = "";
        return map[..Math.Max(0, buttons)];
    }

    /// <summary>The presses (true) and releases (false) of the first button since the last call, oldest first.</summary>
    public void Drain(List<bool> into)
    {
        byte* xevent = stackalloc byte[EventBytes];
        while (pending(display) > 0)
        {
            next(display, xevent);
            if (*(int*)xevent != GenericEvent || *(int*)(xevent + CookieExtension) != opcode) continue;
            int type = *(int*)(xevent + CookieEvType);
            if (type is not (XiRawButtonPress or XiRawButtonRelease) || getData(display, xevent) == 0) continue;
            int detail = *(int*)(*(byte**)(xevent + CookieData) + RawDetail);
            freeData(display, xevent);
            if (detail >= 1 && detail <= logical.Length && logical[detail - 1] == 1) into.Add(type == XiRawButtonPress);
        }
    }

    public void Dispose() => close(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct XiEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }
}
