namespace Snipsnap.Desktop.Monkey;

/// <summary>
/// A thing that may be on screen only so long: its name, what is on screen now (null: nothing; a different object
/// starts a new stretch), its limit in seconds, and what it did.
/// </summary>
public sealed class MonkeyRule(string name, Func<object?> shown, float limit)
{
    private static readonly object Yes = new();

    /// <summary>A rule over a plain condition.</summary>
    public MonkeyRule(string name, Func<bool> holds, float limit)
        : this(name, () => holds() ? Yes : null, limit)
    {
    }

    /// <summary>What is watched, as the report names it.</summary>
    public string Name { get; } = name;

    /// <summary>The longest it may hold in one stretch, in seconds.</summary>
    public float Limit { get; } = limit;

    /// <summary>The longest stretch seen, in seconds.</summary>
    public float Longest { get; private set; }

    /// <summary>Stretches seen (each start counts once).</summary>
    public int Times { get; private set; }

    /// <summary>Stretches that went past the limit.</summary>
    public int Breaches { get; private set; }

    private float _current = -1f;
    private object? _what;

    /// <summary>One frame of <paramref name="seconds"/>.</summary>
    public void Step(float seconds)
    {
        object? now = shown();
        if (now == null)
        {
            _current = -1f;
            _what = null;
            return;
        }

        if (_current < 0f || now != _what)
        {
            _what = now;
            _current = 0f;
            Times++;
        }

        bool under = _current <= Limit;
        _current += seconds;
        Longest = Math.Max(Longest, _current);
        if (under && _current > Limit)
        {
            Breaches++;
        }
    }
}
