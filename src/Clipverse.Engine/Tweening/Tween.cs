namespace Clipverse.Engine.Tweening;

public enum LoopType { Restart, Yoyo }

/// <summary>
/// One running animation of a value. Built by <see cref="TweenManager"/> or the node extensions,
/// configured fluently (<c>.SetEase(Ease.OutBack).OnComplete(...)</c>), driven only by the clock.
/// </summary>
public abstract class Tween
{
    public object? Target { get; internal set; }
    /// <summary>Which property of the target this tween drives (0 = not keyed); a new keyed tween replaces its predecessor.</summary>
    public TweenProperty Property { get; internal set; }
    public float Duration { get; internal set; }
    public float DelaySeconds { get; private set; }
    public Ease Ease { get; private set; } = Easing.Default;
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool IsActive { get; internal set; } = true;
    public bool IsComplete { get; private set; }
    /// <summary>Seconds elapsed after the delay, across loops.</summary>
    public float Elapsed { get; private set; }

    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onStart;
    private float _delayLeft;
    private bool _started;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { DelaySeconds = seconds; _delayLeft = seconds; return this; }
    /// <summary>Loops (-1 = forever).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops; LoopType = type; return this; }
    public Tween SetTarget(object target) { Target = target; return this; }
    public Tween OnUpdate(Action action) { _onUpdate += action; return this; }
    public Tween OnComplete(Action action) { _onComplete += action; return this; }
    public Tween OnStart(Action action) { _onStart += action; return this; }
    /// <summary>What runs when this tween has finished (reads as a sentence: <c>ScaleTo(…).Then(…)</c>).</summary>
    public Tween Then(Action action) => OnComplete(action);
    /// <summary>Waits before it starts.</summary>
    public Tween Delay(float seconds) => SetDelay(seconds);

    /// <summary>Captures the start value (when it comes from the target) as the tween begins.</summary>
    protected virtual void Begin() { }

    /// <summary>Writes the value for eased progress p (0..1, may overshoot).</summary>
    protected abstract void Apply(float p);

    internal bool Advance(float dt)
    {
        if (!IsActive) return false;
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 1e-5f) return true;
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        if (!_started) { _started = true; Begin(); _onStart?.Invoke(); }
        Elapsed += dt;
        if (Duration <= 0 || (Loops >= 0 && Elapsed >= Duration * Math.Max(1, Loops) - 1e-5f))
        {
            Finish();
            return false;
        }
        float inLoop = Elapsed % Duration;
        int loop = (int)(Elapsed / Duration);
        float t = inLoop / Duration;
        if (LoopType == LoopType.Yoyo && loop % 2 == 1) t = 1 - t;
        Apply(Easing.Evaluate(Ease, t));
        _onUpdate?.Invoke();
        return true;
    }

    /// <summary>Jumps to the end value and fires completion (once); like finishing a counter on a tap.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (!_started) { _started = true; Begin(); _onStart?.Invoke(); }
        Finish();
    }

    /// <summary>Stops where it is, without completion.</summary>
    public void Kill()
    {
        if (!IsActive) return;
        IsActive = false;
    }

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        bool backAtStart = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        Apply(backAtStart ? 0 : 1);
        _onUpdate?.Invoke();
        _onComplete?.Invoke();
    }
}

/// <summary>A float from a start to an end value through a setter.</summary>
public sealed class FloatTween : Tween
{
    private float _from;
    private readonly float _to;
    private readonly Action<float> _setter;
    private readonly Func<float>? _getter;

    public float Value { get; private set; }

    internal FloatTween(Func<float>? getter, float from, float to, Action<float> setter)
    {
        _getter = getter;
        _from = from;
        _to = to;
        _setter = setter;
        Value = from;
    }

    protected override void Begin() { if (_getter != null) _from = _getter(); }

    protected override void Apply(float p)
    {
        Value = _from + (_to - _from) * p;
        _setter(Value);
    }
}

/// <summary>An integer counter: the float progress rounded to the nearest whole value.</summary>
public sealed class IntTween : Tween
{
    private readonly int _from;
    private readonly int _to;
    private readonly Action<int> _setter;

    public int Value { get; private set; }

    internal IntTween(int from, int to, Action<int> setter)
    {
        _from = from;
        _to = to;
        _setter = setter;
        Value = from;
    }

    protected override void Apply(float p)
    {
        Value = p >= 1 ? _to : p <= 0 ? _from : (int)Math.Round(_from + ((double)_to - _from) * p);
        _setter(Value);
    }
}

/// <summary>A 2D value (position, scale, size).</summary>
public sealed class Vec2Tween : Tween
{
    private Vec2 _from;
    private readonly Vec2 _to;
    private readonly Action<Vec2> _setter;
    private readonly Func<Vec2>? _getter;

    internal Vec2Tween(Func<Vec2>? getter, Vec2 from, Vec2 to, Action<Vec2> setter)
    {
        _getter = getter;
        _from = from;
        _to = to;
        _setter = setter;
    }

    protected override void Begin() { if (_getter != null) _from = _getter(); }
    protected override void Apply(float p) => _setter(_from + (_to - _from) * p);
}

/// <summary>A colour.</summary>
public sealed class ColorTween : Tween
{
    private Rgba _from;
    private readonly Rgba _to;
    private readonly Action<Rgba> _setter;
    private readonly Func<Rgba> _getter;

    internal ColorTween(Func<Rgba> getter, Rgba to, Action<Rgba> setter)
    {
        _getter = getter;
        _to = to;
        _setter = setter;
    }

    protected override void Begin() => _from = _getter();
    protected override void Apply(float p) => _setter(Rgba.Lerp(_from, _to, p));
}

/// <summary>
/// Shakes a position around where it was when the shake began: a new random offset every
/// 1/vibrato of a second, within randomness degrees of the opposite of the last direction,
/// optionally fading out; lands back on the start.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Func<Vec2> _getter;
    private readonly Action<Vec2> _setter;
    private readonly float _strength;
    private readonly int _points;
    private readonly float _randomness;
    private readonly bool _snapping;
    private readonly bool _fadeOut;
    private readonly GameRandom _random;
    private Vec2 _origin;
    private Vec2[] _offsets = Array.Empty<Vec2>();

    internal ShakeTween(Func<Vec2> getter, Action<Vec2> setter, float duration, float strength, int vibrato,
        float randomness, bool snapping, bool fadeOut, GameRandom random)
    {
        _getter = getter;
        _setter = setter;
        _strength = strength;
        _points = Math.Max(2, (int)(vibrato * duration));
        _randomness = randomness;
        _snapping = snapping;
        _fadeOut = fadeOut;
        _random = random;
        SetEase(Ease.Linear);
    }

    protected override void Begin()
    {
        _origin = _getter();
        _offsets = new Vec2[_points + 1];
        float angle = _random.Range(0f, 360f);
        for (int i = 0; i < _points; i++)
        {
            float s = _fadeOut ? _strength * (1 - (float)i / _points) : _strength;
            angle = angle + 180 + _random.Range(-_randomness, _randomness);
            float rad = angle * MathF.PI / 180;
            _offsets[i] = new Vec2(MathF.Cos(rad) * s, MathF.Sin(rad) * s);
        }
        _offsets[_points] = Vec2.Zero;
    }

    protected override void Apply(float p)
    {
        if (p >= 1) { _setter(_origin); return; }
        float f = p * _points;
        int i = (int)f;
        Vec2 a = i == 0 ? Vec2.Zero : _offsets[i - 1];
        Vec2 o = Vec2.Lerp(a, _offsets[i], f - i);
        if (_snapping) o = new Vec2(MathF.Round(o.X), MathF.Round(o.Y));
        _setter(_origin + o);
    }
}
