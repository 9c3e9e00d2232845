/*
 * Checks the record of a run in progress and writes corrected values back into it. Repair enters
 * through Run, only while the account says a game is open, and after RunCharacter has settled the
 * played character's fields. Run handles the record's own numbers itself and passes videos,
 * comments, employees, talents and news to helpers, with the growing field path in "at" so that a
 * note names the exact entry. Ranges come from the game's tables and constants; values outside
 * them are moved by the shared Clamp, Length and IndexOrNone helpers, which note each change.
 * Fields that decide another field's range are corrected first.
 */
namespace Clipverse;

public sealed partial class SaveRepair
{
    private void Run(PlayerRoundSaveData r)
    {
        const string at = "PlayerRoundSaveData.";
        r.totalWatch = AtLeastZero(at + "totalWatch", r.totalWatch);
        // The float overload also deals with non-finite values: NaN becomes 0 and positive
        // infinity becomes float.MaxValue.
        r.subscription = Clamp(at + "subscription", r.subscription, 0, float.MaxValue);
        r.money = AtLeastZero(at + "money", r.money);
        r.actionPoint = Clamp(at + "actionPoint", r.actionPoint, 0, GameController.MaxActionPoint);
        r.dailyMaxStepCount = Clamp(at + "dailyMaxStepCount", r.dailyMaxStepCount, 0, ComputerController.MaxDailySteps);
        // Theme levels start at 1, so a stored 0 is raised to 1, whereas talent levels may stay at
        // 0.
        int Theme(string field, int v) => Clamp(at + field, v, 1, ThemeLevelDataSetting.MaxLevel);
        r.sexThemeLevel = Theme(nameof(r.sexThemeLevel), r.sexThemeLevel);
        r.analysisThemeLevel = Theme(nameof(r.analysisThemeLevel), r.analysisThemeLevel);
        r.horrorThemeLevel = Theme(nameof(r.horrorThemeLevel), r.horrorThemeLevel);
        r.funnyThemeLevel = Theme(nameof(r.funnyThemeLevel), r.funnyThemeLevel);
        r.cuteThemeLevel = Theme(nameof(r.cuteThemeLevel), r.cuteThemeLevel);
        r.crazyThemeLevel = Theme(nameof(r.crazyThemeLevel), r.crazyThemeLevel);
        // Level 0 is valid here, while the home and editing levels below start at 1: a stored 0
        // stays 0 here but becomes 1 there.
        r.outDoorLevel = Clamp(at + "outDoorLevel", r.outDoorLevel, 0, CarLevels);
        r.furnitureShopLevel = Clamp(at + "furnitureShopLevel", r.furnitureShopLevel, 1, HomeLevels);
        r.cutVideoLevel = Clamp(at + "cutVideoLevel", r.cutVideoLevel, 1, EditingLevels);
        r.monthlyWatch = AtLeastZero(at + "monthlyWatch", r.monthlyWatch);
        r.dailySubscription = AtLeastZero(at + "dailySubscription", r.dailySubscription);
        r.dailyWatch = AtLeastZero(at + "dailyWatch", r.dailyWatch);
        r.totalDay = Clamp(at + "totalDay", r.totalDay, 0, TimeController.RoundsPerRun);

        for (int i = 0; i < r.videos.Length; i++) Video(r.videos[i], $"{at}videos[{i}]", uploaded: true);
        // Cut before the loop below, so videos beyond the last slot are dropped without being
        // checked or noted one by one. The first Slots entries stay in order, and a shorter array
        // is not padded.
        if (r.bufferVideos.Length > ComputerController.Slots)
        {
            Note(at + "bufferVideos", $"holds {r.bufferVideos.Length} videos, the computer has {ComputerController.Slots} slots");
            r.bufferVideos = r.bufferVideos[..ComputerController.Slots];
        }
        for (int i = 0; i < r.bufferVideos.Length; i++) Video(r.bufferVideos[i], $"{at}bufferVideos[{i}]", uploaded: false);

        // A broken order cannot be mended value by value: clamping a 19 to 18 would repeat slot
        // 18. The whole list is therefore replaced.
        if (!IsActionOrder(r.actions))
        {
            Note(at + "actions", "is not an order of the 19 action slots; a new order is drawn");
            r.actions = DrawActions();
        }
        // The casts select the byte overload, whose result can be stored back without a
        // conversion.
        r.officeType = Clamp(at + "officeType", r.officeType, (byte)0, (byte)2);
        for (int i = 0; i < r.postDatas.Length; i++)
        {
            var post = r.postDatas[i];
            post.LikeCount = AtLeastZero($"{at}postDatas[{i}].LikeCount", post.LikeCount);
            Comments(post.CommentDatas, $"{at}postDatas[{i}].CommentDatas");
        }
        var e = r.employeeData;
        e.empolyeesTotalWatchBuffer = Clamp(at + "employeeData.empolyeesTotalWatchBuffer", e.empolyeesTotalWatchBuffer, 0, 1000);
        // The length is settled first, so the loop below also covers padded entries. A missing
        // theme gets 1, not 0.
        e.empolyeesThemeWatchBuffers = Length(e.empolyeesThemeWatchBuffers, EmployeeController.EmployeeData.ThemeCount, () => 1f, at + "employeeData.empolyeesThemeWatchBuffers");
        for (int i = 0; i < e.empolyeesThemeWatchBuffers.Length; i++)
            e.empolyeesThemeWatchBuffers[i] = Clamp($"{at}employeeData.empolyeesThemeWatchBuffers[{i}]", e.empolyeesThemeWatchBuffers[i], 0, 1000);
        for (int i = 0; i < r.employees.Length; i++) Employee(r.employees[i], $"{at}employees[{i}]");
        r.agencyCompanyLevel = Clamp(at + "agencyCompanyLevel", r.agencyCompanyLevel, 0, AgencyCompanyDataSetting.MaxLevel);
        r.totalTalentCount = Clamp(at + "totalTalentCount", r.totalTalentCount, 0, TalentDataSetting.MaxCards);
        Talents(r.talentSaveData, at + "talentSaveData.");
        News(r.newsData, at + "newsData.");
        // An invalid index becomes -1 (none) instead of the nearest valid one: a 7 turned into 6
        // would name a theme that was not stored.
        r.prevThemeIndex = IndexOrNone(at + "prevThemeIndex", r.prevThemeIndex, ThemeCount);
        r.prevLocationIndex = IndexOrNone(at + "prevLocationIndex", r.prevLocationIndex, PlanChoices);
        r.prevActionIndex = IndexOrNone(at + "prevActionIndex", r.prevActionIndex, PlanChoices);
        // Null is accepted and stays null; only an existing array is brought to length and
        // checked.
        if (r.featPlayersCount != null)
        {
            r.featPlayersCount = Length(r.featPlayersCount, FeatCharacters, () => 0, at + "featPlayersCount");
            for (int i = 0; i < r.featPlayersCount.Length; i++)
                r.featPlayersCount[i] = AtLeastZero($"{at}featPlayersCount[{i}]", r.featPlayersCount[i]);
        }
    }

    /// <summary>
    /// With the right count, no value out of range and none repeated, every slot must occur exactly
    /// once. Starting 0, 2, 2 fails at the third entry because seen[2] is already set. The range
    /// tests must precede seen[a], which would throw on a bad index.
    /// </summary>
    private static bool IsActionOrder(List<int> actions)
    {
        if (actions.Count != ThemesController.ActionCount) return false;
        var seen = new bool[ThemesController.ActionCount];
        foreach (var a in actions)
        {
            if (a < 0 || a >= seen.Length || seen[a]) return false;
            seen[a] = true;
        }
        return true;
    }

    /// <summary>
    /// The uploaded flag only affects Step: a stored 1 is kept for a video in the computer but
    /// becomes 3 for an uploaded one.
    /// </summary>
    private void Video(Video v, string at, bool uploaded)
    {
        v.index = AtLeastZero(at + ".index", v.index);
        v.level = Clamp(at + ".level", v.level, 1, VideoRatingDataSetting.PlanLevels);
        v.watch = AtLeastZero(at + ".watch", v.watch);
        v.originSubscription = Clamp(at + ".originSubscription", v.originSubscription, 0, float.MaxValue);
        v.subscription = AtLeastZero(at + ".subscription", v.subscription);
        // Negative values are valid here; the bounds only keep the number finite.
        v.bValue = Clamp(at + ".bValue", v.bValue, -float.MaxValue, float.MaxValue);
        v.day = Clamp(at + ".day", v.day, 1, int.MaxValue);
        v.likeCount = AtLeastZero(at + ".likeCount", v.likeCount);
        v.dislikeCount = AtLeastZero(at + ".dislikeCount", v.dislikeCount);
        v.featSex = Clamp(at + ".featSex", v.featSex, 0, 2);
        // Relies on featSex being corrected above: a stored 5 is now 2, so the id is held to
        // 1..FemaleCount. With featSex 0 the only valid id is 0.
        if (v.featSex == 0) v.featCharacterId = Clamp(at + ".featCharacterId", v.featCharacterId, 0, 0);
        else v.featCharacterId = Clamp(at + ".featCharacterId", v.featCharacterId, 1, v.featSex == 1 ? CharactersSaveData.MaleCount : CharactersSaveData.FemaleCount);
        // a video in production is planned (1), shot (2) or edited (3); an uploaded one went through all three
        v.Step = Clamp(at + ".Step", v.Step, (byte)(uploaded ? 3 : 1), (byte)3);
        v.theme = Clamp(at + ".theme", v.theme, 1, ThemeCount);
        v.location = Clamp(at + ".location", v.location, 1, PlanChoices);
        // Counted from 1 to PlanChoices, unlike the run's actions list, whose slots count from 0.
        v.action = Clamp(at + ".action", v.action, 1, PlanChoices);
        v.videoRatingValue = AtLeastZero(at + ".videoRatingValue", v.videoRatingValue);
        v.yellowValue = AtLeastZero(at + ".yellowValue", v.yellowValue);
        v.investmentPoint = Clamp(at + ".investmentPoint", v.investmentPoint, 0, 1000);
        Comments(v.commentDatas, at + ".commentDatas");
    }

    /// <summary>
    /// Ids count from 0, so with 4 pictures the highest is 3 and a stored 9 becomes 3.
    /// </summary>
    private void Comments(CommentData[] comments, string at)
    {
        for (int i = 0; i < comments.Length; i++)
            comments[i].Id = Clamp($"{at}[{i}].Id", comments[i].Id, 0, CommenterPictures - 1);
    }

    /// <summary>
    /// Sex must be corrected before hairId and bodyId, since it picks the sprite table that limits
    /// them. Picture ids count from 1, so a table's length is itself the highest id.
    /// </summary>
    private void Employee(Employee e, string at)
    {
        e.sex = Clamp(at + ".sex", e.sex, 1, 2);
        e.rank = Clamp(at + ".rank", e.rank, 1, EmployeeDataSetting.Ranks);
        e.headId = Clamp(at + ".headId", e.headId, 1, Sprites.AvatarHeads.Length);
        e.faceId = Clamp(at + ".faceId", e.faceId, 1, Sprites.AvatarFaces.Length);
        e.hairId = Clamp(at + ".hairId", e.hairId, 1, (e.sex == 1 ? Sprites.AvatarManHairs : Sprites.AvatarFemaleHairs).Length);
        e.bodyId = Clamp(at + ".bodyId", e.bodyId, 1, (e.sex == 1 ? Sprites.AvatarManBodys : Sprites.AvatarFemaleBodys).Length);
        e.bufferType = Clamp(at + ".bufferType", e.bufferType, 1, 2);
        // Checked only for bufferType 1, after that type is corrected: a stored type 0 has become
        // 1 by now, so its theme is checked too. For type 2 themeType stays as stored.
        if (e.bufferType == 1) e.themeType = Clamp(at + ".themeType", e.themeType, 1, ThemeCount);
        e.valueBuffer = Clamp(at + ".valueBuffer", e.valueBuffer, 0, 1000);
    }

    /// <summary>
    /// IndexOrNone would not fit these indexes: it would turn their valid 0 into -1.
    /// </summary>
    private void News(NewsController.NewsData n, string at)
    {
        n.lastDay = AtLeastZero(at + "lastDay", n.lastDay);
        // 0 means the news names nothing of that kind
        n.themeBufferIndex = Clamp(at + "themeBufferIndex", n.themeBufferIndex, 0, ThemeCount);
        n.locationBufferIndex = Clamp(at + "locationBufferIndex", n.locationBufferIndex, 0, PlanChoices);
        n.actionBufferIndex = Clamp(at + "actionBufferIndex", n.actionBufferIndex, 0, PlanChoices);
    }
}
