using System.Runtime.InteropServices;

namespace Clipverse.Desktop;

/// <summary>
/// Left-button presses and releases as SDL reports them, in order. Polling the mouse once a frame
/// loses a quick click (press and release between two frames, as touchpads tap), so we watch
/// SDL's event queue as MonoGame pumps it. The watch runs on the thread that pumps events, the
/// game's own; nothing is allocated per event.
/// </summary>
public sealed class SdlMouseEvents : IDisposable
{
    public readonly record struct ButtonEvent(bool Down, int X, int Y);

    private const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const int Capacity = 64;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchFn(IntPtr filter, IntPtr userData);

    private static SdlMouseEvents? _current;
    private static readonly EventFilter Filter = OnEvent; // kept alive for as long as SDL holds its pointer

    private readonly ButtonEvent[] _queue = new ButtonEvent[Capacity];
    private readonly WatchFn _remove;
    private readonly IntPtr _filter;
    private int _count;

    private SdlMouseEvents(WatchFn remove, IntPtr filter)
    {
        _remove = remove;
        _filter = filter;
    }

    /// <summary>Starts watching; null when SDL's functions cannot be found (the caller polls instead).</summary>
    public static SdlMouseEvents? TryStart()
    {
        if (_current != null) return null;
        if (!TryLoadSdl(out var lib)
            || !NativeLibrary.TryGetExport(lib, "SDL_AddEventWatch", out var add)
            || !NativeLibrary.TryGetExport(lib, "SDL_DelEventWatch", out var del))
            return null;
        var filter = Marshal.GetFunctionPointerForDelegate(Filter);
        var watcher = new SdlMouseEvents(Marshal.GetDelegateForFunctionPointer<WatchFn>(del), filter);
        _current = watcher;
        Marshal.GetDelegateForFunctionPointer<WatchFn>(add)(filter, IntPtr.Zero);
        return watcher;
    }

    internal static bool TryLoadSdl(out IntPtr lib)
    {
        // MonoGame has already loaded the SDL it ships; asking by the same name gives us that copy
        string name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        var shipped = Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", name);
        return NativeLibrary.TryLoad(shipped, out lib) || NativeLibrary.TryLoad(name, out lib);
    }

    /// <summary>Takes the events since the last call, oldest first, into <paramref name="into"/>; returns how many.</summary>
    public int Drain(Span<ButtonEvent> into)
    {
        int n = Math.Min(_count, into.Length);
        _queue.AsSpan(0, n).CopyTo(into);
        _count = 0;
        return n;
    }

    private static int OnEvent(IntPtr userData, IntPtr e)
    {
        var self = _current;
        if (self == null) return 1;
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (uint32 each), button, state, clicks, padding (bytes), x, y (int32)
        uint type = (uint)Marshal.ReadInt32(e, 0);
        if (type != MouseButtonDown && type != MouseButtonUp) return 1;
        if (Marshal.ReadByte(e, 16) != LeftButton) return 1;
        if (self._count < Capacity)
            self._queue[self._count++] = new ButtonEvent(type == MouseButtonDown, Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24));
        return 1;
    }

    public void Dispose()
    {
        if (_current != this) return;
        _remove(_filter, IntPtr.Zero);
        _current = null;
    }
}
