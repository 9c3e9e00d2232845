using System.Globalization;

namespace Clipverse;

/// <summary>How a line of the breakdown counts: a value and the multipliers make the total; the rest explain.</summary>
public enum WhyRowKind
{
    /// <summary>A value the total is built from (B, R).</summary>
    Value,
    /// <summary>A multiplier applied to what came before (T, K, L, I, P, G, office).</summary>
    Multiplier,
    /// <summary>Where a value came from (the stage points inside R); not part of the product.</summary>
    Detail,
    Total,
    /// <summary>The share of the total paid on the upload day.</summary>
    Share,
}

/// <summary>One line of the breakdown: a short label, a note, the figure as shown, its number and its bar (0..1).</summary>
public readonly record struct WhyRow(string Key, string Label, string Note, string Figure, float Value, float Bar, WhyRowKind Kind);

/// <summary>
/// Turns a video's recorded factors into the lines of its "why" panel, in the order the subscription
/// formula applies them: the base by video number and the rating as values, then talents, cards,
/// theme level, investment, creator, guest and office as multipliers. Their product is the video's
/// total subscriptions; the first day's share follows on its own line.
/// </summary>
public static class SubscriptionBreakdown
{
    /// <summary>The multiplier a full bar stands for (the investment's ×3 fills it).</summary>
    public const float FullMultiplier = 3f;
    /// <summary>The base of a channel's sixth and later videos fills the base's bar.</summary>
    public const float FullBase = 400f;
    /// <summary>A rating of 100 points (R = 50) fills the rating's bar.</summary>
    public const float FullRating = 50f;

    public const string NotRecordedText = "这个视频上传得早，没留下成绩的明细。";
    public const string StagesNotRecordedText = "各阶段的分数没有留下记录";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Whether the video carries the factors of its upload (videos saved before they were kept do not).</summary>
    public static bool HasFactors(Video v) => v.factors is { uploaded: true };

    public static List<WhyRow> Rows(Video v)
    {
        var rows = new List<WhyRow>();
        var f = v.factors;
        if (f is not { uploaded: true }) return rows;

        rows.Add(new("B", "基础", $"第{f.videoNumber}个视频", Number(f.b), f.b, Fill(f.b / FullBase), WhyRowKind.Value));
        int rating = (int)MathF.Round(f.r * 2);
        rows.Add(new("R", "评分", $"评分 {rating} × 0.5", Number(f.r), f.r, Fill(f.r / FullRating), WhyRowKind.Value));
        if (f.stagesKnown)
        {
            rows.Add(Detail("Plan", "策划", $"Lv.{f.planLevel}", f.planPoint));
            rows.Add(Detail("Shoot", "拍摄", "", f.shootPoint));
            rows.Add(Detail("Cut", "剪辑", "", f.cutPoint));
            rows.Add(Detail("News", "新闻", f.newsPoint == 0 ? "没有赶上热点" : "本月热点", f.newsPoint));
        }
        else
        {
            rows.Add(new("Stages", "明细", StagesNotRecordedText, "", 0, 0, WhyRowKind.Detail));
            if (f.newsPoint != 0) rows.Add(Detail("News", "新闻", "本月热点", f.newsPoint));
        }

        rows.Add(Multiplier("T", "天赋", $"涨粉{f.muchFans}% 题材{f.themeKing}% 炒作{f.hype}%", f.t));
        rows.Add(Multiplier("K", "天赋卡", $"开局时有{f.cardCount}张", f.k));
        rows.Add(Multiplier("L", "题材等级", $"Lv.{f.themeLevel}", f.l));
        rows.Add(Multiplier("I", "投资", f.i > 1 ? "看广告拉到了投资" : "没有拉投资", f.i));
        rows.Add(Multiplier("P", "创作者", f.p > 1 ? "这个题材有加成" : "这个题材没加成", f.p));
        rows.Add(Multiplier("G", "嘉宾", GuestNote(v, f), f.g));
        rows.Add(Multiplier("Office", "办公室", OfficeNote(f.officeType), f.office));

        rows.Add(new("Total", "总关注", "以上相乘", Whole(f.total), f.total, 1, WhyRowKind.Total));
        int share = (int)MathF.Round(f.firstDayShare * 100);
        rows.Add(new("FirstDay", "首日", $"上传当天到账{share}%，其余当晚到账", "+" + Ui.Thousands(v.subscription),
            v.subscription, Fill(f.firstDayShare), WhyRowKind.Share));
        return rows;
    }

    /// <summary>The values and multipliers multiplied in the order of the rows: the video's total subscriptions.</summary>
    public static float Product(IReadOnlyList<WhyRow> rows)
    {
        float product = 1f;
        bool any = false;
        foreach (var row in rows)
        {
            if (row.Kind is not (WhyRowKind.Value or WhyRowKind.Multiplier)) continue;
            product *= row.Value;
            any = true;
        }
        return any ? product : 0f;
    }

    private static WhyRow Detail(string key, string label, string note, int points) =>
        new(key, label, note, (points < 0 ? "-" : "+") + Math.Abs(points).ToString(Invariant), points, 0, WhyRowKind.Detail);

    // a multiplier of 1 leaves the bar empty; the investment's 3 fills it
    private static WhyRow Multiplier(string key, string label, string note, float m) =>
        new(key, label, note, "×" + Factor(m), m, Fill(MathF.Log(MathF.Max(m, 1e-6f)) / MathF.Log(FullMultiplier)), WhyRowKind.Multiplier);

    private static string GuestNote(Video v, SubscriptionFactors f)
    {
        if (v.featSex == 0) return "没有请嘉宾";
        string name = CharacterTable.GetCharacterName(v.featSex, v.featCharacterId);
        return f.g > 1 ? name + "擅长这个题材" : name + "不擅长这个题材";
    }

    private static string OfficeNote(int officeType) => officeType switch
    {
        1 => "工作室的员工",
        2 => "经纪公司的推广",
        _ => "还没有办公室",
    };

    private static float Fill(float x) => float.IsFinite(x) ? Math.Clamp(x, 0, 1) : 0;

    /// <summary>A multiplier with up to three decimals and no trailing zeros (1.15, 3, 1.045).</summary>
    public static string Factor(float m) => MathF.Round(m, 3).ToString("0.###", Invariant);

    private static string Number(float x) => MathF.Round(x, 2).ToString("#,##0.##", Invariant);

    private static string Whole(float x) => Ui.Thousands((long)MathF.Round(x));
}
