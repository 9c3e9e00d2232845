using Clipverse.Engine.Scenes;

namespace Clipverse;

/// <summary>
/// The eleven talents in force in this scene and what they are worth: the run's copy in the main
/// scene, the account's levels in the lobby. Percent talents give 0 and multiplier talents 1 until
/// their first level.
/// </summary>
public sealed class TalentController : SceneController<TalentController>
{
    public const int TalentCount = 11;
    private const string LobbySceneName = "LobbyScene";

    public TalentSaveData talentSaveData = new();
    public TalentDataSetting talentDataSetting;

    public TalentController() : this(Tables.Get<TalentDataSetting>()) { }

    public TalentController(TalentDataSetting setting)
    {
        talentDataSetting = setting;
    }

    public void Init()
    {
        DataController.Find(GameController.GetInstance)?.LogInit(nameof(TalentController));
        var save = DataController.Find(GameSaveController.GetInstance);
        if (save == null) return;
        // a run keeps the talents it started with; the lobby shows the account's
        switch (SceneHost.Instance?.Current?.Name)
        {
            case MainScene.SceneName: talentSaveData = save.playerRoundSaveData.talentSaveData; break;
            case LobbySceneName: talentSaveData = save.gameSaveData.talentSaveData; break;
        }
    }

    /// <summary>The lobby hands over the account's levels it holds.</summary>
    public void InitLobby(TalentSaveData account) => talentSaveData = account;

    public int GetTalentCount() => TalentCount;

    /// <summary>The level of talent 1..11; 0 for any other number.</summary>
    public int GetTalentLevel(int index) => index switch
    {
        1 => talentSaveData.muchFansLevel,
        2 => talentSaveData.hypeLevel,
        3 => talentSaveData.horrorKingLevel,
        4 => talentSaveData.sexKingLevel,
        5 => talentSaveData.analysisKingLevel,
        6 => talentSaveData.funnyKingLevel,
        7 => talentSaveData.crazyKingLevel,
        8 => talentSaveData.cuteKingLevel,
        9 => talentSaveData.industryMoneyLevel,
        10 => talentSaveData.extremeHealthKingLevel,
        11 => talentSaveData.businessLevel,
        _ => 0,
    };

    public void SetTalentLevel(int index, int level)
    {
        var t = talentSaveData;
        switch (index)
        {
            case 1: t.muchFansLevel = level; break;
            case 2: t.hypeLevel = level; break;
            case 3: t.horrorKingLevel = level; break;
            case 4: t.sexKingLevel = level; break;
            case 5: t.analysisKingLevel = level; break;
            case 6: t.funnyKingLevel = level; break;
            case 7: t.crazyKingLevel = level; break;
            case 8: t.cuteKingLevel = level; break;
            case 9: t.industryMoneyLevel = level; break;
            case 10: t.extremeHealthKingLevel = level; break;
            case 11: t.businessLevel = level; break;
        }
    }

    /// <summary>One level up for talent 1..11; nothing for any other number.</summary>
    public void UpgradeTalent(int index)
    {
        if (index >= 1 && index <= TalentCount) SetTalentLevel(index, GetTalentLevel(index) + 1);
    }

    // Percent talents

    public int GetMuchFans() => Percent(talentSaveData.muchFansLevel, talentDataSetting.muchFansValues);
    public int GetHype() => Percent(talentSaveData.hypeLevel, talentDataSetting.hypeValues);
    public int GetHorrorKing() => Percent(talentSaveData.horrorKingLevel, talentDataSetting.horrorKingValues);
    public int GetSexKing() => Percent(talentSaveData.sexKingLevel, talentDataSetting.sexKingValues);
    public int GetAnalysisKing() => Percent(talentSaveData.analysisKingLevel, talentDataSetting.analysisKingValues);
    public int GetFunnyKing() => Percent(talentSaveData.funnyKingLevel, talentDataSetting.funnyKingValues);
    public int GetCrazyKing() => Percent(talentSaveData.crazyKingLevel, talentDataSetting.crazyKingValues);
    public int GetCuteKing() => Percent(talentSaveData.cuteKingLevel, talentDataSetting.cuteKingValues);

    // Multiplier talents

    /// <summary>Multiplier on sponsorship money.</summary>
    public float GetindustryMoneyValue() => Factor(talentSaveData.industryMoneyLevel, talentDataSetting.industryMoneyValues);

    /// <summary>Multiplier on outing cash.</summary>
    public float GetExtremeHealthKing() => Factor(talentSaveData.extremeHealthKingLevel, talentDataSetting.extremeHealthKingValues);

    /// <summary>The video-income multiplier: applied to the money of a video's result screen only.</summary>
    public float GetBusiness() => Factor(talentSaveData.businessLevel, talentDataSetting.businessValues);

    /// <summary>The collective bonus in percent of <paramref name="count"/> cards drawn.</summary>
    public int GetTotalTalentBuffer(int count) => talentDataSetting.totalTalentsValues[count];

    private static int Percent(int level, int[] values) => level == 0 ? 0 : values[level - 1];

    private static float Factor(int level, float[] values) => level == 0 ? 1f : values[level - 1];
}
