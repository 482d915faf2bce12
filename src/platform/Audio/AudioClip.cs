namespace PackTrail.Platform;

/// <summary>A sound by name and length. The desktop's sound bank makes the actual samples.</summary>
public sealed class AudioClip
{
    public string Name { get; }
    public float Length { get; }
    public AudioClip(string name, float length) { Name = name; Length = length; }
    public override string ToString() => Name;
}
