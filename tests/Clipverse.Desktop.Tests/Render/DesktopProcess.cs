using System.Diagnostics;

namespace Clipverse.Desktop.Tests.Render;

/// <summary>Runs the built desktop executable (it sits beside the test assembly) as a player would start it.</summary>
internal static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Clipverse.dll");

    /// <summary>Runs with the given arguments; <paramref name="environment"/> entries with a null value are removed.</summary>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, int timeoutSeconds = 90,
        string? dataFolder = null)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(Executable);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // no sound device and a throw-away data folder, whatever machine runs the tests
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        string data = dataFolder ?? Directory.CreateTempSubdirectory("clipverse-data-").FullName;
        psi.Environment["CLIPVERSE_DATA_DIR"] = data;
        // the network clock falls back at once on a closed loopback port: no test asks an outside server
        psi.Environment["CLIPVERSE_TIME_URL"] = "https://127.0.0.1:1/";
        psi.Environment.Remove("CLIPVERSE_ADS_INSTANT");
        if (environment != null)
            foreach (var (k, v) in environment)
                if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v;

        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"Clipverse did not finish within {timeoutSeconds} s: {stderr.Result}");
        }
        var result = new Result(p.ExitCode, stdout.Result, stderr.Result);
        // each start keeps its painted art (tens of megabytes) in the data folder's cache: a test
        // run of a hundred starts must not fill the disk, so a folder made here goes whole, and a
        // caller's folder keeps everything but the cache
        try
        {
            if (dataFolder == null) Directory.Delete(data, recursive: true);
            else if (Directory.Exists(Path.Combine(data, "cache"))) Directory.Delete(Path.Combine(data, "cache"), recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return result;
    }
}
