namespace PackTrail.Platform;

/// <summary>Settings that live only as long as the process: fixtures and benchmarks.</summary>
public sealed class MemorySettings : ISettingsStore
{
    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);

    public MemorySettings() { }

    /// <summary>Starts with these values: a read-only copy of a store that cannot be written.</summary>
    public MemorySettings(IReadOnlyDictionary<string, int> start)
    {
        foreach (var (key, value) in start) values[key] = value;
    }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public void SetInts(params ReadOnlySpan<(string Key, int Value)> values)
    {
        foreach (var (key, value) in values) this.values[key] = value;
    }
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteAll() => values.Clear();
    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(values, StringComparer.Ordinal);
}
