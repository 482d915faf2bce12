namespace PackTrail.Platform;

/// <summary>Integer values under string keys, kept across runs. Reads come from memory; a write is durable when it returns.</summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteAll();
    IReadOnlyDictionary<string, int> Snapshot();
}
