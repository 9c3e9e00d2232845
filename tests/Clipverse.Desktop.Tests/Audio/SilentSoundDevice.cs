using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Clipverse.Desktop.Tests.Audio;

/// <summary>
/// Points OpenAL at its "null" output for the whole test run, before anything can open a device:
/// tests then play through a real device that nobody hears, on a laptop and on a headless machine alike.
/// </summary>
internal static class SilentSoundDevice
{
#pragma warning disable CA2255 // a test assembly is the one place this belongs
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Use()
    {
        // OpenAL reads the native environment, which Environment.SetEnvironmentVariable does not change on Unix.
        if (!OperatingSystem.IsWindows()) _ = setenv("ALSOFT_DRIVERS", "null", 1);
    }

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);
}
