using Snipsnap.Engine;

namespace Snipsnap.Game.Services;

/// <summary>A dictionary that keeps the first value given for a key.</summary>
public sealed class DictionaryExtension<TKey, TValue>
    where TKey : notnull
{
    /// <summary>The pairs.</summary>
    public readonly Dictionary<TKey, TValue> dist = [];

    /// <summary>Makes an empty one.</summary>
    public DictionaryExtension() => App.Log.Info("New DictionaryExtension");

    /// <summary>Adds the pair unless the key is there; a later value is dropped.</summary>
    public void Add(TKey key, TValue value) => dist.TryAdd(key, value);

    /// <summary>The pairs.</summary>
    public Dictionary<TKey, TValue> GetDictionary() => dist;
}
