using Clipverse.Engine;
using Clipverse.Engine.Storage;

namespace Clipverse;

/// <summary>
/// Brings loaded save records into the ranges the game reads them in: no negative money, diamonds,
/// tickets or points; days, levels and indexes inside their tables; fixed-length arrays padded or
/// cut to their length; an action order that is not one of the 19 slots each once is drawn again.
/// Every change is noted in the log (the player is then told the save was repaired). A record in
/// range is left exactly as stored.
/// </summary>
public sealed partial class SaveRepair
{
    public const int HomeLevels = 5;
    public const int CarLevels = 3;
    public const int EditingLevels = 5;
    public const int ThemeCount = 6;
    /// <summary>Actions and locations are 1..19.</summary>
    public const int PlanChoices = 19;
    public const int FeatCharacters = 7;
    public const int CommenterPictures = 4;

    private readonly RepairLog _log;

    private SaveRepair(RepairLog log) { _log = log; }

    /// <summary>
    /// Repairs the five records in place. The run record is checked whole only while a run is open
    /// (otherwise the next run's start resets it); its character and story events always. The
    /// achievements are flags only: any stored value is a valid one.
    /// </summary>
    public static void Repair(GameSaveData account, PlayerRoundSaveData run, AchievementSaveData achievements,
        CharactersSaveData characters, TargetSaveData targets, RepairLog log)
    {
        var r = new SaveRepair(log);
        r.Account(account);
        r.Characters(characters);
        r.Targets(targets);
        r.RunCharacter(run);
        if (account.isGameOpen) r.Run(run);
    }

    private void Account(GameSaveData a)
    {
        const string at = "GameSaveData.";
        var name = PlayerText.Clean(a.channelName, PlayerText.ChannelNameLimit);
        if (name != a.channelName) { Note(at + "channelName", "longer than a name can be or with control characters; shortened"); a.channelName = name; }
        a.totalTalentCardCount = Clamp(at + "totalTalentCardCount", a.totalTalentCardCount, 0, TalentDataSetting.MaxCards);
        a.diamond = AtLeastZero(at + "diamond", a.diamond);
        a.characterTicket = AtLeastZero(at + "characterTicket", a.characterTicket);
        a.talentTicket = AtLeastZero(at + "talentTicket", a.talentTicket);
        Talents(a.talentSaveData, at + "talentSaveData.");
    }

    private void Talents(TalentSaveData t, string at)
    {
        int L(string field, int v) => Clamp(at + field, v, 0, TalentDataSetting.MaxLevel);
        t.muchFansLevel = L(nameof(t.muchFansLevel), t.muchFansLevel);
        t.hypeLevel = L(nameof(t.hypeLevel), t.hypeLevel);
        t.horrorKingLevel = L(nameof(t.horrorKingLevel), t.horrorKingLevel);
        t.sexKingLevel = L(nameof(t.sexKingLevel), t.sexKingLevel);
        t.analysisKingLevel = L(nameof(t.analysisKingLevel), t.analysisKingLevel);
        t.funnyKingLevel = L(nameof(t.funnyKingLevel), t.funnyKingLevel);
        t.crazyKingLevel = L(nameof(t.crazyKingLevel), t.crazyKingLevel);
        t.cuteKingLevel = L(nameof(t.cuteKingLevel), t.cuteKingLevel);
        t.industryMoneyLevel = L(nameof(t.industryMoneyLevel), t.industryMoneyLevel);
        t.extremeHealthKingLevel = L(nameof(t.extremeHealthKingLevel), t.extremeHealthKingLevel);
        t.businessLevel = L(nameof(t.businessLevel), t.businessLevel);
    }

    private void Characters(CharactersSaveData c)
    {
        const string at = "CharactersSaveData.";
        c.maleCharacters = Length(c.maleCharacters, CharactersSaveData.MaleCount, () => new Character(), at + "maleCharacters");
        c.femaleCharacters = Length(c.femaleCharacters, CharactersSaveData.FemaleCount, () => new Character(), at + "femaleCharacters");
        for (int i = 0; i < c.maleCharacters.Length; i++)
            c.maleCharacters[i].level = Clamp($"{at}maleCharacters[{i}].level", c.maleCharacters[i].level, i == 0 ? 1 : 0, CharacterDataSetting.MaxLevel);
        for (int i = 0; i < c.femaleCharacters.Length; i++)
            c.femaleCharacters[i].level = Clamp($"{at}femaleCharacters[{i}].level", c.femaleCharacters[i].level, i == 0 ? 1 : 0, CharacterDataSetting.MaxLevel);
    }

    private void Targets(TargetSaveData t)
    {
        t.isTargetReceived = Length(t.isTargetReceived, TargetSaveData.TargetCount, () => false, "TargetSaveData.isTargetReceived");
        t.isTargetOk = Length(t.isTargetOk, TargetSaveData.TargetCount, () => false, "TargetSaveData.isTargetOk");
    }

    /// <summary>The character the lobby chose; all three 0 means none was chosen yet.</summary>
    private void RunCharacter(PlayerRoundSaveData r)
    {
        const string at = "PlayerRoundSaveData.";
        if (r.sex == 0 && r.characterId == 0 && r.characterLevel == 0) return;
        r.sex = Clamp(at + "sex", r.sex, 1, 2);
        r.characterId = Clamp(at + "characterId", r.characterId, 1, r.sex == 1 ? CharactersSaveData.MaleCount : CharactersSaveData.FemaleCount);
        r.characterLevel = Clamp(at + "characterLevel", r.characterLevel, 1, CharacterDataSetting.MaxLevel);
    }

    // Helpers: each notes what it changed

    private void Note(string path, string what) => _log.Note(path, what);

    private int Clamp(string path, int value, int min, int max)
    {
        int v = Math.Clamp(value, min, max);
        if (v != value) Note(path, $"{value} is outside {min}..{max}; {v} is used");
        return v;
    }

    private int AtLeastZero(string path, int value) => Clamp(path, value, 0, int.MaxValue);

    /// <summary>A finite value in the range (NaN counts as the low end).</summary>
    private float Clamp(string path, float value, float min, float max)
    {
        float v = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
        if (!v.Equals(value)) Note(path, $"{value} is outside {min}..{max}; {v} is used");
        return v;
    }

    private byte Clamp(string path, byte value, byte min, byte max) => (byte)Clamp(path, (int)value, min, max);

    /// <summary>The array at exactly its length: cut, or padded with new entries.</summary>
    private T[] Length<T>(T[] array, int length, Func<T> make, string path)
    {
        if (array.Length == length) return array;
        Note(path, $"has {array.Length} entries instead of {length}");
        var fixedArray = new T[length];
        for (int i = 0; i < length; i++) fixedArray[i] = i < array.Length ? array[i] : make();
        return fixedArray;
    }

    /// <summary>An index into 1..count, or -1 for none.</summary>
    private int IndexOrNone(string path, int value, int count)
    {
        if (value == -1 || (value >= 1 && value <= count)) return value;
        Note(path, $"{value} is neither none (-1) nor 1..{count}; none is used");
        return -1;
    }

    /// <summary>A fresh order of the 19 action slots (zero-based), as a new run draws it.</summary>
    private static List<int> DrawActions()
    {
        var order = Enumerable.Range(0, ThemesController.ActionCount).ToList();
        var random = SceneHostRandom();
        for (int i = order.Count - 1; i > 0; i--)
        {
            int j = random?.Range(0, i) ?? System.Random.Shared.Next(i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
        return order;
    }

    private static GameRandom? SceneHostRandom() => Engine.Scenes.SceneHost.Instance?.Random;
}
