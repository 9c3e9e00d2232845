/*
 * Supplies fixed Chinese text through static methods, in three ways: constant messages, lookups by
 * number, and sentences or names put together from parts. The numbered lookups go through one
 * bounds-checked helper that counts from 1, so callers pass 1 for the first entry and get an empty
 * string for 0 or anything past the end. The random name builder instead indexes its tables from 0
 * with numbers it draws itself. Nothing here changes after start-up, so an entry's position in its
 * table is its identity: inserting or reordering entries changes what existing numbers mean.
 */
namespace Clipverse;

/// <summary>
/// Every message, name and label that code (rather than a scene layout) puts on screen. An index
/// outside a table gives the empty text, so a bad index shows nothing instead of failing.
/// </summary>
public static class StringsController
{
    /// <summary>
    /// The name pools are read with 0-based random draws, not through At, so their entries have no
    /// number that callers use.
    /// </summary>
    private static readonly string[] _maleName =
    [
        "强", "吉", "豪", "林", "王", "翔", "宝", "华", "宇", "嘎",
        "昊", "丞", "威", "邹", "博", "刘", "吴", "森", "昇", "凯",
    ];

    private static readonly string[] _femaleName =
    [
        "惠", "茹", "莉", "丽", "美", "春", "娇", "祯", "曼", "琳",
        "菱", "铃", "虹", "君", "真", "佩", "雯", "静", "湘", "瑄",
    ];

    private static readonly string[] _smallName = ["阿", "大", "小", "老"];

    /// <summary>
    /// Each entry ends in 的, because the prefix and given name are joined straight after it with no
    /// separator.
    /// </summary>
    private static readonly string[] _adjective =
    [
        "懒惰的", "勤奋的", "聪明的", "愚笨的", "没洗澡的", "洗香香的", "讨厌的", "啰嗦的", "聒噪的", "害羞的",
        "爱森气的", "闷骚的", "有钱的", "穷酸的", "浮夸的", "爱运动的", "爱表演的", "稳重的", "有礼貌的", "Marrowleaf的",
    ];

    /// <summary>
    /// This order is shared: the award for theme n is entry n + 1 of _achievements, and the six
    /// entries match the numbering 1 to 6 of Sprites.Themes.
    /// </summary>
    private static readonly string[] _themes = ["感情", "知识", "搞笑", "恐怖", "可爱", "疯狂"];

    /// <summary>
    /// Nineteen entries, as many as Sprites.Locations has keys; a new place needs a picture key at
    /// the same position.
    /// </summary>
    private static readonly string[] _locations =
    [
        "家中", "校园", "餐厅", "健身房", "公园", "车上", "夜店", "街机游戏厅", "酒吧", "摄影棚",
        "商圈", "美术馆", "游乐园", "展馆", "酒店", "荒岛", "山区", "国外", "海边",
    ];

    /// <summary>
    /// Nineteen entries, in step with the 1 to 19 numbering of Sprites.Actions.
    /// </summary>
    private static readonly string[] _actions =
    [
        "访问", "开箱", "桌游", "冷知识", "访谈", "料理", "直播", "Cos", "评论", "食物",
        "冒险", "Vlog", "户外游戏", "运动", "旅游", "宠物", "介绍", "戏剧", "DIY",
    ];

    private static readonly string[] _talentNames =
    [
        "万人迷", "炒作之王", "鬼王", "情圣", "学者", "谐星", "疯狂", "卡哇伊", "软广之王", "极限体能王", "商业大亨",
    ];

    /// <summary>
    /// Parallel to _talentNames: entry n describes the effect of talent n, so both tables must grow
    /// and move together. The theme talents do not follow the order of _themes; horror is talent 3
    /// but theme 4.
    /// </summary>
    private static readonly string[] _talentContents =
    [
        "视频关注增加", "视频观看增加", "恐怖类视频观看增加", "感情类视频观看增加", "知识类视频观看增加",
        "搞笑类视频观看增加", "疯狂类视频观看增加", "可爱类视频观看增加", "广告金额增加", "出门金额增加", "视频收益增加",
    ];

    private const string WritePlanRepeat = "跟上次的题材相撞，是不是会被观众忽视...";

    /// <summary>
    /// Runs from worst to best over levels 1 to 6, one level more than the shooting and editing
    /// tables.
    /// </summary>
    private static readonly string[] _writePlanRatings =
    [
        "嗯...今天状态不好，写的一般般吧。",
        "感觉不是最糟，但应该可以再更好的。",
        "就这样吧，照这个想法走应该不会太糟。",
        "多亏灵感昙花一现，这次写的还不错。",
        "想法不断在脑裡浮出，像海啸般涌入，要是不小心写太好怎么办！",
        "这绝对是旷世巨作，蕾迪丝和乡亲们，我来了！！！",
    ];

    private static readonly string[] _shootRatings =
    [
        "怎么拍都提不起劲...有种不太好的预感。",
        "拍到想要的画面了，收工吧。",
        "这画面挺有质感的，多拍点再回去吧。",
        "拍摄的角度、灯光的转换都要是精准的，这样才能保障视频的最高品质！",
        "哇哈哈哈哈！这个视频上传后一定不得了，各位观众老爷，你的UP主已上线！！！",
    ];

    private static readonly string[] _cutRatings =
    [
        "把这个片段放过去...那边的移过来...zzzzzz，咦？！我怎麽睡着了。",
        "咦，这个要怎么做啊？把片段放进去看看......啊啊啊不小心删掉啦！",
        "剪完收工！这次做了蛮多小巧思的，应该还不错。",
        "我闭上眼玩弄著剪辑软件，精准的字幕、适当的转场与特效，受不了了！请叫我剪辑魔法师！",
        "剪到一半发现周围的空气瞬间慢了下来，手与眼有如光速般运作着。不一会儿，一支超高水准的视频产出了...难道我刚刚是进zone了？",
    ];

    private static readonly string[] _shootGrades = ["A", "B", "C", "D", "E"];

    /// <summary>
    /// Entries 1 to 8 are awards, with the six theme awards at 2 to 7; entries 9 to 12 are follower
    /// milestones from 100,000 to 10 million.
    /// </summary>
    private static readonly string[] _achievements =
    [
        "最佳新人奖", "最佳感情奖", "最佳知识奖", "最佳搞笑奖", "最佳恐怖奖", "最佳可爱奖", "最佳疯狂奖", "最佳UP主奖",
        "达成10万关注", "达成100万关注", "达成500万关注", "达成1000万关注",
    ];

    private static readonly string[] _agencyTitles = ["小有名气", "名声大噪", "扬名立万", "名留青史"];

    /// <summary>Element <paramref name="index"/> of a 1-based table, or "" outside it.</summary>
    private static string At(string[] table, int index) =>
        index >= 1 && index <= table.Length ? table[index - 1] : "";

    /// <summary>The code texts are Chinese in every language setting.</summary>
    public static bool IsChinese() => true;

    // Vocabulary

    public static string GetThemesString(int index) => At(_themes, index);
    public static string GetLocationsString(int index) => At(_locations, index);
    public static string GetActionsString(int index) => At(_actions, index);

    /// <summary>The language type is accepted for the callers' sake; it does not change the name.</summary>
    public static string GetTalentName(int index, int languageType) => At(_talentNames, index);
    public static string GetTalentContent(int index) => At(_talentContents, index);

    // Stage ratings

    public static string GetWritePlanRatingContent(int level, bool isRepeat) =>
        isRepeat ? WritePlanRepeat : At(_writePlanRatings, level);

    public static string GetVideoShootRatingContent(int level) => At(_shootRatings, level);
    public static string GetCutVideoRatingContent(int level) => At(_cutRatings, level);
    /// <summary>
    /// Level 1 gives "A" and level 5 gives "E"; any other level gives the empty text.
    /// </summary>
    public static string GetVideoShootRatingQuestion(int level) => At(_shootGrades, level);

    public static string GetAchievementString(int index) => At(_achievements, index);
    public static string GetAgencyCompanyTitleName(int level) => At(_agencyTitles, level);

    // Composed texts

    public static string GetGoOut(int location) => "去" + GetLocationsString(location) + "逛逛";

    /// <summary>
    /// The line breaks are part of the text, so the label that shows it needs room for three lines.
    /// </summary>
    public static string GetCharacterContent(int sex, int characterId) =>
        "偶遇" + CharacterTable.GetCharacterName(sex, characterId) + "\n他很欣赏你的视频\n你的心情变得超好";

    /// <summary>
    /// An employee's name: adjective, familiar prefix and a one-character given name (male pool for
    /// sex 1, female pool otherwise), drawn in that order. <paramref name="rangeInclusive"/> returns an
    /// integer from a to b, both ends included (the game's seedable random fits it directly).
    /// </summary>
    public static string GetRandomName(int sex, Func<int, int, int> rangeInclusive)
    {
        // The upper bound is Length - 1 because the delegate includes both ends. Draws of 1, 0 and
        // 4 for sex 1 give 勤奋的 + 阿 + 王.
        var adjective = _adjective[rangeInclusive(0, _adjective.Length - 1)];
        var small = _smallName[rangeInclusive(0, _smallName.Length - 1)];
        // Choosing the pool uses no draw, and both pools hold 20 names, so the sex changes neither
        // the number of draws nor their ranges.
        var pool = sex == 1 ? _maleName : _femaleName;
        return adjective + small + pool[rangeInclusive(0, pool.Length - 1)];
    }

    /// <summary>A random name drawn from the game's seedable random (the shared one outside a scene).</summary>
    public static string GetRandomName(int sex) =>
        Clipverse.Engine.Scenes.SceneHost.Instance is { } host
            ? GetRandomName(sex, host.Random.Range)
            : GetRandomName(sex, static (a, b) => Random.Shared.Next(a, b + 1));

    // Messages and labels

    public static string GetHealth() => "体力不足，是否要睡觉补体力?";
    public static string GetSleepText() => "确定要睡觉?";
    /// <summary>
    /// The 25 and 5 are literal text, so a change to the round rules has to be repeated here and in
    /// GetEndTime.
    /// </summary>
    public static string GetOver25Round() => "25回合到了！是否看广告延长5回合！";
    public static string GetNeedGoYoutuber() => "时间到了该去参加UP主大会了！";
    public static string GetEndTime() => "25回合到了！很可惜你没有顺利进入UP主大会，下次再加油吧！";
    public static string GetMoneyNotEnough() => "金钱不足";
    public static string GetDiamoneNotEnough() => "钻石不足";
    public static string GetCheckSureBuy() => "确定要购买?";
    public static string GetBuyOk() => "购买成功！";
    public static string GetAdsLoadingFail() => "广告读取失败，请稍后再试！";
    /// <summary>
    /// Ends on "to get", so it reads as a whole sentence only with the reward's name after it;
    /// GetCongratulate is open-ended in the same way.
    /// </summary>
    public static string GetPlayAdConfirm() => "是否要观看广告获得";
    public static string GetPlayAdCount() => "观看次数:";
    public static string GetConfirm() => "确认";
    public static string GetCancel() => "取消";
    public static string GetUnlock() => "未解锁";
    public static string GetAlready() => "已领取";
    public static string GetReceive() => "领取";
    public static string GetReceiveSuccess() => "领取成功";
    public static string GetReceiveConfirm() => "是否要领取?";
    public static string GetCongratulate() => "恭喜您获得";
    public static string Get100Diamonds() => "恭喜您获得钻石x100!";
    public static string GetLackCharacterTicket() => "角色券不足，是否要购买?";
    public static string GetUpdateConfirm() => "是否要升级?";
    public static string GetStartGameConfirm() => "是否开始游戏?";
    public static string GetTalentCardLock() => "尚未开启";
    public static string GetTalentCardFull() => "已收集完成";
    public static string GetLackTalentCard() => "天赋券不足!是否要购买?";
    public static string GetGachaTalentCard() => "是否要抽卡?";
    /// <summary>
    /// The threshold shown is 10万, which is 100,000.
    /// </summary>
    public static string GetComment10000() => "需要10万关注才会开放";
    public static string GetPoConfirm() => "是否要发文?";
    public static string GetNewsUp() => "上升";
    public static string GetNewsDown() => "下降";
    public static string GetNothingText() => "没有发生任何事";
    // a number is appended straight after these two, hence the trailing space
    public static string GetAddMoney() => "金钱增加 ";
    public static string GetDiamond() => "钻石 ";
    public static string GetRandomEvent() => "随机事件";
    public static string GetEventTitle() => "事件";
    public static string GetRandomGo() => "随便逛逛";
}
