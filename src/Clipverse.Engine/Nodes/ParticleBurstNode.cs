/*
 * Simulates a burst in a fixed array whose first _alive slots hold the live particles. Play fills
 * those slots, Update moves and ages them each tick, and Alive exposes them for reading. Every
 * change of the live count goes through SetAlive, which keeps ticking and bounds in step with it.
 */
namespace Clipverse.Engine.Nodes;

/// <summary>
/// A one-shot burst of small sprites flying out of the node's centre, slowing, falling and fading.
/// Particle storage is allocated once; playing again reuses it.
/// </summary>
public class ParticleBurstNode : Node
{
    public struct Particle
    {
        public Vec2 Position, Velocity;
        public float Age, Life, Size, Spin, Angle;
        public Rgba Colour;
    }

    private readonly Particle[] _particles;
    private int _alive;

    public ParticleBurstNode(string name, string sprite, int maxParticles) : base(name, 10, 10)
    {
        Sprite = sprite;
        _particles = new Particle[maxParticles];
        Ticking = false;
    }

    public string Sprite;
    public Rgba[] Palette = { Rgba.White };
    public float Speed = 600, SpeedJitter = 0.5f;
    public float Gravity = -900;
    public float Life = 0.9f;
    public float ParticleSize = 28;
    /// <summary>Spread in degrees around straight up (360 = all directions).</summary>
    public float Spread = 360;

    public ReadOnlySpan<Particle> Alive => _particles.AsSpan(0, _alive);
    public bool IsPlaying => _alive > 0;

    public void Play(GameRandom random, int count = -1)
    {
        // A negative count uses the whole array and a larger one is capped to it. Slots fill from
        // 0, so playing again replaces a burst in flight.
        int n = count < 0 ? _particles.Length : Math.Min(count, _particles.Length);
        SetAlive(n);
        for (int i = 0; i < n; i++)
        {
            float a = (90 + random.Range(-Spread / 2, Spread / 2)) * MathF.PI / 180;
            float s = Speed * (1 - SpeedJitter * random.Value01());
            _particles[i] = new Particle
            {
                Position = Vec2.Zero,
                Velocity = new Vec2(MathF.Cos(a) * s, MathF.Sin(a) * s),
                Life = Life * (0.7f + 0.3f * random.Value01()),
                Size = ParticleSize * (0.6f + 0.6f * random.Value01()),
                Spin = random.Range(-360f, 360f),
                Angle = random.Range(0f, 360f),
                Colour = Palette[random.Index(Palette.Length)],
            };
        }
    }

    public void Stop() => SetAlive(0);

    // a burst in flight ticks, and its sparks may be anywhere
    private void SetAlive(int n)
    {
        bool was = _alive > 0;
        _alive = n;
        // Reads as was == (n > 0): only a switch between empty and non-empty goes further, so a
        // shrinking burst does not dirty the bounds each frame.
        if (was == n > 0) return;
        Ticking = n > 0;
        MarkBoundsDirty();
    }

    protected override bool GetPictureBounds(out float minX, out float minY, out float maxX, out float maxY)
    {
        base.GetPictureBounds(out minX, out minY, out maxX, out maxY);
        return _alive == 0;
    }

    public override void Update(float dt)
    {
        // Compacts in place: w never passes i, so no unread particle is overwritten. If slot 1 of
        // 3 expires, slot 2 moves into slot 1 and two stay alive, in order.
        int w = 0;
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) continue;
            // Drag keeps 0.3 of the velocity per second; the power of dt makes that decay
            // independent of frame length.
            p.Velocity = new Vec2(p.Velocity.X * MathF.Pow(0.3f, dt), p.Velocity.Y * MathF.Pow(0.3f, dt) + Gravity * dt);
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            _particles[w++] = p;
        }
        SetAlive(w);
    }
}
