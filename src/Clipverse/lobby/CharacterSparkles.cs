using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// The glitter around an unlocked character on its screen: small bursts from a few points in turn,
/// for as long as the screen is open. Its bursts are made once; playing again reuses them.
/// </summary>
public sealed class CharacterSparkles : Node
{
    private readonly ParticleBurstNode[] _bursts;
    private readonly float _interval;
    // a look, not a game event: its own random leaves the game's draws alone
    private readonly GameRandom _random;
    private float _untilNext;
    private int _next;

    public CharacterSparkles(string name, ParticleBurstNode[] bursts, float interval, int seed) : base(name)
    {
        _random = new GameRandom(seed);
        _bursts = bursts;
        _interval = interval;
        foreach (var b in bursts) Add(b);
        Active = false;
    }

    public bool IsPlaying => Active;

    public void Play()
    {
        Active = true;
        _untilNext = 0;
        _next = 0;
    }

    public void Stop()
    {
        foreach (var b in _bursts) b.Stop();
        Active = false;
    }

    public override void Update(float dt)
    {
        _untilNext -= dt;
        if (_untilNext > 0) return;
        _untilNext = _interval;
        _bursts[_next].Play(_random);
        _next = (_next + 1) % _bursts.Length;
    }
}
