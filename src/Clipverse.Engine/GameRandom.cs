namespace Clipverse.Engine;

/// <summary>
/// The game's one random source. Integer ranges include both ends, <see cref="Value01"/> is in
/// [0, 1]. Seedable for reproducible runs; tests can queue exact draws with <see cref="Script"/>.
/// </summary>
public sealed class GameRandom
{
    private Random _random;
    private readonly Queue<double> _scripted = new();

    public GameRandom(int seed) { _random = new Random(seed); Seed = seed; }
    public GameRandom() : this(Environment.TickCount) { }

    public int Seed { get; private set; }

    public void Reseed(int seed) { _random = new Random(seed); Seed = seed; _scripted.Clear(); }

    /// <summary>
    /// Queues exact results for the next draws: for <see cref="Range(int,int)"/> the queued value is
    /// the integer returned (clamped into the range), for <see cref="Value01"/> and float ranges a
    /// fraction 0..1 of the range.
    /// </summary>
    public void Script(params double[] draws) { foreach (var d in draws) _scripted.Enqueue(d); }

    public int ScriptedLeft => _scripted.Count;

    /// <summary>An integer from a to b, both included (a &gt; b is treated as b..a).</summary>
    public int Range(int a, int b)
    {
        if (a > b) (a, b) = (b, a);
        if (_scripted.Count > 0) return (int)Math.Clamp(_scripted.Dequeue(), a, b);
        return a + (int)(_random.NextInt64((long)b - a + 1));
    }

    /// <summary>A float from a to b, both ends possible.</summary>
    public float Range(float a, float b) => a + (b - a) * Value01();

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public float Value01()
    {
        if (_scripted.Count > 0) return (float)Math.Clamp(_scripted.Dequeue(), 0, 1);
        // 2^24 + 1 equally likely steps so that 1.0 itself can come up
        return _random.Next(16777217) / 16777216f;
    }

    /// <summary>An index 0..count-1 (count must be positive).</summary>
    public int Index(int count) => Range(0, count - 1);
}
