/*
 * Command line entry of the bot: parses the options, plays, reports and sets the exit code. With
 * an account count above zero it hands over to AccountsMode and returns that result. Otherwise it
 * plays one session in this process, prints progress to the error stream and the report to
 * standard output, and writes report files if a folder was given. The exit code is 1 when the
 * session ended in a failure and 0 when it did not.
 */
using System.Globalization;
using Clipverse.Autoplay;

var settings = new BotSettings();
int runs = 10;
string? reportDir = null;
string? traceFile = null;
// Zero accounts selects the single session. Jobs default to half the processors, kept within 1 to
// 8: one processor gives 0, raised to 1, and 32 give 16, lowered to 8.
int accounts = 0, jobs = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
// Options collected again as text for AccountsMode, each name followed by its value; only --office
// and --content are added.
var passOn = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    // Takes the next argument and moves i onto it, so the loop doesn't read the value as an
    // option. At the end of the list i stays put, and the message names the option that lacks its
    // value.
    string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--runs": runs = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        // Sets the same run count as --runs, so the later of the two wins, but account mode stays
        // on either way.
        case "--account-runs":
            runs = int.Parse(Value(), CultureInfo.InvariantCulture);
            settings.Account = true;
            break;
        case "--accounts": accounts = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--jobs": jobs = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--seed": settings.Seed = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--policy":
            settings.Policy = Value() switch
            {
                "random" => PolicyKind.Random,
                "greedy" => PolicyKind.Greedy,
                var p => throw new ArgumentException($"unknown policy '{p}' (random or greedy)"),
            };
            break;
        case "--report": reportDir = Value(); break;
        case "--office":
            // Kept in a local because Value() advances on every call, and the text is needed both
            // for the switch and for passOn.
            var office = Value();
            settings.Office = office switch
            {
                "seeded" => OfficeChoice.Seeded,
                "studio" => OfficeChoice.Studio,
                "agency" => OfficeChoice.Agency,
                _ => throw new ArgumentException($"unknown office '{office}' (seeded, studio or agency)"),
            };
            passOn.Add("--office"); passOn.Add(office);
            break;
        case "--content": settings.ContentFolder = Value(); passOn.Add("--content"); passOn.Add(settings.ContentFolder); break;
        case "--trace": traceFile = Value(); break;
        case "--trace-from-run": settings.TraceFromRun = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--no-save-check": settings.SaveChecks = false; break;
        case "--tap-gap": settings.GreedyTapGapFrames = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--ad-success": settings.AdSuccessRate = double.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--random-gap": settings.RandomMinGapFrames = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--random-round-taps": settings.RandomTapsPerRound = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--random-taps": settings.RandomTapLimit = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--speed": settings.AnimationSpeed = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        // Another spelling of --random-round-taps; when both are given, the later one wins.
        case "--random-per-round": settings.RandomTapsPerRound = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "-h" or "--help":
            Console.WriteLine("usage: Autoplay --runs N | --account-runs N [--accounts A [--jobs J]] --seed S [--policy random|greedy] [--report DIR] [--trace FILE]\n" +
                              "                [--content DIR] [--no-save-check] [--tap-gap FRAMES] [--ad-success P] [--random-taps N]\n" +
                              "                [--random-gap FRAMES] [--random-round-taps N | --random-per-round N] [--trace-from-run K] [--speed 1|2|4]\n" +
                              "AUTOPLAY_PROFILE=1 prints the slowest taps (game actions) after the session.");
            return 0;
        default: throw new ArgumentException($"unknown option {args[i]}");
    }
}

// The settings object is not handed over: only its seed goes along, beside the counts, the folder,
// passOn and the raw arguments.
if (accounts > 0)
    return AccountsMode.Run(accounts, runs, settings.Seed, jobs, reportDir ?? "account-progression", passOn, args);

// The using declaration closes the file when the program returns, on the failure path too, which
// flushes the last lines. An existing file is overwritten, and no byte order mark precedes the
// first JSON line.
using var trace = traceFile == null ? null : new StreamWriter(traceFile, false, new System.Text.UTF8Encoding(false));
settings.Trace = trace;
int done = 0;
var session = Session.Play(settings, runs, r =>
{
    done++;
    // Reports about twenty times: 200 runs print every 10th. Below 20 runs the quotient is 0, and
    // Max raises it to 1 to avoid a division by zero. The second test makes sure the final run is
    // printed when the step misses it, as with 45 runs and a step of 2.
    if (done % Math.Max(1, runs / 20) == 0 || done == runs)
        Console.Error.WriteLine($"run {r.Run}: {r.FinalSubscriptions:N0} subscriptions, {r.Nights} nights, {r.Taps} taps");
});
// the cost of a frame in which nothing happens, measured apart from the runs
var idle = session.Failure == null ? IdleBench.Room(100_000) : null;
// Built after a failure as well, from the runs that finished; idle is null in that case.
var report = Report.Text(session, idle);
Console.WriteLine(report);
if (reportDir != null)
{
    Directory.CreateDirectory(reportDir);
    File.WriteAllText(Path.Combine(reportDir, "report.md"), report);
    File.WriteAllBytes(Path.Combine(reportDir, "subscriptions.png"), Report.Histogram(session));
    File.WriteAllText(Path.Combine(reportDir, "runs.csv"), Report.Csv(session));
}
// Checked only after the report is out, so a failed session still leaves its report and files
// behind.
if (session.Failure != null)
{
    Console.Error.WriteLine("FAILED: " + session.Failure.Message);
    if (session.Failure.InnerException != null) Console.Error.WriteLine(session.Failure.InnerException);
    return 1;
}
return 0;
