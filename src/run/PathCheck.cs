namespace PackTrail.Run;

/// <summary>
/// Paths from outside the program: the command line and the environment. The system hands those over as UTF-8, and
/// bytes that are not UTF-8 arrive as U+FFFD, which names another file or folder than the one meant. Such a path is
/// refused by name rather than followed.
/// </summary>
public static class PathCheck
{
    public static bool LostBytes(string? path) => path != null && path.Contains('\uFFFD');

    /// <summary>Why <paramref name="path"/>, given as <paramref name="source"/>, cannot be used; null when it can.</summary>
    public static string? Problem(string? path, string source) => LostBytes(path)
        ? $"{source} '{ScriptText.Printable(path!)}' holds bytes that are not UTF-8 text (shown as \uFFFD); the game can only use paths in UTF-8, so give one"
        : null;
}
