using Clipverse.Engine;

namespace Clipverse;

/// <summary>Makes fan comments with random fan names and pictures.</summary>
public sealed class CommentCreator
{
    private static readonly string[] FirstParts = { "笨笨", "可爱", "加班的", "爱吃的", "冷酷", "快乐", "机智" };
    private static readonly string[] SecondParts = { "阿呆", "小黄", "肥仔", "大刘", "虫虫", "美美", "雪糕" };

    /// <summary>A fan name such as 快乐虫虫199805: two parts, a birth year and a two-digit month.</summary>
    public string CreateName()
    {
        var r = Runtime.Random;
        var first = FirstParts[r.Range(0, 6)];
        var second = SecondParts[r.Range(0, 6)];
        int year = r.Range(1980, 2009);
        int month = r.Range(1, 12);
        return first + second + year + month.ToString("00");
    }

    public CommentData Create(string content) => new()
    {
        Content = content,
        Id = Runtime.Random.Range(0, 3),
        Name = CreateName(),
        IsLike = false,
    };
}
