using PackTrail.Platform;

namespace PackTrail.Game.Tests;

/// <summary>
/// A store whose process is killed after a given number of commits: the game still sees every value it wrote
/// (in memory), while the disk keeps only what was committed before the kill. One call is one commit.
/// </summary>
public sealed class KilledStore : ISettingsStore
{
    readonly MemorySettings seen = new();
    readonly int commitsBeforeKill;
    int commits;

    public KilledStore(int commitsBeforeKill) => this.commitsBeforeKill = commitsBeforeKill;

    /// <summary>What a new process would open after the kill.</summary>
    public MemorySettings Disk { get; } = new();

    bool Alive => commits++ < commitsBeforeKill;

    public int GetInt(string key, int defaultValue = 0) => seen.GetInt(key, defaultValue);
    public bool HasKey(string key) => seen.HasKey(key);
    public IReadOnlyDictionary<string, int> Snapshot() => seen.Snapshot();

    public void SetInt(string key, int value)
    {
        seen.SetInt(key, value);
        if (Alive) Disk.SetInt(key, value);
    }

    public void SetInts(params ReadOnlySpan<(string Key, int Value)> values)
    {
        seen.SetInts(values);
        if (Alive) Disk.SetInts(values);
    }

    public void DeleteAll()
    {
        seen.DeleteAll();
        if (Alive) Disk.DeleteAll();
    }

    /// <summary>Stored values written before the test's scene starts, on disk already.</summary>
    public void Seed(string key, int value)
    {
        seen.SetInt(key, value);
        Disk.SetInt(key, value);
    }
}
