using System.Runtime.InteropServices;

namespace Tumbleroo.Platform.Hosting;

/// <summary>
/// Counts the left button's presses and releases as the X server reports them, on a connection of
/// its own (XInput2 raw events on the root window). The window library only tells the button's
/// state at each poll, so a click whose press and release land in one poll leaves no trace there;
/// these counts still hold it. Raw events come from every window, so the reader checks that the
/// pointer was on the game's own window. Absent X11 or XInput2, it counts nothing.
/// </summary>
sealed class X11RawButtons
{
    const int GenericEvent = 35, XI_RawButtonPress = 15, XI_RawButtonRelease = 16, XIAllMasterDevices = 1;

    int presses, releases;
    static int errors;
    static readonly XErrorHandler onError = (_, _) => { errors++; return 0; };

    X11RawButtons() { }

    /// <summary>Starts the reader thread, or null where there is no X11 with XInput2.</summary>
    public static X11RawButtons? Start()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _)) return null;
            // X errors end the process under the default handler: ignore them while setting up, then check.
            errors = 0;
            var previous = XSetErrorHandler(onError);
            int major = 2, minor = 2;
            bool recent = XIQueryVersion(display, ref major, ref minor) == 0 && (major > 2 || major == 2 && minor >= 1);
            var root = XDefaultRootWindow(display);
            // One mask byte covers event types 0-7, so raw presses (15) and releases (16) need three.
            var bits = new byte[3];
            bits[XI_RawButtonPress >> 3] |= 1 << (XI_RawButtonPress & 7);
            bits[XI_RawButtonRelease >> 3] |= 1 << (XI_RawButtonRelease & 7);
            var handle = GCHandle.Alloc(bits, GCHandleType.Pinned);
            var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = bits.Length, mask = handle.AddrOfPinnedObject() };
            int status = XISelectEvents(display, root, ref mask, 1);
            handle.Free();
            XSync(display, false);
            XRestoreErrorHandler(previous);
            // Raw events reach a root window that did not grab the pointer from XInput 2.1 on.
            if (!recent || status != 0 || errors > 0) return null;
            var reader = new X11RawButtons();
            new Thread(() => reader.Read(display, opcode)) { IsBackground = true, Name = "X11 raw buttons" }.Start();
            return reader;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>Presses and releases of the left button since the last call.</summary>
    public (int presses, int releases) Take() => (Interlocked.Exchange(ref presses, 0), Interlocked.Exchange(ref releases, 0));

    void Read(IntPtr display, int opcode)
    {
        var ev = Marshal.AllocHGlobal(192);
        while (true)
        {
            XNextEvent(display, ev);
            if (Marshal.ReadInt32(ev) != GenericEvent || Marshal.ReadInt32(ev, 32) != opcode) continue;
            if (!XGetEventData(display, ev)) continue;
            int type = Marshal.ReadInt32(ev, 36);
            var data = Marshal.ReadIntPtr(ev, 48);
            // XIRawEvent.detail: the button number; 1 is the left button.
            int button = data != IntPtr.Zero ? Marshal.ReadInt32(data, 56) : 0;
            if (button == 1 && type == XI_RawButtonPress) Interlocked.Increment(ref presses);
            else if (button == 1 && type == XI_RawButtonRelease) Interlocked.Increment(ref releases);
            XFreeEventData(display, ev);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public IntPtr mask;
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    delegate int XErrorHandler(IntPtr display, IntPtr error);

    [DllImport("libX11.so.6")] static extern int XSync(IntPtr display, bool discard);
    [DllImport("libX11.so.6")] static extern IntPtr XSetErrorHandler(XErrorHandler handler);
    [DllImport("libX11.so.6", EntryPoint = "XSetErrorHandler")] static extern IntPtr XRestoreErrorHandler(IntPtr handler);
    [DllImport("libXi.so.6")] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport("libX11.so.6")] static extern int XNextEvent(IntPtr display, IntPtr ev);
    [DllImport("libX11.so.6")] static extern bool XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport("libX11.so.6")] static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport("libXi.so.6")] static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
