/*
 * Flattens account state from several game controllers into an ordered list of named strings, so
 * that two moments can be compared. Take reads the controller singletons and fills the list
 * through Add; Differences then walks two such lists side by side. Values become text at once, so
 * later changes in the game do not alter a snapshot.
 */
namespace Clipverse.Autoplay;

/// <summary>The account as the lobby holds it: currencies, cards, talent and character levels, targets and awards.</summary>
public sealed class AccountSnapshot
{
    public readonly List<(string Name, string Value)> Fields = new();

    public static AccountSnapshot Take()
    {
        var s = new AccountSnapshot();
        var lobby = LobbyController.GetInstance();
        var save = GameSaveController.GetInstance();
        s.Add("diamond", lobby.diamond);
        s.Add("characterTicket", lobby.characterTicket);
        s.Add("talentTicket", lobby.talentTicket);
        s.Add("totalTalentCardCount", lobby.totalTalentCardCount);
        var talents = TalentController.GetInstance();
        // Talents are numbered from 1, whereas the characters below are numbered from 0 by their
        // row in selectTable.
        s.Add("talents", string.Join(",", Enumerable.Range(1, TalentController.TalentCount).Select(talents.GetTalentLevel)));
        var characters = CharacterController.GetInstance();
        s.Add("characters", string.Join(",", Enumerable.Range(0, CharacterTable.selectTable.Length).Select(characters.GetLevel)));
        var t = save.targetSaveData;
        // One digit per target in array order: true, false, true becomes "101".
        s.Add("targetsReached", string.Concat(t.isTargetOk.Select(b => b ? '1' : '0')));
        s.Add("targetsCollected", string.Concat(t.isTargetReceived.Select(b => b ? '1' : '0')));
        var a = save.achievementSaveData;
        s.Add("awards", $"{a.rookie},{a.sex},{a.analysis},{a.funny},{a.horror},{a.cute},{a.crazy},{a.bestYoutuber}");
        var g = save.gameSaveData;
        s.Add("channelName", g.channelName);
        s.Add("isGameOpen", g.isGameOpen);
        s.Add("isNeedTeaching", g.isNeedTeaching);
        s.Add("isGetNewAchievement", g.isGetNewAchievement);
        return s;
    }

    /// <summary>
    /// The invariant culture keeps the text independent of machine settings; null is stored as an
    /// empty string.
    /// </summary>
    private void Add(string name, object value) => Fields.Add((name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? ""));

    /// <summary>
    /// Fields are paired by position, not by name, which holds because Take adds them in one fixed
    /// order. A change of diamond from 20 to 50 reads "diamond: 20 → 50", and equal snapshots give
    /// an empty list.
    /// </summary>
    public List<string> Differences(AccountSnapshot other)
    {
        var diffs = new List<string>();
        for (int i = 0; i < Fields.Count; i++)
            if (Fields[i].Value != other.Fields[i].Value) diffs.Add($"{Fields[i].Name}: {Fields[i].Value} → {other.Fields[i].Value}");
        return diffs;
    }
}
