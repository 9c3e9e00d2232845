/*
 * Starts this same program once per account as a child process, at most jobs at a time, and polls
 * until they have all ended. Each child gets its own seed and report folder, where a runs.csv is
 * looked for afterwards. Progression then merges those files into progression.md and
 * progression.png.
 */
using System.Diagnostics;
using System.Globalization;

namespace Clipverse.Autoplay;

/// <summary>
/// `--accounts A --account-runs N`: A accounts (seeds S, S+1, …) each grown over N runs in a process of its own,
/// since the game's controllers are static instances; then one progression report over all of them.
/// </summary>
public static class AccountsMode
{
    /// <summary>
    /// jobs must be at least 1, or nothing leaves the queue. passOn goes to each child unchanged,
    /// while originalArgs only feeds the regenerate command in the report. Returns 0 if each child
    /// exited with 0, else 1.
    /// </summary>
    public static int Run(int accounts, int runs, int seed, int jobs, string reportDir, List<string> passOn, string[] originalArgs)
    {
        Directory.CreateDirectory(reportDir);
        var dll = typeof(AccountsMode).Assembly.Location;
        var self = Environment.ProcessPath ?? "dotnet";
        // Under the dotnet host the process path is the host itself, so the child needs the dll as
        // its first argument.
        bool viaDotnet = Path.GetFileNameWithoutExtension(self) == "dotnet";
        var watch = Stopwatch.StartNew();
        int failed = 0;
        var queue = new Queue<int>(Enumerable.Range(0, accounts));
        var running = new List<(int Account, Process P)>();
        while (queue.Count > 0 || running.Count > 0)
        {
            while (running.Count < jobs && queue.Count > 0)
            {
                int a = queue.Dequeue();
                var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
                if (viaDotnet) info.ArgumentList.Add(dll);
                // With seed 7, account 2 plays seed 9 and reports into account-02.
                foreach (var arg in new[] { "--account-runs", runs.ToString(CultureInfo.InvariantCulture), "--seed", (seed + a).ToString(CultureInfo.InvariantCulture),
                             "--report", Path.Combine(reportDir, $"account-{a:00}") }.Concat(passOn))
                    info.ArgumentList.Add(arg);
                var p = Process.Start(info)!;
                var log = Path.Combine(reportDir, $"account-{a:00}.log");
                // Output is read and dropped, since a redirected pipe that nobody reads fills up
                // and blocks the child.
                p.OutputDataReceived += (_, _) => { };
                var err = new System.Collections.Concurrent.ConcurrentQueue<string>();
                p.ErrorDataReceived += (_, e) => { if (e.Data != null) err.Enqueue(e.Data); };
                p.BeginOutputReadLine();
                p.BeginErrorReadLine();
                p.Exited += (_, _) => File.WriteAllLines(log, err);
                p.EnableRaisingEvents = true;
                running.Add((a, p));
            }
            Thread.Sleep(200);
            // ToList takes a copy, because the body removes from running.
            foreach (var (a, p) in running.Where(r => r.P.HasExited).ToList())
            {
                p.WaitForExit();
                running.Remove((a, p));
                Console.Error.WriteLine($"account {seed + a}: exit {p.ExitCode} after {watch.Elapsed.TotalSeconds:0} s");
                if (p.ExitCode != 0) failed++;
            }
        }
        // Accounts without a runs.csv are left out; one that failed still counts if the file
        // exists.
        var csvs = Enumerable.Range(0, accounts).Select(a => Path.Combine(reportDir, $"account-{a:00}", "runs.csv")).Where(File.Exists).ToList();
        var rows = Progression.Read(csvs);
        string command = "dotnet run --project tools/Autoplay -c Release -- " + string.Join(" ", originalArgs);
        var text = Progression.Text(rows, command)
                   + $"\n- {accounts} accounts, {rows.Count} runs in {watch.Elapsed.TotalSeconds:0} s wall time with {jobs} processes; accounts that stopped on a failure: {failed}\n";
        File.WriteAllText(Path.Combine(reportDir, "progression.md"), text);
        File.WriteAllBytes(Path.Combine(reportDir, "progression.png"), Progression.Chart(rows));
        Console.WriteLine(text);
        return failed == 0 ? 0 : 1;
    }
}
