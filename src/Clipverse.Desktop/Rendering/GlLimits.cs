using System.Runtime.InteropServices;

namespace Clipverse.Desktop;

/// <summary>What the OpenGL driver behind MonoGame allows, asked through the SDL that MonoGame ships.</summary>
public static class GlLimits
{
    private const int MaxTextureSizeParameter = 0x0D33; // GL_MAX_TEXTURE_SIZE

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddressFn([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetIntegervFn(int parameter, out int value);

    /// <summary>
    /// The largest texture side the driver takes (on the thread that holds the GL context, after the
    /// device is up); 4096, what every device MonoGame runs on supports, when it cannot be asked.
    /// </summary>
    public static int MaxTextureSize()
    {
        const int Safe = 4096;
        try
        {
            if (!SdlMouseEvents.TryLoadSdl(out var sdl) || !NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out var gpa)) return Safe;
            var proc = Marshal.GetDelegateForFunctionPointer<GetProcAddressFn>(gpa)("glGetIntegerv");
            if (proc == IntPtr.Zero) return Safe;
            Marshal.GetDelegateForFunctionPointer<GetIntegervFn>(proc)(MaxTextureSizeParameter, out int size);
            return size >= Safe ? size : Safe;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            return Safe;
        }
    }
}
