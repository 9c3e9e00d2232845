namespace Clipverse.Engine.Animation;

/// <summary>
/// One authored animation: a length in seconds, a sampler that poses the objects for a time,
/// events at given times, and what follows when it ends (another state, a loop, or a stop).
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, Action<float>? sample = null)
    {
        Name = name;
        Length = length;
        Sample = sample;
    }

    public string Name { get; }
    public float Length { get; }
    public Action<float>? Sample { get; }
    public bool Loop;
    /// <summary>State entered when this one ends (null = stay on the last pose).</summary>
    public string? Next;
    public readonly List<(float Time, Action Event)> Events = new();

    public AnimationClip At(float time, Action e) { Events.Add((time, e)); return this; }
}

/// <summary>
/// Named states built in code, with integer parameters, triggers and a speed (999 fast-forwards).
/// Transitions are conditions checked every frame. <see cref="StateEnded"/> fires when a
/// non-looping state reaches its end — the hook for the shared animation-end slot.
/// </summary>
public sealed class Animator : IUpdatable
{
    private readonly Dictionary<string, AnimationClip> _states = new();
    private readonly Dictionary<string, int> _ints = new();
    private readonly HashSet<string> _triggers = new();
    private readonly List<(string? From, Func<Animator, bool> When, string To)> _transitions = new();
    private bool _enabled;
    private bool _registered;
    private bool _ended;

    public Animator(string name) { Name = name; }

    public string Name { get; }
    public float Speed = 1;
    public string CurrentState { get; private set; } = "";
    public float StateTime { get; private set; }
    public AnimationClip? Current => _states.GetValueOrDefault(CurrentState);

    /// <summary>Raised with the state's name when a non-looping state ends.</summary>
    public event Action<string>? StateEnded;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (value && !_registered) { Runtime.Register(this); _registered = true; }
            else if (!value && _registered) { Runtime.Unregister(this); _registered = false; }
        }
    }

    public Animator AddState(AnimationClip clip) { _states[clip.Name] = clip; return this; }

    /// <summary>A transition from a state (null = any) when the condition holds.</summary>
    public Animator AddTransition(string? from, Func<Animator, bool> when, string to)
    {
        _transitions.Add((from, when, to));
        return this;
    }

    public void Play(string state)
    {
        if (!_states.ContainsKey(state)) throw new ArgumentException($"animator {Name} has no state {state}");
        CurrentState = state;
        StateTime = 0;
        _ended = false;
        if (!Enabled) Enabled = true;
        _states[state].Sample?.Invoke(0);
    }

    public void SetInteger(string name, int value) => _ints[name] = value;
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    /// <summary>Consumes a trigger: true once after it was set.</summary>
    public bool TakeTrigger(string name) => _triggers.Remove(name);

    public void Update(float dt)
    {
        if (!_enabled) return;
        foreach (var (from, when, to) in _transitions)
        {
            if ((from == null || from == CurrentState) && to != CurrentState && when(this)) { Play(to); break; }
        }
        var clip = Current;
        if (clip == null || _ended) return;
        float before = StateTime;
        float after = before + dt * Speed;
        foreach (var (time, e) in clip.Events)
            if (time > before && time <= after || (before == 0 && time == 0)) e();
        if (after >= clip.Length)
        {
            if (clip.Loop && clip.Length > 0)
            {
                StateTime = after % clip.Length;
                clip.Sample?.Invoke(StateTime);
                return;
            }
            StateTime = clip.Length;
            clip.Sample?.Invoke(clip.Length);
            _ended = true;
            StateEnded?.Invoke(clip.Name);
            if (clip.Next != null && CurrentState == clip.Name) Play(clip.Next);
            return;
        }
        StateTime = after;
        clip.Sample?.Invoke(after);
    }

    /// <summary>True when the current state is non-looping and has reached its end.</summary>
    public bool IsAtEnd => _ended;
}
