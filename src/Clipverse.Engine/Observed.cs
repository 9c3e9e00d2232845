namespace Clipverse.Engine;

/// <summary>
/// A value that tells who shows it when it changes: screens bind their texts to it once
/// (<c>money.Bind(v => text.Text = …)</c>) instead of every caller remembering a refresh.
/// Never serialised: records keep plain fields, and the live state wraps them.
/// </summary>
public sealed class Observed<T>
{
    private T _value;
    private Action<T>? _changed;

    public Observed(T initial = default!) { _value = initial; }

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value)) return;
            _value = value;
            _changed?.Invoke(value);
        }
    }

    /// <summary>Runs on every change with the new value.</summary>
    public event Action<T> Changed
    {
        add => _changed += value;
        remove => _changed -= value;
    }

    /// <summary>Applies the value now and on every change; returns the binding so it can be dropped.</summary>
    public Action<T> Bind(Action<T> apply)
    {
        apply(_value);
        _changed += apply;
        return apply;
    }

    public void Unbind(Action<T> apply) => _changed -= apply;

    /// <summary>Tells the binders again (after a change inside a reference value).</summary>
    public void Notify() => _changed?.Invoke(_value);

    public static implicit operator T(Observed<T> o) => o._value;

    public override string ToString() => _value?.ToString() ?? "";
}
