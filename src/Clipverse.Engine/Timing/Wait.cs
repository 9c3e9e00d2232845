namespace Clipverse.Engine.Timing;

/// <summary>What a routine yields: null waits one frame, a <see cref="Wait"/> waits seconds or a condition.</summary>
public sealed class Wait
{
    internal float Seconds;
    internal Func<bool>? Until;

    private Wait() { }

    /// <summary>Waits the given game-clock seconds.</summary>
    public static Wait ForSeconds(float seconds) => new() { Seconds = seconds };

    /// <summary>Waits until the condition holds; tested once per frame.</summary>
    public static Wait ForCondition(Func<bool> condition) => new() { Until = condition };
}
