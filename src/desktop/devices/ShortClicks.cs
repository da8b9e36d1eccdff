using System.Runtime.InteropServices;

namespace Overvault.Desktop.Devices;

/// <summary>
/// Finds the left clicks that go down and up within one frame, such as taps on a touchpad, of which Raylib keeps no
/// trace. It listens to the X server on a connection of its own; where there is none, it finds nothing.
/// </summary>
internal sealed unsafe partial class ShortClicks : IDisposable
{
    private const string X11 = "libX11.so.6",
        XInput = "libXi.so.6";

    private const int AllMasterDevices = 1,
        RawButtonPress = 15,
        LeftButton = 1;

    /// <summary>The two connections can be a frame apart either way, so a press is judged over three frames.</summary>
    private const int JudgedFrames = 3;

    private readonly nint _display = Connect();
    private bool _pressedLastFrame;
    private int _framesUp;

    /// <summary>Call once a frame. True when there was a click, a frame ago, that never showed as a button held.</summary>
    public bool WasMissed(bool anyButtonDown)
    {
        _framesUp = anyButtonDown ? 0 : Math.Min(_framesUp + 1, JudgedFrames);
        bool missed = _pressedLastFrame && _framesUp == JudgedFrames;
        _pressedLastFrame = TakePresses();
        return missed;
    }

    public void Dispose()
    {
        if (_display != 0)
            XCloseDisplay(_display);
    }

    private static nint Connect()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || !NativeLibrary.TryLoad(XInput, out _))
            return 0;

        // From version 2.1 on, raw events arrive even while a window holds the pointer.
        nint display = XOpenDisplay(0);
        var (major, minor, events) = (2, 1, 1 << RawButtonPress);
        if (display != 0 && XIQueryVersion(display, &major, &minor) == 0)
        {
            var mask = new EventMask(AllMasterDevices, sizeof(int), (nint)(&events));
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        }
        return display;
    }

    private bool TakePresses()
    {
        bool pressed = false;
        while (_display != 0 && XPending(_display) > 0)
        {
            Event next;
            XNextEvent(_display, &next);
            if (XGetEventData(_display, &next) == 0)
                continue;
            pressed |= next.Data->Button == LeftButton;
            XFreeEventData(_display, &next);
        }
        return pressed;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial void XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial void XNextEvent(nint display, Event* next);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, Event* next);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, Event* next);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport(XInput)]
    private static partial void XISelectEvents(nint display, nint window, EventMask* masks, int count);

    private readonly record struct EventMask(int Device, int Length, nint Bits);

    // The one field that is read of each, as a 64-bit process lays them out.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct Event
    {
        [FieldOffset(48)]
        public RawEvent* Data;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct RawEvent
    {
        [FieldOffset(56)]
        public int Button;
    }
}
