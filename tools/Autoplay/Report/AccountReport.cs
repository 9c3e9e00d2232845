/*
 * Builds the Markdown section on one account's growth from a SessionResult. Text writes a fixed
 * heading and explanation, then one table row per entry of s.Runs in list order, then two summary
 * lines. Report.Text appends the result to its own report when the Account setting is on, and has
 * already returned by then if no run was completed.
 */
using System.Globalization;
using System.Text;

namespace Clipverse.Autoplay;

/// <summary>The account mode's table: one line per run, with the lobby visit that came before it.</summary>
public static class AccountReport
{
    /// <summary>
    /// Keeps number formats the same on each machine: 1234567 prints as 1,234,567 whatever the
    /// system locale.
    /// </summary>
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    public static string Text(SessionResult s)
    {
        var b = new StringBuilder();
        b.AppendLine();
        b.AppendLine("## The account, run by run");
        b.AppendLine();
        b.AppendLine("Before each run the bot spends in the lobby by its rule (tools/Autoplay/Bot/LobbySpender.cs): collect reached");
        b.AppendLine("targets, open daily packs and the free advert rewards; buy talent and character tickets alternately while the");
        b.AppendLine("diamonds cover them; draw every talent ticket; unlock the next character with 10 tickets, else raise the");
        b.AppendLine("highest owned character below level 5; then pick the run's character by a seeded draw weighted by the square");
        b.AppendLine("of its best theme bonus. The visit ends with a save, a reload into a fresh lobby and an account comparison.");
        b.AppendLine("The network clock moves on one day as each visit ends: a run and the visit after it share a day (its adverts");
        b.AppendLine("open that visit's daily packs), and the reloaded lobby's daily check re-arms the rewards for the next run.");
        b.AppendLine();
        // The header, the alignment row and the row built in the loop hold eleven cells each; a
        // column added to one has to be added to the other two, or the table no longer lines up.
        b.AppendLine("| run | character (level) | final subscriptions | conference | diamonds earned | cards drawn (total) | tickets bought | targets / packs collected | unlocks / upgrades | character levels (table order) | account reload |");
        b.AppendLine("|---:|---|---:|:---:|---:|---:|---:|---:|---:|---|:---:|");
        foreach (var r in s.Runs)
            b.AppendLine($"| {r.Run} | {r.Character} ({r.CharacterLevel}) | {r.FinalSubscriptions.ToString("N0", C)} | {(r.Conference ? "yes" : "no")} | "
                         + $"{r.Diamonds.ToString("N0", C)} | {r.CardsDrawn} ({r.TotalCards}) | {r.TicketsBought} | {r.TargetsCollected} / {r.PacksCollected} | "
                         + $"{r.Unlocks} / {r.Upgrades} | {string.Join(" ", r.CharacterLevels)} | {(r.AccountChecked ? "same" : "-")} |");
        // s.Runs[^1] throws on an empty list, so the summary needs at least one run.
        if (s.Runs.Count > 0)
        {
            var last = s.Runs[^1];
            b.AppendLine();
            b.AppendLine($"- before the last run the account held {last.DiamondsHeld.ToString("N0", C)} diamonds, {last.CharacterTickets} character and "
                         + $"{last.TalentTickets} talent tickets, {last.TotalCards} of 55 cards");
            b.AppendLine($"- conference reached in {s.Runs.Count(r => r.Conference)} of {s.Runs.Count} runs; "
                         + $"account reloads compared: {s.Runs.Count(r => r.AccountChecked)}");
        }
        return b.ToString();
    }
}
