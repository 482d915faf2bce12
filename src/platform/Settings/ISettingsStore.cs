namespace PackTrail.Platform;

/// <summary>Integer values under string keys, kept across runs. Reads come from memory; a write is durable when it returns.</summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    /// <summary>Writes values that belong together, all or none of them: one commit, durable when it returns.</summary>
    void SetInts(params ReadOnlySpan<(string Key, int Value)> values);
    bool HasKey(string key);
    void DeleteAll();
    IReadOnlyDictionary<string, int> Snapshot();
}
