using System.Runtime.InteropServices;
using Clipverse.Engine.Host;

namespace Clipverse.Desktop;

/// <summary>
/// The system clipboard through the SDL that MonoGame ships (it talks to X11, Wayland, Windows and
/// macOS alike). Without SDL's functions the clipboard lives only inside the game.
/// </summary>
public sealed class SdlClipboard : IClipboard
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetTextFn([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetTextFn();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeFn(IntPtr memory);

    private readonly SetTextFn? _set;
    private readonly GetTextFn? _get;
    private readonly FreeFn? _free;
    private string _fallback = "";

    public SdlClipboard()
    {
        if (!SdlMouseEvents.TryLoadSdl(out var lib)) return;
        if (NativeLibrary.TryGetExport(lib, "SDL_SetClipboardText", out var set)
            && NativeLibrary.TryGetExport(lib, "SDL_GetClipboardText", out var get)
            && NativeLibrary.TryGetExport(lib, "SDL_free", out var free))
        {
            _set = Marshal.GetDelegateForFunctionPointer<SetTextFn>(set);
            _get = Marshal.GetDelegateForFunctionPointer<GetTextFn>(get);
            _free = Marshal.GetDelegateForFunctionPointer<FreeFn>(free);
        }
    }

    public void SetText(string text)
    {
        _fallback = text;
        if (_set != null && _set(text) != 0) Console.Error.WriteLine("Clipverse: the system clipboard did not take the text");
    }

    public string GetText()
    {
        if (_get == null || _free == null) return _fallback;
        var p = _get();
        if (p == IntPtr.Zero) return "";
        // SDL hands over a copy it allocated (an empty one on failure), which is ours to free
        try { return Marshal.PtrToStringUTF8(p) ?? ""; }
        finally { _free(p); }
    }
}
