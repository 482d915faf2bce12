using System.Runtime.InteropServices;

namespace PackTrail.Desktop.Ui;

/// <summary>
/// UTF-8 copies of the texts on screen for raylib, made once per distinct text instead of once per draw, so
/// drawing text allocates nothing frame after frame.
/// </summary>
sealed unsafe class NativeText : IDisposable
{
    const int Limit = 2048;
    readonly Dictionary<string, IntPtr> texts = new(StringComparer.Ordinal);

    public sbyte* Get(string text)
    {
        if (!texts.TryGetValue(text, out var p))
        {
            if (texts.Count >= Limit) Dispose();
            p = Marshal.StringToCoTaskMemUTF8(text);
            texts[text] = p;
        }
        return (sbyte*)p;
    }

    public void Dispose()
    {
        foreach (var p in texts.Values) Marshal.FreeCoTaskMem(p);
        texts.Clear();
    }
}
