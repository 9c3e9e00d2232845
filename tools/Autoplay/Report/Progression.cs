/*
 * Merges the runs.csv files of several accounts and summarises them by run index, counted from 0.
 * Read turns each CSV line into a Row; Text and Chart then work on the same list independently,
 * one giving Markdown and the other PNG bytes. Both take their percentiles from Report.P, so table
 * and picture agree. The column names looked up here have to match the header that Report.Csv
 * writes.
 */
using System.Globalization;
using System.Text;

namespace Clipverse.Autoplay;

/// <summary>
/// Many accounts grown side by side (one process each, since the game keeps static instances),
/// merged from their runs.csv into one table and chart by run index.
/// </summary>
public static class Progression
{
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    /// <summary>
    /// Uses is keyed by the column names in Features. EarnedBeforeLast is -1 when the file has no
    /// such column, which Text checks before using it.
    /// </summary>
    public sealed record Row(int Account, int Run, double Subs, bool Conference, int Diamonds, int CardsDrawn, int TotalCards,
        int Owned, string Character, int Office, int LastSpend, long Earned, int Money, Dictionary<string, double> Uses, long EarnedBeforeLast);

    /// <summary>Columns of runs.csv that count how often a feature was used in a run (or in the lobby visit before it).</summary>
    private static readonly (string Column, string Name)[] Features =
    {
        ("videos", "videos published"), ("adverts_shown", "adverts watched"), ("upgrades", "shop upgrades bought or won"), ("trips", "trips"),
        ("outing_events", "outing story events"), ("meetings", "meetings"), ("posts", "community posts"), ("news", "news flashes read"),
        ("offers", "sponsor offers"), ("story_events", "story events"), ("employees", "employees at the end"), ("agency_level", "agency level at the end"),
        ("targets_collected", "targets collected (lobby)"), ("packs_collected", "packs opened (lobby)"), ("tickets_bought", "tickets bought (lobby)"),
        ("cards_drawn", "talent cards drawn (lobby)"), ("unlocks", "characters unlocked (lobby)"), ("upgrades_bought", "character upgrades (lobby)"),
    };

    public static List<Row> Read(IEnumerable<string> csvFiles)
    {
        var rows = new List<Row>();
        // Numbers accounts by their place in the file list, not by folder name or seed. A file
        // with only a header adds no rows but still uses up a number.
        int account = 0;
        foreach (var file in csvFiles)
        {
            var lines = File.ReadAllLines(file);
            var head = lines[0].Split(',');
            // Looks columns up by name, so their order in the file is free; a missing one stops
            // the merge with the file's name in the message.
            int Col(string n) => Array.IndexOf(head, n) is var i and >= 0 ? i : throw new InvalidDataException($"{file}: no column {n}");
            foreach (var line in lines.Skip(1))
            {
                // A plain split without quoting, so no field may contain a comma.
                var f = line.Split(',');
                int I(string n) => int.Parse(f[Col(n)], C);
                rows.Add(new Row(account, I("run"), double.Parse(f[Col("final_subscriptions")], C), I("conference") == 1, I("diamonds"),
                    I("cards_drawn"), I("total_cards"), I("characters_owned"), f[Col("character")], I("office_type"), I("last_spend_round"),
                    long.Parse(f[Col("money_earned")], C), I("final_money"),
                    Features.ToDictionary(x => x.Column, x => double.Parse(f[Col(x.Column)], C)),
                    Array.IndexOf(head, "earned_before_last_round") is var e and >= 0 ? long.Parse(f[e], C) : -1));
            }
            account++;
        }
        return rows;
    }

    /// <summary>
    /// Nearest rank, not an average of the middle pair: 1, 2, 3, 4 gives 2. An empty input gives 0.
    /// </summary>
    private static double Median(IEnumerable<double> v) => Report.P(v.OrderBy(x => x).ToArray(), 0.5);
    private static string M(double v) => (v / 1e6).ToString("0.00", C) + " M";
    private static string Pct(int part, int total) => total == 0 ? "-" : (100.0 * part / total).ToString("0", C) + "%";

    /// <summary>The first run index at which each account reached a mark (null if never).</summary>
    private static List<int?> FirstRuns(List<Row> rows, Func<Row, bool> reached) =>
        rows.GroupBy(r => r.Account).Select(g => g.OrderBy(r => r.Run).FirstOrDefault(reached)?.Run).ToList();

    /// <summary>
    /// The median stays a number as long as at least half of the accounts got there. Runs 3, 5 and
    /// one never sort to 3, 5, infinity, and rank 2 gives 5; with two of three never, it prints
    /// "never".
    /// </summary>
    private static string Firsts(List<int?> firsts)
    {
        var hit = firsts.Where(f => f.HasValue).Select(f => (double)f!.Value).ToList();
        // an account that never got there counts as later than every one that did
        var all = firsts.Select(f => f.HasValue ? (double)f.Value : double.PositiveInfinity).OrderBy(x => x).ToArray();
        double med = Report.P(all, 0.5);
        return $"median run {(double.IsInfinity(med) ? "never" : med.ToString("0", C))} (reached by {hit.Count} of {firsts.Count} accounts; "
               + $"runs: {string.Join(", ", firsts.Select(f => f?.ToString(C) ?? "-"))})";
    }

    public static string Text(List<Row> rows, string command)
    {
        var b = new StringBuilder();
        int accounts = rows.Select(r => r.Account).Distinct().Count();
        // The highest index seen, so maxRun + 1 is the run count of the longest account. With no
        // rows, -1 makes that 0 and keeps the loop over run indexes from starting.
        int maxRun = rows.Count == 0 ? -1 : rows.Max(r => r.Run);
        b.AppendLine("# Account progression");
        b.AppendLine();
        b.AppendLine($"- {accounts} accounts from a fresh install, {maxRun + 1} runs each, greedy policy with the lobby rule of Bot/LobbySpender.cs");
        b.AppendLine($"- regenerate: `{command}`");
        b.AppendLine($"- first conference (run index, 0 = first run): {Firsts(FirstRuns(rows, r => r.Conference))}");
        b.AppendLine($"- first 10,000,000: {Firsts(FirstRuns(rows, r => r.Subs >= 10_000_000))}");
        var first = rows.Where(r => r.Run == 0).Select(r => r.Subs).OrderBy(x => x).ToArray();
        if (first.Length > 0)
            b.AppendLine($"- first run of a fresh account: p10 {M(Report.P(first, 0.1))}, median {M(Report.P(first, 0.5))}, p90 {M(Report.P(first, 0.9))}");
        // A run without income counts as 0 in these shares, which avoids dividing by zero.
        b.AppendLine($"- round of the last spending (median over all runs): {Median(rows.Select(r => (double)r.LastSpend)):0}; "
                     + $"money left at the end over the run's income (median): {Median(rows.Select(r => r.Earned == 0 ? 0 : (double)r.Money / r.Earned)):0.000}");
        // A single row with the -1 marker drops this line for all accounts. As an example, 1000
        // earned, 800 of it before the last round, and 250 left give a last-round share of 0.2 and
        // (250 - 200) / 1000 = 0.05 for the rest; with 150 left the rest is held at 0.
        if (rows.All(r => r.EarnedBeforeLast >= 0))
            b.AppendLine($"- of it, the last round's income (which no round of the run is left to spend), over the run's income (median): "
                         + $"{Median(rows.Select(r => r.Earned == 0 ? 0 : (double)(r.Earned - r.EarnedBeforeLast) / r.Earned)):0.000}; money left less that income "
                         + $"(median): {Median(rows.Select(r => r.Earned == 0 ? 0 : Math.Max(0, r.Money - (double)(r.Earned - r.EarnedBeforeLast)) / r.Earned)):0.000}");
        b.AppendLine();
        b.AppendLine("## Conference share by choice");
        b.AppendLine();
        b.AppendLine("All runs, then the runs from index 20 on (a grown account, where a choice is no longer forced by what is owned):");
        b.AppendLine();
        b.AppendLine("| choice | runs | reached the conference | share | runs 20+ | conference 20+ | median final 20+ |");
        b.AppendLine("|---|---:|---:|---:|---:|---:|---:|");
        void Line(string name, IEnumerable<Row> g)
        {
            var all = g.ToList();
            // Accounts with 20 runs or fewer have no run of index 20, so their late cells show
            // "-".
            var late = all.Where(r => r.Run >= 20).ToList();
            b.AppendLine($"| {name} | {all.Count} | {all.Count(r => r.Conference)} | {Pct(all.Count(r => r.Conference), all.Count)} | {late.Count} | "
                         + $"{Pct(late.Count(r => r.Conference), late.Count)} | {(late.Count == 0 ? "-" : M(Median(late.Select(r => r.Subs))))} |");
        }
        // Ordinal order keeps the rows in the same sequence under any locale.
        foreach (var g in rows.GroupBy(r => r.Character).OrderBy(g => g.Key, StringComparer.Ordinal)) Line("character " + g.Key, g);
        foreach (var g in rows.GroupBy(r => r.Office).OrderBy(g => g.Key))
            Line("office " + g.Key switch { 1 => "studio", 2 => "agency", _ => "none" }, g);
        b.AppendLine();
        b.AppendLine("## Features used per run");
        b.AppendLine();
        b.AppendLine("| feature | mean per run | runs using it | runs 0-9 mean | runs 20+ mean |");
        b.AppendLine("|---|---:|---:|---:|---:|");
        foreach (var (col, name) in Features)
        {
            // Returns 0 for an empty group, where Average would throw. Runs 10 to 19 count in the
            // overall mean but in neither of the two partial ones.
            double Mean(IEnumerable<Row> g) { var l = g.ToList(); return l.Count == 0 ? 0 : l.Average(r => r.Uses[col]); }
            b.AppendLine($"| {name} | {Mean(rows):0.00} | {Pct(rows.Count(r => r.Uses[col] > 0), rows.Count)} | {Mean(rows.Where(r => r.Run < 10)):0.00} | {Mean(rows.Where(r => r.Run >= 20)):0.00} |");
        }
        b.AppendLine();
        b.AppendLine("## By run index");
        b.AppendLine();
        b.AppendLine("| run | accounts | p10 | median | p90 | conference | ≥ 10 M | diamonds earned (median) | cards held before (median) | cards drawn before (median) | characters owned (median) |");
        b.AppendLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        for (int k = 0; k <= maxRun; k++)
        {
            // An account that stopped early is missing from the later indexes, so those rows
            // describe only the accounts that got that far; the accounts column shows how many.
            var at = rows.Where(r => r.Run == k).ToList();
            if (at.Count == 0) continue;
            var s = at.Select(r => r.Subs).OrderBy(x => x).ToArray();
            b.AppendLine($"| {k} | {at.Count} | {M(Report.P(s, 0.1))} | {M(Report.P(s, 0.5))} | {M(Report.P(s, 0.9))} | "
                         + $"{Pct(at.Count(r => r.Conference), at.Count)} | {Pct(at.Count(r => r.Subs >= 10_000_000), at.Count)} | "
                         + $"{Median(at.Select(r => (double)r.Diamonds)):0} | {Median(at.Select(r => (double)r.TotalCards)):0} | "
                         + $"{Median(at.Select(r => (double)r.CardsDrawn)):0} | {Median(at.Select(r => (double)r.Owned)):0} |");
        }
        return b.ToString();
    }

    /// <summary>p10–p90 band and median of the final subscriptions by run index, with the 3 M and 10 M marks and the conference share.</summary>
    public static byte[] Chart(List<Row> rows)
    {
        // The margins leave a plot of 800 by 330 pixels. The large bottom one holds the run
        // labels, a caption and the share bars, which end at y 530 of 560.
        const int W = 900, H = 560, left = 70, right = 30, top = 40, bottom = 190;
        var white = ((byte)255, (byte)255, (byte)255);
        var ink = ((byte)60, (byte)60, (byte)80);
        var grid = ((byte)225, (byte)225, (byte)232);
        var band = ((byte)255, (byte)200, (byte)200);
        var median = ((byte)220, (byte)50, (byte)60);
        var three = ((byte)255, (byte)170, (byte)0);
        var ten = ((byte)80, (byte)140, (byte)255);
        var share = ((byte)120, (byte)190, (byte)120);
        var canvas = new Canvas(W, H, white);
        // At least 1, so an empty list still gives a chart with valid axes.
        int runs = rows.Count == 0 ? 1 : rows.Max(r => r.Run) + 1;
        // The floor of 11,000,000 keeps the 10 M mark inside the plot. The next line rounds up to
        // a whole grid step: a best run of 13,000,000 becomes 13,650,000 and then 14,000,000.
        double max = Math.Max(11_000_000, rows.Count == 0 ? 0 : rows.Max(r => r.Subs) * 1.05);
        max = Math.Ceiling(max / 2_000_000) * 2_000_000;
        int plotW = W - left - right, plotH = H - top - bottom;
        // The last run sits on the right edge: with 41 runs, run 10 is at 70 + 10 * 800 / 40 =
        // 270. The Max covers a single run, where the divisor would be 0.
        int X(double run) => left + (int)(run * plotW / Math.Max(1, runs - 1));
        // Pixel rows count downwards, so larger values get a smaller y. With max at 12,000,000, 0
        // is at 370 and 6,000,000 at 205.
        int Y(double v) => top + plotH - (int)(Math.Min(v, max) / max * plotH);
        for (double v = 0; v <= max; v += 2_000_000)
        {
            canvas.Fill(left, Y(v), plotW, 1, grid);
            var label = (v / 1e6).ToString("0", C) + "M";
            canvas.Text(left - 8 - Canvas.TextWidth(label, 2), Y(v) - 5, label, 2, ink);
        }
        for (int k = 0; k < runs; k += 5)
        {
            var label = k.ToString(C);
            canvas.Text(X(k) - Canvas.TextWidth(label, 2) / 2, top + plotH + 8, label, 2, ink);
        }
        canvas.Text(left, top + plotH + 24, "RUN OF THE ACCOUNT", 2, ink);
        // Filters and sorts the rows again on each call and returns the percentile as a
        // one-element array. A run index without rows gives 0, which is drawn on the base line.
        double[] Q(int k, double p) { var s = rows.Where(r => r.Run == k).Select(r => r.Subs).OrderBy(x => x).ToArray(); return new[] { Report.P(s, p) }; }
        for (int x = left; x <= left + plotW; x++)
        {
            // Turns the pixel column back into a fractional run index, so the band is interpolated
            // between neighbouring runs. With 41 runs, column 80 is run 0.5, halfway between runs
            // 0 and 1.
            double run = (x - left) * (double)(runs - 1) / plotW;
            // The Min matters at the right edge, where k0 is already the last run.
            int k0 = (int)Math.Floor(run), k1 = Math.Min(runs - 1, k0 + 1);
            double t = run - k0;
            double lo = Q(k0, 0.1)[0] * (1 - t) + Q(k1, 0.1)[0] * t, hi = Q(k0, 0.9)[0] * (1 - t) + Q(k1, 0.9)[0] * t;
            // Y(hi) is the upper edge. The height is at least 1, so the band stays visible where
            // p10 and p90 coincide.
            canvas.Fill(x, Y(hi), 1, Math.Max(1, Y(lo) - Y(hi)), band);
        }
        // Dashes of 4 pixels every 8, centred on the value. The marks come after the band, which
        // would cover them, and before the median line, which runs on top.
        void Mark(double v, (byte, byte, byte) c) { for (int x = left; x < left + plotW; x += 8) canvas.Fill(x, Y(v) - 1, 4, 3, c); }
        Mark(3_000_000, three);
        Mark(10_000_000, ten);
        for (int k = 0; k + 1 < runs; k++)
        {
            int x0 = X(k), x1 = X(k + 1), y0 = Y(Q(k, 0.5)[0]), y1 = Y(Q(k + 1, 0.5)[0]);
            // Integer interpolation between two medians, with - 1 centring the 3-pixel stroke:
            // from (70, 200) to (90, 180), column 80 gives 190 and is filled from 189. The Max
            // guards against two runs falling on the same column.
            for (int x = x0; x <= x1; x++) canvas.Fill(x, y0 + (y1 - y0) * (x - x0) / Math.Max(1, x1 - x0) - 1, 2, 3, median);
        }
        // conference share per run index, as bars under the plot
        int shareTop = top + plotH + 80, shareH = 80;
        canvas.Text(left, shareTop - 16, "SHARE OF RUNS 0-100%: CONFERENCE, 10M", 2, ink);
        canvas.Fill(left, shareTop + shareH, plotW, 1, grid);
        for (int k = 0; k < runs; k++)
        {
            var at = rows.Where(r => r.Run == k).ToList();
            if (at.Count == 0) continue;
            // Scaled to the runs that exist at this index: 8 of 10 gives 64 of 80 pixels.
            int h = (int)(shareH * at.Count(r => r.Conference) / (double)at.Count);
            // Bars grow upwards from the base line. This one ends at X(k) and the 10 M bar starts
            // one pixel further right, so the pair does not overlap.
            canvas.Fill(X(k) - 4, shareTop + shareH - h, 5, h, share);
            int h10 = (int)(shareH * at.Count(r => r.Subs >= 10_000_000) / (double)at.Count);
            canvas.Fill(X(k) + 1, shareTop + shareH - h10, 4, h10, ten);
        }
        // Drawn last because it lies inside the plot, where the band or the lines could otherwise
        // cover it.
        canvas.Text(left + 10, top + 6, "P10-P90 BAND, MEDIAN, 3M AND 10M MARKS", 2, ink);
        return canvas.ToPng();
    }
}
