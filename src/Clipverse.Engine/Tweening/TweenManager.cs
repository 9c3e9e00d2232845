namespace Clipverse.Engine.Tweening;

/// <summary>Runs the scene's tweens once per frame and finds them by target.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();
    private bool _ticking;
    private readonly GameRandom _random;

    public TweenManager(GameRandom random) { _random = random; }

    /// <summary>Active tweens (finished ones are swept at the end of the next tick).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (t.IsActive) n++;
            foreach (var t in _added) if (t.IsActive) n++;
            return n;
        }
    }

    public T Add<T>(T tween) where T : Tween
    {
        if (tween.Property != TweenProperty.None && tween.Target != null) KillKeyed(tween.Target, tween.Property);
        if (_ticking) _added.Add(tween);
        else _tweens.Add(tween);
        return tween;
    }

    public FloatTween Float(float from, float to, float duration, Action<float> setter, object? target = null) =>
        Add(new FloatTween(null, from, to, setter) { Duration = duration, Target = target });

    /// <summary>A float from the getter's value when the tween begins.</summary>
    public FloatTween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        Add(new FloatTween(getter, 0, to, setter) { Duration = duration, Target = target });

    public IntTween Int(int from, int to, float duration, Action<int> setter, object? target = null) =>
        Add(new IntTween(from, to, setter) { Duration = duration, Target = target });

    public Vec2Tween Vec2(Func<Vec2> getter, Action<Vec2> setter, Vec2 to, float duration, object? target = null) =>
        Add(new Vec2Tween(getter, default, to, setter) { Duration = duration, Target = target });

    public ColorTween Color(Func<Rgba> getter, Action<Rgba> setter, Rgba to, float duration, object? target = null) =>
        Add(new ColorTween(getter, to, setter) { Duration = duration, Target = target });

    public ShakeTween Shake(Func<Vec2> getter, Action<Vec2> setter, float duration, float strength, int vibrato,
        float randomness, bool snapping, bool fadeOut, object? target = null) =>
        Add(new ShakeTween(getter, setter, duration, strength, vibrato, randomness, snapping, fadeOut, _random)
            { Duration = duration, Target = target });

    /// <summary>A tween that only waits (for sequencing with OnComplete).</summary>
    public FloatTween Wait(float seconds, object? target = null) => Float(0, 1, seconds, static _ => { }, target);

    public void Tick(float dt)
    {
        _ticking = true;
        if (_added.Count > 0) { _tweens.AddRange(_added); _added.Clear(); }
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive) t.Advance(dt);
        }
        int w = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive) _tweens[w++] = t;
        }
        _tweens.RemoveRange(w, _tweens.Count - w);
        _ticking = false;
    }

    // a new tween on a node's property takes over from the one already driving it; others run on
    private void KillKeyed(object target, TweenProperty property)
    {
        foreach (var t in _tweens) if (t.IsActive && t.Property == property && ReferenceEquals(t.Target, target)) t.Kill();
        foreach (var t in _added) if (t.IsActive && t.Property == property && ReferenceEquals(t.Target, target)) t.Kill();
    }

    /// <summary>A keyed tween: replaces the running tween of the same target and property.</summary>
    public T Keyed<T>(T tween, object target, TweenProperty property) where T : Tween
    {
        tween.Target = target;
        tween.Property = property;
        return Add(tween);
    }

    /// <summary>True when any active tween has this target.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in _tweens) if (t.IsActive && ReferenceEquals(t.Target, target)) return true;
        foreach (var t in _added) if (t.IsActive && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    /// <summary>Completes (end value, completion fired) every tween on the target.</summary>
    public int CompleteAll(object target) => ForTarget(target, complete: true);

    /// <summary>Stops every tween on the target where it is.</summary>
    public int KillAll(object target) => ForTarget(target, complete: false);

    public void KillEverything()
    {
        foreach (var t in _tweens) t.IsActive = false;
        foreach (var t in _added) t.IsActive = false;
        _tweens.Clear();
        _added.Clear();
    }

    private int ForTarget(object target, bool complete)
    {
        int n = 0;
        // tweens started by a completion callback are left running: only those present now count
        int inTweens = _tweens.Count, inAdded = _added.Count;
        for (int i = 0; i < inTweens; i++) n += Finish(_tweens[i], target, complete);
        for (int i = 0; i < inAdded; i++) n += Finish(_added[i], target, complete);
        return n;
    }

    private static int Finish(Tween t, object target, bool complete)
    {
        if (!t.IsActive || !ReferenceEquals(t.Target, target)) return 0;
        if (complete) t.Complete(); else t.Kill();
        return 1;
    }
}
