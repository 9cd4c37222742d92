namespace Snipsnap.Engine.Prefs;

/// <summary>
/// The key-value preferences store: integers, floats and strings by key. Every write is durable when the call returns.
/// Reading a key as another type than it was written gives the default.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>The integer under a key, or the default.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Writes an integer.</summary>
    void SetInt(string key, int value);

    /// <summary>The float under a key, or the default.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>Writes a float.</summary>
    void SetFloat(string key, float value);

    /// <summary>The string under a key, or the default.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Writes a string.</summary>
    void SetString(string key, string value);

    /// <summary>True when the key holds a value.</summary>
    bool HasKey(string key);

    /// <summary>Removes a key.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Every key with its value (int, float or string), sorted by key.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Snapshot();
}
