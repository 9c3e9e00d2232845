using System.Globalization;
using System.Text;

namespace Clipverse.Autoplay;

/// <summary>The session's figures as Markdown, and a histogram of the final subscriptions as a PNG.</summary>
public static class Report
{
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    public static string Text(SessionResult s, IdleBench.Result? idle = null)
    {
        var b = new StringBuilder();
        var runs = s.Runs;
        var set = s.Settings;
        b.AppendLine("# Autoplay report");
        b.AppendLine();
        b.AppendLine($"- policy: {set.Policy.ToString().ToLowerInvariant()}, seed {set.Seed}, {runs.Count} complete run(s)"
                     + (s.Failure != null ? ", **stopped by a failure**" : ""));
        b.AppendLine($"- round-start save and reload checks: {(set.SaveChecks ? "on" : "off")} ({runs.Sum(r => r.SaveChecks)} done)");
        b.AppendLine($"- adverts pay out with probability {set.AdSuccessRate.ToString(C)}; greedy tap gap {set.GreedyTapGapFrames} frame(s)"
                     + (set.Policy == PolicyKind.Random ? $"; random runs finished by greedy after {set.RandomTapLimit} taps" : ""));
        if (set.StandInStories)
            b.AppendLine("- outings played on stand-in stories (outcomes @0, @1, @1, @2 in turn): the content folder lacks the authored outdoor scripts");
        b.AppendLine($"- machine: {Environment.ProcessorCount} logical cores (the bot uses one), .NET {Environment.Version}"
#if DEBUG
                     + ", Debug build"
#else
                     + ", Release build"
#endif
        );
        if (s.Failure != null)
        {
            b.AppendLine();
            b.AppendLine("## Failure");
            b.AppendLine();
            b.AppendLine("```");
            b.AppendLine(s.Failure.Message);
            b.AppendLine("```");
        }
        if (runs.Count == 0) return b.ToString();

        b.AppendLine();
        b.AppendLine("## Speed");
        b.AppendLine();
        double wall = runs.Sum(r => r.WallSeconds);
        b.AppendLine($"- {F(runs.Count / s.WallSeconds)} runs/s over the whole session ({F(s.WallSeconds)} s wall time)");
        if (runs.Count > 1)
        {
            double rest = runs.Skip(1).Sum(r => r.WallSeconds);
            b.AppendLine($"- {F((runs.Count - 1) / rest)} runs/s without the first run (start-up and JIT)");
        }
        b.AppendLine($"- per run: {F(runs.Average(r => r.Frames))} frames ({F(runs.Average(r => r.Frames) / 60)} game seconds), "
                     + $"{F(runs.Average(r => r.Taps))} taps, {F(runs.Average(r => r.Nights))} nights, {F(wall / runs.Count * 1000)} ms wall time");
        double Sec(Func<RunResult, long> t) => runs.Sum(t) / (double)System.Diagnostics.Stopwatch.Frequency;
        double total = Math.Max(1e-9, wall);
        b.AppendLine($"- wall time: waited frames {Pct2(Sec(r => r.TickTicks), total)}, taps with their frame {Pct2(Sec(r => r.TapTicks), total)}, "
                     + $"decisions {Pct2(Sec(r => r.DecideTicks), total)}, round-start save checks {Pct2(Sec(r => r.CheckTicks), total)}, "
                     + $"the rest (set-up, bookkeeping) {Pct2(total - Sec(r => r.TickTicks) - Sec(r => r.TapTicks) - Sec(r => r.DecideTicks) - Sec(r => r.CheckTicks), total)}");
        if (idle != null)
            b.AppendLine($"- idle headless frame (the room at a round start, {(idle.Quiet ? "nothing running" : "something still running")}, {idle.Frames:N0} frames): "
                         + $"mean {F(idle.MeanMicros)} µs, p99 {F(idle.P99Micros)} µs, max {F(idle.MaxMicros)} µs, {F(idle.BytesPerFrame)} bytes allocated per frame");
        var f = s.Frames;
        if (f.Frames > 0)
        {
            b.AppendLine($"- update time per frame (Stopwatch around `Host.Tick`, {f.Frames:N0} frames the bot only waited on): "
                         + $"mean {F(f.MeanMicros)} µs, p50 {F(f.PercentileMicros(0.5))} µs, p99 {F(f.PercentileMicros(0.99))} µs, max {F(f.MaxMicros)} µs");
            b.AppendLine($"- allocated per waited frame: mean {F((double)f.AllocatedBytes / f.Frames)} bytes; "
                         + $"{Pct(f.FramesWithAllocation, f.Frames)} of these frames allocated anything");
            b.AppendLine($"- quiet frames (beginning with no load, tween, scheduled call or animator running): {f.QuietFrames:N0}, "
                         + $"mean {F(f.QuietFrames == 0 ? 0 : (double)f.QuietAllocatedBytes / f.QuietFrames)} bytes, "
                         + $"{f.QuietFramesWithAllocation:N0} allocating");
            b.AppendLine();
            b.AppendLine("| screen | waited frames | share | mean update µs |");
            b.AppendLine("|---|---:|---:|---:|");
            foreach (var (screen, v) in f.TimeByScreen.OrderByDescending(kv => kv.Value.Frames))
                b.AppendLine($"| {screen} | {v.Frames:N0} | {Pct(v.Frames, f.Frames)} | {F(v.Micros / v.Frames)} |");
            if (f.AllocationByScreen.Count > 0)
            {
                b.AppendLine();
                b.AppendLine("| screen | frames that allocated | bytes | bytes per such frame |");
                b.AppendLine("|---|---:|---:|---:|");
                foreach (var (screen, v) in f.AllocationByScreen.OrderByDescending(kv => kv.Value.Bytes))
                    b.AppendLine($"| {screen} | {v.Frames:N0} | {v.Bytes:N0} | {F((double)v.Bytes / v.Frames)} |");
            }
        }

        b.AppendLine();
        b.AppendLine("## Final subscriptions");
        b.AppendLine();
        var subs = runs.Select(r => (double)r.FinalSubscriptions).OrderBy(x => x).ToArray();
        b.AppendLine("| p0 | p10 | p25 | p50 | p75 | p90 | p100 | mean |");
        b.AppendLine("|---:|---:|---:|---:|---:|---:|---:|---:|");
        b.AppendLine($"| {N(P(subs, 0))} | {N(P(subs, 0.1))} | {N(P(subs, 0.25))} | {N(P(subs, 0.5))} | {N(P(subs, 0.75))} | {N(P(subs, 0.9))} | {N(P(subs, 1))} | {N(subs.Average())} |");
        b.AppendLine();
        b.AppendLine($"- reached 3,000,000: {Pct(runs.Count(r => r.FinalSubscriptions >= 3_000_000), runs.Count)}; "
                     + $"reached 10,000,000: {Pct(runs.Count(r => r.FinalSubscriptions >= 10_000_000), runs.Count)}");
        b.AppendLine($"- went to the conference: {Pct(runs.Count(r => r.Conference), runs.Count)}; "
                     + $"extended by five rounds: {Pct(runs.Count(r => r.Extended), runs.Count)}");
        b.AppendLine($"- office at the end: studio {Pct(runs.Count(r => r.OfficeType == 1), runs.Count)}, "
                     + $"agency {Pct(runs.Count(r => r.OfficeType == 2), runs.Count)}; story events played per run: "
                     + string.Join(", ", runs.Select(r => r.StoryEvents)));
        if (runs.Any(r => r.Guided))
            b.AppendLine($"- guided first runs finished: {runs.Count(r => r.Guided)}, following "
                         + string.Join(", ", runs.Where(r => r.Guided).Select(r => $"{r.GuideMarkersFollowed} markers ({r.GuideMarkerTaps} taps)")));

        b.AppendLine();
        b.AppendLine("## Money and diamonds per run");
        b.AppendLine();
        b.AppendLine("| | min | median | mean | max |");
        b.AppendLine("|---|---:|---:|---:|---:|");
        Row(b, "money at the end", runs.Select(r => (double)r.FinalMoney));
        Row(b, "money earned", runs.Select(r => (double)r.MoneyEarned));
        Row(b, "diamonds credited", runs.Select(r => (double)r.Diamonds));
        Row(b, "videos published", runs.Select(r => (double)r.VideosPublished));
        Row(b, "hot videos", runs.Select(r => (double)r.HotVideos));
        Row(b, "reported videos", runs.Select(r => (double)r.VideosBanned));
        Row(b, "adverts shown", runs.Select(r => (double)r.AdvertsShown));
        Row(b, "community posts", runs.Select(r => (double)r.CommunityPosts));
        Row(b, "news flashes", runs.Select(r => (double)r.NewsFlashes));
        Row(b, "sponsor offers", runs.Select(r => (double)r.SponsorOffers));

        b.AppendLine();
        b.AppendLine("## The shop and the outings per run");
        b.AppendLine();
        b.AppendLine("| | min | median | mean | max |");
        b.AppendLine("|---|---:|---:|---:|---:|");
        Row(b, "home level at the end", runs.Select(r => (double)r.HomeLevel));
        Row(b, "cars at the end", runs.Select(r => (double)r.CarLevel));
        Row(b, "editing level at the end", runs.Select(r => (double)r.CutVideoLevel));
        Row(b, "theme levels at the end (sum of six)", runs.Select(r => (double)r.ThemeLevels));
        Row(b, "upgrades bought or won", runs.Select(r => (double)r.Purchases));
        Row(b, "trips", runs.Select(r => (double)r.Trips));
        Row(b, "outing story events", runs.Select(r => (double)r.OutingStoryEvents));
        Row(b, "meetings", runs.Select(r => (double)r.Meetings));
        Row(b, "money from outings", runs.Select(r => (double)r.OutingMoney));
        Row(b, "diamonds from meetings", runs.Select(r => (double)r.MeetingDiamonds));
        int tabs = runs.Aggregate(0, (a, r) => a | r.ShopTabsSeen), screens = runs.Aggregate(0, (a, r) => a | r.OutingScreensSeen);
        b.AppendLine();
        b.AppendLine($"- shop tabs opened: {Bits(tabs, 4)} of 4; outing screens seen (three travels, question, result, meeting): {Bits(screens, 6)} of 6");
        if (set.Policy == PolicyKind.Random)
        {
            int rt = runs.Aggregate(0, (a, r) => a | r.ShopTabsByRandom), rs = runs.Aggregate(0, (a, r) => a | r.OutingScreensByRandom);
            b.AppendLine($"- by random taps alone: {Bits(rt, 4)} of 4 shop tabs, {Bits(rs, 6)} of 6 outing screens");
        }
        if (set.Policy == PolicyKind.Random)
        {
            var seen = runs.SelectMany(r => r.InputsSeen).ToHashSet(StringComparer.Ordinal);
            // masks and cards that swallow taps are not buttons: only what the trees hold as buttons and fields counts
            var pressed = runs.SelectMany(r => r.RandomTapped).Where(seen.Contains).ToHashSet(StringComparer.Ordinal);
            var never = seen.Where(p => !pressed.Contains(p)).OrderBy(p => p, StringComparer.Ordinal).ToList();
            b.AppendLine($"- coverage: the random player pressed {Pct(seen.Count - never.Count, seen.Count)} of the {seen.Count:N0} buttons and text fields "
                         + $"met in the scene trees over {runs.Count} runs; never pressed ({never.Count}): {string.Join(", ", never)}");
        }
        Row(b, "story events played", runs.Select(r => (double)r.StoryEvents));
        Row(b, "employees at the end", runs.Select(r => (double)r.Employees));
        if (set.Account) b.Append(AccountReport.Text(s));
        return b.ToString();
    }

    /// <summary>One line per run, for merging sessions played in parallel.</summary>
    public static string Csv(SessionResult s)
    {
        var b = new StringBuilder();
        b.AppendLine("policy,seed,run,final_subscriptions,final_money,money_earned,diamonds,conference,extended,nights,rounds,taps,random_taps,frames,wall_ms,save_checks,videos,hot,reported,adverts_shown,adverts_paid,home,cars,editing,theme_levels,upgrades,trips,outing_events,meetings,outing_money,meeting_diamonds,posts,news,offers,story_events,office_type,employees,agency_level,last_spend_round,character,character_level,cards_drawn,total_cards,characters_owned,diamonds_held,targets_collected,packs_collected,tickets_bought,unlocks,upgrades_bought,earned_before_last_round");
        foreach (var r in s.Runs)
            b.AppendLine(string.Join(",", r.Policy.ToString().ToLowerInvariant(), r.Seed, r.Run, r.FinalSubscriptions.ToString("R", C), r.FinalMoney,
                r.MoneyEarned, r.Diamonds, r.Conference ? 1 : 0, r.Extended ? 1 : 0, r.Nights, r.Rounds, r.Taps, r.RandomTaps, r.Frames,
                (r.WallSeconds * 1000).ToString("0.0", C), r.SaveChecks, r.VideosPublished, r.HotVideos, r.VideosBanned, r.AdvertsShown, r.AdvertsPaid,
                r.HomeLevel, r.CarLevel, r.CutVideoLevel, r.ThemeLevels, r.Purchases, r.Trips, r.OutingStoryEvents, r.Meetings, r.OutingMoney, r.MeetingDiamonds,
                r.CommunityPosts, r.NewsFlashes, r.SponsorOffers,
                r.StoryEvents, r.OfficeType, r.Employees, r.AgencyLevel, r.LastSpendRound, r.Character, r.CharacterLevel, r.CardsDrawn, r.TotalCards,
                r.CharacterLevels.Count(l => l > 0), r.DiamondsHeld, r.TargetsCollected, r.PacksCollected, r.TicketsBought, r.Unlocks, r.Upgrades, r.EarnedBeforeLastRound));
        return b.ToString();
    }

    private static int Bits(int mask, int n) => Enumerable.Range(0, n).Count(i => (mask >> i & 1) == 1);

    private static void Row(StringBuilder b, string name, IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        b.AppendLine($"| {name} | {N(v[0])} | {N(P(v, 0.5))} | {N(v.Average())} | {N(v[^1])} |");
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    public static double P(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        int rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    private static string Pct2(double part, double total) => (100 * part / total).ToString("0.0", C) + "%";

    private static string F(double x) => x.ToString(x >= 100 ? "N0" : "0.00", C);
    private static string N(double x) => x.ToString("N0", C);
    private static string Pct(long a, long n) => n == 0 ? "-" : (100.0 * a / n).ToString("0.0", C) + "% (" + a + "/" + n + ")";

    /// <summary>Runs per bin of final subscriptions, with the 3M and 10M marks.</summary>
    public static byte[] Histogram(SessionResult s)
    {
        const int W = 800, H = 420, left = 60, right = 30, top = 36, bottom = 60;
        var white = ((byte)255, (byte)255, (byte)255);
        var ink = ((byte)60, (byte)60, (byte)80);
        var grid = ((byte)225, (byte)225, (byte)232);
        var bar = ((byte)255, (byte)107, (byte)107);
        var three = ((byte)255, (byte)170, (byte)0);
        var ten = ((byte)80, (byte)140, (byte)255);
        var canvas = new Canvas(W, H, white);
        var subs = s.Runs.Select(r => (double)r.FinalSubscriptions).ToArray();
        double max = Math.Max(subs.Length == 0 ? 0 : subs.Max() * 1.05, 3_300_000);
        double step = NiceStep(max / 8);
        max = Math.Ceiling(max / step) * step;
        const int bins = 40;
        var counts = new int[bins];
        foreach (var x in subs) counts[Math.Clamp((int)(x / max * bins), 0, bins - 1)]++;
        int peak = Math.Max(1, counts.Max());
        int plotW = W - left - right, plotH = H - top - bottom;
        // horizontal grid lines with run counts
        int yStep = Math.Max(1, (int)NiceStep(peak / 4.0));
        for (int c = 0; c <= peak; c += yStep)
        {
            int y = top + plotH - c * plotH / peak;
            canvas.Fill(left, y, plotW, 1, grid);
            var label = c.ToString(C);
            canvas.Text(left - 8 - Canvas.TextWidth(label, 2), y - 5, label, 2, ink);
        }
        for (int i = 0; i < bins; i++)
        {
            int x0 = left + i * plotW / bins, x1 = left + (i + 1) * plotW / bins;
            int h = counts[i] * plotH / peak;
            canvas.Fill(x0 + 1, top + plotH - h, Math.Max(1, x1 - x0 - 2), h, bar);
        }
        void Mark(double value, (byte, byte, byte) colour)
        {
            if (value > max) return;
            int x = left + (int)(value / max * plotW);
            for (int y = top; y < top + plotH; y += 6) canvas.Fill(x - 1, y, 3, 3, colour);
        }
        Mark(3_000_000, three);
        Mark(10_000_000, ten);
        canvas.Fill(left, top + plotH, plotW, 2, ink);
        canvas.Fill(left, top, 2, plotH, ink);
        for (double v = 0; v <= max + 1; v += step)
        {
            int x = left + (int)(v / max * plotW);
            canvas.Fill(x, top + plotH, 1, 8, ink);
            var label = Short(v);
            canvas.Text(x - Canvas.TextWidth(label, 2) / 2, top + plotH + 14, label, 2, ink);
        }
        canvas.Text(left, 8, $"FINAL SUBSCRIPTIONS, {s.Settings.Policy.ToString().ToUpperInvariant()}, SEED {s.Settings.Seed}", 2, ink);
        var caption = $"RUNS {s.Runs.Count}   >=3M {Share(subs, 3_000_000)}   >=10M {Share(subs, 10_000_000)}";
        canvas.Text(left, H - 22, caption, 2, ink);
        return canvas.ToPng();
    }

    private static string Share(double[] subs, double at) =>
        subs.Length == 0 ? "-" : (100.0 * subs.Count(x => x >= at) / subs.Length).ToString("0.0", C) + "%";

    private static string Short(double v) =>
        v >= 1_000_000 ? (v / 1_000_000).ToString(v % 1_000_000 == 0 ? "0" : "0.#", C) + "M"
        : v >= 1000 ? (v / 1000).ToString("0", C) + "K" : v.ToString("0", C);

    private static double NiceStep(double raw)
    {
        if (raw <= 0) return 1;
        double p = Math.Pow(10, Math.Floor(Math.Log10(raw)));
        double m = raw / p;
        return (m <= 1 ? 1 : m <= 2 ? 2 : m <= 5 ? 5 : 10) * p;
    }
}
