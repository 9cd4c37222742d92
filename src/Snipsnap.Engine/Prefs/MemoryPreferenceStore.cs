namespace Snipsnap.Engine.Prefs;

/// <summary>A preferences store held in memory, for tests and runs that must leave nothing behind.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>Number of keys held.</summary>
    public int Count => _values.Count;

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out object? v) && v is int i ? i : defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Put(key, value);

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out object? v) && v is float f ? f : defaultValue;

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => Put(key, value);

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out object? v) && v is string s ? s : defaultValue;

    /// <inheritdoc/>
    public void SetString(string key, string value) => Put(key, value ?? string.Empty);

    /// <inheritdoc/>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            Removed(key);
        }
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        _values.Clear();
        Cleared();
    }

    /// <inheritdoc/>
    public IReadOnlyList<KeyValuePair<string, object>> Snapshot() =>
        [.. _values.OrderBy(static p => p.Key, StringComparer.Ordinal)];

    /// <summary>Fills the cache without writing through (used when loading a stored file).</summary>
    protected void Load(string key, object value) => _values[key] = value;

    private void Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        Written(key, value);
    }

    /// <summary>Called after a value changed; a durable store writes it here.</summary>
    protected virtual void Written(string key, object value)
    {
    }

    /// <summary>Called after a key was removed.</summary>
    protected virtual void Removed(string key)
    {
    }

    /// <summary>Called after every key was removed.</summary>
    protected virtual void Cleared()
    {
    }
}
