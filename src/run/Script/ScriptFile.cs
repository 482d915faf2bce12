namespace PackTrail.Run;

/// <summary>
/// Reading a script file within sane bounds, and reporting its bad lines without flooding the terminal: a file
/// past <see cref="MaxBytes"/> is refused unread (whatever it is: a huge file, a device that never ends), and only
/// the first <see cref="ErrorsShown"/> bad lines are printed, with a count of the rest.
/// </summary>
public static class ScriptFile
{
    /// <summary>The longest script file read: far beyond any hand-written script.</summary>
    public const int MaxBytes = 1 << 20;
    public const int ErrorsShown = 20;

    /// <summary>The script's text, or null with the reason in <paramref name="problem"/>.</summary>
    public static string? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            var buffer = new byte[MaxBytes + 1];
            int length = 0, n;
            while (length < buffer.Length && (n = file.Read(buffer, length, buffer.Length - length)) > 0) length += n;
            if (length > MaxBytes)
            {
                problem = $"script '{ScriptText.Printable(path)}' is too long: a script may be at most {MaxBytes / 1024} KiB";
                return null;
            }
            return new System.Text.UTF8Encoding(false, false).GetString(buffer, 0, length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = $"cannot read script '{ScriptText.Printable(path)}': {ScriptText.Printable(e.Message)}";
            return null;
        }
    }

    /// <summary>Prints the first bad lines (their text escaped) and how many more there are.</summary>
    public static void Report(IReadOnlyList<ScriptError> errors, TextWriter error)
    {
        int shown = Math.Min(errors.Count, ErrorsShown);
        for (int i = 0; i < shown; i++) error.WriteLine(errors[i].ToString());
        if (errors.Count > shown) error.WriteLine($"script: {errors.Count - shown} more bad lines not shown ({errors.Count} in all)");
    }
}
