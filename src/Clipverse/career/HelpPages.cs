/*
 * Holds the text and pictures of the in-game help as fixed data, one page for each screen that has
 * a help button. A topic's number ties everything together: HelpPages.Get turns it into a position
 * in All, and HelperController.OpenHelp passes the same number on to choose which content node to
 * show. The numbering starts at 1 while the arrays start at 0, so both lookups subtract one.
 * Nothing here changes during play or depends on the player's progress; the pages are built once,
 * when HelpPages is first used.
 */
using Clipverse.Engine;

namespace Clipverse;

/// <summary>The screens with a help page, in page order (the value is the page id).</summary>
public enum HelpTopic
{
    /// <summary>
    /// Only Room has an explicit value and the rest count up from it, so Computer is 2 and Office
    /// is 13. Inserting or moving a name shifts those after it, so the entries of HelpPages.All and
    /// the nodes in HelperController.contentPages must move in the same way. Zero is no topic:
    /// HelperController uses it for "none opened yet", and an unset HelpTopic has that value.
    /// </summary>
    Room = 1, Computer, Plan, Shoot, Edit, Upload, Library, Shop, OutDoor, Community, News, Sponsorship, Office,
}

/// <summary>One help page: a title, a small picture made of the game's own sprites and a few tips.</summary>
public sealed record HelpPage(HelpTopic Topic, string Title, Rgba Colour, HelpPage.Piece[] Picture, string[] Tips)
{
    /// <summary>A sprite placed on the picture (positions from the picture's centre, 900 × 440).</summary>
    public readonly record struct Piece(string Sprite, float X, float Y, float W, float H, Rgba? Tint = null, float Rotation = 0);
}

/// <summary>The authored help pages.</summary>
public static class HelpPages
{
    /// <summary>
    /// Shortens the picture lists below; a sprite given without a tint gets null. Positions count
    /// from the centre of a 900 × 440 picture, so its edges lie at x = ±450 and y = ±220. A piece
    /// may be larger than that: the Room background is 900 × 1200 and reaches far past the top and
    /// bottom edges.
    /// </summary>
    private static HelpPage.Piece P(string sprite, float x, float y, float w, float h, Rgba? tint = null, float rotation = 0) =>
        new(sprite, x, y, w, h, tint, rotation);

    /// <summary>
    /// The order must match HelpTopic, because Get looks up by position and does not compare the
    /// Topic stored in the page. A page put in the wrong place would show under another screen's
    /// button without any error. The sprite indexes are read while this array is built, so
    /// shortening a sprite array, for example Locations to fewer than 19 entries, makes the first
    /// use of HelpPages throw. Tips are plain text with hand-placed line breaks. Their numbers are
    /// not read from the rules: changing the factor 4 in IndustryController.AdsTween means editing
    /// the Sponsorship tip too.
    /// </summary>
    public static readonly HelpPage[] All =
    {
        new(HelpTopic.Room, "我的小屋", Palette.Coral,
            new[] { P(Sprites.HomeRoomsMale[0], 0, 16, 900, 1200), P(Sprites.HomeComputers[0], -220, -60, 300, 257), P(Sprites.HomeBedsMale[0], 230, -120, 300, 188), P(Sprites.Character(1, 1), 10, -40, 170, 238) },
            new[]
            {
                "点电脑做视频：策划、拍摄、剪辑、上传，\n每一步花1点体力。",
                "每天5点体力，电脑一天最多操作4次，\n累了就上床睡觉。",
                "底栏能去视频库、社区、办公室、商店和出门；\n点左上角头像看自己的资料。",
                "25天内冲到300万关注，\n就能收到UP主大会的邀请！",
            }),
        new(HelpTopic.Computer, "电脑", Palette.Sky,
            new[] { P(Sprites.Desk, 0, 0, 900, 1600), P(Sprites.Monitor, 0, 20, 560, 360), P(Sprites.SlotEmpty, -130, 20, 220, 260), P(Sprites.IconPlus, -130, 20, 90, 90), P(Sprites.StagePlanOn, 130, 90, 110, 110), P(Sprites.StageShootOff, 130, -40, 110, 110) },
            new[]
            {
                "点空位写一份新策划，最多能同时做4个视频。",
                "点做到一半的视频继续下一步，\n小图标亮起表示已完成的阶段。",
                "不满意的策划可以删掉，\n但已经花掉的体力不会退回。",
            }),
        new(HelpTopic.Plan, "写策划", Palette.Gold,
            new[] { P(Sprites.Themes[2], -280, 30, 250, 156), P(Sprites.Actions[4], 0, 30, 190, 190), P(Sprites.Locations[1], 280, 30, 250, 156), P(Sprites.IconPencil, 0, -150, 100, 100) },
            new[]
            {
                "选好主题、动作和地点，\n三样的搭配决定视频的等级。",
                "和上一期一模一样的搭配，\n观众会看腻，等级会降低。",
                "解锁的角色能来客串，\n主题正好是他擅长的，关注加成更多。",
                "商店升级房子和车子，能解锁更多动作和地点。",
            }),
        new(HelpTopic.Shoot, "拍摄", Palette.Mint,
            new[] { P(Sprites.Clapper, -240, 20, 220, 220), P(Sprites.FlameRed, 60, 40, 90, 120), P(Sprites.FlameRed, 150, 40, 90, 120), P(Sprites.FlameBlue, 240, 40, 90, 120), P(Sprites.IconCamera, 150, -140, 100, 100) },
            new[]
            {
                "每次开拍会遇到一个小状况，\n左右滑动能看三种应对。",
                "红色火焰越多越冒险：\n可能拍出神作，也可能翻车。",
                "蓝色火焰多的应对比较稳，分数起伏小。",
            }),
        new(HelpTopic.Edit, "剪辑", Palette.Grape,
            new[] { P(Sprites.Timeline, 0, 30, 820, 190), P(Sprites.Clips[0], -240, 30, 110, 147), P(Sprites.Clips[1], -80, 30, 110, 147), P(Sprites.Clips[1], 80, 30, 110, 147), P(Sprites.Clips[2], 240, 30, 110, 147), P(Sprites.IconSwap, 0, -150, 100, 100) },
            new[]
            {
                "任意交换两个片段，\n三个以上同类连成一排就会剪掉并得分。",
                "红色劲爆片段分数最高，但每剪掉一排\n都会增加被举报的风险；金色完美片段次之。",
                "交换次数有限，去商店升级剪辑软件能多换几次。",
                "被举报的视频，之后的金钱收入会大打折扣。",
            }),
        new(HelpTopic.Upload, "上传", Palette.Coral,
            new[] { P(Sprites.StageUploadOn, -200, 20, 200, 200), P(Sprites.IconSponsor, 60, 40, 190, 190), P(Sprites.IconMoney, 230, -60, 110, 110), P(Sprites.Rays, 60, 40, 420, 420, Palette.Gold.WithAlpha(0.35f)) },
            new[]
            {
                "剪好的视频就能上传，\n当天就会带来关注、观看和金钱。",
                "有时会有投资人找上门，看一段广告，\n这期的关注收益变成3倍。",
                "上传后的第一个晚上，视频还会再涨一波关注。",
            }),
        new(HelpTopic.Library, "视频库", Palette.Sky,
            new[] { P(Sprites.BannerHot, 0, 110, 640, 80), P(Sprites.BannerNormal, 0, 10, 640, 80, Palette.Sky), P(Sprites.RatingStars, 0, -90, 360, 72), P(Sprites.StampBan, 250, -90, 160, 96) },
            new[]
            {
                "发布过的视频都在这里，\n可以按时间或观看次数排序。",
                "点开一期能看到观看、点赞和观众的评论。",
                "频道的关注越多，\n每晚所有视频的观看也会跟着涨。",
            }),
        new(HelpTopic.Shop, "商店", Palette.Gold,
            new[] { P(Sprites.IconShop, -250, 20, 170, 170, Palette.Gold), P(Sprites.Storefronts[0], -20, 10, 200, 250), P(Sprites.IconMoney, 200, 60, 120, 120), P(Sprites.IconScissors, 200, -90, 110, 110) },
            new[]
            {
                "家具店升级房子，每升一级多解锁4个动作。",
                "车行买车，能出门去更远的地方，\n也能解锁新的拍摄地点。",
                "书店提升主题等级，那个主题的视频关注更多；\n剪辑区升级剪辑软件。",
            }),
        new(HelpTopic.OutDoor, "出门", Palette.Mint,
            new[] { P(Sprites.Locations[18], -180, 20, 400, 250), P(Sprites.OutdoorRandom, 200, 30, 200, 200), P(Sprites.IconDoor, 200, -140, 100, 100, Palette.Mint) },
            new[]
            {
                "出门一次花1点体力，还会掉20个关注。",
                "路上可能遇到小事件，\n选择不同，收获的金钱也不同。",
                "偶尔会遇到别的UP主，送你钻石当见面礼。",
                "要先在商店买车才能出门，\n车越好，能去的地方越多。",
            }),
        new(HelpTopic.Community, "社区", Palette.Sky,
            new[] { P(Sprites.IconCommunity, -200, 30, 200, 200, Palette.Sky), P(Sprites.FanHeads[0], 70, 90, 110, 110), P(Sprites.FanHeads[3], 190, 40, 110, 110), P(Sprites.FanHeads[5], 90, -60, 110, 110), P(Sprites.IconLike, 230, -110, 90, 90) },
            new[]
            {
                "关注达到10万后，社区就会开放。",
                "发一篇帖子花1点体力，粉丝会来点赞和评论。",
                "常发帖能让社群粉丝变多，\n社群等级越高，赞助越容易找上门。",
            }),
        new(HelpTopic.News, "新闻", Palette.Grape,
            new[] { P(Sprites.IconNews, -200, 20, 200, 200, Palette.Grape), P(Sprites.TrendUp, 60, 70, 110, 110), P(Sprites.TrendDown, 200, -40, 110, 110), P(Sprites.ThemeIcons[0], 60, -80, 100, 100) },
            new[]
            {
                "从第3天起，每过一段时间会有新的热点新闻。",
                "新闻会点名一个主题、地点和动作，\n箭头朝上是热门，朝下是冷门。",
                "视频的策划搭上热门就能加分，撞上冷门会扣分。",
                "对新闻不满意，可以看一段广告换一条。",
            }),
        new(HelpTopic.Sponsorship, "赞助", Palette.Gold,
            new[] { P(Sprites.IconSponsor, -200, 30, 200, 200, Palette.Gold), P(Sprites.SponsorPictures[0], 80, 40, 180, 180), P(Sprites.IconMoney, 240, -60, 120, 120) },
            new[]
            {
                "社区开放后，\n每天开始时可能会有厂商来谈广告合作。",
                "可以直接接受，也可以讨价还价：\n每加一次价翻倍，但越来越难谈成。",
                "谈崩了价格会打折，看广告还能把报价变成4倍。",
                "没有回复的合作，到第二天就会失效。",
            }),
        new(HelpTopic.Office, "办公室", Palette.Grape,
            new[] { P(Sprites.OfficeStudio, -215, 0, 400, 311), P(Sprites.OfficeAgency, 215, 0, 400, 311) },
            new[]
            {
                "关注达到100万就能拥有公司，\n工作室和经纪公司二选一。",
                "工作室最多招6名员工，\n员工让新视频关注更多，赞助报价也变成4倍。",
                "经纪公司按合约等级给新视频加成，\n关注够了就能免费升级，但赞助要分成。",
                "公司类型选定后，这一局就不能再更改了。",
            }),
    };

    /// <summary>
    /// Room (1) gives All[0] and Office (13) gives All[12]. There is no range check, so a number
    /// cast to HelpTopic that names no topic, such as 0 or 14, throws, whereas
    /// HelperController.Active ignores an id outside its pages.
    /// </summary>
    public static HelpPage Get(HelpTopic topic) => All[(int)topic - 1];
}
