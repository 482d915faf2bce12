namespace PackTrail.Platform;

/// <summary>The store can be read but not written: a read-only file, or a folder that cannot be written.</summary>
public sealed class SettingsNotWritableException : IOException
{
    public SettingsNotWritableException(string message) : base(message) { }
}
