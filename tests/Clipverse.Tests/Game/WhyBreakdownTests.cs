using Clipverse.Engine.Nodes;

namespace Clipverse.Tests.Game;

/// <summary>
/// The "why" breakdown of a video's subscriptions: its lines are the formula's own factors in the
/// formula's order, so multiplied together they give the video's total.
/// </summary>
[Collection("scene")]
public class WhyBreakdownTests
{
    /// <summary>
    /// One video and everything around it that the formula reads, with the factors the tables give
    /// for it: B, R, T, K, L, I, P, G and the office.
    /// </summary>
    public sealed record Case(
        string Name, int Uploaded, int Rating, int Theme,
        int MuchFansLevel, int HypeLevel, int KingLevel, int Cards, int ThemeLevel, float Investment,
        int Sex, int Id, int Level, int GuestSex, int GuestId, byte Office,
        float B, float R, float T, float K, float L, float I, float P, float G, float O)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Case> Cases => new()
    {
        new("a first plain video", 0, 40, 5, 0, 0, 0, 0, 1, 1, 1, 2, 1, 0, 0, 0,
            80, 20, 1, 1, 1, 1, 1, 1, 1),
        // 涨粉 14 % + 搞笑之王 30 % + 炒作 8 %; 12 cards give 56 %; the funny theme at level 4;
        // a creator whose first theme is funny (level 2: 14 %); a guest whose second theme it is
        // (12 %); a studio whose funny staff give 1.5 and everyone 1.2
        new("everything at once", 104, 66, 3, 2, 1, 3, 12, 4, 3, 1, 2, 2, 2, 3, 1,
            401.25f, 33, 1.52f, 1.56f, 1.45f, 3, 1.14f, 1.12f, 1.8f),
        // the all-round first character: half its level-3 second bonus; a guest good at other themes
        new("an agency and an all-round creator", 2, 25, 4, 0, 5, 1, 1, 6, 1, 1, 1, 3, 2, 2, 2,
            240, 12.5f, 1.39f, 1.08f, 2f, 1, 1.06f, 1, 1.3f),
        // a guest good at the theme twice counts its second bonus only
        new("a guest matching twice", 5, 80, 4, 0, 0, 0, 0, 1, 1, 2, 1, 5, 2, 4, 0,
            400.0125f, 40, 1, 1, 1, 1, 1.1f, 1.12f, 1),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_lines_multiply_to_the_videos_subscriptions(Case c)
    {
        using var f = new MainSceneFixture(store => store.Set(GameSaveController.GameSaveKey,
            new GameSaveData { isNeedTeaching = false, channelName = "测试频道", totalTalentCardCount = c.Cards }));
        var video = SetUp(f, c);
        var data = DataController.GetInstance();

        float total = data.ComputeSubscription(video);
        var why = new SubscriptionFactors();
        video.factors = why;
        Assert.Equal(total, data.ComputeSubscription(video, why));

        var rows = SubscriptionBreakdown.Rows(video);
        string[] order = { "B", "R", "T", "K", "L", "I", "P", "G", "Office" };
        var counted = rows.Where(r => r.Kind is WhyRowKind.Value or WhyRowKind.Multiplier).ToList();
        Assert.Equal(order, counted.Select(r => r.Key));
        float[] expected = { c.B, c.R, c.T, c.K, c.L, c.I, c.P, c.G, c.O };
        for (int i = 0; i < order.Length; i++) Assert.Equal(expected[i], counted[i].Value, 4);

        // the formula's own order of operations, from the expected factors alone
        float independent = c.P * (c.R * (c.B * c.T * c.K) * c.L * c.I * c.G) * c.O;
        Assert.Equal(independent, total, independent * 1e-5f);
        Assert.Equal(total, SubscriptionBreakdown.Product(rows), total * 1e-5f);
        var totalRow = Assert.Single(rows, r => r.Kind == WhyRowKind.Total);
        Assert.Equal(total, totalRow.Value);
        Assert.Equal(Ui.Thousands((long)MathF.Round(total)), totalRow.Figure);
    }

    private static Video SetUp(MainSceneFixture f, Case c)
    {
        var p = f.Game.playerData;
        (p.sex, p.characterId, p.characterLevel) = (c.Sex, c.Id, c.Level);
        var talents = TalentController.GetInstance().talentSaveData;
        talents.muchFansLevel = c.MuchFansLevel;
        talents.hypeLevel = c.HypeLevel;
        switch (c.Theme)
        {
            case 3: talents.funnyKingLevel = c.KingLevel; break;
            case 4: talents.horrorKingLevel = c.KingLevel; break;
            default: Assert.Equal(0, c.KingLevel); break;
        }
        switch (c.Theme)
        {
            case 3: p.funnyThemeLevel = c.ThemeLevel; break;
            case 4: p.horrorThemeLevel = c.ThemeLevel; break;
            case 5: p.cuteThemeLevel = c.ThemeLevel; break;
        }
        for (int i = 0; i < c.Uploaded; i++) VideosController.GetInstance().videos.Add(new Video());
        var staff = EmployeeController.GetInstance().employeeData;
        staff.empolyeesThemeWatchBuffers[c.Theme - 1] = 1.5f;
        staff.empolyeesTotalWatchBuffer = 1.2f;
        AgencyCompanyController.GetInstance().agencyCompanyData.watchBuffer = 1.3f;
        OfficeController.GetInstance().officeType = c.Office;
        return new Video
        {
            theme = c.Theme, location = 1, action = 1, level = 3, videoRatingValue = c.Rating, investmentPoint = c.Investment,
            featSex = c.GuestSex, featCharacterId = c.GuestId, subscription = 1,
        };
    }

    private static string Item(string list, int index) => $"WritePlan/{list}/Card/Grid/Item{index - 1}";

    private static IEnumerable<string> Texts(Node n)
    {
        if (n is TextNode t && n.ActiveInHierarchy) yield return t.PlainText;
        foreach (var c in n.Children)
            foreach (var d in Texts(c)) yield return d;
    }

    [Fact]
    public void A_written_plan_shows_its_level_and_the_uploaded_video_explains_itself_line_by_line()
    {
        using var f = new MainSceneFixture().PastStartView();
        f.Host.Tap("Room/Computer");
        f.Host.TapWhenReady("Computer/Monitor/Videos/Slot0");
        f.Host.Advance(0.3f);
        int action = ThemesController.GetInstance().actionButtons.ToList().FindIndex(b => b.Interactable) + 1;
        foreach (var (button, list, index) in new[] { ("ThemeButton", "ThemeList", 3), ("ActionButton", "ActionList", action), ("LocationButton", "LocationList", 1) })
        {
            f.Host.Tap("WritePlan/" + button);
            f.Host.TapWhenReady(Item(list, index));
            f.Host.Advance(0.3f);
        }
        // while the plan is chosen its level is nowhere to be seen
        Assert.DoesNotContain(Texts(f.Host.Scene.Root), t => t.Contains("Lv."));
        f.Host.Tap("WritePlan/NextButton");
        f.Host.Advance(0.4f);
        var video = ComputerController.GetInstance().videos[0];
        Assert.True(f.Host.IsVisible("Prompts/VideoRating/Card/PlanLevel"));
        Assert.Equal($"策划等级 Lv.{video.level} / 6", f.Host.Text("Prompts/VideoRating/Card/PlanLevel/Text"));
        f.Host.Tap("Prompts/VideoRating/Tap");
        f.Host.Tap("Prompts/VideoRating/Tap");
        f.Host.Advance(0.5f);
        var why = video.factors!;
        Assert.Equal((video.level, video.videoRatingValue, true), (why.planLevel, why.planPoint, why.stagesKnown));

        // the shoot's and the edit's ratings show no plan level
        VideoRatingController.GetInstance().ActiveVideoRating(VideoRatingController.Stage.VideoShoot, 3, video.videoRatingValue, 12, null, false);
        f.Host.Advance(0.3f);
        Assert.False(f.Host.IsVisible("Prompts/VideoRating/Card/PlanLevel"));
        f.Host.Tap("Prompts/VideoRating/Tap");
        f.Host.Tap("Prompts/VideoRating/Tap");
        f.Host.Advance(0.5f);

        // shot and edited as the stages would leave it, then uploaded
        (video.Step, video.isFinishStep2, video.isFinishStep3, why.shootPoint, why.cutPoint) = (3, true, true, 12, 9);
        video.videoRatingValue += 21;
        ComputerController.GetInstance().SelectVideo(0);
        f.Host.Advance(0.4f);
        f.Host.Random.Script(0.9);
        f.Host.Tap("Computer/Monitor/Information/UploadButton");
        f.Host.TapWhenReady("Prompts/Confirm/Card/Normal/OkButton");
        f.Host.Until(() => f.Host.CanTap("Result/Panel/WhyButton"), 10, "the result");
        f.Host.Tap("Result/Panel/WhyButton");
        f.Host.Advance(0.5f);

        const string lines = "Prompts/Why/Card/Lines/";
        Assert.Equal(new[] { "基础", "评分", "天赋", "天赋卡", "题材等级", "投资", "创作者", "嘉宾", "办公室", "总关注", "首日" },
            Enumerable.Range(0, 11).Select(i => f.Host.Text(lines + "Line" + i + "/Label")));
        Assert.Equal(new[] { "+" + why.planPoint, "+12", "+9", "+0" },
            Enumerable.Range(0, 4).Select(i => f.Host.Text(lines + "Detail" + i + "/Figure")));
        Assert.Equal(Ui.Thousands((long)MathF.Round(video.originSubscription)), f.Host.Text(lines + "Line9/Figure"));
        Assert.Equal("+" + Ui.Thousands(video.subscription), f.Host.Text(lines + "Line10/Figure"));
        // the lines stack from the top without overlapping, the details under the rating
        var ys = Enumerable.Range(0, 2).Select(i => f.Host.Node(lines + "Line" + i).Y)
            .Concat(Enumerable.Range(0, 4).Select(i => f.Host.Node(lines + "Detail" + i).Y))
            .Concat(Enumerable.Range(2, 9).Select(i => f.Host.Node(lines + "Line" + i).Y)).ToList();
        Assert.Equal(ys.OrderByDescending(y => y), ys);

        // Enter closes the panel, and the result is still there to confirm
        Assert.True(f.Host.Key(Clipverse.Engine.Input.HotKey.Confirm));
        f.Host.Advance(0.5f);
        Assert.False(f.Host.IsVisible("Prompts/Why"));
        Assert.True(f.Host.IsVisible("Result"));
    }

    [Fact]
    public void A_video_saved_before_the_factors_were_kept_has_no_lines()
    {
        var old = new Video { videoName = "老视频", originSubscription = 1234, subscription = 740 };
        Assert.False(SubscriptionBreakdown.HasFactors(old));
        Assert.Empty(SubscriptionBreakdown.Rows(old));
        Assert.Equal(0f, SubscriptionBreakdown.Product(SubscriptionBreakdown.Rows(old)));
        // planned under an older version, uploaded under this one: factors, but no stage points
        old.factors = new SubscriptionFactors { uploaded = true, videoNumber = 1, b = 80, r = 10, t = 1, k = 1, l = 1, i = 1, p = 1, g = 1, newsPoint = -5 };
        var rows = SubscriptionBreakdown.Rows(old);
        Assert.Contains(rows, r => r.Note == SubscriptionBreakdown.StagesNotRecordedText);
        Assert.Equal("-5", Assert.Single(rows, r => r.Key == "News").Figure);
        Assert.DoesNotContain(rows, r => r.Key == "Plan");
    }
}
