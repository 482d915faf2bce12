namespace PackTrail.Platform;

/// <summary>A scene load in progress; done within a frame or two.</summary>
public sealed class SceneLoad
{
    public string SceneName { get; internal set; } = "";
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1f : 0.5f;
    internal long ReadyFrame;
}
