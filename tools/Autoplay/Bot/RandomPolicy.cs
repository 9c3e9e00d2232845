using Clipverse.Engine.Nodes;

namespace Clipverse.Autoplay;

/// <summary>
/// A monkey: any node a player could tap, picked uniformly, after a random pause; now and then it
/// types into a focused text field. It never presses anything that would close the application.
/// </summary>
public sealed class RandomPolicy : IPolicy
{
    private static readonly string[] Words = { "猫", "狗", "好看", "测试", "视频", "a", "1", "！", "第一期", "超长的标题文字测试一下", " " };

    private readonly Eyes _eyes;
    private readonly Random _random;
    private readonly Func<string, bool> _allowed;
    private int _pause;

    /// <summary>Fewest frames between two taps: 6 frames (0.1 s) is a quick human thumb.</summary>
    public int MinGapFrames = 6;

    public RandomPolicy(Eyes eyes, int seed, Func<string, bool> allowed)
    {
        _eyes = eyes;
        _random = new Random(seed);
        _allowed = allowed;
    }

    public BotAction Next()
    {
        if (_pause > 0) { _pause--; return BotAction.Wait; }
        if (InputFieldNode.Current != null && _random.Next(3) == 0)
            return BotAction.Typing(Words[_random.Next(Words.Length)]);
        var path = _eyes.PickTappable(_random, _allowed);
        if (path == null) return BotAction.Wait;
        // mostly quick taps, sometimes a longer look at the screen
        int r = _random.Next(100);
        _pause = MinGapFrames + (r < 50 ? 0 : r < 85 ? _random.Next(1, 15) : _random.Next(15, 120));
        return BotAction.TapOn(path);
    }

    /// <summary>
    /// Names a monkey must never press: anything that quits, and going back to a save of an earlier
    /// round (the run would replay rounds it has played, and never end within its measure).
    /// </summary>
    public static bool IsQuit(string path) =>
        path.Contains("Quit", StringComparison.OrdinalIgnoreCase) || path.StartsWith("Prompts/Checkpoints/Card/Line", StringComparison.Ordinal);
}
